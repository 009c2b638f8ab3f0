using PattyRush.Game.Records;
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Content;
using PattyRush.Rules;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Game.Util;
using PattyRush.Shared;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Kitchen;

public sealed partial class LevelGenerator
{
    // ---- the pictures the scene gives: each world's dressing, layers, table buttons, side foods and unlocks ----
    public string[] WorldOneSprites = new string[10];
    public string[] WorldTwoSprites = new string[10];
    public string[] WorldThreeSprites = new string[10];
    /// <summary>The burger layers of the world being played (copied from the world's set when the kitchen is dressed).</summary>
    public string[] IngredientsSprites = new string[14];
    public string[] IngredientWorld1ReferenceSprites = new string[14];
    public string[] IngredientWorld2ReferenceSprites = new string[14];
    public string[] IngredientWorld3ReferenceSprites = new string[14];
    public string[] IngredientOnTableWorld1ReferenceSprites = new string[14];
    public string[] IngredientOnTableWorld2ReferenceSprites = new string[14];
    public string[] IngredientOnTableWorld3ReferenceSprites = new string[14];
    /// <summary>The blank picture of an empty order or delivery slot.</summary>
    public string? empty;
    /// <summary>The side foods of the world being played.</summary>
    public string[] SideFoodSprites = new string[4];
    public string[] SideFoodSpritesWorld1 = new string[4];
    public string[] SideFoodSpritesWorld2 = new string[4];
    public string[] SideFoodSpritesWorld3 = new string[4];
    public string[] UnlockedSpritesWorld1 = [];
    public string[] UnlockedSpritesWorld2 = [];
    public string[] UnlockedSpritesWorld3 = [];

    // ---- the level's rules, from the mode and the career ladder ----
    /// <summary>How many customer kinds may come, from the first.</summary>
    public int maxNumberOfCharachters;
    /// <summary>The most layers a burger of this level may have.</summary>
    public int maxNumberOfIngredientsPerOrder;
    /// <summary>How many side foods are open, and so the most an order may ask for.</summary>
    public int maxNumberOfSideFoodOrders;

    // ---- the nodes the kitchen drives, bound at start ----
    public Node? hintHolder;
    public Node? sideFoodHintsHolder;
    public Text? titleUnlock;
    public Text? messageUnlock;
    public Image? imageUnlock;
    public Text? CoinsNumberText;
    public Node? DeliveryHolder;
    public Node? MainMealOrder;
    public Node? SideFoodOrder;
    public Node? DeliverySideFoodHolder;
    public Node? FoodDeliveryHolder;
    public Node? CorrectHolder;
    public Node? CharacterChangerObject;
    public string? CorrectSprite;
    public string? IncorectSprite;
    public Animator? Character;

    /// <summary>Ingredient buttons on the table.</summary>
    public const int IngredientSlots = 14;
    /// <summary>Side-food buttons on the table.</summary>
    public const int SideFoodSlots = 4;
    /// <summary>Layer slots of a burger, on the tray and in the order.</summary>
    public const int LayerSlots = 10;

    /// <summary>The tint of a locked button or power-up.</summary>
    public static readonly Color LockedTint = new(0.36f, 0.33f, 0.31f, 1);

    private SceneManager Scenes => Engine.Scenes;

    /// <summary>
    /// Scene creation: resets the level's totals, dresses the kitchen for the chosen world and, in the
    /// first world, decides whether the first-level tutorial runs.
    /// </summary>
    public override void Awake()
    {
        Services.Info("SVET JE " + GlobalVariables.numberOfWorldSelected);
        timeVideoWatched = false;
        // The assist mode is the player's choice in the settings; it holds for the whole level, and only in the career.
        assistActive = GlobalVariables.GameplayMode == GameplayModes.Career && ComfortSettings.Current.Assist;
        // Refreshes the video offers' flags for this level; the answer is not needed here.
        Ads.AdsManager.Instance?.IsVideoRewardAvailable();
        // No freeze runs in a kitchen just made, whatever the last one was doing when it was left.
        timeFreezeActive = false;
        tipsEarningsFinal = 0;
        mealEarningFinal = 0;
        gameStarted = false;
        DressKitchen(GlobalVariables.numberOfWorldSelected);
        if (GlobalVariables.numberOfWorldSelected == WorldSelection.First)
        {
            tutorial = GlobalVariables.currentLevel == 1 && !GlobalVariables.tutorialPassed;
            tipsTutorial = !tutorial;
        }
    }

    /// <summary>
    /// Applies the mode's rules and the career's level ladders, binds the nodes the kitchen drives, opens
    /// the unlocked buttons, boosts and clock power-ups, and fills the goal pop-up.
    /// </summary>
    public override void Start()
    {
        int mode = GlobalVariables.GameplayMode;
        switch (mode)
        {
            case GameplayModes.Championship: SetUpChampionship(); break;
            case GameplayModes.Career: SetUpCareer(GlobalVariables.currentLevel); break;
            case GameplayModes.TimeAttack: SetUpTimeAttack(); break;
        }

        currentCharacter = -1;
        if (mode != GameplayModes.Championship) PlayRecorder.BeginLevel(mode, GlobalVariables.numberOfWorldSelected, GlobalVariables.currentLevel, assistActive);
        hintHolder = Scenes.Find(Ingredients);
        sideFoodHintsHolder = Scenes.Find(SideFoods);
        var popUps = Scenes.Find(PopUps);
        popUps.Find(Loading).Require<Animator>().Play(LoadingDeparting, restart: true);

        if (mode != GameplayModes.Championship)
        {
            Services.Info("Ovde udje pa pukne");
            // The header's and the goal pop-up's coin labels show the balance by themselves (CoinDisplay).
            CoinsNumberText = Scenes.Find(CoinsText).Require<Text>();
        }

        titleUnlock = popUps.Find(UnlockTitle).Require<Text>();
        messageUnlock = popUps.Find(UnlockMessage).Require<Text>();
        imageUnlock = popUps.Find(UnlockItem).Require<Image>();
        SetGoalPopUp();
        BindNodes(mode);
        OpenUnlockedButtons();
        OpenBoosts(popUps.Find(Boosts), GlobalVariables.currentLevel);
        if (mode == GameplayModes.Championship) return;
        var open = CareerLadder.OpenAt(GlobalVariables.currentLevel);
        if (open.HasFlag(CareerUnlocks.FreezeTime)) OpenPowerUp(StopTime, StopTimeLock, SettingsKeys.PowerUpFreezeTime);
        if (open.HasFlag(CareerUnlocks.AddTime)) OpenPowerUp(AddTime, AddTimeLock, SettingsKeys.PowerUpAddTime);
        // A power-up far from opening is not shown at all; its lock and button keep their states.
        Scenes.Find(StopTime).Alpha = CareerLadder.Shows(CareerUnlocks.FreezeTime, GlobalVariables.currentLevel) ? 1 : 0;
        Scenes.Find(AddTime).Alpha = CareerLadder.Shows(CareerUnlocks.AddTime, GlobalVariables.currentLevel) ? 1 : 0;
    }

    /// <summary>Fills the goal pop-up and the header's goal for the current mode and level.</summary>
    public void SetGoalPopUp()
    {
        var popUps = Scenes.Find(PopUps);
        var mainGoal = Scenes.Find(MainGoalText).Require<Text>();
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.Career:
            {
                var level = LevelsParser.Row(GlobalVariables.currentLevel);
                popUps.Find(GoalLevelText).Require<Text>().Value = "LEVEL " + Number(GlobalVariables.currentLevel);
                popUps.Find(GoalStartText).Require<Text>().Value = CoinFigures.Format(level.levelGoal);
                mainGoal.Value = "0/" + CoinFigures.Format(level.levelGoal);
                if (level.levelUnlockedItem == 0) return;
                int item = level.levelUnlockedItem - 1;
                switch (GlobalVariables.numberOfWorldSelected)
                {
                    case WorldSelection.First: SetUnlockMessage(level.levelUnlockedTitleWorld1, level.levelUnlockedMessageWorld1, UnlockedSpritesWorld1[item]); break;
                    case WorldSelection.Second: SetUnlockMessage(level.levelUnlockedTitleWorld2, level.levelUnlockedMessageWorld2, UnlockedSpritesWorld2[item]); break;
                    case WorldSelection.Third: SetUnlockMessage(level.levelUnlockedTitleWorld3, level.levelUnlockedMessageWorld3, UnlockedSpritesWorld3[item]); break;
                }
                break;
            }
            case GameplayModes.TimeAttack:
                popUps.Find(GoalLevelText).Require<Text>().Value = "Time Attack";
                mainGoal.Value = "0";
                break;
        }
    }

    /// <summary>Sets the unlock pop-up's title, message and picture.</summary>
    public void SetUnlockMessage(string title, string message, string image)
    {
        titleUnlock!.Value = title;
        messageUnlock!.Value = message;
        imageUnlock!.Sprite = image;
    }

    // ---- scene creation ----

    private void DressKitchen(int numberOfWorldSelected)
    {
        string[] dressing, layers, buttons, sides;
        switch (numberOfWorldSelected)
        {
            case WorldSelection.First: (dressing, layers, buttons, sides) = (WorldOneSprites, IngredientWorld1ReferenceSprites, IngredientOnTableWorld1ReferenceSprites, SideFoodSpritesWorld1); break;
            case WorldSelection.Second: (dressing, layers, buttons, sides) = (WorldTwoSprites, IngredientWorld2ReferenceSprites, IngredientOnTableWorld2ReferenceSprites, SideFoodSpritesWorld2); break;
            case WorldSelection.Third: (dressing, layers, buttons, sides) = (WorldThreeSprites, IngredientWorld3ReferenceSprites, IngredientOnTableWorld3ReferenceSprites, SideFoodSpritesWorld3); break;
            default: return;
        }
        // The places the player decorated wear the look in use; the others the world's own dressing.
        int art = WorldSelection.ToArtWorld(numberOfWorldSelected);
        int wall = Decor.LookInUse(art, DecorLooks.Place.Wall), counter = Decor.LookInUse(art, DecorLooks.Place.Counter),
            poster = Decor.LookInUse(art, DecorLooks.Place.Poster), tray = Decor.LookInUse(art, DecorLooks.Place.Tray);
        Picture(Background).Sprite = wall == 0 ? dressing[0] : DecorLooks.Wall(art, wall);
        Picture(BackgroundBlur).Sprite = wall == 0 ? dressing[1] : DecorLooks.WallBlur(art, wall);
        Picture(Restaurant).Sprite = counter == 0 ? dressing[2] : DecorLooks.Counter(art, counter);
        Picture(KitchenPaths.Tray).Sprite = tray == 0 ? dressing[3] : DecorLooks.Tray(art, tray);
        Picture(Plate).Sprite = tray == 0 ? dressing[4] : DecorLooks.Plate(art, tray);
        Picture(LeftLeg).Sprite = dressing[5];
        Picture(RightLeg).Sprite = dressing[5];
        Picture(Table).Sprite = dressing[6];
        Picture(Poster).Sprite = poster == 0 ? dressing[7] : DecorLooks.Poster(art, poster);
        var ingredients = Scenes.Find(Ingredients);
        var sideFoods = Scenes.Find(SideFoods);
        for (int i = 0; i < IngredientSlots; i++) ingredients.GetChild(i).Require<Image>().Sprite = dressing[8];
        for (int k = 0; k < SideFoodSlots; k++) sideFoods.GetChild(k).Require<Image>().Sprite = dressing[8];
        var tiles = Scenes.Find(TableTiles);
        int tileCount = numberOfWorldSelected == WorldSelection.First ? 8 : 9;
        for (int t = 0; t < tileCount; t++) tiles.GetChild(t).Require<Image>().Sprite = dressing[9];

        for (int k = 0; k < SideFoodSlots; k++)
        {
            SideFoodSprites[k] = sides[k];
            sideFoods.GetChild(k).GetChild(0).Require<Image>().Sprite = sides[k];
        }
        for (int i = 0; i < IngredientSlots; i++)
        {
            IngredientsSprites[i] = layers[i];
            ingredients.GetChild(i).GetChild(0).Require<Image>().Sprite = buttons[i];
        }
    }

    private Image Picture(string path) => Scenes.Find(path).Require<Image>();

    // ---- start, by mode ----

    private void SetUpChampionship()
    {
        Services.Info("Chef Championship MODE".Colored(Colors.cyan));
        Scenes.Find(PowerUps).SetActive(false);
        var tray = Scenes.Find(FoodDelivery);
        tray.Require<Animator>().Enabled = false;
        tray.LocalScale = System.Numerics.Vector3.One;
        tray.AnchoredPosition = new System.Numerics.Vector2(-190, 236);
        Scenes.Find(LevelTimerHolder).SetActive(false);
        Scenes.Find(HeaderGoal).SetActive(false);
        Scenes.Find(CoinHeader).SetActive(false);
        GlobalVariables.numberOfUnlockedIngredients = IngredientSlots;
        GlobalVariables.numberOfUnlockedSideFoods = SideFoodSlots;
        // No customer comes and no order is shown: the counter is the chef's own.
        Scenes.Find(CustomerTimerHolder).SetActive(false);
        Scenes.Find(KitchenPaths.MainMealOrder).Parent!.SetActive(false);
        OfferNoChampionshipRestart();
    }

    private void SetUpCareer(int level)
    {
        Scenes.Find(Championship).SetActive(false);
        var row = CareerLadder.Row(level);
        maxNumberOfIngredientsPerOrder = row.Layers;
        maxNumberOfCharachters = row.CustomerKinds;
        GlobalVariables.numberOfUnlockedIngredients = row.Ingredients;
        GlobalVariables.numberOfUnlockedSideFoods = row.SideFoods;
    }

    private void SetUpTimeAttack()
    {
        gameStarted = true;
        Scenes.Find(Championship).SetActive(false);
        Scenes.Find(CustomerTimerHolder).SetActive(false);
        GlobalVariables.numberOfUnlockedIngredients = IngredientSlots;
        GlobalVariables.numberOfUnlockedSideFoods = SideFoodSlots;
        maxNumberOfIngredientsPerOrder = 10;
    }

    // ---- start, every mode ----

    private void BindNodes(int mode)
    {
        DeliveryHolder = Scenes.Find(Delivery);
        if (mode != GameplayModes.Championship)
        {
            MainMealOrder = Scenes.Find(KitchenPaths.MainMealOrder);
            SideFoodOrder = Scenes.Find(KitchenPaths.SideFoodOrder);
        }
        DeliverySideFoodHolder = Scenes.Find(DeliverySideFood);
        FoodDeliveryHolder = Scenes.Find(FoodDelivery);
        CorrectHolder = Scenes.Find(Correct);
        CharacterChangerObject = Scenes.Find(KitchenPaths.Character);
        CorrectSprite = Picture(CorrectImage).Sprite;
        IncorectSprite = Picture(IncorrectImage).Sprite;
        Character = Scenes.Find(CharacterAnimation).Require<Animator>();
    }

    private void OpenUnlockedButtons()
    {
        maxNumberOfSideFoodOrders = GlobalVariables.numberOfUnlockedSideFoods;
        for (int k = 0; k < maxNumberOfSideFoodOrders; k++) OpenSlot(sideFoodHintsHolder!.GetChild(k));
        for (int i = 0; i < GlobalVariables.numberOfUnlockedIngredients; i++) OpenSlot(hintHolder!.GetChild(i));
        if (GlobalVariables.GameplayMode != GameplayModes.Career) return;
        for (int k = maxNumberOfSideFoodOrders; k < SideFoodSlots; k++) NameOpeningLevel(sideFoodHintsHolder!.GetChild(k), CareerLadder.FirstLevelWithSideFood(k + 1));
        for (int i = GlobalVariables.numberOfUnlockedIngredients; i < IngredientSlots; i++) NameOpeningLevel(hintHolder!.GetChild(i), CareerLadder.FirstLevelWithIngredient(i + 1));
    }

    /// <summary>Writes the level that opens a locked slot on it, for the pointer to find.</summary>
    private static void NameOpeningLevel(Node slot, int level)
    {
        if (level > 0) slot.Find(SlotOpensAt).Require<Text>().Value = "LEVEL\n" + Number(level);
    }

    private static void OpenSlot(Node slot)
    {
        var button = slot.GetChild(0);
        button.SetActive(true);
        button.Require<Image>().Color = Color.White;
        slot.GetChild(1).SetActive(false);
    }

    private static void OpenBoosts(Node panel, int level)
    {
        (CareerUnlocks Boost, string Key)[] boosts = [(CareerUnlocks.HintsBoost, SettingsKeys.BoostHints),
            (CareerUnlocks.MagnetBoost, SettingsKeys.BoostMagnet), (CareerUnlocks.HappinessBoost, SettingsKeys.BoostHappines)];
        var open = CareerLadder.OpenAt(level);
        bool stored = false, anyShown = false;
        for (int b = 0; b < boosts.Length; b++)
        {
            // A boost far from opening is not shown; within a few levels its lock shows the level that opens it.
            bool shows = CareerLadder.Shows(boosts[b].Boost, level);
            panel.GetChild(b).Alpha = shows ? 1 : 0;
            anyShown |= shows;
            if (!open.HasFlag(boosts[b].Boost)) continue;
            var boost = panel.GetChild(b);
            boost.GetChild(0).Require<Image>().Color = Color.White;
            boost.GetChild(2).Require<Text>().Color = Color.White;
            boost.GetChild(3).SetActive(false);
            boost.GetChild(0).Require<Button>().Interactable = true;
            Services.Settings.SetInt(boosts[b].Key, 1);
            stored = true;
        }
        if (stored) Services.Settings.Flush();
        if (panel.Parent?.FindOrNull(BoostsCaption) is { } caption) caption.Alpha = anyShown ? 1 : 0;
        LayOutBoosts(panel, level, [.. boosts.Select(b => b.Boost)]);
    }

    /// <summary>The goal pop-up's line about the next boost to open (in its "ContentHolder").</summary>
    public const string NextBoostLine = NextBoostText;
    private const int BoostName = 5;
    private const float BoostSpacing = 270, LoneBoostX = -205, BoostButtonY = 30;

    /// <summary>
    /// Lays the goal pop-up out around what it shows, never a row with empty places: the boosts shown sit centred
    /// in their row; beside a lone boost a line names the next one and the level that opens it; with no boost yet the
    /// goal and the balance come down to the middle, over that line.
    /// </summary>
    private static void LayOutBoosts(Node panel, int level, CareerUnlocks[] boosts)
    {
        var shown = new List<Node>();
        int next = -1;
        for (int b = 0; b < boosts.Length; b++)
        {
            if (CareerLadder.Shows(boosts[b], level)) shown.Add(panel.GetChild(b));
            else if (next < 0) next = b;
        }
        var content = panel.Parent!;
        var line = content.FindOrNull(NextBoostLine)?.GetComponent<Text>();
        bool lone = shown.Count == 1 && next >= 0;
        for (int i = 0; i < shown.Count; i++)
            shown[i].AnchoredPosition = new System.Numerics.Vector2(lone ? LoneBoostX : (i - (shown.Count - 1) / 2f) * BoostSpacing, 0);
        if (line is null) return;
        string Name(int b) => panel.GetChild(b).GetChild(BoostName).Require<Text>().Value;
        string opens = next < 0 ? "" : Number(CareerLadder.FirstLevelOf(boosts[next]));
        if (shown.Count == 0 && next >= 0)
        {
            line.Value = $"Your first boost, {Name(next)}, opens at level {opens}";
            line.Node.AnchoredPosition = new System.Numerics.Vector2(0, -90);
            line.Node.SizeDelta = new System.Numerics.Vector2(800, 110);
            foreach (var holder in new[] { "GoalHolder", "CoinsHolder" })
                if (content.FindOrNull(holder) is { } inset) inset.AnchoredPosition = new System.Numerics.Vector2(inset.AnchoredPosition.X, 90);
        }
        else if (lone)
        {
            line.Value = $"Next: {Name(next)} opens at level {opens}";
            line.Node.AnchoredPosition = new System.Numerics.Vector2(LoneBoostX + 300, panel.AnchoredPosition.Y + BoostButtonY);
            line.Node.SizeDelta = new System.Numerics.Vector2(380, 150);
        }
        else line.Value = "";
    }

    private void OpenPowerUp(string power, string locked, string key)
    {
        var node = Scenes.Find(power);
        node.Require<Image>().Color = Color.White;
        node.Require<Button>().Interactable = true;
        Scenes.Find(locked).SetActive(false);
        Services.Settings.SetInt(key, 1);
        Services.Settings.Flush();
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
