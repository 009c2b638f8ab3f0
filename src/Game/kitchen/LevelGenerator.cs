using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Engine.Animation;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// The controller of the kitchen, on the node "LevelGenerator". This part holds its whole data model;
/// set-up, orders, assembly, score and tips, the championship, and starting and leaving play live in the other parts.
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
    }

    // ---- set in the scene ----
    public string[] WorldOneSprites = new string[10];
    public string[] WorldTwoSprites = new string[10];
    public string[] WorldThreeSprites = new string[10];
    public string[] IngredientsSprites = new string[14];
    public string[] IngredientWorld1ReferenceSprites = new string[14];
    public string[] IngredientWorld2ReferenceSprites = new string[14];
    public string[] IngredientWorld3ReferenceSprites = new string[14];
    public string[] IngredientOnTableWorld1ReferenceSprites = new string[14];
    public string[] IngredientOnTableWorld2ReferenceSprites = new string[14];
    public string[] IngredientOnTableWorld3ReferenceSprites = new string[14];
    /// <summary>The blank picture of an empty order or delivery slot.</summary>
    public string? empty;
    public string[] SideFoodSprites = new string[4];
    public string[] SideFoodSpritesWorld1 = new string[4];
    public string[] SideFoodSpritesWorld2 = new string[4];
    public string[] SideFoodSpritesWorld3 = new string[4];
    public string[] UnlockedSpritesWorld1 = [];
    public string[] UnlockedSpritesWorld2 = [];
    public string[] UnlockedSpritesWorld3 = [];
    /// <summary>The tip coin created for each served customer.</summary>
    public Prefab? TipsTemplate;

    // ---- set by code ----
    public int maxNumberOfCharachters;
    public Node? hintHolder;
    public Node? sideFoodHintsHolder;
    public int hintPowerPrice = 1000;
    public int tipsMasterPowerPrice = 1500;
    public int happyTimePowerPrice = 800;
    public Text? titleUnlock;
    public Text? messageUnlock;
    public Image? imageUnlock;
    public System.Numerics.Vector3[] tipsPositions = [new(-39, 38, 0), new(42, 38, 0), new(52, -1, 0), new(-47, 6, 0)];
    public bool firstOrder = true;
    public int mealPrice;
    public Text? CoinsNumberText;
    public Node? DeliveryHolder;
    public Node? MainMealOrder;
    public Node? SideFoodOrder;
    public Node? DeliverySideFoodHolder;
    public Node? FoodDeliveryHolder;
    public Node? CorrectHolder;
    public Node? CharacterChangerObject;
    public string? CorrectSprite;
    public string? IncorectSprite;
    public Animator? Character;
    public int lastNumberofMainMealOrders = -1;
    public int numberofMainMealOrders;
    public int maxNumberOfSideFoodOrders;
    public int numberOfSideFoodOrders;
    public int numberOfIngredientsForMainMeal;
    public int currentIndexOfIngredient;
    public int maxNumberOfIngredientsPerOrder;
    public int lastIngredient = 99;
    public List<int> ingredientsList = [];
    public List<int> sideFoodOrders = [];
    public List<int> sideFoodOrdersBackUp = [];
    public List<int> allPosiblleSideFoodOrders = [];
    public List<int> championshipallMealsOrder = [];
    public int currentSideOrder;
    public bool sideFoodChecked;
    public bool mainFoodFoodChecked;
    public int championshipMainOrderIndex;
    public int championshipSideOrderIndex;
    public bool championshipEndOrder;
    public string[] girlNames = ["Emma", "Sophia", "Madison", "Zoey", "Aubrey", "Arianna", "Hailey", "Peyton", "Alexis", "Mackenzie", "Kylie", "Elena", "Rachel", "Vanessa", "Jessica"];
    public string[] boyNames = ["Dylan", "James", "David", "Liam", "Daniel", "Carter", "Kevin", "Brandon", "Tyler", "Justin", "Steven", "Patrick", "Alan", "Bradley", "Derek"];
    public int character1RandomCurrent = -1, character2RandomCurrent = -1, character3RandomCurrent = -1, character4RandomCurrent = -1,
        character5RandomCurrent = -1, character6RandomCurrent = -1, character7RandomCurrent = -1;
    public int character1RandomLast = 99, character2RandomLast = 99, character3RandomLast = 99, character4RandomLast = 99,
        character5RandomLast = 99, character6RandomLast = 99, character7RandomLast = 99;
}
