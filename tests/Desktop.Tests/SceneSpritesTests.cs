using System.Reflection;
using PattyRush.Art;
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Scenes name their pictures by key and the art draws them by key: every key a scene names, in every mode
/// and world, must be one the art draws, or the player sees a hole where a picture should be.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SceneSpritesTests
{
    [Theory]
    [InlineData("Intro", GameplayModes.Career, WorldSelection.First)]
    [InlineData("Splash", GameplayModes.Career, WorldSelection.First)]
    [InlineData("MainScene", GameplayModes.Career, WorldSelection.First)]
    [InlineData("LoadingGamePlayScene", GameplayModes.Career, WorldSelection.First)]
    [InlineData("GamePlay", GameplayModes.Career, WorldSelection.First)]
    [InlineData("GamePlay", GameplayModes.Career, WorldSelection.Second)]
    [InlineData("GamePlay", GameplayModes.Career, WorldSelection.Third)]
    [InlineData("GamePlay", GameplayModes.TimeAttack, WorldSelection.First)]
    [InlineData("GamePlay", GameplayModes.Championship, WorldSelection.First)]
    public void Every_picture_a_scene_names_is_drawn_by_the_art(string scene, int mode, int world)
    {
        var engine = Launch();
        // These are set after Launch, which resets the process, and before the load, so that the
        // scene is built from them.
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.currentLevel = 30;
        GlobalVariables.tutorialPassed = true;

        var named = new SortedSet<string>(StringComparer.Ordinal);
        engine.Scenes.LoadSceneNow(scene);
        Collect(engine, named);
        // A frame later each component has started and set the pictures it chooses.
        engine.Tick(1 / 60.0);
        Collect(engine, named);

        var missing = named.Where(k => !SpriteCatalog.Contains(k)).ToList();
        Assert.True(missing.Count == 0, $"{scene} names pictures the art does not draw: {string.Join(", ", missing)}");
        // With no keys collected, the check above would pass without having tested anything.
        Assert.NotEmpty(named);
    }

    /// <summary>
    /// The art drawn ahead for a kitchen (what the scene shows once set up, and what it can switch to) covers
    /// every picture a level then shows, up to a customer leaving angry with the fuming face and the smoke:
    /// no picture has to be baked while the player plays.
    /// </summary>
    [Fact]
    public void The_art_drawn_ahead_for_a_kitchen_covers_an_angry_customers_face_and_smoke()
    {
        var engine = Launch();
        GlobalVariables.GameplayMode = GameplayModes.Career;
        GlobalVariables.numberOfWorldSelected = WorldSelection.First;
        GlobalVariables.currentLevel = 20;
        GlobalVariables.tutorialPassed = true;
        GlobalVariables.SceneToLoad = 1;
        engine.Scenes.LoadSceneNow("GamePlay");
        engine.Tick(1 / 60.0);
        var ahead = Rendering.SceneArt.NeededBy(engine);

        var shown = new SortedSet<string>(StringComparer.Ordinal);
        bool angry = false;
        var images = new List<Image>();
        var particles = new List<ParticleSystem>();
        for (int frame = 0; frame < 90 * 60 && !(angry && !LevelGenerator.isMadCustomer); frame++)
        {
            engine.Tick(1 / 60.0);
            if (frame == 240) engine.Scenes.Find("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay").GetComponent<Button>()!.Click();
            angry |= LevelGenerator.isMadCustomer;
            images.Clear();
            particles.Clear();
            foreach (var root in engine.Scenes.SceneRoots)
            {
                root.GetComponentsInChildren(images);
                root.GetComponentsInChildren(particles);
            }
            foreach (var image in images) if (image.Node.ActiveInHierarchy) Add(shown, image.Sprite);
            foreach (var system in particles) if (system.Count > 0) Add(shown, system.Sprite);
        }

        Assert.True(angry, "no customer left angry within 90 s of an untouched level");
        Assert.Contains("ui/mood-mad", shown);
        Assert.Contains("ui/smoke", shown);
        var late = shown.Where(k => !ahead.Contains(k)).ToList();
        Assert.True(late.Count == 0, $"pictures shown in play that were not drawn ahead: {string.Join(", ", late)}");
    }

    internal static GameEngine Launch()
    {
        // The reset comes first so that nothing left by an earlier test survives. The services
        // follow before any scene is loaded, with a fixed clock and seed so that each run makes
        // the same choices.
        GameProcess.Reset();
        Services.Settings = new MemorySettingsStore();
        Services.Log = new CaptureLog();
        Services.Clock = new FixedClock(new DateTime(2026, 3, 14, 10, 0, 0));
        Services.Random = new SeededRandom(1);
        Services.Host = new NoHostBridge();
        Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
        // Every request for a clip gets null, so no sound is loaded.
        SoundManager.ClipProvider = _ => null;
        // An error reported by the engine is thrown again here, so a broken component fails the
        // test instead of leaving its pictures uncollected.
        var engine = new GameEngine { ErrorSink = (where, e) => throw new InvalidOperationException($"{where} failed: {e.Message}", e) };
        GameScenes.RegisterAll(engine.Scenes);
        // The persistent objects get a scene of their own, loaded and ticked once so that they
        // exist before the scene under test.
        engine.Scenes.Register(new SceneDefinition("Boot", PersistentObjects.AddTo));
        engine.Scenes.LoadSceneNow("Boot");
        engine.Tick(1 / 60.0);
        return engine;
    }

    /// <summary>The pictures of every node, and those the kitchen keeps to show later: its art, its templates and the customer looks.</summary>
    private static void Collect(GameEngine engine, SortedSet<string> named)
    {
        var images = new List<Image>();
        foreach (var root in engine.Scenes.SceneRoots) root.GetComponentsInChildren(images);
        foreach (var image in images) Add(named, image.Sprite);

        if (engine.Scenes.FindComponent<LevelGenerator>() is { } kitchen)
        {
            // Fields are found by reflection: public instance arrays of strings with "Sprites" in
            // their name. A new field that fits is covered without a change here, while one named
            // otherwise is not.
            foreach (var field in typeof(LevelGenerator).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.GetValue(kitchen) is string[] pictures && field.Name.Contains("Sprites", StringComparison.Ordinal))
                    foreach (var p in pictures) Add(named, p);
            }
            // A single string and not an array, so the loop above passes it by.
            Add(named, kitchen.empty);
            foreach (var template in new[] { kitchen.TipsTemplate, KitchenResources.Load("ArrowTips") })
            {
                // A template's pictures can be read only from a copy in the scene. The copy is
                // destroyed after reading, since Collect runs twice on the same scene.
                var made = template!.Instantiate(engine.Scenes.Find("Canvas"));
                var inside = new List<Image>();
                made.GetComponentsInChildren(inside);
                foreach (var image in inside) Add(named, image.Sprite);
                made.Destroy();
            }
        }
        // Each public field of a look is tried. One that does not hold a string becomes null
        // through the cast, and Add drops it.
        if (engine.Scenes.FindComponent<CharacterChanger>() is { } changer)
            foreach (var look in changer.ListOfCharacters)
                foreach (var field in typeof(CharacterChanger.CharacterStruct).GetFields())
                    Add(named, field.GetValue(look) as string);
    }

    private static void Add(SortedSet<string> named, string? key)
    {
        // An image with no key set names no picture, so it is not counted as missing.
        if (!string.IsNullOrEmpty(key)) named.Add(key);
    }
}
