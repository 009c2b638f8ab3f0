using System.Text.RegularExpressions;

namespace PattyRush.Game.Tests.Structure;

/// <summary>
/// The game's folders depend one way: each may use the folders of its own layer and of the layers below it,
/// never one above. A lower layer that must tell a higher one raises an event or calls through a small
/// interface it owns. The edges are read from the sources: the using lines, and names qualified with a
/// folder's namespace in the code.
/// </summary>
public partial class FolderDirectionTests
{
    /// <summary>The layers, lowest first. The folders of one layer may use each other.</summary>
    private static readonly (string Layer, string[] Folders)[] Layers =
    [
        ("platform", ["platform"]),
        ("util", ["util"]),
        ("state", ["state"]),
        ("content and sound", ["content", "sound"]),
        ("records", ["records"]),
        ("play", ["ads", "clocks", "kitchen", "menus"]),
        ("controls", ["controls"]),
        ("scenes", ["scenes"]),
        ("driver", ["driver"]),
        ("process", [RootFolder]),
    ];

    /// <summary>The files directly in src/Game (the process's reset and wiring).</summary>
    private const string RootFolder = "(root)";

    private static int LayerOf(string folder)
    {
        for (int i = 0; i < Layers.Length; i++)
            if (Layers[i].Folders.Contains(folder)) return i;
        return -1;
    }

    [Fact]
    public void No_folder_of_the_game_uses_a_folder_of_a_higher_layer()
    {
        var game = Path.Combine(RepoRoot(), "src", "Game");
        var sources = SourceFiles(game).ToDictionary(f => Path.GetRelativePath(game, f).Replace('\\', '/'), File.ReadAllText);
        var types = TypesByFolder(sources);
        var backward = new List<string>();
        foreach (var (file, text) in sources)
        {
            string from = FolderOf(file);
            foreach (var to in Uses(text, types))
                if (LayerOf(to) > LayerOf(from)) backward.Add($"{file}: {from} ({Layers[LayerOf(from)].Layer}) -> {to} ({Layers[LayerOf(to)].Layer})");
        }
        Assert.True(backward.Count == 0, "Backward edges between the game's folders:\n" + string.Join("\n", backward.Distinct()));
    }

    [Fact]
    public void Every_folder_of_the_game_has_its_layer()
    {
        var game = Path.Combine(RepoRoot(), "src", "Game");
        var unplaced = SourceFiles(game).Select(f => FolderOf(Path.GetRelativePath(game, f).Replace('\\', '/')))
            .Where(f => LayerOf(f) < 0).Distinct().ToList();
        Assert.True(unplaced.Count == 0, "Folders with no layer in the table: " + string.Join(", ", unplaced));
    }

    [Theory]
    [InlineData("using PattyRush.Game.Scenes;", "scenes")]
    [InlineData("using static PattyRush.Game.Menus.MenuPaths;", "menus")]
    [InlineData("using Paths = PattyRush.Game.Kitchen.KitchenPaths;", "kitchen")]
    [InlineData("var x = PattyRush.Game.Records.PlayRecorder.Current;", "records")]
    [InlineData("var x = Game.Records.PlayRecorder.Current;", "records")]
    [InlineData("Menus.CoinDisplay? d = null;", "menus")]
    [InlineData("using PattyRush.Game.Kitchen.Rules;", "kitchen")]
    public void A_use_is_found_in_a_using_line_or_a_qualified_name(string line, string folder)
    {
        var types = new Dictionary<string, HashSet<string>> { ["menus"] = ["CoinDisplay"] };
        Assert.Equal([folder], Uses(line, types));
    }

    [Theory]
    [InlineData("// uses Menus.CoinDisplay and PattyRush.Game.Scenes.Ui")]
    [InlineData("/// <see cref=\"Game.Scenes.Ui\"/> draws it")]
    [InlineData("var root = Engine.Scenes.Find(\"Canvas\");")]
    [InlineData("Services.Log.Write(\"PattyRush.Game.Scenes.Ui failed\");")]
    [InlineData("/* Menus.CoinDisplay */ int x = 1;")]
    public void Comments_strings_and_members_that_share_a_folder_name_are_no_use(string line)
    {
        var types = new Dictionary<string, HashSet<string>> { ["menus"] = ["CoinDisplay"], ["scenes"] = ["Ui"] };
        Assert.Empty(Uses(line, types));
    }

    /// <summary>The folders (lower case, as on disk) whose namespaces <paramref name="source"/> uses.</summary>
    private static IEnumerable<string> Uses(string source, IReadOnlyDictionary<string, HashSet<string>> typesByFolder)
    {
        var code = CodeOnly(source);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match m in QualifiedName().Matches(code)) found.Add(m.Groups["folder"].Value.ToLowerInvariant());
        // A name qualified with a folder's namespace alone (Menus.CoinDisplay, as code inside the game's namespace
        // may write it) is a use when that folder declares the type; Engine.Scenes.Find is not.
        foreach (Match m in ShortQualifiedName().Matches(code))
        {
            var folder = m.Groups["folder"].Value.ToLowerInvariant();
            if (typesByFolder.TryGetValue(folder, out var types) && types.Contains(m.Groups["type"].Value)) found.Add(folder);
        }
        return found;
    }

    /// <summary>The text with comments and string and character literals blanked out.</summary>
    internal static string CodeOnly(string source) => Literals().Replace(source, m => m.Value.StartsWith('/') ? "" : "\"\"");

    private static Dictionary<string, HashSet<string>> TypesByFolder(Dictionary<string, string> sources)
    {
        var byFolder = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (_, text) in sources)
        {
            var ns = Namespace().Match(text);
            if (!ns.Success) continue;
            var folder = ns.Groups["folder"].Value.ToLowerInvariant();
            if (!byFolder.TryGetValue(folder, out var types)) byFolder[folder] = types = new(StringComparer.Ordinal);
            foreach (Match m in TypeDeclaration().Matches(CodeOnly(text))) types.Add(m.Groups["name"].Value);
        }
        return byFolder;
    }

    private static string FolderOf(string relativeFile) =>
        relativeFile.Contains('/') ? relativeFile[..relativeFile.IndexOf('/')] : RootFolder;

    internal static IEnumerable<string> SourceFiles(string game) =>
        Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    internal static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PattyRush.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No PattyRush.slnx above {AppContext.BaseDirectory}");
    }

    [GeneratedRegex(@"(?<![\w.])(?:PattyRush\.)?Game\.(?<folder>[A-Z]\w*)\b(?=\s*[.;])")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])(?<folder>[A-Z]\w*)\.(?<type>[A-Z]\w*)")]
    private static partial Regex ShortQualifiedName();

    /// <summary>A comment, or a string or character literal, of C# source.</summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|"""""".*?""""""|""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)'", RegexOptions.Singleline)]
    internal static partial Regex Literals();

    [GeneratedRegex(@"^namespace PattyRush\.Game\.(?<folder>[A-Z]\w*)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\b(?:class|struct|enum|interface|record)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex TypeDeclaration();
}
