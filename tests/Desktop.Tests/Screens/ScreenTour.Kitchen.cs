/*
 * Supplies the kitchen half of the screen tour as names paired with delegates that drive a
 * ScreenWalk to each screen. Building the list runs none of the delegates; a test runs one later
 * through Reach, on a walk of its own. For a career level Play first goes through ToGoal, and the
 * result screens then finish with EndClock, so each helper relies on the state the previous one
 * left. Score, coins and the active flag are static, so the steps write or read them directly
 * instead of playing for them.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Screens;

public static partial class ScreenTour
{
    private const string Goal = "Canvas/PopUps/PopUpGoal";
    private const string GoalPlay = Goal + "/AnimationHolder/Body/ButtonPlay";
    private const string UnlockContinue = "Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue";

    /// <summary>The kitchen's screens: the goal pop-up, play in each mode, pause, the clock's end and the results.</summary>
    private static IEnumerable<Screen> Kitchen()
    {
        yield return new("goal pop-up, first levels", w => { ToGoal(w, level: 2); });
        yield return new("goal pop-up, hints only", w => { ToGoal(w, level: 10); });
        yield return new("goal pop-up, every boost", w =>
        {
            // The coins are in place before the kitchen loads, so the goal pop-up opens with them
            // already there.
            Coins(5000);
            ToGoal(w, level: 49);
            w.Advance(2);
        });
        yield return new("kitchen", w => { Play(w, level: 40); w.Advance(3); });
        yield return new("kitchen, second world", w => { Play(w, level: 40, world: WorldChoice.Second); w.Advance(3); });
        yield return new("kitchen, third world", w => { Play(w, level: 40, world: WorldChoice.Third); w.Advance(3); });
        yield return new("kitchen, wrong tap", w =>
        {
            Play(w, level: 40);
            w.Until(() => Kitchen(w).ingredientsList.Count > 0, "an order");
            // Picks an ingredient other than the first one ordered; the node index counts from 0.
            // An order starting with 1 gives wrong = 2 and taps #1, while one starting with 3
            // gives wrong = 1 and taps #0. Waiting for an order first keeps index 0 from being
            // read on an empty list.
            int wrong = Kitchen(w).ingredientsList[0] == 1 ? 2 : 1;
            w.Tap($"IngredientsHolder/#{wrong - 1}/#0");
            w.Advance(0.5);
        });
        yield return new("kitchen, clock's last seconds", w =>
        {
            Play(w, level: 40);
            w.Advance(2);
            Timer(w).counterTime = 8;
            w.Advance(1);
        });
        yield return new("pause", w => { Play(w, level: 40); w.Advance(2); w.Press(Key.Escape); w.Advance(1.5); });
        // The score is raised once play is running and before the clock ends; the lost result
        // takes the same steps without it.
        yield return new("result, won", w => { Play(w, level: 40); w.Advance(2); LevelGenerator.score = 100000; EndClock(w); });
        yield return new("result, lost", w => { Play(w, level: 40); w.Advance(2); EndClock(w); });
        yield return new("result, last level of a world", w => { Play(w, level: 60); w.Advance(2); LevelGenerator.score = 100000; EndClock(w); });
        yield return new("time attack", w => { Play(w, GameMode.TimeAttack, 1); w.Advance(3); });
        yield return new("time attack, end", w => { Play(w, GameMode.TimeAttack, 1); w.Advance(2); EndClock(w); });
        yield return new("championship", w => { Play(w, GameMode.Championship, 1); w.Advance(3); });
    }

    private static LevelGenerator Kitchen(ScreenWalk w) => w.Find(KitchenPaths.KitchenController).GetComponent<LevelGenerator>()!;
    private static LevelTimer Timer(ScreenWalk w) => w.Find(KitchenPaths.LevelClock).GetComponent<LevelTimer>()!;

    private static void Coins(int coins)
    {
        GlobalVariables.coins = coins;
    }

    /// <summary>Loads the kitchen and waits for its goal pop-up (past the note of what the level opens, if any).</summary>
    private static void ToGoal(ScreenWalk w, GameMode mode = GameMode.Career, int level = 40, WorldChoice world = WorldChoice.First)
    {
        w.Kitchen(mode, level, world);
        w.Until(() => w.Shown(Goal) || w.Shown("Canvas/PopUps/PopUpUnlocked"), "the goal pop-up");
        if (w.Shown("Canvas/PopUps/PopUpUnlocked")) w.TapWhenReady(UnlockContinue);
        // Tap throws on a button that cannot be clicked yet, so this waits for CanClick and not
        // merely for the pop-up to show.
        w.Until(() => w.Engine.Scenes.FindOrNull(GoalPlay)?.GetComponent<Engine.UI.Button>() is { CanClick: true }, "the goal's play button");
        w.Advance(1);
    }

    /// <summary>Loads the kitchen in <paramref name="mode"/> and starts play past its intro.</summary>
    private static void Play(ScreenWalk w, GameMode mode = GameMode.Career, int level = 40, WorldChoice world = WorldChoice.First)
    {
        // Modes other than career skip the goal pop-up: fixed waits and Enter take them into play,
        // and they return without checking gameActive.
        if (mode != GameMode.Career)
        {
            w.Kitchen(mode, level, world);
            w.Advance(2);
            w.Press(Key.Enter);
            w.Advance(1);
            return;
        }
        ToGoal(w, mode, level, world);
        w.Tap(GoalPlay);
        w.Until(() => LevelGenerator.gameActive, "play to start");
    }

    /// <summary>Runs the level clock out and waits for the result to settle.</summary>
    private static void EndClock(ScreenWalk w)
    {
        // One second is left so that the clock runs out during ordinary frames. The 7 seconds that
        // follow, 420 frames, cover it and leave about six for the result.
        Timer(w).counterTime = 1;
        w.Advance(7);
    }
}
