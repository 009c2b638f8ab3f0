using System.Numerics;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// Where the 1920 x 1080 canvas lands in the window: its scale, its letterbox offset, and the corner that
/// canvas pixels are drawn at right now (the kept frame's corner while drawing into it, the offset while
/// drawing over its copy in the window).
/// </summary>
public sealed class CanvasFit
{
    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; private set; } = 1;
    public Vector2 Offset { get; private set; }
    /// <summary>Where canvas pixels land while drawing.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Fits the canvas into a window of <paramref name="width"/> x <paramref name="height"/>, on whole pixels.</summary>
    public void Fit(int width, int height)
    {
        Scale = MathF.Min(width / 1920f, height / 1080f);
        Offset = new Vector2(MathF.Floor((width - 1920 * Scale) / 2), MathF.Floor((height - 1080 * Scale) / 2));
    }

    /// <summary>Canvas point (y up, origin at the centre) to pixels of what is being drawn.</summary>
    public Vector2 ToScreen(Vector2 p) => new(Origin.X + (p.X + 960) * Scale, Origin.Y + (540 - p.Y) * Scale);

    /// <summary>Canvas point to pixels of the kept frame (its corner at 0, 0).</summary>
    public Vector2 ToFrame(Vector2 p) => new((p.X + 960) * Scale, (540 - p.Y) * Scale);

    /// <summary>Window pixels to a canvas point.</summary>
    public Vector2 ToCanvas(Vector2 s) => new((s.X - Offset.X) / Scale - 960, 540 - (s.Y - Offset.Y) / Scale);
}
