namespace PattyRush.Engine.UI;

/// <summary>
/// Texts that are drawn at one size, such as the captions of a row of buttons: each is laid out in its own box
/// as ever, and every member then draws at the smallest size any member came to, so a long caption that has to
/// shrink takes the others down with it instead of standing smaller than its neighbours. A renderer reports each
/// member's own size as it lays it out and draws it at the size <see cref="SizeFor"/> answers.
/// </summary>
public sealed class TextSizeGroup
{
    private readonly Dictionary<Text, float> _sizes = [];

    /// <summary>The smallest size a member came to, or infinity before any has been laid out.</summary>
    public float Smallest
    {
        get
        {
            float smallest = float.PositiveInfinity;
            foreach (var (text, size) in _sizes) if (!text.IsDestroyed) smallest = MathF.Min(smallest, size);
            return smallest;
        }
    }

    /// <summary>
    /// <paramref name="text"/>, a member, came to <paramref name="size"/> laid out alone; the size it draws at is
    /// the smallest of the group's, never larger than its own.
    /// </summary>
    public float SizeFor(Text text, float size)
    {
        _sizes[text] = size;
        return MathF.Min(size, Smallest);
    }
}
