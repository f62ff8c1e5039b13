using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zandrivel.Game.Autoplay;

/// <summary>The autoplay's row files: one JSON object a line, in the order the rows were planned.</summary>
public static class JsonLines
{
    /// <summary>A balance run's file, a battle a row.</summary>
    public const string Battles = "battles.jsonl";
    /// <summary>A campaign's file, a battle of a simulated player a row.</summary>
    public const string Campaign = "campaign.jsonl";

    /// <summary>How the rows are written: camel-case names, enums as words.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static string Row<T>(T row) => JsonSerializer.Serialize(row, Json);

    public static void Write<T>(string path, IEnumerable<T> rows)
    {
        using var writer = new StreamWriter(path, append: false);
        writer.NewLine = "\n";
        foreach (var row in rows) writer.WriteLine(Row(row));
    }

    public static IReadOnlyList<T> Read<T>(string path) =>
        File.ReadLines(path).Where(l => l.Length > 0).Select(l => JsonSerializer.Deserialize<T>(l, Json)!).ToList();
}
