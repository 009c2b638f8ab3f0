namespace PattyRush.Rules.Tests;

public class NumberedAsTests
{
    [Theory]
    [InlineData(typeof(GameMode), 0, true)]
    [InlineData(typeof(GameMode), 2, true)]
    [InlineData(typeof(GameMode), 3, false)]
    [InlineData(typeof(GameMode), -1, false)]
    [InlineData(typeof(WorldChoice), 0, true)]   // the third world is stored as 0
    [InlineData(typeof(WorldChoice), 3, false)]
    [InlineData(typeof(SceneTarget), 3, true)]
    [InlineData(typeof(SceneTarget), int.MaxValue, false)]
    public void A_number_from_outside_is_accepted_only_when_it_is_one_of_the_set(Type set, int value, bool accepted) =>
        Assert.Equal(accepted, new NumberedAsAttribute(set).Accepts(value));

    [Theory]
    [InlineData(typeof(GameMode), "GameMode is one of 0 Championship, 1 Career, 2 TimeAttack")]
    [InlineData(typeof(WorldChoice), "WorldChoice is one of 0 Third, 1 First, 2 Second")]
    [InlineData(typeof(SceneTarget), "SceneTarget is one of 0 Menus, 1 Career, 2 TimeAttack, 3 Championship")]
    public void A_refusal_names_every_number_of_the_set(Type set, string described) =>
        Assert.Equal(described, new NumberedAsAttribute(set).Describe());

    [Fact]
    public void Only_an_enum_can_be_a_closed_set() =>
        Assert.Throws<ArgumentException>(() => new NumberedAsAttribute(typeof(int)));
}
