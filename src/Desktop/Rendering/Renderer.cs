using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.UI;
using Raylib_cs;
using Image = PattyRush.Engine.UI.Image;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list into the window: the 1920 x 1080 canvas letterboxed into the window. The
/// frame is kept in a texture, and each new frame draws again only the parts where an item moved or
/// changed (<see cref="RedrawTracker"/>): a kitchen in play changes a customer and a clock, not the whole
/// room. What each item looks like is <see cref="ItemLooks"/>; drawing one is <see cref="ItemPainter"/>.
/// </summary>
public sealed class Renderer : IDisposable
{
    private static readonly Raylib_cs.Color Backdrop = new(20, 12, 8, 255);
    private readonly SpriteStore _sprites;
    private readonly TextDrawer _text;
    private readonly CanvasFit _fit = new();
    private readonly ItemLooks _looks;
    private readonly ItemPainter _painter;
    private readonly RedrawTracker _tracker = new();
    private readonly RedrawCheck? _check;
    // The check's two drawings of the frame in hand (made once, so a frame makes no closures).
    private readonly Action _drawWhole, _compose;
    private List<DrawItem> _items = [];
    // Per item of this frame: the pixels its drawing can touch, and the picture and colour it shows.
    private PixelRect[] _bounds = new PixelRect[256];
    private Shown[] _shown = new Shown[256];
    // The last frame, kept so that only what changed is drawn again; its pixels match the letterboxed canvas.
    private RenderTexture2D _frame;
    private int _frames, _stillFrames, _reused, _keptWidth, _keptHeight;
    /// <summary>The most buffers a window swaps between (triple buffering).</summary>
    private const int SwapBuffers = 3;
    private bool _forceFull = true;

    /// <param name="checkReport">
    /// When given, every frame is drawn a second time from scratch and compared with the kept frame; a frame
    /// that differs is reported through it (slow; for tests).
    /// </param>
    public Renderer(SpriteStore sprites, TextDrawer text, Action<string>? checkReport = null)
    {
        _sprites = sprites;
        _text = text;
        _looks = new ItemLooks(sprites, text, _fit);
        _painter = new ItemPainter(sprites, text, _fit);
        if (checkReport is not null) _check = new RedrawCheck(checkReport);
        _drawWhole = () => DrawAll(_items, keptOnly: false);
        _compose = () =>
        {
            CopyKept(_keptWidth, _keptHeight);
            DrawMoving(_items);
        };
    }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale => _fit.Scale;
    public Vector2 Offset => _fit.Offset;

    /// <summary>Frames, frames whose picture differed from a whole redraw (with the check on), and frames presented again without drawing.</summary>
    public (int Frames, int Mismatches, int Reused) CheckCounts => (_frames, _check?.Mismatches ?? 0, _reused);

    /// <summary>Fits the canvas into a window of <paramref name="width"/> x <paramref name="height"/>, on whole pixels.</summary>
    public void Fit(int width, int height) => _fit.Fit(width, height);

    /// <summary>Canvas point (y up, origin at the centre) to pixels of what is being drawn.</summary>
    public Vector2 ToScreen(Vector2 p) => _fit.ToScreen(p);

    /// <summary>Window pixels to a canvas point.</summary>
    public Vector2 ToCanvas(Vector2 s) => _fit.ToCanvas(s);

    /// <summary>Items with something to show in the last frame (0 while only the backdrop shows).</summary>
    public int SpritesDrawn { get; private set; }

    /// <summary>Bytes of texture memory the kept frame (and the check's) hold.</summary>
    public long TextureBytes => 4L * _frame.Texture.Width * _frame.Texture.Height + (_check?.TextureBytes ?? 0);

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

    /// <summary>
    /// Draws the frame: the kept frame texture gets again only the parts where still content changed, is
    /// copied to the window in one pass, and where the moving items are (an idle customer, a pulsing
    /// button) is drawn straight over the copy, so a frame where only they move leaves the texture alone.
    /// Call between BeginDrawing and EndDrawing.
    /// </summary>
    /// <param name="mayReuse">False when the window's pixels are read this frame (a screenshot): always draw them.</param>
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
            var look = _looks.Describe(items[i], out _bounds[i], out _shown[i]);
            _tracker.Observe(items[i].Graphic, i, look, _bounds[i]);
            if (items[i].Alpha > 0) shown++;
        }
        SpritesDrawn = shown;
        bool full = _tracker.Finish();

        _fit.Origin = Vector2.Zero;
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
            // Back on the window raylib scales by the screen's DPI scale again; the renderer draws in real pixels.
            Rlgl.LoadIdentity();
        }
        _frames++;

        // Nothing changed or moved for a few frames: every buffer the window swaps between holds this very
        // picture already (a swap copies or exchanges them), so it is presented again without drawing.
        // (Twice a second it is drawn anyway, for a window system that dropped a covered window's pixels.)
        bool still = !full && _tracker.Regions.Count == 0 && !_tracker.AnyFloating;
        _stillFrames = still ? _stillFrames + 1 : 0;
        bool reuse = mayReuse && _stillFrames > SwapBuffers && _stillFrames % 30 != 0;
        if (_check is { } check)
        {
            (_items, _keptWidth, _keptHeight) = (items, w, h);
            check.Compare(_frames, w, h, Offset, reuse, _drawWhole, _compose);
        }
        if (reuse) { _reused++; return; }

        // The kept frame covers the canvas exactly: copy it without blending, on whole pixels.
        _fit.Origin = Offset;
        if (Offset != Vector2.Zero || w < Raylib.GetRenderWidth() || h < Raylib.GetRenderHeight()) Raylib.ClearBackground(Backdrop);
        CopyKept(w, h);
        DrawMoving(items);
    }

    /// <summary>The kept frame onto what is being drawn, at the canvas's origin, without blending.</summary>
    private void CopyKept(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_frame.Texture, new Rectangle(0, 0, w, -h), _fit.Origin, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private bool IsKept(int index) => !_tracker.IsFloating(index);

    /// <summary>A floating item drawn over the copy in a part (those with a kept item over them left out when asked).</summary>
    private bool OnTop(int index, bool leaveCovered) => _tracker.IsFloating(index) && !(leaveCovered && _tracker.IsCovered(index));

    /// <summary>
    /// Where the moving items are now: every item that touches such a part, in order, clipped to it. The parts
    /// of the items with a kept item over them come last and are drawn whole, so the other parts leave them out.
    /// </summary>
    private void DrawMoving(List<DrawItem> items)
    {
        var parts = _tracker.Overlay;
        for (int r = 0; r < parts.Count; r++) DrawPart(items, parts[r], keptOnly: false, leaveCovered: true);
        var covered = _tracker.CoveredOverlay;
        for (int r = 0; r < covered.Count; r++) DrawPart(items, covered[r], keptOnly: false, leaveCovered: false);
    }

    /// <summary>
    /// Draws again what lies in <paramref name="part"/> (frame pixels), clipped to it: the kept items only
    /// (into the kept frame), or every item (over the kept frame's copy). With <paramref name="leaveCovered"/>
    /// the floating items with a kept item over them may be left out: their own parts are drawn whole after.
    /// </summary>
    private void DrawPart(List<DrawItem> items, in PixelRect part, bool keptOnly, bool leaveCovered = false)
    {
        _painter.InRegion = true;
        Clip((int)(part.X0 + _fit.Origin.X), (int)(part.Y0 + _fit.Origin.Y), (int)part.Width, (int)part.Height, keptOnly ? _frame.Texture.Height : Raylib.GetRenderHeight());
        int first = 0;
        while (first < items.Count && !(Drawn(first, keptOnly) && _bounds[first].Intersects(part))) first++;
        if (!keptOnly && FloatsOnTop(items, part, ref first, leaveCovered))
        {
            // The copy already shows everything beneath: only the floating items are drawn over it.
            for (int i = first; i < items.Count; i++)
                if (OnTop(i, leaveCovered) && _bounds[i].Intersects(part)) _painter.Draw(items[i], _shown[i]);
        }
        else
        {
            DrawStack(items, part, keptOnly, first);
        }
        Raylib.EndScissorMode();
        _painter.InRegion = false;
    }

    /// <summary>
    /// Clips drawing to a rectangle of the pixels being drawn into (<paramref name="targetHeight"/> high: the kept
    /// frame or the window), in those pixels. raylib's own scissor would scale a window's rectangle by the
    /// screen's DPI scale, which the renderer's coordinates, real pixels, already include.
    /// </summary>
    private static void Clip(int x, int y, int width, int height, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, targetHeight - (y + height), width, height);
    }

    /// <summary>
    /// Whether no kept item lies over the floating ones in <paramref name="part"/>: then the kept frame's
    /// copy there is exactly what lies beneath them. <paramref name="first"/> becomes the first floating item.
    /// </summary>
    private bool FloatsOnTop(List<DrawItem> items, in PixelRect part, ref int first, bool leaveCovered)
    {
        int floating = first;
        while (floating < items.Count && !(OnTop(floating, leaveCovered) && _bounds[floating].Intersects(part))) floating++;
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
            Raylib.DrawRectangleRec(new Rectangle(part.X0 + _fit.Origin.X, part.Y0 + _fit.Origin.Y, part.Width, part.Height), Backdrop);
        for (int i = first; i < items.Count; i++)
            if (Drawn(i, keptOnly) && _bounds[i].Intersects(part)) _painter.Draw(items[i], _shown[i]);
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
        var drawn = _bounds[index].Inflate(-ItemLooks.ImageMargin);
        return drawn.X0 <= region.X0 && drawn.Y0 <= region.Y0 && drawn.X1 >= region.X1 && drawn.Y1 >= region.Y1;
    }

    private void DrawAll(List<DrawItem> items, bool keptOnly)
    {
        Raylib.ClearBackground(Backdrop);
        for (int i = 0; i < items.Count; i++)
            if (Drawn(i, keptOnly)) _painter.Draw(items[i], _shown[i]);
    }

    /// <summary>Makes <paramref name="target"/> w x h pixels; true when it had to be made anew (its pixels are gone).</summary>
    internal static bool EnsureTarget(ref RenderTexture2D target, int w, int h)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return false;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    public void Dispose()
    {
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
        _frame = default;
        _check?.Dispose();
    }
}
