using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.UI;
using Raylib_cs;
using EColor = PattyRush.Engine.Color;
using Image = PattyRush.Engine.UI.Image;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list into the window: the 1920 x 1080 canvas letterboxed into the window,
/// sprites (plain, nine-sliced, filled, tinted), button looks, particles and text. The frame is kept
/// in a texture, and each new frame draws again only the parts where an item moved or changed
/// (<see cref="RedrawTracker"/>): a kitchen in play changes a customer and a clock, not the whole room.
/// </summary>
public sealed class Renderer : IDisposable
{
    private static readonly Raylib_cs.Color Backdrop = new(20, 12, 8, 255);
    private readonly SpriteStore _sprites;
    private readonly TextDrawer _text;
    private readonly Func<Vector2, Vector2> _toScreen;
    private readonly RedrawTracker _tracker = new();
    private readonly Action<string>? _checkReport;
    // Per item of this frame: the pixels its drawing can touch, and the picture and colour it shows.
    private PixelRect[] _bounds = new PixelRect[256];
    private Shown[] _shown = new Shown[256];
    // The last frame, kept so that only what changed is drawn again; its pixels match the letterboxed canvas.
    private RenderTexture2D _frame, _check, _composed;
    private int _frames, _mismatches, _stillFrames, _reused;
    /// <summary>The most buffers a window swaps between (triple buffering).</summary>
    private const int SwapBuffers = 3;
    private bool _forceFull = true;
    // Where canvas pixels land while drawing: the frame texture's corner.
    private Vector2 _origin;
    // Inside a part the area is small, and switching blending off for an opaque backdrop would cost
    // more (a flush each way) than the blending it saves.
    private bool _inRegion;

    /// <param name="checkReport">
    /// When given, every frame is drawn a second time from scratch and compared with the kept frame; a frame
    /// that differs is reported through it (slow; for tests).
    /// </param>
    public Renderer(SpriteStore sprites, TextDrawer text, Action<string>? checkReport = null)
    {
        _sprites = sprites;
        _text = text;
        _toScreen = ToScreen;
        _checkReport = checkReport;
    }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; private set; } = 1;
    public Vector2 Offset { get; private set; }

    /// <summary>Frames, frames whose picture differed from a whole redraw (with the check on), and frames presented again without drawing.</summary>
    public (int Frames, int Mismatches, int Reused) CheckCounts => (_frames, _mismatches, _reused);

    /// <summary>Fits the canvas into a window of <paramref name="width"/> x <paramref name="height"/>, on whole pixels.</summary>
    public void Fit(int width, int height)
    {
        Scale = MathF.Min(width / 1920f, height / 1080f);
        Offset = new Vector2(MathF.Floor((width - 1920 * Scale) / 2), MathF.Floor((height - 1080 * Scale) / 2));
    }

    /// <summary>Canvas point (y up, origin at the centre) to pixels of what is being drawn.</summary>
    public Vector2 ToScreen(Vector2 p) => new(_origin.X + (p.X + 960) * Scale, _origin.Y + (540 - p.Y) * Scale);

    /// <summary>Window pixels to a canvas point.</summary>
    public Vector2 ToCanvas(Vector2 s) => new((s.X - Offset.X) / Scale - 960, 540 - (s.Y - Offset.Y) / Scale);

    /// <summary>Items with something to show in the last frame (0 while only the backdrop shows).</summary>
    public int SpritesDrawn { get; private set; }

    /// <summary>Bytes of texture memory the kept frame (and the check's) hold.</summary>
    public long TextureBytes => 4L * (_frame.Texture.Width * _frame.Texture.Height + 2L * _check.Texture.Width * _check.Texture.Height);

    /// <summary>
    /// Draws the frame: the kept frame texture gets again only the parts where still content changed, is
    /// copied to the window in one pass, and where the moving items are (an idle customer, a pulsing
    /// button) is drawn straight over the copy, so a frame where only they move leaves the texture alone.
    /// Call between BeginDrawing and EndDrawing.
    /// </summary>
    /// <param name="mayReuse">False when the window's pixels are read this frame (a screenshot): always draw them.</param>
    /// <summary>How much larger than designed texts are drawn; a change draws the whole next frame afresh.</summary>
    public float TextScale
    {
        get => _text.Scale;
        set
        {
            if (value == _text.Scale) return;
            _text.Scale = value;
            _forceFull = true;
        }
    }

    public void Draw(List<DrawItem> items, bool mayReuse = true)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(1920 * Scale)), h = Math.Max(1, (int)MathF.Ceiling(1080 * Scale));
        if (EnsureTarget(ref _frame, w, h)) _forceFull = true;
        if (_sprites.Commit(Scale)) _forceFull = true;
        if (_bounds.Length < items.Count)
        {
            _bounds = new PixelRect[items.Count * 2];
            _shown = new Shown[items.Count * 2];
        }

        _tracker.Begin(w, h, _forceFull);
        _forceFull = false;
        int shown = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var look = Describe(items[i], out _bounds[i], out _shown[i]);
            _tracker.Observe(items[i].Graphic, i, look, _bounds[i]);
            if (items[i].Alpha > 0) shown++;
        }
        SpritesDrawn = shown;
        bool full = _tracker.Finish();

        _origin = Vector2.Zero;
        if (full || _tracker.Regions.Count > 0)
        {
            Raylib.BeginTextureMode(_frame);
            if (full) DrawAll(items, keptOnly: true);
            else
            {
                var regions = _tracker.Regions;
                for (int r = 0; r < regions.Count; r++) DrawPart(items, regions[r], keptOnly: true);
            }
            Raylib.EndTextureMode();
        }
        _frames++;

        // Nothing changed or moved for a few frames: every buffer the window swaps between holds this very
        // picture already (a swap copies or exchanges them), so it is presented again without drawing.
        // (Twice a second it is drawn anyway, for a window system that dropped a covered window's pixels.)
        bool still = !full && _tracker.Regions.Count == 0 && !_tracker.AnyFloating;
        _stillFrames = still ? _stillFrames + 1 : 0;
        bool reuse = mayReuse && _stillFrames > SwapBuffers && _stillFrames % 30 != 0;
        if (_checkReport is { } report) CheckAgainstWholeRedraw(items, w, h, report, reuse);
        if (reuse) { _reused++; return; }

        // The kept frame covers the canvas exactly: copy it without blending, on whole pixels.
        _origin = Offset;
        if (Offset != Vector2.Zero || w < Raylib.GetScreenWidth() || h < Raylib.GetScreenHeight()) Raylib.ClearBackground(Backdrop);
        CopyKept(w, h);
        DrawMoving(items);
    }

    /// <summary>The kept frame onto what is being drawn, at <see cref="_origin"/>, without blending.</summary>
    private void CopyKept(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_frame.Texture, new Rectangle(0, 0, w, -h), _origin, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private bool IsKept(int index) => !_tracker.IsFloating(index);

    /// <summary>Where the moving items are now: every item that touches such a part, in order, clipped to it.</summary>
    private void DrawMoving(List<DrawItem> items)
    {
        var parts = _tracker.Overlay;
        for (int r = 0; r < parts.Count; r++) DrawPart(items, parts[r], keptOnly: false);
    }

    /// <summary>
    /// Draws again what lies in <paramref name="part"/> (frame pixels), clipped to it: the kept items only
    /// (into the kept frame), or every item (over the kept frame's copy).
    /// </summary>
    private void DrawPart(List<DrawItem> items, in PixelRect part, bool keptOnly)
    {
        _inRegion = true;
        Raylib.BeginScissorMode((int)(part.X0 + _origin.X), (int)(part.Y0 + _origin.Y), (int)part.Width, (int)part.Height);
        int first = 0;
        while (first < items.Count && !(Drawn(first, keptOnly) && _bounds[first].Intersects(part))) first++;
        if (!keptOnly && FloatsOnTop(items, part, ref first))
        {
            // The copy already shows everything beneath: only the floating items are drawn over it.
            for (int i = first; i < items.Count; i++)
                if (!IsKept(i) && _bounds[i].Intersects(part)) DrawItem(items[i], _shown[i]);
        }
        else
        {
            DrawStack(items, part, keptOnly, first);
        }
        Raylib.EndScissorMode();
        _inRegion = false;
    }

    /// <summary>
    /// Whether no kept item lies over the floating ones in <paramref name="part"/>: then the kept frame's
    /// copy there is exactly what lies beneath them. <paramref name="first"/> becomes the first floating item.
    /// </summary>
    private bool FloatsOnTop(List<DrawItem> items, in PixelRect part, ref int first)
    {
        int floating = first;
        while (floating < items.Count && !(!IsKept(floating) && _bounds[floating].Intersects(part))) floating++;
        for (int i = floating + 1; i < items.Count; i++)
            if (IsKept(i) && _bounds[i].Intersects(part)) return false;
        first = floating;
        return true;
    }

    /// <summary>Everything in <paramref name="part"/> from <paramref name="first"/> on, over an opaque ground.</summary>
    private void DrawStack(List<DrawItem> items, in PixelRect part, bool keptOnly, int first)
    {
        // Under an opaque backdrop nothing shows; else an opaque rectangle leaves the same pixels as
        // a clear, and a software rasteriser paints it only inside the scissor where it clears far more.
        if (first == items.Count || !CoversOpaquely(first, items[first], part))
            Raylib.DrawRectangleRec(new Rectangle(part.X0 + _origin.X, part.Y0 + _origin.Y, part.Width, part.Height), Backdrop);
        for (int i = first; i < items.Count; i++)
            if (Drawn(i, keptOnly) && _bounds[i].Intersects(part)) DrawItem(items[i], _shown[i]);
    }

    private bool Drawn(int index, bool keptOnly) => !keptOnly || IsKept(index);

    /// <summary>Whether the item paints every pixel of <paramref name="region"/> with opaque colour (a plain, unturned, untinted backdrop).</summary>
    private bool CoversOpaquely(int index, in DrawItem item, in PixelRect region)
    {
        if (item.Graphic is not Image { FillMethod: FillMethod.None, PreserveAspect: false } image || item.Rotation != 0) return false;
        if (image.Node.GetComponent<Button>() is not null) return false;
        var shown = _shown[index];
        if (shown.Sprite is not { Opaque: true, Slice: null } || TextDrawer.ToRay(shown.Color).A != 255) return false;
        // The drawn rectangle itself, without the margin the dirty bounds carry.
        var drawn = _bounds[index].Inflate(-ImageMargin);
        return drawn.X0 <= region.X0 && drawn.Y0 <= region.Y0 && drawn.X1 >= region.X1 && drawn.Y1 >= region.Y1;
    }

    private void DrawAll(List<DrawItem> items, bool keptOnly)
    {
        Raylib.ClearBackground(Backdrop);
        for (int i = 0; i < items.Count; i++)
            if (Drawn(i, keptOnly)) DrawItem(items[i], _shown[i]);
    }

    private void DrawItem(in DrawItem item, in Shown shown)
    {
        switch (item.Graphic)
        {
            case Image image: DrawImage(image, item, shown); break;
            case Text text: _text.Draw(text, item, _toScreen, Scale); break;
            case ParticleSystem particles: DrawParticles(particles, item); break;
        }
    }

    /// <summary>Makes <paramref name="target"/> w x h pixels; true when it had to be made anew (its pixels are gone).</summary>
    private static bool EnsureTarget(ref RenderTexture2D target, int w, int h)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return false;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>
    /// Draws the frame again from scratch and compares it, pixel for pixel, with the frame put together the
    /// way the window gets it: the kept frame's copy with the moving parts drawn over it. Both are put
    /// together in textures of one format, so the comparison is exact. A frame presented again without
    /// drawing is compared with what the window holds (nothing moves in it, so it is the kept frame's copy).
    /// </summary>
    private unsafe void CheckAgainstWholeRedraw(List<DrawItem> items, int w, int h, Action<string> report, bool reused)
    {
        EnsureTarget(ref _check, w, h);
        Raylib.BeginTextureMode(_check);
        DrawAll(items, keptOnly: false);
        Raylib.EndTextureMode();
        var whole = Raylib.LoadImageFromTexture(_check.Texture);
        var b = new ReadOnlySpan<uint>(whole.Data, w * h);
        int differ = 0, first = -1;
        if (reused)
        {
            // The window's rows run top down, the texture's bottom up; the window has no alpha.
            var screen = Raylib.LoadImageFromScreen();
            var shown = new ReadOnlySpan<uint>(screen.Data, screen.Width * screen.Height);
            int ox = (int)Offset.X, oy = (int)Offset.Y;
            for (int y = 0; y < h && y + oy < screen.Height; y++)
                for (int x = 0; x < w && x + ox < screen.Width; x++)
                    if (((shown[(y + oy) * screen.Width + x + ox] ^ b[(h - 1 - y) * w + x]) & 0x00FF_FFFF) != 0 && differ++ == 0)
                        first = (h - 1 - y) * w + x;
            Raylib.UnloadImage(screen);
        }
        else
        {
            EnsureTarget(ref _composed, w, h);
            Raylib.BeginTextureMode(_composed);
            CopyKept(w, h);
            DrawMoving(items);
            Raylib.EndTextureMode();
            var composed = Raylib.LoadImageFromTexture(_composed.Texture);
            var a = new ReadOnlySpan<uint>(composed.Data, w * h);
            for (int i = 0; i < a.Length; i++)
                if (a[i] != b[i] && differ++ == 0) first = i;
            Raylib.UnloadImage(composed);
        }
        if (differ > 0)
        {
            _mismatches++;
            // The texture's rows are stored bottom up.
            report($"Redraw check: {differ} pixels differ from a whole redraw in frame {_frames}{(reused ? " presented again" : "")} (first at {first % w},{h - 1 - first / w})");
        }
        Raylib.UnloadImage(whole);
    }

    // ---- what each item looks like, and where it can draw ----

    /// <summary>The item's look and the frame pixels its drawing can touch.</summary>
    private ItemLook Describe(in DrawItem item, out PixelRect bounds, out Shown shown)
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
        float w = item.Size.X * MathF.Abs(item.Scale.X) * Scale, h = item.Size.Y * MathF.Abs(item.Scale.Y) * Scale;
        float px = item.Scale.X < 0 ? 1 - item.Pivot.X : item.Pivot.X;
        float py = item.Scale.Y < 0 ? 1 - item.Pivot.Y : item.Pivot.Y;
        var p = ToFrame(item.Position);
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

    /// <summary>Pixels around an image's rectangle that its edge can still colour.</summary>
    private const float ImageMargin = 2;

    private PixelRect ParticleBounds(ParticleSystem system, in DrawItem item)
    {
        if (system.Count == 0) return default;
        float largest = MathF.Max(system.StartSize, system.EndSize) * system.Scale * MathF.Abs(item.Scale.X) * Scale;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var particle in system.Particles)
        {
            var p = ToFrame(item.Position + particle.Position * item.Scale);
            x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X); y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
        }
        // A turned square reaches out to its half diagonal.
        return new PixelRect(x0, y0, x1, y1).Inflate(largest * 0.71f + 2);
    }

    /// <summary>A canvas rectangle (y up) in frame pixels, grown by <paramref name="grow"/> pixels.</summary>
    private PixelRect ToPixels(Engine.UI.Rect r, float grow)
    {
        if (r.Width <= 0 || r.Height <= 0) return default;
        var topLeft = ToFrame(new Vector2(r.X, r.Y + r.Height));
        return new PixelRect(topLeft.X, topLeft.Y, topLeft.X + r.Width * Scale, topLeft.Y + r.Height * Scale).Inflate(grow);
    }

    private Vector2 ToFrame(Vector2 p) => new((p.X + 960) * Scale, (540 - p.Y) * Scale);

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

    /// <summary>What an image shows this frame: its sprite (null draws nothing, or the plain rectangle), colour, and whether it is pressed smaller.</summary>
    private readonly record struct Shown(SpriteTexture? Sprite, EColor Color, bool Shrunk);

    private void DrawImage(Image image, in DrawItem item, in Shown shown)
    {
        if (string.IsNullOrEmpty(image.Sprite)) return;
        if (image.Sprite == SolidSprite && image.FillMethod == FillMethod.None) { DrawSolid(item, shown.Color); return; }
        var (sprite, color, shrunk) = shown;
        if (sprite is null) return;

        // A negative scale mirrors the picture (the left half of a figure reuses the right half's art).
        bool flipX = item.Scale.X < 0, flipY = item.Scale.Y < 0;
        float w = item.Size.X * MathF.Abs(item.Scale.X), h = item.Size.Y * MathF.Abs(item.Scale.Y);
        if (image.PreserveAspect && sprite.Width > 0 && sprite.Height > 0)
        {
            float aspect = (float)sprite.Width / sprite.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
        }
        if (shrunk) { w *= 0.96f; h *= 0.96f; }

        var tint = TextDrawer.ToRay(color);
        // The rectangle's pivot on screen; raylib rotates clockwise around the origin in screen space.
        var pivotScreen = ToScreen(item.Position);
        float sw = w * Scale, sh = h * Scale;
        var origin = new Vector2(item.Pivot.X * sw, (1 - item.Pivot.Y) * sh);
        var src = new Rectangle(sprite.X, sprite.Y, flipX ? -sprite.Width : sprite.Width, flipY ? -sprite.Height : sprite.Height);
        if (flipX) origin.X = sw - origin.X;
        if (flipY) origin.Y = sh - origin.Y;

        switch (image.FillMethod)
        {
            case FillMethod.Horizontal when image.FillAmount < 1:
            {
                float f = image.FillAmount;
                if (f <= 0) return;
                bool fromRight = image.FillOrigin == 1;
                var part = new Rectangle(sprite.X + (fromRight ? sprite.Width * (1 - f) : 0), sprite.Y, sprite.Width * f, sprite.Height);
                var dst = new Rectangle(pivotScreen.X, pivotScreen.Y, sw * f, sh);
                var o = new Vector2(fromRight ? origin.X - sw * (1 - f) : origin.X, origin.Y);
                DrawSprite(sprite, part, dst, o, -item.Rotation, tint, sliceScale: 1);
                return;
            }
            case FillMethod.Vertical when image.FillAmount < 1:
            {
                float f = image.FillAmount;
                if (f <= 0) return;
                var part = new Rectangle(sprite.X, sprite.Y + sprite.Height * (1 - f), sprite.Width, sprite.Height * f);
                var dst = new Rectangle(pivotScreen.X, pivotScreen.Y, sw, sh * f);
                var o = new Vector2(origin.X, origin.Y - sh * (1 - f));
                DrawSprite(sprite, part, dst, o, -item.Rotation, tint, sliceScale: 1);
                return;
            }
            case FillMethod.Radial360 when image.FillAmount < 1:
                DrawRadial(sprite, pivotScreen - origin + new Vector2(sw, sh) / 2, sw, sh, image.FillAmount, tint);
                return;
        }
        if (sprite.Opaque && tint.A == 255 && sw * sh > 200_000 && !_inRegion)
        {
            // A big opaque backdrop needs no blending: the rasteriser can skip reading what lies beneath.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            DrawSprite(sprite, src, new Rectangle(pivotScreen.X, pivotScreen.Y, sw, sh), origin, -item.Rotation, tint, sliceScale: 1);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        DrawSprite(sprite, src, new Rectangle(pivotScreen.X, pivotScreen.Y, sw, sh), origin, -item.Rotation, tint, sliceScale: 1);
    }

    /// <summary>The plain white sprite used for tinted fills and dims: drawn as a rectangle, no texture needed.</summary>
    private const string SolidSprite = "ui/white";

    private void DrawSolid(in DrawItem item, EColor color)
    {
        float sw = item.Size.X * item.Scale.X * Scale, sh = item.Size.Y * item.Scale.Y * Scale;
        var p = ToScreen(item.Position);
        Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, sw, sh), new Vector2(item.Pivot.X * sw, (1 - item.Pivot.Y) * sh), -item.Rotation, TextDrawer.ToRay(color));
    }

    public void Dispose()
    {
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
        if (_check.Id != 0) Raylib.UnloadRenderTexture(_check);
        if (_composed.Id != 0) Raylib.UnloadRenderTexture(_composed);
        _frame = _check = _composed = default;
    }

    private void DrawSprite(SpriteTexture sprite, Rectangle src, Rectangle dst, Vector2 origin, float rotation, Raylib_cs.Color tint, float sliceScale)
    {
        if (sprite.Slice is { } s && src.Width == sprite.Width && src.Height == sprite.Height && src.Width > 0)
        {
            // Corners keep their drawn size (scaled with the window), the middle stretches.
            float k = Scale * sliceScale;
            float l = s.Left * k, r = s.Right * k, t = s.Top * k, b = s.Bottom * k;
            if (dst.Width >= l + r && dst.Height >= t + b)
            {
                DrawNine(sprite, s, dst, origin, tint, l, r, t, b);
                return;
            }
        }
        Raylib.DrawTexturePro(sprite.Texture, src, dst, origin, rotation, tint);
    }

    private static void DrawNine(SpriteTexture sprite, Art.SliceBorder s, Rectangle dst, Vector2 origin, Raylib_cs.Color tint, float l, float r, float t, float b)
    {
        float x0 = dst.X - origin.X, y0 = dst.Y - origin.Y;
        Span<float> xs = [x0, x0 + l, x0 + dst.Width - r, x0 + dst.Width];
        Span<float> ys = [y0, y0 + t, y0 + dst.Height - b, y0 + dst.Height];
        float u0 = sprite.X, v0 = sprite.Y;
        Span<float> us = [u0, u0 + s.Left, u0 + sprite.Width - s.Right, u0 + sprite.Width];
        Span<float> vs = [v0, v0 + s.Top, v0 + sprite.Height - s.Bottom, v0 + sprite.Height];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var src = new Rectangle(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]);
                var d = new Rectangle(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                if (src.Width <= 0 || src.Height <= 0 || d.Width <= 0 || d.Height <= 0) continue;
                Raylib.DrawTexturePro(sprite.Texture, src, d, Vector2.Zero, 0, tint);
            }
    }

    private static void DrawRadial(SpriteTexture sprite, Vector2 centre, float w, float h, float fill, Raylib_cs.Color tint)
    {
        if (fill <= 0) return;
        const int segments = 48;
        int n = Math.Max(1, (int)MathF.Ceiling(segments * fill));
        // The sprite's rectangle in the texture's 0..1 coordinates (it may sit on an atlas page).
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var uv = new Vector4(sprite.X / tw, sprite.Y / th, sprite.Width / tw, sprite.Height / th);
        Rlgl.SetTexture(sprite.Texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < n; i++)
        {
            float a0 = fill * i / n * MathF.Tau, a1 = fill * (i + 1) / n * MathF.Tau;
            Vertex(centre, w, h, uv, 0, 0, true);
            Vertex(centre, w, h, uv, MathF.Sin(a1), MathF.Cos(a1), false);
            Vertex(centre, w, h, uv, MathF.Sin(a0), MathF.Cos(a0), false);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // One vertex of the radial fill: (dx, dy) points from the centre (clockwise from the top) to the rim.
    private static void Vertex(Vector2 centre, float w, float h, Vector4 uv, float dx, float dy, bool isCentre)
    {
        // Stretch the unit circle to the square's edge so the whole picture is covered.
        float k = isCentre ? 0 : 1 / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        float ux = dx * k, uy = dy * k;
        Rlgl.TexCoord2f(uv.X + (0.5f + ux / 2) * uv.Z, uv.Y + (0.5f - uy / 2) * uv.W);
        Rlgl.Vertex2f(centre.X + ux * w / 2, centre.Y - uy * h / 2);
    }

    private void DrawParticles(ParticleSystem system, in DrawItem item)
    {
        if (system.Count == 0 || string.IsNullOrEmpty(system.Sprite)) return;
        var sprite = _sprites.Get(system.Sprite);
        if (sprite is null) return;
        var src = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        foreach (ref readonly var p in system.Particles)
        {
            float t = p.Age / p.Life;
            float size = (system.StartSize + (system.EndSize - system.StartSize) * t) * system.Scale * item.Scale.X * Scale;
            var c = EColor.Lerp(system.StartColor, system.EndColor, t) * system.Color * item.Tint;
            c = c.WithAlpha(c.A * item.Alpha);
            var pos = ToScreen(item.Position + p.Position * item.Scale);
            Raylib.DrawTexturePro(sprite.Texture, src, new Rectangle(pos.X, pos.Y, size, size), new Vector2(size / 2, size / 2), p.Angle, TextDrawer.ToRay(c));
        }
    }
}
