/*
 * Drives the advert networks through the text commands of a DriverSession and compares the JSON
 * answers. One test follows a whole course: networks without adverts, networks filled, a rewarded
 * video finished and paid, an interstitial closed. The other sends commands that cannot be carried
 * out and checks the reason. An advert must be showing before a command can end it, so the order
 * of the commands matters.
 */
namespace PattyRush.Game.Tests.Driver;

/// <summary>The driver's "ads" command on the in-process networks.</summary>
[Collection(GameStaticsCollection.Name)]
public class AdsCommandTests
{
    [Fact]
    public void The_ads_command_sets_the_networks_ends_what_shows_and_reports_it()
    {
        var s = new DriverSession();
        // "fail" and "empty" both leave a network without adverts, which the next report shows as
        // false throughout. The eight seconds also take the launch to the main menu, whose
        // MenuManager is called further down.
        s.Send("""{"cmd":"ads","set":{"primary":"fail","second":"empty"}}""");
        s.Send("""{"cmd":"advance","seconds":8}""");
        Assert.Equal("""{"ok":true,"showing":null,"primary":{"interstitial":false,"video":false},"second":{"video":false},"capped":false,"opensAt":null}""", s.Send("""{"cmd":"ads"}"""));

        // A network given adverts fills the requests it could not fill before, at once.
        Assert.Equal("""{"ok":true,"showing":null,"primary":{"interstitial":true,"video":true},"second":{"video":true},"capped":false,"opensAt":null}""",
            s.Send("""{"cmd":"ads","set":{"primary":"ready","second":"ready"}}"""));

        s.Send("""{"cmd":"call","node":"Canvas","component":"MenuManager","method":"ShowVideoReward","args":[3]}""");
        Assert.Contains("\"showing\":\"video\"", s.Send("""{"cmd":"ads"}"""));
        Assert.Contains("\"showing\":null", s.Send("""{"cmd":"ads","video":"finish"}"""));
        // The reward arrives after the video has ended, so the game needs time to run before the
        // coins are read. A finished video adds 100 to a fresh player's 0.
        s.Send("""{"cmd":"advance","seconds":1}""");
        Assert.Equal("""{"ok":true,"value":100}""", s.Send("""{"cmd":"get","expr":"static:GlobalVariables.coins"}"""));

        s.Send("""{"cmd":"call","node":"Canvas","component":"MenuManager","method":"ShowInterstitial"}""");
        Assert.Contains("\"showing\":\"interstitial\"", s.Send("""{"cmd":"ads"}"""));
        Assert.Contains("\"showing\":null", s.Send("""{"cmd":"ads","interstitial":"close"}"""));
    }

    /// <summary>
    /// "fail" is a state of the primary network only, so the second one refuses it. The expected
    /// texts contain backslashes because they are compared with the raw JSON answer, in which
    /// quotes are escaped.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"ads","set":{"primary":"maybe"}}""", "\\\"primary\\\" is \\\"ready\\\", \\\"empty\\\" or \\\"fail\\\"")]
    [InlineData("""{"cmd":"ads","set":{"second":"fail"}}""", "\\\"second\\\" is \\\"ready\\\" or \\\"empty\\\"")]
    [InlineData("""{"cmd":"ads","set":{"third":"ready"}}""", "unknown network")]
    [InlineData("""{"cmd":"ads","video":"finish"}""", "no rewarded video is showing")]
    [InlineData("""{"cmd":"ads","interstitial":"close"}""", "no interstitial is showing")]
    public void Bad_ads_commands_answer_why(string command, string error)
    {
        // A new session shows no advert, which is what makes the "finish" and "close" cases fail.
        var s = new DriverSession();
        var answer = s.Send(command);
        Assert.StartsWith("""{"ok":false""", answer);
        Assert.Contains(error, answer);
    }
}
