namespace PattyRush.Art;

/// <summary>The fonts shipped in <c>content/fonts</c>, as paths relative to the <c>content</c> folder.</summary>
public static class GameFonts
{
    /// <summary>The rounded bold display face used for titles, buttons and numbers.</summary>
    public const string Display = "fonts/Quicksand-Bold.ttf";
}
