using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Customers.Figure;

namespace PattyRush.Art.Customers;

/// <summary>
/// One kind of customer (school kid, office worker...): its three looks and how each of its pictures is drawn.
/// Head, body, neck and the accessories are drawn in figure space (<see cref="Figure"/>); arms, hands, legs and
/// the nose in their own pixels (<see cref="Limbs"/>, <see cref="FaceParts"/>). The shared features come from
/// <see cref="FaceParts"/>. Implementations hold no state, so pictures can be drawn from many threads.
/// </summary>
internal abstract class CustomerKind
{
    public abstract string Name { get; }

    /// <summary>The colours and accessories of look 0, 1 or 2.</summary>
    public abstract CustomerLook Look(int look);

    public virtual bool HasUpAccessory(CustomerLook look) => true;
    public virtual bool HasDownAccessory(CustomerLook look) => true;

    /// <summary>Ears, face and hair; no features (those are their own pictures).</summary>
    public virtual void Head(SKCanvas c, CustomerLook look)
    {
        HairBack(c, look);
        Ears(c, look.Skin);
        using var face = FacePath();
        Part.Fill(c, face, look.Skin, Part.Ink, 0f, 0.35f, k => FaceDetail(k, look));
        HairFront(c, look);
    }

    public abstract void Body(SKCanvas c, CustomerLook look);
    public abstract void UpAccessory(SKCanvas c, CustomerLook look);
    public abstract void DownAccessory(SKCanvas c, CustomerLook look);

    public virtual void Neck(SKCanvas c, CustomerLook look) => Limbs.Neck(c, look.Skin);
    public virtual void UpperArm(SKCanvas c, CustomerLook look) => Limbs.UpperArm(c, look.Main);
    public virtual void LowerArm(SKCanvas c, CustomerLook look) => Limbs.LowerArm(c, look.Main, look.Main.Darker(0.15f));
    public virtual void Fist(SKCanvas c, CustomerLook look) => Limbs.Fist(c, look.Skin);
    public virtual void OpenHand(SKCanvas c, CustomerLook look) => Limbs.OpenHand(c, look.Skin);
    public virtual void Leg(SKCanvas c, CustomerLook look) => Limbs.Leg(c, look.Trousers, Tone.Of("#6B4A33", "#4A2C17"));
    public virtual void Nose(SKCanvas c, CustomerLook look) => FaceParts.Nose(c, look.Skin, 0);

    protected virtual SKPath FacePath() => Paths.Oval(new SKRect(FaceX - FaceRx, FaceY - FaceRy, FaceX + FaceRx, FaceY + FaceRy));

    protected virtual void HairBack(SKCanvas c, CustomerLook look) { }
    protected abstract void HairFront(SKCanvas c, CustomerLook look);
    protected virtual void FaceDetail(SKCanvas c, CustomerLook look) { }

    protected static void Ears(SKCanvas c, Tone skin)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = FaceX + side * (FaceRx - 6);
            using var ear = Paths.Oval(new SKRect(x - 18, 206, x + 18, 254));
            Part.Fill(c, ear, skin.Darker(0.05f), Part.Ink);
            using var curl = Part.Curve(x + side * 6, 218, x - side * 2, 230, x + side * 6, 244);
            Part.Line(c, curl, 3.5f, Colour.Alpha(Colour.Dark(skin.Bottom, 0.45f), 0.8f));
        }
    }

    /// <summary>Freckles across the nose and cheeks.</summary>
    protected static void Freckles(SKCanvas c, Tone skin)
    {
        using var dot = Style.Ink.Fill(Colour.Alpha(Colour.Dark(skin.Bottom, 0.35f), 0.75f));
        foreach (var (x, y) in new[] { (-64f, 262f), (-52f, 268f), (-70f, 272f), (64f, 262f), (52f, 268f), (70f, 272f) })
            c.DrawCircle(FaceX + x, y, 2.6f, dot);
    }
}
