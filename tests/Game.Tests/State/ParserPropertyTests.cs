/*
 * Feeds generated texts to ProgressRecord.Parse, to a game boot and to the two XML table parsers,
 * and checks properties of the result. The generators mix input close to the valid form with
 * arbitrary strings or numbers. A case that goes through the game or a table parser first builds a
 * fresh StateWorld, so its log starts empty, and then reads static results. The parsers must
 * replace their static lists on each run, or rows from an earlier case would upset the counts.
 */
using FsCheck;
using FsCheck.Fluent;
using PattyRush.Game.Content;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.State;

/// <summary>
/// Any input to the progress-record reader and the table parsers either loads, within its ranges, or is
/// refused with a log line; nothing throws past the reader.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class ParserPropertyTests
{
    /// <summary>
    /// QuickThrowOnFailure turns a falsified property into an exception, which is what makes the
    /// xUnit test fail.
    /// </summary>
    private static readonly Config Runs = Config.QuickThrowOnFailure.WithMaxTest(300);

    /// <summary>Texts near the record's form: entries good and bad, separators in and out of place.</summary>
    private static readonly Gen<string> RecordLike =
        Gen.Elements("-1", "0", "1", "2", "3", "4", "9", "-2", "x", "", " 2", "2147483648", "%", "!", "\u00e9")
            .ListOf()
            .Select(parts => string.Join("", parts.Select((p, i) => p + (i % 61 == 60 ? "%" : "!"))));

    private static readonly Arbitrary<string> AnyRecord =
        Gen.OneOf(RecordLike, ArbMap.Default.GeneratorFor<string>().Where(s => s is not null)).ToArbitrary();

    [Fact]
    public void Any_record_text_reads_as_three_worlds_of_sixty_entries_from_locked_to_three_stars()
    {
        Prop.ForAll(AnyRecord, text =>
        {
            var worlds = ProgressRecord.Parse(text, out var intact);
            // The first level of each world has to come back open, even when its text says -1 or
            // is missing.
            bool shape = worlds.Length == 3 && worlds.All(w => w.Length == 60 && ProgressRecord.ReadEntry(w[0]) >= 0);
            bool ranges = worlds.SelectMany(w => w).All(e => ProgressRecord.ReadEntry(e) is >= -1 and <= 3);
            // When Parse reports the text as intact, joining the worlds again has to give the same
            // text, so an altered or dropped entry cannot pass as intact.
            bool intactMeansSame = !intact || ProgressRecord.Join(worlds[0], worlds[1], worlds[2]) == text;
            return shape && ranges && intactMeansSame;
        }).Check(Runs);
    }

    [Fact]
    public void Any_stored_record_starts_the_game_and_one_that_does_not_read_is_logged()
    {
        Prop.ForAll(AnyRecord.Filter(SettingsValues.IsWellFormed), text =>
        {
            var store = new MemorySettingsStore();
            // Coins are stored along with the record so that the boot counts as a later start and
            // reads the text instead of writing first-run values.
            store.SetInt(SettingsKeys.Coins, 5);
            store.SetString(SettingsKeys.AllLevels, text);
            var world = new StateWorld(store);
            world.Load("Boot", root => GlobalVariables.CreateNode(root));
            ProgressRecord.Parse(text, out var intact);
            bool logged = world.Log.Lines.Any(l => l.Level == LogLevel.Error && l.Line.Contains("progress record"));
            // 540 is 180 levels at three stars. The error has to appear exactly when Parse calls
            // the text not intact.
            return GlobalVariables.currentStars is >= 0 and <= 540 && logged == !intact;
        }).Check(Config.QuickThrowOnFailure.WithMaxTest(100));
    }

    /// <summary>
    /// The values sit around limits: small numbers on both sides of zero, the ends of the int
    /// range, a number too large for int, and texts that only look numeric, such as one with a
    /// letter or the Arabic-Indic digit one.
    /// </summary>
    private static readonly Gen<string> FieldText =
        Gen.OneOf(
            Gen.Choose(-5, 30).Select(n => n.ToString()),
            Gen.Elements("0", "-1", "100000", "100001", "2147483647", "-2147483648", "99999999999", " 7 ", "7x", "", "\u0661"),
            ArbMap.Default.GeneratorFor<int>().Select(n => n.ToString()));

    /// <summary>
    /// Escaping keeps a field text from breaking the markup, so a row can fail only by its value.
    /// </summary>
    private static string Escaped(string s) => System.Security.SecurityElement.Escape(s) ?? "";

    [Fact]
    public void Any_level_table_keeps_only_rows_in_range_and_logs_the_row_it_stops_at()
    {
        var rows = Gen.Zip(FieldText, FieldText).ListOf();
        Prop.ForAll(rows.ToArbitrary(), list =>
        {
            var xml = "<xml>" + string.Concat(list.Select((r, i) =>
                $"<level number=\"{i + 1}\"><goal>{Escaped(r.Item1)}</goal><unlockedItem>{Escaped(r.Item2)}</unlockedItem>" +
                "<unlockedTitleWorld1/><unlockedMessageWorld1/><unlockedTitleWorld2/><unlockedMessageWorld2/><unlockedTitleWorld3/><unlockedMessageWorld3/></level>")) + "</xml>";
            var world = new StateWorld(text: StateWorld.Texts(LevelsParser.Resource, xml));
            new LevelsParser().ParseXML();
            var kept = LevelsParser.ListOfLevels;
            bool inRange = kept.All(r => r.levelGoal is >= 1 and <= LevelsParser.MaxGoal && r.levelUnlockedItem is >= 0 and <= 23);
            // If the second of three rows is bad, fewer than three are kept and the log must have
            // a line; if all three are good, the log must be empty.
            bool loggedWhenShort = (kept.Count == list.Count && list.Count > 0) == (world.Log.Lines.Count == 0); // no rows at all is a fault too
            return inRange && loggedWhenShort;
        }).Check(Runs);
    }

    [Fact]
    public void Any_customer_table_keeps_only_rows_in_range_and_logs_the_row_it_stops_at()
    {
        var rows = Gen.Zip(FieldText, FieldText).ListOf();
        Prop.ForAll(rows.ToArbitrary(), list =>
        {
            // The rows share one name, so the count check below also requires rows with equal
            // names to be kept.
            var xml = "<xml>" + string.Concat(list.Select(r =>
                $"<character name=\"c\"><maxtip>{Escaped(r.Item1)}</maxtip><patience>{Escaped(r.Item2)}</patience></character>")) + "</xml>";
            var world = new StateWorld(text: StateWorld.Texts(CharacterParser.Resource, xml));
            new CharacterParser().ParseXML();
            var kept = CharacterParser.ListOfCharacters;
            bool inRange = kept.All(r => r.maxTip is >= 0 and <= CharacterParser.MaxTip && r.patience is >= 1 and <= CharacterParser.MaxPatience);
            bool loggedWhenShort = (kept.Count == list.Count && list.Count > 0) == (world.Log.Lines.Count == 0); // no rows at all is a fault too
            return inRange && loggedWhenShort;
        }).Check(Runs);
    }

    [Fact]
    public void Any_text_as_a_table_loads_or_is_refused_with_a_log_line()
    {
        var texts = Gen.OneOf(
            ArbMap.Default.GeneratorFor<string>().Where(s => s is not null),
            Gen.Elements("<xml>", "<xml/>", "<?xml version=\"1.0\"?><xml><level/></xml>", "<!DOCTYPE x [<!ENTITY a \"b\">]><xml/>", "<xml><character name='a'/></xml>"));
        // Both parsers get the same text, so each also sees tables made for the other. Either rows
        // are kept or a log line names the resource; an exception from either parser fails the
        // case.
        Prop.ForAll(texts.ToArbitrary(), text =>
        {
            var world = new StateWorld(text: new MemoryTextResources(new() { [LevelsParser.Resource] = text, [CharacterParser.Resource] = text }));
            new LevelsParser().ParseXML();
            new CharacterParser().ParseXML();
            bool levels = LevelsParser.ListOfLevels.Count > 0 || world.Log.Contains(LevelsParser.Resource);
            bool characters = CharacterParser.ListOfCharacters.Count > 0 || world.Log.Contains(CharacterParser.Resource);
            return levels && characters;
        }).Check(Runs);
    }
}
