/*
 * Checks NumberedAsAttribute, which is built from an enum type and then tells whether a number
 * belongs to that enum and describes the whole set in words. The rows also pin the numbers and
 * names of the enums themselves, so renumbering, renaming or adding a member makes a row fail
 * here.
 */
namespace PattyRush.Rules.Tests;

public class NumberedAsTests
{
    /// <summary>
    /// Membership counts, not range: MainPopUp refuses 19 although 18 and 20 are both accepted.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameMode), 0, true)]
    [InlineData(typeof(GameMode), 2, true)]
    [InlineData(typeof(GameMode), 3, false)]
    [InlineData(typeof(GameMode), -1, false)]
    [InlineData(typeof(WorldChoice), 0, true)]   // the third world is stored as 0
    [InlineData(typeof(WorldChoice), 3, false)]
    [InlineData(typeof(SceneTarget), 3, true)]
    [InlineData(typeof(SceneTarget), int.MaxValue, false)]
    [InlineData(typeof(MainPopUp), 17, true)]
    [InlineData(typeof(MainPopUp), 18, true)]    // the decor panel
    [InlineData(typeof(MainPopUp), 19, false)]   // free for the next panel
    [InlineData(typeof(MainPopUp), 20, true)]    // an advert on the screen
    [InlineData(typeof(KitchenPopUp), 5, true)]
    [InlineData(typeof(KitchenPopUp), 6, false)] // a main-scene number the kitchen does not have
    public void A_number_from_outside_is_accepted_only_when_it_is_one_of_the_set(Type set, int value, bool accepted) =>
        Assert.Equal(accepted, new NumberedAsAttribute(set).Accepts(value));

    /// <summary>
    /// Entries are listed by rising number and gaps are left out, so MainPopUp goes from 18
    /// straight to 20. A new enum member has to be added to its string here.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameMode), "GameMode is one of 0 Championship, 1 Career, 2 TimeAttack")]
    [InlineData(typeof(WorldChoice), "WorldChoice is one of 0 Third, 1 First, 2 Second")]
    [InlineData(typeof(SceneTarget), "SceneTarget is one of 0 Menus, 1 Career, 2 TimeAttack, 3 Championship")]
    [InlineData(typeof(KitchenPopUp), "KitchenPopUp is one of 0 Ignored, 1 Playing, 2 Paused, 3 Shop, 4 Leaderboard, 5 Message, 20 AdvertOnScreen")]
    [InlineData(typeof(MainPopUp), "MainPopUp is one of 0 Ignored, 1 Home, 2 Shop, 3 CrossPromotion, 4 Settings, 5 Interstitial, " +
        "6 WorldChooser, 7 LevelChooser, 8 DoubleCoinsOffer, 9 Rate, 10 Message, 11 DailyReward, 12 QuitQuestion, 13 Credits, " +
        "14 Statistics, 15 Achievements, 16 Controls, 17 Comfort, 18 Decor, 20 AdvertOnScreen")]
    public void A_refusal_names_every_number_of_the_set(Type set, string described) =>
        Assert.Equal(described, new NumberedAsAttribute(set).Describe());

    /// <summary>
    /// The refusal comes from the constructor, before Accepts or Describe can be called.
    /// </summary>
    [Fact]
    public void Only_an_enum_can_be_a_closed_set() =>
        Assert.Throws<ArgumentException>(() => new NumberedAsAttribute(typeof(int)));
}
