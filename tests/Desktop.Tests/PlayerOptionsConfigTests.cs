/*
 * Checks that key bindings and comfort options survive in config.json and that damage to the file
 * costs as little as possible. Each call of Launch loads the file anew, as a new start of the game
 * would, so a value seen by the second load has come through the disk. The damage tests write the
 * file by hand and collect the warnings that DesktopConfig.Load reports.
 */
using PattyRush.Desktop.Platform;
using PattyRush.Engine.Input;
using PattyRush.Game.Controls;

namespace PattyRush.Desktop.Tests;

/// <summary>The player's options in config.json: kept across launches, and a damaged file costs only the defaults.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayerOptionsConfigTests : IDisposable
{
    /// <summary>
    /// Created at once, so the tests can put a config.json in it before the first load and Dispose
    /// can delete it unchecked.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("patty-options-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Drops the warnings; tests that check them call Load themselves.
    /// </summary>
    private DesktopConfig Launch() => DesktopConfig.Load(_dir, _ => { });

    [Fact]
    public void Rebound_keys_are_there_at_the_next_launch()
    {
        var config = Launch();
        var bindings = new KeyBindings(new ConfigKeyBindingStore(config, _ => { }));
        // Null means the key was accepted. No save follows, so Rebind itself has to bring the
        // change to the file through its store.
        Assert.Null(bindings.Rebind(Control.Ingredient8, Key.K));
        Assert.Null(bindings.Rebind(Control.Pause, Key.D0));

        var again = new KeyBindings(new ConfigKeyBindingStore(Launch(), _ => { }));
        Assert.Equal(Key.K, again[Control.Ingredient8]);
        Assert.Equal(Key.D0, again[Control.Pause]);
        // A key that was not rebound still has its default after the reload.
        Assert.Equal(Key.W, again[Control.Ingredient9]);
    }

    [Fact]
    public void The_comfort_options_are_there_at_the_next_launch_and_a_size_not_offered_is_logged_and_100_used()
    {
        var comfort = new ConfigComfortSettings(Launch(), _ => { }) { ReducedMotion = true, TextSizePercent = 125 };
        comfort.Save();
        var again = new ConfigComfortSettings(Launch(), _ => { });
        Assert.True(again.ReducedMotion);
        Assert.Equal(125, again.TextSizePercent);

        // The JSON is valid and only one value is unacceptable: 300 falls back to 100, while
        // ReducedMotion beside it must be kept.
        File.WriteAllText(Path.Combine(_dir, "config.json"), """{"TextSizePercent":300,"ReducedMotion":true}""");
        var warnings = new List<string>();
        var odd = DesktopConfig.Load(_dir, warnings.Add);
        Assert.Equal(100, odd.TextSizePercent);
        Assert.True(odd.ReducedMotion);
        Assert.Contains(warnings, w => w.Contains("300 %"));
    }

    [Fact]
    public void Assist_is_off_at_first_kept_when_switched_on_and_a_value_that_is_not_true_or_false_keeps_it_off_and_the_rest()
    {
        Assert.False(new ConfigComfortSettings(Launch(), _ => { }).Assist);
        var comfort = new ConfigComfortSettings(Launch(), _ => { }) { Assist = true };
        comfort.Save();
        Assert.True(new ConfigComfortSettings(Launch(), _ => { }).Assist);
        Assert.Contains("\"Assist\": true", File.ReadAllText(Path.Combine(_dir, "config.json")));

        // A string where a boolean belongs must cost that one property, not the whole file, which
        // is why ReducedMotion is checked as well.
        File.WriteAllText(Path.Combine(_dir, "config.json"), """{"Assist":"yes","ReducedMotion":true}""");
        var warnings = new List<string>();
        var odd = DesktopConfig.Load(_dir, warnings.Add);
        Assert.False(odd.Assist);
        Assert.True(odd.ReducedMotion);
        Assert.Contains(warnings, w => w.Contains("\"Assist\""));
    }

    [Fact]
    public void A_config_that_does_not_parse_is_kept_aside_and_the_defaults_are_used()
    {
        // Cut off in the middle, so no value can be read from it: everything takes its default and
        // the file is moved aside.
        File.WriteAllText(Path.Combine(_dir, "config.json"), """{"Keys":{"Ingredient1":""");
        var warnings = new List<string>();
        var config = DesktopConfig.Load(_dir, warnings.Add);

        Assert.True(new KeyBindings(new ConfigKeyBindingStore(config, _ => { })).IsDefault);
        Assert.False(config.ReducedMotion);
        Assert.Equal(100, config.TextSizePercent);
        Assert.Contains(warnings, w => w.Contains("moved to"));
        Assert.Single(Directory.GetFiles(_dir, "config.json.unreadable-*"));
    }
}
