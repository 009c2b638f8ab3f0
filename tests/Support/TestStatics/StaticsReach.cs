using System.Reflection;
using System.Runtime.CompilerServices;

namespace PattyRush.TestStatics;

/// <summary>
/// Which methods reach a process-wide field of the game, read from the compiled code of the game's assemblies
/// (those named PattyRush and PattyRush.*) and of the assemblies given: a method reaches a field when its body
/// reads or writes it, or calls, constructs or makes a delegate of a method that reaches one. A call of a virtual
/// or interface method reaches what any of its overrides in those assemblies reaches.
/// </summary>
/// <remarks>
/// The process-wide fields are the game's static fields that can change: every static field that is not constant,
/// read-only or per thread, and the read-only ones a [ResetStatics] method empties (a cache, a list).
/// </remarks>
public sealed class StaticsReach
{
    private readonly Dictionary<MethodKey, MethodBase> _methods = [];
    private readonly Dictionary<MethodKey, HashSet<MethodKey>> _callers = [];
    private readonly Dictionary<MethodKey, List<MethodKey>> _overrides = [];
    private readonly Dictionary<FieldKey, FieldInfo> _fields = [];

    /// <summary>For each method that reaches a field: the next method on the way, or the field it touches itself.</summary>
    private readonly Dictionary<MethodKey, (MethodKey? Next, FieldInfo Field)> _reach = [];

    /// <summary>The game's assemblies that <paramref name="assemblies"/> reference, and those assemblies themselves.</summary>
    public StaticsReach(params Assembly[] assemblies)
    {
        var analysed = WithGameAssemblies(assemblies);
        foreach (var assembly in analysed)
            foreach (var type in TypesOf(assembly))
            {
                foreach (var method in DeclaredMethods(type)) _methods[MethodKey.Of(method)] = method;
                if (IsGame(assembly)) FindFields(type);
            }
        foreach (var assembly in analysed)
            foreach (var type in TypesOf(assembly)) FindOverrides(type, analysed);
        foreach (var (key, method) in _methods) Link(key, method);
        Spread();
    }

    /// <summary>
    /// The process-wide fields that tests may read while others run, and why; writing one (a test's own value, the
    /// reset) still belongs in the serial collection.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ReadSideBySide = new Dictionary<string, string>
    {
        ["PattyRush.Desktop.Platform.SaveDatabase.<FaultOnOpen>k__BackingField"] =
            "a fault a test puts there names the one database file it fails, in that test's own folder; every other opening passes through it untouched",
    };

    /// <summary>The process-wide fields found.</summary>
    public IEnumerable<FieldInfo> Fields => _fields.Values;

    /// <summary>
    /// The way from one of <paramref name="start"/> to a process-wide field ("A.Run -> B.Load -> writes C.count"),
    /// or null when none of them reaches one.
    /// </summary>
    public string? WayFrom(IEnumerable<MethodBase> start)
    {
        foreach (var method in start)
        {
            var key = MethodKey.Of(method);
            if (!_reach.ContainsKey(key)) continue;
            var steps = new List<string>();
            FieldInfo field;
            while (true)
            {
                steps.Add(Name(_methods.TryGetValue(key, out var m) ? m : method));
                (var next, field) = _reach[key];
                if (next is not { } n) break;
                key = n;
            }
            return string.Join(" -> ", steps) + $" -> touches {NameOf(field)}";
        }
        return null;
    }

    /// <summary>Whether <paramref name="assembly"/> is one of the game's own (PattyRush, PattyRush.Game, ...).</summary>
    public static bool IsGame(Assembly assembly) =>
        assembly.GetName().Name is { } name && (name == "PattyRush" || name.StartsWith("PattyRush.", StringComparison.Ordinal));

    /// <summary>Every method and constructor a type declares itself, static and instance, of any access.</summary>
    public static IEnumerable<MethodBase> DeclaredMethods(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        return type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
    }

    private static List<Assembly> WithGameAssemblies(Assembly[] assemblies)
    {
        var found = new List<Assembly>();
        var queue = new Queue<Assembly>(assemblies);
        while (queue.TryDequeue(out var assembly))
        {
            if (found.Contains(assembly)) continue;
            found.Add(assembly);
            foreach (var name in assembly.GetReferencedAssemblies())
                if (name.Name is { } n && (n == "PattyRush" || n.StartsWith("PattyRush.", StringComparison.Ordinal)))
                    queue.Enqueue(Assembly.Load(name));
        }
        return found;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>().ToArray(); }
    }

    private static bool MadeByCompiler(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    private void FindFields(Type type)
    {
        if (MadeByCompiler(type) || type.Name.StartsWith("<PrivateImplementationDetails>", StringComparison.Ordinal)) return;
        var emptiedByReset = new HashSet<FieldKey>(DeclaredMethods(type)
            .Where(m => m.CustomAttributes.Any(a => a.AttributeType.Name == "ResetStaticsAttribute"))
            .SelectMany(m => MethodReferences.Of(m).StaticFields).Select(f => FieldKey.Of(f.Field)));
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute))) continue;
            if (!field.IsInitOnly || emptiedByReset.Contains(FieldKey.Of(field))) _fields[FieldKey.Of(field)] = field;
        }
    }

    private void FindOverrides(Type type, List<Assembly> analysed)
    {
        if (type.IsInterface) return;
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (!method.IsVirtual) continue;
            var root = method.GetBaseDefinition();
            if (root != method && analysed.Contains(root.Module.Assembly)) Add(MethodKey.Of(root), MethodKey.Of(method));
        }
        foreach (var contract in type.GetInterfaces().Where(i => analysed.Contains(i.Assembly)))
        {
            InterfaceMapping map;
            try { map = type.GetInterfaceMap(contract); }
            catch (ArgumentException) { continue; }
            for (int i = 0; i < map.InterfaceMethods.Length; i++)
                Add(MethodKey.Of(map.InterfaceMethods[i]), MethodKey.Of(map.TargetMethods[i]));
        }

        void Add(MethodKey slot, MethodKey body)
        {
            if (!_overrides.TryGetValue(slot, out var list)) _overrides[slot] = list = [];
            list.Add(body);
        }
    }

    private void Link(MethodKey key, MethodBase method)
    {
        var (called, fields) = MethodReferences.Of(method);
        foreach (var target in called)
        {
            AddCaller(MethodKey.Of(target), key);
            if (target.IsVirtual && target is MethodInfo info)
            {
                var slot = MethodKey.Of(target.DeclaringType!.IsInterface ? target : info.GetBaseDefinition());
                if (_overrides.TryGetValue(slot, out var bodies)) foreach (var body in bodies) AddCaller(body, key);
            }
        }
        // An async method or an iterator hands its body to a state machine made by the compiler.
        if (method.GetCustomAttribute<StateMachineAttribute>() is { StateMachineType: { } machine })
            foreach (var step in DeclaredMethods(machine)) AddCaller(MethodKey.Of(step), key);
        foreach (var (field, write) in fields)
            if (_fields.ContainsKey(FieldKey.Of(field)) && (write || !ReadSideBySide.ContainsKey(NameOf(field))) && !_reach.ContainsKey(key))
                _reach[key] = (null, field);
    }

    private void AddCaller(MethodKey callee, MethodKey caller)
    {
        if (!_callers.TryGetValue(callee, out var set)) _callers[callee] = set = [];
        set.Add(caller);
    }

    private void Spread()
    {
        var queue = new Queue<MethodKey>(_reach.Keys);
        while (queue.TryDequeue(out var key))
        {
            if (!_callers.TryGetValue(key, out var callers)) continue;
            foreach (var caller in callers)
                if (!_reach.ContainsKey(caller))
                {
                    _reach[caller] = (key, _reach[key].Field);
                    queue.Enqueue(caller);
                }
        }
    }

    private static string NameOf(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    private static string Name(MethodBase method)
    {
        var type = method.DeclaringType;
        while (type is not null && MadeByCompiler(type) && type.DeclaringType is not null) type = type.DeclaringType;
        return $"{type?.Name}.{method.Name}";
    }

    /// <summary>A method by its definition: the same key for every generic instance of it and whichever type it was looked up through.</summary>
    private readonly record struct MethodKey(Module Module, int Token)
    {
        public static MethodKey Of(MethodBase method) => new(method.Module, method.MetadataToken);
    }

    private readonly record struct FieldKey(Module Module, int Token)
    {
        public static FieldKey Of(FieldInfo field) => new(field.Module, field.MetadataToken);
    }
}
