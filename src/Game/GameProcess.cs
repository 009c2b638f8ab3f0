using System.Reflection;

namespace PattyRush.Game;

/// <summary>Marks a static method that puts a class's process-wide fields back to their initial values.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetStaticsAttribute : Attribute;

/// <summary>The process-wide state of the game.</summary>
public static class GameProcess
{
    private static readonly MethodInfo[] Resetters = typeof(GameProcess).Assembly.GetTypes()
        .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(m => m.GetCustomAttribute<ResetStaticsAttribute>() is not null)
        .ToArray();

    /// <summary>
    /// Puts every class-level field of the game back to its initial value, as at a fresh launch, then wires
    /// the process's announcements to those a lower layer can't name: the records hear every coin.
    /// Each class with such fields has a [ResetStatics] method; the host calls this once at launch, tests
    /// before each case.
    /// </summary>
    public static void Reset()
    {
        foreach (var m in Resetters) m.Invoke(null, null);
        State.GlobalVariables.CoinsMoved += Records.PlayRecorder.CoinsChanged;
    }
}
