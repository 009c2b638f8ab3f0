
/*
 * Checks how an order is drawn, first with scripted numbers and then with seeded random runs. The
 * scripted cases fix the sequence of draws as well as the result, because ScriptedDraws records
 * each range asked for; moving, adding or dropping a draw in the rules breaks them. The seeded
 * runs feed each plan into the next as the previous order and check the rules that must hold for
 * any draw.
 */
namespace PattyRush.Rules.Tests.Kitchen;

/// <summary>Orders drawn from a level's rules, the previous order and fixed draws; no scene.</summary>
public sealed class OrderRulesTests
{
    // Level 12 of the career: 3 kinds, burgers up to 6 layers of 6 ingredients, one side food.
    private static readonly OrderRules Career12 = new(ChoosesCustomer: true, CustomerKinds: 3, MaxLayers: 6, Ingredients: 6, SideFoods: 1);
    // Time Attack: no customer, everything open.
    private static readonly OrderRules TimeAttack = new(ChoosesCustomer: false, CustomerKinds: 0, MaxLayers: 10, Ingredients: 14, SideFoods: 4);

    /// <summary>
    /// Customer 99 lies outside the kinds in use, so it can't block the first customer drawn.
    /// </summary>
    private static readonly PreviousOrder FirstOfLevel = new(Customer: 99, HadBurger: true, NoneYet: true);
    private static PreviousOrder After(int customer, bool hadBurger) => new(customer, hadBurger, NoneYet: false);

    /// <summary>
    /// Draws run in this order: customer, number of side foods, whether a burger comes (asked only
    /// when side foods remain), burger size, fillings, then side foods. In the second case customer
    /// 1 is refused twice and 2 taken, 0 means no side foods, 3 is the size and 5 the filling,
    /// giving layers 1, 5, 2. In the last case side foods are picked by position among those left:
    /// 2 takes 3 from 1 to 4, 0 takes 1 from 1, 2, 4, and 1 takes 4 from 2, 4.
    /// </summary>
    public static TheoryData<string, OrderRules, PreviousOrder, int[], int?, int[], int[], string> Cases => new()
    {
        // case, rules, previous, draws, customer, layers, side foods, the ranges drawn from
        { "the first order drops its side foods and has a burger", Career12, FirstOfLevel,
            [1, 1, 3, 4], 1, [1, 4, 2], [], "0..2 0..1 3..6 3..6" },
        { "a kind never comes twice in a row", Career12, After(1, true),
            [1, 1, 2, 0, 3, 5], 2, [1, 5, 2], [], "0..2 0..2 0..2 0..1 3..6 3..6" },
        { "no side food drawn: a burger without asking", Career12, After(0, false),
            [2, 0, 3, 3], 2, [1, 3, 2], [], "0..2 0..1 3..6 3..6" },
        { "side foods and a burger", Career12, After(0, true),
            [1, 1, 1, 3, 6, 0], 1, [1, 6, 2], [1], "0..2 0..1 0..1 3..6 3..6 0..0" },
        { "side foods alone after a burger", Career12, After(0, true),
            [1, 1, 0, 0], 1, [], [1], "0..2 0..1 0..1 0..0" },
        { "never side foods alone twice: the burger comes anyway", Career12, After(0, false),
            [1, 1, 0, 3, 4, 0], 1, [1, 4, 2], [1], "0..2 0..1 0..1 3..6 3..6 0..0" },
        { "neighbours alike and top buns are drawn again; a filling under the top bun", Career12, After(0, true),
            [1, 0, 6, 1, 2, 3, 3, 1, 4, 4, 6], 1, [1, 3, 1, 4, 6, 2], [], "0..2 0..1 3..6 1..6 1..6 1..6 1..6 1..6 1..6 3..6 3..6" },
        { "Time Attack sends no customer; side foods drawn from those left", TimeAttack, After(-1, true),
            [3, 1, 3, 7, 2, 0, 1], null, [1, 7, 2], [3, 1, 4], "0..4 0..1 3..10 3..14 0..3 0..2 0..1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_order_is_drawn_from_the_rules_and_the_previous_order(string @case, OrderRules rules, PreviousOrder previous,
        int[] draws, int? customer, int[] layers, int[] sides, string ranges)
    {
        var random = new ScriptedDraws(draws);

        var plan = rules.Draw(previous, random);

        // A leftover number means the rules asked for fewer draws than scripted, which a matching
        // plan alone would not show.
        Assert.True(random.Left == 0, $"{@case}: {random.Left} draws left over");
        Assert.Equal(customer, plan.Customer);
        Assert.Equal(layers, plan.Layers);
        Assert.Equal(sides, plan.SideFoods);
        Assert.Equal(layers.Length > 0, plan.HasBurger);
        Assert.Equal(ranges, string.Join(' ', random.Ranges));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Many_orders_in_a_row_keep_every_rule(int seed)
    {
        var rules = new OrderRules(ChoosesCustomer: true, CustomerKinds: 7, MaxLayers: 10, Ingredients: 14, SideFoods: 4);
        var random = new SeededRandom(seed);
        var previous = FirstOfLevel;
        for (int n = 0; n < 500; n++)
        {
            var plan = rules.Draw(previous, random);
            var l = plan.Layers;
            if (plan.HasBurger)
            {
                Assert.InRange(l.Count, 3, 10);
                Assert.Equal((1, 2), (l[0], l[^1]));
                // The layer under the top bun must be a filling; further down a bottom bun may
                // appear again.
                Assert.InRange(l[^2], 3, 14);
                for (int k = 1; k < l.Count - 1; k++)
                {
                    Assert.NotEqual(2, l[k]);
                    Assert.NotEqual(l[k - 1], l[k]);
                }
            }
            else Assert.False(!previous.HadBurger, $"order {n}: side foods alone twice in a row");
            Assert.Equal(plan.SideFoods.Count, plan.SideFoods.Distinct().Count());
            Assert.NotEqual(previous.Customer, plan.Customer);
            // Carries the plan forward, as the rules against repeats look back one order only.
            previous = After(plan.Customer!.Value, plan.HasBurger);
        }
    }
}
