/*
 * Checks how DesktopPaths.Resolve picks the data, config, state and cache folders from an optional
 * data folder, an environment lookup and a home folder. No real environment variable is read, as
 * the lookup is passed in as a function.
 */
using PattyRush.Desktop.Platform;

namespace PattyRush.Desktop.Tests;

public class DesktopPathsTests
{
    [Theory]
    [InlineData(null, "/home/ann/.local/share/patty-rush")]
    [InlineData("", "/home/ann/.local/share/patty-rush")]
    [InlineData("/srv/games", "/srv/games/patty-rush")]
    [InlineData("games/saves", "/home/ann/.local/share/patty-rush")]
    [InlineData("./saves", "/home/ann/.local/share/patty-rush")]
    public void A_relative_or_empty_xdg_folder_is_ignored_for_the_default(string? xdgDataHome, string data)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["XDG_CONFIG_HOME"] = xdgDataHome, ["XDG_STATE_HOME"] = xdgDataHome, ["XDG_CACHE_HOME"] = xdgDataHome };
        var paths = DesktopPaths.Resolve(null, v => env.GetValueOrDefault(v), "/home/ann");
        Assert.Equal(data, paths.Data);
        // For "/srv/games" Replace finds nothing to change, so all four folders are expected to be
        // /srv/games/patty-rush.
        Assert.Equal(data.Replace(".local/share", ".config"), paths.Config);
        Assert.Equal(data.Replace(".local/share", ".local/state"), paths.State);
        Assert.Equal(data.Replace(".local/share", ".cache"), paths.Cache);
    }

    [Fact]
    public void A_data_dir_holds_every_folder_and_a_relative_one_is_made_absolute()
    {
        // The lookup answers /srv/ignored for every variable, which shows that a given data folder
        // wins over them.
        var paths = DesktopPaths.Resolve("saves", _ => "/srv/ignored", "/home/ann");
        var root = Path.GetFullPath("saves");
        Assert.Equal(new DesktopPaths(root, Path.Combine(root, "config"), Path.Combine(root, "logs"), Path.Combine(root, "cache")), paths);
    }
}
