using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The customer figure at the counter: its 43 picture slots laid out by <see cref="CustomerRig"/> under
/// "CharacterHolder/AnimationHolder", the references <see cref="CharacterChanger"/> dresses, and the 21 looks.
/// </summary>
public static class CustomerFigure
{
    /// <summary>Size of the figure's box in canvas pixels; its pivot is the middle of its bottom edge.</summary>
    public const float Width = CustomerRig.FigureWidth, Height = CustomerRig.FigureHeight;
    /// <summary>Height above the figure's bottom edge where the counter top meets it.</summary>
    public const float CounterLine = CustomerRig.CounterLine;

    /// <summary>
    /// Builds the slots under <paramref name="figure"/> in drawing order and returns the slot references;
    /// "HeadBG" marks the head for effects that follow it (the mad customer's smoke).
    /// </summary>
    public static CharacterChanger.CharacterSprites Build(Node figure)
    {
        var nodes = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var s in CustomerRig.Slots)
        {
            var parent = s.Parent.Length == 0 ? figure : nodes[s.Parent];
            var node = parent.AddChild(s.Slot);
            node.SizeDelta = new Vector2(s.Width, s.Height);
            node.Pivot = new Vector2(s.PivotX, s.PivotY);
            // Positions are the pivot relative to the parent's pivot.
            node.LocalPosition = new Vector3(s.X, s.Y, 0);
            node.Rotation = s.Rotation;
            if (s.Mirrored) node.LocalScale = new Vector3(-1, 1, 1);
            node.Add(new Image { Color = Tint(s.Tint), RaycastTarget = false });
            node.SetActive(s.VisibleAtRest);
            nodes[s.Slot] = node;
        }
        var headBg = nodes["head"].AddChild("HeadBG");
        headBg.SizeDelta = new Vector2(280, 280);

        Image I(string slot) => nodes[slot].Require<Image>();
        return new CharacterChanger.CharacterSprites
        {
            head = I("head"), body = I("body"), neck = I("neck"),
            upperArmLeft = I("upperArmLeft"), upperArmRight = I("upperArmRight"),
            lowerArmLeft = I("lowerArmLeft"), lowerArmRight = I("lowerArmRight"),
            handLeft = I("handLeft"), handLeft2 = I("handLeft2"), handRight = I("handRight"), handRight2 = I("handRight2"),
            legRight = I("legRight"), legLeft = I("legLeft"),
            EyeRightWhiteNormal = I("EyeRightWhiteNormal"), EyeBallRightNormal = I("EyeBallRightNormal"),
            EyeRightOutlineNormal = I("EyeRightOutlineNormal"), EyeClosedRight1Normal = I("EyeClosedRight1Normal"),
            EyeClosedRight2Normal = I("EyeClosedRight2Normal"), EyeRightWhiteMad = I("EyeRightWhiteMad"),
            EyeBallRightMad = I("EyeBallRightMad"), EyeRightOutlineMad = I("EyeRightOutlineMad"),
            EyeBrowRightMad = I("EyeBrowRightMad"), EyeBagRightMad = I("EyeBagRightMad"),
            EyeLeftWhiteNormal = I("EyeLeftWhiteNormal"), EyeBallLeftNormal = I("EyeBallLeftNormal"),
            EyeLeftOutlineNormal = I("EyeLeftOutlineNormal"), EyeClosedLeft1Normal = I("EyeClosedLeft1Normal"),
            EyeClosedLeft2Normal = I("EyeClosedLeft2Normal"), EyeLeftWhiteMad = I("EyeLeftWhiteMad"),
            EyeBallLeftMad = I("EyeBallLeftMad"), EyeLeftOutlineMad = I("EyeLeftOutlineMad"),
            EyeBrowLeftMad = I("EyeBrowLeftMad"), EyeBagLeftMad = I("EyeBagLeftMad"),
            mouthSad = I("mouthSad"), mouthNormal = I("mouthNormal"), mouthMad = I("mouthMad"), mouthHappy = I("mouthHappy"),
            nose = I("nose"), shadowBig = I("shadowBig"), shadowSmallLeft = I("shadowSmallLeft"), shadowSmallRight = I("shadowSmallRight"),
            downAccessory = I("downAccessory"), upAccessory = I("upAccessory"),
        };
    }

    /// <summary>The 21 looks (7 kinds x 3): look n wears the pictures "customer/n/...".</summary>
    public static CharacterChanger.CharacterStruct[] Looks()
    {
        var looks = new CharacterChanger.CharacterStruct[KitchenArt.CustomerLooks];
        for (int n = 0; n < looks.Length; n++)
        {
            string P(string picture) => KitchenArt.Customer(n, picture);
            looks[n] = new CharacterChanger.CharacterStruct
            {
                head = P("head"), body = P("body"), upperArm = P("upperArm"), lowerArm = P("lowerArm"), neck = P("neck"),
                fist1 = P("fist1"), fist2 = P("fist2"), leg = P("leg"),
                eyeOutlineNormal = P("eyeOutlineNormal"), eyeWhiteNormal = P("eyeWhiteNormal"),
                eyeOutlineMad = P("eyeOutlineMad"), eyeWhiteMad = P("eyeWhiteMad"),
                eyeLidOpen = P("eyeLidOpen"), eyeLidClosed = P("eyeLidClosed"),
                mouthSad = P("mouthSad"), mouthNormal = P("mouthNormal"), mouthMad = P("mouthMad"), mouthHappy = P("mouthHappy"),
                eyeBall = P("eyeBall"), eyeBag = P("eyeBag"), eyeBrown = P("eyeBrown"), nose = P("nose"),
                whiteCircle = P("whiteCircle"), downAccessory = P("downAccessory"), upAccessory = P("upAccessory"),
            };
        }
        return looks;
    }

    private static Color Tint(uint argb) => new(((argb >> 16) & 0xFF) / 255f, ((argb >> 8) & 0xFF) / 255f, (argb & 0xFF) / 255f, (argb >> 24) / 255f);
}
