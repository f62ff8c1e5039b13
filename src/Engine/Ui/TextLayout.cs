namespace Zandrivel.Engine;

/// <summary>A piece of one line in one colour, <see cref="X"/> pixels from the line's start.</summary>
public readonly record struct TextSegment(string Text, Color? Color, float X, float Width);

/// <summary>One laid-out line of a text.</summary>
public sealed class TextLine
{
    public List<TextSegment> Segments { get; } = new(1);
    public float Width { get; internal set; }
}

/// <summary>
/// Breaks coloured runs into lines at a pixel size: at line breaks always, and between words when wrapping to a
/// width. A word longer than the width gets a line of its own and overflows it.
/// </summary>
public sealed class TextLayout
{
    // Every line made so far: a new layout empties and reuses them in order. The first is made with the layout, so
    // laying out a one-line text the first time, as a banner appearing mid-fight does, allocates nothing.
    private readonly List<TextLine> _made = [new TextLine()];
    private readonly List<TextLine> _lines = new(1);

    public IReadOnlyList<TextLine> Lines => _lines;
    public float Width { get; private set; }

    public void Build(IReadOnlyList<TextRun> runs, float pixelSize, float maxWidth, bool wrap, IRenderBackend measure)
    {
        _lines.Clear();
        var line = NewLine();
        var space = measure.MeasureText(" ", pixelSize).X;
        var pendingSpaces = 0;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var s = run.Text;
            var i = 0;
            while (i < s.Length)
            {
                var c = s[i];
                if (c == '\n') { line = NewLine(); pendingSpaces = 0; i++; continue; }
                if (c == ' ') { pendingSpaces++; i++; continue; }
                var end = i;
                while (end < s.Length && s[end] != ' ' && s[end] != '\n') end++;
                var word = s[i..end];
                var w = measure.MeasureText(word, pixelSize).X;
                var gap = line.Segments.Count > 0 ? pendingSpaces * space : 0;
                if (wrap && line.Segments.Count > 0 && line.Width + gap + w > maxWidth)
                {
                    line = NewLine();
                    gap = 0;
                }
                Append(line, gap > 0 ? new string(' ', pendingSpaces) + word : word, run.Color, gap + w);
                pendingSpaces = 0;
                i = end;
            }
        }
        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++) widest = MathF.Max(widest, _lines[l].Width);
        Width = widest;
    }

    private TextLine NewLine()
    {
        if (_lines.Count == _made.Count) _made.Add(new TextLine());
        var line = _made[_lines.Count];
        line.Segments.Clear();
        line.Width = 0;
        _lines.Add(line);
        return line;
    }

    // Neighbouring words of one colour are drawn as one piece.
    private static void Append(TextLine line, string text, Color? color, float width)
    {
        var segs = line.Segments;
        if (segs.Count > 0 && segs[^1].Color == color)
        {
            var last = segs[^1];
            segs[^1] = last with { Text = last.Text + text, Width = last.Width + width };
        }
        else segs.Add(new TextSegment(text, color, line.Width, width));
        line.Width += width;
    }
}
