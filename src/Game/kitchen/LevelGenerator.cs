using PattyRush.Engine.Scene;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// The controller of the kitchen, on the node "LevelGenerator". This part holds the class-level state that
/// lives for the whole process; set-up, orders, assembly, score and tips, the championship, and starting and
/// leaving play live in the other parts, each with the fields it owns.
/// </summary>
public sealed partial class LevelGenerator : Component
{
    // ---- class-level state: one value for the process, kept across scene loads ----
    public static bool videoChampAvailable = false;
    public static bool videoChampWatched = false;
    public static bool timeFreezeActive = false;
    public static bool winGame = false;
    /// <summary>Customer kind of the current order, 0 to 6; -1 none.</summary>
    public static int currentCharacter = -1;
    public static int lastCharacter = 99;
    /// <summary>Points earned in this level: meal prices and tips.</summary>
    public static int score = 0;
    public static int tipsEarningsFinal = 0;
    public static int mealEarningFinal = 0;
    /// <summary>Play is running: taps count, clocks run.</summary>
    public static bool gameActive = false;
    public static bool gameStarted = false;
    public static bool customerActive = false;
    public static bool hintsPowerActive = false;
    public static bool tipsMasterPowerActive = false;
    public static bool happyTimePowerActive = false;
    public static int numberOfTips = 0;
    public static bool isMadCustomer = false;
    public static bool tutorial = false;
    public static bool tipsTutorial = true;
    public static bool timeVideoWatched = false;
    /// <summary>This career level is played in assist mode (a longer clock, more patient customers); set as its kitchen is made.</summary>
    public static bool assistActive = false;

    [ResetStatics]
    internal static void ResetStatics()
    {
        videoChampAvailable = videoChampWatched = timeFreezeActive = winGame = false;
        currentCharacter = -1;
        lastCharacter = 99;
        score = tipsEarningsFinal = mealEarningFinal = 0;
        gameActive = gameStarted = customerActive = false;
        hintsPowerActive = tipsMasterPowerActive = happyTimePowerActive = false;
        numberOfTips = 0;
        isMadCustomer = false;
        tutorial = false;
        tipsTutorial = true;
        timeVideoWatched = false;
        assistActive = false;
    }
}
