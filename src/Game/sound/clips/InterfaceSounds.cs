namespace PattyRush.Game.Sound.Clips;

/// <summary>Sounds of the menus and screens: buttons, swooshes of panels, offers and unlocks.</summary>
public static class InterfaceSounds
{
    /// <summary>A crisp, short click for any button.</summary>
    public static SampleBuffer ButtonClick()
    {
        var b = new SampleBuffer(0.07);
        var noise = new Noise(101);
        Tones.Blip(b, 0, 0.05, 2400, 1500, Waveform.Sine, 0.8f, 0.012);
        Tones.Blip(b, 0, 0.02, 5200, 4200, Waveform.Triangle, 0.2f, 0.004);
        Tones.Swoosh(b, noise, 0, 0.006, 6000, 5000, 0.6f, 0.1, 0.8);
        return b;
    }

    /// <summary>A bright swoosh that lands on a two-note chime: a world has been chosen.</summary>
    public static SampleBuffer WorldChoose()
    {
        var b = new SampleBuffer(0.75);
        var noise = new Noise(202);
        Tones.Swoosh(b, noise, 0, 0.35, 600, 4500, 1.0f, 0.65, 1.2);
        Bells.Bell(b, 0.26, Notes.Hz(Notes.Midi("G6")), 0.12, 0.3f);
        Bells.Bell(b, 0.33, Notes.Hz(Notes.Midi("D7")), 0.15, 0.25f);
        return b;
    }

    /// <summary>The loading panel slides in and settles with a soft thud.</summary>
    public static SampleBuffer LoadingArrival()
    {
        var b = new SampleBuffer(0.85);
        var noise = new Noise(303);
        Tones.Swoosh(b, noise, 0, 0.55, 3200, 380, 1.0f, 0.8, 0.9);
        Tones.Blip(b, 0.5, 0.2, 150, 55, Waveform.Sine, 0.9f, 0.06);
        Tones.Swoosh(b, noise, 0.5, 0.06, 700, 300, 0.5f, 0.15, 0.8);
        return b;
    }

    /// <summary>The loading panel lifts off and whooshes away, rising and fading.</summary>
    public static SampleBuffer LoadingDeparting()
    {
        var b = new SampleBuffer(0.7);
        var noise = new Noise(404);
        Tones.Swoosh(b, noise, 0, 0.62, 380, 5200, 1.0f, 0.25, 0.9);
        Tones.Blip(b, 0.02, 0.4, 300, 900, Waveform.Triangle, 0.12f, 0.18);
        return b;
    }

    /// <summary>A metallic clunk and the rattle of a padlock: this item is locked.</summary>
    public static SampleBuffer LockedItem()
    {
        var b = new SampleBuffer(0.42);
        var noise = new Noise(505);
        Tones.Blip(b, 0, 0.12, 230, 90, Waveform.Sine, 0.9f, 0.035);
        Tones.Swoosh(b, noise, 0, 0.02, 2600, 1800, 0.6f, 0.1, 1.5);
        Bells.Coin(b, 0.004, 880, 0.35f);
        Bells.Coin(b, 0.085, 1240, 0.25f);
        Tones.Blip(b, 0.08, 0.08, 180, 110, Waveform.Sine, 0.45f, 0.025);
        return b;
    }

    /// <summary>"Ta-da!": a quick pickup chord and a big bright one with a cymbal and sparkle.</summary>
    public static SampleBuffer SpecialOffer()
    {
        var b = new SampleBuffer(1.5);
        var noise = new Noise(606);
        foreach (int n in Notes.Parse("G4 B4 D5")) Lead.Brass(b, 0, 0.11, Notes.Hz(n), 0.22f);
        foreach (int n in Notes.Parse("C4 G4 C5 E5 G5")) Lead.Brass(b, 0.17, 0.85, Notes.Hz(n), 0.2f);
        Drums.Cymbal(b, noise, 0.17, 0.25f);
        Bells.Bell(b, 0.2, Notes.Hz(Notes.Midi("C7")), 0.2, 0.15f);
        Bells.Bell(b, 0.28, Notes.Hz(Notes.Midi("G7")), 0.2, 0.12f);
        return b;
    }

    /// <summary>A little fanfare, "ta-ta-ta-taaa", rising into sparkles: something new is unlocked.</summary>
    public static SampleBuffer UnlockNewItem()
    {
        var b = new SampleBuffer(1.7);
        var noise = new Noise(707);
        double[] starts = [0, 0.12, 0.24];
        foreach (double s in starts) Lead.Brass(b, s, 0.08, Notes.Hz(Notes.Midi("A4")), 0.35f);
        Lead.Brass(b, 0.36, 0.9, Notes.Hz(Notes.Midi("D5")), 0.35f);
        foreach (int n in Notes.Parse("D4 F#4 A4")) Lead.Brass(b, 0.36, 0.9, Notes.Hz(n), 0.15f);
        Tones.Swoosh(b, noise, 0.2, 0.4, 2000, 9000, 0.15f, 0.8, 0.8);
        string[] sparkle = ["D6", "F#6", "A6", "D7"];
        for (int i = 0; i < sparkle.Length; i++)
            Bells.Bell(b, 0.5 + i * 0.07, Notes.Hz(Notes.Midi(sparkle[i])), 0.18, 0.14f);
        return b;
    }
}
