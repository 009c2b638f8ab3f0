using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Sound;
using PattyRush.Rules;

namespace PattyRush.Game.Clocks;

/// <summary>
/// The customer's patience bar, on the node "CustomerTimerBar": once a second it drains the bar, recolours it
/// from green through yellow to red and sets the customer's mood; at zero the customer leaves angry and the
/// next order comes. It ticks only while a customer is at the counter and play runs, and tests both flags
/// after each tick, so one pending tick still runs after play stops.
/// </summary>
public sealed class CustomerTimer : Component
{
    /// <summary>Seconds of patience of every customer, and with Happy Time (with assist: <see cref="AssistRules"/>).</summary>
    public const float Patience = AssistRules.Patience, HappyPatience = AssistRules.HappyPatience;
    /// <summary>Below these seconds left the customer is nervous, then mad (with assist: at the same shares of the patience).</summary>
    public const float NervousBelow = AssistRules.NervousBelow, MadBelow = AssistRules.MadBelow;
    /// <summary>Seconds from an angry departure to the next order, and from a reset to the bar running again.</summary>
    public const double NextOrderDelay = 0.3, RestartDelay = 0.7;
    /// <summary>Seconds of patience <see cref="AddTime"/> gives, and seconds <see cref="TimeFreeze"/> holds the bar.</summary>
    public const float AddTimeBonus = 10f, FreezeSeconds = 5f;

    public static readonly Color Red = new(1f, 0f, 0f, 1);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1);

    /// <summary>Before start: the bar's nominal length in seconds (set in the scene). From start on: seconds of patience left.</summary>
    public float counterTime = Patience;
    /// <summary>The patience given at start (12 or 13 s; 18 with assist): the cap of <see cref="AddTime"/>.</summary>
    public float counterTimeStart;
    /// <summary>Per cent of the bar drained per tick: 100 / the nominal length (with assist, 100 / the customer's patience).</summary>
    public float timeUnit;
    /// <summary>Colour of a well-filled bar.</summary>
    public Color MyGreen = new(0.01961f, 0.97255f, 0.4549f, 1);
    /// <summary>The filled bar on this node.</summary>
    public Image? timerImage;
    /// <summary>The customer figure's animator ("CharacterHolder/AnimationHolder").</summary>
    public Animator? Character;

    private const string Routine = nameof(TimerDecrease);
    // The bar's nominal length, and the patience of the customer at the counter.
    private float _barSeconds = Patience;
    private PatienceRule _patience = AssistRules.PatienceFor(false, false, Patience);

    /// <summary>Binds the bar and the figure, fixes the drain rate from the nominal length, and gives the first patience.</summary>
    public override void Start()
    {
        Character = Engine.Scenes.Find(KitchenPaths.CharacterAnimation).Require<Animator>();
        timerImage = Node.Require<Image>();
        _barSeconds = counterTime;
        counterTime = counterTimeStart = NextPatience();
    }

    /// <summary>The patience of the customer arriving now, as the boosts and the assist mode say; sets the drain with it.</summary>
    private float NextPatience()
    {
        _patience = AssistRules.PatienceFor(LevelGenerator.happyTimePowerActive, LevelGenerator.assistActive, _barSeconds);
        timeUnit = _patience.DrainPercent;
        return _patience.Seconds;
    }

    /// <summary>A customer is at the counter: the bar runs (if play runs).</summary>
    public void StartCustomerTimer()
    {
        LevelGenerator.customerActive = true;
        Restart();
    }

    /// <summary>The bar stops; no customer's patience runs.</summary>
    public void StopCustomerTimer()
    {
        StopRoutine(Routine);
        LevelGenerator.customerActive = false;
    }

    /// <summary>A full bar for the next customer, running again 0.7 s later.</summary>
    public void ResetCustomerTimer()
    {
        LevelGenerator.isMadCustomer = false;
        counterTime = NextPatience();
        StopCustomerTimer();
        timerImage!.Color = MyGreen;
        timerImage.FillAmount = 1;
        Invoke(StartCustomerTimer, RestartDelay);
    }

    /// <summary>The bar runs on after a pause, a freeze or the tips tutorial, without touching any flag.</summary>
    public void ContinueCustomerTimer() => Restart();

    /// <summary>Holds the bar for 5 s, then lets it run again.</summary>
    public void TimeFreeze() => StartRoutine(nameof(Freeze), Freeze());

    /// <summary>Gives 10 s more patience, up to the patience given at start.</summary>
    public void AddTime()
    {
        counterTime = counterTime + AddTimeBonus < counterTimeStart ? counterTime + AddTimeBonus : counterTimeStart;
        timerImage!.FillAmount += timeUnit * AddTimeBonus * 0.01f;
    }

    /// <summary>The once-a-second tick: drain, recolour, count down, set the mood; at zero the angry departure.</summary>
    public IEnumerator<Wait> TimerDecrease()
    {
        if (!LevelGenerator.customerActive || !LevelGenerator.gameActive) yield break;
        yield return Wait.Seconds(1);
        while (true)
        {
            var image = timerImage!;
            image.FillAmount -= timeUnit * 0.01f;
            double fill = image.FillAmount;
            image.Color = fill < 0.33 ? Red : fill < 0.66 ? Yellow : MyGreen;
            counterTime -= 1;
            if (counterTime == 0)
            {
                AngryDeparture();
                yield break;
            }
            if (counterTime < _patience.MadBelow)
            {
                SoundManager.Instance?.Play_CustomerMad();
                LevelGenerator.isMadCustomer = true;
                Character!.Play(KitchenPaths.CharacterMad);
            }
            else if (counterTime < _patience.NervousBelow) Character!.Play(KitchenPaths.CharacterNervous);
            else Character!.Play(KitchenPaths.CharacterIdle);
            if (!LevelGenerator.customerActive || !LevelGenerator.gameActive) yield break;
            yield return Wait.Seconds(1);
        }
    }

    private void Restart()
    {
        StopRoutine(Routine);
        StartRoutine(Routine, TimerDecrease());
    }

    private void AngryDeparture()
    {
        if (LevelGenerator.hintsPowerActive || LevelGenerator.tutorial)
        {
            var ingredients = Engine.Scenes.Find(KitchenPaths.Ingredients);
            for (int i = 0; i < LevelGenerator.IngredientSlots; i++) ingredients.GetChild(i).GetChild(0).GetChild(0).SetActive(false);
        }
        SoundManager.Instance?.Stop_CustomerMad();
        SoundManager.Instance?.Play_CustomerMadDeparting();
        Character!.Play(KitchenPaths.CharacterMadDeparting, restart: true);
        ResetCustomerTimer();
        if (Records.PlayRecorder.Current is { } tally) tally.OrdersLost = Saturating.Add(tally.OrdersLost, 1);
        Invoke(GenerateNewOrder, NextOrderDelay);
    }

    private void GenerateNewOrder() => Engine.Scenes.Find(KitchenPaths.KitchenController).Require<LevelGenerator>().GenerateNewOrder();

    private IEnumerator<Wait> Freeze()
    {
        LevelGenerator.customerActive = false;
        yield return Wait.Seconds(FreezeSeconds);
        LevelGenerator.customerActive = true;
        Restart();
    }
}
