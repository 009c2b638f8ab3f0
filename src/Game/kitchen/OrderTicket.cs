using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// The order bubble as a ticket the player works down: the layers and side foods already on the tray are dimmed,
/// and an arrow ("NextLayer") points at the layer to tap next. It only reads the kitchen's progress and changes
/// the ticket's looks when the progress moves. In the career the first order's ticket waits, hidden, until its
/// customer has walked in to the counter, and then pops up.
/// </summary>
public sealed class OrderTicket : Component
{
    /// <summary>How much of a done item still shows on the ticket.</summary>
    public const float DoneAlpha = 0.35f;
    /// <summary>The ticket's states: hidden while the first customer is on the way, popping up once they are in.</summary>
    public const string WaitingState = "TicketWaiting", ArrivingState = "TicketArriving";

    private LevelGenerator? _kitchen;
    private Image[] _layers = [], _sides = [];
    private Node? _stack, _arrow;
    private Animator? _customer;
    private bool _waiting;
    private int _shownNext = -1, _shownCount = -1, _shownSides = -1, _laidOut = -1;
    private Node? _sideColumn;
    private float _columnX;
    private Vector2 _slotSize;

    /// <summary>Between the centres of two side foods in the ticket's column, and their size alone on a ticket with no burger.</summary>
    public const float SideSpacing = 80, SideSpacingAlone = 116, SideSizeAlone = 104;

    public override void Start()
    {
        _kitchen = Engine.Scenes.Find(KitchenPaths.KitchenController).Require<LevelGenerator>();
        if (GlobalVariables.GameplayMode == GameplayModes.Career && Node.GetComponent<Animator>() is { } ticket
            && Engine.Scenes.FindOrNull(KitchenPaths.CharacterAnimation)?.GetComponent<Animator>() is { } customer)
        {
            _customer = customer;
            _waiting = true;
            ticket.Play(WaitingState);
        }
        _stack = Node.Find(KitchenPaths.MainMealOrder);
        _layers = [.. _stack.Children.Select(c => c.Require<Image>())];
        _sideColumn = Node.Find(KitchenPaths.SideFoodOrder);
        _columnX = _sideColumn.AnchoredPosition.X;
        _sides = [.. _sideColumn.Children.Select(c => c.Require<Image>())];
        _slotSize = _sides.Length > 0 ? _sides[0].Node.SizeDelta : Vector2.Zero;
        _arrow = Node.Find(KitchenPaths.NextLayerArrow);
        _arrow.SetActive(false);
    }

    public override void Update(float dt)
    {
        var kitchen = _kitchen!;
        if (_waiting && kitchen.PlayHasStarted && _customer!.CurrentState != KitchenPaths.CharacterArriving)
        {
            _waiting = false;
            Node.Require<Animator>().Play(ArrivingState);
        }
        int count = kitchen.numberofMainMealOrders == 1 ? kitchen.ingredientsList.Count : 0;
        int next = kitchen.mainFoodFoodChecked ? count : Math.Min(kitchen.currentIndexOfIngredient, count);
        int sidesLeft = 0;
        for (int k = 0; k < _sides.Length; k++) if (kitchen.sideFoodOrders.Contains(k + 1)) sidesLeft |= 1 << k;

        if (next != _shownNext || count != _shownCount)
        {
            _shownNext = next;
            _shownCount = count;
            for (int k = 0; k < _layers.Length; k++) _layers[k].Color = k < next ? new Color(1, 1, 1, DoneAlpha) : Color.White;
        }
        LayOutSides(count > 0);
        if (sidesLeft != _shownSides)
        {
            _shownSides = sidesLeft;
            for (int k = 0; k < _sides.Length; k++) _sides[k].Color = (sidesLeft & (1 << k)) != 0 ? Color.White : new Color(1, 1, 1, DoneAlpha);
        }
        // The arrow follows the next layer, wherever the stack laid it out.
        var arrow = _arrow!;
        bool show = next < count && count > 0;
        if (arrow.ActiveSelf != show) arrow.SetActive(show);
        if (!show) return;
        var slot = _layers[next].Node;
        var at = new Vector2(arrow.AnchoredPosition.X, _stack!.AnchoredPosition.Y + slot.AnchoredPosition.Y + slot.SizeDelta.Y / 2);
        if (arrow.AnchoredPosition != at) arrow.AnchoredPosition = at;
    }

    /// <summary>
    /// The side foods the order holds stand together in their column, centred down the ticket, with no empty
    /// place between them; on a ticket with no burger the column moves to the middle and its pictures grow.
    /// </summary>
    private void LayOutSides(bool burger)
    {
        int filled = burger ? 1 : 0, n = 0;
        for (int k = 0; k < _sides.Length; k++)
            if (!string.IsNullOrEmpty(_sides[k].Sprite)) { filled |= 1 << (k + 1); n++; }
        if (filled == _laidOut) return;
        _laidOut = filled;
        var column = _sideColumn!;
        column.AnchoredPosition = new Vector2(burger ? _columnX : 0, column.AnchoredPosition.Y);
        float spacing = burger ? SideSpacing : SideSpacingAlone;
        var size = burger ? _slotSize : new Vector2(SideSizeAlone, SideSizeAlone);
        int i = 0;
        foreach (var side in _sides)
        {
            if (string.IsNullOrEmpty(side.Sprite)) continue;
            side.Node.AnchoredPosition = new Vector2(0, ((n - 1) / 2f - i) * spacing);
            side.Node.SizeDelta = size;
            i++;
        }
    }
}
