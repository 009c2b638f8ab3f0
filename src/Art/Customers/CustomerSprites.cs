using PattyRush.Art.Customers;
using PattyRush.Art.Customers.Kinds;
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art;

/// <summary>
/// The customers: for each of the 21 looks (look set = 3 x kind + look) the 25 pictures that dress the figure,
/// keyed "customer/{set}/{picture}", and for each of the 7 kinds a finished bust of look 0, "customer/{kind}/portrait".
/// Picture sizes are those of the figure's slots (<see cref="CustomerRig"/>); an accessory a look does not wear is
/// a fully transparent picture.
/// </summary>
public sealed class CustomerSprites : ISpriteSource
{
    public const int Kinds = 7, LooksPerKind = 3, Sets = Kinds * LooksPerKind;
    public const string Portrait = "portrait";

    /// <summary>Size of a portrait in pixels (square).</summary>
    public const int PortraitSize = 300;

    /// <summary>Size of the white circle picture; the shadow and cheek slots stretch it.</summary>
    public const int CircleSize = 64;

    internal static readonly CustomerKind[] KindArt =
        [new SchoolKid(), new OfficeWorker(), new Builder(), new Granny(), new Rocker(), new Critic(), new Astronaut()];

    private static readonly Dictionary<string, CustomerRig.RigSlot> PictureSlot = CustomerRig.Pictures.ToDictionary(
        p => p, p => CustomerRig.Slots.First(s => s.Picture == p && !s.Mirrored));

    public IEnumerable<string> Keys
    {
        get
        {
            for (int set = 0; set < Sets; set++)
                foreach (var picture in CustomerRig.Pictures)
                    yield return Key(set, picture);
            for (int kind = 0; kind < Kinds; kind++) yield return PortraitKey(kind);
        }
    }

    /// <summary>The key of picture <paramref name="picture"/> (one of <see cref="CustomerRig.Pictures"/>) of look set 0 to 20.</summary>
    public static string Key(int set, string picture) => SpriteKeys.Customers.Picture(set, picture);

    /// <summary>The key of the bust of customer kind 0 to 6.</summary>
    public static string PortraitKey(int kind) => SpriteKeys.Customers.Portrait(kind);

    /// <summary>The pixel size of a picture of a look set.</summary>
    public static (int Width, int Height) PictureSize(string picture)
    {
        if (picture == "whiteCircle") return (CircleSize, CircleSize);
        var slot = PictureSlot.TryGetValue(picture, out var s) ? s : throw new KeyNotFoundException($"No customer picture '{picture}'");
        return ((int)slot.Width, (int)slot.Height);
    }

    /// <summary>True when look set <paramref name="set"/> wears nothing in <paramref name="picture"/>, so it is drawn empty.</summary>
    public static bool IsEmpty(int set, string picture)
    {
        var (kind, look) = (KindArt[set / LooksPerKind], KindArt[set / LooksPerKind].Look(set % LooksPerKind));
        return picture switch
        {
            "upAccessory" => !kind.HasUpAccessory(look),
            "downAccessory" => !kind.HasDownAccessory(look),
            _ => false,
        };
    }

    public SpriteImage Render(string key)
    {
        var parts = key.Split('/');
        if (parts.Length != 3 || parts[0] != "customer" || !int.TryParse(parts[1], out int number))
            throw new KeyNotFoundException($"No customer sprite '{key}'");
        if (parts[2] == Portrait)
            return number is >= 0 and < Kinds
                ? SpriteCanvas.Render(key, PortraitSize, PortraitSize, c => CustomerPortrait.Draw(c, number, PortraitSize))
                : throw new KeyNotFoundException($"No customer sprite '{key}'");
        if (number is < 0 or >= Sets || !PictureSlot.ContainsKey(parts[2]))
            throw new KeyNotFoundException($"No customer sprite '{key}'");
        return RenderPicture(key, number, parts[2]);
    }

    private static SpriteImage RenderPicture(string key, int set, string picture)
    {
        var kind = KindArt[set / LooksPerKind];
        var look = kind.Look(set % LooksPerKind);
        var (w, h) = PictureSize(picture);
        if (IsEmpty(set, picture)) return new SpriteImage(key, w, h, new byte[w * h * 4]);
        Action<SKCanvas> draw = picture switch
        {
            "head" => InFigure("head", c => kind.Head(c, look)),
            "body" => InFigure("body", c => kind.Body(c, look)),
            "neck" => InFigure("neck", c => kind.Neck(c, look)),
            "upAccessory" => InFigure("upAccessory", c => kind.UpAccessory(c, look)),
            "downAccessory" => InFigure("downAccessory", c => kind.DownAccessory(c, look)),
            "upperArm" => c => kind.UpperArm(c, look),
            "lowerArm" => c => kind.LowerArm(c, look),
            "fist1" => c => kind.Fist(c, look),
            "fist2" => c => kind.OpenHand(c, look),
            "leg" => c => kind.Leg(c, look),
            "nose" => c => kind.Nose(c, look),
            "eyeWhiteNormal" => FaceParts.EyeWhite,
            "eyeOutlineNormal" => FaceParts.EyeOutline,
            "eyeWhiteMad" => FaceParts.EyeWhiteMad,
            "eyeOutlineMad" => FaceParts.EyeOutlineMad,
            "eyeLidOpen" => c => FaceParts.EyeLidOpen(c, look.Skin),
            "eyeLidClosed" => FaceParts.EyeLidClosed,
            "eyeBall" => c => FaceParts.EyeBall(c, look.Eyes),
            "eyeBag" => FaceParts.EyeBag,
            "eyeBrown" => c => FaceParts.Brow(c, look.Hair),
            "mouthSad" => FaceParts.MouthSad,
            "mouthNormal" => FaceParts.MouthNormal,
            "mouthMad" => FaceParts.MouthMad,
            "mouthHappy" => FaceParts.MouthHappy,
            "whiteCircle" => FaceParts.WhiteCircle,
            _ => throw new KeyNotFoundException($"No customer sprite '{key}'"),
        };
        return SpriteCanvas.Render(key, w, h, draw);
    }

    /// <summary>Draws in figure space, shifted so the slot's resting rectangle fills the picture.</summary>
    private static Action<SKCanvas> InFigure(string slot, Action<SKCanvas> draw) => c =>
    {
        var rect = Figure.RestRect(slot);
        c.Translate(-rect.Left, -rect.Top);
        draw(c);
    };
}
