/*
 * Measures the kitchen's nodes as rectangles in world space and checks that they lie on the screen
 * and keep clear of each other. Layout.WorldRect turns a node into a Rect, Inside tests
 * containment and Overlap tests collision. Some boxes have no node to measure and are built from
 * numbers: the wall dressing from KitchenDressing and the tip coins from the kitchen's tip
 * positions. Tests that need the parts at their places in play call StartPlay before measuring.
 */
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>The kitchen's parts sit on the screen where a player can reach and read them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KitchenLayoutTests
{
    /// <summary>
    /// The origin is the middle of the screen and Y grows upward, so X runs from -960 to 960, Y
    /// from -540 to 540, and Y + Height is a top edge.
    /// </summary>
    private static readonly Rect Screen = new(-960, -540, 1920, 1080);

    /// <summary>
    /// Allows half a unit of rounding at each edge: against the screen, a left edge at -960.4
    /// passes and one at -960.6 fails.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Width <= outer.X + outer.Width + 0.5f
        && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: one from 0 to 10 and
    /// one from 10 to 20 are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Buttons_lie_on_the_screen_apart_from_each_other_with_their_key_caps_on_them(int mode)
    {
        var w = new KitchenWorld(mode: mode);
        var buttons = Enumerable.Range(1, 14).Select(KitchenWorld.IngredientButton)
            .Concat(Enumerable.Range(1, 4).Select(KitchenWorld.SideFoodButton)).Select(w.H.Find).ToList();
        // Kept in the same order as buttons, because the messages below use one index for both
        // lists.
        var rects = buttons.Select(Layout.WorldRect).ToList();
        Assert.All(rects, r => Assert.True(Inside(Screen, r), r.ToString()));
        // Starting b after a compares each pair once and no button with itself, 153 pairs for 18
        // buttons.
        for (int a = 0; a < rects.Count; a++)
            for (int b = a + 1; b < rects.Count; b++)
                Assert.False(Overlap(rects[a], rects[b]), $"{buttons[a].Path} overlaps {buttons[b].Path}");
        foreach (var button in buttons)
        {
            // The slot is the button's parent; both the button and its key cap have to stay within
            // it.
            var slot = Layout.WorldRect(button.Parent!);
            Assert.True(Inside(slot, Layout.WorldRect(button.Find("Key"))), button.Path);
            Assert.True(Inside(slot, Layout.WorldRect(button)), button.Path);
        }
        // Both rows of buttons stand on the worktable.
        var table = Layout.WorldRect(w.H.Find("TableHolderImage"));
        Assert.All(rects, r => Assert.True(Inside(table, r), r.ToString()));
    }

    [Fact]
    public void The_play_area_parts_sit_on_the_screen_without_covering_each_other()
    {
        var w = new KitchenWorld();
        // The tray waits off to the side until play brings it in.
        w.StartPlay();
        Rect R(string path) => Layout.WorldRect(w.H.Find(path));
        // A part added here must not lie inside another listed part, since nested boxes overlap
        // and the pair check would fail.
        string[] parts = ["OrderHolder/Bubble", "FoodDeliveryHolder", "PowerUpsHolder", "CustomerTimer/Frame", "HeaderHolder/GoalHolder",
            "MainMenu/AnimationHolder/HeaderHolder/CoinHolderlHolder", "LevelTimerHolder", "IngredientsHolder", "SideFoodsHolder"];
        Assert.All(parts, p => Assert.True(Inside(Screen, R(p)), p));
        for (int a = 0; a < parts.Length; a++)
            for (int b = a + 1; b < parts.Length; b++)
                Assert.False(Overlap(R(parts[a]), R(parts[b])), $"{parts[a]} overlaps {parts[b]}");
        // The customer stands behind the counter: the figure's feet are below the counter top.
        var figure = R("CharacterHolder");
        var counter = R("RestorantHolder");
        Assert.True(figure.Y < counter.Y + counter.Height && figure.Y + figure.Height > counter.Y + counter.Height - 120);
        Assert.True(Inside(Screen, figure));
    }

    /// <summary>The parts of play the wall's dressing must stay clear of, at rest in play.</summary>
    private static readonly string[] PlayParts =
    [
        "OrderHolder/Bubble", "FoodDeliveryHolder", "PowerUpsHolder", "BurgerPosterImage", "HeaderHolder/GoalHolder",
        "MainMenu/AnimationHolder/HeaderHolder/CoinHolderlHolder", "LevelTimerHolder", "ButtonPause",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_wall_dressing_frames_the_play_area_without_hiding_behind_it(int world)
    {
        // KitchenDressing.Of takes the art world's number, while the launch needs a world
        // selection, so FromArtWorld converts it to make both speak of the same world.
        var w = new KitchenWorld(level: 40, world: PattyRush.Game.State.WorldSelection.FromArtWorld(world));
        w.StartPlay();
        var pieces = KitchenDressing.Of(world);
        foreach (var piece in pieces)
        {
            var box = new Rect(piece.X, piece.Y, piece.Width, piece.Height);
            Assert.True(Inside(Screen, box), piece.Name);
            // The counter's top hides the wall below it.
            Assert.True(box.Y >= Layout.WorldRect(w.H.Find("RestorantHolder")).Y + 400, $"{piece.Name} is below the counter top");
            // The dressing's boxes are compared with the parts after StartPlay has let the tray
            // arrive, so its resting place counts and not its waiting place.
            foreach (var part in PlayParts)
                Assert.False(Overlap(box, Layout.WorldRect(w.H.Find(part))), $"{piece.Name} of world {world} is behind {part}");
            foreach (var other in pieces.Where(o => o != piece))
                Assert.False(Overlap(box, new Rect(other.X, other.Y, other.Width, other.Height)), $"{piece.Name} overlaps {other.Name}");
        }
    }

    [Fact]
    public void The_power_ups_their_captions_and_the_tips_keep_apart_from_the_poster_and_each_other()
    {
        var w = new KitchenWorld(level: 40);
        w.StartPlay();
        Rect R(string path) => Layout.WorldRect(w.H.Find(path));
        // Where the four tip coins land on the counter, at the size the counter draws them.
        var tips = w.H.Find("Tips");
        // No coin has to be dropped for this: each box is worked out from its planned position,
        // measured from the centre of Tips and scaled with it. At scale 0.5 a position 100 to the
        // right lands 50 from the centre, and the coin is 29 wide.
        var coins = w.Kitchen.tipsPositions.Select(p =>
        {
            var centre = Layout.WorldRect(tips);
            float scale = tips.LocalScale.X, half = 58 * scale / 2;
            return new Rect(centre.X + centre.Width / 2 + p.X * scale - half, centre.Y + centre.Height / 2 + p.Y * scale - half, 2 * half, 2 * half);
        }).ToList();
        string[] parts = ["AddTimeImage", "StopTimeImage", "AddTimeImage/Caption", "StopTimeImage/Caption", "BurgerPosterImage", "FoodDeliveryHolder", "ButtonPause"];
        for (int a = 0; a < parts.Length; a++)
        {
            foreach (var coin in coins) Assert.False(Overlap(coin, R(parts[a])), $"a tip coin lands on {parts[a]}");
            // A caption sits under its own picture's node, so that pair is skipped. The prefix
            // test looks from the earlier entry to the later one, so a parent must be listed
            // before its children.
            for (int b = a + 1; b < parts.Length; b++)
                if (!parts[b].StartsWith(parts[a] + "/", StringComparison.Ordinal))
                    Assert.False(Overlap(R(parts[a]), R(parts[b])), $"{parts[a]} overlaps {parts[b]}");
        }
    }

    [Fact]
    public void The_tray_rests_on_the_screen_in_the_championship_too()
    {
        // Measured straight after loading, without StartPlay, because in this mode the tray has to
        // be in place from the start.
        var w = new KitchenWorld(mode: 0);
        Assert.True(Inside(Screen, Layout.WorldRect(w.H.Find("FoodDeliveryHolder"))));
        Assert.False(Overlap(Layout.WorldRect(w.H.Find("FoodDeliveryHolder")), Layout.WorldRect(w.H.Find("SubmitHolder"))));
        // The plate sits inside the tray's rim (about 24 px at each side), not hanging off it.
        var tray = Layout.WorldRect(w.H.Find("FoodDeliveryHolder"));
        var plate = Layout.WorldRect(w.H.Find("TrayHolder/Plate"));
        // Checks the left and right rims alone: on a tray from 0 to 300 the plate must lie between
        // 24 and 276.
        Assert.True(plate.X >= tray.X + 24 && plate.X + plate.Width <= tray.X + tray.Width - 24, $"{plate} on {tray}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_championship_s_buttons_keep_clear_of_the_dressing_the_poster_and_the_table(int world)
    {
        var w = new KitchenWorld(mode: 0, world: PattyRush.Game.State.WorldSelection.FromArtWorld(world));
        Rect R(string path) => Layout.WorldRect(w.H.Find(path));
        // Gathers named boxes from two sources, the dressing's numbers and the measured nodes, so
        // that one loop can check them all and name the one that is covered.
        var clear = KitchenDressing.Of(world).Select(p => (p.Name, Box: new Rect(p.X, p.Y, p.Width, p.Height)))
            .Append(("BurgerPosterImage", R("BurgerPosterImage"))).Append(("IngredientsHolder", R("IngredientsHolder")))
            .Append(("SideFoodsHolder", R("SideFoodsHolder"))).Append(("FoodDeliveryHolder", R("FoodDeliveryHolder")));
        // The buttons are not compared with each other, as the undo caption belongs to the undo
        // button's own node.
        foreach (var button in new[] { "SubmitHolder", "ChampionshipHolder/ButtonUndo", "ChampionshipHolder/ButtonUndo/Caption" })
        {
            Assert.True(Inside(Screen, R(button)), button);
            foreach (var (name, box) in clear) Assert.False(Overlap(R(button), box), $"{button} covers {name}");
        }
        // The championship's title stays in the header.
        Assert.True(R("ChampionshipHolder/Banner").Y > 380);
    }
}
