using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Scenes;

/// <summary>
/// Shows the customer's face for the state its animator plays: open eyes and a smile when idle or arriving,
/// heavy lids and a wobbly mouth when nervous, narrowed eyes and a shout when mad, a big grin and waving hands
/// when leaving happy. Sits on the animated node of the figure; the face changes only when the state does.
/// </summary>
public sealed class CustomerFigureMood : Component
{
    private const string RestMood = CustomerRig.Idle;

    private readonly Dictionary<string, bool[]> _masks = new(StringComparer.Ordinal);
    private Node[] _slots = [];
    private Animator? _animator;
    private string? _shown;

    public override void Awake()
    {
        _animator = Node.Require<Animator>();
        _slots = [.. CustomerRig.MoodSlots.Select(name => Node.FindDeep(name)!)];
        foreach (var (state, shown) in CustomerRig.Moods)
            _masks[state] = [.. CustomerRig.MoodSlots.Select(shown.Contains)];
        Apply(RestMood);
    }

    public override void Update(float dt)
    {
        var state = _animator!.CurrentState ?? RestMood;
        if (ReferenceEquals(state, _shown)) return;
        Apply(state);
    }

    private void Apply(string state)
    {
        _shown = state;
        if (!_masks.TryGetValue(state, out var mask)) mask = _masks[RestMood];
        for (int i = 0; i < _slots.Length; i++) _slots[i].SetActive(mask[i]);
    }
}
