/*
 * Guards the isolation of tests that share one process. One test uses reflection to list the
 * changeable static fields in the game's assemblies and fails for a class with neither a reset
 * method nor an entry in KeptOnPurpose. The other runs GameProcess.Reset and checks that it
 * reaches a field of the desktop host.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using PattyRush.Desktop.Platform;
using PattyRush.Game;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Every process-wide field of the game's projects that a test can leave changed is put back by
/// <see cref="GameProcess.Reset"/>: its class has a [ResetStatics] method, whichever project it is in.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class StaticsResetTests
{
    /// <summary>The game's assemblies, one type of each.</summary>
    private static readonly Type[] Projects =
        [typeof(Engine.GameEngine), typeof(Rules.GameMode), typeof(Shared.SpriteKeys), typeof(Art.SpriteCatalog), typeof(GameProcess), typeof(GameApp)];

    /// <summary>The classes whose process-wide fields no reset touches, and why.</summary>
    private static readonly Dictionary<Type, string> KeptOnPurpose = new()
    {
        [typeof(Engine.GameEngine)] = "the newest engine: each engine made takes the field",
        [typeof(Game.Platform.Services)] = "installed by the host or the test before the reset",
        [typeof(Game.Platform.DisplaySettings)] = "installed by the host or the test",
        [typeof(Game.Platform.VolumeSettings)] = "installed by the host or the test",
        [typeof(Bench)] = "when the process entered its main method, set once",
        [typeof(DisplayProbe)] = "the X display's error handler of this process",
        [typeof(MouseButtonEvents)] = "raylib's mouse callback of this process",
        [typeof(RaylibMessages)] = "raylib's message callback of this process",
        [typeof(Audio.AlsaMessages)] = "the sound library's message handler of this process",
    };

    [Fact]
    public void Every_class_with_a_changeable_static_field_has_a_reset_or_a_reason()
    {
        // Constants, readonly and thread-static fields are left out, as are compiler-generated
        // classes, which hold cached lambdas. The backing field of a static auto-property with a
        // setter does count. An entry in KeptOnPurpose exempts its whole class, including fields
        // added to it later.
        var unreset = Projects.Select(p => p.Assembly).SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !HasReset(t) && !KeptOnPurpose.ContainsKey(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(ThreadStaticAttribute)))
                .Select(f => $"{t.Assembly.GetName().Name}: {t.FullName}.{f.Name}"))
            .ToList();
        Assert.True(unreset.Count == 0, "Static fields no reset puts back:\n" + string.Join("\n", unreset));
    }

    [Fact]
    public void The_reset_reaches_the_fields_of_the_desktop_host_too()
    {
        // A non-null value is planted first, since otherwise the assertion would hold even if
        // Reset did nothing.
        SaveDatabase.FaultOnOpen = _ => null;
        GameProcess.Reset();
        Assert.Null(SaveDatabase.FaultOnOpen);
    }

    /// <summary>
    /// The marked method must be static and declared on the class itself; one on a base or nested
    /// class does not count.
    /// </summary>
    private static bool HasReset(Type type) =>
        type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Any(m => m.IsDefined(typeof(ResetStaticsAttribute)));
}
