using System.Globalization;
using System.Text;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

/// <summary>
/// The records as one CSV table for a spreadsheet: a row per level, coin event and championship entry, each
/// with its kind and date, the columns it has no value for left empty. Text cells that a spreadsheet would
/// run as a formula (starting with =, +, -, @, a tab, a carriage return or a line feed) are written with a leading
/// apostrophe, and cells with a comma, quote or line break are quoted.
/// </summary>
public static class RecordsCsv
{
    public static readonly string[] Columns =
    [
        "kind", "date", "mode", "world", "level", "score", "goal", "stars", "ordersServed", "ordersLost", "customerKinds",
        "wrongTaps", "layers", "mealCoins", "tipCoins", "tipsCollected", "boostsBought", "powerUpsBought", "seconds",
        "assist", "source", "amount", "place", "coins",
    ];

    public static string Write(IEnumerable<LevelRecord> levels, IEnumerable<CoinEvent> coins, IEnumerable<ChampionshipEntry> championships)
    {
        var csv = new StringBuilder();
        Row(csv, Columns);
        foreach (var l in levels)
            Row(csv, ["level", Date(l.Date), l.Mode, N(l.World), N(l.Level), N(l.Score), N(l.Goal), N(l.Stars), N(l.OrdersServed),
                N(l.OrdersLost), string.Join(' ', l.CustomerKinds.Select(N)), N(l.WrongTaps), N(l.Layers), N(l.MealCoins), N(l.TipCoins),
                N(l.TipsCollected), N(l.BoostsBought), N(l.PowerUpsBought), N(l.Seconds), l.Assist ? "true" : "false", "", "", "", ""]);
        foreach (var c in coins)
            Row(csv, ["coins", Date(c.Date), .. Enumerable.Repeat("", 18), PlayerRecords.SourceName(c.Source), N(c.Amount), "", ""]);
        foreach (var c in championships)
            Row(csv, ["championship", Date(c.Date), .. Enumerable.Repeat("", 20), N(c.Place), N(c.Coins)]);
        return csv.ToString();
    }

    /// <summary>One cell made safe to open: a formula's first character disarmed, then quoted when needed.</summary>
    public static string Cell(string value)
    {
        if (value.Length > 0 && "=+-@\t\r\n".Contains(value[0]) && !IsNumber(value)) value = "'" + value;
        return value.IndexOfAny([',', '"', '\n', '\r']) >= 0 ? "\"" + value.Replace("\"", "\"\"") + "\"" : value;
    }

    // A number the game wrote (a negative amount) is a value, not a formula.
    private static bool IsNumber(string value) => long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static void Row(StringBuilder csv, IEnumerable<string> cells) => csv.Append(string.Join(',', cells.Select(Cell))).Append("\r\n");

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Date(DateTime date) => date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
