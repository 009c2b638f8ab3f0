using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using static PattyRush.Game.Kitchen.KitchenPaths;
using static PattyRush.Game.Scenes.GamePlay.KitchenPanelKit;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The customer's order in its speech bubble, and the tray the burger is built on with its right-or-wrong mark.</summary>
public static class KitchenTrayBuilder
{
    /// <summary>Where the tray rests on the counter in the career and Time Attack, from the centre of its area.</summary>
    private static readonly Vector2 TrayRest = new(170, 236);
    /// <summary>How far off to the right the tray waits before it slides in, and where it goes when served.</summary>
    private const float TrayOffRight = 1400f, TrayToCustomer = -870f;

    /// <summary>
    /// "OrderHolder": the customer's speech bubble with the ordered burger ("MainMealOrder", ten layer slots
    /// stacked from the bottom bun up) and the ordered side foods ("SideFoodOrder", one slot per side food); as the
    /// tray fills, what is done dims and "NextLayer" points at the layer to tap next.
    /// </summary>
    public static void BuildOrder(GamePlayContext scene)
    {
        var holder = scene.Holder;
        var bubble = Ui.Node(holder, "OrderHolder", -255, 214, 400, 380);
        var tail = Ui.Picture(bubble, "Tail", "ui/panel", -196, 10, 64, 64);
        tail.Node.Rotation = 45;
        Ui.Picture(bubble, "Bubble", "ui/panel", 0, 0, 400, 380);
        var title = Ui.Picture(bubble, "OrderTitle", "ui/panel-header", 0, 186, 210, 66);
        Ui.Label(title.Node, "Text", "ORDER", 36, 0, 3, 180, 50, Color.White, outline: 4);
        // The ticket's burger fits its space with every layer showing, however tall the order.
        var burger = Stack(bubble, MainMealOrder, -40, -156, 220);
        burger.LayerOverlap = 6;
        burger.MaxHeight = 316;
        var sides = Ui.Node(bubble, SideFoodOrder, 140, -10, 90, 340);
        for (int k = 0; k < LevelGenerator.SideFoodSlots; k++)
            Ui.Image(sides, "SideFood" + k, "", 0, 120 - 80 * k, 76, 76).PreserveAspect = true;
        var arrow = Ui.Picture(bubble, "NextLayer", "ui/icon-arrow", -172, 0, 40, 40);
        arrow.Node.Add(new Animator { DefaultState = "Point" }).AddState(new AnimationClip("Point", 0.8f, true, null,
            new Track(TrackTarget.OffsetX, new Keyframe(0, -4), new Keyframe(0.4f, 4, Ease.InOutQuad), new Keyframe(0.8f, -4, Ease.InOutQuad))));
        bubble.Add(new Animator()).AddStates(Clips.Hidden(OrderTicket.WaitingState), Clips.PopOpen(OrderTicket.ArrivingState));
        bubble.Add(new OrderTicket());
    }

    /// <summary>
    /// The tray ("FoodDeliveryHolder", in its area "TrayArea"): it slides in from the kitchen, carries the plate,
    /// the burger being built ("DeliveryHolder") and the side foods ("DeliverySideFoodHolder"), and goes to the
    /// customer when an order is served. The right or wrong mark ("CorrectHolder") pops over it.
    /// </summary>
    public static void BuildTray(GamePlayContext scene)
    {
        var holder = scene.Holder;
        var world = KitchenArt.Dressing(1);
        var area = Ui.Node(holder, "TrayArea", 0, -156, 10, 10);
        var tray = Ui.Node(area, FoodDelivery, TrayRest.X, TrayRest.Y, 442, 280);
        var trayAnim = tray.Add(new Animator { DefaultState = "TrayHidden" });
        trayAnim.AddStates(
            Hold("TrayHidden", TrayOffRight, 0),
            new AnimationClip(TrayArriving, 0.5f, false, null,
                new Track(TrackTarget.OffsetX, new Keyframe(0, TrayOffRight), new Keyframe(0.5f, 0, Ease.OutBack))),
            new AnimationClip(TrayDeparting, 0.45f, false, "TrayAway",
                new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(0.45f, TrayToCustomer, Ease.InQuad)),
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.2f, 30, Ease.OutQuad), new Keyframe(0.45f, 10)),
                new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(0.45f, 0.7f)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(0.3f, 1), new Keyframe(0.45f, 0))),
            Hold("TrayAway", TrayOffRight, 0, 0.6f, TrayArriving));

        var trayHolder = Ui.Fill(tray, "TrayHolder");
        Ui.Backdrop(trayHolder, KitchenPaths.Tray, world[3]).RaycastTarget = false;
        // The plate sits well inside the tray's rim, which narrows towards its far edge.
        var plate = Ui.Picture(trayHolder, Plate, world[4], -46, 4, 272, 78);
        plate.Node.Add(new Animator()).AddStates(
            new AnimationClip(IngredientArrival, 0.3f, false, null,
                new Track(TrackTarget.ScaleY, new Keyframe(0, 1), new Keyframe(0.08f, 0.8f), new Keyframe(0.3f, 1, Ease.OutBack)),
                new Track(TrackTarget.ScaleX, new Keyframe(0, 1), new Keyframe(0.08f, 1.08f), new Keyframe(0.3f, 1, Ease.OutBack))),
            new AnimationClip(IngredientDeparting, 0.4f, false, null,
                new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(0.15f, 0.2f, Ease.InQuad), new Keyframe(0.4f, 1, Ease.OutBack)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(0.15f, 0), new Keyframe(0.4f, 1))));
        var layers = Stack(trayHolder, Delivery, -46, 8, 220);
        foreach (var slot in layers.Node.Children) AddSlotAnimator(slot, 110);
        TapFeedbackBuilder.BuildFallingLayers(trayHolder);

        var sides = Ui.Node(trayHolder, DeliverySideFood, 158, 4, 140, 170);
        for (int k = 0; k < LevelGenerator.SideFoodSlots; k++)
        {
            var side = Ui.Picture(sides, "SideFood" + k, "", k % 2 == 0 ? -34 : 34, k < 2 ? 42 : -40, 76, 76);
            side.PreserveAspect = true;
            AddSlotAnimator(side.Node, 80);
        }

        var mark = Ui.Node(holder, Correct, 300, 140, 170, 170);
        var burst = Ui.Picture(mark, "Burst", "ui/circle", 0, 0, 190, 190);
        burst.Color = new Color(1f, 0.97f, 0.85f, 0.75f);
        Ui.Picture(mark, "Mark", "ui/mark-correct", 0, 0, 160, 160);
        mark.Add(new Animator { DefaultState = "CorrectHidden" }).AddStates(
            Clips.Hidden("CorrectHidden"),
            new AnimationClip(CorrectArrival, 0.9f, false, "CorrectHidden",
                new Track(TrackTarget.Scale, new Keyframe(0, 0.3f), new Keyframe(0.22f, 1.15f, Ease.OutBack), new Keyframe(0.35f, 1)),
                new Track(TrackTarget.Rotation, new Keyframe(0, -20), new Keyframe(0.22f, 0, Ease.OutBack)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.65f, 1), new Keyframe(0.9f, 0))));
    }

    /// <summary>A burger of ten layer slots whose bottom sits at (<paramref name="x"/>, <paramref name="y"/>), each layer <paramref name="width"/> wide.</summary>
    internal static BurgerStack Stack(Node parent, string name, float x, float y, float width)
    {
        var stack = Ui.Node(parent, name, x, y, width, 10);
        stack.Pivot = new Vector2(0.5f, 0f);
        stack.AnchoredPosition = new Vector2(x, y);
        for (int k = 0; k < LevelGenerator.LayerSlots; k++)
            stack.AddChild("Layer" + k).Add(new Image("") { RaycastTarget = false });
        return stack.Add(new BurgerStack { LayerWidth = width });
    }

    /// <summary>A tray slot's animator: the item drops in with a bounce, or lifts away; "New State" is the empty rest.</summary>
    private static void AddSlotAnimator(Node slot, float drop) =>
        slot.Add(new Animator()).AddStates(
            Clips.Still(SlotRest),
            new AnimationClip(IngredientArrival, 0.32f, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, drop), new Keyframe(0.32f, 0, Ease.OutBounce)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.08f, 1))),
            new AnimationClip(IngredientDeparting, 0.15f, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.15f, 50, Ease.OutQuad)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(0.15f, 0))));
}
