
/*
 * Renders customer pictures and measures their pixels to hold the catalog to its keys, sizes and
 * visible variety. Sets run from 0 to 20 and combine a kind with one of three looks as kind * 3 +
 * look, so kind 6 owns sets 18, 19 and 20. Most tests draw through SpriteCatalog and read Rgba,
 * four bytes a pixel with alpha last. ChangedShare turns two renders into one figure, which the
 * kind and look tests compare with their own thresholds.
 */
namespace PattyRush.Art.Tests;

public sealed class CustomerSpriteTests
{
    public static TheoryData<int> Sets() => [.. Enumerable.Range(0, CustomerSprites.Sets)];

    [Fact]
    public void The_catalog_holds_25_pictures_for_each_of_the_21_looks_and_a_portrait_per_kind()
    {
        var keys = SpriteCatalog.Keys.Where(k => k.StartsWith("customer/", StringComparison.Ordinal)).ToArray();

        // 21 * 25 gives 525 pictures and the portraits bring the total to 532, so a new picture,
        // look or kind changes this sum. Portrait 7 must be absent because kinds are counted from
        // 0.
        Assert.Equal(21 * 25 + 7, keys.Length);
        Assert.Contains("customer/20/upAccessory", keys);
        Assert.Contains("customer/0/eyeBrown", keys);
        Assert.Contains("customer/6/portrait", keys);
        Assert.DoesNotContain("customer/7/portrait", keys);
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_picture_of_a_look_has_its_slot_size_and_is_drawn_unless_the_look_wears_nothing_there(int set)
    {
        foreach (var picture in CustomerRig.Pictures)
        {
            var sprite = SpriteCatalog.Render(CustomerSprites.Key(set, picture));
            // First throws when no slot carries the picture's name, so even whiteCircle needs a
            // slot although its size is not taken from there.
            var slot = CustomerRig.Slots.First(s => s.Picture == picture);
            // The casts drop any fraction of the slot size before it is compared with whole
            // pixels.
            var expected = picture == "whiteCircle" ? (64, 64) : ((int)slot.Width, (int)slot.Height);

            Assert.Equal(expected, (sprite.Width, sprite.Height));
            Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Rgba.Length);
            int opaque = SpritePixels.OpaqueCount(sprite, 200);
            // The two branches use different thresholds: an empty picture may not hold a single
            // pixel with alpha 1 or more, while a drawn one needs at least one pixel of alpha 200.
            if (CustomerSprites.IsEmpty(set, picture))
            {
                Assert.Contains(picture, new[] { "upAccessory", "downAccessory" });
                Assert.Equal(0, SpritePixels.OpaqueCount(sprite, 1));
            }
            else Assert.True(opaque > 0, $"{sprite.Key} has no opaque pixel");
        }
    }

    /// <summary>
    /// The cases are one past the last set, a negative set, an unknown picture, one past the last
    /// kind, a set that is no number, and a key without its picture part.
    /// </summary>
    [Theory]
    [InlineData("customer/21/head")]
    [InlineData("customer/-1/head")]
    [InlineData("customer/3/hat")]
    [InlineData("customer/7/portrait")]
    [InlineData("customer/x/head")]
    [InlineData("customer/3")]
    public void Unknown_customer_keys_are_refused(string key) =>
        Assert.Throws<KeyNotFoundException>(() => new CustomerSprites().Render(key));

    [Fact]
    public void Portraits_are_finished_busts_filling_their_badge()
    {
        for (int kind = 0; kind < CustomerSprites.Kinds; kind++)
        {
            var p = SpriteCatalog.Render(CustomerSprites.PortraitKey(kind));

            Assert.Equal((300, 300), (p.Width, p.Height));
            // More than 45,000 of the 90,000 pixels must be nearly solid. The two points below
            // then pin the shape: solid near the middle, clear in the bottom left corner.
            Assert.True(SpritePixels.OpaqueCount(p, 250) > 300 * 300 / 2, $"portrait {kind} is mostly empty");
            Assert.Equal(255, SpritePixels.Alpha(p, 150, 170));
            Assert.Equal(0, SpritePixels.Alpha(p, 2, 298));
        }
    }

    [Theory]
    [InlineData("head")]
    [InlineData("body")]
    [InlineData("upAccessory")]
    public void The_seven_kinds_look_different(string picture)
    {
        // Multiplying by 3 takes the first look of each kind, sets 0, 3, 6 and so on to 18.
        var looks = Enumerable.Range(0, CustomerSprites.Kinds).Select(k => SpriteCatalog.Render(CustomerSprites.Key(k * 3, picture))).ToArray();

        for (int a = 0; a < looks.Length; a++)
            for (int b = a + 1; b < looks.Length; b++)
                Assert.True(ChangedShare(looks[a], looks[b]) > 0.15, $"kinds {a} and {b} have nearly the same {picture}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void The_three_looks_of_a_kind_vary_in_skin_hair_and_clothes(int kind)
    {
        foreach (var picture in new[] { "head", "body", "lowerArm" })
        {
            var looks = Enumerable.Range(0, 3).Select(l => SpriteCatalog.Render(CustomerSprites.Key(kind * 3 + l, picture))).ToArray();
            Assert.True(ChangedShare(looks[0], looks[1]) > 0.02 && ChangedShare(looks[1], looks[2]) > 0.02 && ChangedShare(looks[0], looks[2]) > 0.02,
                $"kind {kind}: two looks share the same {picture}");
        }
    }

    [Fact]
    public void Customer_pictures_drawn_in_parallel_match_those_drawn_one_at_a_time()
    {
        // Every ninth key keeps the run short; of 532 keys it takes indexes 0 to 531, which is 60
        // pictures.
        var keys = SpriteCatalog.Keys.Where(k => k.StartsWith("customer/", StringComparison.Ordinal)).Where((_, i) => i % 9 == 0).ToArray();
        var sequential = keys.Select(SpriteCatalog.Render).ToArray();

        var parallel = new SpriteImage[keys.Length];
        // The one-at-a-time renders are finished before this starts and serve as the reference.
        // Each index writes its own array element, so the loop needs no lock.
        Parallel.For(0, keys.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => parallel[i] = SpriteCatalog.Render(keys[i]));

        for (int i = 0; i < keys.Length; i++)
            Assert.True(sequential[i].Rgba.AsSpan().SequenceEqual(parallel[i].Rgba), keys[i]);
    }

    /// <summary>The share (0 to 1) of the pixels drawn in either sprite that visibly differ between the two.</summary>
    private static double ChangedShare(SpriteImage a, SpriteImage b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int changed = 0, drawn = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            // Pixels faint in both sprites are skipped, so shared empty background does not dilute
            // the share. A pixel solid in one and clear in the other stays in and counts as
            // changed through its alpha.
            if (a.Rgba[i + 3] < 128 && b.Rgba[i + 3] < 128) continue;
            drawn++;
            int most = 0;
            for (int ch = 0; ch < 4; ch++) most = Math.Max(most, Math.Abs(a.Rgba[i + ch] - b.Rgba[i + ch]));
            // The largest difference of the four channels decides: 24 still counts as the same, 25
            // as changed.
            if (most > 24) changed++;
        }
        // Two blank sprites give 0 rather than a division by zero, which fails the callers'
        // minimum shares.
        return drawn == 0 ? 0 : changed / (double)drawn;
    }
}
