namespace PattyRush.Game.Tests.Harness;

/// <summary>A harness step that cannot be done: the message says which node and why.</summary>
public sealed class HarnessException(string message) : Exception(message);
