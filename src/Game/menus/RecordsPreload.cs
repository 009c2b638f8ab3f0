using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>
/// Fills the statistics and achievements panels once as the main scene starts, while the menu is still
/// arriving: the records are read and the panels' code is warm before the player opens one, so the frame
/// of the tap only places what changed since.
/// </summary>
public sealed class RecordsPreload : Component
{
    public required StatisticsPanel Statistics { get; init; }
    public required AchievementsPanel Achievements { get; init; }

    public override void Start()
    {
        Statistics.Refresh();
        Achievements.Refresh();
    }
}
