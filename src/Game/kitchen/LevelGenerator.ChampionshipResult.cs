using PattyRush.Game.Records;
using System.Globalization;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;
using PattyRush.Shared;
using static PattyRush.Game.Kitchen.KitchenPaths;

namespace PattyRush.Game.Kitchen;

public sealed partial class LevelGenerator
{
    /// <summary>The place holders of the leaderboard, first place first.</summary>
    public static readonly string[] PlaceHolders = KitchenPaths.PlaceHolders;

    /// <summary>The chef's own name on the podium stands out from the rivals' (ink).</summary>
    public static readonly Engine.Color ChefNameColour = new(0.82f, 0.16f, 0.1f, 1), RivalNameColour = new(0.29f, 0.17f, 0.09f, 1);

    // One submit per visit: a second tap on Submit must not pay again.
    private bool _submitted;

    /// <summary>True once the chef's burger has been submitted in this visit.</summary>
    public bool Submitted => _submitted;

    /// <summary>
    /// The submit button: an empty tray is refused with the hint shake; otherwise the burger goes to the
    /// judges (through the video offer when a video can be shown), the result is settled at once and the
    /// kitchen closes: no more taps, and the back key no longer pauses (so no restart can replay the entry).
    /// </summary>
    public void SubmitMeal()
    {
        if (_submitted) return;
        CheckChampionshipVideo();
        if (championshipallMealsOrder.Count == 0)
        {
            hintHolder!.GetChild(0).Require<Animator>().Play(ChampionshipWrong, restart: true);
            return;
        }
        _submitted = true;
        gameActive = false;
        OpenPanels.Settle(PopUpTypes.Ignored);
        CloseChampionshipKitchen();

        var popUps = Scenes.Find(PopUps);
        CopyLayers(DeliveryHolder!, popUps.Find(TastingBurger));
        if (videoChampAvailable) popUps.Find(WatchVideo).SetActive(true);
        else
        {
            popUps.Find(WaitingForJudges).SetActive(true);
            StartRoutine(nameof(WaitForJudges), WaitForJudges());
        }
        Scenes.Find(KitchenPaths.Canvas).Require<MenuManager>().ShowPopUpMenu(popUps.Find(ChefChampionshipMenu));
        GenerateLeaderBoardFood(ChampionshipVideo.IsKept(Services.Settings));
    }

    /// <summary>Whether a rewarded video can be offered now: the ads' availability check sets the flag.</summary>
    private static void CheckChampionshipVideo()
    {
        if (Ads.AdsManager.Instance is { } ads) ads.IsVideoRewardAvailable();
        else videoChampAvailable = false;
    }

    /// <summary>Declines the video offer (or follows a finished video): the offer leaves and the judges' wait starts.</summary>
    public void CloseWatchVideoReview()
    {
        Scenes.Find(WatchVideo).Require<Animator>().Play(WatchVideoDeparting, restart: true);
        Scenes.Find(PopUps).Find(WaitingForJudges).SetActive(true);
        StartRoutine(nameof(WaitForJudges), WaitForJudges());
    }

    /// <summary>The judges' wait: after 0.5 s the judges' panel arrives, tastes for 5 s and leaves; its departure brings the leaderboard.</summary>
    public IEnumerator<Wait> WaitForJudges()
    {
        yield return Wait.Seconds(0.5);
        var judges = Scenes.Find(PopUps).Find(WaitingForJudges).Require<Animator>();
        judges.Play(WaitingForJudgesArriving, restart: true);
        yield return Wait.Seconds(5);
        judges.Play(WaitingForJudgesDeparting, restart: true);
    }

    /// <summary>
    /// Settles the attempt: draws the chef's place (better odds when <paramref name="videoWatched"/>: a video
    /// watched at an earlier entry), shows the chef's burger there and two random rival burgers in the other
    /// places, pays the place's coins, starts the two-hour lock and uses up the kept video, all in one save.
    /// </summary>
    public void GenerateLeaderBoardFood(bool videoWatched)
    {
        // The prize, the lock and the entry are kept together: a prize is never kept without its lock.
        using var action = Services.Settings.BeginAction(PlayerActions.ChampionshipSubmit);
        float r = Services.Random.Range(0f, 1f);
        int place = ChampionshipRules.PlaceFor(r, videoWatched);
        CopyChefBurger(PlaceFood(place));
        int won = ChampionshipRules.CoinsFor(place);

        var (better, worse) = ChampionshipRules.RivalPlaces(place);
        Scenes.Find(PodiumName(place)).Require<Text>().Value = "YOU";
        Scenes.Find(PodiumName(better)).Require<Text>().Value = GetRandomName();
        Scenes.Find(PodiumName(worse)).Require<Text>().Value = GetRandomName();

        var random = Services.Random;
        int a = random.Range(5, 9), b = random.Range(5, 9), c = random.Range(0, 5), d = random.Range(0, 5);
        FillRivalBurger(PlaceFood(better), a, c);
        FillRivalBurger(PlaceFood(worse), b, d);

        // The entry is one save: the lock, the kept video used up, and the prize (whose change flushes).
        var store = Services.Settings;
        var now = Services.Clock.Now;
        ChampionshipCooldown.Start(store, now);
        ChampionshipVideo.UseUp(store);
        GlobalVariables.ChangeCoins(won, CoinSource.Championship);
        PlayRecorder.RecordChampionship(place, won);
        ShowChampionshipResult(place, won, now + TimeSpan.FromSeconds(ChampionshipCooldown.Duration));
    }

    /// <summary>One rival chef's name, a girl's or a boy's at random.</summary>
    public string GetRandomName()
    {
        int girl = Services.Random.Range(0, 2);
        int index = Services.Random.Range(0, 15);
        return girl == 1 ? girlNames[index] : boyNames[index];
    }

    /// <summary>"FoodHolder" of place 1 to 3.</summary>
    private Node PlaceFood(int place) => Scenes.Find(PodiumFood(place));

    private void CopyChefBurger(Node food)
    {
        CopyLayers(DeliveryHolder!, food.Find(PodiumLayers));
        CopyLayers(DeliverySideFoodHolder!, food.Find(PodiumSideFoods));
    }

    /// <summary>Each child of <paramref name="to"/> shows the picture of the same child of <paramref name="from"/>, empty ones too.</summary>
    private static void CopyLayers(Node from, Node to)
    {
        for (int i = 0; i < to.ChildCount; i++) to.GetChild(i).Require<Image>().Sprite = from.GetChild(i).Require<Image>().Sprite;
    }

    /// <summary>A rival burger: the bottom bun, <paramref name="top"/> − 1 fillings from the first nine, the top bun, and the first <paramref name="sideFoods"/> side foods.</summary>
    private void FillRivalBurger(Node food, int top, int sideFoods)
    {
        var layers = food.Find(PodiumLayers);
        layers.GetChild(0).Require<Image>().Sprite = IngredientsSprites[0];
        for (int i = 1; i < top; i++) layers.GetChild(i).Require<Image>().Sprite = IngredientsSprites[Services.Random.Range(2, 11)];
        layers.GetChild(top).Require<Image>().Sprite = IngredientsSprites[1];
        var sides = food.Find(PodiumSideFoods);
        for (int k = 0; k < sideFoods; k++) sides.GetChild(k).Require<Image>().Sprite = SideFoodSprites[k];
    }

    /// <summary>What the leaderboard says besides the burgers: the chef's place lit up, the coins won and when the championship opens again.</summary>
    private void ShowChampionshipResult(int place, int won, DateTime opensAgain)
    {
        var board = Scenes.Find(PopUps).Find(LeaderBoard);
        for (int p = 1; p <= 3; p++)
        {
            board.Find(PodiumGlow(p)).SetActive(p == place);
            Scenes.Find(PodiumName(p)).Require<Text>().Color = p == place ? ChefNameColour : RivalNameColour;
        }
        board.Find(PlaceText).Require<Text>().Value = place switch
        {
            1 => "You won the championship!",
            2 => "You took second place!",
            _ => "You took third place!",
        };
        board.Find(CoinsWonText).Require<Text>().Value = CoinFigures.Signed(won);
        board.Find(NextChampionshipText).Require<Text>().Value =
            "Next championship at " + opensAgain.ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>The kitchen's buttons stop answering once the burger is with the judges.</summary>
    private void CloseChampionshipKitchen()
    {
        LevelTimer.LockKitchen(Scenes);
        Scenes.Find(SubmitButton).Require<Button>().Interactable = false;
        Scenes.Find(Undo).Require<Button>().Interactable = false;
        OfferNoChampionshipRestart();
    }

    /// <summary>While the championship is locked its pause pop-up offers home only: a restart would enter again.</summary>
    private void OfferNoChampionshipRestart()
    {
        if (!ChampionshipCooldown.IsRunning(Services.Settings, Services.Clock.Now)) return;
        Scenes.Find(PopUps).FindOrNull(PauseRestart)?.SetActive(false);
    }
}
