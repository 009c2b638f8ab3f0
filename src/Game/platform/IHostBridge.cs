namespace PattyRush.Game.Platform;

/// <summary>The host application's analytics entry point. Any failure is an exception the caller logs.</summary>
public interface IHostBridge
{
    void Call(string method, string argument);
}
