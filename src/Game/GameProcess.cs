using System.Collections.Concurrent;
using System.Reflection;

namespace PattyRush.Game;

/// <summary>Marks a static method that puts a class's process-wide fields back to their initial values.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetStaticsAttribute : Attribute;

/// <summary>The process-wide state of the game.</summary>
public static class GameProcess
{
    /// <summary>The [ResetStatics] methods of each of the game's assemblies, found once per assembly.</summary>
    private static readonly ConcurrentDictionary<Assembly, MethodInfo[]> Resetters = new();

    /// <summary>The game's assemblies loaded in this process: this one and the others named PattyRush (the host's among them).</summary>
    private static IEnumerable<Assembly> GameAssemblies() =>
        AppDomain.CurrentDomain.GetAssemblies().Where(a => a == typeof(GameProcess).Assembly
            || a.GetName().Name is { } name && (name == "PattyRush" || name.StartsWith("PattyRush.", StringComparison.Ordinal)));

    private static MethodInfo[] ResettersOf(Assembly assembly) => assembly.GetTypes()
        .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(m => m.GetCustomAttribute<ResetStaticsAttribute>() is not null)
        .ToArray();

    /// <summary>
    /// Puts every class-level field of the game back to its initial value, as at a fresh launch, then wires
    /// the process's announcements to those a lower layer can't name: the records hear every coin.
    /// Each class with such fields, in any of the game's assemblies, has a [ResetStatics] method; the host
    /// calls this once at launch, tests before each case.
    /// </summary>
    public static void Reset()
    {
        foreach (var assembly in GameAssemblies())
            foreach (var m in Resetters.GetOrAdd(assembly, ResettersOf)) m.Invoke(null, null);
        State.GlobalVariables.CoinsMoved += Records.PlayRecorder.CoinsChanged;
    }
}
