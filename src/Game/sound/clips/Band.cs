namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// The players of a music track, each behind a <see cref="NoteCache"/> so repeated notes are
/// rendered once. Drum hits ignore pitch, so their "pitch" picks one of a few differently seeded
/// renders of the hit (<see cref="Variant"/>), which keeps repeats from sounding machine-made.
/// </summary>
public sealed class Band
{
    /// <summary>A band whose noisy drums are seeded with <paramref name="seed"/>.</summary>
    public Band(uint seed)
    {
        var noise = new Noise(seed);
        Kick = new((b, s, _, _, g) => Drums.Kick(b, s, g));
        Snare = new((b, s, _, _, g) => Drums.Snare(b, noise, s, g));
        Clap = new((b, s, _, _, g) => Drums.Clap(b, noise, s, g));
        TightHat = new((b, s, _, _, g) => Drums.Hat(b, noise, s, g, 0.012));
        OpenHat = new((b, s, _, _, g) => Drums.Hat(b, noise, s, g, 0.035));
        Ride = new((b, s, _, _, g) => Drums.Hat(b, noise, s, g, 0.12));
        Brush = new((b, s, length, _, g) => Drums.Brush(b, noise, s, length, g));
        Cymbal = new((b, s, _, _, g) => Drums.Cymbal(b, noise, s, g));
    }

    public NoteCache Vibes { get; } = new(Keys.Vibes);
    public NoteCache Piano { get; } = new(Keys.ElectricPiano);
    public NoteCache Pluck { get; } = new(Keys.Pluck);
    public NoteCache Upright { get; } = new(Bass.Upright);
    public NoteCache SynthBass { get; } = new(Bass.Synth);
    public NoteCache SquareLead { get; } = new(Lead.Square);
    public NoteCache Bell { get; } = new((b, s, _, hz, g) => Bells.Bell(b, s, hz, 0.15, g));
    public NoteCache Kick { get; }
    public NoteCache Snare { get; }
    public NoteCache Clap { get; }
    public NoteCache TightHat { get; }
    public NoteCache OpenHat { get; }
    public NoteCache Ride { get; }
    public NoteCache Brush { get; }
    public NoteCache Cymbal { get; }

    /// <summary>Which of four renders a drum hit uses, varying with the bar and the hit within it.</summary>
    public static int Variant(int bar, int hit) => (bar * 7 + hit * 3) % 4;
}
