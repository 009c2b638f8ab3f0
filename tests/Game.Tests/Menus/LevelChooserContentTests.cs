using PattyRush.Engine.UI;
using PattyRush.Game.Content;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The level chooser opens only levels the level table has a row for.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelChooserContentTests
{
    [Fact]
    public void A_level_the_table_lacks_is_locked_even_when_the_record_opens_it()
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(MainSceneWorld.Entries("3", "2", "0")));
        LevelsParser.ListOfLevels.RemoveRange(2, LevelsParser.ListOfLevels.Count - 2); // a short table: levels 1 and 2
        s.OpenLevelChooser();

        Assert.True(s.World.H.CanTap("LevelsHolder/#1"));
        Assert.False(s.World.Get<Button>("LevelsHolder/#2").Interactable);
        Assert.True(s.World.Find("LevelsHolder/#2/#2").ActiveSelf);
    }
}
