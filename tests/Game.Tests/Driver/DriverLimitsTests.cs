/*
 * Sends one out-of-range, mistyped or forbidden command to a fresh headless session and checks
 * that the reply is an error naming the reason. ChefTimer is read before and after, so a refused
 * write must leave it as it was, and a valid set at the end shows that commands still work.
 * Building a session replaces process-wide services, which is why the class belongs to the shared
 * statics collection.
 */
namespace PattyRush.Game.Tests.Driver;

/// <summary>Commands beyond the driver's limits answer an error at once; the session goes on unharmed.</summary>
[Collection(GameStaticsCollection.Name)]
public class DriverLimitsTests
{
    [Theory]
    [InlineData("""{"cmd":"set","expr":"static:AutomationDriver.FrameSeconds","value":1}""", "a constant")]
    [InlineData("""{"cmd":"set","expr":"static:LevelGenerator.LockedTint","value":1}""", "read-only")]
    [InlineData("""{"cmd":"clock","advance":1e15}""", "is a number of seconds")]
    [InlineData("""{"cmd":"clock","advance":-1e15}""", "is a number of seconds")]
    [InlineData("""{"cmd":"clock","advance":"soon"}""", "is a number of seconds")]
    [InlineData("""{"cmd":"advance","seconds":5e7}""", "from 0 to 3600")]
    [InlineData("""{"cmd":"advance","seconds":-1}""", "from 0 to 3600")]
    [InlineData("""{"cmd":"frames","n":1e12}""", "from 0 to 216000")]
    [InlineData("""{"cmd":"frames","n":2.5}""", "a whole number")]
    [InlineData("""{"cmd":"set","expr":"pref:ChefTimer","value":1e39}""", "refused the value of")]
    [InlineData("""{"cmd":"set","expr":"pref:someNewKey","value":-1e39}""", "refused")]
    public void A_command_beyond_the_limits_answers_an_error_and_the_driver_goes_on(string command, string reason)
    {
        var s = new DriverSession();
        // Eight seconds take the launch from the intro to MainScene, the scene the check after the
        // refused command expects.
        s.Send("""{"cmd":"advance","seconds":8}""");
        var before = s.Send("""{"cmd":"get","expr":"pref:ChefTimer"}""");

        var answer = s.Send(command);

        Assert.StartsWith("""{"ok":false,"error":""", answer);
        Assert.Contains(reason, answer);
        Assert.Contains("MainScene", s.Send("""{"cmd":"get","expr":"scene"}"""));
        // The ChefTimer row sends 1e39, which is beyond the largest float (about 3.4e38).
        Assert.Equal(before, s.Send("""{"cmd":"get","expr":"pref:ChefTimer"}"""));
        Assert.Equal("""{"ok":true}""", s.Send("""{"cmd":"set","expr":"pref:coins","value":12}"""));
    }
}
