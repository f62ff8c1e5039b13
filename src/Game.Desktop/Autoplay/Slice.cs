using System.Text.Json;

namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;

/// <summary>
/// slice.json: which part of which run a folder holds, so slices can be merged: the kind of run, the part and the
/// number of parts, the run's title and what its tables need (its stages and, for a campaign, its players). A run in
/// one piece is part 1 of 1.
/// </summary>
internal sealed record Slice(string Kind, int Part, int Parts, string Title, int FirstStage, int LastStage, int Players)
{
    public const string FileName = "slice.json";
    public const string Balance = "balance";
    public const string Campaign = "campaign";

    public static readonly JsonSerializerOptions Json = new(JsonLines.Json) { WriteIndented = true };

    /// <summary>The title of the slice's own report: the run's, and which part it is when there are several.</summary>
    public string ReportTitle => Parts == 1 ? Title : $"{Title}, slice {Part} of {Parts}";

    public void Write(string folder) => File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this, Json) + "\n");

    /// <summary>The slice a folder holds; null with <paramref name="error"/> when it has no readable one.</summary>
    public static Slice? Read(string folder, out string? error)
    {
        error = null;
        try
        {
            if (JsonSerializer.Deserialize<Slice>(File.ReadAllText(Path.Combine(folder, FileName)), Json) is { Kind: Balance or Campaign, Parts: >= 1 } slice
                && slice.Part >= 1 && slice.Part <= slice.Parts && slice.Title != null)
                return slice;
            error = $"{Path.Combine(folder, FileName)} does not name a slice of a run";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            error = $"cannot read {Path.Combine(folder, FileName)}: {e.Message}";
        }
        return null;
    }

    /// <summary>The part <paramref name="part"/> of <paramref name="parts"/> of <paramref name="count"/> things, as whole runs of them: [start, end).</summary>
    public static (int Start, int End) Range(int count, int part, int parts) =>
        ((int)((long)count * (part - 1) / parts), (int)((long)count * part / parts));
}
