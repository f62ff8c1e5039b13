namespace Zandrivel.Game;

/// <summary>What loading a save had to mend: one entry per field, with the text it held and the value it now has.</summary>
public sealed class SaveRepairs
{
    private readonly List<string> _lines = new();

    /// <summary>One line per mended field, for the log.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public bool Any => _lines.Count > 0;

    /// <summary>Notes that <paramref name="field"/>, stored as <paramref name="stored"/>, was set to <paramref name="now"/>.</summary>
    public void Note(string field, string stored, string now, string why) =>
        _lines.Add($"{field}: {why}; it held '{Shorten(stored)}' and is now {now}");

    // A field's text is quoted in the log, so a runaway text is cut to a readable length.
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
