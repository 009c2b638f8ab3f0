namespace PattyRush.Shared;

/// <summary>
/// Layout of the customer figure at the counter: its 43 picture slots, the picture each one shows, and the
/// slots that make each mood. Pure data shared by the scene builder and the art tools.
/// <para>
/// Coordinates are canvas pixels of the 1920 x 1080 reference with y pointing up. The figure's root is a
/// <see cref="FigureWidth"/> x <see cref="FigureHeight"/> box whose pivot is the middle of its bottom edge
/// (pivot 0.5, 0). A slot's X, Y place its pivot relative to its parent's pivot ("" means the root); its
/// pivot is given as fractions of its own size from the left and from the bottom. <see cref="Slots"/> is listed
/// in drawing order, back to front, parents before their children: adding the nodes in this order gives the
/// right overlaps. "Right" and "Left" are the customer's own sides, so the right eye is on the viewer's left.
/// Pictures are drawn for the customer's right side; a <see cref="RigSlot.Mirrored"/> slot shows its
/// picture flipped (scale X of -1) and never has children.
/// </para>
/// </summary>
public static class CustomerRig
{
    /// <summary>
    /// One picture slot of the figure. <paramref name="Rotation"/> is the resting angle in degrees,
    /// counter-clockwise, added to the parent's. <paramref name="Tint"/> multiplies the picture (0xAARRGGBB):
    /// the shadows and cheeks show the one white circle picture tinted.
    /// </summary>
    public readonly record struct RigSlot(
        string Slot, string Picture, string Parent, float X, float Y, float Width, float Height,
        float PivotX, float PivotY, float Rotation, bool Mirrored, uint Tint, int Order, bool VisibleAtRest);

    /// <summary>Size of the figure's box in canvas pixels; the parts at rest lie inside it.</summary>
    public const float FigureWidth = 420f, FigureHeight = 640f;

    /// <summary>Height above the figure's bottom edge where the counter top should meet it: below it only legs and belly.</summary>
    public const float CounterLine = 110f;

    /// <summary>Animation states of the figure's animator, one per mood.</summary>
    public const string Idle = "CharacterIdle", Nervous = "CharacterNervous", Mad = "CharacterMad",
        HappyDeparting = "CharacterHappyDeparting", MadDeparting = "CharacterMadDeparting";

    /// <summary>The 25 pictures of one customer look, in the order of a sprite set.</summary>
    public static readonly IReadOnlyList<string> Pictures =
    [
        "head", "body", "upperArm", "lowerArm", "neck", "fist1", "fist2", "leg",
        "eyeOutlineNormal", "eyeWhiteNormal", "eyeOutlineMad", "eyeWhiteMad", "eyeLidOpen", "eyeLidClosed",
        "mouthSad", "mouthNormal", "mouthMad", "mouthHappy", "eyeBall", "eyeBag", "eyeBrown", "nose",
        "whiteCircle", "downAccessory", "upAccessory",
    ];

    private const uint White = 0xFFFFFFFF, Shade = 0x504A2C17, Blush = 0x73FF7A6A;

    // Eye parts sit on the head, 44 px either side of the middle; arm chains hang from the shoulders.
    private const float EyeX = 44f, ShoulderX = 128f, ShoulderY = 282f, UpperArmTilt = 12f, ElbowBend = 80f, WristTurn = 68f;
    private const float UpperArmPivot = 1f - 44f / 188f, LowerArmPivot = 1f - 42f / 180f;

    /// <summary>
    /// The mood slots shown in each animation state; every other slot of <see cref="MoodSlots"/> is hidden in
    /// that state, and the slots outside <see cref="MoodSlots"/> (head, body, arms, nose, accessories...) always show.
    /// Idle: open eyes and a smile. Nervous: half-closed lids, bags under the eyes and a wobbly mouth.
    /// Mad: narrowed eyes, frowning brows and a shouting mouth. Happy departure: closed smiling eyes, a big grin
    /// and open waving hands. Mad departure keeps the mad face.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> Moods = new Dictionary<string, IReadOnlyList<string>>
    {
        [Idle] = [.. NormalEyes, "mouthNormal", .. Fists],
        [Nervous] = [.. NormalEyes, "EyeClosedRight1Normal", "EyeClosedLeft1Normal", "EyeBagRightMad", "EyeBagLeftMad", "mouthSad", .. Fists],
        [Mad] = [.. MadEyes, "mouthMad", .. Fists],
        [MadDeparting] = [.. MadEyes, "mouthMad", .. Fists],
        [HappyDeparting] = ["EyeClosedRight2Normal", "EyeClosedLeft2Normal", "mouthHappy", "handRight2", "handLeft2"],
    };

    /// <summary>Every slot that some mood switches on or off.</summary>
    public static readonly IReadOnlyList<string> MoodSlots = Moods.Values.SelectMany(v => v).Distinct().ToArray();

    /// <summary>The 43 slots in drawing order; <see cref="RigSlot.Order"/> is the position in this list.</summary>
    public static readonly IReadOnlyList<RigSlot> Slots = Number(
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
    ]);

    private static string[] NormalEyes =>
        ["EyeRightWhiteNormal", "EyeBallRightNormal", "EyeRightOutlineNormal", "EyeLeftWhiteNormal", "EyeBallLeftNormal", "EyeLeftOutlineNormal"];

    private static string[] MadEyes =>
    [
        "EyeRightWhiteMad", "EyeBallRightMad", "EyeRightOutlineMad", "EyeBrowRightMad",
        "EyeLeftWhiteMad", "EyeBallLeftMad", "EyeLeftOutlineMad", "EyeBrowLeftMad",
    ];

    private static string[] Fists => ["handRight", "handLeft"];

    private static RigSlot[] Eye(string side, float x, bool mirrored) =>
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
    private static RigSlot[] Arm(string side, float sign)
    {
        bool left = sign > 0;
        return
        [
            S($"upperArm{side}", "upperArm", "", sign * ShoulderX, ShoulderY, 88, 188, 0.5f, UpperArmPivot, rotation: sign * UpperArmTilt),
            S($"lowerArm{side}", "lowerArm", $"upperArm{side}", 0, -100, 84, 180, 0.5f, LowerArmPivot, rotation: -sign * ElbowBend),
            S($"hand{side}", "fist1", $"lowerArm{side}", 0, -100, 88, 88, rotation: sign * WristTurn, mirrored: left),
            S($"hand{side}2", "fist2", $"lowerArm{side}", 0, -100, 88, 88, rotation: sign * WristTurn, mirrored: left),
        ];
    }

    private static RigSlot S(string slot, string picture, string parent, float x, float y, float width, float height,
        float pivotX = 0.5f, float pivotY = 0.5f, float rotation = 0f, bool mirrored = false, uint tint = White) =>
        new(slot, picture, parent, x, y, width, height, pivotX, pivotY, rotation, mirrored, tint, 0, true);

    private static RigSlot[] Number(RigSlot[] slots)
    {
        var moodSlots = new HashSet<string>(Moods.Values.SelectMany(v => v));
        var idle = new HashSet<string>(Moods[Idle]);
        for (int i = 0; i < slots.Length; i++)
            slots[i] = slots[i] with { Order = i, VisibleAtRest = !moodSlots.Contains(slots[i].Slot) || idle.Contains(slots[i].Slot) };
        return slots;
    }
}
