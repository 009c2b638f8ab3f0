using PattyRush.Engine.Audio;

namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// Every sound of the game, synthesised in code: one clip per sound channel, rendered on demand.
/// The two music channels loop; everything else plays once.
/// </summary>
/// <remarks>
/// All clips are rendered at start-up, before the JIT would have tuned the code, so the
/// per-sample loops of the voices are marked for full optimisation from their first call
/// and repeated music notes are rendered once (<see cref="NoteCache"/>).
/// </remarks>
public static class ClipLibrary
{
    private sealed record Recipe(Func<SampleBuffer> Render, float Peak, bool Loop = false);

    private static readonly (string Channel, Recipe Recipe)[] _recipes =
    [
        ("buttonClick", new(InterfaceSounds.ButtonClick, 0.5f)),
        ("menuMusic", new(MenuMusic.Render, 0.8f, Loop: true)),
        ("gameplayMusic", new(GameplayMusic.Render, 0.8f, Loop: true)),
        ("Ingredient", new(KitchenSounds.Ingredient, 0.7f)),
        ("WrongIngredient", new(KitchenSounds.WrongIngredient, 0.55f)),
        ("SideFood", new(KitchenSounds.SideFood, 0.65f)),
        ("CustomerArrival", new(CustomerSounds.Arrival, 0.6f)),
        ("CustomerMadDeparting", new(CustomerSounds.MadDeparting, 0.6f)),
        ("CustomerMad", new(CustomerSounds.Mad, 0.55f)),
        ("CustomerHappyDeparting", new(CustomerSounds.HappyDeparting, 0.6f)),
        ("UnlockNewItem", new(InterfaceSounds.UnlockNewItem, 0.75f)),
        ("Coins", new(RewardSounds.Coins, 0.65f)),
        ("NoMoney", new(KitchenSounds.NoMoney, 0.7f)),
        ("PowerUp", new(KitchenSounds.PowerUp, 0.7f)),
        ("Boost", new(KitchenSounds.Boost, 0.65f)),
        ("Win", new(RewardSounds.Win, 0.8f)),
        ("Lose", new(RewardSounds.Lose, 0.7f)),
        ("TimeCountDown", new(KitchenSounds.TimeCountDown, 0.65f)),
        ("TipsCollect", new(RewardSounds.TipsCollect, 0.6f)),
        ("SpecialOffer", new(InterfaceSounds.SpecialOffer, 0.75f)),
        ("WorldChosse", new(InterfaceSounds.WorldChoose, 0.65f)),
        ("LoadingArrival", new(InterfaceSounds.LoadingArrival, 0.65f)),
        ("LoadingDeparting", new(InterfaceSounds.LoadingDeparting, 0.65f)),
        ("LockedItem", new(InterfaceSounds.LockedItem, 0.65f)),
    ];

    private static readonly string[] _channels = Array.ConvertAll(_recipes, r => r.Channel);

    /// <summary>The names of the 24 sound channels, in the sound manager's order.</summary>
    public static IReadOnlyList<string> Channels => _channels;

    /// <summary>
    /// The channels in the order a launch first plays them: the main menu's, the loading card's, then the
    /// kitchen's and the results'. Synthesised in this order, each clip is there before it is wanted.
    /// </summary>
    public static IReadOnlyList<string> ByFirstUse { get; } =
    [
        "buttonClick", "menuMusic", "WorldChosse", "LockedItem", "SpecialOffer", "Coins", "NoMoney", "UnlockNewItem",
        "LoadingArrival", "LoadingDeparting", "gameplayMusic", "TimeCountDown", "CustomerArrival", "Ingredient",
        "WrongIngredient", "SideFood", "CustomerMad", "CustomerHappyDeparting", "CustomerMadDeparting", "TipsCollect",
        "PowerUp", "Boost", "Win", "Lose",
    ];

    /// <summary>Renders the clip of one channel: mono, 44100 Hz, peak well below full scale.</summary>
    /// <exception cref="ArgumentException">The channel is not one of <see cref="Channels"/>.</exception>
    public static AudioClip Create(string channel)
    {
        foreach ((string name, Recipe recipe) in _recipes)
        {
            if (name != channel) continue;
            SampleBuffer buffer = recipe.Render();
            float[] samples = recipe.Loop ? Mixer.FinishLoop(buffer, recipe.Peak) : Mixer.FinishOneShot(buffer, recipe.Peak);
            return new AudioClip(name, samples, SampleBuffer.Rate, recipe.Loop);
        }
        throw new ArgumentException($"No sound clip for channel \"{channel}\"", nameof(channel));
    }

    /// <summary>Renders every channel's clip, keyed by channel name, in channel order.</summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateAll()
    {
        var clips = new Dictionary<string, AudioClip>(_recipes.Length);
        foreach (string channel in _channels) clips[channel] = Create(channel);
        return clips;
    }
}
