/*
 * Checks how ChangeCharacter fills the picture slots of the customer figure from a numbered look,
 * and how the figure's face parts follow the animation being played. Figure() builds a kitchen and
 * hands back the changer with its slots, which are live objects, so a test can call
 * ChangeCharacter and then read the same array. The mood test works on the animator instead and
 * needs a frame to pass before the parts are read.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Content;
using PattyRush.Game.Scenes;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>Dressing the customer figure in one of its looks.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CharacterChangerTests
{
    /// <summary>
    /// Collects the slots by reflection over the public fields of CharacterSprites, so a newly
    /// added slot is covered without editing the tests. The cast requires each such field to hold
    /// an Image.
    /// </summary>
    private static (CharacterChanger Changer, Image[] Slots) Figure()
    {
        var w = new KitchenWorld();
        var changer = w.H.Get<CharacterChanger>("CharacterHolder");
        var slots = typeof(CharacterChanger.CharacterSprites).GetFields().Select(f => (Image)f.GetValue(changer.CharacterReferences)!).ToArray();
        return (changer, slots);
    }

    [Fact]
    public void Both_sides_share_a_picture_and_one_white_circle_serves_the_three_shadows()
    {
        var (changer, _) = Figure();
        changer.ChangeCharacter(4);
        var r = changer.CharacterReferences;
        Assert.Equal("customer/4/upperArm", r.upperArmLeft!.Sprite);
        Assert.Equal("customer/4/upperArm", r.upperArmRight!.Sprite);
        Assert.All([r.shadowBig!, r.shadowSmallLeft!, r.shadowSmallRight!], s => Assert.Equal("customer/4/whiteCircle", s.Sprite));
        // One eyeball picture serves both moods and both sides, so a mad left eye and a normal
        // right eye must match.
        Assert.Equal("customer/4/eyeBall", r.EyeBallLeftMad!.Sprite);
        Assert.Equal("customer/4/eyeBall", r.EyeBallRightNormal!.Sprite);
        Assert.Equal("customer/4/fist2", r.handRight2!.Sprite);
        Assert.Equal("customer/4/eyeBrown", r.EyeBrowLeftMad!.Sprite);
    }

    [Fact]
    public void A_second_look_leaves_nothing_of_the_first()
    {
        var (changer, slots) = Figure();
        changer.ChangeCharacter(3);
        changer.ChangeCharacter(17);
        // The prefix is checked on all slots, so one that ChangeCharacter forgot would still show
        // customer/3/ and fail.
        Assert.All(slots, s => Assert.StartsWith("customer/17/", s.Sprite));
    }

    [Fact]
    public void An_empty_picture_empties_its_slots()
    {
        var (changer, _) = Figure();
        // The copy changes two pictures of look 2 and keeps the rest. Null and "" are both tried,
        // and each must reach its slot as it is.
        changer.ListOfCharacters[2] = changer.ListOfCharacters[2] with { upAccessory = null, leg = "" };
        changer.ChangeCharacter(2);
        Assert.Null(changer.CharacterReferences.upAccessory!.Sprite);
        Assert.Equal("", changer.CharacterReferences.legLeft!.Sprite);
    }

    [Fact]
    public void A_look_beyond_the_list_is_refused_before_any_slot_changes()
    {
        var (changer, slots) = Figure();
        changer.ChangeCharacter(5);
        Assert.Equal(21, changer.ListOfCharacters.Length);
        // The list holds 21 looks, indices 0 to 20, so 21 and -1 are the nearest values outside
        // it.
        Assert.Throws<ArgumentOutOfRangeException>(() => changer.ChangeCharacter(21));
        Assert.Throws<ArgumentOutOfRangeException>(() => changer.ChangeCharacter(-1));
        Assert.All(slots, s => Assert.StartsWith("customer/5/", s.Sprite));
    }

    [Fact]
    public void The_face_follows_the_mood_the_figure_plays()
    {
        var w = new KitchenWorld();
        var figure = w.H.Find("CharacterHolder/AnimationHolder");
        var anim = figure.Require<Engine.Animation.Animator>();
        // Reads the part's own active flag, so an inactive parent does not affect the answer.
        bool On(string slot) => figure.FindDeep(slot)!.ActiveSelf;
        anim.Play("CharacterNervous");
        // The face parts are switched during a frame, so they are read after one has run rather
        // than straight after Play.
        w.H.Frames(1);
        // The nervous face is a mixture: it takes the sad mouth and the mad eye bag but leaves the
        // mad eye white off.
        Assert.True(On("mouthSad") && On("EyeBagRightMad") && !On("mouthNormal") && !On("EyeRightWhiteMad"));
        Assert.Equal(CustomerFigureFace.Nervous, w.H.Get<Image>("CustomerTimer/MoodFace").Sprite);
        anim.Play("CharacterMad");
        w.H.Frames(1);
        Assert.True(On("mouthMad") && On("EyeBrowLeftMad") && !On("EyeLeftWhiteNormal") && !On("mouthSad"));
        Assert.Equal(CustomerFigureFace.Mad, w.H.Get<Image>("CustomerTimer/MoodFace").Sprite);
        anim.Play("CharacterHappyDeparting");
        w.H.Frames(1);
        Assert.True(On("mouthHappy") && On("handLeft2") && !On("handLeft") && !On("mouthMad"));
        anim.Play("CharacterIdle");
        w.H.Frames(1);
        // Going back to idle must also undo the hand swap made by the happy departure, not just
        // the mouth.
        Assert.True(On("mouthNormal") && On("handRight") && !On("handRight2"));
        Assert.Equal(CustomerFigureFace.Idle, w.H.Get<Image>("CustomerTimer/MoodFace").Sprite);
    }
}
