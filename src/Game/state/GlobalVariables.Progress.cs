using System.Globalization;
using PattyRush.Game.Platform;
using PattyRush.Game.Util;
using PattyRush.Rules;

namespace PattyRush.Game.State;

public sealed partial class GlobalVariables
{
    private const int Worlds = ProgressRecord.Worlds;
    private const int LevelsPerWorld = ProgressRecord.LevelsPerWorld;

    /// <summary>Writes the first-run progress record (first level of each world open), then reads it.</summary>
    public void InitializeLevels()
    {
        pom = ProgressRecord.FirstRun();
        Services.Settings.SetString(SettingsKeys.AllLevels, pom);
        Services.Settings.Flush();
        ReadLevels();
    }

    /// <summary>Stars over all worlds that open the second world, and the third.</summary>
    public const int StarsToOpenSecondWorld = 150, StarsToOpenThirdWorld = 310;

    /// <summary>
    /// Reads the progress record and recomputes the star totals, the highest open level of each world
    /// and the number of open worlds (150 stars open the second, 310 the third; never fewer than before).
    /// A record that does not read is kept under "AllLevelsUnreadable" and replaced by one rebuilt
    /// from every entry that does read.
    /// </summary>
    public void ReadLevels()
    {
        var store = Services.Settings;
        var stored = store.GetString(SettingsKeys.AllLevels);
        var worlds = ProgressRecord.Parse(stored, out var intact);
        if (!intact) RepairRecord(store, stored, worlds);

        allLevels = [.. worlds.Select(w => string.Join(ProgressRecord.LevelSeparator, w))];
        world1Stars = worlds[0];
        world2Stars = worlds[1];
        world3Stars = worlds[2];

        currentStars = currentStarsWorld1 = currentStarsWorld2 = currentStarsWorld3 = 0;
        for (int i = 0; i < LevelsPerWorld; i++)
        {
            if (world1Stars[i] != ProgressRecord.Locked) { maxLevelWorld1 = i; currentStarsWorld1 += Stars(world1Stars[i]); }
            if (world2Stars[i] != ProgressRecord.Locked) { maxLevelWorld2 = i; currentStarsWorld2 += Stars(world2Stars[i]); }
            if (world3Stars[i] != ProgressRecord.Locked) { maxLevelWorld3 = i; currentStarsWorld3 += Stars(world3Stars[i]); }
        }
        currentStars = currentStarsWorld1 + currentStarsWorld2 + currentStarsWorld3;
        if (currentStars >= StarsToOpenThirdWorld) numberOfWorldUnlocked = Math.Max(numberOfWorldUnlocked, 3);
        else if (currentStars >= StarsToOpenSecondWorld) numberOfWorldUnlocked = Math.Max(numberOfWorldUnlocked, 2);

        StoreMaxLevels(store);
        store.SetInt(SettingsKeys.NumberOfWorldUnlocked, numberOfWorldUnlocked);
        store.Flush();
        Services.Info("Ukupno ima zvezdica " + currentStars.ToString(CultureInfo.InvariantCulture));
    }

    private static void RepairRecord(ISettingsStore store, string stored, string[][] worlds)
    {
        var rebuilt = ProgressRecord.Join(worlds[0], worlds[1], worlds[2]);
        store.SetString(SettingsKeys.AllLevelsUnreadable, stored);
        store.SetString(SettingsKeys.AllLevels, rebuilt);
        store.Flush();
        Services.Error(("The level progress record could not be read; the original text is kept under \"" +
            SettingsKeys.AllLevelsUnreadable + "\" and the record was rebuilt from its readable entries").Colored(Colors.red));
    }

    private static int Stars(string entry) => ProgressRecord.ReadEntry(entry) ?? 0;

    /// <summary>
    /// Records <paramref name="newStars"/> for <c>currentLevel</c> in world <paramref name="numberOfWorldSelected"/>
    /// (1, 2, or 0 for the third) when it is not worse than the stars already won, opens the next level,
    /// and stores the record. Totals and open worlds are recomputed by the next <see cref="ReadLevels"/>.
    /// </summary>
    public void ChangeStarsOnWorld(int numberOfWorldSelected, int newStars)
    {
        var level = currentLevel;
        var stars = numberOfWorldSelected switch { WorldSelection.First => world1Stars, WorldSelection.Second => world2Stars, WorldSelection.Third => world3Stars, _ => null };
        if (stars is not null && (level < 1 || level > LevelsPerWorld))
        {
            Services.Error($"ChangeStarsOnWorld: level {level} is not a level of a world; the record is left as it was");
            stars = null;
        }
        if (stars is not null)
        {
            if (newStars >= Stars(stars[level - 1])) stars[level - 1] = newStars.ToString(CultureInfo.InvariantCulture);
            if (numberOfWorldSelected == WorldSelection.First)
                Services.Info("currentLevel " + level.ToString(CultureInfo.InvariantCulture) + " maxLevelWorld1 " + maxLevelWorld1.ToString(CultureInfo.InvariantCulture));
            if (level < LevelsPerWorld && stars[level] == ProgressRecord.Locked)
            {
                switch (numberOfWorldSelected)
                {
                    case WorldSelection.First: maxLevelWorld1 = level; break;
                    case WorldSelection.Second: maxLevelWorld2 = level; break;
                    default: maxLevelWorld3 = level; break;
                }
                stars[level] = "0";
            }
        }

        Services.Settings.SetString(SettingsKeys.AllLevels, ProgressRecord.Join(world1Stars, world2Stars, world3Stars));
        Services.Settings.Flush();

        if (stars is not null && level == LevelsPerWorld) HideNextLevelButton();
    }

    /// <summary>After the last level of a world the win menu offers no next level; the restart button takes its place and a button to the world chooser the middle.</summary>
    private void HideNextLevelButton()
    {
        var winMenu = Engine.Scenes.FindOrNull(StatePaths.WinMenu);
        if (winMenu is null)
        {
            Services.Warning("ChangeStarsOnWorld: no \"WinMenu\" in the scene to hide the next-level button of");
            return;
        }
        winMenu.Find(StatePaths.NextButton).SetActive(false);
        winMenu.Find(StatePaths.RestartGlow).SetActive(false);
        var restart = winMenu.Find(StatePaths.RestartButton);
        restart.LocalPosition = new System.Numerics.Vector3(208f, -2.6f, 0f);
        // The button sits a little lower there; its caption stays on the line of the others.
        if (restart.FindOrNull(StatePaths.ButtonCaption) is { } caption) caption.AnchoredPosition += new System.Numerics.Vector2(0, 2.6f);
        // The way on is to the next world: the world chooser's button takes the middle, with the glow of the way on.
        winMenu.FindOrNull(StatePaths.WorldsButton)?.SetActive(true);
        winMenu.FindOrNull(StatePaths.WorldsGlow)?.SetActive(true);
    }

    /// <summary>Diagnostic: logs how many world parts <paramref name="msg"/> splits into at "%".</summary>
    public void GetStars(string msg)
    {
        var parts = msg.Split(ProgressRecord.WorldSeparator);
        Services.Info("Ima ih ".Colored(Colors.magenta) + parts.Length.ToString(CultureInfo.InvariantCulture));
    }
}
