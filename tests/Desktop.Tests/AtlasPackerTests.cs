using PattyRush.Desktop.Rendering;

namespace PattyRush.Desktop.Tests;

/// <summary>Placing sprites on an atlas page: inside it, never on top of each other, and freed room used again.</summary>
public sealed class AtlasPackerTests
{
    private static bool Overlap(AtlasRect a, AtlasRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void Placed_rectangles_stay_inside_the_page_and_apart_until_it_is_full()
    {
        var packer = new AtlasPacker(256, 256);
        var placed = new List<AtlasRect>();
        var random = new Random(5);
        while (packer.TryPlace(8 * random.Next(1, 9), 8 * random.Next(1, 9), out var r)) placed.Add(r);

        Assert.True(placed.Count > 10);
        Assert.All(placed, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= 256 && r.Y + r.Height <= 256, $"{r} leaves the page"));
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
                Assert.False(Overlap(placed[i], placed[j]), $"{placed[i]} overlaps {placed[j]}");
        Assert.All(packer.FreeRects, f => Assert.DoesNotContain(placed, p => Overlap(p, f)));
        // Most of the page is used before a place is refused.
        Assert.True(placed.Sum(r => r.Width * r.Height) > 256 * 256 * 0.7);
    }

    [Fact]
    public void A_freed_rectangle_takes_a_sprite_of_its_size_again_and_a_too_big_one_is_refused()
    {
        var packer = new AtlasPacker(64, 64);
        Assert.True(packer.TryPlace(64, 32, out var top));
        Assert.True(packer.TryPlace(64, 32, out _));
        Assert.False(packer.TryPlace(8, 8, out _));
        packer.Free(top);
        Assert.True(packer.TryPlace(32, 32, out var again));
        Assert.Equal((0, 0), (again.X, again.Y));
        Assert.False(packer.TryPlace(40, 8, out _));
    }

    [Fact]
    public void A_sprite_is_framed_by_copies_of_its_own_edge_pixels()
    {
        // A 2 x 1 sprite: a red pixel and a blue one.
        byte[] sprite = [255, 0, 0, 255, 0, 0, 255, 128];
        int w = 2 + 2 * TextureAtlas.Gutter, h = 1 + 2 * TextureAtlas.Gutter;
        var padded = TextureAtlas.Extrude(sprite, 2, 1, w, h);
        byte[] Pixel(int x, int y) => padded.AsSpan((y * w + x) * 4, 4).ToArray();

        int g = TextureAtlas.Gutter;
        Assert.Equal(sprite[..4], Pixel(g, g));
        Assert.Equal(sprite[4..], Pixel(g + 1, g));
        Assert.Equal(sprite[..4], Pixel(0, 0));         // corner: the nearest pixel, red
        Assert.Equal(sprite[4..], Pixel(w - 1, h - 1)); // far corner: blue, its alpha kept
        Assert.Equal(sprite[..4], Pixel(g, h - 1));     // straight below the red pixel
    }
}
