namespace PattyRush.Desktop.Tests;

public class OptionsTests
{
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--seed", "abc" }, "--seed needs a whole number")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--max-fps", "-3" }, "--max-fps needs 0 or a positive number")]
    public void Wrong_options_are_refused_with_the_reason(string[] args, string reason)
    {
        Assert.Null(Options.Parse(args, out var error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void Every_documented_option_parses()
    {
        var o = Options.Parse(["--data-dir", "/tmp/x", "--seed", "42", "--fullscreen", "--mute", "--headless", "--driver", "--max-fps", "0", "--check-redraw"], out var error);
        Assert.Null(error);
        Assert.Equal(new Options { DataDir = "/tmp/x", Seed = 42, Fullscreen = true, Mute = true, Headless = true, Driver = true, MaxFps = 0, CheckRedraw = true }, o);
    }
}
