using PattyRush.Art;
using PattyRush.Engine;

namespace PattyRush.Desktop.Rendering;

/// <summary>Which sprites each scene needs, so they are drawn ahead of time and others' are let go.</summary>
public static class SceneArt
{
    /// <summary>The splash's own pictures, drawn right after the first frame.</summary>
    public static readonly string[] SplashArt = ["ui/studio-logo", "ui/splash-bg", "ui/logo", "ui/progress-frame", "ui/progress-fill"];

    /// <summary>The art the main menu shows first, drawn in the background while the intro and splash play.</summary>
    public static readonly string[] MenuArt =
        ["ui/menu-bg", "ui/logo", "ui/button-green", "ui/button-green-hover", "ui/button-green-pressed", "ui/button-disabled", "ui/panel-inset", "ui/coin",
         "ui/round-button", "ui/round-button-hover", "ui/round-button-pressed", "ui/round-button-disabled", "ui/icon-settings", "ui/icon-shop", "ui/keycap", "ui/loading-bg"];

    /// <summary>The adverts' own pictures, drawn in the background so the first advert shows without a hitch.</summary>
    public static readonly string[] AdArt =
        ["ads/rays", "ads/badge", "ads/soda", "ads/sponsor-plate", "ui/splash-bg", "ui/ribbon", "ui/trophy-1", "ui/clock",
         "ui/button-red", "ui/button-red-hover", "ui/button-red-pressed", "ui/panel", "ui/panel-header", "ui/star", "ui/icon-video"];

    /// <summary>
    /// The splash's background load: it ends when the main menu is ready to show, its art drawn and on the
    /// GPU (uploaded a few sprites a frame, so the bar keeps moving); the sounds come in their own time.
    /// </summary>
    public static IEnumerator<float> PrepareMainScene(SpriteStore sprites)
    {
        int idleSteps = 0;
        while (true)
        {
            float uploaded = sprites.UploadReady(MenuArt, max: 4);
            if (uploaded >= 1) yield break;
            // Run in one go without frames (a load at once): draw the rest here.
            if (++idleSteps > 10_000) { foreach (var key in MenuArt) sprites.Get(key); yield break; }
            yield return uploaded;
        }
    }

    /// <summary>
    /// Every sprite the loaded scene shows now or can switch to (particles, faces), and in the kitchen also the world's art, the tip coins and
    /// the looks of the customer kinds this level can send (none outside the career).
    /// </summary>
    public static HashSet<string> NeededBy(GameEngine engine)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var images = new List<Engine.UI.Image>();
        var particles = new List<Engine.UI.ParticleSystem>();
        var switchers = new List<Engine.UI.IShowsSprites>();
        foreach (var root in engine.Scenes.SceneRoots)
        {
            root.GetComponentsInChildren(images);
            root.GetComponentsInChildren(particles);
            root.GetComponentsInChildren(switchers);
        }
        foreach (var image in images) if (!string.IsNullOrEmpty(image.Sprite)) keys.Add(image.Sprite);
        // Pictures not shown yet but coming in play: particles (an angry customer's smoke), switched faces.
        foreach (var system in particles) if (!string.IsNullOrEmpty(system.Sprite)) keys.Add(system.Sprite);
        foreach (var switcher in switchers) keys.UnionWith(switcher.SpritesShown);
        if (engine.Scenes.ActiveSceneName != "GamePlay") return keys;

        var worlds = Worlds(keys);
        int kinds = Game.State.GlobalVariables.GameplayMode == Game.State.GameplayModes.Career ? engine.Scenes.FindComponent<Game.Kitchen.LevelGenerator>()?.maxNumberOfCharachters ?? 7 : 0;
        var looks = Enumerable.Range(0, 3 * kinds).Select(set => $"customer/{set}/").ToArray();
        foreach (var k in SpriteCatalog.Keys)
            if (looks.Any(l => k.StartsWith(l, StringComparison.Ordinal)) || k.StartsWith("tip/", StringComparison.Ordinal) || (WorldOf(k) is { } w && worlds.Contains(w)))
                keys.Add(k);
        return keys;
    }

    /// <summary>In the kitchen: the other worlds' art, which can be let go.</summary>
    public static Func<string, bool> NotNeededBy(GameEngine engine)
    {
        if (engine.Scenes.ActiveSceneName != "GamePlay") return _ => false;
        var images = new List<Engine.UI.Image>();
        foreach (var root in engine.Scenes.SceneRoots) root.GetComponentsInChildren(images);
        var worlds = Worlds(images.Select(i => i.Sprite).OfType<string>());
        return k => WorldOf(k) is { } w && !worlds.Contains(w);
    }

    /// <summary>"w2" for "w2/ingredient/3"; null for art that belongs to no world.</summary>
    private static string? WorldOf(string key) => key.Length > 2 && key[0] == 'w' && char.IsDigit(key[1]) && key[2] == '/' ? key[..2] : null;

    private static HashSet<string> Worlds(IEnumerable<string> keys) => keys.Select(WorldOf).OfType<string>().ToHashSet();
}
