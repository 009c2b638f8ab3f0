using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>
/// Assembles a customer from its pictures the way the kitchen scene does: every rig slot placed relative to its
/// parent, rotated, mirrored and tinted, in drawing order, with the slots of one mood shown.
/// </summary>
internal sealed class CustomerFigure : IDisposable
{
    private readonly Dictionary<string, SKImage> _pictures = new(StringComparer.Ordinal);

    /// <summary>Draws the pictures of look set <paramref name="set"/> that <paramref name="moods"/> show, once, ready to be placed.</summary>
    public CustomerFigure(int set, params string[] moods)
    {
        var source = new CustomerSprites();
        var switchable = new HashSet<string>(CustomerRig.MoodSlots, StringComparer.Ordinal);
        var shown = new HashSet<string>(moods.SelectMany(m => CustomerRig.Moods[m]), StringComparer.Ordinal);
        foreach (var slot in CustomerRig.Slots)
            if ((!switchable.Contains(slot.Slot) || shown.Contains(slot.Slot)) && !_pictures.ContainsKey(slot.Picture))
                _pictures[slot.Picture] = ToImage(source.Render(CustomerSprites.Key(set, slot.Picture)));
    }

    /// <summary>
    /// Draws the figure in <paramref name="mood"/> (a key of <see cref="CustomerRig.Moods"/>, one of those given when it
    /// was made) with the middle of its bottom edge at the canvas origin; canvas units are figure pixels, y down.
    /// </summary>
    public void Draw(SKCanvas canvas, string mood)
    {
        var shown = new HashSet<string>(CustomerRig.Moods[mood], StringComparer.Ordinal);
        var switchable = new HashSet<string>(CustomerRig.MoodSlots, StringComparer.Ordinal);
        var world = new Dictionary<string, SKMatrix>(StringComparer.Ordinal);
        var start = canvas.TotalMatrix;
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        foreach (var slot in CustomerRig.Slots)
        {
            var local = SKMatrix.CreateTranslation(slot.X, -slot.Y)
                .PreConcat(SKMatrix.CreateRotationDegrees(-slot.Rotation))
                .PreConcat(SKMatrix.CreateScale(slot.Mirrored ? -1 : 1, 1));
            var parent = slot.Parent.Length == 0 ? SKMatrix.Identity : world[slot.Parent];
            var m = parent.PreConcat(local);
            world[slot.Slot] = m;
            if (switchable.Contains(slot.Slot) && !shown.Contains(slot.Slot)) continue;
            canvas.SetMatrix(start.PreConcat(m));
            using var tint = slot.Tint == 0xFFFFFFFF ? null : Tint(slot.Tint);
            paint.ColorFilter = tint;
            var rect = SKRect.Create(-slot.PivotX * slot.Width, -(1 - slot.PivotY) * slot.Height, slot.Width, slot.Height);
            canvas.DrawImage(_pictures[slot.Picture], rect, sampling, paint);
        }
        canvas.SetMatrix(start);
    }

    public void Dispose()
    {
        foreach (var image in _pictures.Values) image.Dispose();
    }

    private static SKColorFilter Tint(uint argb)
    {
        float a = (argb >> 24) / 255f, r = ((argb >> 16) & 0xFF) / 255f, g = ((argb >> 8) & 0xFF) / 255f, b = (argb & 0xFF) / 255f;
        return SKColorFilter.CreateColorMatrix([r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, a, 0]);
    }

    private static SKImage ToImage(SpriteImage sprite)
    {
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, sprite.Rgba, sprite.Width * 4);
    }
}
