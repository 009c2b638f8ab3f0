namespace PattyRush.Rules;

/// <summary>
/// The running summary the achievements are decided on: each new record is added once, in the order it was
/// recorded, and <see cref="Facts"/> reads the totals without going over the history again. Levels, coin
/// events and championship entries are summed apart, so their interleaving does not matter.
/// </summary>
public sealed class PlayTally
{
    private readonly Dictionary<(int, int), int> _bestStars = [];
    private readonly Dictionary<DateTime, int> _ordersByDay = [];
    private readonly HashSet<int> _kinds = [];
    private int _finished, _threeStars, _mostTips, _mostTa, _runs, _orders, _purchases, _streak, _longest, _championshipsWon, _dailyRewards, _decorBought;
    private long _coinsEarned;
    private bool _clean, _calm;
    private PlayFacts? _facts;

    /// <summary>Levels, coin events and championship entries added so far.</summary>
    public int LevelCount { get; private set; }
    public int CoinEventCount { get; private set; }
    public int ChampionshipCount { get; private set; }

    public void Add(LevelRecord l)
    {
        _facts = null;
        LevelCount++;
        _orders = Saturating.Add(_orders, l.OrdersServed);
        _coinsEarned += (long)l.MealCoins + l.TipCoins;
        _purchases = Saturating.Sum([_purchases, l.BoostsBought, l.PowerUpsBought]);
        _mostTips = Math.Max(_mostTips, l.TipsCollected);
        _ordersByDay[l.Date.Date] = Saturating.Add(_ordersByDay.GetValueOrDefault(l.Date.Date), l.OrdersServed);
        _kinds.UnionWith(l.CustomerKinds);
        if (l.Mode == LevelRecord.TimeAttack)
        {
            _runs++;
            _mostTa = Math.Max(_mostTa, l.OrdersServed);
            return;
        }
        if (l.Mode != LevelRecord.Career) return;
        _finished++;
        // A level played with assist is not one of a streak's levels: it ends the run.
        _streak = l.Stars == 3 && !l.Assist ? _streak + 1 : 0;
        _longest = Math.Max(_longest, _streak);
        if (l.Stars == 3) _threeStars++;
        if (l.Stars < 1 || l.World is < 1 or > 3) return;
        _clean |= l.WrongTaps == 0 && l.OrdersServed > 0;
        _calm |= l.OrdersLost == 0 && l.OrdersServed > 0 && !l.Assist;
        var key = (l.World, l.Level);
        _bestStars[key] = Math.Max(_bestStars.GetValueOrDefault(key), Math.Min(l.Stars, 3));
    }

    public void Add(CoinEvent c)
    {
        _facts = null;
        CoinEventCount++;
        if (c.Source == CoinSource.DailyReward) _dailyRewards++;
        if (c.Source == CoinSource.Decor) _decorBought++;
    }

    public void Add(ChampionshipEntry c)
    {
        _facts = null;
        ChampionshipCount++;
        if (c.Place == 1) _championshipsWon++;
    }

    /// <summary>The facts of everything added so far (kept until the next record is added).</summary>
    public PlayFacts Facts => _facts ??= Summarise();

    private PlayFacts Summarise()
    {
        var perWorld = new int[3];
        foreach (var ((world, _), _) in _bestStars) perWorld[world - 1]++;
        return new PlayFacts
        {
            CareerLevelsFinished = _finished,
            ThreeStarLevels = _threeStars,
            LevelsWonPerWorld = perWorld,
            Stars = _bestStars.Values.Sum(),
            WonWithoutWrongTap = _clean,
            WonWithoutLostCustomer = _calm,
            MostOrdersInADay = _ordersByDay.Count == 0 ? 0 : _ordersByDay.Values.Max(),
            MostTipsInALevel = _mostTips,
            CustomerKindsServed = _kinds.Count,
            ChampionshipsWon = _championshipsWon,
            MostTimeAttackOrders = _mostTa,
            TimeAttackRuns = _runs,
            OrdersServed = _orders,
            CoinsFromLevels = (int)Math.Min(_coinsEarned, int.MaxValue),
            Purchases = _purchases,
            LongestThreeStarStreak = _longest,
            DailyRewards = _dailyRewards,
            DecorBought = _decorBought,
        };
    }
}
