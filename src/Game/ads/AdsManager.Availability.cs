using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Ads;

public sealed partial class AdsManager
{
    private string _offersScene = "";
    private bool _lastAvailable;

    /// <summary>Shows or hides the offers of the loaded scene by whether a rewarded video can be shown now.</summary>
    public void IsVideoRewardAvailable() => ApplyAvailability(isVideoAvaiable());

    /// <summary>
    /// The offers as the availability table says: in the main scene the cooldown's speed-up button (and the
    /// main menu's and the shop's video entries) follow <paramref name="available"/>; in a career level the goal
    /// pop-up's extra-time offer shows only while no video was watched for the level and Play has not been
    /// pressed; in the championship the
    /// flag that its offer reads. Nothing elsewhere.
    /// </summary>
    public void ApplyAvailability(bool available)
    {
        _lastAvailable = available;
        var scenes = Engine.Scenes;
        switch (scenes.ActiveSceneName)
        {
            case "MainScene":
                scenes.FindOrNull(AdPaths.Canvas)?.FindOrNull(AdPaths.SpeedUpButton)?.SetActive(available);
                scenes.FindOrNull(AdPaths.MainMenuVideoButton)?.SetActive(available);
                scenes.FindOrNull(AdPaths.ShopFreeCoinsButton)?.SetActive(available);
                break;
            case "GamePlay" when GlobalVariables.GameplayMode == GameplayModes.Career:
                // Once Play is pressed the goal pop-up is on its way out: its offer goes with it.
                var offer = scenes.FindOrNull(AdPaths.PopUps)?.FindOrNull(AdPaths.GoalOffer);
                if (!available || LevelGenerator.gameStarted) offer?.SetActive(false);
                else if (!LevelGenerator.timeVideoWatched) offer?.SetActive(true);
                break;
            case "GamePlay" when GlobalVariables.GameplayMode == GameplayModes.Championship:
                LevelGenerator.videoChampAvailable = available;
                break;
        }
    }

    /// <summary>
    /// Keeps the offers honest between the networks' events: on the first frame of each scene, and whenever
    /// a network gains or loses its video without an event (the second network has none).
    /// </summary>
    public override void Update(float dt)
    {
        string scene = Engine.Scenes.ActiveSceneName;
        bool available = isVideoAvaiable();
        if (scene == _offersScene && available == _lastAvailable) return;
        if (scene != _offersScene)
        {
            _offersScene = scene;
            ShowRemoveAdsDone();
        }
        ApplyAvailability(available);
    }

    /// <summary>True while an advert (a card or a clip) covers the screen.</summary>
    public bool AdvertShowing => Node.GetComponentInChildren<AdScreen>() is { Showing: not null };

    /// <summary>A player who removed adverts finds the shop's button in its done look at every visit.</summary>
    private void ShowRemoveAdsDone()
    {
        if (!GlobalVariables.removeAds || Engine.Scenes.FindOrNull(AdPaths.ShopContent) is null) return;
        Engine.Scenes.FindOrNull(AdPaths.Canvas)?.GetComponent<MenuManager>()?.ShowAdsRemoved();
    }
}
