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
    private int _shownNext = -1, _shownCount = -1, _shownSides = -1;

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
        _sides = [.. Node.Find(KitchenPaths.SideFoodOrder).Children.Select(c => c.Require<Image>())];
        _arrow = Node.Find("NextLayer");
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
}
