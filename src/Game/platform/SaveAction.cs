namespace PattyRush.Game.Platform;

/// <summary>
/// One player action's scope, from <see cref="ISettingsStore.BeginAction"/>: disposing it ends the action,
/// and the outermost one's end keeps everything the action flushed or saved, together.
/// </summary>
public sealed class SaveAction : IDisposable
{
    private Action? _end;

    internal SaveAction(string name, Action end)
    {
        Name = name;
        _end = end;
    }

    /// <summary>What the player did ("level result", "purchase"...), for the log.</summary>
    public string Name { get; }

    /// <summary>Ends the action; a second call does nothing.</summary>
    public void Dispose()
    {
        var end = _end;
        _end = null;
        end?.Invoke();
    }
}
