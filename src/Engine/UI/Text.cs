namespace PattyRush.Engine.UI;

/// <summary>A line or block of text; with <see cref="RichText"/> the colour, size, bold and italic tags are honoured.</summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private readonly List<TextRun> _runs = [];
    private bool _dirty = true;

    public Text() => RaycastTarget = false;
    public Text(string value, float size = 48) : this() { _value = value; FontSize = size; }

    public string Value
    {
        get => _value;
        set { if (value == _value) return; _value = value ?? ""; _dirty = true; Version++; }
    }

    public float FontSize { get; set; } = 48;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool RichText { get; set; } = true;
    public bool Bold { get; set; } = true;
    /// <summary>Shrinks the text to fit the node's box when it is bigger, never below a readable size (see <see cref="TextLayout"/>).</summary>
    public bool ShrinkToFit { get; set; } = true;
    /// <summary>Lets a text too wide for its box break into lines at spaces, when the box is tall enough for two.</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Draws the letters as capitals (titles and button captions); the value keeps its own casing.</summary>
    public bool Capitals { get; set; }
    /// <summary>The texts this one is drawn at one size with (a row of captions), or null.</summary>
    public TextSizeGroup? SizeGroup { get; set; }
    /// <summary>The lines and scale the renderer last laid this text out with.</summary>
    public TextLayout Layout { get; } = new();
    /// <summary>Rises whenever the value changes (renderers cache layouts by it).</summary>
    public int Version { get; private set; }

    /// <summary>The text split into runs of one style; parsed again only after a change.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_dirty)
            {
                _runs.Clear();
                // Text without tags (clocks, scores) is one run of the value itself: changing it allocates nothing.
                if (RichText && _value.Contains('<')) UI.RichText.Parse(_value, _runs);
                else _runs.Add(new TextRun(_value, null, null, false, false));
                _dirty = false;
            }
            return _runs;
        }
    }
}
