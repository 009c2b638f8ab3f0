using System.Text.RegularExpressions;

namespace PattyRush.Game.Tests.Structure;

/// <summary>
/// A type of src/ is cut into partial files only where it is really one thing too large for one file: anything
/// else is a file of its own, or types of their own (a scene's panels each have a builder). The types that may
/// stay in parts are listed below with the reason. A type that is partial in one file only (the half a source
/// generator writes the rest of) is no split.
/// </summary>
public sealed partial class PartialTypeTests
{
    /// <summary>The types, by full name, that may be declared in more than one file, and why.</summary>
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["PattyRush.Game.Kitchen.LevelGenerator"] =
            "the kitchen's one component (about 1,500 lines): the order, the assembly, the scores, the boosts and the championship round work on the fields the driver and the tests read by name",
        ["PattyRush.Game.Clocks.LevelTimer"] =
            "the level clock's one component (about 650 lines): countdown, pause, power-ups, time changes and the result share the clock the driver sets by name",
        ["PattyRush.Game.Ads.AdsManager"] =
            "the one owner of the advert networks (about 490 lines): loading, availability, pacing and rewards share the networks' state",
    };

    [Fact]
    public void Only_the_listed_types_of_src_are_declared_in_parts()
    {
        var unlisted = SplitTypes(Sources()).Where(t => !Allowed.ContainsKey(t.Type))
            .Select(t => $"{t.Type}: partial in {t.Files} files").ToList();
        Assert.True(unlisted.Count == 0,
            "Types cut into partial files (make each part a type of its own, or list the type with its reason):\n" + string.Join("\n", unlisted));
    }

    [Fact]
    public void Every_listed_type_is_still_declared_in_parts()
    {
        var split = SplitTypes(Sources()).Select(t => t.Type).ToHashSet(StringComparer.Ordinal);
        var stale = Allowed.Keys.Where(t => !split.Contains(t)).ToList();
        Assert.True(stale.Count == 0, "Listed as partial but no longer in parts (take them off the list):\n" + string.Join("\n", stale));
    }

    public static TheoryData<string[], string[]> Fixtures => new()
    {
        // A class in two files, with modifiers before "partial": the split is found.
        { ["namespace N;\npublic static partial class Builder { }", "namespace N;\npublic static partial class Builder { void More() { } }"], ["N.Builder 2"] },
        // The other kinds of type, and a block namespace.
        { ["namespace N { internal partial struct S { } partial interface I { } }", "namespace N { partial struct S { } partial interface I { } }"], ["N.I 2", "N.S 2"] },
        { ["namespace N;\npublic readonly partial record struct R(int X);", "namespace N;\npartial record struct R { }", "namespace N;\npartial record struct R { }"], ["N.R 3"] },
        // A source generator's half: partial in one file only, with partial methods beside it.
        { ["namespace N;\ninternal static partial class Posix\n{\n    [LibraryImport(\"libc\")] private static partial int close(int fd);\n}"], [] },
        // The word in a comment or a string of another file is no declaration.
        { ["namespace N;\npublic partial class A { }", "namespace N;\n// partial class A\nclass B { string s = \"partial class A\"; }"], [] },
        // One name in two namespaces is two types.
        { ["namespace N;\npartial class A { }", "namespace M;\npartial class A { }"], [] },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void The_scan_finds_a_type_declared_in_parts(string[] files, string[] expected) =>
        Assert.Equal(expected, SplitTypes(files).Select(t => $"{t.Type} {t.Files}").Order(StringComparer.Ordinal));

    private static IEnumerable<string> Sources() =>
        FolderDirectionTests.SourceFiles(Path.Combine(FolderDirectionTests.RepoRoot(), "src")).Select(File.ReadAllText);

    /// <summary>The types (namespace and name) declared partial in more than one of <paramref name="sources"/>, with how many.</summary>
    private static IEnumerable<(string Type, int Files)> SplitTypes(IEnumerable<string> sources) =>
        sources.SelectMany(text =>
            {
                string code = FolderDirectionTests.CodeOnly(text);
                string ns = Namespace().Match(code) is { Success: true } m ? m.Groups["name"].Value + "." : "";
                return PartialType().Matches(code).Select(t => ns + t.Groups["name"].Value).Distinct();
            })
            .GroupBy(t => t, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => (g.Key, g.Count()));

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\bpartial\s+(?:class|struct|interface|record(?:\s+(?:class|struct))?)\s+(?<name>\w+)")]
    private static partial Regex PartialType();
}
