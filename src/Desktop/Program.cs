/*
 * Runs the desktop game from the command line and returns the process's exit code. Bad options
 * return 2, and help or version text returns 0, before any folder is touched. After that the data
 * folder is resolved and created, AlreadyRunning.Check may end the run with its own code, and only
 * then does a save export or the game itself start.
 */
namespace PattyRush.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Bench.MainEntered = DateTime.Now;
        var options = Options.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"PattyRush: {error}");
            Console.Error.WriteLine();
            Console.Error.Write(Options.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(Options.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(Game.GameVersion.Text);
            return 0;
        }
        // A bench plays a level and buys power-ups: given no folder it runs on a fresh one, never on the player's saves.
        string? benchFolder = options is { BenchFile: not null, DataDir: null } ? Bench.FreshDataFolder() : null;
        if (benchFolder is not null) options = options with { DataDir = benchFolder };
        try
        {
            var paths = Platform.DesktopPaths.Resolve(options.DataDir);
            GameApp.CreatePrivateFolder(paths.Data);
            if (AlreadyRunning.Check(options, paths, out var folderLock) is { } refused) return refused;
            if (options.ExportSave is { } exportFile)
            {
                int exported = Platform.SaveExport.Run(paths, exportFile);
                // Keeps the lock object reachable until the export is done; without this the
                // collector could finalize it while the export still runs.
                GC.KeepAlive(folderLock);
                return exported;
            }
            using var app = new GameApp(options);
            int code = app.Run();
            GC.KeepAlive(folderLock);
            return code;
        }
        finally
        {
            if (benchFolder is not null) Bench.RemoveDataFolder(benchFolder);
        }
    }
}
