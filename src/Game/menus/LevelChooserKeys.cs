using System.Numerics;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Menus;

/// <summary>
/// The level chooser by keyboard: a ring marks one open level (at first the one the chooser starts at, where its
/// list is scrolled: the next level to play, see <see cref="LevelList.StartLevel"/>); the arrow keys move it (left and right by one, up and down by a row of five) over
/// the open levels, the list scrolls to keep it in view, and Enter or Space plays it.
/// </summary>
public sealed class LevelChooserKeys : PanelPart
{
    /// <summary>"LevelsHolder": the 60 level buttons.</summary>
    public required Node Levels { get; init; }
    public required ScrollList List { get; init; }
    /// <summary>The ring drawn around the chosen level; a sibling of <see cref="Levels"/>.</summary>
    public required Node Ring { get; init; }

    private int _focus = -1, _start = -1;

    /// <summary>The level index the ring takes when the chooser opens (the list is prepared by the press that opens it).</summary>
    public void StartAt(int index) => _start = index;

    /// <summary>The level index (0 to 59) the ring is on, or -1 when none is open.</summary>
    public int Focus => _focus;

    protected override void WhileOpen(bool opening)
    {
        // The key that opened the chooser is not also a choice in it.
        if (opening) _focus = -1;
        // The list is prepared by the same press that opens it: take the level it starts at once it is set.
        if (_focus < 0 || !IsOpenLevel(_focus)) _focus = _start >= 0 && _start < Levels.ChildCount && IsOpenLevel(_start) ? _start : FirstFocus();
        var input = Engine.Input;
        if (opening || MenuManager.popupType != PopUpTypes.Main.LevelChooser) { PlaceRing(); return; }
        if (input.GetKeyDown(Key.Right)) MoveTo(_focus + 1, true);
        else if (input.GetKeyDown(Key.Left)) MoveTo(_focus - 1, true);
        else if (input.GetKeyDown(Key.Down)) MoveTo(_focus + LevelList.Columns, false);
        else if (input.GetKeyDown(Key.Up)) MoveTo(_focus - LevelList.Columns, false);
        else if ((input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) && _focus >= 0) Levels.GetChild(_focus).Require<Button>().Click();
        PlaceRing();
    }

    private void MoveTo(int index, bool sideways)
    {
        if (index < 0 || index >= Levels.ChildCount) return;
        // A row down past the last open level stops on the last open one.
        if (!IsOpenLevel(index))
        {
            if (sideways) return;
            while (index > _focus && !IsOpenLevel(index)) index--;
            if (index == _focus) return;
        }
        _focus = index;
        List.ScrollTo(LevelList.PositionFor(_focus));
    }

    private int FirstFocus()
    {
        int last = -1;
        for (int i = 0; i < Levels.ChildCount; i++)
        {
            if (!IsOpenLevel(i)) continue;
            last = i;
            if (Levels.GetChild(i).GetChild(1).GetComponent<Engine.Animation.Animator>()?.CurrentState == "LevelSelectSparkleIdle") return i;
        }
        return last;
    }

    private bool IsOpenLevel(int index) => Levels.GetChild(index).GetComponent<Button>() is { Interactable: true };

    private void PlaceRing()
    {
        if (_focus < 0)
        {
            Ring.Alpha = 0;
            return;
        }
        var button = Levels.GetChild(_focus);
        Ring.AnchoredPosition = Levels.AnchoredPosition + button.AnchoredPosition;
        Ring.Alpha = button.Alpha;
    }
}
