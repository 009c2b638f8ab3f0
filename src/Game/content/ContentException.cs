namespace PattyRush.Game.Content;

/// <summary>A fault in a shipped content table; the message names the file and the row.</summary>
public sealed class ContentException(string message) : Exception(message);
