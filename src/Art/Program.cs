namespace PattyRush.Art;

/// <summary>
/// Review tool: <c>dotnet run --project src/Art -- --sheet out.png [--prefix ui/]</c> writes a contact sheet of every
/// sprite (or of those whose key starts with the prefix); <c>--time</c> prints how long the catalog takes to draw;
/// <c>--icons FOLDER</c> writes the game's icon files.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // --customers OUT.png [KIND]: every customer look assembled from the rig in each mood.
        if (args.Length is 2 or 3 && args[0] == "--customers")
        {
            Customers.CustomerPreview.Write(args[1], args.Length == 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : null);
            return 0;
        }
        // --icons FOLDER: the game's icon as PNG files of the desktop's sizes, icon.ico and icon.icns (for a release).
        if (args.Length == 2 && args[0] == "--icons")
        {
            Ui.AppIcon.WriteFiles(args[1], Ui.AppIcon.DesktopSizes.Append(512));
            return 0;
        }
        string? sheet = null, prefix = null;
        bool time = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--sheet" when i + 1 < args.Length: sheet = args[++i]; break;
                case "--prefix" when i + 1 < args.Length: prefix = args[++i]; break;
                case "--time": time = true; break;
                default: return Usage();
            }
        }
        if (sheet is null && !time) return Usage();
        if (time) PrintTimes(prefix);
        if (sheet is not null) ContactSheet.Write(sheet, prefix);
        return 0;
    }

    private static void PrintTimes(string? prefix)
    {
        var keys = SpriteCatalog.Keys.Where(k => prefix is null || k.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        foreach (var k in keys.Take(3)) SpriteCatalog.Render(k);
        var times = new List<(string Key, double Ms)>();
        var total = System.Diagnostics.Stopwatch.StartNew();
        foreach (var key in keys)
        {
            var one = System.Diagnostics.Stopwatch.StartNew();
            SpriteCatalog.Render(key);
            times.Add((key, one.Elapsed.TotalMilliseconds));
        }
        Console.WriteLine($"{keys.Length} sprites in {total.Elapsed.TotalMilliseconds:F0} ms; slowest:");
        foreach (var (key, ms) in times.OrderByDescending(t => t.Ms).Take(12)) Console.WriteLine($"  {ms,7:F1} ms  {key}");
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: PattyRush.Art --sheet OUT.png [--prefix KEYPREFIX] [--time] | --icons FOLDER | --customers OUT.png [KIND]");
        return 2;
    }
}
