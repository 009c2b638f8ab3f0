/*
 * Checks the key bindings at three levels: the KeyBindings object on a memory store, the kitchen
 * that prints and obeys the keys, and the settings panel where a player changes them. Rebind
 * answers null when it takes a key and otherwise the text the player sees. Accepted changes go to
 * the store, from which a new KeyBindings reads them back. The kitchen and panel tests work on the
 * shared KeyBindings.Current, which the world they create must have set up before they rebind
 * anything.
 */
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Controls;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.Tests.Kitchen;
using PattyRush.Game.Tests.Menus;

namespace PattyRush.Game.Tests.Controls;

/// <summary>Rebinding keys: what is refused and why, the defaults, what is kept, and the kitchen following the binding.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KeyBindingTests
{
    /// <summary>
    /// The third value is the refusal expected, with null for a key that is taken. The last case
    /// binds Freeze to Z, the key it already has, which is accepted and must not be reported as a
    /// conflict with itself.
    /// </summary>
    public static TheoryData<Control, Key, string?> Rebinds() => new()
    {
        { Control.Ingredient1, Key.K, null },
        { Control.Ingredient1, Key.W, "W IS TAKEN BY BACON" },
        { Control.Pause, Key.Z, "Z IS TAKEN BY TIME FREEZE" },
        // The boosts are pressed on the goal pop-up, where the ingredients' keys do nothing.
        { Control.Boost1, Key.Q, null },
        { Control.Boost2, Key.D1, "1 IS TAKEN BY HINTS BOOST" },
        { Control.Boost3, Key.V, "V WATCHES A VIDEO ON THE GOAL POP-UP" },
        { Control.Freeze, Key.Escape, "ONLY LETTERS AND DIGITS CAN BE BOUND" },
        { Control.Freeze, Key.Space, "ONLY LETTERS AND DIGITS CAN BE BOUND" },
        { Control.Freeze, Key.Z, null },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void A_rebinding_is_taken_or_refused_with_the_reason(Control control, Key key, string? refusal)
    {
        var store = new MemoryKeyBindingStore();
        var bindings = new KeyBindings(store);
        Assert.Equal(refusal, bindings.Rebind(control, key));
        // A refused rebinding must leave the old key in force, which on an empty store is the
        // default.
        Assert.Equal(refusal is null ? key : KeyBindings.Default(control), bindings[control]);
        // Something is saved only if the key was accepted and differs from the default. Freeze on
        // Z is accepted, yet the store stays empty.
        Assert.Equal(refusal is null && key != KeyBindings.Default(control), store.Saved.Count > 0);
    }

    [Fact]
    public void Restoring_the_defaults_puts_every_key_back_and_keeps_them()
    {
        var store = new MemoryKeyBindingStore();
        var bindings = new KeyBindings(store);
        Assert.Null(bindings.Rebind(Control.Ingredient3, Key.K));
        Assert.Null(bindings.Rebind(Control.Pause, Key.M));
        // A second object on the same store sees K, so the change was saved by Rebind itself and
        // needs no separate call. The var pattern matches any value and only gives the key a name.
        Assert.Equal("K", new KeyBindings(store)[Control.Ingredient3] is var kept ? KeyBindings.KeyName(kept) : "");

        bindings.RestoreDefaults();

        Assert.True(bindings.IsDefault);
        // Each control is read through a new object, which shows that the defaults also hold after
        // a restart and not just in the object that restored them.
        Assert.All(KeyBindings.All, c => Assert.Equal(KeyBindings.Default(c), new KeyBindings(store)[c]));
    }

    /// <summary>
    /// Each row holds a stored control name, its stored key and the message expected. W is a valid
    /// key but is Ingredient9's default, so the clash shows only when the whole set is compared.
    /// The name "3" must be refused as unknown and not be read as a control's number.
    /// </summary>
    public static TheoryData<string, string, string> DamagedStores() => new()
    {
        { "Ingredient1", "%", "\"%\" for Ingredient1 is not a letter or digit" },
        { "Ingredient1", "W", "Ingredient1 and Ingredient9 share W" },
        { "Jump", "J", "unknown control \"Jump\"" },
        { "3", "J", "unknown control \"3\"" },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_kept_binding_that_does_not_serve_is_logged_and_the_default_used(string control, string key, string logged)
    {
        var log = new CaptureLog();
        // The log has to be in place before the bindings are created, because the store is read
        // and its faults are logged during construction.
        Services.Log = log;
        var bindings = new KeyBindings(new MemoryKeyBindingStore(new Dictionary<string, string> { [control] = key, ["Pause"] = "M" }));
        Assert.Contains(log.Lines, l => l.Line.Contains(logged));
        Assert.Equal(Key.D1, bindings[Control.Ingredient1]);
        // Shows that the J stored under the name "3" did not land on this control.
        Assert.Equal(Key.D4, bindings[Control.Ingredient4]);
    }

    [Fact]
    public void The_kitchen_prints_and_answers_the_rebound_key_and_no_longer_the_old_one()
    {
        var w = new KitchenWorld(level: 12);
        // The keys are changed before play starts, so the labels and the key handling both have to
        // pick up the new binding when the kitchen opens.
        Assert.Null(KeyBindings.Current.Rebind(Control.Ingredient1, Key.K));
        Assert.Null(KeyBindings.Current.Rebind(Control.Freeze, Key.J));
        w.StartPlayFromIntro();
        // Ingredient 1 comes first in the order, so a press that counts moves the index from 0 to
        // 1. The old key 1 must leave it at 0, and K must then move it.
        w.SetOrder([1, 5, 2]);

        Assert.Equal("K", w.H.TextOf(KitchenWorld.IngredientButton(1) + "/Key/KeyText"));
        Assert.Equal("J", w.H.TextOf("PowerUpsHolder/StopTimeImage/Key/KeyText"));
        w.H.Press(Key.D1);
        Assert.Equal(0, w.Kitchen.currentIndexOfIngredient);
        w.H.Press(Key.K);
        Assert.Equal(1, w.Kitchen.currentIndexOfIngredient);
    }

    /// <summary>
    /// Goes through the panel as a player would. Tapping an entry makes it wait for a key, a good
    /// key ends the wait, and a taken one shows the reason and keeps waiting.
    /// </summary>
    [Fact]
    public void The_controls_panel_takes_a_key_refuses_a_taken_one_and_esc_cancels_the_wait()
    {
        var main = new MainSceneWorld();
        var h = main.World;
        const string settings = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/";
        const string entries = "Canvas/PopUps/" + ControlsPopUp.Name + "/AnimationHolder/Body/EntriesHolder/";
        h.Press(Key.O);
        h.Advance(1);
        h.Tap(settings + "ButtonControls");
        h.Advance(1);
        Assert.Equal(PopUpTypes.Main.Controls, MenuManager.popupType);
        var rebinder = h.Find("Canvas/PopUps/" + ControlsPopUp.Name).Require<KeyRebinder>();

        h.Tap(entries + "SideFood1");
        h.Press(Key.G);
        Assert.Equal(Key.G, KeyBindings.Current[Control.SideFood1]);
        Assert.Equal("G", h.Text(entries + "SideFood1/Key/KeyText"));

        // G now belongs to the first side food, so the same key is refused for the second. The
        // entry goes on waiting, so that the player can try another key at once.
        h.Tap(entries + "SideFood2");
        h.Press(Key.G);
        Assert.Equal("G IS TAKEN BY FRIES", rebinder.Message);
        Assert.Equal(Control.SideFood2, rebinder.WaitingFor);
        // Esc means two things here: while an entry waits it ends only the wait, and otherwise it
        // closes the panel. The half second gives a wrongly started closing time to show before
        // the panel is checked.
        h.Press(Key.Escape);
        h.Advance(0.5);
        Assert.Null(rebinder.WaitingFor);
        Assert.Equal(Key.S, KeyBindings.Current[Control.SideFood2]);
        Assert.True(h.Find("Canvas/PopUps/" + ControlsPopUp.Name).Require<Menu>().IsOpen);

        h.Tap("Canvas/PopUps/" + ControlsPopUp.Name + "/AnimationHolder/Body/ButtonDefaults");
        Assert.True(KeyBindings.Current.IsDefault);
        // Nothing is waiting any more, so this Esc closes the panel and brings the settings pop-up
        // back.
        h.Press(Key.Escape);
        h.Advance(1.5);
        Assert.Equal(PopUpTypes.Main.Settings, MenuManager.popupType);
        Assert.False(h.Find("Canvas/PopUps/" + ControlsPopUp.Name).ActiveSelf);
    }
}
