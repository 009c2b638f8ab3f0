using PattyRush.Rules;

namespace PattyRush.Game.State;

/// <summary>
/// The values of <see cref="GlobalVariables.numberOfWorldSelected"/>: the first and second worlds are
/// stored as 1 and 2, the third as 0. The art numbers its worlds 1 to 3; <see cref="ToArtWorld"/> is the
/// one place that crosses from one numbering to the other.
/// </summary>
public static class WorldSelection
{
    public const int First = (int)WorldChoice.First;
    public const int Second = (int)WorldChoice.Second;
    /// <summary>The third world, stored as 0.</summary>
    public const int Third = (int)WorldChoice.Third;

    /// <summary>The stored selections in the order of the worlds (art worlds 1, 2 and 3).</summary>
    public static readonly IReadOnlyList<int> All = [First, Second, Third];

    /// <summary>The art world (1 to 3) of a stored selection; 0 for a value that is no world.</summary>
    public static int ToArtWorld(int numberOfWorldSelected) => numberOfWorldSelected switch
    {
        First => 1,
        Second => 2,
        Third => 3,
        _ => 0,
    };

    /// <summary>The stored selection of art world 1 to 3.</summary>
    public static int FromArtWorld(int artWorld) => artWorld switch
    {
        1 => First,
        2 => Second,
        3 => Third,
        _ => throw new ArgumentOutOfRangeException(nameof(artWorld), artWorld, "worlds are numbered 1 to 3"),
    };
}
