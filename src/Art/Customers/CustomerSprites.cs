namespace PattyRush.Art;

/// <summary>Sprites of this family; filled in as the art is drawn.</summary>
public sealed class CustomerSprites : ISpriteSource
{
    public IEnumerable<string> Keys => [];

    public SpriteImage Render(string key) => throw new KeyNotFoundException(key);
}
