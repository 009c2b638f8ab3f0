using System.Globalization;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Menus;

/// <summary>
/// The level chooser's bar of the stars won in the shown world, out of the three stars each of its 60
/// levels can give; filled each time the chooser opens.
/// </summary>
public sealed class WorldStarsBar : PanelPart
{
    public required Image Fill { get; init; }
    public required Text Count { get; init; }

    protected override void Opened() => Show();

    /// <summary>Shows the stars of the selected world.</summary>
    public void Show()
    {
        int stars = WorldSelection.ToArtWorld(GlobalVariables.numberOfWorldSelected) switch
        {
            1 => GlobalVariables.currentStarsWorld1,
            2 => GlobalVariables.currentStarsWorld2,
            3 => GlobalVariables.currentStarsWorld3,
            _ => 0,
        };
        const int most = ProgressRecord.LevelsPerWorld * ProgressRecord.MaxStars;
        Fill.FillAmount = (float)stars / most;
        Count.Value = stars.ToString(CultureInfo.InvariantCulture) + " / " + most.ToString(CultureInfo.InvariantCulture);
    }
}
