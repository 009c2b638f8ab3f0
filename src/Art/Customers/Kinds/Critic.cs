using SkiaSharp;
using static PattyRush.Art.Customers.Palette;

namespace PattyRush.Art.Customers.Kinds;

internal sealed class Critic : CustomerKind
{
    public override string Name => "Critic";
    public override CustomerLook Look(int look) => new(Peach, Ginger, Denim, Denim, Denim, Denim, EyeBlue, look);
    protected override void HairFront(SKCanvas c, CustomerLook look) { }
    public override void Body(SKCanvas c, CustomerLook look) => Clothes.Body(c, Clothes.Torso(), look.Main);
    public override void UpAccessory(SKCanvas c, CustomerLook look) { }
    public override void DownAccessory(SKCanvas c, CustomerLook look) { }
}
