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
        foreach (int world in new[] { 1, 2, 3 })
            yield return new($"decor panel, world {world}", w =>
            {
                w.Load("MainScene");
                w.Advance(3);
                w.Press(Engine.Input.Key.D);
                w.Press(Engine.Input.Key.D0 + world);
                w.Advance(1.5);
            });
    }
}
