namespace PattyRush.Rules;

/// <summary>One thing a tap can put on the tray: a burger layer (ingredient 1 to 14) or a side food (1 to 4).</summary>
public readonly record struct TrayItem(bool IsSide, int Number)
{
    public static TrayItem Layer(int ingredient) => new(false, ingredient);
    public static TrayItem Side(int sideFood) => new(true, sideFood);
}

/// <summary>What a tap did.</summary>
public enum TapOutcome
{
    /// <summary>No order has been drawn yet: nothing to compare with, nothing changes.</summary>
    Ignored,
    /// <summary>The item went on the tray in <see cref="TrayTap.Slot"/>; the order is not complete yet.</summary>
    Placed,
    /// <summary>The item went on the tray in <see cref="TrayTap.Slot"/> and completed the order: serve it for <see cref="TrayTap.Price"/>.</summary>
    Served,
    /// <summary>The item does not fit the order: the price is lost and the parts named by the restart flags start again.</summary>
    Wrong,
}

/// <summary>
/// The answer to one tap. <see cref="Slot"/> is the tray slot the item went to (the layer's index from the
/// bottom, or the side food's slot 0 to 3). A wrong tap says <see cref="Reason"/> in words, names what was
/// <see cref="Wanted"/> (null when nothing was), and which parts of the tray were emptied.
/// </summary>
public readonly record struct TrayTap(
    TapOutcome Outcome, int Slot = -1, int Price = 0, string? Reason = null, TrayItem? Wanted = null,
    bool BurgerRestarted = false, bool SidesRestarted = false);

/// <summary>
/// The order in progress and what is on the tray for it: the burger's layers (bottom bun first) with the next
/// one wanted, the side foods still missing, and the price the items put right have earned. One operation,
/// <see cref="Accept"/>, decides every tap; the kitchen only draws what it answers. The rule: the layers go on
/// in order, the side foods in any order, each once; a wrong tap loses the price and empties the burger and
/// the side foods (only the burger's part that is wanted: an order with no burger keeps its "done" burger).
/// </summary>
public sealed class Tray
{
    /// <summary>The burger ordered, bottom bun first (ingredients 1 to 14); empty before an order or for none.</summary>
    public List<int> Layers { get; } = [];

    /// <summary>The side foods ordered (1 to 4), in the order drawn.</summary>
    public List<int> Sides { get; } = [];

    /// <summary>The side foods ordered that are not on the tray yet.</summary>
    public List<int> SidesMissing { get; } = [];

    /// <summary>Burgers in the order: 1, or 0 for sides only.</summary>
    public int Burgers { get; set; }

    /// <summary>How many side foods the order has (0 to 4).</summary>
    public int SideCount { get; set; }

    /// <summary>The index of the next layer wanted, 0 = the bottom bun.</summary>
    public int NextLayer { get; set; }

    /// <summary>Side foods on the tray.</summary>
    public int SidesPlaced { get; set; }

    /// <summary>The burger is complete (or the order has none).</summary>
    public bool BurgerDone { get; set; }

    /// <summary>Every side food is on the tray (or the order has none).</summary>
    public bool SidesDone { get; set; }

    /// <summary>What the items put right have earned so far (<see cref="ScoringRules.PricePerItem"/> each).</summary>
    public int Price { get; set; }

    /// <summary>Empties the order and the tray for the next order; its price is kept until <see cref="Begin"/> books it.</summary>
    public void Clear()
    {
        Layers.Clear();
        Sides.Clear();
        SidesMissing.Clear();
        Burgers = 0;
        SideCount = 0;
        RestartSides();
        RestartBurger();
    }

    /// <summary>
    /// Takes the order <paramref name="plan"/> (after <see cref="Clear"/>): its layers and side foods, nothing on the
    /// tray, no price. A part the order lacks counts as done.
    /// </summary>
    public void Begin(OrderPlan plan)
    {
        SidesPlaced = 0;
        Price = 0;
        NextLayer = 0;
        SideCount = plan.SideFoods.Count;
        Burgers = plan.HasBurger ? 1 : 0;
        if (plan.HasBurger) AddLayers(plan.Layers);
        else BurgerDone = true;
        if (SideCount > 0) AddSides(plan.SideFoods);
        else SidesDone = true;
    }

    /// <summary>Adds <paramref name="layers"/> on top of the burger ordered.</summary>
    public void AddLayers(IReadOnlyList<int> layers) => Layers.AddRange(layers);

    /// <summary>Adds <paramref name="sides"/> to the side foods ordered; all of them are missing.</summary>
    public void AddSides(IReadOnlyList<int> sides)
    {
        SidesMissing.AddRange(sides);
        Sides.Clear();
        Sides.AddRange(SidesMissing);
    }

    /// <summary>The burger starts again from the bottom bun.</summary>
    public void RestartBurger()
    {
        BurgerDone = false;
        NextLayer = 0;
    }

    /// <summary>Every side food ordered is missing again.</summary>
    public void RestartSides()
    {
        SidesDone = false;
        SidesMissing.Clear();
        SidesMissing.AddRange(Sides);
    }

    /// <summary>
    /// Decides the tap <paramref name="tap"/> and changes the tray by it; <paramref name="world"/> (1 to 3) names the
    /// items in a wrong tap's reason.
    /// </summary>
    public TrayTap Accept(TrayItem tap, int world) => tap.IsSide ? AcceptSide(tap.Number, world) : AcceptLayer(tap.Number, world);

    private TrayTap AcceptLayer(int ingredient, int world)
    {
        if (!BurgerDone && Layers.Count == 0) return new(TapOutcome.Ignored);
        if (!BurgerDone && ingredient == Layers[NextLayer])
        {
            int slot = NextLayer++;
            Price += ScoringRules.PricePerItem;
            if (NextLayer < Layers.Count) return new(TapOutcome.Placed, slot);
            BurgerDone = true;
            return SidesDone ? new(TapOutcome.Served, slot, Price) : new(TapOutcome.Placed, slot);
        }

        var ordered = Burgers == 1 ? Layers : [];
        int next = BurgerDone ? ordered.Count : NextLayer;
        TrayItem? wanted = next < ordered.Count ? TrayItem.Layer(ordered[next])
            : SidesMissing.Count > 0 ? TrayItem.Side(SidesMissing[0]) : null;
        string reason = WrongTapRules.ForLayer(ordered, next, ingredient, world);
        // With no burger ordered, its part stays done: only the side foods start again.
        bool burger = !BurgerDone || Burgers != 0;
        return Wrong(reason, wanted, burger);
    }

    private TrayTap AcceptSide(int side, int world)
    {
        TrayItem? wanted = !BurgerDone && Burgers == 1 ? TrayItem.Layer(Layers[NextLayer])
            : SidesMissing.Count > 0 ? TrayItem.Side(SidesMissing[0]) : null;
        if (SidesMissing.Remove(side))
        {
            int slot = side - 1;
            SidesPlaced++;
            Price += ScoringRules.PricePerItem;
            if (SidesPlaced != SideCount) return new(TapOutcome.Placed, slot);
            SidesDone = true;
            return BurgerDone ? new(TapOutcome.Served, slot, Price) : new(TapOutcome.Placed, slot);
        }
        SidesPlaced = 0;
        return Wrong(WrongTapRules.ForSide(Sides, side, world), wanted, burger: Burgers == 1);
    }

    private TrayTap Wrong(string reason, TrayItem? wanted, bool burger)
    {
        Price = 0;
        if (burger) RestartBurger();
        bool sides = SideCount > 0;
        if (sides)
        {
            SidesPlaced = 0;
            RestartSides();
        }
        return new(TapOutcome.Wrong, Price: 0, Reason: reason, Wanted: wanted, BurgerRestarted: burger, SidesRestarted: sides);
    }
}
