namespace PattyRush.Art;

/// <summary>A family of sprites drawn in code (the menus, the kitchen, the customers).</summary>
public interface ISpriteSource
{
    /// <summary>Every key this source can draw.</summary>
    IEnumerable<string> Keys { get; }

    /// <summary>Draws the sprite for <paramref name="key"/>; called once per key at start-up.</summary>
    SpriteImage Render(string key);
}
