
/*
 * Checks the tables of CustomerRig that describe the customer figure: its slots, the pictures they
 * use, their parents and places, and the slots each mood shows. Slot names are matched exactly
 * against a fixed list, and the other tests look slots up by those names. Positions are stored
 * relative to the parent, so WorldCorners walks the chain of parents to place a slot in the figure
 * before its bounds are tested. Nothing is rendered here; the tests read only the rig's data.
 */
namespace PattyRush.Art.Tests;

public sealed class CustomerRigTests
{
    /// <summary>The figure's slots as the scene's dressing component names them.</summary>
    private static readonly string[] SlotNames =
    [
        "head", "body", "neck", "upperArmLeft", "upperArmRight", "lowerArmLeft", "lowerArmRight", "handLeft", "handLeft2",
        "handRight", "handRight2", "legRight", "legLeft", "EyeRightWhiteNormal", "EyeBallRightNormal", "EyeRightOutlineNormal",
        "EyeClosedRight1Normal", "EyeClosedRight2Normal", "EyeRightWhiteMad", "EyeBallRightMad", "EyeRightOutlineMad",
        "EyeBrowRightMad", "EyeBagRightMad", "EyeLeftWhiteNormal", "EyeBallLeftNormal", "EyeLeftOutlineNormal",
        "EyeClosedLeft1Normal", "EyeClosedLeft2Normal", "EyeLeftWhiteMad", "EyeBallLeftMad", "EyeLeftOutlineMad",
        "EyeBrowLeftMad", "EyeBagLeftMad", "mouthSad", "mouthNormal", "mouthMad", "mouthHappy", "nose", "shadowBig",
        "shadowSmallLeft", "shadowSmallRight", "downAccessory", "upAccessory",
    ];

    /// <summary>
    /// Single throws when the name is missing or used twice, so a test that looks up a wrong name
    /// fails here.
    /// </summary>
    private static CustomerRig.RigSlot Slot(string name) => CustomerRig.Slots.Single(s => s.Slot == name);

    [Fact]
    public void The_figure_has_exactly_the_43_named_slots_and_uses_all_25_pictures()
    {
        // Both sides are sorted, so only the names count, not their order; a missing, extra or
        // doubled slot fails. Ordinal sorting keeps the mix of upper and lower case independent of
        // the culture.
        Assert.Equal(SlotNames.Order(StringComparer.Ordinal), CustomerRig.Slots.Select(s => s.Slot).Order(StringComparer.Ordinal));
        Assert.Equal(25, CustomerRig.Pictures.Distinct().Count());
        Assert.All(CustomerRig.Slots, s => Assert.Contains(s.Picture, CustomerRig.Pictures));
        // Only the slots' side is made distinct, so a picture that no slot uses fails, and so does
        // one listed twice in Pictures.
        Assert.Equal(CustomerRig.Pictures.Order(StringComparer.Ordinal), CustomerRig.Slots.Select(s => s.Picture).Distinct().Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("upperArmLeft", "upperArm")]
    [InlineData("upperArmRight", "upperArm")]
    [InlineData("handLeft", "fist1")]
    [InlineData("handRight2", "fist2")]
    [InlineData("legLeft", "leg")]
    [InlineData("EyeBallLeftMad", "eyeBall")]
    [InlineData("EyeBallRightNormal", "eyeBall")]
    [InlineData("EyeClosedRight1Normal", "eyeLidOpen")]
    [InlineData("EyeClosedLeft2Normal", "eyeLidClosed")]
    [InlineData("EyeBrowLeftMad", "eyeBrown")]
    [InlineData("EyeBagRightMad", "eyeBag")]
    [InlineData("shadowBig", "whiteCircle")]
    [InlineData("shadowSmallLeft", "whiteCircle")]
    [InlineData("shadowSmallRight", "whiteCircle")]
    public void Shared_pictures_go_to_the_slots_that_share_them(string slot, string picture) => Assert.Equal(picture, Slot(slot).Picture);

    [Fact]
    public void Slots_are_in_drawing_order_with_every_parent_before_its_children()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < CustomerRig.Slots.Count; i++)
        {
            var s = CustomerRig.Slots[i];
            // The stored order must equal the list index, so inserting a slot means renumbering
            // those after it.
            Assert.Equal(i, s.Order);
            // An empty parent marks a root. The slot joins the set only after this check, so one
            // that names itself as parent fails too.
            Assert.True(s.Parent.Length == 0 || seen.Contains(s.Parent), $"{s.Slot} comes before its parent {s.Parent}");
            seen.Add(s.Slot);
        }
        // Mirrored slots must have no children: WorldCorners adds up offsets and rotations without
        // carrying a flip down to a child.
        var parents = CustomerRig.Slots.Select(s => s.Parent).ToHashSet();
        Assert.All(CustomerRig.Slots.Where(s => s.Mirrored), s => Assert.DoesNotContain(s.Slot, parents));
    }

    [Fact]
    public void Slots_that_share_a_picture_share_its_size_except_the_stretched_white_circle()
    {
        // Grouping by picture and counting distinct sizes means one odd width or height gives a
        // second entry and fails. The white circle is left out because its slots stretch it to
        // different sizes.
        foreach (var group in CustomerRig.Slots.Where(s => s.Picture != "whiteCircle").GroupBy(s => s.Picture))
            Assert.Single(group.Select(s => (s.Width, s.Height)).Distinct());
    }

    [Fact]
    public void The_left_side_mirrors_the_right_side()
    {
        foreach (var right in CustomerRig.Slots.Where(s => s.Slot.Contains("Right", StringComparison.Ordinal)))
        {
            // The partner is found by name, so EyeClosedRight1Normal leads to
            // EyeClosedLeft1Normal, and a right slot with no left one fails in the lookup.
            var left = Slot(right.Slot.Replace("Right", "Left", StringComparison.Ordinal));
            // These values are relative to the parent: a right slot at X -40 turned by 10 needs a
            // left one at X 40 turned by -10, with Y unchanged.
            Assert.Equal(-right.X, left.X);
            Assert.Equal(right.Y, left.Y);
            Assert.Equal(-right.Rotation, left.Rotation);
            Assert.Equal(right.Parent.Replace("Right", "Left", StringComparison.Ordinal), left.Parent);
            Assert.Equal(right.Picture, left.Picture);
            Assert.True(right.X <= 0, $"{right.Slot} should be on the viewer's left");
        }
    }

    [Fact]
    public void At_rest_every_part_lies_inside_the_figure_box_and_the_hands_rest_above_the_counter()
    {
        foreach (var s in CustomerRig.Slots)
        {
            var (cx, cy, corners) = WorldCorners(s);
            foreach (var (x, y) in corners)
            {
                // The figure box is centred on x = 0 and stands on y = 0, with half a unit of
                // tolerance on each side.
                Assert.InRange(x, -CustomerRig.FigureWidth / 2 - 0.5f, CustomerRig.FigureWidth / 2 + 0.5f);
                Assert.InRange(y, -0.5f, CustomerRig.FigureHeight + 0.5f);
            }
            // Only the hand's pivot has to be above the counter line; its corners may reach below
            // it.
            if (s.Slot.StartsWith("hand", StringComparison.Ordinal)) Assert.True(cy > CustomerRig.CounterLine, $"{s.Slot} at {cy}");
            // This covers direct children of the head and tests their pivots, not their corners.
            // The box comes straight from the head's own X and Y, which presumes that the head
            // hangs from no offset parent and has its pivot at the centre.
            if (s.Parent == "head" && s.Slot != "upAccessory")
            {
                var head = Slot("head");
                Assert.InRange(cx, head.X - head.Width / 2, head.X + head.Width / 2);
                Assert.InRange(cy, head.Y - head.Height / 2, head.Y + head.Height / 2);
            }
        }
    }

    [Fact]
    public void Each_mood_shows_one_mouth_and_one_complete_pair_of_eyes()
    {
        string[] mouths = ["mouthSad", "mouthNormal", "mouthMad", "mouthHappy"];
        Assert.Equal(
            new[] { CustomerRig.Idle, CustomerRig.Nervous, CustomerRig.Mad, CustomerRig.HappyDeparting, CustomerRig.MadDeparting }.Order(),
            CustomerRig.Moods.Keys.Order());
        foreach (var (mood, shown) in CustomerRig.Moods)
        {
            Assert.All(shown, name => Assert.Contains(name, SlotNames));
            Assert.Single(shown.Intersect(mouths));
            foreach (var side in new[] { "Right", "Left" })
            {
                // An eye counts as open or mad only with its white, ball and outline together,
                // while the second lid alone makes it closed. With two of the three mad pieces and
                // nothing else the count is 0 and the mood fails; two complete looks give 2 and
                // fail as well.
                bool open = shown.Contains($"Eye{side}WhiteNormal") && shown.Contains($"EyeBall{side}Normal") && shown.Contains($"Eye{side}OutlineNormal");
                bool mad = shown.Contains($"Eye{side}WhiteMad") && shown.Contains($"EyeBall{side}Mad") && shown.Contains($"Eye{side}OutlineMad");
                bool closed = shown.Contains($"EyeClosed{side}2Normal");
                Assert.True(new[] { open, mad, closed }.Count(b => b) == 1, $"{mood}: the {side} eye");
            }
            // Exclusive or: showing both right hands fails, and so does showing neither.
            Assert.True(shown.Contains("handRight") ^ shown.Contains("handRight2"), $"{mood}: one right hand");
        }
        Assert.Contains("EyeBrowLeftMad", CustomerRig.Moods[CustomerRig.Mad]);
        Assert.Contains("mouthHappy", CustomerRig.Moods[CustomerRig.HappyDeparting]);
    }

    [Fact]
    public void The_figure_at_rest_wears_the_idle_face()
    {
        var idle = CustomerRig.Moods[CustomerRig.Idle];
        // A slot outside MoodSlots must be visible at rest, while one inside it is visible only if
        // the idle mood lists it. The named slots below pin single results, so a mistake made in
        // both tables alike can still be caught.
        foreach (var s in CustomerRig.Slots)
            Assert.Equal(!CustomerRig.MoodSlots.Contains(s.Slot) || idle.Contains(s.Slot), s.VisibleAtRest);
        Assert.False(Slot("EyeLeftWhiteMad").VisibleAtRest);
        Assert.False(Slot("EyeClosedRight2Normal").VisibleAtRest);
        Assert.False(Slot("mouthHappy").VisibleAtRest);
        Assert.True(Slot("mouthNormal").VisibleAtRest);
        Assert.True(Slot("upAccessory").VisibleAtRest);
    }

    /// <summary>The slot's pivot and rectangle corners in figure coordinates (y up), through the chain of parents.</summary>
    private static (float X, float Y, (float X, float Y)[] Corners) WorldCorners(CustomerRig.RigSlot s)
    {
        var chain = new List<CustomerRig.RigSlot>();
        // The loop ends only at a slot without a parent, so it relies on the parents forming no
        // cycle, which the drawing order test checks. Inserting at the front puts the root first.
        for (var n = s; ; n = Slot(n.Parent))
        {
            chain.Insert(0, n);
            if (n.Parent.Length == 0) break;
        }
        float px = 0, py = 0, rot = 0;
        // Each offset is turned by the ancestors' rotation before the slot's own is added. With a
        // parent at (10, 0) turned by 90 degrees, a child at (5, 0) lands at (10, 5).
        foreach (var n in chain)
        {
            (float dx, float dy) = Rotate(n.X, n.Y, rot);
            px += dx;
            py += dy;
            rot += n.Rotation;
        }
        // The pivot is a fraction of the size measured from the lower left: pivot 0.5 on a width
        // of 100 puts the edges at -50 and 50.
        float l = -s.PivotX * s.Width, b = -s.PivotY * s.Height, r = l + s.Width, t = b + s.Height;
        // The corners turn about the pivot by the full rotation, the slot's own included, and are
        // then moved to the pivot's place in the figure.
        var corners = new[] { (l, b), (r, b), (r, t), (l, t) }
            .Select(c => { var (x, y) = Rotate(c.Item1, c.Item2, rot); return (px + x, py + y); }).ToArray();
        return (px, py, corners);
    }

    private static (float, float) Rotate(float x, float y, float degrees)
    {
        // With y up, positive degrees turn counterclockwise: 90 takes (1, 0) to (0, 1).
        double a = degrees * Math.PI / 180;
        return ((float)(x * Math.Cos(a) - y * Math.Sin(a)), (float)(x * Math.Sin(a) + y * Math.Cos(a)));
    }
}
