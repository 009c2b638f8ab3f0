using System.Text.Json.Nodes;
using PattyRush.Game.Content;
using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Records.Achievements;

/// <summary>
/// The achievements earned, kept in the records file under "achievements" (name to the date it was earned),
/// decided again whenever a record is written. Each newly earned one waits in <see cref="Toasts"/> until a
/// toast can show it without covering play.
/// </summary>
public static class AchievementBook
{
    private const string Member = "achievements";
    private static readonly Queue<Achievement> _toasts = new();

    /// <summary>Earned achievements not yet shown, oldest first.</summary>
    public static IReadOnlyCollection<Achievement> Toasts => _toasts;

    [ResetStatics]
    internal static void ResetStatics() => _toasts.Clear();

    /// <summary>The achievements of this game's customer table.</summary>
    public static IReadOnlyList<Achievement> All() => AchievementRules.All(CharacterParser.ListOfCharacters.Count);

    /// <summary>The facts of everything recorded so far (a running summary: only records new since the last call are summed).</summary>
    public static PlayFacts Facts(IRecordsStore? store = null) => PlayerRecords.Facts(store);

    /// <summary>When each earned achievement was earned, by name; a member of the wrong shape reads as none.</summary>
    public static Dictionary<string, DateTime> Earned(IRecordsStore? store = null)
    {
        var earned = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        if ((store ?? Services.Records).Data[Member] is JsonObject book)
            foreach (var (name, date) in book)
                earned[name] = date is JsonValue v && v.TryGetValue(out string? text)
                    && DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out var when)
                    ? when : default;
        return earned;
    }

    /// <summary>
    /// Decides every achievement on the records, writes the newly earned ones with today's date (the caller
    /// saves), queues them for a toast unless <paramref name="announce"/> is false, and returns them.
    /// </summary>
    public static List<Achievement> Update(IRecordsStore? store = null, bool announce = true)
    {
        store ??= Services.Records;
        var facts = Facts(store);
        var earned = Earned(store);
        var fresh = All().Where(a => !earned.ContainsKey(a.Name) && a.IsEarned(facts)).ToList();
        if (fresh.Count == 0) return fresh;
        if (store.Data[Member] is not JsonObject book)
        {
            book = [];
            store.Data[Member] = book;
        }
        string today = Services.Clock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        foreach (var a in fresh)
        {
            book[a.Name] = today;
            if (announce) _toasts.Enqueue(a);
            Services.Info($"Achievement earned: {a.Title}");
        }
        return fresh;
    }

    /// <summary>The next achievement to show in a toast, taken off the queue; null when none waits.</summary>
    public static Achievement? TakeToast() => _toasts.Count > 0 ? _toasts.Dequeue() : null;
}
