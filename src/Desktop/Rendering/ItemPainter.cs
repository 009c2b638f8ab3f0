/*
 * Turns one draw-list item into raylib calls, chosen by the kind of graphic it holds. Images take
 * their sprite and colour from the Shown that ItemLooks resolved, text goes on to the TextDrawer,
 * and particles look up their own sprite. An image's size, pivot and mirroring are worked out
 * first, then passed to a partial fill, an unblended backdrop or the ordinary sprite draw, which
 * cuts the picture into nine when it has slice borders and enough room. Positions go through
 * CanvasFit, so its Scale and Origin must be set before Draw.
 */
using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.UI;
using Raylib_cs;
using EColor = PattyRush.Engine.Color;
using Image = PattyRush.Engine.UI.Image;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// Draws one item of the draw list as it looks this frame: sprites plain, nine-sliced, filled partly or
/// round, tinted and mirrored; plain rectangles; particles; text through the <see cref="TextDrawer"/>.
/// </summary>
internal sealed class ItemPainter
{
    private readonly SpriteStore _sprites;
    private readonly TextDrawer _text;
    private readonly CanvasFit _fit;
    /// <summary>
    /// Made once so that drawing text does not allocate a delegate per item. It is bound to the
    /// CanvasFit object, so it follows later changes to Origin and Scale.
    /// </summary>
    private readonly Func<Vector2, Vector2> _toScreen;

    public ItemPainter(SpriteStore sprites, TextDrawer text, CanvasFit fit)
    {
        _sprites = sprites;
        _text = text;
        _fit = fit;
        _toScreen = fit.ToScreen;
    }

    /// <summary>
    /// Drawing inside a part: the area is small, and switching blending off for an opaque backdrop would
    /// cost more (a flush each way) than the blending it saves.
    /// </summary>
    public bool InRegion { get; set; }

    /// <summary>
    /// The shown value must come from ItemLooks for this same item; only images read it.
    /// </summary>
    public void Draw(in DrawItem item, in Shown shown)
    {
        switch (item.Graphic)
        {
            case Image image: DrawImage(image, item, shown); break;
            case Text text: _text.Draw(text, item, _toScreen, _fit.Scale); break;
            case ParticleSystem particles: DrawParticles(particles, item); break;
        }
    }

    private void DrawImage(Image image, in DrawItem item, in Shown shown)
    {
        if (string.IsNullOrEmpty(image.Sprite)) return;
        if (image.Sprite == ItemLooks.SolidSprite && image.FillMethod == FillMethod.None) { DrawSolid(item, shown.Color); return; }
        var (sprite, color, shrunk) = shown;
        if (sprite is null) return;

        // A negative scale mirrors the picture (the left half of a figure reuses the right half's art).
        bool flipX = item.Scale.X < 0, flipY = item.Scale.Y < 0;
        // Sizes stay positive here; the sign of the scale is carried by the source rectangle and
        // the origin below.
        float w = item.Size.X * MathF.Abs(item.Scale.X), h = item.Size.Y * MathF.Abs(item.Scale.Y);
        // Only the side that is too long is cut: a square sprite in a 200 x 100 rectangle is drawn
        // 100 x 100. This and the pressed shrink never enlarge the picture, so with a pivot inside
        // the rectangle it stays within the bounds ItemLooks reports.
        if (image.PreserveAspect && sprite.Width > 0 && sprite.Height > 0)
        {
            float aspect = (float)sprite.Width / sprite.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
        }
        if (shrunk) { w *= 0.96f; h *= 0.96f; }

        var tint = TextDrawer.ToRay(color);
        // The rectangle's pivot on screen; raylib rotates clockwise around the origin in screen space.
        var pivotScreen = _fit.ToScreen(item.Position);
        float sw = w * _fit.Scale, sh = h * _fit.Scale;
        // Pivots count up from the bottom edge while raylib's origin counts down from the top,
        // hence 1 - Y.
        var origin = new Vector2(item.Pivot.X * sw, (1 - item.Pivot.Y) * sh);
        var src = new Rectangle(sprite.X, sprite.Y, flipX ? -sprite.Width : sprite.Width, flipY ? -sprite.Height : sprite.Height);
        // Mirroring happens about the pivot, so its distances to the two edges swap: 25 pixels
        // from the left of a 100 pixel picture becomes 75.
        if (flipX) origin.X = sw - origin.X;
        if (flipY) origin.Y = sh - origin.Y;

        switch (image.FillMethod)
        {
            // Source and target are cut by the same share, so the picture is revealed and not
            // squeezed. At 0.25 from the right, a 200 pixel wide image shows its last quarter, and
            // the origin moves by -150 to put that strip at the right end. A full fill drops
            // through to the ordinary draw.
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
            // Fills from the bottom up: at 0.25 a 100 pixel high image shows its lowest quarter,
            // moved down by 75 through the origin.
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
            // Pivot minus origin is the picture's top left corner, and half the size more is the
            // centre the fan turns around.
            case FillMethod.Radial360 when image.FillAmount < 1:
                DrawRadial(sprite, pivotScreen - origin + new Vector2(sw, sh) / 2, sw, sh, image.FillAmount, tint);
                return;
        }
        if (sprite.Opaque && tint.A == 255 && sw * sh > 200_000 && !InRegion)
        {
            // A big opaque backdrop needs no blending: the rasteriser can skip reading what lies beneath.
            Rlgl.DrawRenderBatchActive();
            // Blending applies when a batch is sent, not when a sprite is queued. The flush before
            // this lets earlier sprites blend as usual, and the one after the draw sends the
            // backdrop while blending is still off.
            Rlgl.DisableColorBlend();
            DrawSprite(sprite, src, new Rectangle(pivotScreen.X, pivotScreen.Y, sw, sh), origin, -item.Rotation, tint, sliceScale: 1);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        DrawSprite(sprite, src, new Rectangle(pivotScreen.X, pivotScreen.Y, sw, sh), origin, -item.Rotation, tint, sliceScale: 1);
    }

    /// <summary>
    /// The colour already has the item's tint and alpha multiplied in by ItemLooks, so neither is
    /// applied again.
    /// </summary>
    private void DrawSolid(in DrawItem item, EColor color)
    {
        float sw = item.Size.X * item.Scale.X * _fit.Scale, sh = item.Size.Y * item.Scale.Y * _fit.Scale;
        var p = _fit.ToScreen(item.Position);
        Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, sw, sh), new Vector2(item.Pivot.X * sw, (1 - item.Pivot.Y) * sh), -item.Rotation, TextDrawer.ToRay(color));
    }

    private void DrawSprite(SpriteTexture sprite, Rectangle src, Rectangle dst, Vector2 origin, float rotation, Raylib_cs.Color tint, float sliceScale)
    {
        // Only a whole, unmirrored sprite is sliced: a partial fill has a smaller source and a
        // mirrored one a negative size, so both are drawn as one stretched piece.
        if (sprite.Slice is { } s && src.Width == sprite.Width && src.Height == sprite.Height && src.Width > 0)
        {
            // Corners keep their drawn size (scaled with the window), the middle stretches.
            float k = _fit.Scale * sliceScale;
            float l = s.Left * k, r = s.Right * k, t = s.Top * k, b = s.Bottom * k;
            // Below this size the corners would overlap, so the whole picture is stretched. Left
            // and right borders of 20 at a scale of 1.5 need at least 60 pixels of width.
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
        // Four edges bound three columns: a 100 pixel target with 20 pixel borders gives 0, 20, 80
        // and 100. The source edges use the unscaled borders, so the corners match up while the
        // middle stretches.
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
                // A border of zero, or a target exactly as wide as its corners, leaves empty
                // cells.
                if (src.Width <= 0 || src.Height <= 0 || d.Width <= 0 || d.Height <= 0) continue;
                Raylib.DrawTexturePro(sprite.Texture, src, d, Vector2.Zero, 0, tint);
            }
    }

    private static void DrawRadial(SpriteTexture sprite, Vector2 centre, float w, float h, float fill, Raylib_cs.Color tint)
    {
        if (fill <= 0) return;
        const int segments = 48;
        // The step count grows with the fill, so the edge stays equally fine: 0.3 gives 15
        // triangles of 7.2 degrees each.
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
            // Centre, later rim point, earlier rim point runs counter-clockwise on screen, the
            // facing that raylib does not cull.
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
        // At 45 degrees both parts are about 0.707, so k is about 1.414 and the point lands on the
        // corner (1, 1). The centre takes k = 0 because its zero direction would divide by zero.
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
            // Runs from 0 at birth to 1 at the end of the particle's life, driving both size and
            // colour.
            float t = p.Age / p.Life;
            // Halfway from 10 to 20 the size is 15 before scaling. ItemLooks derives the particle
            // bounds from the same sizes and scales, so a change here must be made there too.
            float size = (system.StartSize + (system.EndSize - system.StartSize) * t) * system.Scale * item.Scale.X * _fit.Scale;
            var c = EColor.Lerp(system.StartColor, system.EndColor, t) * system.Color * item.Tint;
            c = c.WithAlpha(c.A * item.Alpha);
            // Particle positions are offsets from the item, stretched by its scale on both axes,
            // while the square's size follows the X scale alone.
            var pos = _fit.ToScreen(item.Position + p.Position * item.Scale);
            Raylib.DrawTexturePro(sprite.Texture, src, new Rectangle(pos.X, pos.Y, size, size), new Vector2(size / 2, size / 2), p.Angle, TextDrawer.ToRay(c));
        }
    }
}
