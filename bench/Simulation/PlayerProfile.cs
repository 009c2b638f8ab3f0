namespace PattyRush.Simulation;

/// <summary>
/// How a simulated player plays: seconds to react to a new order (and to a tip coin or a mistake), seconds
/// between two taps, and the share of taps that hit a button the kitchen refuses; <see cref="Assist"/> plays with
/// the settings' assist mode on. Every delay is jittered by <see cref="Jitter"/> either way.
/// </summary>
public sealed record PlayerProfile(string Name, double ReactSeconds, double TapSeconds, double WrongTapShare, bool Assist = false)
{
    /// <summary>Each delay is drawn uniformly from (1 - Jitter) to (1 + Jitter) times its mean.</summary>
    public const double Jitter = 0.25;

    public static readonly PlayerProfile Expert = new("expert", 0.3, 0.25, 0.0);
    public static readonly PlayerProfile Careful = new("careful", 0.6, 0.45, 0.03);
    public static readonly PlayerProfile Novice = new("novice", 0.8, 0.7, 0.06);
    /// <summary>The novice's hands with the assist mode on.</summary>
    public static readonly PlayerProfile NoviceAssist = Novice with { Name = "novice-assist", Assist = true };

    /// <summary>Every profile the sweep plays, in the order of its tables: a profile added here is swept, plotted and named by <see cref="Named"/>.</summary>
    public static readonly IReadOnlyList<PlayerProfile> All = [Expert, Careful, Novice, NoviceAssist];

    public static PlayerProfile Named(string name) =>
        All.FirstOrDefault(p => p.Name == name) ?? throw new ArgumentException($"no player profile '{name}' ({string.Join(", ", All.Select(p => p.Name))})");
}
