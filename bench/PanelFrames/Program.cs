using System.Diagnostics;
using PattyRush.Engine;
using PattyRush.Engine.UI;
using PattyRush.Game;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.State;
using PattyRush.Rules;

// The kitchen's frame in each state of the level flow's panels, headless: managed bytes allocated per
// steady frame, the engine's frame plus building the draw list (median microseconds), and the number of
// draw items, each beside the kitchen in plain play. Prints one JSON line per state.
const double Frame = 1.0 / 60;
const int Frames = 600;

GameEngine Launch(int mode, int level)
{
    GameProcess.Reset();
    Services.Settings = new MemorySettingsStore();
    Services.Log = new CaptureLog();
    Services.Random = new SeededRandom(3);
    Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
    var engine = new GameEngine();
    GameScenes.RegisterAll(engine.Scenes);
    engine.Scenes.LoadSceneNow("Splash");
    for (int i = 0; i < 60; i++) engine.Tick(Frame);
    GlobalVariables.tutorialPassed = true;
    GlobalVariables.GameplayMode = mode;
    GlobalVariables.currentLevel = level;
    GlobalVariables.SceneToLoad = mode == 2 ? 2 : 1;
    engine.Scenes.LoadSceneNow("GamePlay");
    for (int i = 0; i < 90; i++) engine.Tick(Frame);
    return engine;
}

void Run(GameEngine engine, int frames) { for (int i = 0; i < frames; i++) engine.Tick(Frame); }

void Start(GameEngine engine)
{
    var kitchen = engine.Scenes.Find("LevelGenerator").GetComponent<LevelGenerator>()!;
    kitchen.StartGame();
    kitchen.StartGameChange();
    OpenPanels.Change(PopUpTypes.Kitchen.Playing);
    Run(engine, 150);
}

void EndLevel(GameEngine engine, int score)
{
    LevelGenerator.score = LevelGenerator.mealEarningFinal = score;
    engine.Scenes.Find("LevelTimer").GetComponent<LevelTimer>()!.counterTime = 1;
    Run(engine, 180);
}

// A freeze and an add-time bought in play: the ice overlays arrive and stay, the floating label rises. Both
// are bought again every 2 s of the measured frames, so the ice's arrival and departure and the label play
// throughout instead of settling.
GameEngine Frozen()
{
    var e = Launch(1, 20);
    Start(e);
    GlobalVariables.ChangeCoins(1_000_000 - GlobalVariables.coins, CoinSource.Gift);
    var clock = e.Scenes.Find("LevelTimer").GetComponent<LevelTimer>()!;
    clock.TimeFreeze();
    clock.AddTime();
    return e;
}

void Replay(GameEngine engine, int frame)
{
    if (frame % 120 != 0 || engine.Scenes.FindOrNull("LevelTimer")?.GetComponent<LevelTimer>() is not { } clock) return;
    if (!LevelGenerator.timeFreezeActive) clock.TimeFreeze();
    clock.counterTime = 30;
    clock.AddTime();
}

var states = new (string Name, Func<GameEngine> Enter)[]
{
    ("kitchen in play", () => { var e = Launch(1, 20); Start(e); return e; }),
    ("freeze and add time", Frozen),
    ("goal pop-up", () => Launch(1, 20)),
    ("Time Attack message", () => Launch(2, 20)),
    ("pause pop-up", () => { var e = Launch(1, 20); Start(e); e.Scenes.Find("Canvas").GetComponent<MenuManager>()!.PauseGameplay(); Run(e, 120); return e; }),
    ("win menu", () => { var e = Launch(1, 20); Start(e); EndLevel(e, 5000); return e; }),
    ("lose menu", () => { var e = Launch(1, 20); Start(e); EndLevel(e, 0); return e; }),
    ("Time Attack end", () => { var e = Launch(2, 20); Start(e); EndLevel(e, 90); return e; }),
};

foreach (var (name, enter) in states)
{
    var engine = enter();
    Run(engine, 120);
    var times = new double[Frames];
    int items = 0;
    var sw = new Stopwatch();
    long allocated = 0;
    for (int i = 0; i < Frames; i++)
    {
        // A purchase is the player's act, not the frame's: only the frames themselves are counted.
        if (name == "freeze and add time") Replay(engine, i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        engine.Tick(Frame);
        items = engine.BuildDrawList().Count;
        times[i] = sw.Elapsed.TotalMilliseconds * 1000;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }
    Array.Sort(times);
    Console.WriteLine($"{{\"state\":\"{name}\",\"bytesPerFrame\":{(double)allocated / Frames:F1},\"medianFrameUs\":{times[Frames / 2]:F1},\"drawItems\":{items}}}");
}
