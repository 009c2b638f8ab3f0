/*
 * Describes the customer as a tree of picture slots, with a table of which slots each mood shows.
 * Slots is put together from direct S calls plus Eye and Arm, which produce the entries of one
 * side each. Moods refers to slots purely by name, so renaming a slot means changing both tables.
 * MoodSlots is computed from Moods and has to stay declared below it, because static fields are
 * initialised in textual order.
 */
namespace PattyRush.Game.Scenes;

public static partial class CustomerFigure
{
    /// <summary>
    /// One picture slot: its parent ("" the figure's root), its pivot's place relative to the parent's pivot,
    /// its size, its pivot as fractions of its size, its resting angle (degrees, counter-clockwise), whether it
    /// shows its picture flipped, and a tint (0xAARRGGBB) for the shadows and cheeks.
    /// </summary>
    public readonly record struct Slot(string Name, string Picture, string Parent, float X, float Y, float Width, float Height,
        float PivotX, float PivotY, float Rotation, bool Mirrored, uint Tint);

    /// <summary>The mood slots shown in each state of the figure's animator; every other mood slot is hidden then.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Moods = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["CharacterIdle"] = [.. NormalEyes, "mouthNormal", .. Fists],
        ["CharacterNervous"] = [.. NormalEyes, "EyeClosedRight1Normal", "EyeClosedLeft1Normal", "EyeBagRightMad", "EyeBagLeftMad", "mouthSad", .. Fists],
        ["CharacterMad"] = [.. MadEyes, "mouthMad", .. Fists],
        ["CharacterMadDeparting"] = [.. MadEyes, "mouthMad", .. Fists],
        ["CharacterHappyDeparting"] = ["EyeClosedRight2Normal", "EyeClosedLeft2Normal", "mouthHappy", "handRight2", "handLeft2"],
    };

    /// <summary>Every slot some mood switches on or off.</summary>
    public static readonly string[] MoodSlots = [.. Moods.Values.SelectMany(v => v).Distinct()];

    /// <summary>
    /// Alpha is the top byte: Shade's 0x50 is 80/255, about 31% opaque, and Blush's 0x73 about 45%.
    /// </summary>
    private const uint White = 0xFFFFFFFF, Shade = 0x504A2C17, Blush = 0x73FF7A6A;
    /// <summary>
    /// The three angles cancel along the arm: 12 - 80 + 68 = 0, which leaves the hand upright.
    /// Changing one needs a matching change in another.
    /// </summary>
    private const float EyeX = 44f, ShoulderX = 128f, ShoulderY = 282f, UpperArmTilt = 12f, ElbowBend = 80f, WristTurn = 68f;
    /// <summary>
    /// Puts the joint 44 (or 42) below the arm's top edge, half its width of 88 (or 84). The upper
    /// arm's pivot is 1 - 44/188, about 0.77.
    /// </summary>
    private const float UpperArmPivot = 1f - 44f / 188f, LowerArmPivot = 1f - 42f / 180f;

    /// <summary>The 43 slots in drawing order, back to front, parents before their children.</summary>
    public static readonly IReadOnlyList<Slot> Slots =
    [
        S("legRight", "leg", "", -50, 160, 96, 150, 0.5f, 1f),
        S("legLeft", "leg", "", 50, 160, 96, 150, 0.5f, 1f, mirrored: true),
        S("neck", "neck", "", 0, 290, 84, 90),
        S("body", "body", "", 0, 30, 360, 290, 0.5f, 0f),
        S("downAccessory", "downAccessory", "body", 0, 170, 220, 220),
        S("shadowBig", "whiteCircle", "", 0, 316, 200, 50, tint: Shade),
        S("head", "head", "", 0, 430, 280, 280),
        S("shadowSmallRight", "whiteCircle", "head", -76, -60, 44, 26, tint: Blush),
        S("shadowSmallLeft", "whiteCircle", "head", 76, -60, 44, 26, tint: Blush),
        .. Eye("Right", -EyeX, mirrored: false),
        .. Eye("Left", EyeX, mirrored: true),
        S("nose", "nose", "head", 0, -38, 40, 34),
        S("mouthSad", "mouthSad", "head", 0, -80, 100, 60),
        S("mouthNormal", "mouthNormal", "head", 0, -80, 100, 60),
        S("mouthMad", "mouthMad", "head", 0, -80, 100, 60),
        S("mouthHappy", "mouthHappy", "head", 0, -80, 100, 60),
        S("upAccessory", "upAccessory", "head", 0, 10, 360, 360),
        .. Arm("Right", -1f),
        .. Arm("Left", 1f),
    ];

    /// <summary>
    /// A property, not a static field: Moods above spreads it while static fields are still being
    /// initialised, when a field declared down here would still be null.
    /// </summary>
    private static string[] NormalEyes =>
        ["EyeRightWhiteNormal", "EyeBallRightNormal", "EyeRightOutlineNormal", "EyeLeftWhiteNormal", "EyeBallLeftNormal", "EyeLeftOutlineNormal"];

    /// <summary>
    /// The eye bags are left out although their names end in Mad; only CharacterNervous lists them.
    /// </summary>
    private static string[] MadEyes =>
    [
        "EyeRightWhiteMad", "EyeBallRightMad", "EyeRightOutlineMad", "EyeBrowRightMad",
        "EyeLeftWhiteMad", "EyeBallLeftMad", "EyeLeftOutlineMad", "EyeBrowLeftMad",
    ];

    private static string[] Fists => ["handRight", "handLeft"];

    /// <summary>
    /// Array order is drawing order: the ball must follow the white and precede the outline, and
    /// the lids come after all three to cover them. The sign of x places the eye, while mirrored
    /// only flips the picture. The brow sits slightly further out, at 46 where x is 44.
    /// </summary>
    private static Slot[] Eye(string side, float x, bool mirrored) =>
    [
        S($"EyeBag{side}Mad", "eyeBag", "head", x, -42, 58, 20, mirrored: mirrored),
        S($"Eye{side}WhiteNormal", "eyeWhiteNormal", "head", x, 0, 68, 80, mirrored: mirrored),
        S($"EyeBall{side}Normal", "eyeBall", "head", x, -6, 30, 30, mirrored: mirrored),
        S($"Eye{side}OutlineNormal", "eyeOutlineNormal", "head", x, 0, 68, 80, mirrored: mirrored),
        S($"EyeClosed{side}1Normal", "eyeLidOpen", "head", x, 0, 68, 80, mirrored: mirrored),
        S($"EyeClosed{side}2Normal", "eyeLidClosed", "head", x, 0, 68, 80, mirrored: mirrored),
        S($"Eye{side}WhiteMad", "eyeWhiteMad", "head", x, 0, 68, 80, mirrored: mirrored),
        S($"EyeBall{side}Mad", "eyeBall", "head", x, -8, 30, 30, mirrored: mirrored),
        S($"Eye{side}OutlineMad", "eyeOutlineMad", "head", x, 0, 68, 80, mirrored: mirrored),
        S($"EyeBrow{side}Mad", "eyeBrown", "head", x * 46f / 44f, 46, 80, 34, mirrored: mirrored),
    ];

    /// <summary>Upper arm from the shoulder, forearm bent in front of the belly, hand turned back upright.</summary>
    private static Slot[] Arm(string side, float sign)
    {
        // For the left arm the elbow lands near (149, 184) and the wrist near (56, 147), in front
        // of the body; the right arm negates x and the angles. Only the hands are flipped.
        bool left = sign > 0;
        return
        [
            S($"upperArm{side}", "upperArm", "", sign * ShoulderX, ShoulderY, 88, 188, 0.5f, UpperArmPivot, rotation: sign * UpperArmTilt),
            S($"lowerArm{side}", "lowerArm", $"upperArm{side}", 0, -100, 84, 180, 0.5f, LowerArmPivot, rotation: -sign * ElbowBend),
            S($"hand{side}", "fist1", $"lowerArm{side}", 0, -100, 88, 88, rotation: sign * WristTurn, mirrored: left),
            S($"hand{side}2", "fist2", $"lowerArm{side}", 0, -100, 88, 88, rotation: sign * WristTurn, mirrored: left),
        ];
    }

    /// <summary>
    /// Unnamed arguments give a centred pivot, no turn, no flip and no tint.
    /// </summary>
    private static Slot S(string slot, string picture, string parent, float x, float y, float width, float height,
        float pivotX = 0.5f, float pivotY = 0.5f, float rotation = 0f, bool mirrored = false, uint tint = White) =>
        new(slot, picture, parent, x, y, width, height, pivotX, pivotY, rotation, mirrored, tint);
}
