namespace PattyRush.Shared;

/// <summary>
/// Every sprite key drawn for the menus and the kitchen, as constants and formatted names.
/// Worlds are numbered 1, 2 and 3; ingredients 1 to 14, side foods 1 to 4 and unlock pictures 1 to 23, all counted from 1.
/// </summary>
public static class SpriteKeys
{
    /// <summary>Menus and the common interface.</summary>
    public static class Ui
    {
        public const string StudioLogo = "ui/studio-logo", Logo = "ui/logo";
        public const string SplashBackground = "ui/splash-bg", MenuBackground = "ui/menu-bg", LoadingBackground = "ui/loading-bg";
        public const string ProgressFrame = "ui/progress-frame", ProgressFill = "ui/progress-fill";
        public const string White = "ui/white", Circle = "ui/circle", Shadow = "ui/shadow";
        public const string Panel = "ui/panel", PanelHeader = "ui/panel-header", PanelInset = "ui/panel-inset", Ribbon = "ui/ribbon";
        public const string ButtonDisabled = "ui/button-disabled";
        public const string RoundButton = "ui/round-button", RoundButtonHover = "ui/round-button-hover",
            RoundButtonPressed = "ui/round-button-pressed", RoundButtonDisabled = "ui/round-button-disabled";
        public const string IconPause = "ui/icon-pause", IconPlay = "ui/icon-play", IconHome = "ui/icon-home",
            IconRestart = "ui/icon-restart", IconNext = "ui/icon-next", IconSettings = "ui/icon-settings",
            IconSound = "ui/icon-sound", IconMusic = "ui/icon-music", IconOff = "ui/icon-off",
            IconClose = "ui/icon-close", IconBack = "ui/icon-back", IconPlus = "ui/icon-plus", IconMinus = "ui/icon-minus",
            IconFullscreen = "ui/icon-fullscreen", IconMap = "ui/icon-map";
        public const string Coin = "ui/coin", Star = "ui/star", StarEmpty = "ui/star-empty", Lock = "ui/lock";
        public const string Sparkle = "ui/sparkle", Smoke = "ui/smoke", Confetti = "ui/confetti";
        public const string Keycap = "ui/keycap", HintMarker = "ui/hint-marker", PadPointer = "ui/pad-pointer";
        public const string MarkCorrect = "ui/mark-correct", MarkWrong = "ui/mark-wrong", Clock = "ui/clock";
        public const string PatienceFrame = "ui/patience-frame", PatienceFill = "ui/patience-fill";
        public const string MoodIdle = "ui/mood-idle", MoodNervous = "ui/mood-nervous", MoodMad = "ui/mood-mad";
        public const string BoostHints = "ui/boost-hints", BoostTipMaster = "ui/boost-tipmaster", BoostHappy = "ui/boost-happy";
        public const string PowerAddTime = "ui/power-addtime", PowerFreeze = "ui/power-freeze";
        public const string IconArrow = "ui/icon-arrow", IconShop = "ui/icon-shop", IconVideo = "ui/icon-video", IconNoAds = "ui/icon-noads",
            IconStopwatch = "ui/icon-stopwatch", FocusRing = "ui/focus-ring", CoinPile = "ui/coin-pile", Gift = "ui/gift",
            DoubleCoins = "ui/double-coins";
        public const string IceFrame = "ui/ice-frame", IceBlock = "ui/ice-block";
        public const string IconChart = "ui/icon-chart", IconTrophy = "ui/icon-trophy", IconDecor = "ui/icon-decor", ChartBar = "ui/chart-bar", ChartDot = "ui/chart-dot";

        /// <summary>The achievements' medals, one picture each, by the achievement's name.</summary>
        public static readonly IReadOnlyList<string> MedalNames =
        [
            "first-level", "three-stars", "world-1", "world-2", "world-3", "no-wrong-tap", "hundred-orders-day", "ten-tips-level",
            "all-customers", "championship-win", "time-attack-30", "time-attack-runs", "fifty-levels", "thousand-orders", "stars-150",
            "coins-10000", "big-spender", "perfect-streak", "no-lost-customer", "daily-7", "decor-first", "decor-ten",
        ];

        /// <summary>The medal picture of the achievement <paramref name="name"/> (one of <see cref="MedalNames"/>).</summary>
        public static string Medal(string name) => $"medal/{name}";

        /// <summary>The four colours of the wide buttons.</summary>
        public static readonly IReadOnlyList<string> ButtonColours = ["green", "orange", "red", "blue"];

        /// <summary>A wide button: <paramref name="colour"/> is green, orange, red or blue; <paramref name="look"/> is "", "hover" or "pressed".</summary>
        public static string Button(string colour, string look = "") => look.Length == 0 ? $"ui/button-{colour}" : $"ui/button-{colour}-{look}";

        /// <summary>
        /// A level button of the level chooser in world 1 to 3's own colours; <paramref name="look"/> is "", "hover" or "pressed".
        /// </summary>
        public static string LevelTile(int world, string look = "") => look.Length == 0 ? $"ui/level-tile-{world}" : $"ui/level-tile-{world}-{look}";

        /// <summary>The tip coin look for tip look 1 to 4 (tips up to 10, 11 to 20, 21 to 25, 26 and more).</summary>
        public static string Tip(int look) => $"tip/{look}";

        /// <summary>The tip look (1 to 4) that shows a tip of <paramref name="coins"/>.</summary>
        public static int TipLook(int coins) => coins <= 10 ? 1 : coins <= 20 ? 2 : coins <= 25 ? 3 : 4;

        /// <summary>The championship trophy for place 1 to 3.</summary>
        public static string Trophy(int place) => $"ui/trophy-{place}";

        /// <summary>Championship judge 1 to 3, tasting.</summary>
        public static string Judge(int judge) => $"ui/judge-{judge}";

        /// <summary>The podium block of the leaderboard for place 1 to 3.</summary>
        public static string Podium(int place) => $"ui/podium-{place}";

        public const string JudgesTable = "ui/judges-table";

        /// <summary>
        /// World 1 to 3's picture on its card in the world chooser: the world's wall at the card's own size, so the
        /// menu holds three small pictures rather than three window-sized backdrops.
        /// </summary>
        public static string WorldCard(int world) => $"ui/world-card-{world}";

        /// <summary>The size of a world card's picture, in canvas pixels.</summary>
        public const int WorldCardWidth = 820, WorldCardHeight = 360;

        /// <summary>Every menu key, in a stable order.</summary>
        public static IReadOnlyList<string> All { get; } = BuildAll();

        private static string[] BuildAll()
        {
            var keys = new List<string>
            {
                StudioLogo, Logo, SplashBackground, MenuBackground, LoadingBackground, ProgressFrame, ProgressFill,
                White, Circle, Shadow, Panel, PanelHeader, PanelInset, Ribbon,
            };
            foreach (var colour in ButtonColours)
                keys.AddRange([Button(colour), Button(colour, "hover"), Button(colour, "pressed")]);
            keys.AddRange([ButtonDisabled, RoundButton, RoundButtonHover, RoundButtonPressed, RoundButtonDisabled,
                IconPause, IconPlay, IconHome, IconRestart, IconNext, IconSettings, IconSound, IconMusic, IconOff, IconClose, IconBack,
                IconPlus, IconMinus, IconFullscreen, IconMap, Coin, Star, StarEmpty, Lock, Sparkle, Smoke, Confetti, Keycap, HintMarker, PadPointer, MarkCorrect, MarkWrong, Clock,
                PatienceFrame, PatienceFill, MoodIdle, MoodNervous, MoodMad]);
            for (int t = 1; t <= 4; t++) keys.Add(Tip(t));
            keys.AddRange([BoostHints, BoostTipMaster, BoostHappy, PowerAddTime, PowerFreeze, IceFrame, IceBlock]);
            for (int p = 1; p <= 3; p++) keys.Add(Trophy(p));
            for (int j = 1; j <= 3; j++) keys.Add(Judge(j));
            keys.Add(JudgesTable);
            for (int p = 1; p <= 3; p++) keys.Add(Podium(p));
            keys.AddRange([IconArrow, IconShop, IconVideo, IconNoAds, IconStopwatch, FocusRing, CoinPile, Gift, DoubleCoins]);
            keys.AddRange([IconChart, IconTrophy, IconDecor, ChartBar, ChartDot]);
            keys.AddRange(MedalNames.Select(Medal));
            for (int w = 1; w <= 3; w++) keys.Add(WorldCard(w));
            for (int w = 1; w <= 3; w++) keys.AddRange([LevelTile(w), LevelTile(w, "hover"), LevelTile(w, "pressed")]);
            return [.. keys];
        }
    }

    /// <summary>The kitchen of each world.</summary>
    public static class Kitchen
    {
        public const int Worlds = 3, Ingredients = 14, SideFoods = 4, Unlocks = 23;

        /// <summary>The ten dressing pictures of a world, in the order the kitchen uses them.</summary>
        public static readonly IReadOnlyList<string> DressingNames =
            ["bg", "bg-blur", "restaurant", "tray", "plate", "table-leg", "table", "poster", "button-slot", "table-tile"];

        /// <summary>Dressing picture <paramref name="index"/> (0 to 9, see <see cref="DressingNames"/>) of world 1 to 3.</summary>
        public static string Dressing(int world, int index) => $"w{world}/{DressingNames[index]}";

        public static string Background(int world) => $"w{world}/bg";
        public static string BackgroundBlur(int world) => $"w{world}/bg-blur";
        public static string Restaurant(int world) => $"w{world}/restaurant";
        public static string Tray(int world) => $"w{world}/tray";
        public static string Plate(int world) => $"w{world}/plate";
        public static string TableLeg(int world) => $"w{world}/table-leg";
        public static string Table(int world) => $"w{world}/table";
        public static string Poster(int world) => $"w{world}/poster";
        public static string TableTile(int world) => $"w{world}/table-tile";

        /// <summary>The background of an ingredient or side-food button; <paramref name="look"/> is "", "hover" or "pressed".</summary>
        public static string ButtonSlot(int world, string look = "") => look.Length == 0 ? $"w{world}/button-slot" : $"w{world}/button-slot-{look}";

        /// <summary>Ingredient 1 to 14 as a layer of a stacked burger (side view).</summary>
        public static string Ingredient(int world, int ingredient) => $"w{world}/ingredient/{ingredient}";

        /// <summary>Ingredient 1 to 14 as the picture on its table button.</summary>
        public static string IngredientButton(int world, int ingredient) => $"w{world}/ingredient-button/{ingredient}";

        /// <summary>Side food 1 to 4.</summary>
        public static string Side(int world, int side) => $"w{world}/side/{side}";

        /// <summary>The unlock pop-up picture of unlocked item 1 to 23.</summary>
        public static string Unlock(int world, int item) => $"w{world}/unlock/{item}";

        /// <summary>Every kitchen key of one world, in a stable order.</summary>
        public static IEnumerable<string> OfWorld(int world)
        {
            for (int d = 0; d < DressingNames.Count; d++)
            {
                yield return Dressing(world, d);
                if (DressingNames[d] == "button-slot")
                {
                    yield return ButtonSlot(world, "hover");
                    yield return ButtonSlot(world, "pressed");
                }
            }
            for (int i = 1; i <= Ingredients; i++) yield return Ingredient(world, i);
            for (int i = 1; i <= Ingredients; i++) yield return IngredientButton(world, i);
            for (int s = 1; s <= SideFoods; s++) yield return Side(world, s);
            for (int u = 1; u <= Unlocks; u++) yield return Unlock(world, u);
        }

        /// <summary>Every kitchen key of the three worlds.</summary>
        public static IReadOnlyList<string> All { get; } = Enumerable.Range(1, Worlds).SelectMany(OfWorld).ToArray();
    }

    /// <summary>The customers: 21 look sets of the rig's pictures, and a finished bust of each of the 7 kinds.</summary>
    public static class Customers
    {
        /// <summary>Picture <paramref name="picture"/> (one of <see cref="CustomerRig.Pictures"/>) of look set 0 to 20.</summary>
        public static string Picture(int set, string picture) => $"customer/{set}/{picture}";

        /// <summary>The bust of customer kind 0 to 6.</summary>
        public static string Portrait(int kind) => $"customer/{kind}/portrait";
    }
}
