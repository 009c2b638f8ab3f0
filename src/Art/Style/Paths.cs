using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>Builders for the shapes the sprites are made of; every path is new and owned by the caller.</summary>
public static class Paths
{
    /// <summary>A rounded rectangle.</summary>
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(rect, radius, radius);
        return p;
    }

    /// <summary>A rounded rectangle from its left, top, width and height.</summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float radius) => RoundRect(SKRect.Create(x, y, w, h), radius);

    /// <summary>A circle.</summary>
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    /// <summary>An ellipse inside <paramref name="rect"/>.</summary>
    public static SKPath Oval(SKRect rect)
    {
        var p = new SKPath();
        p.AddOval(rect);
        return p;
    }

    /// <summary>A star with <paramref name="points"/> tips, softened by round corners of <paramref name="round"/> px.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float round = 0f, float rotation = 0f)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            double a = -Math.PI / 2 + rotation + i * Math.PI / points;
            var pt = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return round > 0 ? Rounded(p, round) : p;
    }

    /// <summary>A heart filling roughly <paramref name="rect"/>.</summary>
    public static SKPath Heart(SKRect rect)
    {
        float x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height;
        var p = new SKPath();
        p.MoveTo(x + w / 2, y + h);
        p.CubicTo(x - w * 0.05f, y + h * 0.62f, x - w * 0.02f, y + h * 0.05f, x + w * 0.28f, y + h * 0.03f);
        p.CubicTo(x + w * 0.42f, y + h * 0.02f, x + w * 0.5f, y + h * 0.16f, x + w / 2, y + h * 0.22f);
        p.CubicTo(x + w * 0.5f, y + h * 0.16f, x + w * 0.58f, y + h * 0.02f, x + w * 0.72f, y + h * 0.03f);
        p.CubicTo(x + w * 1.02f, y + h * 0.05f, x + w * 1.05f, y + h * 0.62f, x + w / 2, y + h);
        p.Close();
        return p;
    }

    /// <summary>A closed wobbly loop around a centre: <paramref name="bumps"/> waves of <paramref name="depth"/> px on radius <paramref name="r"/>.</summary>
    public static SKPath Wobble(float cx, float cy, float rx, float ry, int bumps, float depth, float phase = 0f)
    {
        var p = new SKPath();
        const int steps = 96;
        for (int i = 0; i <= steps; i++)
        {
            double a = i * 2 * Math.PI / steps;
            float d = depth * (float)Math.Cos(a * bumps + phase);
            var pt = new SKPoint(cx + (rx + d) * (float)Math.Cos(a), cy + (ry + d) * (float)Math.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>The same outline with its corners rounded by <paramref name="radius"/> px.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        path.Dispose();
        return result;
    }

    /// <summary>A polygon through the given points, closed.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>The union of two paths (both are disposed).</summary>
    public static SKPath Union(SKPath a, SKPath b)
    {
        var r = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return r;
    }

    /// <summary><paramref name="a"/> with <paramref name="b"/> cut out of it (both are disposed).</summary>
    public static SKPath Cut(SKPath a, SKPath b)
    {
        var r = a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return r;
    }

    /// <summary>The filled outline of a thick line along <paramref name="line"/> (which is disposed).</summary>
    public static SKPath Stroked(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        paint.GetFillPath(line, result);
        line.Dispose();
        using var simple = result.Simplify();
        if (simple is null) return result;
        result.Dispose();
        return new SKPath(simple);
    }

    /// <summary>A straight thick line from (x0, y0) to (x1, y1) as a filled shape.</summary>
    public static SKPath Bar(float x0, float y0, float x1, float y1, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        var line = new SKPath();
        line.MoveTo(x0, y0);
        line.LineTo(x1, y1);
        return Stroked(line, width, cap);
    }
}
