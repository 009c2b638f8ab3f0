/*
 * Each frame picks one of three face pictures from the state the customer's animator is playing
 * and shows it on the image of its own node. Start looks up both components once, and Update
 * relies on that.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Scenes;

/// <summary>The little face beside the patience bar: smiling, worried or fuming with the customer at the counter.</summary>
public sealed class CustomerFigureFace : Component, IShowsSprites
{
    public const string Idle = "ui/mood-idle", Nervous = "ui/mood-nervous", Mad = "ui/mood-mad";

    public IEnumerable<string> SpritesShown => [Idle, Nervous, Mad];

    private Image? _image;
    private Animator? _customer;

    public override void Start()
    {
        _image = Node.Require<Image>();
        _customer = Engine.Scenes.Find(KitchenPaths.CharacterAnimation).Require<Animator>();
    }

    public override void Update(float dt)
    {
        var face = _customer!.CurrentState switch
        {
            KitchenPaths.CharacterNervous => Nervous,
            KitchenPaths.CharacterMad or KitchenPaths.CharacterMadDeparting => Mad,
            _ => Idle,
        };
        // The pictures are constants, so an unchanged mood yields the same string object and the
        // write is skipped.
        if (!ReferenceEquals(face, _image!.Sprite)) _image.Sprite = face;
    }
}
