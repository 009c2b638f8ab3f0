/*
 * Boots a SoundManager in a test world and gives tests short access to its channels and
 * operations. The constructor installs the clip provider, then loads a scene that creates the
 * manager. Passing a store or a provider replaces the defaults.
 */
using PattyRush.Engine.Audio;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.Tests.State;

namespace PattyRush.Game.Tests.Sound;

/// <summary>A booted sound manager whose channels hold plain clips: 5 s effects, 30 s looping music.</summary>
public sealed class SoundFixture
{
    public SoundFixture(MemorySettingsStore? store = null, Func<string, AudioClip?>? clips = null)
    {
        World = new StateWorld(store);
        // The provider is static, so it stays installed after this fixture is gone.
        SoundManager.ClipProvider = clips ?? Clip;
        World.Load("Boot", root => SoundManager.CreateNode(root));
        Manager = SoundManager.Instance!;
    }

    public StateWorld World { get; }
    public SoundManager Manager { get; }

    public AudioSource Channel(string name) => Manager.Channel(name)!;

    public void Call(string operation) => typeof(SoundManager).GetMethod(operation)!.Invoke(Manager, null);

    public static AudioClip Clip(string channel)
    {
        bool music = channel is "menuMusic" or "gameplayMusic";
        return new AudioClip(channel, new float[44100 * (music ? 30 : 5)], 44100, loop: music);
    }
}
