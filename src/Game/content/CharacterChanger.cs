using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Content;

/// <summary>
/// Dresses the customer figure on "CharacterHolder": copies the 25 pictures of one look into the figure's 43
/// picture slots, the left and right side sharing pictures and one white circle serving all three shadows.
/// </summary>
public sealed class CharacterChanger : Component
{
    /// <summary>The 25 pictures of one customer look (sprite keys; null or empty leaves a slot blank).</summary>
    public record struct CharacterStruct
    {
        public string? head, body, upperArm, lowerArm, neck, fist1, fist2, leg;
        public string? eyeOutlineNormal, eyeWhiteNormal, eyeOutlineMad, eyeWhiteMad, eyeLidOpen, eyeLidClosed;
        public string? mouthSad, mouthNormal, mouthMad, mouthHappy, eyeBall, eyeBag, eyeBrown, nose;
        public string? whiteCircle, downAccessory, upAccessory;
    }

    /// <summary>The 43 picture slots of the figure.</summary>
    public record struct CharacterSprites
    {
        public Image? head, body, neck, upperArmLeft, upperArmRight, lowerArmLeft, lowerArmRight;
        public Image? handLeft, handLeft2, handRight, handRight2, legRight, legLeft;
        public Image? EyeRightWhiteNormal, EyeBallRightNormal, EyeRightOutlineNormal, EyeClosedRight1Normal, EyeClosedRight2Normal;
        public Image? EyeRightWhiteMad, EyeBallRightMad, EyeRightOutlineMad, EyeBrowRightMad, EyeBagRightMad;
        public Image? EyeLeftWhiteNormal, EyeBallLeftNormal, EyeLeftOutlineNormal, EyeClosedLeft1Normal, EyeClosedLeft2Normal;
        public Image? EyeLeftWhiteMad, EyeBallLeftMad, EyeLeftOutlineMad, EyeBrowLeftMad, EyeBagLeftMad;
        public Image? mouthSad, mouthNormal, mouthMad, mouthHappy, nose;
        public Image? shadowBig, shadowSmallLeft, shadowSmallRight, downAccessory, upAccessory;
    }

    /// <summary>The looks; position = the look's number (21 expected: 7 kinds x 3 looks).</summary>
    public CharacterStruct[] ListOfCharacters = [];
    /// <summary>The figure's slots.</summary>
    public CharacterSprites CharacterReferences;

    /// <summary>Dresses the figure in look <paramref name="number"/>; a number outside the list is refused before any slot changes.</summary>
    public void ChangeCharacter(int number)
    {
        if (number < 0 || number >= ListOfCharacters.Length)
            throw new ArgumentOutOfRangeException(nameof(number), number, $"There are {ListOfCharacters.Length} customer looks");
        var c = ListOfCharacters[number];
        var r = CharacterReferences;
        Set(r.head, c.head);
        Set(r.body, c.body);
        Set(r.neck, c.neck);
        Set(r.upperArmLeft, c.upperArm);
        Set(r.upperArmRight, c.upperArm);
        Set(r.lowerArmLeft, c.lowerArm);
        Set(r.lowerArmRight, c.lowerArm);
        Set(r.handLeft, c.fist1);
        Set(r.handLeft2, c.fist2);
        Set(r.handRight, c.fist1);
        Set(r.handRight2, c.fist2);
        Set(r.legRight, c.leg);
        Set(r.legLeft, c.leg);
        Set(r.EyeRightWhiteNormal, c.eyeWhiteNormal);
        Set(r.EyeBallRightNormal, c.eyeBall);
        Set(r.EyeRightOutlineNormal, c.eyeOutlineNormal);
        Set(r.EyeClosedRight1Normal, c.eyeLidOpen);
        Set(r.EyeClosedRight2Normal, c.eyeLidClosed);
        Set(r.EyeRightWhiteMad, c.eyeWhiteMad);
        Set(r.EyeBallRightMad, c.eyeBall);
        Set(r.EyeRightOutlineMad, c.eyeOutlineMad);
        Set(r.EyeBrowRightMad, c.eyeBrown);
        Set(r.EyeBagRightMad, c.eyeBag);
        Set(r.EyeLeftWhiteNormal, c.eyeWhiteNormal);
        Set(r.EyeBallLeftNormal, c.eyeBall);
        Set(r.EyeLeftOutlineNormal, c.eyeOutlineNormal);
        Set(r.EyeClosedLeft1Normal, c.eyeLidOpen);
        Set(r.EyeClosedLeft2Normal, c.eyeLidClosed);
        Set(r.EyeLeftWhiteMad, c.eyeWhiteMad);
        Set(r.EyeBallLeftMad, c.eyeBall);
        Set(r.EyeLeftOutlineMad, c.eyeOutlineMad);
        Set(r.EyeBrowLeftMad, c.eyeBrown);
        Set(r.EyeBagLeftMad, c.eyeBag);
        Set(r.mouthSad, c.mouthSad);
        Set(r.mouthNormal, c.mouthNormal);
        Set(r.mouthMad, c.mouthMad);
        Set(r.mouthHappy, c.mouthHappy);
        Set(r.nose, c.nose);
        Set(r.shadowBig, c.whiteCircle);
        Set(r.shadowSmallLeft, c.whiteCircle);
        Set(r.shadowSmallRight, c.whiteCircle);
        Set(r.downAccessory, c.downAccessory);
        Set(r.upAccessory, c.upAccessory);
    }

    private static void Set(Image? slot, string? picture)
    {
        if (slot is not null) slot.Sprite = picture;
    }
}
