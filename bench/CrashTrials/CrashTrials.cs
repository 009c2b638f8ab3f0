using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Bench.CrashLoop;

/// <summary>
/// Plays the real game headless through its automation driver and kills it with SIGKILL at a random moment of
/// one kind of trial: play (during an advance or on an ingredient tap, on the result screen or in the menus),
/// a level's end, a purchase on the goal pop-up, a championship's submit, a daily reward's collect, or a video's
/// reward; the last five are killed 0 to 30 ms after the command that starts the player action. After every
/// kill it opens the save as the next launch does and checks that it opens, that nothing had to be moved aside,
/// that no coin or star the game had reported stored is missing, and that the save agrees with itself: a prize
/// has its lock and its entry, stars have their level's record, a change of the balance has its coin event
/// (and a daily reward its paid day). Every trial goes on in the same folder, so each launch is also the
/// restart after the previous kill; each moves the game's clock on a day, so every trial starts on a new day
/// with the championship open.
/// </summary>
public sealed class CrashTrials(string gameDll, string dataDir, int seed)
{
    public static readonly string[] Kinds = ["play", "level end", "purchase", "championship submit", "daily reward", "video reward"];
    private const string Goal = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body";
    private const string DailyPanel = "Canvas/PopUps/DailyReward";
    private readonly Random _random = new(seed);
    private int _reportedCoins;
    private int[] _reportedStars = [];
    /// <summary>The save as the last check found it: the baseline of the next trial.</summary>
    private Snapshot _last = new(0, [], 0, 0, 0);

    private sealed record Snapshot(int Coins, int[] Stars, int CoinEvents, int Championships, int Levels);

    /// <summary>What the trials found: kills by kind and where, wins, the coins reported at the end, and every fault.</summary>
    public sealed record Outcome(int Trials, Dictionary<string, int> KilledIn, int Wins, int HighestCoins, List<string> Faults);

    /// <summary>Runs <paramref name="trials"/> kills, of the kinds of <paramref name="kinds"/> (all when null) in turn.</summary>
    public Outcome Run(int trials, int maxSteps = 300, Action<string>? progress = null, string[]? kinds = null)
    {
        kinds ??= Kinds;
        var killedIn = new Dictionary<string, int>();
        int wins = 0;
        var faults = new List<string>();
        for (int trial = 1; trial <= trials; trial++)
        {
            string kind = kinds[(trial - 1) % kinds.Length];
            var (where, won) = OneTrial(trial, kind, maxSteps, faults);
            if (won) wins++;
            killedIn[where] = killedIn.GetValueOrDefault(where) + 1;
            CheckFolder(trial, where, faults);
            progress?.Invoke($"trial {trial}: killed in {where}, coins {_last.Coins}, faults so far {faults.Count}");
        }
        return new Outcome(trials, killedIn, wins, _reportedCoins, faults);
    }

    private (string Where, bool Won) OneTrial(int trial, string kind, int maxSteps, List<string> faults)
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
        int waitMs = _random.Next(6);
        try
        {
            // A day later than the last trial: the daily reward is offered and the championship is open.
            session.Send($$"""{"cmd":"clock","advance":{{86400 * trial}}}""");
            session.Send("""{"cmd":"advance","seconds":8}""");
            // The restart after the last kill must show what was reported stored before it.
            Report(session, trial, faults, checkAgainstReported: true);
            if (kind == "daily reward" && session.Active(DailyPanel))
            {
                (lastCommand, where, waitMs) = ($$"""{"cmd":"tap","path":"{{DailyPanel}}/AnimationHolder/Body/ButtonCollect"}""", kind, _random.Next(31));
                return (where, won);
            }
            if (session.Active(DailyPanel))
            {
                session.Send($$"""{"cmd":"tap","path":"{{DailyPanel}}/AnimationHolder/Body/ButtonCollect"}""");
                session.Send("""{"cmd":"advance","seconds":2}""");
            }
            switch (kind)
            {
                case "purchase":
                    if (session.Get("static:GlobalVariables.coins").GetInt32() < 1000)
                        session.Send("""{"cmd":"call","node":"Canvas","component":"MenuManager","method":"AddCoinsTest","args":[5000]}""");
                    session.Send("""{"cmd":"advance","seconds":1}""");
                    EnterLevel(session, 1, 48);
                    Report(session, trial, faults, checkAgainstReported: false);
                    (lastCommand, where, waitMs) = ("""{"cmd":"tap","path":"PowerslHolder/#0/#0"}""", kind, _random.Next(31));
                    return (where, won);
                case "championship submit":
                    EnterLevel(session, 0, 1);
                    session.Send("""{"cmd":"key","key":"escape"}""");
                    session.Send("""{"cmd":"advance","seconds":2.5}""");
                    foreach (int ingredient in new[] { 1, 5, 2 }) session.Send($$"""{"cmd":"tap","path":"IngredientsHolder/#{{ingredient - 1}}/#0"}""");
                    (lastCommand, where, waitMs) = ("""{"cmd":"tap","path":"ChampionshipHolder/SubmitHolder/ButtonSubmit"}""", kind, _random.Next(31));
                    return (where, won);
                case "video reward":
                    session.Send("""{"cmd":"ads","set":{"primary":"ready"}}""");
                    session.Send("""{"cmd":"advance","seconds":1}""");
                    session.Send("""{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonVideo"}""");
                    session.Send("""{"cmd":"advance","seconds":1}""");
                    if (session.Send("""{"cmd":"ads"}""").GetProperty("showing").ValueKind != JsonValueKind.String) return ("menus", won);
                    (lastCommand, where, waitMs) = ("""{"cmd":"ads","video":"finish"}""", kind, _random.Next(31));
                    return (where, won);
                case "level end":
                    EnterLevel(session, 1, 1);
                    session.Send($$"""{"cmd":"tap","path":"{{Goal}}/ButtonPlay"}""");
                    session.Send("""{"cmd":"advance","seconds":1.5}""");
                    for (int step = _random.Next(8); step > 0; step--)
                    {
                        PlayStep(session);
                        session.Send("""{"cmd":"advance","seconds":0.5}""");
                    }
                    Report(session, trial, faults, checkAgainstReported: false);
                    // Half the levels end won, with the stars a score far over the goal gives.
                    if (_random.Next(2) == 0) session.Send("""{"cmd":"set","expr":"static:LevelGenerator.score","value":100000}""");
                    session.Send("""{"cmd":"set","expr":"field:LevelTimer/LevelTimer.counterTime","value":0.5}""");
                    session.Send("""{"cmd":"advance","seconds":0.45}""");
                    // Time is up within this advance and the result, half a second later, is written in it.
                    (lastCommand, where, waitMs) = ("""{"cmd":"advance","seconds":0.7}""", kind, _random.Next(31));
                    return (where, won);
            }
            int killStep = _random.Next(maxSteps);
            if (killStep == 0) return (where, won);
            EnterLevel(session, 1, 1);
            session.Send($$"""{"cmd":"tap","path":"{{Goal}}/ButtonPlay"}""");
            session.Send("""{"cmd":"advance","seconds":1.5}""");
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
        catch (InvalidOperationException e)
        {
            faults.Add($"trial {trial} ({kind}): the game ended before the kill ({e.Message})");
            return ("ended", won);
        }
        finally
        {
            // Killed while it runs a command: mid-frame, possibly mid-transaction.
            session.SendWithoutAnswer(lastCommand);
            Thread.Sleep(waitMs);
            try { game.Kill(); } catch (InvalidOperationException) { }
            game.WaitForExit();
        }
    }

    /// <summary>Loads the kitchen in <paramref name="mode"/> (1 career, 0 championship) at <paramref name="level"/> of the first world, past an unlock pop-up.</summary>
    private static void EnterLevel(Session s, int mode, int level)
    {
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.tutorialPassed","value":true}""");
        s.Send($$"""{"cmd":"set","expr":"static:GlobalVariables.GameplayMode","value":{{mode}}}""");
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.numberOfWorldSelected","value":1}""");
        s.Send($$"""{"cmd":"set","expr":"static:GlobalVariables.currentLevel","value":{{level}}}""");
        s.Send("""{"cmd":"set","expr":"static:GlobalVariables.SceneToLoad","value":1}""");
        s.Send("""{"cmd":"call","node":"Canvas/PopUps/LoadingMenu","component":"AnimEvents","method":"LoadGamePlayScene","args":[]}""");
        s.Send("""{"cmd":"advance","seconds":4}""");
        if (s.Active("Canvas/PopUps/PopUpUnlocked"))
        {
            s.Send("""{"cmd":"tap","path":"Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue"}""");
            s.Send("""{"cmd":"advance","seconds":1.5}""");
        }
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

    /// <summary>Takes the coins and stars the game reports stored now; at a launch, they must be what the last check found.</summary>
    private void Report(Session s, int trial, List<string> faults, bool checkAgainstReported)
    {
        var coins = s.Get("pref:coins");
        var record = s.Get("pref:AllLevels");
        if (coins.ValueKind != JsonValueKind.Number || record.ValueKind != JsonValueKind.String) return;
        int c = coins.GetInt32();
        int[] stars = Stars(record.GetString()!);
        if (checkAgainstReported && c != _last.Coins && _last.Stars.Length > 0) faults.Add($"trial {trial}, at launch: {c} coins, the save held {_last.Coins}");
        _reportedCoins = c;
        _reportedStars = _reportedStars.Length == 0 ? stars : [.. _reportedStars.Zip(stars, Math.Max)];
    }

    /// <summary>The folder as the next launch finds it: a save that opens, nothing moved aside, nothing reported lost, a save that agrees with itself.</summary>
    private void CheckFolder(int trial, string where, List<string> faults)
    {
        string when = $"trial {trial} (killed in {where})";
        using var save = SaveDatabase.Open(dataDir, new CaptureLog(), SettingsKeys.ProblemWith, checkInBackground: false);
        foreach (var aside in Directory.GetFileSystemEntries(dataDir, SaveDatabase.FileName + ".*-*"))
            faults.Add($"{when}: the save had to be kept aside: '{aside}'");
        if (save.RunsFromMemory) faults.Add($"{when}: the save could not be opened");
        var store = save.Settings;
        if (!store.HasKey(SettingsKeys.Coins)) { if (_reportedStars.Length > 0) faults.Add($"{when}: the saves are gone"); return; }
        int coins = store.GetInt(SettingsKeys.Coins);
        int[] stars = Stars(store.GetString(SettingsKeys.AllLevels));
        var records = save.Records.Data.ToJson();
        var events = List(records, "coins");
        var championships = List(records, "championships");
        var levels = List(records, "levels");

        // Nothing reported stored is lost: stars never go down; coins only by a purchase, which has its event.
        for (int i = 0; i < _reportedStars.Length; i++)
            if (i >= stars.Length || stars[i] < _reportedStars[i]) { faults.Add($"{when}: level entry {i} lost its stars"); break; }
        var newEvents = events.Skip(_last.CoinEvents).ToList();
        int spent = newEvents.Where(e => (int?)e["amount"] < 0).Sum(e => (int)e["amount"]!);
        if (coins < _reportedCoins + spent && where is not ("purchase" or "championship submit" or "daily reward" or "video reward"))
            faults.Add($"{when}: {coins} coins stored, {_reportedCoins} had been reported");
        // Outside a level every coin has its event: the balance moved by exactly what the new events say.
        if (where is "purchase" or "championship submit" or "daily reward" or "video reward" or "menus")
        {
            int moved = newEvents.Sum(e => (int?)e["amount"] ?? 0);
            if (coins - _last.Coins != moved) faults.Add($"{when}: the balance moved by {coins - _last.Coins}, its new coin events by {moved}");
        }
        // A prize has its entry and its lock, and an entry its prize.
        int newPrizes = newEvents.Count(e => (string?)e["source"] == "championship");
        int newEntries = championships.Count - _last.Championships;
        if (newPrizes != newEntries) faults.Add($"{when}: {newPrizes} championship prizes and {newEntries} championship entries were kept");
        if (newEntries > 0 && (store.GetInt(SettingsKeys.ChefPlayed) != 1 || !store.HasKey(SettingsKeys.ChefTimer) || store.GetInt(SettingsKeys.ChefVideoWatched) != 0))
            faults.Add($"{when}: a championship prize was kept without its lock");
        // A daily reward's coins have their paid day.
        if (newEvents.Any(e => (string?)e["source"] == "dailyReward") && store.GetString(SettingsKeys.DailyRewardPaidDay) != store.GetString(SettingsKeys.DailyRewardDay))
            faults.Add($"{when}: a daily reward was kept without its paid day");
        // Stars have their level's record, and a record its stars.
        int world = WorldSelection.ToArtWorld(WorldSelection.First);
        for (int level = 1; level <= ProgressRecord.LevelsPerWorld; level++)
        {
            int entry = stars.Length >= level ? stars[level - 1] : -1;
            int recorded = levels.Where(l => (string?)l["mode"] == "career" && (int?)l["world"] == world && (int?)l["level"] == level)
                .Select(l => (int?)l["stars"] ?? 0).DefaultIfEmpty(0).Max();
            if (entry > 0 && recorded != entry) faults.Add($"{when}: level {level} has {entry} stars and its best record {recorded}");
            if (recorded > 0 && entry < recorded) faults.Add($"{when}: level {level} has a record of {recorded} stars and {entry} in the progress record");
        }
        _last = new Snapshot(coins, stars, events.Count, championships.Count, levels.Count);
        _reportedCoins = coins;
        _reportedStars = stars;
    }

    private static List<JsonObject> List(JsonObject records, string name) =>
        records[name] is JsonArray list ? [.. list.OfType<JsonObject>()] : [];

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
