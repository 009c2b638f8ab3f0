namespace PattyRush.Game.Tests.Harness;

/// <summary>
/// A component's call threw and the engine caught it. The game logs such a failure and goes on, which a
/// test would never see; the harness fails the test with it instead, unless the test is about the catching.
/// </summary>
public sealed class ComponentFailureException(string message, Exception inner) : Exception(message, inner);
