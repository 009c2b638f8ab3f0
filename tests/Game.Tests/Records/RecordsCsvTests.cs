/*
 * Checks the CSV export at two levels: how Cell escapes a single value, and how Write lays out
 * levels, coin events and championships in one table under a shared header.
 */
using PattyRush.Game.Records;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Records;

/// <summary>The records' CSV export.</summary>
public sealed class RecordsCsvTests
{
    private static readonly DateTime Today = new(2026, 6, 30, 15, 0, 0);

    private static LevelRecord Level(int meal, int tips) =>
        new(LevelRecord.Career, 1, 1, 0, 0, 1, Today.AddHours(-3), 3, 0, null, 0, 10, meal, tips, Seconds: 20);

    /// <summary>
    /// A leading =, +, @, tab or line break gets an apostrophe, and so does a minus, unless the
    /// value is a plain number: -30 stays, -2+3 does not. Quotes go around the result afterwards,
    /// where it holds a comma, a quote or a line break.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("=HYPERLINK(\"x\")", "\"'=HYPERLINK(\"\"x\"\")\"")]
    [InlineData("+1+2", "'+1+2")]
    [InlineData("@SUM(A1)", "'@SUM(A1)")]
    [InlineData("-2+3", "'-2+3")]
    [InlineData("-30", "-30")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    [InlineData("\t=1+1", "'\t=1+1")]
    [InlineData("\r=1+1", "\"'\r=1+1\"")]
    [InlineData("\n=1+1", "\"'\n=1+1\"")]
    public void A_csv_cell_never_runs_as_a_formula_and_keeps_commas_and_quotes(string value, string cell) =>
        Assert.Equal(cell, RecordsCsv.Cell(value));

    [Fact]
    public void The_csv_has_a_header_and_one_row_per_level_coin_event_and_championship_each_as_wide_as_the_header()
    {
        string csv = RecordsCsv.Write([Level(50, 10) with { CustomerKinds = [2, 5] }, Level(5, 0) with { Assist = true }], [new(CoinSource.PowerUp, -40, Today)], [new(1, 1000, Today)]);
        // Splitting at bare commas works because no cell in this data needs quotes; the customer
        // kinds are joined by a space.
        var rows = csv.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Select(r => r.Split(',')).ToList();

        Assert.Equal(5, rows.Count);
        Assert.All(rows, r => Assert.Equal(RecordsCsv.Columns.Length, r.Length));
        Assert.Equal(["level", "level", "coins", "championship"], rows.Skip(1).Select(r => r[0]));
        Assert.Equal("2 5", rows[1][Array.IndexOf(RecordsCsv.Columns, "customerKinds")]);
        // Assist is empty, not false, in rows that are not levels.
        Assert.Equal(["false", "true", "", ""], rows.Skip(1).Select(r => r[Array.IndexOf(RecordsCsv.Columns, "assist")]));
        Assert.Equal(("powerUp", "-40"), (rows[3][Array.IndexOf(RecordsCsv.Columns, "source")], rows[3][Array.IndexOf(RecordsCsv.Columns, "amount")]));
        Assert.Equal("1000", rows[4][^1]);
    }
}
