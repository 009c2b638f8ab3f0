using System.Numerics;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;

namespace PattyRush.Engine.UI;

/// <summary>A graphic with its place on the canvas, ready to draw (canvas pixels, y up, origin at the centre).</summary>
public struct DrawItem
{
    public Graphic Graphic;
    /// <summary>Where the node's pivot sits.</summary>
    public Vector2 Position;
    /// <summary>The node's rectangle size before scale.</summary>
    public Vector2 Size;
    public Vector2 Pivot;
    public Vector2 Scale;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public float Alpha;
    public Color Tint;

    /// <summary>Axis-aligned bounds of the scaled rectangle (rotation ignored).</summary>
    public readonly Rect Bounds
    {
        get
        {
            var size = Size * new Vector2(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
            var min = Position - Pivot * size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }
}

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// Turns the node tree into draw order: depth first in sibling order, each node placed relative to
/// its parent's pivot, scale, alpha and tint multiplied down, animator poses applied. Graphics that
/// carry a sorting layer are then ordered by layer and order, keeping tree order among equals.
/// </summary>
public static class Layout
{
    /// <summary>Sorting layers from back to front; unknown names sort with "Default".</summary>
    public static readonly List<string> SortingLayers = ["Background", "Default", "Particles", "UI", "Front"];

    public static void CollectDrawList(IReadOnlyList<Node> roots, List<DrawItem> into)
    {
        bool sorted = false;
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i], Vector2.Zero, Vector2.One, 0, 1, Color.White, Canvas.ReferenceSize, new Vector2(0.5f, 0.5f), into, ref sorted);
        if (sorted) StableSortByLayer(into);
    }

    private static void Visit(Node node, Vector2 parentPos, Vector2 parentScale, float parentRot, float parentAlpha, Color parentTint,
        Vector2 parentSize, Vector2 parentPivot, List<DrawItem> into, ref bool sorted)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var size = node.SizeIn(parentSize);
        var anchor = node.AnchorMin + (node.AnchorMax - node.AnchorMin) * node.Pivot;
        var local = (anchor - parentPivot) * parentSize + node.AnchoredPosition;
        var scale = new Vector2(node.LocalScale.X, node.LocalScale.Y);
        float rot = node.Rotation, alpha = node.Alpha;
        var tint = Color.White;
        var anim = node.GetComponent<Animator>();
        if (anim is { Enabled: true })
        {
            local += new Vector2(anim.OffsetX, anim.OffsetY);
            scale *= new Vector2(anim.ScaleX, anim.ScaleY);
            rot += anim.RotationAdd;
            alpha *= anim.AlphaMul;
            tint = anim.Tint;
        }
        var pos = parentPos + Rotate(local * parentScale, parentRot);
        var worldScale = parentScale * scale;
        float worldRot = parentRot + rot;
        float worldAlpha = parentAlpha * alpha;
        var worldTint = parentTint * tint;
        if (worldAlpha <= 0.001f) return;

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } g) continue;
            if (g.SortingLayerName is not null) sorted = true;
            into.Add(new DrawItem
            {
                Graphic = g, Position = pos, Size = size, Pivot = node.Pivot, Scale = worldScale,
                Rotation = worldRot, Alpha = worldAlpha, Tint = worldTint,
            });
        }
        // Children are placed relative to this node's pivot.
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], pos, worldScale, worldRot, worldAlpha, worldTint, size, node.Pivot, into, ref sorted);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static int LayerIndex(Graphic g)
    {
        if (g.SortingLayerName is null) return SortingLayers.IndexOf("Default");
        int i = SortingLayers.IndexOf(g.SortingLayerName);
        return i < 0 ? SortingLayers.IndexOf("Default") : i;
    }

    private static void StableSortByLayer(List<DrawItem> items)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            int key = LayerIndex(item.Graphic), order = item.Graphic.SortingLayerName is null ? 0 : item.Graphic.SortingOrder;
            int j = i - 1;
            while (j >= 0 && Compare(items[j], key, order) > 0) { items[j + 1] = items[j]; j--; }
            items[j + 1] = item;
        }
    }

    private static int Compare(DrawItem a, int key, int order)
    {
        int ak = LayerIndex(a.Graphic), ao = a.Graphic.SortingLayerName is null ? 0 : a.Graphic.SortingOrder;
        return ak != key ? ak.CompareTo(key) : ao.CompareTo(order);
    }

    /// <summary>Where <paramref name="node"/>'s rectangle sits on the canvas (axis-aligned bounds of its scaled rectangle).</summary>
    public static Rect WorldRect(Node node)
    {
        var w = World(node);
        return new DrawItem { Position = w.Position, Size = w.Size, Pivot = node.Pivot, Scale = w.Scale }.Bounds;
    }

    private static (Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size) World(Node n)
    {
        var parent = n.Parent is null ? (Position: Vector2.Zero, Scale: Vector2.One, Rotation: 0f, Size: Canvas.ReferenceSize) : World(n.Parent);
        var parentPivot = n.Parent?.Pivot ?? new Vector2(0.5f, 0.5f);
        var size = n.SizeIn(parent.Size);
        var anchor = n.AnchorMin + (n.AnchorMax - n.AnchorMin) * n.Pivot;
        var local = (anchor - parentPivot) * parent.Size + n.AnchoredPosition;
        var scale = new Vector2(n.LocalScale.X, n.LocalScale.Y);
        float rot = n.Rotation;
        var anim = n.GetComponent<Animator>();
        if (anim is { Enabled: true }) { local += new Vector2(anim.OffsetX, anim.OffsetY); scale *= new Vector2(anim.ScaleX, anim.ScaleY); rot += anim.RotationAdd; }
        return (parent.Position + Rotate(local * parent.Scale, parent.Rotation), parent.Scale * scale, parent.Rotation + rot, size);
    }
}
