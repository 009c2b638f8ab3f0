namespace PattyRush.Rules;

/// <summary>
/// How an order is drawn from a level's rules: whether a customer is chosen (the career) from the first
/// <see cref="CustomerKinds"/> kinds, burgers of 3 to <see cref="MaxLayers"/> layers from the first
/// <see cref="Ingredients"/> ingredients, and up to <see cref="SideFoods"/> different side foods.
/// The draws come in a fixed order (customer, number of side foods, burger or not, the burger, the side
/// foods), so a seeded or scripted random source gives the same order every time.
/// </summary>
public sealed record OrderRules(bool ChoosesCustomer, int CustomerKinds, int MaxLayers, int Ingredients, int SideFoods)
{
    /// <summary>The bottom bun and the top bun: every burger starts and ends with them.</summary>
    public const int BottomBun = 1, TopBun = 2;
    /// <summary>The lowest filling: ingredients from 3 on are fillings, never a bun.</summary>
    public const int FirstFilling = 3;

    /// <summary>
    /// The next order. The first order of a level is a burger alone; a customer kind never comes twice in a
    /// row; an order without a burger is never followed by another without one.
    /// </summary>
    public OrderPlan Draw(PreviousOrder previous, IRandom random)
    {
        int? customer = null;
        if (ChoosesCustomer)
        {
            int kind;
            do kind = Inclusive(random, 0, CustomerKinds - 1);
            while (kind == previous.Customer);
            customer = kind;
        }

        int sides = SideFoods == 0 ? 0 : Inclusive(random, 0, SideFoods);
        bool burger;
        if (previous.NoneYet) { sides = 0; burger = true; }
        else if (sides == 0) burger = true;
        else burger = Inclusive(random, 0, 1) == 1;
        if (!burger && !previous.HadBurger) burger = true;

        IReadOnlyList<int> layers = burger ? DrawBurger(random) : [];
        return new OrderPlan(customer, layers, DrawSideFoods(sides, random));
    }

    /// <summary>
    /// A burger of 3 to <see cref="MaxLayers"/> layers: the bottom bun, fillings with no two neighbours alike
    /// (and never a bun), a filling of 3 or more right under the top bun, and the top bun.
    /// </summary>
    public IReadOnlyList<int> DrawBurger(IRandom random)
    {
        int n = Inclusive(random, 3, MaxLayers);
        var layers = new List<int>(n) { BottomBun };
        int last = BottomBun;
        for (int k = 1; k < n - 1; k++)
        {
            int lowest = k == n - 2 ? FirstFilling : BottomBun;
            int layer;
            do layer = Inclusive(random, lowest, Ingredients);
            while (layer == TopBun || layer == last);
            layers.Add(layer);
            last = layer;
        }
        layers.Add(TopBun);
        return layers;
    }

    /// <summary><paramref name="count"/> different side foods of the open ones, in the order drawn.</summary>
    public IReadOnlyList<int> DrawSideFoods(int count, IRandom random)
    {
        var left = Enumerable.Range(1, SideFoods).ToList();
        var drawn = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            int at = Inclusive(random, 0, left.Count - 1);
            drawn.Add(left[at]);
            left.RemoveAt(at);
        }
        return drawn;
    }

    private static int Inclusive(IRandom random, int min, int max) => random.Range(min, max + 1);
}
