using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zandrivel.Game.Services;

/// <summary>Plain arrays from parsed JSON arrays.</summary>
public static class JSONUtils
{
    /// <summary>Each element as a whole number: numbers are truncated, numeric texts parsed, anything else 0.</summary>
    public static int[] ToIntArray(JsonNode node) => AsArray(node).Select(ReadInt).ToArray();

    /// <summary>Each element as text: strings as they are, other values as their JSON text, null as empty.</summary>
    public static string[] ToStrArray(JsonNode node) => AsArray(node).Select(ReadString).ToArray();

    private static JsonArray AsArray(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node as JsonArray ?? throw new ArgumentException($"expected a JSON array, got {node.GetValueKind()}", nameof(node));
    }

    private static int ReadInt(JsonNode? element)
    {
        if (element is not JsonValue value) return 0;
        return value.GetValueKind() switch
        {
            JsonValueKind.Number => (int)Math.Clamp(Math.Truncate(value.GetValue<double>()), int.MinValue, int.MaxValue),
            JsonValueKind.String when int.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => 0,
        };
    }

    private static string ReadString(JsonNode? element) => element switch
    {
        null => "",
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        _ => element.ToJsonString(),
    };
}
