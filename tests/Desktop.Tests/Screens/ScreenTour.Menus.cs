namespace PattyRush.Desktop.Tests.Screens;

public static partial class ScreenTour
{
    /// <summary>The menus' screens and pop-ups.</summary>
    private static IEnumerable<Screen> Menus()
    {
        yield return new("main menu", w =>
        {
            w.Load("MainScene");
            w.Advance(3);
        });
    }
}
