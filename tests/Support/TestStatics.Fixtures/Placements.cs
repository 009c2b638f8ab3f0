/*
 * Provides compiled samples for the placement check, which reads their code and attributes without
 * running them. TestPlacement.Misplaced picks the classes with a marked method, StaticsReach
 * traces what each reaches, and the collection attributes settle whether that is allowed. The
 * helpers at the end supply the indirect routes.
 */
using PattyRush.Game;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using Xunit;

namespace PattyRush.TestStatics.Fixtures;

// Wrongly placed: each reaches a process-wide field of the game from outside the serial collection.

public class WritesAFieldItself
{
    [Fact]
    public void Test() => GlobalVariables.coins = 5;
}

public class ResetsThroughAHelper
{
    [Fact]
    public void Test() => Launch.Fresh();
}

/// <summary>
/// The lambda is never invoked; making the delegate already counts as reaching the field.
/// </summary>
public class ReadsInALambda
{
    [Theory]
    [InlineData(1)]
    public void Test(int n)
    {
        Func<int> score = () => LevelGenerator.score + n;
        _ = score;
    }
}

public class LogsAfterAnAwait
{
    [Fact]
    public async Task Test()
    {
        await Task.Yield();
        // Code after the await is compiled into a nested state machine type, so the scan has to
        // follow that too.
        Services.Info("served");
    }
}

public class ThroughAnOverride
{
    [Fact]
    public void Test()
    {
        Step step = Step.Pick();
        // The call names only Step.Run, which has no body; the way to coins runs through its
        // override, CoinStep.Run.
        step.Run();
    }
}

public class ThroughAnInterface
{
    [Fact]
    public void Test() => ((ICounter)new CoinCounter()).Count();
}

/// <summary>
/// The test is empty, so only the fixture's constructor leads to a field.
/// </summary>
public class InItsClassFixture : IClassFixture<LaunchedGame>
{
    [Fact]
    public void Test() { }
}

public class InAnotherCollection
{
    [Collection("Kitchen")]
    public class Nested
    {
        [Fact]
        public void Test() => GlobalVariables.coins++;
    }
}

[Collection(TestPlacement.CollectionName)]
public class SerialButTouchesNothing
{
    [Fact]
    public int Test() => Math.Max(1, 2);
}

// Rightly placed.

[Collection(TestPlacement.CollectionName)]
public class SerialAndWritesAField
{
    [Fact]
    public void Test() => GlobalVariables.coins = 5;
}

[Collection("Runs alone")]
public class AloneAndResets
{
    [Fact]
    public void Test() => GameProcess.Reset();
}

public class TouchesNothing
{
    [Fact]
    public int Test() => new Rules.SeededRandom(1).Range(4, 5);
}

/// <summary>
/// Writes a field but has no [Fact], so TestClasses skips it.
/// </summary>
public class NotATestClass
{
    public void Helper() => GlobalVariables.coins = 1;
}

/// <summary>
/// DisableParallelization is what lets AloneAndResets pass outside the serial collection.
/// </summary>
[CollectionDefinition("Runs alone", DisableParallelization = true)]
public sealed class RunsAloneCollection;

[CollectionDefinition(TestPlacement.CollectionName)]
public sealed class GameStaticsCollection;

// What the classes above call.

internal static class Launch
{
    public static void Fresh() => GameProcess.Reset();
}

public abstract class Step
{
    public abstract void Run();

    public static Step Pick() => new CoinStep();
}

public sealed class CoinStep : Step
{
    public override void Run() => GlobalVariables.coins++;
}

public interface ICounter
{
    void Count();
}

public sealed class CoinCounter : ICounter
{
    public void Count() => GlobalVariables.coins++;
}

public sealed class LaunchedGame
{
    public LaunchedGame() => GameProcess.Reset();
}
