namespace Zorbel.Engine.Text;

/// <summary>
/// Breaks text into lines no wider than a maximum, measuring through an <see cref="IFontBackend"/>:
/// explicit newlines always break; otherwise lines break at the last allowed place
/// (<see cref="LineBreakRules"/>) before the edge, or inside a word that alone is too wide.
/// Reusable: building again reuses the line list.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();

    public IReadOnlyList<TextLine> Lines => _lines;

    public float FontSize { get; private set; }

    /// <summary>Distance between baselines (font line height times the spacing).</summary>
    public float LineHeight { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public float Height => _lines.Count * LineHeight;

    /// <summary>Whether some word had to be cut because it alone was wider than the maximum.</summary>
    public bool HasForcedBreak { get; private set; }

    /// <summary>Lays out <paramref name="text"/>; <paramref name="maxWidth"/> = infinity breaks only at newlines.</summary>
    public void Build(string text, float fontSize, bool bold, float maxWidth, float lineSpacing, IFontBackend font)
    {
        _lines.Clear();
        FontSize = fontSize;
        LineHeight = font.LineHeight(fontSize) * lineSpacing;
        Width = 0;
        HasForcedBreak = false;
        if (text.Length == 0) return;
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            BreakParagraph(text, start, end, fontSize, bold, maxWidth, font);
            if (newline < 0) break;
            start = newline + 1;
        }
    }

    private void BreakParagraph(string text, int start, int end, float size, bool bold, float maxWidth, IFontBackend font)
    {
        // A carriage return before the newline is not content.
        if (end > start && text[end - 1] == '\r') end--;
        if (start == end)
        {
            _lines.Add(new TextLine(start, 0, 0));
            return;
        }
        var pos = start;
        while (pos < end)
        {
            var lineStart = pos;
            var width = 0f;
            var breakEnd = -1;
            var breakNext = -1;
            var lineEnd = end;
            var next = end;
            for (var i = pos; i < end; i++)
            {
                var c = text[i];
                var advance = font.MeasureWidth(text.AsSpan(i, 1), size, bold);
                if (c == ' ')
                {
                    // Spaces may hang past the edge; the line can end before them.
                    breakEnd = i;
                    breakNext = i + 1;
                    width += advance;
                    continue;
                }
                if (i > lineStart && text[i - 1] != ' ' && LineBreakRules.CanBreakBetween(text[i - 1], c))
                {
                    breakEnd = i;
                    breakNext = i;
                }
                if (width + advance > maxWidth && i > lineStart)
                {
                    if (breakEnd > lineStart)
                    {
                        lineEnd = breakEnd;
                        next = breakNext;
                    }
                    else
                    {
                        lineEnd = next = i;
                        HasForcedBreak = true;
                    }
                    break;
                }
                width += advance;
            }
            AddLine(text, lineStart, lineEnd, size, bold, font);
            pos = next;
            while (pos < end && text[pos] == ' ') pos++;
        }
    }

    private void AddLine(string text, int start, int end, float size, bool bold, IFontBackend font)
    {
        while (end > start && text[end - 1] == ' ') end--;
        var w = font.MeasureWidth(text.AsSpan(start, end - start), size, bold);
        _lines.Add(new TextLine(start, end - start, w));
        if (w > Width) Width = w;
    }
}
