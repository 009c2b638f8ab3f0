/*
 * Copies one layer name and order to as many as three drawables on its node during Awake, so both
 * fields must be set before then; later changes to them are not passed on.
 */
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Util;

/// <summary>Puts the node's picture or text, particle system and trail on a sorting layer and order when created.</summary>
public sealed class SetSortingLayer : Component
{
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public Graphic? _renderer;
    public ParticleSystem? _particleSystem;
    public TrailRenderer? _trailRenderer;

    public override void Awake()
    {
        // The filter keeps this search to pictures and text, since the particle system and trail
        // are Graphics too and have their own lookups.
        _renderer = Node.Components.OfType<Graphic>().FirstOrDefault(g => g is Image or Text);
        _particleSystem = Node.GetComponent<ParticleSystem>();
        _trailRenderer = Node.GetComponent<TrailRenderer>();
        foreach (var target in new Graphic?[] { _renderer, _particleSystem, _trailRenderer })
        {
            if (target is null) continue;
            Services.Info($"<color=lime>{Node.Name}</color>" + sortingLayerName);
            target.SortingLayerName = sortingLayerName;
            target.SortingOrder = sortingOrder;
        }
    }
}
