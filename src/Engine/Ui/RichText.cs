using System.Text;

namespace Zandrivel.Engine;

/// <summary>A stretch of text in one colour; no colour means the text's own.</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>
/// Reads the colour markup of interface texts: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a plain colour name)
/// up to <c>&lt;/color&gt;</c>, nestable. Bold and italic tags are accepted and dropped; anything else that looks
/// like a tag is shown as it is written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new Color(1f, 0.647f, 0f),
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    // Kept between calls so that laying out a changed text makes no garbage beyond its runs' strings.
    [ThreadStatic] private static List<Color>? _stack;
    [ThreadStatic] private static StringBuilder? _current;

    public static void Parse(string text, List<TextRun> into)
    {
        into.Clear();
        // Most texts carry no markup: one run, the text itself.
        if (!text.Contains('<'))
        {
            if (text.Length > 0) into.Add(new TextRun(text, null));
            return;
        }
        var stack = _stack ??= new List<Color>();
        var current = _current ??= new StringBuilder();
        stack.Clear();
        current.Clear();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            var close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { current.Append(c); i++; continue; }
            var tag = text.AsSpan(i + 1, close - i - 1);
            if (TryColorTag(tag, out var color))
            {
                Flush(current, stack, into);
                stack.Add(color);
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
            {
                Flush(current, stack, into);
                stack.RemoveAt(stack.Count - 1);
            }
            else if (!IsStyleTag(tag))
            {
                current.Append(c);
                i++;
                continue;
            }
            i = close + 1;
        }
        Flush(current, stack, into);
    }

    private static void Flush(StringBuilder current, List<Color> stack, List<TextRun> into)
    {
        if (current.Length == 0) return;
        into.Add(new TextRun(current.ToString(), stack.Count > 0 ? stack[^1] : null));
        current.Clear();
    }

    private static bool TryColorTag(ReadOnlySpan<char> tag, out Color color)
    {
        color = Color.White;
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        var value = tag[6..].Trim().Trim('"');
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        return Names.TryGetValue(value.ToString(), out color);
    }

    private static bool IsStyleTag(ReadOnlySpan<char> tag) =>
        tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase) ||
        tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase);
}
