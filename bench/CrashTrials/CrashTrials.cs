using System.Diagnostics;
using System.Text.Json;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Bench.CrashLoop;

/// <summary>
/// Plays the real game headless through its automation driver and kills it with SIGKILL at a random
/// moment: during play, on the result screen or in the menus. After every kill it checks the data folder
/// as the next launch finds it: the save opens, no coin and no star the game had reported stored is
/// missing, and nothing had to be moved aside. Every trial goes on in the same folder,
/// so each launch is also the restart after the previous kill.
/// </summary>
public sealed class CrashTrials(string gameDll, string dataDir, int seed)
{
    private readonly Random _random = new(seed);
    private int _reportedCoins;
    private int[] _reportedStars = [];

    /// <summary>What the trials found; kills in play land during an "advance" or on an ingredient tap (which may pay and save).</summary>
    public sealed record Outcome(int Trials, int KilledInPlay, int KilledOnATap, int KilledOnResult, int KilledElsewhere, int Wins,
        int HighestCoins, List<string> Faults);

    /// <summary>Runs <paramref name="trials"/> kills, each after up to <paramref name="maxSteps"/> half-second steps of play.</summary>
    public Outcome Run(int trials, int maxSteps = 300, Action<string>? progress = null)
    {
        int inPlay = 0, onTap = 0, onResult = 0, elsewhere = 0, wins = 0;
        var faults = new List<string>();
        for (int trial = 1; trial <= trials; trial++)
        {
            var (where, won) = OneTrial(trial, _random.Next(maxSteps), faults);
            if (won) wins++;
            switch (where) { case "play": inPlay++; break; case "tap": onTap++; break; case "result": onResult++; break; default: elsewhere++; break; }
            CheckFolder(trial, faults);
            progress?.Invoke($"trial {trial}: killed in {where}, coins reported {_reportedCoins}, faults so far {faults.Count}");
        }
        return new Outcome(trials, inPlay, onTap, onResult, elsewhere, wins, _reportedCoins, faults);
    }

    private (string Where, bool Won) OneTrial(int trial, int killStep, List<string> faults)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { gameDll, "--headless", "--driver", "--mute", "--seed", (seed + trial).ToString(), "--data-dir", dataDir }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        var session = new Session(game);
        bool won = false;
        string where = "menus";
        string lastCommand = """{"cmd":"advance","seconds":2}""";
        try
        {
            session.Send("""{"cmd":"advance","seconds":8}""");
            // The restart after the last kill must show what was reported stored before it.
            Report(session, trial, faults, checkAgainstReported: true);
            if (killStep == 0) return (where, won);
            EnterLevelOne(session);
            for (int step = 1; step < killStep; step++)
            {
                where = session.Active("Canvas/PopUps/WinMenu") || session.Active("Canvas/PopUps/LoseMenu") ? "result" : "play";
                if (where == "play") PlayStep(session);
                session.Send("""{"cmd":"advance","seconds":0.5}""");
                Report(session, trial, faults, checkAgainstReported: false);
                won |= session.Active("Canvas/PopUps/WinMenu");
            }
            where = session.Active("Canvas/PopUps/WinMenu") || session.Active("Canvas/PopUps/LoseMenu") ? "result" : "play";
            // Half the kills in play land on a tap, which may pay for an order and save the coins as it runs.
            if (where == "play" && _random.Next(2) == 0 && NextTap(session) is { } tap) (lastCommand, where) = (tap, "tap");
            return (where, won);
        }
        finally
        {
            // Killed while it runs a command: mid-frame, possibly mid-save.
            session.SendWithoutAnswer(lastCommand);
            Thread.Sleep(_random.Next(6));
            try { game.Kill(); } catch (InvalidOperationException) { }
            game.WaitForExit();
        }
    }

    private static void EnterLevelOne(Session s)
    {
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.GameplayMode","value":1}""");
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.numberOfWorldSelected","value":1}""");
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.currentLevel","value":1}""");
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.SceneToLoad","value":1}""");
        s.Send("""{"cmd":"call","node":"Canvas/PopUps/LoadingMenu","component":"AnimEvents","method":"LoadGamePlayScene","args":[]}""");
        s.Send("""{"cmd":"advance","seconds":3.5}""");
        s.Send("""{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}""");
        s.Send("""{"cmd":"advance","seconds":1.5}""");
    }

    /// <summary>One move of a player who serves every order and collects every tip.</summary>
    private static void PlayStep(Session s)
    {
        if (!s.Get("static:LevelGenerator.gameActive").GetBoolean() && s.Active("TipsTutorialHolder/ButtonContinue"))
            s.Send("""{"cmd":"tap","path":"TipsTutorialHolder/ButtonContinue"}""");
        if (NextTap(s) is { } tap) s.Send(tap);
        for (int t = 0; t < 4; t++)
            if (s.Active($"Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips/#{t}"))
                s.Send($$"""{"cmd":"tap","path":"Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips/#{{t}}"}""");
    }

    /// <summary>The tap on the order's next ingredient, or null when no order is being built.</summary>
    private static string? NextTap(Session s)
    {
        var order = s.Get("field:LevelGenerator/LevelGenerator.ingredientsList");
        if (order.ValueKind != JsonValueKind.Array) return null;
        var layers = order.EnumerateArray().Select(e => e.GetInt32()).ToArray();
        int next = s.Get("field:LevelGenerator/LevelGenerator.currentIndexOfIngredient").GetInt32();
        if (!s.Get("static:LevelGenerator.gameActive").GetBoolean() || s.Get("field:LevelGenerator/LevelGenerator.mainFoodFoodChecked").GetBoolean() || next >= layers.Length)
            return null;
        return $$"""{"cmd":"tap","path":"IngredientsHolder/#{{layers[next] - 1}}/#0"}""";
    }

    /// <summary>Takes the coins and stars the game reports stored now; at a launch, they must not be below the last report.</summary>
    private void Report(Session s, int trial, List<string> faults, bool checkAgainstReported)
    {
        var coins = s.Get("pref:coins");
        var record = s.Get("pref:AllLevels");
        if (coins.ValueKind != JsonValueKind.Number || record.ValueKind != JsonValueKind.String) return;
        int c = coins.GetInt32();
        int[] stars = Stars(record.GetString()!);
        if (checkAgainstReported) Compare($"trial {trial}, at launch", c, stars, faults);
        _reportedCoins = Math.Max(_reportedCoins, c);
        _reportedStars = _reportedStars.Length == 0 ? stars : [.. _reportedStars.Zip(stars, Math.Max)];
    }

    /// <summary>The folder as the next launch finds it: files that parse, nothing moved aside, nothing reported lost.</summary>
    private void CheckFolder(int trial, List<string> faults)
    {
        using var save = SaveDatabase.Open(dataDir, new CaptureLog(), SettingsKeys.ProblemWith, checkInBackground: false);
        foreach (var aside in Directory.GetFileSystemEntries(dataDir, SaveDatabase.FileName + ".*-*"))
            faults.Add($"trial {trial}: the save had to be kept aside: '{aside}'");
        if (save.RunsFromMemory) faults.Add($"trial {trial}: the save could not be opened");
        var store = save.Settings;
        if (!store.HasKey(SettingsKeys.Coins)) { if (_reportedStars.Length > 0) faults.Add($"trial {trial}: the saves are gone"); return; }
        Compare($"trial {trial}, after the kill", store.GetInt(SettingsKeys.Coins), Stars(store.GetString(SettingsKeys.AllLevels)), faults);
    }

    private void Compare(string when, int coins, int[] stars, List<string> faults)
    {
        if (coins < _reportedCoins) faults.Add($"{when}: {coins} coins stored, {_reportedCoins} had been reported");
        for (int i = 0; i < _reportedStars.Length; i++)
            if (i >= stars.Length || stars[i] < _reportedStars[i]) { faults.Add($"{when}: level entry {i} lost its stars"); break; }
    }

    private static int[] Stars(string record)
    {
        var worlds = ProgressRecord.Parse(record, out _);
        return [.. worlds.SelectMany(w => w).Select(e => ProgressRecord.ReadEntry(e) ?? -1)];
    }

    /// <summary>One driver session: a command a line in, an answer a line out.</summary>
    private sealed class Session(Process game)
    {
        public JsonElement Send(string json)
        {
            game.StandardInput.WriteLine(json);
            game.StandardInput.Flush();
            var line = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the game ended");
            return JsonDocument.Parse(line).RootElement.Clone();
        }

        public void SendWithoutAnswer(string json)
        {
            try { game.StandardInput.WriteLine(json); game.StandardInput.Flush(); } catch (IOException) { }
        }

        public JsonElement Get(string expr) =>
            Send($$"""{"cmd":"get","expr":"{{expr}}"}""") is var a && a.GetProperty("ok").GetBoolean() ? a.GetProperty("value") : default;

        public bool Active(string path) => Get("active:" + path) is { ValueKind: JsonValueKind.True };
    }
}
