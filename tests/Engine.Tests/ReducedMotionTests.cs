/*
 * Checks that reduced motion removes movement while keeping fades, and that it stops particles.
 * Each shape is played twice on a fresh scene, first normally and then reduced, while the test
 * records the furthest offset and the lowest alpha over the run. The table supplies the expected
 * values, and Shape turns its names into clips that all share the state name "S".
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Engine.Tests;

/// <summary>Reduced motion: clips play their calm forms (the shapes' own, or one made from the tracks) and particle systems stay empty.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ReducedMotionTests
{
    public static TheoryData<string, float, float> Shapes() => new()
    {
        // shape, the faintest it is drawn with reduced motion (a fade, a blink, or not at all), how far it moves without it
        { "arrive", 0, 200 },
        { "depart", 0, 200 },
        { "shake", 0.35f, 18 },
        { "bob", 1, 8 },
        // clips a scene made itself: a calm form is made for them
        { "own arrival", 0, 200 },
        { "own departure", 0, 200 },
        { "own shake", 0.4f, 14 },
        { "own rise with its own fade", 0, 100 },
    };

    /// <summary>
    /// A name without its own arm falls through to the last one, so a new row in Shapes needs an
    /// arm here or it silently tests the rise with its fade.
    /// </summary>
    private static AnimationClip Shape(string shape) => shape switch
    {
        "arrive" => Clips.Arrive("S", 0, -300, 0.6f),
        "depart" => Clips.Depart("S", 0, -300, 0.6f),
        "shake" => Clips.Shake("S", 18, 0.6f),
        "bob" => Clips.Bob("S", 8, 0.6f),
        "own arrival" => new AnimationClip("S", 0.6f, false, null, new Track(TrackTarget.OffsetX, new Keyframe(0, -600), new Keyframe(0.6f, 0))),
        "own departure" => new AnimationClip("S", 0.6f, false, null, new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.6f, 500))),
        "own shake" => new AnimationClip("S", 0.6f, false, null,
            new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(0.2f, 14), new Keyframe(0.4f, -14), new Keyframe(0.6f, 0))),
        _ => new AnimationClip("S", 0.6f, false, null, new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.6f, 130)),
            new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(0.6f, 0))),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_moves_normally_and_with_reduced_motion_only_fades_or_holds_still(string shape, float faintest, float moves)
    {
        foreach (bool reduced in new[] { false, true })
        {
            Animator? anim = null;
            var scene = new TestScene(root => anim = root.AddRoot("Node").Add(new Animator()).AddState(Shape(shape)));
            scene.Engine.ReducedMotion = reduced;
            // The flag is set before Play, so the state begins with reduced motion already in
            // force.
            anim!.Play("S");
            float travelled = 0, alpha = 1;
            // 40 frames are about 0.67 s, enough to cover a 0.6 s clip. Values are read before
            // each step, so the starting pose counts too: an arrival is furthest away at its first
            // keyframe.
            for (int f = 0; f < 40; f++)
            {
                travelled = MathF.Max(travelled, MathF.Abs(anim.OffsetX) + MathF.Abs(anim.OffsetY));
                alpha = MathF.Min(alpha, anim.AlphaMul);
                scene.Frames(1);
            }
            if (reduced)
            {
                // Exactly zero, with no tolerance: even one frame of offset fails. Alpha starts at
                // 1, so an expected 1, as for "bob", means that it never faded.
                Assert.Equal(0, travelled);
                Assert.Equal(faintest, alpha, 2);
            }
            else Assert.True(travelled > moves / 3, $"{shape} moved {travelled}");
        }
    }

    [Fact]
    public void Particles_are_not_emitted_with_reduced_motion()
    {
        ParticleSystem? confetti = null;
        var scene = new TestScene(root => confetti = root.AddRoot("Confetti").Add(new ParticleSystem { Rate = 60 }));
        scene.Frames(10);
        Assert.True(confetti!.Count > 0);

        scene.Engine.ReducedMotion = true;
        scene.Frames(1);
        // Particles alive before the switch must go as well, and an explicit burst must add none,
        // so both the rate and Emit are covered.
        confetti.Emit(20);
        scene.Frames(10);
        Assert.Equal(0, confetti.Count);
    }
}
