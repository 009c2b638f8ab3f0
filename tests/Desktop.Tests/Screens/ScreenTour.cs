namespace PattyRush.Desktop.Tests.Screens;

/// <summary>One screen or pop-up as the player sees it, and the steps that reach it from a fresh launch.</summary>
public sealed record Screen(string Name, Action<ScreenWalk> Reach);

/// <summary>
/// Every screen and pop-up of the game, reached through the steps a player takes: the menus' screens
/// (<c>ScreenTour.Menus.cs</c>) and the kitchen's (<c>ScreenTour.Kitchen.cs</c>). A screen added here is
/// measured by <see cref="ScreenTextLayoutTests"/> at each text size.
/// </summary>
public static partial class ScreenTour
{
    public static IReadOnlyList<Screen> All { get; } = [.. Menus(), .. Kitchen()];

    public static Screen Find(string name) => All.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"no screen '{name}' in the tour");
}
