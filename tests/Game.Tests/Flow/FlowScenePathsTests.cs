/*
 * Checks that the kitchen and main scenes contain the nodes, components and animation states the
 * level flow looks up by name, so a renamed or moved node fails here with its path in the message.
 * The static tables list what the kitchen needs, and one theory walks them in each of the three
 * modes; the main scene test keeps its lists inline. Each test builds its own FlowWorld and ends
 * by requiring that the engine logged no warnings.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Tests.Flow;

/// <summary>Every node, component and animation state that starting, pausing, ending and leaving a level uses is in the scenes.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FlowScenePathsTests
{
    /// <summary>
    /// Entries are either full paths or bare node names such as ButtonPause, and both forms go
    /// through the same FindOrNull lookup. Each node must carry a Button itself; one on a child
    /// does not count.
    /// </summary>
    private static readonly string[] KitchenButtons =
    [
        "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay",
        "Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue",
        "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk",
        "ButtonPause",
        "Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonResume",
        "Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonRestart",
        "Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonHome",
        "Canvas/PopUps/WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext",
        "Canvas/PopUps/WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonRestart",
        "Canvas/PopUps/WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonHome",
        "Canvas/PopUps/LoseMenu/AnimationHolder/ButtonsHolder/ButtonRestart",
        "Canvas/PopUps/LoseMenu/AnimationHolder/ButtonsHolder/ButtonHome",
        "Canvas/PopUps/TimeAttackEndMenu/AnimationHolder/ButtonsHolder/ButtonRestart",
        "Canvas/PopUps/TimeAttackEndMenu/AnimationHolder/ButtonsHolder/ButtonHome",
        "TipsTutorialHolder/ButtonContinue",
        "AddTimeImage",
        "StopTimeImage",
    ];

    /// <summary>
    /// Each node must carry the Text component itself. TimerText is the one the clock tests read,
    /// and +10 is a literal node name whose Outline is checked separately below.
    /// </summary>
    private static readonly string[] KitchenTexts =
    [
        "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader",
        "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage",
        "IngredientsScoreWinText", "TipsScoreWinText", "GoalFinalWinText",
        "IngredientsScoreLoseText", "TipsScoreLoseText", "GoalFinalLoseText",
        "TimeAttackFinalText", "TimerText", "AddTimeSecHolder/+10",
    ];

    /// <summary>
    /// These are the pop-up roots, where the Menu component has to sit: FlowWorld.IsOpen reads Menu
    /// from the same node it is given, so moving the component to a child would break the tests
    /// that ask whether a pop-up is open.
    /// </summary>
    private static readonly string[] KitchenPanels =
    [
        "Canvas/PopUps/PopUpGoal", "Canvas/PopUps/PopUpUnlocked", "Canvas/PopUps/PopUpMessage", "Canvas/PopUps/PopUpPause",
        "Canvas/PopUps/WinMenu", "Canvas/PopUps/LoseMenu", "Canvas/PopUps/TimeAttackEndMenu", "Canvas/PopUps/LoadingHolder",
    ];

    /// <summary>
    /// Pairs an animator's node with a state it must know. A node appears once per state, so
    /// ClockHolder is listed twice. Other tests compare CurrentState with some of these names, for
    /// example LoadingGameplayArriving when the kitchen is left.
    /// </summary>
    private static readonly (string Node, string State)[] KitchenStates =
    [
        ("ClockHolder", "ClockIdle"),
        ("ClockHolder", "ClockLastTenSecondsAndEnd"),
        ("AddTimeSecHolder", "AddTime"),
        ("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayArriving"),
        ("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayDeparting"),
        ("CharacterHolder/AnimationHolder", "CharacterIArriving"),
    ];

    /// <summary>
    /// The modes are career, Time Attack and championship. Each case reloads the scene, so a node
    /// missing in just one mode is still caught.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0)]
    public void The_kitchen_has_every_control_text_panel_and_state_of_the_level_flow(int mode)
    {
        var world = new FlowWorld();
        world.LoadKitchen(mode: mode);
        // The null-conditional call folds a missing node and a missing component into one failure
        // that names the path, instead of a null reference error.
        foreach (var path in KitchenButtons) Assert.True(world.Scenes.FindOrNull(path)?.GetComponent<Button>() is not null, $"no button at {path}");
        foreach (var path in KitchenTexts) Assert.True(world.Scenes.FindOrNull(path)?.GetComponent<Text>() is not null, $"no text at {path}");
        foreach (var path in KitchenPanels) Assert.True(world.Scenes.FindOrNull(path)?.GetComponent<Menu>() is not null, $"no panel at {path}");
        foreach (var (node, state) in KitchenStates) Assert.True(world.Get<Animator>(node).HasState(state), $"{node} has no state {state}");

        var timer = world.Find("LevelTimer");
        Assert.NotNull(timer.GetComponent<LevelTimer>());
        Assert.NotNull(timer.GetComponent<Image>());
        // Checks position as well as presence: a sibling inserted ahead of TimerText would fail
        // this.
        Assert.Equal("TimerText", timer.GetChild(0).Name);
        Assert.NotNull(world.Find("AddTimeSecHolder/+10").GetComponent<Outline>());
        Assert.Equal(2, world.Find("HeadBG/ParticlesHolder").ChildCount);
        // These nodes only have to exist, so no component is asked for. The spellings, such as
        // Midle and Restorant, are the scene's own and have to match it exactly.
        foreach (var path in new[] { "HeadBG/ParticlesHolder/SmokeParticleRight", "HeadBG/ParticlesHolder/SmokeParticleLeft",
                     "ClockHolder/AnimationHolder/SmokeHolder/SmokeParticleMidle", "WinHolder/AnimationHolder/SparklesMain",
                     "Star2Holder", "Star3Holder", "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips",
                     "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonRestartBG" })
            Assert.True(world.Scenes.FindOrNull(path) is not null, $"no node {path}");
        Assert.NotNull(world.Find("CustomerTimerBar").GetComponent<CustomerTimer>());
        // Warnings gathered while the scene loaded and the lookups ran also fail the test, even
        // when every path was found.
        Assert.Empty(world.Warnings);
    }

    [Fact]
    public void The_main_scene_has_every_node_its_controller_and_play_button_use()
    {
        var world = new FlowWorld();
        world.Load("MainScene");
        // WorldChooseHolder needs both its arriving state and Empty, while the Locked nodes of
        // World2 and World3 each need the click state.
        foreach (var (node, state) in new[]
                 {
                     ("Canvas/Menus/MainMenu", "Departing"),
                     ("Canvas/Menus/WorldChooserMenu/WorldChooseHolder", "LevelChooseArriving"),
                     ("Canvas/Menus/WorldChooserMenu/WorldChooseHolder", "Empty"),
                     ("Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/WorldsHolder/World2/Locked", "LockedWorldClick"),
                     ("Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/WorldsHolder/World3/Locked", "LockedWorldClick"),
                 })
            Assert.True(world.Get<Animator>(node).HasState(state), $"{node} has no state {state}");
        foreach (var panel in new[] { "Canvas/Menus/WorldChooserMenu", "Canvas/Menus/LevelChooserMenu", "Canvas/Menus/ShopHolder",
                     "Canvas/PopUps/PopUpRate", "Canvas/PopUps/PopUpDoubleCoins", "Canvas/PopUps/LoadingMenu" })
            Assert.True(world.Scenes.FindOrNull(panel)?.GetComponent<Menu>() is not null, $"no panel at {panel}");
        // Held in a constant so that the lookup and the failure message cannot drift apart.
        const string levelTitle = "Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/LevelChooseText";
        Assert.True(world.Scenes.FindOrNull(levelTitle)?.GetComponent<Text>() is not null, $"no text at {levelTitle}");
        Assert.True(world.Scenes.FindOrNull("Content") is not null, "no node Content");

        var levels = world.Find("LevelsHolder");
        // An exact count: adding or removing a level button in the scene means changing this
        // number too.
        Assert.Equal(60, levels.ChildCount);
        // The order of a level button's children is fixed: index 1 is Unlocked, with both animator
        // states and three stars, and index 2 is Locked. Index 0 is left unchecked.
        foreach (var level in levels.Children)
        {
            Assert.NotNull(level.GetComponent<Button>());
            Assert.Equal("Unlocked", level.GetChild(1).Name);
            Assert.True(level.GetChild(1).Require<Animator>().HasState("LevelSelectSparkleIdle"));
            Assert.True(level.GetChild(1).Require<Animator>().HasState("New State"));
            Assert.Equal(3, level.GetChild(1).Find("StarsHolder").ChildCount);
            Assert.Equal("Locked", level.GetChild(2).Name);
        }
        Assert.Empty(world.Warnings);
    }
}
