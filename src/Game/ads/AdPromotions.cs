using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Ads;

/// <summary>
/// The parts of the game an interstitial card can promote, and which of them to promote now: the
/// championship whenever it can be entered (no lock running: "ChefTimer" absent or run out), a world until
/// it has a star. Time Attack leaves no record of being played, so it is always among them.
/// </summary>
public static class AdPromotions
{
    public static readonly AdPromotion Championship = new("CHEF CHAMPIONSHIP", "ui/trophy-1",
        "Build a burger of your own and take on two rival chefs for up to 500 coins!");
    public static readonly AdPromotion TimeAttack = new("TIME ATTACK", "ui/clock",
        "Every ingredient open, every right burger adds 2 seconds. How long can you last?");

    public static AdPromotion World(int world, int starsToOpen, bool open) => new(
        world == 2 ? "THE SECOND DINER" : "THE THIRD DINER", $"w{world}/poster",
        open ? "Its doors are open: new looks, new customers, 60 new levels!"
             : $"Collect {starsToOpen} stars to open 60 new levels in a brand new diner!");

    /// <summary>What the cards promote now, in the order they take turns.</summary>
    public static IReadOnlyList<AdPromotion> ToPromote()
    {
        var list = new List<AdPromotion>();
        if (!ChampionshipCooldown.IsRunning(Services.Settings, Services.Clock.Now)) list.Add(Championship);
        if (GlobalVariables.currentStarsWorld2 == 0) list.Add(World(2, 150, GlobalVariables.numberOfWorldUnlocked >= 2));
        if (GlobalVariables.currentStarsWorld3 == 0) list.Add(World(3, 310, GlobalVariables.numberOfWorldUnlocked >= 3));
        list.Add(TimeAttack);
        return list;
    }
}
