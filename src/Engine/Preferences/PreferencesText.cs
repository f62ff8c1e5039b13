using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Zandrivel.Engine;

/// <summary>
/// Reads the text of a preferences file key by key, so that one bad key costs that key alone: a number or
/// true/false where a text belongs is kept as its text, null, a list or an object is left out, a text with a broken
/// escape (a lone surrogate) is kept with the replacement character in its place, and a file whose structure is
/// broken is read line by line, one key a line as the game writes it. A byte-order mark and white space before the
/// object are accepted. Each mend or loss is noted.
/// </summary>
public static class PreferencesText
{
    private static readonly JsonReaderOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 8,
    };

    /// <summary>The values in <paramref name="bytes"/>; <paramref name="notes"/> gets one entry per key mended or lost.</summary>
    public static Dictionary<string, string> Read(ReadOnlySpan<byte> bytes, List<string> notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var found = new List<string>();
        if (TryObject(bytes, values, found, out var problem))
        {
            notes.AddRange(found);
            return values;
        }
        notes.Add($"not one JSON object ({problem}); read line by line");
        values.Clear();
        var number = 0;
        foreach (var raw in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            number++;
            var line = raw.Trim().TrimEnd(',');
            if (line.Length == 0 || line is "{" or "}" or "{}") continue;
            found.Clear();
            var one = new Dictionary<string, string>(StringComparer.Ordinal);
            if (!TryObject(Encoding.UTF8.GetBytes("{" + line + "}"), one, found, out _))
            {
                notes.Add($"line {number} unreadable, left out");
                continue;
            }
            notes.AddRange(found);
            foreach (var (key, value) in one) values[key] = value;
        }
        return values;
    }

    /// <summary>Reads one JSON object of keys; false with the reason when the text is no such object.</summary>
    private static bool TryObject(ReadOnlySpan<byte> bytes, Dictionary<string, string> values, List<string> notes, out string problem)
    {
        problem = "";
        var reader = new Utf8JsonReader(bytes, Options);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problem = "no object at the start";
                return false;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = Text(ref reader);
                reader.Read();
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        values[key] = Text(ref reader, key, notes);
                        break;
                    case JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False:
                        values[key] = Encoding.UTF8.GetString(reader.ValueSpan);
                        notes.Add($"key '{key}' held {values[key]}, not a text; kept as the text \"{values[key]}\"");
                        break;
                    case JsonTokenType.Null:
                        break;
                    default:
                        notes.Add($"key '{key}' held a {(reader.TokenType == JsonTokenType.StartArray ? "list" : "record")}, not a text; left out");
                        reader.Skip();
                        break;
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                problem = "something follows the object";
                return false;
            }
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static string Text(ref Utf8JsonReader reader) => Text(ref reader, null, null);

    /// <summary>A string token's text; one with a broken escape is decoded with the replacement character in its place.</summary>
    private static string Text(ref Utf8JsonReader reader, string? key, List<string>? notes)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            notes?.Add($"key '{key}' held a broken character; kept with a replacement character in its place");
            return Lenient(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan.ToArray());
        }
    }

    // Unescapes a string token by hand; whatever cannot stand as UTF-16 becomes U+FFFD.
    private static string Lenient(byte[] raw)
    {
        var chars = Encoding.UTF8.GetString(raw);
        var text = new StringBuilder(chars.Length);
        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i];
            if (c != '\\' || i + 1 >= chars.Length)
            {
                text.Append(c);
                continue;
            }
            var e = chars[++i];
            if (e == 'u' && i + 4 < chars.Length && ushort.TryParse(chars.AsSpan(i + 1, 4), System.Globalization.NumberStyles.HexNumber, null, out var code))
            {
                text.Append((char)code);
                i += 4;
                continue;
            }
            text.Append(e switch { 'n' => '\n', 'r' => '\r', 't' => '\t', 'b' => '\b', 'f' => '\f', _ => e });
        }
        return ReplaceLoneSurrogates(text.ToString());
    }

    private static string ReplaceLoneSurrogates(string text)
    {
        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) i++;
            else if (char.IsSurrogate(chars[i])) chars[i] = '\uFFFD';
        }
        return new string(chars);
    }
}
