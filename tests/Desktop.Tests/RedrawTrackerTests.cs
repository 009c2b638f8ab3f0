using System.Numerics;
using PattyRush.Desktop.Rendering;
using EColor = PattyRush.Engine.Color;

namespace PattyRush.Desktop.Tests;

/// <summary>Which parts of the kept frame are drawn again, from how the items looked last frame and now.</summary>
public sealed class RedrawTrackerTests
{
    private const float W = 1280, H = 720;
    private readonly RedrawTracker _tracker = new();
    /// <summary>
    /// Items are told apart by these objects, so the same ones are passed frame after frame.
    /// </summary>
    private readonly object _wall = new(), _customer = new(), _clock = new(), _sparkle = new();

    /// <summary>
    /// Tests vary only x or the content. Either one is enough to make a look count as changed.
    /// </summary>
    private static ItemLook Look(float x, object? content = null) =>
        new(new Vector2(x, 0), new Vector2(10, 10), new Vector2(0.5f, 0.5f), Vector2.One, 0, 1, EColor.White, EColor.White, default, content, default, 0);

    /// <summary>
    /// PixelRect takes edges, not a size: Box(900, 10, 50, 20) spans 900 to 950 across and 10 to 30
    /// down.
    /// </summary>
    private static PixelRect Box(float x, float y, float w = 100, float h = 100) => new(x, y, x + w, y + h);

    /// <summary>One frame of (graphic, look, bounds); returns whether it is a full redraw.</summary>
    private bool Frame(params (object Graphic, ItemLook Look, PixelRect Bounds)[] items)
    {
        _tracker.Begin(W, H, full: false);
        // The position in the array is passed as the item's index, and IsFloating is later asked
        // by that same index: 0 for the wall, 1 for the item after it.
        for (int i = 0; i < items.Length; i++) _tracker.Observe(items[i].Graphic, i, items[i].Look, items[i].Bounds);
        return _tracker.Finish();
    }

    /// <summary>
    /// The look is built anew on each use, so an unchanged frame depends on looks being compared by
    /// value.
    /// </summary>
    private (object, ItemLook, PixelRect) Wall => (_wall, Look(0, "wall"), Box(0, 0, W, H));

    [Fact]
    public void The_first_frame_is_drawn_whole_and_an_unchanged_frame_not_at_all()
    {
        // With no earlier frame to compare against, everything has to be drawn.
        Assert.True(Frame(Wall, (_customer, Look(1), Box(100, 100))));
        Assert.False(Frame(Wall, (_customer, Look(1), Box(100, 100))));
        Assert.Empty(_tracker.Regions);
    }

    [Fact]
    public void A_moved_item_dirties_where_it_was_and_where_it_is()
    {
        Frame(Wall, (_customer, Look(1), Box(100, 100)), (_clock, Look(2), Box(900, 10, 50, 20)));
        Assert.False(Frame(Wall, (_customer, Look(1), Box(400, 300)), (_clock, Look(2), Box(900, 10, 50, 20))));
        // The look is the same in both frames, so the new bounds alone make the item dirty.
        // Sorting keeps the test independent of the order in which regions are listed.
        Assert.Equal([Box(400, 300), Box(100, 100)], _tracker.Regions.OrderByDescending(r => r.X0));
    }

    [Fact]
    public void A_changed_look_in_place_dirties_its_bounds_once()
    {
        Frame(Wall, (_clock, Look(2, "00:45"), Box(900, 10, 50, 20)));
        Assert.False(Frame(Wall, (_clock, Look(2, "00:44"), Box(900, 10, 50, 20))));
        // The old and new bounds are the same rectangle, which must be listed once and not twice.
        Assert.Equal([Box(900, 10, 50, 20)], _tracker.Regions);
    }

    [Fact]
    public void An_item_that_goes_away_dirties_where_it_was()
    {
        Frame(Wall, (_customer, Look(1), Box(100, 100)));
        Assert.False(Frame(Wall));
        Assert.Equal([Box(100, 100)], _tracker.Regions);
    }

    [Fact]
    public void A_moving_graphic_is_redrawn_every_frame_even_when_its_look_holds()
    {
        _tracker.Begin(W, H, false);
        _tracker.Observe(_sparkle, 0, Look(3), Box(10, 10, 40, 40), alwaysDirty: true);
        _tracker.Finish();
        _tracker.Begin(W, H, false);
        // Look and bounds match the frame before, so only alwaysDirty can put this item among the
        // regions.
        _tracker.Observe(_sparkle, 0, Look(3), Box(10, 10, 40, 40), alwaysDirty: true);
        Assert.False(_tracker.Finish());
        Assert.Equal([Box(10, 10, 40, 40)], _tracker.Regions);
    }

    [Fact]
    public void Overlapping_parts_merge_and_are_snapped_to_whole_pixels_inside_the_frame()
    {
        Frame(Wall, (_customer, Look(1), Box(100.4f, 100.6f)), (_clock, Look(2), Box(150, 150)), (_sparkle, Look(3), Box(1250, 700)));
        Frame(Wall, (_customer, Look(9), Box(100.4f, 100.6f)), (_clock, Look(8), Box(150, 150)), (_sparkle, Look(7), Box(1250, 700)));
        // The customer covers 100.4 to 200.4 by 100.6 to 200.6, which snaps outwards to 100 to 201
        // both ways. That overlaps the clock at 150 to 250, and the two join as 100 to 250. The
        // sparkle would reach 1350 by 800 and is cut at the frame's edge, 1280 by 720.
        Assert.Equal([new PixelRect(100, 100, 250, 250), new PixelRect(1250, 700, 1280, 720)], _tracker.Regions.OrderBy(r => r.X0));
    }

    [Theory]
    [InlineData("reordered")]
    [InlineData("most of the frame changed")]
    [InlineData("forced")]
    [InlineData("resized")]
    public void Some_changes_redraw_the_whole_frame(string change)
    {
        Frame(Wall, (_customer, Look(1), Box(100, 100)), (_clock, Look(2), Box(300, 100)));
        // Reordering alters no look or bounds, only which item is painted over which. The changed
        // wall covers the whole frame by itself. The last two cases repeat the first frame's items
        // exactly, so only the flag or the new size can be the cause.
        bool full = change switch
        {
            "reordered" => Frame(Wall, (_clock, Look(2), Box(300, 100)), (_customer, Look(1), Box(100, 100))),
            "most of the frame changed" => Frame((_wall, Look(0, "other wall"), Box(0, 0, W, H)), (_customer, Look(1), Box(100, 100)), (_clock, Look(2), Box(300, 100))),
            "forced" => FrameWith(W, H, full: true),
            _ => FrameWith(W / 2, H / 2, full: false),
        };
        Assert.True(full);
        // A full redraw is told by the return value alone, and the list of parts stays empty.
        Assert.Empty(_tracker.Regions);

        bool FrameWith(float w, float h, bool full)
        {
            _tracker.Begin(w, h, full);
            _tracker.Observe(_wall, 0, Look(0, "wall"), Box(0, 0, W, H));
            _tracker.Observe(_customer, 1, Look(1), Box(100, 100));
            _tracker.Observe(_clock, 2, Look(2), Box(300, 100));
            return _tracker.Finish();
        }
    }

    /// <summary>
    /// An item that changes frame after frame floats: it leaves the kept frame once (where it was is drawn
    /// again without it), then moves without touching the kept frame, drawn where it is over the copy;
    /// held still long enough it goes back into the kept frame. One that goes away while floating leaves
    /// nothing to redraw.
    /// </summary>
    [Fact]
    public void A_moving_item_floats_over_the_kept_frame_until_it_settles()
    {
        Frame(Wall, (_customer, Look(1), Box(100, 100)));
        // A first change is redrawn in place. One change alone does not make an item float.
        Frame(Wall, (_customer, Look(2), Box(100, 100)));
        Assert.Empty(_tracker.Overlay);

        // The second change in a row lifts the customer out. Its old place in the kept frame is
        // redrawn without it, and its new place appears only in the overlay.
        Assert.False(Frame(Wall, (_customer, Look(3), Box(110, 100))));
        Assert.True(_tracker.IsFloating(1));
        Assert.False(_tracker.IsFloating(0));
        Assert.Equal([Box(100, 100)], _tracker.Regions);
        Assert.Equal([Box(110, 100)], _tracker.Overlay);

        // Eight moves, ending at 190, where the customer is then held still.
        for (int x = 120; x < 200; x += 10)
        {
            Assert.False(Frame(Wall, (_customer, Look(3), Box(x, 100))));
            Assert.Empty(_tracker.Regions);
            Assert.Equal([Box(x, 100)], _tracker.Overlay);
        }

        // Forty still frames are enough for it to settle, and none of them may turn into a full
        // redraw.
        var settled = Enumerable.Range(0, 40).Select(_ => Frame(Wall, (_customer, Look(3), Box(190, 100)))).ToList();
        Assert.DoesNotContain(true, settled);
        Assert.False(_tracker.IsFloating(1));
        Assert.Empty(_tracker.Overlay);

        Frame(Wall, (_customer, Look(4), Box(190, 100)));
        Frame(Wall, (_customer, Look(5), Box(190, 100)));
        Assert.True(_tracker.IsFloating(1));
        // While floating, the customer was not part of the kept frame, so its going leaves no hole
        // to repaint.
        Frame(Wall);
        Assert.Empty(_tracker.Regions);
    }

    /// <summary>
    /// A moving customer behind a still counter gets a part of its own, apart from the moving sparkle that
    /// overlaps it with nothing kept over it: the sparkle's part can then be drawn over the copy alone, and
    /// the customer's part, drawn after it whole, covers their overlap.
    /// </summary>
    [Fact]
    public void A_moving_item_under_a_kept_one_has_a_part_apart_from_the_moving_items_on_top()
    {
        var counter = new object();
        (object, ItemLook, PixelRect)[] FrameAt(int step) =>
        [
            Wall, (_customer, Look(step), Box(100, 100)), (counter, Look(0, "counter"), Box(0, 150, W, 100)),
            (_sparkle, Look(step), Box(150, 120, 200, 40)),
        ];
        for (int step = 1; step < 4; step++) Frame(FrameAt(step));

        Assert.True(_tracker.IsFloating(1) && _tracker.IsCovered(1));
        Assert.True(_tracker.IsFloating(3) && !_tracker.IsCovered(3));
        Assert.False(_tracker.IsFloating(2));
        Assert.Equal([Box(100, 100)], _tracker.CoveredOverlay);
        Assert.Equal([Box(150, 120, 200, 40)], _tracker.Overlay);

        // Once the counter is gone the customer has nothing over it and shares the sparkle's part.
        for (int step = 4; step < 7; step++) Frame(Wall, (_customer, Look(step), Box(100, 100)), (_sparkle, Look(step), Box(150, 120, 200, 40)));
        Assert.False(_tracker.IsCovered(1));
        Assert.Empty(_tracker.CoveredOverlay);
        Assert.Equal([new PixelRect(100, 100, 350, 200)], _tracker.Overlay);
    }

    [Fact]
    public void An_item_settling_back_is_drawn_into_the_kept_frame_once()
    {
        Frame(Wall, (_customer, Look(1), Box(100, 100)));
        // Three changes in a row set the customer floating. The last look, 4, is the one held
        // below.
        for (int i = 2; i < 5; i++) Frame(Wall, (_customer, Look(i), Box(100, 100)));
        var regions = new List<PixelRect>();
        for (int i = 0; i < 40; i++)
        {
            Frame(Wall, (_customer, Look(4), Box(100, 100)));
            regions.AddRange(_tracker.Regions);
        }
        // Regions are gathered over all forty frames, so a single entry means one redraw, when the
        // item went back, and none before or after.
        Assert.Equal([Box(100, 100)], regions);
        Assert.False(_tracker.IsFloating(1));
    }
}
