using PattyRush.Desktop.Platform;
using PattyRush.Engine.Input;
using PattyRush.Game.Controls;

namespace PattyRush.Desktop.Tests;

/// <summary>The player's options in config.json: kept across launches, and a damaged file costs only the defaults.</summary>
public sealed class PlayerOptionsConfigTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("patty-options-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private DesktopConfig Launch() => DesktopConfig.Load(_dir, _ => { });

    [Fact]
    public void Rebound_keys_are_there_at_the_next_launch()
    {
        var config = Launch();
        var bindings = new KeyBindings(new ConfigKeyBindingStore(config, _ => { }));
        Assert.Null(bindings.Rebind(Control.Ingredient8, Key.K));
        Assert.Null(bindings.Rebind(Control.Pause, Key.D0));

        var again = new KeyBindings(new ConfigKeyBindingStore(Launch(), _ => { }));
        Assert.Equal(Key.K, again[Control.Ingredient8]);
        Assert.Equal(Key.D0, again[Control.Pause]);
        Assert.Equal(Key.W, again[Control.Ingredient9]);
    }

    [Fact]
    public void A_config_that_does_not_parse_is_kept_aside_and_the_defaults_are_used()
    {
        File.WriteAllText(Path.Combine(_dir, "config.json"), """{"Keys":{"Ingredient1":""");
        var warnings = new List<string>();
        var config = DesktopConfig.Load(_dir, warnings.Add);

        Assert.True(new KeyBindings(new ConfigKeyBindingStore(config, _ => { })).IsDefault);
        Assert.Contains(warnings, w => w.Contains("moved to"));
        Assert.Single(Directory.GetFiles(_dir, "config.json.unreadable-*"));
    }
}
