/*
 * Stores battle outcomes as lines of JSON and loads them back, with one set of options for both
 * directions so that property names and enum words match.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zandrivel.Game;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>battles.jsonl: one JSON object a battle, in the order the battles were planned.</summary>
internal static class BattleLog
{
    public const string FileName = "battles.jsonl";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static void Write(string path, IEnumerable<BattleOutcome> outcomes)
    {
        // An existing file is replaced, and the fixed newline makes the line ends the same on
        // every system.
        using var writer = new StreamWriter(path, append: false);
        writer.NewLine = "\n";
        foreach (var outcome in outcomes) writer.WriteLine(JsonSerializer.Serialize(outcome, Json));
    }

    /// <summary>
    /// Empty lines are skipped; a malformed one throws. ToList reads to the end, so the file is
    /// closed on return.
    /// </summary>
    public static IReadOnlyList<BattleOutcome> Read(string path) =>
        File.ReadLines(path).Where(l => l.Length > 0).Select(l => JsonSerializer.Deserialize<BattleOutcome>(l, Json)!).ToList();
}
