using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Nodes switched off when the controller starts; set in the scene.</summary>
    public Engine.Scene.Node[]? disabledObjects;
    /// <summary>The rate prompt "PopUps/PopUpRate" (main scene), found at start.</summary>
    public Engine.Scene.Node? ratePopUp;
    /// <summary>"LevelsHolder", the parent of the 60 level buttons (main scene), found at start.</summary>
    public Engine.Scene.Node? Levels;
    /// <summary>The coin displays of the world chooser, the level chooser and the shop, found at start.</summary>
    public Text? CoinsWorld, CoinsLevel, CoinsShop;
    /// <summary>Seconds before the start-up pop-up of the main menu.</summary>
    public float timePopUp = 1.2f;


    /// <summary>
    /// The controller's start in either scene: counts the start, sets the back-key state and the music,
    /// fills the main scene's coin and star displays and world locks, switches off the scene's
    /// <see cref="disabledObjects"/> and opens <see cref="currentMenu"/>.
    /// </summary>
    public override void Start()
    {
        GlobalVariables.numberOfStart = Saturating.Add(GlobalVariables.numberOfStart, 1);
        string scene = Engine.Scenes.ActiveSceneName;
        if (scene == "MainScene") StartInMainScene();
        else if (scene == "GamePlay")
        {
            OpenPanels.Settle(PopUpTypes.Ignored);
            SoundManager.Instance?.Play_GameplayMusic();
        }
        if (disabledObjects is not null)
        {
            Services.Info("disabledObjects.Length " + disabledObjects.Length);
            foreach (var node in disabledObjects) node.SetActive(false);
        }
        if (scene != "MapScene" && currentMenu is not null) ShowMenu(currentMenu.Node);
        if (scene == "MainScene") OpenRequestedWorldChooser();
        if (scene == "MainScene") StartUpOfferDecision();
    }

    private void StartInMainScene()
    {
        OpenPanels.Settle(PopUpTypes.Main.Home);
        SoundManager.Instance?.Play_MenuMusic();
        var scenes = Engine.Scenes;
        Levels = scenes.Find(MenuPaths.Main.Anywhere.Levels);
        ratePopUp = Node.Find(MenuPaths.Main.RatePopUp);

        // The coin labels show the balance by themselves (CoinDisplay); these are bound for the parts that count on them.
        CoinsWorld = scenes.Find(MenuPaths.Main.Anywhere.WorldChooserCoins).Require<Text>();
        CoinsLevel = scenes.Find(MenuPaths.Main.Anywhere.LevelChooserCoins).Require<Text>();
        CoinsShop = scenes.Find(MenuPaths.Main.Anywhere.ShopCoins).Require<Text>();

        GlobalVariables.Instance?.ReadLevels();
        string stars = GlobalVariables.currentStars.ToString();
        scenes.Find(MenuPaths.Main.Anywhere.WorldChooserStars).Require<Text>().Value = stars;
        scenes.Find(MenuPaths.Main.Anywhere.LevelChooserStars).Require<Text>().Value = stars;
        int[] perWorld = [GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3];
        for (int w = 0; w < perWorld.Length; w++)
            scenes.Find(MenuPaths.Main.Anywhere.WorldStars(w + 1)).Require<Text>().Value = perWorld[w].ToString();

        // The lock pictures follow the stars; entering a world is decided by the worlds unlocked.
        if (GlobalVariables.currentStars >= 310) Node.Find(MenuPaths.Main.World3Lock).SetActive(false);
        if (GlobalVariables.currentStars >= 150) Node.Find(MenuPaths.Main.World2Lock).SetActive(false);

        AnnounceNewWorld();
        ShowSelectedWorld();
        // The daily reward, decided as the scene woke, is the panel on top until it is collected or closed.
        if (Node.FindOrNull(DailyRewards.Holder)?.GetComponent<DailyRewards>() is { Awarded: true } reward)
            OpenPanels.Open(reward.PanelNode, PopUpTypes.Main.DailyReward, Engine.Time.Now);
    }
}
