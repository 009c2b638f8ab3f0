using System.Numerics;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Menus;

/// <summary>
/// The main menu's row of wide buttons along the counter, right of the video offer. Its captions are drawn at one
/// size (<see cref="Captions"/>: the longest, which must shrink to fit, sets it for all), and the buttons grow with
/// the player's text size, from <see cref="Width"/> at 100 % to <see cref="WideWidth"/> at 150 %, so a caption at a
/// larger text size is never smaller than at 100 %. Each button's key cap keeps to its lower right corner.
/// </summary>
public sealed class MenuRow : Component
{
    /// <summary>The row's height on the canvas and a button's height.</summary>
    public const float Y = -400, Height = 116;
    /// <summary>A button's width at 100 % text and at 150 %.</summary>
    public const float Width = 270, WideWidth = 310;
    /// <summary>The centres of the row's four places at 100 % text and at 150 %.</summary>
    public static readonly float[] Slots = [-210, 90, 390, 690], WideSlots = [-235, 95, 425, 755];
    /// <summary>The largest text size the row makes room for.</summary>
    private const float WidestScale = 1.5f;

    /// <summary>The captions of the row's buttons, drawn at one size.</summary>
    public TextSizeGroup Captions { get; } = new();

    private readonly List<(Node Button, int Slot)> _buttons = [];
    private float _scale = float.NaN;

    /// <summary>Takes <paramref name="button"/> into place <paramref name="slot"/> (0 to 3).</summary>
    public void Add(Node button, int slot)
    {
        _buttons.Add((button, slot));
        if (button.FindOrNull(MenuPaths.ButtonParts.Caption)?.GetComponent<Text>() is { } caption) caption.SizeGroup = Captions;
        _scale = float.NaN;
        Arrange();
    }

    public override void Update(float dt) => Arrange();

    /// <summary>A button's width at text scale <paramref name="scale"/>.</summary>
    public static float WidthAt(float scale) => Width + (WideWidth - Width) * Share(scale);

    private static float Share(float scale) => Math.Clamp((scale - 1) / (WidestScale - 1), 0, 1);

    private void Arrange()
    {
        float scale = Engine.TextScale;
        if (scale == _scale) return;
        _scale = scale;
        float share = Share(scale), w = WidthAt(scale);
        foreach (var (button, slot) in _buttons)
        {
            button.AnchoredPosition = new Vector2(Slots[slot] + (WideSlots[slot] - Slots[slot]) * share, Y);
            button.SizeDelta = new Vector2(w, Height);
            if (button.FindOrNull(MenuPaths.ButtonParts.Caption) is { } caption) caption.SizeDelta = new Vector2(w - 40, Height - 20);
            if (button.FindOrNull(MenuPaths.ButtonParts.KeyCap)?.GetComponent<KeyCapFit>() is { } cap)
                cap.Node.AnchoredPosition = KeyCapFit.LowerRight(button.SizeDelta, cap.Size);
        }
    }
}
