using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Zandrivel.Game.Core;

/// <summary>
/// Reads the stored run history entry by entry, as outside input: each field checked against what a battle can hold.
/// A number beyond its range becomes the nearest sound one; an entry without a known hero, result, stage, time or end
/// is dropped. Each mend or drop is noted; only a text that is not a list at all is refused as a whole.
/// </summary>
public static class RunRecordReader
{
    /// <summary>The longest a recorded battle may last: a week of battle time, far beyond any real one.</summary>
    public const float MaxSeconds = 7 * 24 * 3600;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8 };

    /// <summary>The battles in <paramref name="json"/>, or none with <paramref name="problem"/> when it holds no list.</summary>
    public static List<RunRecord>? Read(ReadOnlyMemory<byte> json, List<string> notes, out string problem)
    {
        ArgumentNullException.ThrowIfNull(notes);
        problem = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            problem = $"unreadable ({e.Message})";
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                problem = "not a list of battles";
                return null;
            }
            var runs = new List<RunRecord>();
            var i = 0;
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                var run = Entry(entry, $"battle {i++}", notes);
                if (run != null) runs.Add(run);
            }
            return runs;
        }
    }

    /// <summary>A battle held within what the game writes: the one place both reading and writing pass through.</summary>
    public static RunRecord Sound(RunRecord run, string name, List<string> notes)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(notes);
        var seconds = run.Seconds;
        if (float.IsNaN(seconds))
        {
            notes.Add($"{name}: seconds is not a number; it is now 0");
            seconds = 0;
        }
        return run with
        {
            Seconds = Within(name, "seconds", seconds, 0, MaxSeconds, notes),
            Kills = Within(name, "kills", run.Kills, 0, int.MaxValue, notes),
            Gold = Within(name, "gold", run.Gold, 0, int.MaxValue, notes),
        };
    }

    private static RunRecord? Entry(JsonElement entry, string name, List<string> notes)
    {
        if (entry.ValueKind != JsonValueKind.Object) return Drop(name, "not a battle", notes);
        var stage = Whole(entry, "stage");
        if (stage is not { } s || s < 0 || s > SaveLimits.MaxCurrentLevel) return Drop(name, $"no stage ({Show(entry, "stage")})", notes);
        var hero = Whole(entry, "hero");
        if (hero is not { } h || h < 0 || h >= MyConst.MAX_CHARACTER) return Drop(name, $"no hero of the game ({Show(entry, "hero")})", notes);
        if (Result(entry) is not { } result) return Drop(name, $"no known result ({Show(entry, "result")})", notes);
        if (Field(entry, "seconds") is not { ValueKind: JsonValueKind.Number } seconds || !seconds.TryGetDouble(out var time) || double.IsNaN(time))
            return Drop(name, $"no battle time ({Show(entry, "seconds")})", notes);
        if (Field(entry, "ended") is not { ValueKind: JsonValueKind.String } ended || !ended.TryGetDateTime(out var end))
            return Drop(name, $"no end date ({Show(entry, "ended")})", notes);
        var kills = Whole(entry, "kills") ?? Missing(name, "kills", notes);
        var gold = Whole(entry, "gold") ?? Missing(name, "gold", notes);
        var wide = new RunRecord((int)s, (int)h, result, (float)Within(name, "seconds", time, 0, MaxSeconds, notes),
            Narrow(name, "kills", kills, notes), Narrow(name, "gold", gold, notes), end);
        return Sound(wide, name, notes);
    }

    private static JsonElement? Field(JsonElement entry, string name)
    {
        foreach (var property in entry.EnumerateObject())
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase)) return property.Value;
        return null;
    }

    /// <summary>A whole number, however large, held as a long at the nearest; none when the field is no whole number.</summary>
    private static long? Whole(JsonElement entry, string name)
    {
        if (Field(entry, name) is not { ValueKind: JsonValueKind.Number } value) return null;
        if (value.TryGetInt64(out var whole)) return whole;
        return value.TryGetDouble(out var d) && double.IsFinite(d) && Math.Floor(d) == d ? (long)Math.Clamp(d, long.MinValue, long.MaxValue) : null;
    }

    // The result by its name, or by its number as an older writer could have put it.
    private static RunResult? Result(JsonElement entry) => Field(entry, "result") switch
    {
        { ValueKind: JsonValueKind.String } text when Enum.GetNames<RunResult>().FirstOrDefault(n =>
            string.Equals(n, text.GetString(), StringComparison.OrdinalIgnoreCase)) is { } known => Enum.Parse<RunResult>(known),
        { ValueKind: JsonValueKind.Number } number when number.TryGetInt32(out var n) && Enum.IsDefined((RunResult)n) => (RunResult)n,
        _ => null,
    };

    private static long Missing(string name, string field, List<string> notes)
    {
        notes.Add($"{name}: {field} is missing or not a whole number; it is now 0");
        return 0;
    }

    private static int Narrow(string name, string field, long value, List<string> notes) =>
        (int)Within(name, field, value, int.MinValue, int.MaxValue, notes);

    private static T Within<T>(string name, string field, T value, T min, T max, List<string> notes) where T : INumber<T>
    {
        var near = T.Clamp(value, min, max);
        if (near != value) notes.Add($"{name}: {field} {Show(value)} is out of range; it is now {Show(near)}");
        return near;
    }

    private static RunRecord? Drop(string name, string why, List<string> notes)
    {
        notes.Add($"{name}: {why}; it is left out");
        return null;
    }

    private static string Show(JsonElement entry, string field) =>
        Field(entry, field) is { } value ? Shorten(value.GetRawText()) : "missing";

    private static string Show<T>(T value) where T : INumber<T> => Shorten(value.ToString(null, CultureInfo.InvariantCulture));

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
