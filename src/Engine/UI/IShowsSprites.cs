namespace PattyRush.Engine.UI;

/// <summary>
/// A component that switches its node's picture at run time among a known few (a face that follows the
/// customer's mood): the renderer draws them ahead, with the scene's other art, so none is baked in play.
/// </summary>
public interface IShowsSprites
{
    /// <summary>Every sprite key the component can show.</summary>
    IEnumerable<string> SpritesShown { get; }
}
