/*
 * Checks the built kitchen scene against what the kitchen's code relies on: node paths, animation
 * states, child positions and the customer's picture slots. The paths and states come from
 * KitchenPaths, partly by reflection, so a new constant is tested without a change here. Paths are
 * looked up in the scene first and then below the pop-ups node, since some are relative to it. The
 * path and state tests gather what is missing into a list, so that one failure can name several
 * gaps.
 */
using System.Reflection;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Scenes.GamePlay;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>The kitchen scene holds every node the kitchen's code finds and every animation state it plays.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KitchenSceneTests
{
    /// <summary>
    /// Takes the public string constants of KitchenPaths and drops those known as animation states.
    /// A new state constant must therefore also appear in one of the sources of States, or it is
    /// searched for as a node and reported missing.
    /// </summary>
    private static IEnumerable<string> NodePaths() =>
        typeof(KitchenPaths).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(v => !States.Contains(v));

    /// <summary>
    /// Joins three sources, because the tip coin's states and CharacterArriving are added
    /// separately from the pairs in KitchenPaths.States.
    /// </summary>
    private static readonly HashSet<string> States =
        [.. KitchenPaths.States.Select(s => s.State), .. KitchenPaths.TipStates, KitchenPaths.CharacterArriving];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_node_the_kitchen_finds_exists_in_every_mode(int mode)
    {
        var w = new KitchenWorld(mode: mode);
        var popUps = w.H.Find(KitchenPaths.PopUps);
        var missing = NodePaths().Where(p => w.H.Engine.Scenes.FindOrNull(p) is null && popUps.FindOrNull(p) is null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_state_the_kitchen_plays_exists_on_the_node_that_plays_it()
    {
        var w = new KitchenWorld();
        var popUps = w.H.Find(KitchenPaths.PopUps);
        var missing = new List<string>();
        foreach (var (path, state) in KitchenPaths.States)
        {
            // One path can stand for several nodes, and each of them needs an Animator that has
            // the state.
            foreach (var node in Expand(w, popUps, path))
                if (node.GetComponent<Animator>() is not { } a || !a.HasState(state)) missing.Add($"{node.Path}: {state}");
        }
        // The coin is made from a template, so a copy is placed under a scratch node to be
        // examined. Its Animator sits on the first child and not on the root.
        var coin = TipsBuilder.TipCoin.Instantiate(new Node("Scratch"));
        foreach (var state in KitchenPaths.TipStates)
            if (!coin.GetChild(0).Require<Animator>().HasState(state)) missing.Add($"tip coin: {state}");
        Assert.Empty(missing);
    }

    /// <summary>
    /// Children are reached by position here and in KitchenWorld's paths, so reordering them breaks
    /// lookups even when all nodes exist. IngredientButton(3), for example, is
    /// "IngredientsHolder/#2/#0": the third slot's first child.
    /// </summary>
    [Fact]
    public void Slots_have_the_layout_the_kitchen_counts_on()
    {
        var w = new KitchenWorld();
        Assert.Equal(14, w.H.Find("IngredientsHolder").ChildCount);
        Assert.Equal(4, w.H.Find("SideFoodsHolder").ChildCount);
        Assert.Equal(10, w.H.Find("MainMealOrder").ChildCount);
        Assert.Equal(10, w.H.Find("DeliveryHolder").ChildCount);
        Assert.Equal(4, w.H.Find("SideFoodOrder").ChildCount);
        Assert.Equal(4, w.H.Find("DeliverySideFoodHolder").ChildCount);
        Assert.True(w.H.Find("TableHolder").ChildCount >= 9);
        foreach (var holder in new[] { "IngredientsHolder", "SideFoodsHolder" })
            foreach (var slot in w.H.Find(holder).Children)
            {
                // Within a slot, child 0 is the button, with the hint marker as its own first
                // child, and child 1 is the lock.
                Assert.NotNull(slot.GetChild(0).GetComponent<Button>());
                Assert.Equal("ui/hint-marker", slot.GetChild(0).GetChild(0).Require<Image>().Sprite);
                Assert.Equal("ui/lock", slot.GetChild(1).Require<Image>().Sprite);
            }
        Assert.NotNull(w.H.Find("CorrectHolder").GetChild(1).GetComponent<Image>());
        for (int b = 0; b < 3; b++)
        {
            var boost = w.H.Find("Canvas/PopUps").Find(KitchenPaths.Boosts).GetChild(b);
            Assert.NotNull(boost.GetChild(0).GetComponent<Button>());
            Assert.NotNull(boost.GetChild(2).GetComponent<Text>());
            Assert.False(boost.GetChild(4).ActiveSelf);
        }
    }

    [Fact]
    public void The_customer_figure_has_its_43_slots_under_the_animated_holder()
    {
        var w = new KitchenWorld();
        var refs = w.H.Get<Game.Content.CharacterChanger>("CharacterHolder").CharacterReferences;
        // Reads the public fields by reflection, so a slot added to CharacterSprites changes the
        // count and must be wired to an Image as well.
        var slots = typeof(Game.Content.CharacterChanger.CharacterSprites).GetFields().Select(f => (Image?)f.GetValue(refs)).ToList();
        Assert.Equal(43, slots.Count);
        Assert.All(slots, s => Assert.NotNull(s));
        var figure = w.H.Find("CharacterHolder/AnimationHolder");
        Assert.All(slots, s => Assert.True(IsBelow(s!.Node, figure), s.Node.Path));
        // Catches two fields that point at the same picture, which the count of fields alone would
        // miss.
        Assert.Equal(43, slots.Distinct().Count());
    }

    [Fact]
    public void The_tip_coin_template_has_a_tappable_root_and_four_looks_under_its_animated_child()
    {
        var coin = TipsBuilder.TipCoin.Instantiate(new Node("Scratch"));
        Assert.NotNull(coin.GetComponent<TipsCollect>());
        Assert.NotNull(coin.GetComponent<Button>());
        var body = coin.GetChild(0);
        Assert.NotNull(body.GetComponent<Game.Menus.AnimEvents>());
        // Compares the whole sequence, so a missing, extra or reordered look fails.
        Assert.Equal(["tip/1", "tip/2", "tip/3", "tip/4"], body.Children.Select(c => c.Require<Image>().Sprite));
    }

    /// <summary>
    /// Turns a path into the nodes it stands for. A plain path yields one node or throws, which
    /// ends the test at once. In a path with "/#*" the part before the star marker names the
    /// parent: "A/#*" yields the children of A.
    /// </summary>
    private static IEnumerable<Node> Expand(KitchenWorld w, Node popUps, string path)
    {
        int star = path.IndexOf("/#*", StringComparison.Ordinal);
        if (star < 0)
        {
            yield return w.H.Engine.Scenes.FindOrNull(path) ?? popUps.FindOrNull(path) ?? throw new Xunit.Sdk.XunitException($"no node '{path}'");
            yield break;
        }
        foreach (var child in w.H.Find(path[..star]).Children) yield return child;
    }

    /// <summary>
    /// Climbs from the parent upward, so a node does not count as below itself, and gives false
    /// once the root has been passed.
    /// </summary>
    private static bool IsBelow(Node node, Node ancestor)
    {
        for (var n = node.Parent; n is not null; n = n.Parent) if (n == ancestor) return true;
        return false;
    }
}
