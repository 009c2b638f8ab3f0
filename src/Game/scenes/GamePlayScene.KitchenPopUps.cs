/*
 * Lays out two pop-ups of the gameplay scene as node trees under one parent: the goal pop-up with
 * its boost offers, and the pop-up that presents something new. Positions are offsets from the
 * middle of the parent node. Texts, prices and locks get only their starting values here, and no
 * click handlers are attached, so code that binds or fills these nodes has to find them by name or
 * child index. Renaming or reordering nodes therefore affects that code too.
 */
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The three boosts of the goal pop-up: icon, price in coins and name.</summary>
    private static readonly (string Icon, int Price, string Name)[] BoostOffers =
        [("ui/boost-hints", 1000, "HINTS"), ("ui/boost-tipmaster", 1500, "TIP MASTER"), ("ui/boost-happy", 800, "HAPPY TIME")];

    /// <summary>
    /// The goal pop-up "PopUpGoal" (the level, its goal, the coin balance, the boosts for sale and "ButtonPlay")
    /// and the unlock pop-up "PopUpUnlocked" (what the level brings, with "ButtonContinue"). The buttons that
    /// start play are bound by the pop-up flow.
    /// </summary>
    private static void BuildGoalAndUnlockPopUps(Node popUps)
    {
        BuildGoalPopUp(popUps);
        BuildUnlockPopUp(popUps);
    }

    private static void BuildGoalPopUp(Node popUps)
    {
        var body = Ui.PopUp(popUps, "PopUpGoal", 940, 760).Find("AnimationHolder/Body");

        // The ribbon overhangs the panel: its centre is at 350 and it is 200 high, so it reaches
        // 450, while a body 760 high ends at 380.
        var header = Ui.Picture(body, "HeaderHolder", "ui/ribbon", 0, 350, 760, 200);
        Ui.Label(header.Node, "TextHeaderGoalLevel", "LEVEL 1", 70, 0, 18, 560, 96, Color.White, outline: 7);

        var content = Ui.Fill(body, "ContentHolder");
        var goal = Ui.Picture(content, "GoalHolder", "ui/panel-inset", -170, 170, 420, 150);
        Ui.Label(goal.Node, "GoalCaption", "GOAL", 36, 0, 44, 300, 50, Ui.Cream, outline: 4);
        Ui.Picture(goal.Node, "GoalCoin", "ui/coin", -110, -18, 76, 76);
        Ui.Label(goal.Node, "StartGoalText", "0", 72, 40, -18, 240, 90, Ui.Gold, outline: 6);

        var coins = Ui.Picture(content, "CoinsHolder", "ui/panel-inset", 230, 170, 300, 150);
        // The refusal animation swings the coin panel sideways by 14, then 10, then 4 pixels.
        // Green and blue dip to 0.4 while red is left alone, so the panel flashes red. Every track
        // ends on its neutral value, which leaves the panel in place and untinted after half a
        // second.
        coins.Node.Add(new Animator()).AddState(new AnimationClip(KitchenPaths.NotEnoughCoins, 0.5f, false, null,
            new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(0.08f, 14), new Keyframe(0.16f, -14), new Keyframe(0.24f, 10),
                new Keyframe(0.32f, -10), new Keyframe(0.4f, 4), new Keyframe(0.5f, 0)),
            new Track(TrackTarget.TintG, new Keyframe(0, 1), new Keyframe(0.1f, 0.4f), new Keyframe(0.5f, 1)),
            new Track(TrackTarget.TintB, new Keyframe(0, 1), new Keyframe(0.1f, 0.4f), new Keyframe(0.5f, 1))));
        Ui.Label(coins.Node, "CoinsCaption", "YOUR COINS", 30, 0, 44, 260, 46, Ui.Cream, outline: 4);
        Ui.Picture(coins.Node, "Coin", "ui/coin", -92, -18, 64, 64);
        Ui.Label(coins.Node, "NumberOfCoinsGoal", "0", 56, 34, -18, 190, 76, Ui.Gold, outline: 5).Node.Add(new CoinDisplay());

        Ui.Label(content, "BoostsCaption", "BOOST YOUR LEVEL", 38, 0, 40, 600, 56, Ui.Ink, outline: 0);
        var boosts = Ui.Node(content, "PowerslHolder", 0, -110, 840, 240);
        // The position in BoostOffers becomes both the node name, "Boost0" to "Boost2", and the
        // column, so reordering the offers moves and renames them.
        for (int b = 0; b < BoostOffers.Length; b++) Boost(boosts, b, BoostOffers[b]);

        Ui.Button(body, "ButtonPlay", "ui/button-green", "PLAY", 0, -338, 360, 130, captionSize: 70);
    }

    /// <summary>
    /// A boost offer. Child 0 is its button (the icon), 1 the coin beside the price, 2 the price, 3 the padlock
    /// of a boost the level does not open yet, 4 the mark of a bought boost, 5 the name.
    /// </summary>
    private static void Boost(Node panel, int index, (string Icon, int Price, string Name) offer)
    {
        // Columns are 270 apart around the middle one, giving x = -270, 0 and 270; at 250 wide,
        // neighbours keep a gap of 20. Child indices follow the order of the calls below, so a new
        // child belongs after the name.
        var boost = Ui.Node(panel, "Boost" + index, (index - 1) * 270, 0, 250, 240);
        var button = Ui.Button(boost, "BoostButton", "ui/panel", null, 0, 24, 170, 170);
        // An offer starts locked as a whole: the button ignores taps, button and price share the
        // locked tint, and the padlock shows. Unlocking has to undo all of these together.
        button.Interactable = false;
        button.Node.Require<Image>().Color = LevelGenerator.LockedTint;
        Ui.Picture(button.Node, "Icon", offer.Icon, 0, 4, 130, 130);
        Ui.Picture(boost, "PriceCoin", "ui/coin", -52, -92, 50, 50);
        var price = Ui.Label(boost, "PriceText", offer.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, 24, -92, 140, 56, Ui.Gold, outline: 4);
        price.Color = LevelGenerator.LockedTint;
        Ui.Picture(boost, "Lock", "ui/lock", 0, 24, 90, 90);
        var bought = Ui.Picture(boost, "Bought", "ui/mark-correct", 62, 86, 76, 76);
        // The mark stays in the tree while hidden, so the name after it keeps index 5.
        bought.Node.SetActive(false);
        Ui.Label(boost, "Name", offer.Name, 28, 0, 120, 250, 40, Ui.Ink, outline: 0);
    }

    private static void BuildUnlockPopUp(Node popUps)
    {
        var body = Ui.PopUp(popUps, "PopUpUnlocked", 860, 720).Find("AnimationHolder/Body");
        var header = Ui.Picture(body, "HeaderHolder", "ui/ribbon", 0, 330, 760, 200);
        Ui.Label(header.Node, "TextHeader", "NEW!", 62, 0, 18, 600, 96, Color.White, outline: 7);

        var content = Ui.Fill(body, "ContentHolder");
        var item = Ui.Picture(content, "ItemBG", "ui/panel-inset", 0, 90, 320, 320);
        // The glow is added before the item and so lies behind it, showing 10 pixels past the
        // picture's box on each side.
        var glow = Ui.Picture(item.Node, "Glow", "ui/sparkle", 0, 0, 300, 300);
        glow.Node.Add(new Animator { DefaultState = "Shine" }).AddState(Clips.Pulse("Shine", 0.12f, 1.6f, loop: true));
        // Picture and message both start empty and need filling before the pop-up is shown.
        // Keeping the aspect lets a picture of any shape fit the square unstretched.
        var picture = Ui.Picture(item.Node, "Item", "", 0, 0, 280, 280);
        picture.PreserveAspect = true;
        picture.Node.Add(new Animator { DefaultState = "Bob" }).AddState(Clips.Bob("Bob", 8, 2f));
        var text = Ui.Picture(content, "TextBG", "ui/panel-inset", 0, -165, 700, 150);
        Ui.Label(text.Node, "TextMessage", "", 38, 0, 0, 640, 130, Ui.Cream, outline: 4);

        Ui.Button(body, "ButtonContinue", "ui/button-green", "CONTINUE", 0, -318, 400, 130, captionSize: 60);
    }
}
