using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Controls;
using PattyRush.Game.Kitchen;
using PattyRush.Rules;
using PattyRush.Game.Menus;
using PattyRush.Shared;
using static PattyRush.Game.Kitchen.KitchenPaths;
using static PattyRush.Game.Scenes.GamePlay.KitchenPanelKit;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The pop-ups before play: the level's goal with the boosts for sale, and what a new level brings.</summary>
public static class GoalPopUpBuilder
{
    /// <summary>
    /// The three boosts of the goal pop-up, by their child of "PowerslHolder": icon, price in coins (the kitchen's
    /// prices), name, what it does, what opens it on the career ladder, the control that presses it and what buys it.
    /// </summary>
    private static readonly BoostOffer[] BoostOffers =
    [
        new("ui/boost-hints", 1000, "HINTS", "Shows the next tap", CareerUnlocks.HintsBoost, Control.Boost1, k => k.ActivateHintPowerUp()),
        new("ui/boost-tipmaster", 1500, "TIP MASTER", "Tips collect themselves", CareerUnlocks.MagnetBoost, Control.Boost2, k => k.ActivateTipMasterPowerUp()),
        new("ui/boost-happy", 800, "HAPPY TIME", "Customers wait 1 s longer", CareerUnlocks.HappinessBoost, Control.Boost3, k => k.ActivateHappyTimePowerUp()),
    ];

    private sealed record BoostOffer(string Icon, int Price, string Name, string Caption, CareerUnlocks Unlock, Control Key, Action<LevelGenerator> Buy);

    /// <summary>
    /// The goal pop-up "PopUpGoal" (the level, its goal, the coin balance, the boosts for sale and "ButtonPlay")
    /// and the unlock pop-up "PopUpUnlocked" (what the level brings, with "ButtonContinue"). The buttons that
    /// start play are bound by the pop-up flow.
    /// </summary>
    public static void Build(GamePlayContext scene)
    {
        BuildGoalPopUp(scene.PopUps);
        BuildUnlockPopUp(scene.PopUps);
    }

    private static void BuildGoalPopUp(Node popUps)
    {
        var body = Ui.PopUp(popUps, "PopUpGoal", 940, 760).Find("AnimationHolder/Body");

        var header = Ui.Picture(body, "HeaderHolder", "ui/ribbon", 0, 350, 760, 200);
        Ui.Title(header.Node, "TextHeaderGoalLevel", "LEVEL 1", 70, 0, 18, 560, 96, Color.White, outline: 7);

        var content = Ui.Fill(body, "ContentHolder");
        var goal = Ui.Picture(content, "GoalHolder", "ui/panel-inset", -170, 170, 420, 150);
        Ui.Label(goal.Node, "GoalCaption", "GOAL", 36, 0, 44, 300, 50, Ui.Cream, outline: 4);
        Ui.Picture(goal.Node, "GoalCoin", "ui/coin", -110, -18, 76, 76);
        Ui.Label(goal.Node, "StartGoalText", "0", 72, 40, -18, 240, 90, Ui.Gold, outline: 6);

        var coins = Ui.Picture(content, "CoinsHolder", "ui/panel-inset", 230, 170, 300, 150);
        coins.Node.Add(new Animator()).AddState(CoinsRefused());
        Ui.Label(coins.Node, "CoinsCaption", "YOUR COINS", 30, 0, 44, 260, 46, Ui.Cream, outline: 4);
        Ui.Picture(coins.Node, "Coin", "ui/coin", -92, -18, 64, 64);
        Ui.Label(coins.Node, "NumberOfCoinsGoal", "0", 56, 34, -18, 190, 76, Ui.Gold, outline: 5).Node.Add(new CoinDisplay());

        Ui.Label(content, "BoostsCaption", "BOOST YOUR LEVEL", 38, 0, 62, 600, 50, Ui.Ink, outline: 0);
        var boosts = Ui.Node(content, "PowerslHolder", 0, -110, 840, 240);
        for (int b = 0; b < BoostOffers.Length; b++) Boost(boosts, b, BoostOffers[b]);
        // What opens next, where the level shows few boosts (laid out with the boosts when the kitchen opens them).
        Ui.Label(content, LevelGenerator.NextBoostLine, "", 38, 0, -80, 380, 170, Ui.Ink, outline: 0);

        Ui.Button(body, "ButtonPlay", "ui/button-green", "PLAY", 0, -338, 360, 130, captionSize: 70);
    }

    /// <summary>
    /// A boost offer. Child 0 is its button (the icon, with its key), 1 the coin beside the price, 2 the price, 3 the
    /// padlock of a boost the level does not open yet (with the level that opens it), 4 the mark of a bought boost,
    /// 5 the name, 6 what it does.
    /// </summary>
    /// <summary>The price colour of a boost the level does not open yet.</summary>
    private static readonly Color LockedPrice = new(0.8f, 0.76f, 0.72f, 1);

    private static void Boost(Node panel, int index, BoostOffer offer)
    {
        var boost = Ui.Node(panel, "Boost" + index, (index - 1) * 270, 0, 250, 260);
        var button = Ui.Button(boost, "BoostButton", "ui/panel", null, 0, 30, 160, 160);
        button.Interactable = false;
        button.OnClick(() => offer.Buy(button.Engine.Scenes.Find(KitchenController).Require<LevelGenerator>()));
        button.Node.Require<Image>().Color = LevelGenerator.LockedTint;
        var icon = Ui.Picture(button.Node, "Icon", offer.Icon, 0, 4, 122, 122);
        KitchenButtonsBuilder.KeyCap(button.Node, offer.Key, -58, 58);
        // The price stands right of its coin, the name above the tile and the bought mark inside its corner, clear of
        // one another at any text size.
        Ui.Picture(boost, "PriceCoin", "ui/coin", -56, -78, 46, 46);
        var price = Ui.Label(boost, "PriceText", CoinFigures.Format(offer.Price), 42, 36, -78, 132, 54, Ui.Gold, outline: 5);
        // A locked boost's price is a clear pale grey, not a dark tint lost in its outline.
        price.Color = LockedPrice;
        var padlock = Ui.Picture(boost, "Lock", "ui/lock", 0, 40, 84, 84);
        Ui.Label(padlock.Node, "LockLevel", "LEVEL " + CareerLadder.FirstLevelOf(offer.Unlock), 32, 0, -62, 170, 40, Ui.Cream, outline: 4);
        var bought = Ui.Picture(boost, "Bought", "ui/mark-correct", 72, 72, 64, 64);
        bought.Node.SetActive(false);
        Ui.Label(boost, "Name", offer.Name, 32, 0, 132, 260, 40, Ui.Ink, outline: 0);
        // Big enough to read in the smallest window: a longer caption takes two lines.
        Ui.Label(boost, "Caption", offer.Caption, 30, 0, -128, 268, 70, Ui.Ink, outline: 0);
        boost.Add(new PriceLook { price = offer.Price, button = button, icon = icon, priceText = price, boughtMark = bought.Node });
    }

    private static void BuildUnlockPopUp(Node popUps)
    {
        var body = Ui.PopUp(popUps, "PopUpUnlocked", 860, 720).Find("AnimationHolder/Body");
        var header = Ui.Picture(body, "HeaderHolder", "ui/ribbon", 0, 330, 760, 200);
        Ui.Title(header.Node, "TextHeader", "NEW!", 62, 0, 18, 600, 96, Color.White, outline: 7);

        var content = Ui.Fill(body, "ContentHolder");
        var item = Ui.Picture(content, "ItemBG", "ui/panel-inset", 0, 90, 320, 320);
        var glow = Ui.Picture(item.Node, "Glow", "ui/sparkle", 0, 0, 300, 300);
        glow.Node.Add(new Animator { DefaultState = "Shine" }).AddState(Clips.Pulse("Shine", 0.12f, 1.6f, loop: true));
        var picture = Ui.Picture(item.Node, "Item", "", 0, 0, 280, 280);
        picture.PreserveAspect = true;
        picture.Node.Add(new Animator { DefaultState = "Bob" }).AddState(Clips.Bob("Bob", 8, 2f));
        var text = Ui.Picture(content, "TextBG", "ui/panel-inset", 0, -165, 700, 150);
        Ui.Label(text.Node, "TextMessage", "", 38, 0, 0, 640, 130, Ui.Cream, outline: 4);

        Ui.Button(body, "ButtonContinue", "ui/button-green", "CONTINUE", 0, -318, 400, 130, captionSize: 60);
    }
}
