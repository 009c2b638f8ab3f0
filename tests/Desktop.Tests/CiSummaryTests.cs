/*
 * Runs the bash script .ci/summary on made-up test results and checks its last output line and its
 * exit code. Each row of Runs gives the reports to write, the captured test output and the exit
 * code that the test run is said to have had. Trx turns a report into a results file, and
 * Summarise hands the script the folder, the output file, the exit code and the two project names
 * it must expect. The inputs live in a temporary folder that Dispose deletes after the case, since
 * xUnit builds a new instance for each one.
 */
using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// The closing line of the CI script, read from test results made for the case: green only when every
/// test project reported and none failed; otherwise it says that the run failed and why.
/// </summary>
public sealed class CiSummaryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("patty-ci-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A report reads "project passed failed skipped". In the second row the passes add up to 5 + 2
    /// = 7 and the one failure comes from B.Tests. In the third row B.Tests has no report, and the
    /// expected line drops the bracketed project path that ends the compiler message.
    /// </summary>
    public static TheoryData<string[], string, int, string> Runs => new()
    {
        { ["A.Tests 5 0 1", "B.Tests 3 0 0"], "", 0, "8 passed, 0 failed, 1 skipped" },
        { ["A.Tests 5 0 0", "B.Tests 2 1 0"], "", 1, "FAILED: 7 passed, 1 failed, 0 skipped: 1 failed" },
        { ["A.Tests 5 0 0"], "  /src/B/Broken.cs(3,1): error CS1002: ; expected [/src/B/B.Tests.csproj]", 1,
            "FAILED: 5 passed, 0 failed, 0 skipped: no results from B.Tests; build error: /src/B/Broken.cs(3,1): error CS1002: ; expected" },
        { ["A.Tests 5 0 0", "B.Tests 3 0 0"], "", 1, "FAILED: 8 passed, 0 failed, 0 skipped: dotnet test exited with 1" },
        { [], "", 1, "FAILED: 0 passed, 0 failed, 0 skipped: no results from A.Tests; no results from B.Tests; no test passed" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_last_line_is_green_only_when_every_project_reported_and_none_failed(string[] reports, string output, int testExit, string lastLine)
    {
        var results = Directory.CreateDirectory(Path.Combine(_dir, "results")).FullName;
        foreach (var report in reports)
        {
            // "A.Tests 5 0 1" becomes the project A.Tests and the counts 5, 0 and 1, in the order
            // Trx takes them.
            var (project, counts) = (report.Split(' ')[0], report.Split(' ')[1..].Select(int.Parse).ToArray());
            File.WriteAllText(Path.Combine(results, project + ".trx"), Trx(project, counts[0], counts[1], counts[2]));
        }
        File.WriteAllText(Path.Combine(_dir, "output.txt"), output + "\n");

        var (code, lines) = Summarise(results, testExit);

        Assert.Equal(lastLine, lines[^1]);
        // The expected exit code follows from the text, so a row cannot ask for a FAILED line
        // together with code 0.
        Assert.Equal(lastLine.StartsWith("FAILED", StringComparison.Ordinal) ? 1 : 0, code);
    }

    /// <summary>The parts of a test results file that the summary reads, as the test runner writes them.</summary>
    private static string Trx(string project, int passed, int failed, int skipped) => $"""
        <?xml version="1.0" encoding="utf-8"?>
        <TestRun xmlns="http://microsoft.com/schemas/VisualStudio/TeamTest/2010">
          <TestDefinitions>
            <UnitTest name="One" storage="/src/tests/{project.ToLowerInvariant()}/bin/debug/net10.0/{project.ToLowerInvariant()}.dll" />
          </TestDefinitions>
          <ResultSummary outcome="{(failed > 0 ? "Failed" : "Completed")}">
            <Counters total="{passed + failed + skipped}" executed="{passed + failed}" passed="{passed}" failed="{failed}" error="0" timeout="0" aborted="0" inconclusive="0" notExecuted="0" />
          </ResultSummary>
        </TestRun>
        """;

    private (int Code, string[] Lines) Summarise(string results, int testExit)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The project names are passed in because a project without a results file leaves no trace
        // in the folder.
        foreach (var a in new[] { Path.Combine(RepositoryRoot(), ".ci", "summary"), results, Path.Combine(_dir, "output.txt"), testExit.ToString(), "A.Tests", "B.Tests" })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        // Text on the error stream fails the case, even when the last line and the exit code are
        // right.
        Assert.True(errors.Length == 0, errors);
        // Without TrimEnd the final newline would make the last element an empty string, and the
        // caller compares that element.
        return (p.ExitCode, output.TrimEnd().Split('\n'));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries to the nearest folder that holds the script, so the depth
        // of the build output does not matter.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, ".ci", "summary"))) return d.FullName;
        throw new InvalidOperationException($"no .ci/summary above {AppContext.BaseDirectory}");
    }
}
