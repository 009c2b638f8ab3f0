/*
 * Checks how DesktopPaths.Resolve turns a data folder argument, a variable lookup and a home
 * folder into the four folders the game uses. The lookup is passed in as a function, so made-up
 * values stand in for the machine's real environment. Expected and actual folders are compared as
 * arrays, always in the order data, config, state, cache.
 */
using PattyRush.Desktop.Platform;

namespace PattyRush.Desktop.Tests;

public class DesktopPathsTests
{
    /// <summary>
    /// Index i here, in Defaults and in the array from Folders must mean the same folder, because
    /// the theory below picks all three by one number.
    /// </summary>
    private static readonly string[] Variables = ["XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME"];
    private static readonly string[] Defaults =
        ["/home/ann/.local/share/patty-rush", "/home/ann/.config/patty-rush", "/home/ann/.local/state/patty-rush", "/home/ann/.cache/patty-rush"];

    private static string[] Folders(DesktopPaths p) => [p.Data, p.Config, p.State, p.Cache];

    [Fact]
    public void Each_xdg_variable_places_its_own_folder()
    {
        var env = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = "/srv/data", ["XDG_CONFIG_HOME"] = "/etc/ann", ["XDG_STATE_HOME"] = "/var/state", ["XDG_CACHE_HOME"] = "/tmp/cache",
        };
        var paths = DesktopPaths.Resolve(null, v => env.GetValueOrDefault(v), "/home/ann");
        Assert.Equal(["/srv/data/patty-rush", "/etc/ann/patty-rush", "/var/state/patty-rush", "/tmp/cache/patty-rush"], Folders(paths));
    }

    /// <summary>One variable set alone: an absolute folder moves only its own; relative or empty ones are ignored, as the XDG rules say.</summary>
    [Theory]
    [InlineData(0, "/srv/games", "/srv/games/patty-rush")]
    [InlineData(1, "/srv/games", "/srv/games/patty-rush")]
    [InlineData(2, "/srv/games", "/srv/games/patty-rush")]
    [InlineData(3, "/srv/games", "/srv/games/patty-rush")]
    [InlineData(0, "", null)]
    [InlineData(1, "games/saves", null)]
    [InlineData(2, "./saves", null)]
    [InlineData(3, "cache", null)]
    public void One_variable_moves_its_own_folder_and_a_relative_or_empty_one_is_ignored(int variable, string value, string? folder)
    {
        var paths = DesktopPaths.Resolve(null, v => v == Variables[variable] ? value : null, "/home/ann");
        // A copy, because Defaults is static and shared by every case. Case 1 with "games/saves"
        // has a null folder, so slot 1 keeps /home/ann/.config/patty-rush.
        var expected = Defaults.ToArray();
        expected[variable] = folder ?? Defaults[variable];
        Assert.Equal(expected, Folders(paths));
    }

    [Fact]
    public void A_data_dir_holds_every_folder_and_a_relative_one_is_made_absolute()
    {
        // The lookup answers every variable with an absolute folder, so the result also proves
        // that the data folder wins over the variables.
        var paths = DesktopPaths.Resolve("saves", _ => "/srv/ignored", "/home/ann");
        var root = Path.GetFullPath("saves");
        // Data is the root itself, with no patty-rush added, and State goes to "logs".
        Assert.Equal(new DesktopPaths(root, Path.Combine(root, "config"), Path.Combine(root, "logs"), Path.Combine(root, "cache")), paths);
    }
}
