namespace PattyRush.Desktop;

/// <summary>
/// The mouse button's presses and releases, in the order the window system reported them, handed to the
/// engine frame by frame. The engine takes at most a press and then a release in one frame (a tap when
/// both land on one button): a quick click whose press and release came within one frame is handed whole,
/// and whatever comes after that (a release then a new press, a second click) waits for the next frame.
/// </summary>
internal sealed class PointerButtonFeed
{
    private readonly Queue<bool> _pending = new();

    /// <summary>The button went down (<paramref name="pressed"/>) or up.</summary>
    public void Add(bool pressed) => _pending.Enqueue(pressed);

    /// <summary>What the engine gets this frame: a press, a release after it, both, or neither.</summary>
    public (bool Down, bool Up) NextFrame()
    {
        bool down = _pending.TryPeek(out var first) && first;
        if (down) _pending.Dequeue();
        bool up = _pending.TryPeek(out var next) && !next;
        if (up) _pending.Dequeue();
        return (down, up);
    }
}
