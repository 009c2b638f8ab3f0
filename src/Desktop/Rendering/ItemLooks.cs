using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.UI;
using Raylib_cs;
using EColor = PattyRush.Engine.Color;
using Image = PattyRush.Engine.UI.Image;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// What each item of the draw list looks like this frame (the picture a button shows for its state, the
/// colour, the text) and the frame pixels its drawing can touch: the frame's redraw check compares the
/// looks, the parts drawn again are cut along the bounds.
/// </summary>
internal sealed class ItemLooks(SpriteStore sprites, TextDrawer text, CanvasFit fit)
{
    private readonly SpriteStore _sprites = sprites;
    private readonly TextDrawer _text = text;
    private readonly CanvasFit _fit = fit;

    /// <summary>The plain white sprite used for tinted fills and dims: drawn as a rectangle, no texture needed.</summary>
    public const string SolidSprite = "ui/white";

    /// <summary>Pixels around an image's rectangle that its edge can still colour.</summary>
    public const float ImageMargin = 2;

    /// <summary>The item's look and the frame pixels its drawing can touch.</summary>
    public ItemLook Describe(in DrawItem item, out PixelRect bounds, out Shown shown)
    {
        shown = default;
        var look = new ItemLook(item.Position, item.Size, item.Pivot, item.Scale, item.Rotation, item.Alpha, item.Tint,
            item.Graphic.Color, default, null, default, 0);
        switch (item.Graphic)
        {
            case Image image:
            {
                shown = ResolveLook(image, item);
                var (sprite, color, shrunk) = shown;
                bounds = ImageBounds(item);
                return look with
                {
                    Color = color,
                    Content = image.Sprite == SolidSprite && image.FillMethod == FillMethod.None ? SolidSprite : sprite,
                    Extra = new Vector4(image.FillAmount, sprite?.Texture.Id ?? 0, sprite?.Page?.Version ?? 0, 0),
                    Flags = (int)image.FillMethod | image.FillOrigin << 3 | (image.PreserveAspect ? 1 << 6 : 0) | (shrunk ? 1 << 7 : 0),
                };
            }
            case Text text:
            {
                bounds = ToPixels(_text.Extent(text, item), 2);
                var outline = text.Node.GetComponent<Outline>();
                bool outlined = outline is { Enabled: true };
                return look with
                {
                    Content = text.Value,
                    Color2 = outlined ? outline!.EffectColor : default,
                    Extra = new Vector4(text.FontSize, outlined ? outline!.EffectDistance : 0, 0, 0),
                    Flags = (int)text.Align | (text.ShrinkToFit ? 1 << 3 : 0) | (text.RichText ? 1 << 4 : 0) | (outlined ? 1 << 5 : 0) | (text.Wrap ? 1 << 6 : 0) | (text.Capitals ? 1 << 7 : 0),
                };
            }
            case ParticleSystem particles:
            {
                // Live particles age as time runs (and move, turn and fade with it); when time stands still, so do they.
                float ages = 0;
                foreach (ref readonly var p in particles.Particles) ages += p.Age;
                bounds = ParticleBounds(particles, item);
                return look with { Content = particles.Sprite, Extra = new Vector4(particles.Count, ages, 0, 0) };
            }
            default:
                bounds = default;
                return look;
        }
    }

    /// <summary>The rectangle an image fills on screen, turned about its pivot and mirrored as it is drawn.</summary>
    private PixelRect ImageBounds(in DrawItem item)
    {
        float w = item.Size.X * MathF.Abs(item.Scale.X) * _fit.Scale, h = item.Size.Y * MathF.Abs(item.Scale.Y) * _fit.Scale;
        float px = item.Scale.X < 0 ? 1 - item.Pivot.X : item.Pivot.X;
        float py = item.Scale.Y < 0 ? 1 - item.Pivot.Y : item.Pivot.Y;
        var p = _fit.ToFrame(item.Position);
        // Corners relative to the pivot, in screen axes (y down).
        float left = -px * w, right = (1 - px) * w, top = -(1 - py) * h, bottom = py * h;
        if (item.Rotation == 0) return new PixelRect(p.X + left, p.Y + top, p.X + right, p.Y + bottom).Inflate(ImageMargin);
        float a = -item.Rotation * MathF.PI / 180, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        Span<Vector2> corners = [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];
        foreach (var c in corners)
        {
            float x = c.X * cos - c.Y * sin, y = c.X * sin + c.Y * cos;
            x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x); y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
        }
        return new PixelRect(p.X + x0, p.Y + y0, p.X + x1, p.Y + y1).Inflate(ImageMargin);
    }

    private PixelRect ParticleBounds(ParticleSystem system, in DrawItem item)
    {
        if (system.Count == 0) return default;
        float largest = MathF.Max(system.StartSize, system.EndSize) * system.Scale * MathF.Abs(item.Scale.X) * _fit.Scale;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var particle in system.Particles)
        {
            var p = _fit.ToFrame(item.Position + particle.Position * item.Scale);
            x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X); y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
        }
        // A turned square reaches out to its half diagonal.
        return new PixelRect(x0, y0, x1, y1).Inflate(largest * 0.71f + 2);
    }

    /// <summary>A canvas rectangle (y up) in frame pixels, grown by <paramref name="grow"/> pixels.</summary>
    private PixelRect ToPixels(Engine.UI.Rect r, float grow)
    {
        if (r.Width <= 0 || r.Height <= 0) return default;
        var topLeft = _fit.ToFrame(new Vector2(r.X, r.Y + r.Height));
        return new PixelRect(topLeft.X, topLeft.Y, topLeft.X + r.Width * _fit.Scale, topLeft.Y + r.Height * _fit.Scale).Inflate(grow);
    }

    /// <summary>
    /// The sprite an image shows (a button's hover, pressed or disabled variant) and its colour, or a
    /// darkened or brightened colour when the button has no such variant.
    /// </summary>
    private Shown ResolveLook(Image image, in DrawItem item)
    {
        var color = image.Color * item.Tint;
        color = color.WithAlpha(color.A * item.Alpha);
        bool shrunk = false;
        // The plain white fill is drawn as a rectangle (unless it is filled partly, which needs its texture).
        if (string.IsNullOrEmpty(image.Sprite) || (image.Sprite == SolidSprite && image.FillMethod == FillMethod.None)) return new Shown(null, color, false);
        var sprite = _sprites.Get(image.Sprite);
        if (sprite is null) return new Shown(null, color, false);
        if (image.Node.GetComponent<Button>() is { } button)
        {
            if (!button.Interactable) { if (sprite.Disabled is { } d) sprite = d; else color *= new EColor(0.6f, 0.6f, 0.6f, 1); }
            else if (button.IsPressed) { if (sprite.Pressed is { } p) sprite = p; else { color *= new EColor(0.82f, 0.82f, 0.82f, 1); shrunk = true; } }
            else if (button.IsHovered) { if (sprite.Hover is { } hover) sprite = hover; else color *= new EColor(1.1f, 1.1f, 1.1f, 1); }
        }
        return new Shown(sprite, color, shrunk);
    }

}

/// <summary>What an image shows this frame: its sprite (null draws nothing, or the plain rectangle), colour, and whether it is pressed smaller.</summary>
internal readonly record struct Shown(SpriteTexture? Sprite, EColor Color, bool Shrunk);
