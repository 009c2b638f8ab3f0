/*
 * Splits marked-up text into runs of uniform style in one left-to-right scan. Parse gathers plain
 * characters and hands each bracketed piece to TryApply, which flushes the gathered text in the
 * old style before it changes the style state. That state lives for one call, so an unclosed tag
 * lasts to the end of its text. Strip reuses the parser and keeps only the text of the runs.
 */
using System.Text;

namespace PattyRush.Engine.UI;

/// <summary>A piece of text in one style; null colour or size means the text's own.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size, bool Bold, bool Italic);

/// <summary>
/// Parses the rich-text tags &lt;color=name&gt;, &lt;color=#rrggbbaa&gt;, &lt;size=n&gt;, &lt;b&gt; and &lt;i&gt;.
/// Tags nest; anything that is not a known tag stays as text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it.
    /// </summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0, italic = 0;
        var current = new StringBuilder();

        void Flush()
        {
            // Adjacent tags have no text between them and must not produce empty runs.
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0, italic > 0));
            current.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    string tag = text.Substring(i + 1, close - i - 1);
                    if (TryApply(tag, colors, sizes, ref bold, ref italic, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A rejected bracket is kept as a single character and the scan resumes right after
            // it, so a valid tag inside a rejected one still applies.
            current.Append(text[i]);
            i++;
        }
        Flush();
    }

    private static bool TryApply(string tag, Stack<Color> colors, Stack<float> sizes, ref int bold, ref int italic, Action flush)
    {
        // Bold and italic are depth counters, and colours and sizes have separate stacks, so tags
        // of different kinds may close in any order. A closing tag with nothing open fails its
        // guard, matches nothing further down and stays as text.
        switch (tag)
        {
            case "b": flush(); bold++; return true;
            case "/b" when bold > 0: flush(); bold--; return true;
            case "i": flush(); italic++; return true;
            case "/i" when italic > 0: flush(); italic--; return true;
            case "/color" when colors.Count > 0: flush(); colors.Pop(); return true;
            case "/size" when sizes.Count > 0: flush(); sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = tag[6..].Trim('"');
            var color = value.StartsWith('#') ? Color.FromHex(value) : Color.FromName(value);
            // Rejected before the flush, so an unknown colour leaves the gathered text and the
            // stacks untouched.
            if (color is null) return false;
            flush();
            colors.Push(color.Value);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal) &&
            float.TryParse(tag[5..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var size))
        {
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }

    /// <summary>The text with every recognised tag removed (for plain log files).</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }
}
