/*
 * Works the comfort options through the main scene's own keys and buttons and checks three places
 * after a tap: the settings object, the engine and the label on screen. Each test puts its
 * settings object into ComfortSettings.Current before the scene loads, then opens the settings
 * with the O key. One test uses the in-memory settings, the other a small class that also counts
 * saves.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The comfort panel of the settings: its options reach the engine at once, are kept, and Esc leads back.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ComfortPanelTests
{
    private const string Body = "Canvas/PopUps/" + ComfortPopUp.Name + "/AnimationHolder/Body/";

    [Fact]
    public void Reduced_motion_and_the_text_size_reach_the_engine_are_kept_and_esc_goes_back_to_the_settings()
    {
        var options = new MemoryComfortSettings();
        // The settings are swapped in beforeLoad so that the scene starts on this object and the
        // test can read back what the buttons wrote.
        var h = new MainSceneWorld(beforeLoad: _ => ComfortSettings.Current = options).World;
        h.Press(Key.O);
        h.Advance(1);
        h.Tap("Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ButtonComfort");
        h.Advance(1);
        Assert.Equal(PopUpTypes.Main.Comfort, MenuManager.popupType);

        h.Tap(Body + "ReducedMotionHolder/ButtonReducedMotion");
        Assert.True(h.H.Engine.ReducedMotion);
        Assert.True(options.ReducedMotion);
        Assert.Equal("ON", h.Text(Body + "ReducedMotionHolder/ButtonReducedMotion/Text"));

        // A tap moves the size by 25 points and 150 is the upper limit, so the third tap changes
        // nothing. The engine takes a factor, not a percentage: 125 becomes 1.25.
        foreach (var (button, shown) in new[] { ("ButtonBigger", 125), ("ButtonBigger", 150), ("ButtonBigger", 150), ("ButtonSmaller", 125) })
        {
            h.Tap(Body + "TextSizeHolder/" + button);
            Assert.Equal(shown, options.TextSizePercent);
            Assert.Equal(shown / 100f, h.H.Engine.TextScale);
            Assert.Equal($"{shown} %", h.Text(Body + "TextSizeHolder/ValueBG/Text"));
        }

        // Escape steps back one level, to the settings and not to the home menu; the wait lets the
        // panel change finish.
        h.Press(Key.Escape);
        h.Advance(1.5);
        Assert.Equal(PopUpTypes.Main.Settings, MenuManager.popupType);
    }

    [Fact]
    public void The_assist_switch_of_the_settings_turns_on_and_off_and_is_kept_each_time()
    {
        var options = new SavingComfortSettings();
        var h = new MainSceneWorld(beforeLoad: _ => ComfortSettings.Current = options).World;
        h.Press(Key.O);
        h.Advance(1);
        const string button = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/AssistHolder/ButtonAssist";
        Assert.Equal("OFF", h.Text(button + "/Text"));
        h.Tap(button);
        // The count shows that one tap makes exactly one save, for switching on as well as for
        // switching off.
        Assert.Equal((true, 1, "ON"), (options.Assist, options.Saves, h.Text(button + "/Text")));
        h.Tap(button);
        Assert.Equal((false, 2, "OFF"), (options.Assist, options.Saves, h.Text(button + "/Text")));
    }

    /// <summary>
    /// Holds the options in plain properties and counts Save calls, so a test can tell a value that
    /// was merely set from one that was also saved.
    /// </summary>
    private sealed class SavingComfortSettings : IComfortSettings
    {
        public bool ReducedMotion { get; set; }
        public int TextSizePercent { get; set; } = 100;
        public bool Assist { get; set; }
        public int Saves { get; private set; }
        public void Save() => Saves++;
    }
}
