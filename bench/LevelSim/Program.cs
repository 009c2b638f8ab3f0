using System.Diagnostics;
using PattyRush.Engine;
using PattyRush.Game;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.State;
using PattyRush.Rules;

// Simulates whole career levels headless, with a player that reads each order and taps it in
// (one tap every quarter second), and prints the wall time per simulated 60 s level, with the managed
// bytes a frame allocates on average over the level and how many of its frames allocate at all, the bytes
// per order served (what the frames of a game event cost, all told) and the gen-0 collections per level.
// With no content tables, or levels that serve no order, it says so and exits 1 instead of timing an idle kitchen.
const double Frame = 1.0 / 60;
int levels = args.Length > 0 ? int.Parse(args[0]) : 20;
string content = FileTextResources.FindContentRoot();
if (!File.Exists(Path.Combine(content, "Levels", "Levels.xml")))
{
    Console.Error.WriteLine($"LevelSim: no level table under {content} (content/Levels/Levels.xml); nothing to play");
    return 1;
}
var times = new List<double>();
long allocated = 0, allocatingFrames = 0, measuredFrames = 0, orders = 0, collections = 0;
for (int run = 0; run < levels + 3; run++)
{
    GameProcess.Reset();
    Services.Settings = new MemorySettingsStore();
    Services.Log = new CaptureLog();
    Services.Random = new SeededRandom(run);
    Services.Text = new FileTextResources(content);
    var engine = new GameEngine();
    GameScenes.RegisterAll(engine.Scenes);
    engine.Scenes.LoadSceneNow("Splash");
    for (int i = 0; i < 30; i++) engine.Tick(Frame);
    GlobalVariables.tutorialPassed = true;
    GlobalVariables.GameplayMode = 1;
    GlobalVariables.currentLevel = 20;
    GlobalVariables.SceneToLoad = 1;
    engine.Scenes.LoadSceneNow("GamePlay");
    for (int i = 0; i < 240; i++) engine.Tick(Frame);
    engine.Scenes.Find("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay").GetComponent<PattyRush.Engine.UI.Button>()?.Click();
    var kitchen = engine.Scenes.Find("LevelGenerator").GetComponent<LevelGenerator>()!;

    // The level's frames start on an empty young generation, so a collection among them is theirs, not
    // the scene set-up's garbage reaching the budget.
    GC.Collect();
    GC.WaitForPendingFinalizers();
    var clock = Stopwatch.StartNew();
    int gen0 = GC.CollectionCount(0);
    int frames = 60 * 60, served = 0;
    for (int f = 0; f < frames; f++)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Tick(Frame);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (run >= 3) { allocated += bytes; measuredFrames++; if (bytes > 0) allocatingFrames++; }
        if (f % 15 != 0 || !LevelGenerator.gameActive) continue;
        if (!kitchen.mainFoodFoodChecked && kitchen.numberofMainMealOrders == 1 && kitchen.currentIndexOfIngredient < kitchen.ingredientsList.Count)
            kitchen.ClickedIngredient(kitchen.ingredientsList[kitchen.currentIndexOfIngredient]);
        else if (!kitchen.sideFoodChecked && kitchen.sideFoodOrders.Count > 0)
            kitchen.ClickedSideFood(kitchen.sideFoodOrders[0] - 1); // the button index, 0 to 3
        served = LevelGenerator.mealEarningFinal;
    }
    if (run >= 3)
    {
        times.Add(clock.Elapsed.TotalMilliseconds);
        orders += kitchen.ordersServed;
        collections += GC.CollectionCount(0) - gen0;
    }
    if (run == levels + 2) Console.Error.WriteLine($"last run: meal earnings {served}, score {LevelGenerator.score}");
}
if (orders == 0)
{
    Console.Error.WriteLine($"LevelSim: {levels} levels played and not one order served: the kitchen stayed idle (content under {content})");
    return 1;
}
times.Sort();
double median = times[times.Count / 2];
Console.WriteLine($"{{\"levelSeconds\":60,\"medianWallMs\":{median:F2},\"ratioOfGameTime\":{median / 60000:F6},\"bytesPerFrame\":{(double)allocated / measuredFrames:F1},\"framesAllocating\":{(double)allocatingFrames / measuredFrames:P2},\"bytesPerOrder\":{(double)allocated / Math.Max(1, orders):F0},\"ordersPerLevel\":{(double)orders / times.Count:F1},\"gen0PerLevel\":{(double)collections / times.Count:F2}}}");
return 0;
