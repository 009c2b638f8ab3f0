using System.Reflection;

namespace PattyRush.TestStatics;

/// <summary>
/// Where a test assembly's classes run: a class that reaches a process-wide field of the game belongs in the
/// <see cref="CollectionName"/> collection, whose classes run one at a time (or in a collection of its own that
/// runs alone); every other class runs beside the rest and stays out of it.
/// </summary>
public static class TestPlacement
{
    /// <summary>The collection of the test classes that reach the game's process-wide fields.</summary>
    public const string CollectionName = "Game statics";

    /// <summary>
    /// The test classes of <paramref name="tests"/> in the wrong place, each with the reason: those that reach a
    /// process-wide field and may run beside another class, and those in <see cref="CollectionName"/> that reach none.
    /// </summary>
    public static List<string> Misplaced(Assembly tests, StaticsReach reach)
    {
        var wrong = new List<string>();
        if (WholeAssemblyOneAtATime(tests)) return wrong;
        var alone = CollectionsRunAlone(tests);
        foreach (var type in TestClasses(tests))
        {
            var collection = CollectionOf(type);
            bool serial = collection == CollectionName;
            var way = reach.WayFrom(MethodsRunFor(type));
            if (way is not null && !serial && !(collection is not null && alone.Contains(collection)))
                wrong.Add($"{type.FullName} reaches a process-wide field of the game ({way}): " +
                    "give it [Collection(GameStaticsCollection.Name)] so it never runs beside another class that does");
            else if (way is null && serial)
                wrong.Add($"{type.FullName} reaches none of the game's process-wide fields: " +
                    $"take it out of the \"{CollectionName}\" collection so it runs beside the others");
        }
        return wrong;
    }

    /// <summary>The classes xunit runs tests of: those with a method marked [Fact] or [Theory] (or a kind of them).</summary>
    public static IEnumerable<Type> TestClasses(Assembly tests) => tests.GetTypes().Where(t =>
        t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters &&
        t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).Any(m => m.CustomAttributes.Any(a => IsA(a.AttributeType, "Xunit.FactAttribute"))));

    /// <summary>
    /// The code run for a test class's tests: its own methods, those of the classes nested in it (its lambdas and
    /// async bodies among them) and of its base classes, and its class fixtures'.
    /// </summary>
    public static IEnumerable<MethodBase> MethodsRunFor(Type testClass)
    {
        var types = new List<Type>();
        for (var t = testClass; t is not null && t.Assembly == testClass.Assembly; t = t.BaseType) AddWithNested(t);
        foreach (var contract in testClass.GetInterfaces().Where(i => i.IsGenericType))
            if (contract.GetGenericTypeDefinition().FullName is "Xunit.IClassFixture`1" or "Xunit.ICollectionFixture`1")
                AddWithNested(contract.GetGenericArguments()[0]);
        return types.SelectMany(StaticsReach.DeclaredMethods);

        void AddWithNested(Type t)
        {
            if (types.Contains(t)) return;
            types.Add(t);
            foreach (var nested in t.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) AddWithNested(nested);
        }
    }

    /// <summary>The name of the collection a test class is in, or null for a collection of its own.</summary>
    public static string? CollectionOf(Type testClass)
    {
        for (var t = testClass; t is not null; t = t.BaseType)
            foreach (var a in t.CustomAttributes.Where(a => a.AttributeType.FullName == "Xunit.CollectionAttribute"))
                return a.ConstructorArguments[0].Value switch
                {
                    string name => name,
                    Type definition => DefinitionName(definition) ?? definition.FullName,
                    _ => null,
                };
        return null;
    }

    private static string? DefinitionName(Type definition) => definition.CustomAttributes
        .Where(a => a.AttributeType.FullName == "Xunit.CollectionDefinitionAttribute")
        .Select(a => a.ConstructorArguments.FirstOrDefault().Value as string).FirstOrDefault();

    /// <summary>The collections defined with DisableParallelization: each runs when nothing else of the assembly does.</summary>
    private static HashSet<string> CollectionsRunAlone(Assembly tests) => tests.GetTypes()
        .Where(t => t.CustomAttributes.Any(a => a.AttributeType.FullName == "Xunit.CollectionDefinitionAttribute" && NamedTrue(a, "DisableParallelization")))
        .Select(t => DefinitionName(t) ?? t.FullName!)
        .ToHashSet();

    /// <summary>Whether <paramref name="tests"/> turns off running its classes side by side altogether.</summary>
    public static bool WholeAssemblyOneAtATime(Assembly tests) => tests.CustomAttributes
        .Any(a => a.AttributeType.FullName == "Xunit.CollectionBehaviorAttribute" && NamedTrue(a, "DisableTestParallelization"));

    private static bool NamedTrue(CustomAttributeData attribute, string name) =>
        attribute.NamedArguments.Any(n => n.MemberName == name && n.TypedValue.Value is true);

    private static bool IsA(Type? type, string fullName)
    {
        for (; type is not null; type = type.BaseType)
            if (type.FullName == fullName) return true;
        return false;
    }
}
