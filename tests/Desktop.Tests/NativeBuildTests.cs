using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// The native build (compiled ahead, see Directory.Build.props): it still builds, and what the game reaches by
/// name at run time (component operations, animation hooks, the driver's fields and prefs, the records file)
/// still works in it, played through the driver headless.
/// </summary>
[Trait("Category", "Native")]
public sealed class NativeBuildTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-native-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException too, so a test that stopped before making
        // the folder does not fail again here.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private static string RepoRoot()
    {
        // Walks up from the test binaries to the nearest folder with the solution file, so the
        // result does not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PattyRush.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no PattyRush.slnx above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_native_build_plays_through_the_driver()
    {
        string output = Path.Combine(_dir, "out");
        var publish = new ProcessStartInfo("dotnet");
        foreach (var a in new[] { "publish", Path.Combine(RepoRoot(), "src", "Desktop", "Desktop.csproj"), "-c", "Release",
                     "-p:PublishAot=true", "--artifacts-path", Path.Combine(_dir, "artifacts"), "-o", output })
            publish.ArgumentList.Add(a);
        var (built, log) = Run(publish, null, TimeSpan.FromMinutes(10));
        Assert.True(built == 0, "the native publish failed:\n" + log[^Math.Min(log.Length, 4000)..]);

        PlaysALevel(Path.Combine(output, "PattyRush"), Path.Combine(_dir, "data"));
    }

    /// <summary>
    /// Plays the first career level through the driver in <paramref name="executable"/>, headless, and checks what
    /// a native build could lose: scenes by name, component fields, prefs, and the lost level in the save.
    /// </summary>
    internal static void PlaysALevel(string executable, string dataDir)
    {
        string[] commands =
        [
            """{"cmd":"advance","seconds":6}""",
            """{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"}""",
            """{"cmd":"advance","seconds":5}""",
            """{"cmd":"get","expr":"scene"}""",
            """{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}""",
            """{"cmd":"advance","seconds":3}""",
            """{"cmd":"get","expr":"field:LevelGenerator/LevelGenerator.ingredientsList"}""",
            """{"cmd":"set","expr":"field:LevelTimer/LevelTimer.counterTime","value":1}""",
            """{"cmd":"advance","seconds":3}""",
            """{"cmd":"get","expr":"active:Canvas/PopUps/LoseMenu"}""",
            """{"cmd":"get","expr":"pref:appStartedNumber"}""",
        ];
        var game = new ProcessStartInfo(executable);
        foreach (var a in new[] { "--headless", "--driver", "--data-dir", dataDir, "--seed", "4" }) game.ArgumentList.Add(a);
        var (code, answers) = Run(game, string.Join('\n', commands) + "\n", TimeSpan.FromMinutes(2));

        Assert.Equal(0, code);
        var lines = answers.Split('\n').Where(l => l.StartsWith('{')).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(commands.Length, lines.Count);
        Assert.All(lines, l => Assert.True(l.GetProperty("ok").GetBoolean(), l.ToString()));
        Assert.Equal("GamePlay", lines[3].GetProperty("value").GetString());
        Assert.NotEmpty(lines[6].GetProperty("value").EnumerateArray());
        Assert.True(lines[9].GetProperty("value").GetBoolean());
        Assert.Equal(1, lines[10].GetProperty("value").GetInt32());
        // The lost level was recorded in the save by the native build's database and JSON code.
        using var saved = Save.SavedGame.Open(dataDir);
        Assert.Single(saved.Records["levels"]!.AsArray());
    }

    internal static (int Code, string Out) Run(ProcessStartInfo start, string? input, TimeSpan limit)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = start.RedirectStandardInput = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (input is not null) process.StandardInput.Write(input);
        process.StandardInput.Close();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{start.FileName}' did not end within {limit}: {errors.Result}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
