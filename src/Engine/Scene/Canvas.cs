using System.Numerics;

namespace PattyRush.Engine.Scene;

/// <summary>The virtual canvas every scene is laid out on; the host letterboxes it into the window.</summary>
public static class Canvas
{
    public const float Width = 1920f;
    public const float Height = 1080f;
    public static readonly Vector2 ReferenceSize = new(Width, Height);
}
