/*
 * Checks the drawing laid over the lock states that the level set-up gives. Locked things are
 * faded through alpha and keep their active flags, so both can be read side by side. The look
 * reacts during frames, so a test advances the engine after building the world or moving the
 * pointer before it reads the result.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>How the kitchen shows what it has not opened yet: quietly, and only what is near.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LockedLooksTests
{
    [Fact]
    public void A_locked_slot_is_a_faint_outline_that_names_its_level_under_the_pointer_and_keeps_its_children_states()
    {
        var w = new KitchenWorld(level: 12);
        w.H.Frames(1);
        // Path steps count from 0, so this is the slot of ingredient 14, which opens at level 42
        // and is locked at 12.
        var slot = w.H.Find("IngredientsHolder/#13");
        var look = slot.Require<ButtonSlotLook>();
        Assert.True(look.DrawnLocked);
        Assert.True(slot.GetChild(0).ActiveSelf);
        Assert.True(slot.GetChild(1).ActiveSelf);
        // The children are hidden by alpha alone. Deactivating them would change the states
        // checked just above, which tell whether the slot is locked.
        Assert.Equal(0, slot.GetChild(0).Alpha);
        Assert.Equal(0, slot.GetChild(1).Alpha);
        Assert.Equal(ButtonSlotLook.LockedAlpha, slot.Require<Image>().Color.A);
        Assert.Equal("LEVEL\n42", slot.Find("OpensAt").Require<Text>().Value);
        Assert.False(slot.Find("OpensAt").ActiveSelf);

        // Despite its name this holds the whole rectangle; adding half the width and height gives
        // the middle, where the pointer goes.
        var centre = Layout.WorldRect(slot);
        w.H.Engine.Input.PointerMoved(centre.X + centre.Width / 2, centre.Y + centre.Height / 2);
        w.H.Frames(2);
        Assert.True(slot.Find("OpensAt").ActiveSelf);
        w.H.Engine.Input.PointerLeft();
        w.H.Frames(2);
        Assert.False(slot.Find("OpensAt").ActiveSelf);

        // An open slot is drawn whole.
        var open = w.H.Find("IngredientsHolder/#0");
        Assert.False(open.Require<ButtonSlotLook>().DrawnLocked);
        Assert.Equal(1, open.GetChild(0).Alpha);
        Assert.Equal(1, open.Require<Image>().Color.A);
    }

    /// <summary>
    /// Each opening level less three gives the first level shown: 5 for hints, 8 for freeze, 18 for
    /// extra time, 29 for tip master and 45 for happy time.
    /// </summary>
    [Theory]
    // level, shown: hints (8), tip master (32), happy time (48), freeze (11), extra time (21)
    [InlineData(1, false, false, false, false, false)]
    [InlineData(5, true, false, false, false, false)]
    [InlineData(8, true, false, false, true, false)]
    [InlineData(18, true, false, false, true, true)]
    [InlineData(29, true, true, false, true, true)]
    [InlineData(45, true, true, true, true, true)]
    public void Boosts_and_power_ups_show_from_three_levels_before_they_open(int level, bool hints, bool tips, bool happy, bool freeze, bool addTime)
    {
        var w = new KitchenWorld(level: level);
        bool Shown(string path) => w.H.Find(path).Alpha > 0;
        const string boosts = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder/";
        Assert.Equal([hints, tips, happy, freeze, addTime],
            [Shown(boosts + "#0"), Shown(boosts + "#1"), Shown(boosts + "#2"), Shown("StopTimeImage"), Shown("AddTimeImage")]);
        // Hints are the first boost to come near, so the caption appears together with them.
        Assert.Equal(hints, Shown("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/BoostsCaption"));
        // The locks keep the states the level's set-up gives them.
        Assert.Equal(level < 11, w.H.Find("LockedStopTime").ActiveSelf);
        // At level 29 the tip master is already shown but still locked, so visibility and lock are
        // separate answers.
        Assert.Equal(level < 32, w.H.Find(boosts + "#1/#3").ActiveSelf);
        Assert.Equal("LEVEL 11", w.H.TextOf("LockedStopTime/LockLevel"));
    }
}
