/*
 * Checks the store with generated input in two properties, each trial in its own SettingsFolder.
 * The first sets random entries, flushes, reopens and compares; the second starts from random file
 * contents and then saves. Both count log lines to learn whether the store reported something, so
 * the order of setting, opening and counting matters.
 */
using FsCheck;
using FsCheck.Fluent;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Tests.Settings;

/// <summary>
/// The settings file's round trip over any keys and values, and its loader over any bytes: a value
/// either comes back exactly or was refused with a log line; no file makes the store throw.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(GameStaticsCollection.Name)]
public sealed class StorePropertyTests
{
    /// <summary>
    /// Each property runs 150 trials, and a failing one throws, which fails the test.
    /// </summary>
    private static readonly Config Runs = Config.QuickThrowOnFailure.WithMaxTest(150);

    /// <summary>
    /// Random values are mixed with edge cases chance would seldom hit: the float limits, infinity
    /// from (float)1e39, unpaired surrogates, a NUL and characters JSON must escape.
    /// </summary>
    private static readonly Gen<object> Values = Gen.OneOf(
        ArbMap.Default.GeneratorFor<int>().Select(i => (object)i),
        ArbMap.Default.GeneratorFor<float>().Select(f => (object)f),
        Gen.Elements<object>(float.MaxValue, float.Epsilon, -0f, float.NaN, float.PositiveInfinity, (float)1e39),
        ArbMap.Default.GeneratorFor<string>().Where(s => s is not null).Select(s => (object)s),
        Gen.Elements<object>("\ud800", "a\udc00b", "\u00e9\U0001F354", "\0", "\"\\"));

    /// <summary>
    /// Fixed names make sure that keys the game uses occur, along with an unpaired surrogate as a
    /// key.
    /// </summary>
    private static readonly Gen<string> Keys = Gen.OneOf(
        ArbMap.Default.GeneratorFor<string>().Where(s => s is not null),
        Gen.Elements("coins", "AllLevels", "maxLevelWorld1 ", "ChefTimer", "\ud83c"));

    [Fact]
    public void Every_value_comes_back_after_a_flush_or_was_refused_with_a_log_line()
    {
        var entries = Gen.Zip(Keys, Values).ListOf();
        Prop.ForAll(entries.ToArbitrary(), list =>
        {
            using var folder = new SettingsFolder();
            var store = folder.Open();
            var expected = new Dictionary<string, object>(StringComparer.Ordinal);
            int refusals = 0;
            foreach (var (key, value) in list)
            {
                // The setters return nothing, so a refusal shows only as a new log line. A refused
                // value leaves expected alone, and with a repeated key the last accepted value
                // wins.
                int before = folder.Log.Lines.Count;
                switch (value)
                {
                    case int i: store.SetInt(key, i); break;
                    case float f: store.SetFloat(key, f); break;
                    case string s: store.SetString(key, s); break;
                }
                if (folder.Log.Lines.Count > before) refusals++;
                else expected[key] = value;
            }
            store.Flush();
            var again = folder.Open();
            // Equals on boxed values compares the type too, so an int 3 that came back as a float
            // 3 would fail.
            bool same = expected.All(p => Equals(again.GetRaw(p.Key), p.Value));
            // The counts must match in both directions: refusing a storable value or silently
            // accepting an unstorable one breaks the property.
            bool onlyRefused = list.Count(p => SettingsValues.Unstorable(p.Item1, p.Item2) is not null) == refusals;
            return store.LastFlushSucceeded && same && onlyRefused;
        }).Check(Runs);
    }

    /// <summary>Whether the bytes decode with every value kept and serving its key (else the store must say why).</summary>
    private static bool LoadsWhole(byte[] bytes)
    {
        // Only FormatException counts as an unreadable file; another exception from Decode escapes
        // and fails the property.
        try
        {
            var values = SettingsJson.Decode(bytes, out var refused);
            return refused.Count == 0 && values.All(p => Game.State.SettingsKeys.ProblemWith(p.Key, p.Value) is null);
        }
        catch (FormatException) { return false; }
    }

    [Fact]
    public void Any_bytes_in_the_settings_file_or_its_backup_start_the_store_and_the_next_save_works()
    {
        // Three sources reach different depths of the loader: raw bytes, a good "coins" entry
        // followed by random text, and hand-picked documents such as one with a byte order mark or
        // -1e309, which is below double's range.
        var bytes = Gen.OneOf(
            ArbMap.Default.GeneratorFor<byte[]>().Where(b => b is not null),
            ArbMap.Default.GeneratorFor<string>().Where(s => s is not null).Select(s => System.Text.Encoding.UTF8.GetBytes("{\"coins\": {\"int\": 3}, \"x\": " + s + "}")),
            Gen.Elements("{\"coins\":{\"string\":\"\\udfff\"}}", "\uFEFF{}", "{\"a\":{\"float\":-1e309}}", "{\"AllLevels\":{\"string\":\"9!9\"}}").Select(System.Text.Encoding.UTF8.GetBytes));
        Prop.ForAll(Gen.Zip(bytes, bytes).ToArbitrary(), pair =>
        {
            using var folder = new SettingsFolder();
            folder.Write(folder.Main, pair.Item1);
            folder.Write(folder.Backup, pair.Item2);
            var store = folder.Open();
            // Only the main file is judged. If it does not load whole, opening must have logged
            // something, and logged is read before SetInt so that later lines cannot count.
            bool loadedWhole = LoadsWhole(pair.Item1);
            bool logged = folder.Log.Lines.Count > 0;
            store.SetInt("coins", 99);
            store.Flush();
            return (loadedWhole || logged) && store.LastFlushSucceeded && folder.Open().GetInt("coins") == 99;
        }).Check(Runs);
    }
}
