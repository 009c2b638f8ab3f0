using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>
/// The figure's drawing space: the rig's box in pixels with y pointing down (0, 0 at the top left), so the
/// head, body and accessories can be drawn where they sit at rest. Landmarks of the face live here too.
/// </summary>
internal static class Figure
{
    public const float Width = CustomerRig.FigureWidth, Height = CustomerRig.FigureHeight, CentreX = Width / 2;

    /// <summary>Middle and half sizes of the face oval.</summary>
    public const float FaceX = CentreX, FaceY = 220f, FaceRx = 112f, FaceRy = 106f;

    /// <summary>Centre of the right eye (the viewer's left) and of the mouth.</summary>
    public const float EyeX = FaceX - 44f, EyeY = 210f, MouthY = 290f;

    /// <summary>Top of the shoulders and the counter top.</summary>
    public const float ShoulderY = Height - 298f, CounterY = Height - CustomerRig.CounterLine;

    private static readonly Dictionary<string, CustomerRig.RigSlot> BySlot = CustomerRig.Slots.ToDictionary(s => s.Slot);

    public static CustomerRig.RigSlot Slot(string name) => BySlot[name];

    /// <summary>The slot's picture rectangle at rest in figure space (rotations of the slot's parents are not applied).</summary>
    public static SKRect RestRect(string slot)
    {
        var s = BySlot[slot];
        float x = 0, y = 0;
        for (var n = s; ; n = BySlot[n.Parent])
        {
            x += n.X;
            y += n.Y;
            if (n.Parent.Length == 0) break;
        }
        float left = CentreX + x - s.PivotX * s.Width, top = Height - y - (1 - s.PivotY) * s.Height;
        return SKRect.Create(left, top, s.Width, s.Height);
    }
}
