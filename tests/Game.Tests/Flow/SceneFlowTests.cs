/*
 * Follows the game from scene to scene: launch, splash, main menu, loading scene and kitchen. Each
 * test starts its own DriverSession and moves time only by stepping it, mostly through Run. Tests
 * that need the main menu run 8 s first, the span in which the launch test sees MainScene reached.
 * Where a load depends on GlobalVariables, the static fields are set after that launch and before
 * the scene or hook that reads them.
 */
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Scenes;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Driver;

namespace PattyRush.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class SceneFlowTests
{
    /// <summary>
    /// Turns seconds into whole steps at 60 a second. Rounding matters because a bare cast would
    /// drop a step whenever the product falls just under a whole number; 0.95 s has to give 57
    /// steps.
    /// </summary>
    private static void Run(DriverSession s, double seconds) { for (int i = 0; i < (int)Math.Round(seconds * 60); i++) s.Step(); }

    [Fact]
    public void A_launch_goes_intro_then_splash_then_main_scene()
    {
        var s = new DriverSession();
        var seen = new List<string> { s.Engine.Scenes.ActiveSceneName };
        for (int i = 0; i < 8 * 60; i++)
        {
            s.Step();
            // Adds a name only when it differs from the last one, so 480 steps shrink to the order
            // of scenes. Going back to an earlier scene would add its name again and fail the
            // comparison.
            if (seen[^1] != s.Engine.Scenes.ActiveSceneName) seen.Add(s.Engine.Scenes.ActiveSceneName);
        }
        Assert.Equal(["Intro", "Splash", "MainScene"], seen);
        Assert.NotNull(s.Engine.Scenes.FindOrNull("GlobalVariables"));
        Assert.Contains(s.Engine.Scenes.PersistentRoots, r => r.Name == "GlobalVariables");
    }

    [Fact]
    public void A_tap_skips_the_intro_card()
    {
        var s = new DriverSession();
        s.Step();
        s.Engine.Input.PointerMoved(0, 0);
        s.Engine.Input.PointerPressed();
        s.Step();
        Assert.Equal("Splash", s.Engine.Scenes.ActiveSceneName);
        // Two steps are about 0.03 s, so the limit shows that the tap, not the card running out,
        // brought the splash.
        Assert.True(s.Engine.Time.Now < 0.1);
    }

    [Theory]
    [InlineData(0, "MainScene")]
    [InlineData(1, "GamePlay")]
    [InlineData(2, "GamePlay")]
    [InlineData(3, "GamePlay")]
    [InlineData(7, "LoadingGamePlayScene")]
    public void The_loading_scene_goes_where_SceneToLoad_points_after_one_second(int sceneToLoad, string expected)
    {
        var s = new DriverSession();
        Run(s, 8);
        GlobalVariables.SceneToLoad = sceneToLoad;
        // Gives each destination its matching mode: 2 keeps mode 2, 3 takes mode 0, and the
        // others, 7 among them, take mode 1.
        GlobalVariables.GameplayMode = sceneToLoad switch { 2 => 2, 3 => 0, _ => 1 };
        GlobalVariables.currentLevel = 1;
        s.Engine.Scenes.LoadSceneNow("LoadingGamePlayScene");
        // 57 steps stop just short of one second and the 6 below end at 63, or 1.05 s, so the
        // switch must fall between them. With 7, which leads nowhere, the loading scene stays and
        // no error may be logged.
        Run(s, 0.95);
        Assert.Equal("LoadingGamePlayScene", s.Engine.Scenes.ActiveSceneName);
        Run(s, 0.1);
        Assert.Equal(expected, s.Engine.Scenes.ActiveSceneName);
        Assert.DoesNotContain(s.Log.Lines, l => l.Level == Platform.LogLevel.Error);
    }

    [Theory]
    [InlineData(0, "MainScene")]
    [InlineData(1, "LoadingGamePlayScene")]
    [InlineData(3, "LoadingGamePlayScene")]
    public void LoadAdequateScene_skips_the_loading_scene_only_on_the_way_home(int sceneToLoad, string expected)
    {
        var s = new DriverSession();
        Run(s, 8);
        GlobalVariables.SceneToLoad = sceneToLoad;
        s.Engine.Scenes.Find("Canvas/PopUps/LoadingMenu").Require<AnimEvents>().LoadAdequateScene();
        s.Step();
        Assert.Equal(expected, s.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_main_menus_loading_curtain_leads_to_the_loading_scene_when_it_has_dropped()
    {
        var s = new DriverSession();
        Run(s, 8);
        var curtain = s.Engine.Scenes.Find("Canvas/PopUps/LoadingMenu");
        curtain.SetActive(true);
        curtain.Require<Menu>().IsOpen = true;
        // Stops 0.1 s before the end of the slide, then runs to 0.1 s past it, which ties the load
        // to LoadingOverlay.Slide instead of a fixed time.
        Run(s, LoadingOverlay.Slide - 0.1);
        Assert.Equal("MainScene", s.Engine.Scenes.ActiveSceneName);
        Run(s, 0.2);
        Assert.Equal("LoadingGamePlayScene", s.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TurnOfLoading_switches_off_the_overlay_two_levels_up()
    {
        var s = new DriverSession();
        Run(s, 8);
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel = 1;
        s.Engine.Scenes.LoadSceneNow("GamePlay");
        var holder = s.Engine.Scenes.Find("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder");
        holder.Require<AnimEvents>().TurnOfLoading();
        Assert.False(s.Engine.Scenes.Find("Canvas/PopUps/LoadingHolder").ActiveSelf);
        // ActiveSelf is the node's own switch, so the holder still reads true under a switched-off
        // ancestor. It would read false if the hook had switched off its own node.
        Assert.True(holder.ActiveSelf);
    }

    [Theory]
    [InlineData("", "Can't load scene: Level name to set")]
    [InlineData("Atlantis", "Can't load scene: Scene 'Atlantis' couldn't be loaded because it is not in the build")]
    public void LoadScene_with_a_bad_name_logs_and_stays(string name, string line)
    {
        var s = new DriverSession();
        Run(s, 8);
        var manager = s.Engine.Scenes.Find("Canvas").Require<MenuManager>();
        manager.LoadScene(name);
        manager.LoadSceneAsync(name);
        Run(s, 0.5);
        Assert.Equal("MainScene", s.Engine.Scenes.ActiveSceneName);
        // One line from LoadScene and one from LoadSceneAsync: both must report the bad name in
        // the same words.
        Assert.Equal(2, s.Log.Lines.Count(l => l.Line == line));
    }

    [Fact]
    public void The_splash_bar_is_left_alone_until_the_load_passes_half_way_and_then_follows_it()
    {
        var s = new DriverSession();
        // A main scene whose preparation reports 0.2, 0.4, 0.6, 0.8 on successive frames.
        IEnumerator<float> Slow() { foreach (var p in new[] { 0.2f, 0.4f, 0.6f, 0.8f }) yield return p; }
        // Registered under the name the session already uses, so the splash loads this slow
        // version; the builder stays the real one and only the preparation differs.
        s.Engine.Scenes.Register(new SceneDefinition("MainScene", MainSceneBuilder.Build, Slow));
        s.Engine.Scenes.LoadSceneNow("Splash");
        var bar = s.Engine.Scenes.Find("ProgressBar").Require<Image>();
        float initial = bar.FillAmount;
        var fills = new List<float>();
        // The bar is held by reference, so its fill can still be read after the step that leaves
        // the splash. The first two entries match the reports 0.2 and 0.4, which must not move it;
        // 0.6 and 0.8 are looked for anywhere in the list.
        for (int i = 0; i < 6 && s.Engine.Scenes.ActiveSceneName == "Splash"; i++) { s.Step(); fills.Add(bar.FillAmount); }
        Assert.Equal(initial, fills[0]);
        Assert.Equal(initial, fills[1]);
        Assert.Contains(0.6f, fills);
        Assert.Contains(0.8f, fills);
    }
}
