namespace PattyRush.Rules.Decor;

/// <summary>
/// A stored list of choice ids ("w1-wall-1,w2-tray-2"), read: the ids this version knows, in order and once each,
/// and the ids it does not know (a newer version's), kept as they were so that writing the list back loses nothing.
/// </summary>
public sealed record DecorIds(IReadOnlyList<string> Known, IReadOnlyList<string> Unknown)
{
    public static readonly DecorIds Empty = new([], []);

    /// <summary>
    /// Reads a comma-separated list: spaces around an id and empty entries are dropped, an id given twice counts
    /// once; null or empty text is an empty list.
    /// </summary>
    public static DecorIds Parse(string? text)
    {
        var known = new List<string>();
        var unknown = new List<string>();
        if (string.IsNullOrEmpty(text)) return Empty;
        foreach (var part in text.Split(','))
        {
            string id = part.Trim();
            if (id.Length == 0 || known.Contains(id) || unknown.Contains(id)) continue;
            (DecorCatalogue.Find(id) is null ? unknown : known).Add(id);
        }
        return new DecorIds(known, unknown);
    }

    /// <summary>Whether <paramref name="id"/> is in the list.</summary>
    public bool Contains(string id) => Known.Contains(id) || Unknown.Contains(id);

    /// <summary>The list as stored: the known ids, then the unknown ones, comma-separated.</summary>
    public override string ToString() => string.Join(",", Known.Concat(Unknown));

    /// <summary>The list with <paramref name="id"/> added at the end of the known ids (unchanged when already there).</summary>
    public DecorIds With(string id) => Contains(id) ? this : this with { Known = [.. Known, id] };

    /// <summary>The list without the known ids that <paramref name="drop"/> picks out; unknown ids stay.</summary>
    public DecorIds Without(Func<DecorChoice, bool> drop) => this with { Known = [.. Known.Where(id => !drop(DecorCatalogue.Find(id)!))] };
}
