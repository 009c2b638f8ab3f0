namespace PattyRush.Game.Menus;

/// <summary>
/// The world chooser's rules: the carousel turns through the worlds 1 -> 2 -> 0 -> 1 (0 is the third
/// world), each turn with its own animation state, and a world may be entered only when it is open.
/// </summary>
public static class WorldCarousel
{
    /// <summary>One turn of the carousel: the world it lands on and the state the strip plays.</summary>
    public readonly record struct Turn(int To, string State);

    /// <summary>The turn of the left move (the strip slides left, the next world comes in), or null for a world that is not 0, 1 or 2.</summary>
    public static Turn? Left(int from) => from switch
    {
        1 => new Turn(2, "WorldsMove1"),
        2 => new Turn(0, "WorldsMove2"),
        0 => new Turn(1, "WorldsMove3"),
        _ => null,
    };

    /// <summary>The turn of the right move (the strip slides right, the world before comes in), or null for a world that is not 0, 1 or 2.</summary>
    public static Turn? Right(int from) => from switch
    {
        2 => new Turn(1, "WorldsMove1Reverse"),
        1 => new Turn(0, "WorldsMove3Reverse"),
        0 => new Turn(2, "WorldsMove2Reverse"),
        _ => null,
    };

    /// <summary>Whether world <paramref name="world"/> (1, 2, or 0 for the third) may be entered with <paramref name="worldsUnlocked"/> worlds open.</summary>
    public static bool IsOpen(int world, int worldsUnlocked) => world switch
    {
        1 => true,
        2 => worldsUnlocked >= 2,
        0 => worldsUnlocked == 3,
        _ => false,
    };

    /// <summary>The world's place on the strip: 0 for the first world, 1 for the second, 2 for the third.</summary>
    public static int Slot(int world) => world == 0 ? 2 : Math.Clamp(world, 1, 2) - 1;

    /// <summary>The title of the level chooser for a world: "WORLD 1", "WORLD 2" or "WORLD 3".</summary>
    public static string Title(int world) => "WORLD " + (Slot(world) + 1);
}
