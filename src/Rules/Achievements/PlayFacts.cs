namespace PattyRush.Rules;

/// <summary>
/// What the achievements are decided on, gathered from the records in one pass: totals, bests and the
/// distinct things done. Plain data, so a table of cases can state a history and its facts.
/// </summary>
public sealed record PlayFacts
{
    public int CareerLevelsFinished { get; init; }
    public int ThreeStarLevels { get; init; }
    /// <summary>Distinct levels won (at least one star) in world 1, 2 and 3 (index 0 to 2).</summary>
    public int[] LevelsWonPerWorld { get; init; } = new int[3];
    /// <summary>Stars over all worlds, the best of each level counted once.</summary>
    public int Stars { get; init; }
    public bool WonWithoutWrongTap { get; init; }
    public bool WonWithoutLostCustomer { get; init; }
    public int MostOrdersInADay { get; init; }
    public int MostTipsInALevel { get; init; }
    public int CustomerKindsServed { get; init; }
    public int ChampionshipsWon { get; init; }
    public int MostTimeAttackOrders { get; init; }
    public int TimeAttackRuns { get; init; }
    public int OrdersServed { get; init; }
    public int CoinsFromLevels { get; init; }
    public int Purchases { get; init; }
    public int LongestThreeStarStreak { get; init; }
    public int DailyRewards { get; init; }
    /// <summary>Decor looks bought.</summary>
    public int DecorBought { get; init; }

    public static PlayFacts From(IReadOnlyList<LevelRecord> levels, IEnumerable<CoinEvent> coins, IEnumerable<ChampionshipEntry> championships)
    {
        var bestStars = new Dictionary<(int, int), int>();
        var ordersByDay = new Dictionary<DateTime, int>();
        var kinds = new HashSet<int>();
        int finished = 0, threeStars = 0, mostTips = 0, mostTa = 0, runs = 0, orders = 0, purchases = 0, streak = 0, longest = 0;
        long coinsEarned = 0;
        bool clean = false, calm = false;
        foreach (var l in levels)
        {
            orders = Saturating.Add(orders, l.OrdersServed);
            coinsEarned += (long)l.MealCoins + l.TipCoins;
            purchases = Saturating.Sum([purchases, l.BoostsBought, l.PowerUpsBought]);
            mostTips = Math.Max(mostTips, l.TipsCollected);
            ordersByDay[l.Date.Date] = Saturating.Add(ordersByDay.GetValueOrDefault(l.Date.Date), l.OrdersServed);
            kinds.UnionWith(l.CustomerKinds);
            if (l.Mode == LevelRecord.TimeAttack)
            {
                runs++;
                mostTa = Math.Max(mostTa, l.OrdersServed);
                continue;
            }
            if (l.Mode != LevelRecord.Career) continue;
            finished++;
            // A level played with assist is not one of a streak's levels: it ends the run.
            streak = l.Stars == 3 && !l.Assist ? streak + 1 : 0;
            longest = Math.Max(longest, streak);
            if (l.Stars == 3) threeStars++;
            if (l.Stars < 1 || l.World is < 1 or > 3) continue;
            clean |= l.WrongTaps == 0 && l.OrdersServed > 0;
            calm |= l.OrdersLost == 0 && l.OrdersServed > 0 && !l.Assist;
            var key = (l.World, l.Level);
            bestStars[key] = Math.Max(bestStars.GetValueOrDefault(key), Math.Min(l.Stars, 3));
        }
        var perWorld = new int[3];
        foreach (var ((world, _), _) in bestStars) perWorld[world - 1]++;
        return new PlayFacts
        {
            CareerLevelsFinished = finished,
            ThreeStarLevels = threeStars,
            LevelsWonPerWorld = perWorld,
            Stars = bestStars.Values.Sum(),
            WonWithoutWrongTap = clean,
            WonWithoutLostCustomer = calm,
            MostOrdersInADay = ordersByDay.Count == 0 ? 0 : ordersByDay.Values.Max(),
            MostTipsInALevel = mostTips,
            CustomerKindsServed = kinds.Count,
            ChampionshipsWon = championships.Count(c => c.Place == 1),
            MostTimeAttackOrders = mostTa,
            TimeAttackRuns = runs,
            OrdersServed = orders,
            CoinsFromLevels = (int)Math.Min(coinsEarned, int.MaxValue),
            Purchases = purchases,
            LongestThreeStarStreak = longest,
            DailyRewards = coins.Count(c => c.Source == CoinSource.DailyReward),
            DecorBought = coins.Count(c => c.Source == CoinSource.Decor),
        };
    }
}
