using System.Text.RegularExpressions;
using PattyRush.Engine.Scene;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.Structure;

/// <summary>
/// A node's name or path is written in two kinds of place only: the scene builders that make the nodes
/// (the files of src/Game/scenes that declare no component) and the path tables (a static class
/// <c>XxxPaths</c> in its own file XxxPaths.cs). Everywhere else a node is found through a table's
/// constant, so renaming a node is one edit and a test walks every table against the built scenes.
/// <para>
/// A node-path literal, outside those places, is a string literal (plain, verbatim or interpolated, alone or
/// the first piece of a concatenation) that is
/// </para>
/// <list type="number">
/// <item>the first argument of a find call: a method whose name starts with <c>Find</c> (the scene tree's
/// <c>Find</c>, <c>FindOrNull</c>, <c>FindDeep</c> and the game's own <c>FindNode</c> helpers), or of a helper
/// of the same file that hands its string parameter to one;</item>
/// <item>the value of a string constant of the file that is handed to such a call;</item>
/// <item>anywhere, a path of two or more names, or one name with a slash before or after it (a piece joined
/// to a path), each the name of a node in one of the game's built scenes (or a child index "#k"), such as
/// "Canvas/PopUps", "AnimationHolder/Body/TextMessage" or "/FoodHolder".</item>
/// </list>
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed partial class NodePathLiteralTests
{
    [Fact]
    public void No_node_path_is_written_outside_the_builders_and_the_path_tables()
    {
        string src = Path.Combine(FolderDirectionTests.RepoRoot(), "src");
        var names = SceneNodeNames();
        var found = new List<string>();
        foreach (var file in FolderDirectionTests.SourceFiles(src))
        {
            string relative = "src/" + Path.GetRelativePath(src, file).Replace('\\', '/');
            string text = File.ReadAllText(file);
            if (MayNameNodes(relative, text)) continue;
            found.AddRange(Literals(text, names).Select(l => $"{relative}:{l.Line}: {l.Literal}"));
        }
        Assert.True(found.Count == 0, $"Node-path literals outside the scene builders and the path tables ({found.Count}):\n" + string.Join("\n", found));
    }

    /// <summary>A fixture with one case of each kind, and the forms that are no node path.</summary>
    private const string Fixture = """
        using PattyRush.Game.Menus;
        public sealed class Sample : Component
        {
            private const string Panel = "DailyReward";
            private const string Message = "AnimationHolder/Body/TextMessage";
            private const string Level = "Levels/Levels";
            public override void Start()
            {
                Engine.Scenes.Find("Canvas").Require<MenuManager>();
                var popUps = Engine.Scenes.FindOrNull(@"Canvas/PopUps");
                popUps.Find(Panel).SetActive(true);
                Node.FindDeep($"Day{day}/Tick");
                var rival = Scenes.Find("Name" + place);
                Picture("SoundOnOff").Enabled = true;
                Engine.Scenes.Find(MenuPaths.Controller);
                // Find("InAComment") is no code
                Services.Warning("no \"WinMenu\" in the scene");
                Play("ClockIdle");
                Load(Level);
                Scenes.Find(holder + "/Body");
            }
            private Image Picture(string name) => Engine.Scenes.Find(name).Require<Image>();
        }
        """;

    [Fact]
    public void The_scan_finds_each_kind_of_node_path_literal_and_nothing_else()
    {
        HashSet<string> names = ["Canvas", "PopUps", "AnimationHolder", "Body", "TextMessage", "DailyReward", "WinMenu"];
        var found = Literals(Fixture, names).Select(l => (l.Line, l.Literal)).ToList();
        Assert.Equal(
        [
            (4, "\"DailyReward\""), (5, "\"AnimationHolder/Body/TextMessage\""), (9, "\"Canvas\""), (10, "@\"Canvas/PopUps\""),
            (12, "$\"Day{day}/Tick\""), (13, "\"Name\""), (14, "\"SoundOnOff\""), (20, "\"/Body\""),
        ], found);
    }

    [Theory]
    [InlineData("src/Game/scenes/MainSceneBuilder.Shop.cs", "public static partial class MainSceneBuilder", true)]
    [InlineData("src/Game/scenes/SmokeSwitch.cs", "public sealed class SmokeSwitch(Func<bool> c) : Component", false)]
    [InlineData("src/Game/menus/MenuPaths.cs", "public static class MenuPaths", true)]
    [InlineData("src/Game/menus/MenuPaths.cs", "public sealed class MenuPaths : Component", false)]
    [InlineData("src/Game/menus/DailyRewards.cs", "public sealed class DailyRewards : Component", false)]
    public void Only_the_builders_and_the_path_tables_may_name_nodes(string file, string text, bool may) =>
        Assert.Equal(may, MayNameNodes(file, text));

    /// <summary>True for a scene builder (a file of src/Game/scenes with no component) and a path table.</summary>
    private static bool MayNameNodes(string file, string text)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        if (name.EndsWith("Paths", StringComparison.Ordinal)) return Regex.IsMatch(text, $@"\bstatic (?:partial )?class {name}\b");
        return file.StartsWith("src/Game/scenes/", StringComparison.Ordinal) && !ComponentType().IsMatch(text);
    }

    /// <summary>The node-path literals of <paramref name="source"/>, with their line numbers.</summary>
    private static List<(int Line, string Literal)> Literals(string source, IReadOnlySet<string> nodeNames)
    {
        string code = NoComments(source);
        var hits = new SortedDictionary<int, (int Line, string Literal)>();
        void Hit(int at, string literal) => hits.TryAdd(at, (LineOf(code, at), literal));

        var finders = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match m in Helper().Matches(code))
            if (Regex.IsMatch(code.AsSpan(m.Index, Math.Min(400, code.Length - m.Index)).ToString(), $@"\bFind\w*\(\s*{m.Groups["param"].Value}\b"))
                finders.Add(m.Groups["name"].Value);
        var constants = Constant().Matches(code).ToDictionary(m => m.Groups["name"].Value, m => m.Groups["literal"]);

        foreach (Match call in Call().Matches(code))
        {
            string method = call.Groups["method"].Value;
            if (!method.StartsWith("Find", StringComparison.Ordinal) && !finders.Contains(method)) continue;
            if (call.Groups["literal"].Success) Hit(call.Groups["literal"].Index, call.Groups["literal"].Value);
            else if (constants.TryGetValue(call.Groups["name"].Value, out var literal)) Hit(literal.Index, literal.Value);
        }
        foreach (Match m in StringLiteral().Matches(code))
            if (IsNodePath(Content(m.Value), nodeNames)) Hit(m.Index, m.Value);
        return [.. hits.Values];
    }

    /// <summary>Two or more names, each a node's name or a child index.</summary>
    private static bool IsNodePath(string text, IReadOnlySet<string> nodeNames)
    {
        var segments = text.Split('/', StringSplitOptions.RemoveEmptyEntries);
        bool piece = segments.Length >= 2 || (segments.Length == 1 && (text.StartsWith('/') || text.EndsWith('/')));
        if (!piece || text.Contains("//", StringComparison.Ordinal)) return false;
        return segments.Any(nodeNames.Contains) && segments.All(s => nodeNames.Contains(s) || ChildIndex().IsMatch(s) || Hole().IsMatch(s));
    }

    private static string Content(string literal)
    {
        int open = literal.IndexOf('"');
        return literal[(open + 1)..^1];
    }

    private static int LineOf(string text, int index) => 1 + text.AsSpan(0, index).Count('\n');

    /// <summary>The text with comments blanked out (line breaks kept, so line numbers hold) and strings left as they are.</summary>
    private static string NoComments(string source) =>
        FolderDirectionTests.Literals().Replace(source, m => m.Value.StartsWith('/') ? new string('\n', m.Value.Count(c => c == '\n')) : m.Value);

    /// <summary>The name of every node of every scene the game builds, in each of the kitchen's modes.</summary>
    private static HashSet<string> SceneNodeNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        void Collect(SceneManager scenes) { foreach (var root in scenes.Roots) Walk(root); }
        void Walk(Node node) { names.Add(node.Name); for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i)); }

        foreach (var scene in new[] { "Intro", "Splash", "MainScene", "LoadingGamePlayScene" })
        {
            var world = new FlowWorld();
            world.Load(scene);
            Collect(world.Scenes);
        }
        foreach (int mode in new[] { 0, 1, 2 })
        {
            var world = new FlowWorld();
            world.LoadKitchen(mode: mode);
            Collect(world.Scenes);
        }
        return names;
    }

    [GeneratedRegex(@"(?<method>\b\w+)\(\s*(?:(?<literal>\$?@?""(?:[^""\\\n]|\\.)*"")|(?<name>[A-Za-z_]\w*)\s*[,)])")]
    private static partial Regex Call();

    [GeneratedRegex(@"\b(?<name>\w+)\(string (?<param>\w+)\)\s*(?:=>|\{)")]
    private static partial Regex Helper();

    [GeneratedRegex(@"\bconst string (?<name>\w+)\s*=\s*(?<literal>\$?@?""(?:[^""\\\n]|\\.)*"")")]
    private static partial Regex Constant();

    [GeneratedRegex(@"\$?@?""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"^\{[^{}]*\}$")]
    private static partial Regex Hole();

    [GeneratedRegex(@"^#(?:\d+|\*)$")]
    private static partial Regex ChildIndex();

    [GeneratedRegex(@"\bclass \w+(?:\([^)]*\))?\s*:\s*Component\b")]
    private static partial Regex ComponentType();
}
