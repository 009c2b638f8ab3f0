/*
 * Maps each interface sprite key to the function that draws it. Building an instance fills the
 * table once: fixed sprites first, then the families made in loops, such as coloured buttons,
 * level tiles, tips, trophies, world cards and medals. Nothing is drawn at that point; only
 * palettes and world themes are looked up. A later call to Render finds the key's function and
 * runs it, passing the key along. The list of keys offered to callers comes from the shared key
 * definitions and not from the table, so a new sprite needs both a key there and an entry here.
 */
using static PattyRush.Shared.SpriteKeys.Ui;

namespace PattyRush.Art;

/// <summary>The menus and the common interface: backdrops, logos, panels, buttons, icons, badges and particles.</summary>
public sealed class UiSprites : ISpriteSource
{
    /// <summary>
    /// Filled before any member can be called and not changed afterwards, so Render only ever reads
    /// it.
    /// </summary>
    private readonly Dictionary<string, Func<string, SpriteImage>> _draw = BuildTable();

    /// <summary>
    /// Read from the key definitions, not from the table: a key listed there without an entry here
    /// goes unnoticed until Render throws for it.
    /// </summary>
    public IEnumerable<string> Keys => All;

    /// <summary>
    /// Runs the key's function on every call and keeps no result, so a caller that needs the sprite
    /// again should hold on to it. An unknown key throws, and so does a null one, from the
    /// dictionary lookup itself.
    /// </summary>
    public SpriteImage Render(string key) =>
        _draw.TryGetValue(key, out var draw) ? draw(key) : throw new KeyNotFoundException($"No menu sprite '{key}'");

    private static Dictionary<string, Func<string, SpriteImage>> BuildTable()
    {
        // Keys match exactly, case included. Entries are set through the indexer, so a key
        // assigned twice keeps the later function without an error.
        var t = new Dictionary<string, Func<string, SpriteImage>>(StringComparer.Ordinal)
        {
            [StudioLogo] = Ui.Logos.Studio,
            [Logo] = Ui.Logos.Title,
            [SplashBackground] = Ui.Backdrops.Splash,
            [MenuBackground] = Ui.Backdrops.Menu,
            [LoadingBackground] = Ui.Backdrops.Loading,
            [ProgressFrame] = Ui.Panels.ProgressFrame,
            [ProgressFill] = Ui.Panels.ProgressFill,
            [White] = Ui.Particles.White,
            [Circle] = Ui.Particles.Circle,
            [Shadow] = Ui.Particles.Shadow,
            [Panel] = Ui.Panels.Panel,
            [PanelHeader] = Ui.Panels.Header,
            [PanelInset] = Ui.Panels.Inset,
            [Ribbon] = Ui.Panels.Ribbon,
            [ButtonDisabled] = k => Ui.Buttons.Wide(k, Ui.Buttons.Disabled, Ui.Buttons.Look.Normal),
            [RoundButton] = k => Ui.Buttons.Round(k, Ui.Buttons.Look.Normal),
            [RoundButtonHover] = k => Ui.Buttons.Round(k, Ui.Buttons.Look.Hover),
            [RoundButtonPressed] = k => Ui.Buttons.Round(k, Ui.Buttons.Look.Pressed),
            [RoundButtonDisabled] = k => Ui.Buttons.Round(k, Ui.Buttons.Look.Disabled),
            [IconPause] = Ui.Icons.Pause,
            [IconPlay] = Ui.Icons.Play,
            [IconHome] = Ui.Icons.Home,
            [IconRestart] = Ui.Icons.Restart,
            [IconNext] = Ui.Icons.Next,
            [IconSettings] = Ui.Icons.Settings,
            [IconSound] = Ui.Icons.Sound,
            [IconMusic] = Ui.Icons.Music,
            [IconOff] = Ui.Icons.Off,
            [IconClose] = Ui.Icons.Close,
            [IconBack] = Ui.Icons.Back,
            [IconPlus] = Ui.Icons.Plus,
            [IconMinus] = Ui.Icons.Minus,
            [IconFullscreen] = Ui.Icons.Fullscreen,
            [IconMap] = Ui.Icons.Map,
            [Coin] = Ui.Badges.Coin,
            [Star] = k => Ui.Badges.Star(k, filled: true),
            [StarEmpty] = k => Ui.Badges.Star(k, filled: false),
            [SpriteKeys.Ui.Lock] = Ui.Badges.Lock,
            [Sparkle] = Ui.Particles.Sparkle,
            [Smoke] = Ui.Particles.Smoke,
            [Confetti] = Ui.Particles.Confetti,
            [Keycap] = Ui.Panels.Keycap,
            [HintMarker] = Ui.Particles.HintMarker,
            [PadPointer] = Ui.Particles.PadPointer,
            [MarkCorrect] = Ui.Badges.MarkCorrect,
            [MarkWrong] = Ui.Badges.MarkWrong,
            [Clock] = Ui.Badges.Clock,
            [PatienceFrame] = Ui.Panels.PatienceFrame,
            [PatienceFill] = Ui.Panels.PatienceFill,
            [MoodIdle] = k => Ui.Moods.Face(k, Ui.Moods.Mood.Idle),
            [MoodNervous] = k => Ui.Moods.Face(k, Ui.Moods.Mood.Nervous),
            [MoodMad] = k => Ui.Moods.Face(k, Ui.Moods.Mood.Mad),
            [BoostHints] = Ui.Boosts.Hints,
            [BoostTipMaster] = Ui.Boosts.TipMaster,
            [BoostHappy] = Ui.Boosts.Happy,
            [PowerAddTime] = Ui.Boosts.AddTime,
            [PowerFreeze] = Ui.Boosts.Freeze,
            [IconArrow] = Ui.MenuArt.Arrow,
            [IconShop] = Ui.MenuArt.Shop,
            [IconVideo] = Ui.MenuArt.Video,
            [IconNoAds] = Ui.MenuArt.NoAds,
            [IconStopwatch] = Ui.MenuArt.Stopwatch,
            [FocusRing] = Ui.MenuArt.FocusRing,
            [CoinPile] = Ui.MenuArt.CoinPile,
            [IconChart] = Ui.Icons.Chart,
            [IconTrophy] = Ui.Icons.Trophy,
            [IconDecor] = Ui.Icons.Roller,
            [ChartBar] = Ui.Charts.Bar,
            [ChartDot] = Ui.Charts.Dot,
            [Gift] = Ui.MenuArt.Gift,
            [DoubleCoins] = Ui.MenuArt.DoubleCoins,
            [IceFrame] = Ui.Ice.Frame,
            [IceBlock] = Ui.Ice.Block,
        };
        foreach (var colour in ButtonColours)
        {
            // Looked up once per colour and declared inside the loop, so the three functions below
            // share this colour's palette and not the last one's.
            var palette = Ui.Buttons.PaletteOf(colour);
            t[Button(colour)] = k => Ui.Buttons.Wide(k, palette, Ui.Buttons.Look.Normal);
            t[Button(colour, "hover")] = k => Ui.Buttons.Wide(k, palette, Ui.Buttons.Look.Hover);
            t[Button(colour, "pressed")] = k => Ui.Buttons.Wide(k, palette, Ui.Buttons.Look.Pressed);
        }
        for (int world = 1; world <= 3; world++)
        {
            var palette = Ui.Buttons.LevelTilePalette(world);
            t[LevelTile(world)] = k => Ui.Buttons.Wide(k, palette, Ui.Buttons.Look.Normal);
            t[LevelTile(world, "hover")] = k => Ui.Buttons.Wide(k, palette, Ui.Buttons.Look.Hover);
            t[LevelTile(world, "pressed")] = k => Ui.Buttons.Wide(k, palette, Ui.Buttons.Look.Pressed);
        }
        for (int look = 1; look <= 4; look++)
        {
            // A for loop has one variable for all its passes, and the functions run after it ends.
            // Without this copy every tip would be drawn with look 5, the value that stopped the
            // loop.
            int l = look;
            t[Tip(l)] = k => Ui.Tips.Draw(k, l);
        }
        for (int place = 1; place <= 3; place++)
        {
            // Copied for the same reason as the tip's look: captured directly, place would be 4 in
            // all nine functions.
            int p = place;
            t[Trophy(p)] = k => Ui.Trophies.Draw(k, p);
            t[Podium(p)] = k => Ui.Championship.Podium(k, p);
            t[Judge(p)] = k => Ui.Championship.DrawJudge(k, p);
        }
        t[JudgesTable] = Ui.Championship.Table;
        for (int world = 1; world <= 3; world++)
        {
            // Fetched while the table is built and captured per pass, so the function below does
            // not depend on the loop's counter.
            var theme = Kitchen.WorldTheme.Of(world);
            // The wall as the card shows it: the whole of it, fitted to the card's rectangle.
            t[WorldCard(world)] = k => Style.SpriteCanvas.Render(k, WorldCardWidth, WorldCardHeight, c =>
            {
                // Must come before the wall is drawn, since it only affects later drawing. Width
                // and height have separate factors, so the wall fills the card even if their
                // proportions differ, stretching to do so. The casts keep the division from being
                // done in whole numbers.
                c.Scale((float)WorldCardWidth / Kitchen.Walls.W, (float)WorldCardHeight / Kitchen.Walls.H);
                Kitchen.Walls.Draw(c, theme);
            });
        }
        foreach (var name in MedalNames)
        {
            // The function receives both the full sprite key and this bare medal name, which
            // selects the medal to draw.
            string n = name;
            t[Medal(n)] = k => Ui.Medals.Draw(k, n);
        }
        return t;
    }
}
