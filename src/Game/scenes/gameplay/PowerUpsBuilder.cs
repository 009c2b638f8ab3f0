using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Controls;
using PattyRush.Game.Kitchen;
using PattyRush.Rules;
using PattyRush.Shared;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The two clock power-ups at the kitchen's right edge.</summary>
public static class PowerUpsBuilder
{
    /// <summary>
    /// "PowerUpsHolder": the two clock power-ups, extra time ("AddTimeImage", key X by default) and the time freeze
    /// ("StopTimeImage", key Z), each with its price, its key and a caption, locked ("LockedAddTime",
    /// "LockedStopTime") until the level opens it.
    /// </summary>
    public static void Build(GamePlayContext scene)
    {
        var powers = Ui.Node(scene.Holder, PowerUps, 850, 205, 170, 390);
        PowerUp(powers, AddTime, AddTimeLock, "ui/power-addtime", "+10s", 100, Control.AddTime, CareerUnlocks.AddTime, clock => clock.AddTime());
        PowerUp(powers, StopTime, StopTimeLock, "ui/power-freeze", "FREEZE", -100, Control.Freeze, CareerUnlocks.FreezeTime, clock => clock.TimeFreeze());
    }

    private static void PowerUp(Node parent, string name, string lockName, string icon, string caption, float y, Control control, CareerUnlocks unlock,
        Action<LevelTimer> buy)
    {
        var button = Ui.Button(parent, name, "ui/round-button", null, 0, y, 132, 132);
        button.Interactable = false;
        button.OnClick(() => buy(button.Engine.Scenes.Find(LevelClock).Require<LevelTimer>()));
        button.Node.Require<Image>().Color = LevelGenerator.LockedTint;
        var picture = Ui.Picture(button.Node, "Icon", icon, 0, 4, 104, 104);
        KitchenButtonsBuilder.KeyCap(button.Node, control, -46, 46);
        var price = PriceTag(button.Node, LevelTimer.PowerUpPrice, 0, -58);
        Ui.Label(button.Node, "Caption", caption, 34, 0, -104, 150, 44, Ui.Cream, outline: 5);
        var padlock = Ui.Picture(button.Node, lockName, "ui/lock", 38, 38, 60, 60);
        Ui.Label(padlock.Node, "LockLevel", "LEVEL " + CareerLadder.FirstLevelOf(unlock), 32, -38, -48, 170, 40, Ui.Cream, outline: 5);
        button.Node.Add(new PriceLook { price = LevelTimer.PowerUpPrice, button = button, icon = picture, priceText = price, affordable = Ui.Gold });
    }

    /// <summary>A pill with a coin and <paramref name="coins"/>, lying across the foot of a button.</summary>
    private static Text PriceTag(Node parent, int coins, float x, float y)
    {
        // The figure keeps inside the plate's straight middle at every text size: a larger text shrinks there.
        var tag = Ui.Picture(parent, "Price", "ui/panel-inset", x, y, 150, 48);
        Ui.Picture(tag.Node, "Coin", "ui/coin", -46, 0, 34, 34);
        return Ui.Label(tag.Node, "PriceText", CoinFigures.Format(coins), 32, 12, 0, 80, 42, Ui.Gold, outline: 4);
    }
}
