using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Ads;
using PattyRush.Game.Menus;
using PattyRush.Game.State;
using PattyRush.Shared;

namespace PattyRush.Game.Scenes;

/// <summary>The main scene's advert offers, wired to the advert code.</summary>
public static class AdOffersBuilder
{
    /// <summary>
    /// The main scene's adverts: the main menu's video button "ButtonVideo" (100 coins, key V), the coin
    /// display's "HomeCoinsWatchVideo" flourish, the championship lock's speed-up button, the shop's free-coins
    /// entry and its "Remove ads". The video entries show only while a video can be shown (the AdsManager
    /// switches them).
    /// </summary>
    public static void Build(MainSceneContext scene)
    {
        var (canvas, manager, holder) = (scene.Canvas, scene.Manager, scene.MainMenuHolder);
        var video = Ui.Button(holder, "ButtonVideo", "ui/button-green", null, -650, -400, 440, 140, () =>
        {
            manager.PlayButtonSound();
            manager.ShowVideoReward(0);
        });
        video.Shortcut = Key.V;
        Ui.Picture(video.Node, "Icon", "ui/icon-video", -150, 6, 100, 100).PreserveAspect = true;
        Ui.Picture(video.Node, "Coin", "ui/coin", -50, 6, 64, 64);
        Ui.Label(video.Node, "Text", CoinFigures.Signed(AdsManager.VideoCoins), 60, 80, 8, 200, 90, Ui.Cream);
        Ui.CornerKeyCap(video.Node, "V");
        video.Node.SetActive(false);

        var speedUp = canvas.Find(AdPaths.SpeedUpButton).Require<Button>();
        speedUp.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.ShowVideoReward(0);
        });

        holder.Find(AdPaths.CoinHomeHolder).Add(new Animator()).AddState(Clips.Pulse(AdPaths.HomeCoinsWatchVideo, 0.15f, 0.7f));

        var freeCoinsNode = scene.Menus.Find(AdPaths.ShopFreeCoinsButton);
        var freeCoins = freeCoinsNode.Require<Button>();
        freeCoins.Interactable = true;
        freeCoins.Shortcut = Key.V;
        freeCoins.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.ShowVideoReward(0);
        });
        ShopBuilder.CoinPlate(freeCoinsNode.Find("Price"), CoinFigures.Signed(AdsManager.VideoCoins));
        Ui.CornerKeyCap(freeCoinsNode, "V", 44);
        freeCoinsNode.SetActive(false);

        var shop = scene.Menus.Find("ShopHolder");
        var removeAds = shop.Find("AnimationHolder/ShopPartHolder/" + AdPaths.RemoveAdsButton).Require<Button>();
        removeAds.Interactable = !GlobalVariables.removeAds;
        removeAds.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.BuyRemoveAds();
        });
        shop.Add(new RemoveAdsLook { Manager = manager, Button = removeAds, Caption = removeAds.Node.Find("Price/Text").Require<Text>() });
    }
}
