namespace PattyRush.Rules;

/// <summary>The three ways to play, valued as the game numbers them everywhere (the driver sees these numbers).</summary>
public enum GameMode
{
    /// <summary>The Chef Championship: no customers, the chef's own burger against the judges.</summary>
    Championship = 0,
    /// <summary>The level career: 3 worlds of 60 levels with coin goals and stars.</summary>
    Career = 1,
    /// <summary>Time Attack: every ingredient open, each right burger adds time.</summary>
    TimeAttack = 2,
}

/// <summary>The world being played, valued as it is stored: the first and second worlds are 1 and 2, the third 0.</summary>
public enum WorldChoice
{
    Third = 0,
    First = 1,
    Second = 2,
}

/// <summary>Where the loading scene leads next.</summary>
public enum SceneTarget
{
    Menus = 0,
    Career = 1,
    TimeAttack = 2,
    Championship = 3,
}

/// <summary>
/// Marks a whole-number field that holds one of the numbers of the enum <see cref="Set"/>. A number given from
/// outside the game (the driver's <c>set</c>) that is not one of them is refused, with the set named.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NumberedAsAttribute(Type set) : Attribute
{
    public Type Set { get; } = set.IsEnum ? set : throw new ArgumentException($"{set.Name} is not an enum", nameof(set));

    /// <summary>Whether <paramref name="value"/> is one of the set's numbers.</summary>
    public bool Accepts(int value) => Enum.IsDefined(Set, Enum.ToObject(Set, value));

    /// <summary>"GameMode is one of 0 Championship, 1 Career, 2 TimeAttack".</summary>
    public string Describe() =>
        $"{Set.Name} is one of " + string.Join(", ", Enum.GetValuesAsUnderlyingType(Set).Cast<object>()
            .Select(v => Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture)).Order()
            .Select(n => $"{n} {Enum.GetName(Set, n)}"));
}
