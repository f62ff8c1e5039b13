namespace Zandrivel.Game.Core;

/// <summary>What loading a save had to mend: one entry per field, with the text it held and the value it now has.</summary>
public sealed class SaveRepairs
{
    /// <summary>The most mends logged one by one; a hostile text could otherwise fill the log with thousands.</summary>
    public const int MaxLines = 100;

    private readonly List<string> _lines = new();
    private int _more;

    /// <summary>One line per mended field, for the log, the mends past <see cref="MaxLines"/> counted in a last one.</summary>
    public IReadOnlyList<string> Lines => _more == 0 ? _lines : [.. _lines, $"and {_more} more mends"];

    public bool Any => _lines.Count > 0;

    /// <summary>Notes that <paramref name="field"/>, stored as <paramref name="stored"/>, was set to <paramref name="now"/>.</summary>
    public void Note(string field, string stored, string now, string why)
    {
        if (_lines.Count < MaxLines) _lines.Add($"{field}: {why}; it held '{Shorten(stored)}' and is now {now}");
        else _more++;
    }

    // A field's text is quoted in the log, so a runaway text is cut to a readable length.
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
