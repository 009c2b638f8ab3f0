using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// The world chooser's rules: the carousel turns through the worlds 1 -> 2 -> 0 -> 1 (0 is the third
/// world), each turn with its own animation state, and a world may be entered only when it is open.
/// </summary>
public static class WorldCarousel
{
    /// <summary>The worlds' names, in the order of the strip (first, second, third world).</summary>
    public static readonly IReadOnlyList<string> Names = ["CLASSIC DINER", "SEASIDE SHACK", "NEON CITY"];

    /// <summary>One turn of the carousel: the world it lands on and the state the strip plays.</summary>
    public readonly record struct Turn(int To, string State);

    /// <summary>The turn of the left move (the strip slides left, the next world comes in), or null for a world that is not 0, 1 or 2.</summary>
    public static Turn? Left(int from) => from switch
    {
        WorldSelection.First => new Turn(WorldSelection.Second, "WorldsMove1"),
        WorldSelection.Second => new Turn(WorldSelection.Third, "WorldsMove2"),
        WorldSelection.Third => new Turn(WorldSelection.First, "WorldsMove3"),
        _ => null,
    };

    /// <summary>The turn of the right move (the strip slides right, the world before comes in), or null for a world that is not 0, 1 or 2.</summary>
    public static Turn? Right(int from) => from switch
    {
        WorldSelection.Second => new Turn(WorldSelection.First, "WorldsMove1Reverse"),
        WorldSelection.First => new Turn(WorldSelection.Third, "WorldsMove3Reverse"),
        WorldSelection.Third => new Turn(WorldSelection.Second, "WorldsMove2Reverse"),
        _ => null,
    };

    /// <summary>Whether world <paramref name="world"/> (1, 2, or 0 for the third) may be entered with <paramref name="worldsUnlocked"/> worlds open.</summary>
    public static bool IsOpen(int world, int worldsUnlocked) => world switch
    {
        WorldSelection.First => true,
        WorldSelection.Second => worldsUnlocked >= 2,
        WorldSelection.Third => worldsUnlocked == 3,
        _ => false,
    };

    /// <summary>The world's place on the strip: 0 for the first world, 1 for the second, 2 for the third (the first for a value that is no world).</summary>
    public static int Slot(int world) => Math.Max(WorldSelection.ToArtWorld(world), 1) - 1;

    /// <summary>The title of the level chooser for a world: "WORLD 1", "WORLD 2" or "WORLD 3".</summary>
    public static string Title(int world) => "WORLD " + (Slot(world) + 1);
}
