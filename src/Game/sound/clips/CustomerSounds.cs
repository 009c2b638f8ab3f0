namespace PattyRush.Game.Sound.Clips;

/// <summary>Sounds of the customers: the door bell, and their happy and grumpy reactions.</summary>
public static class CustomerSounds
{
    /// <summary>The shop door bell, "ding-dong": a customer walks in.</summary>
    public static SampleBuffer Arrival()
    {
        var b = new SampleBuffer(1.8);
        Bells.Bell(b, 0, Notes.Hz(Notes.Midi("E6")), 0.35, 0.6f);
        Bells.Bell(b, 0, Notes.Hz(Notes.Midi("E5")), 0.3, 0.2f);
        Bells.Bell(b, 0.3, Notes.Hz(Notes.Midi("C6")), 0.42, 0.6f);
        Bells.Bell(b, 0.3, Notes.Hz(Notes.Midi("C5")), 0.35, 0.2f);
        return b;
    }

    /// <summary>A contented "mm-hm!" rising in pitch, topped by a little chime: a satisfied customer leaves.</summary>
    public static SampleBuffer HappyDeparting()
    {
        var b = new SampleBuffer(1.0);
        Voice.Hum(b, 0, 0.24, 250, 265, 900, 0.8f);
        Voice.Hum(b, 0.3, 0.4, 300, 400, 1100, 0.9f);
        Bells.Bell(b, 0.36, Notes.Hz(Notes.Midi("C7")), 0.16, 0.18f);
        Bells.Bell(b, 0.46, Notes.Hz(Notes.Midi("E7")), 0.2, 0.18f);
        return b;
    }

    /// <summary>A grumpy, low, growling murmur of about a second and a half: a customer has run out of patience.</summary>
    public static SampleBuffer Mad()
    {
        var b = new SampleBuffer(1.5);
        Voice.Hum(b, 0.02, 0.42, 125, 112, 520, 0.9f, 0.45f);
        Voice.Hum(b, 0.5, 0.36, 118, 128, 600, 0.8f, 0.55f);
        Voice.Hum(b, 0.92, 0.55, 122, 98, 480, 0.9f, 0.5f);
        return b;
    }

    /// <summary>A sharp "hmph" huff of breath with a grunt: an angry customer storms off.</summary>
    public static SampleBuffer MadDeparting()
    {
        var b = new SampleBuffer(0.7);
        var noise = new Noise(1313);
        Tones.Swoosh(b, noise, 0, 0.4, 1600, 650, 1.0f, 0.12, 0.7);
        Voice.Hum(b, 0.03, 0.32, 165, 105, 650, 0.55f, 0.4f);
        return b;
    }
}
