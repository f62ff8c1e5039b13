using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// Reads the fields of one JSON object of a content file. Every field asked for must be there, of the right kind and
/// within range: a number asked for with no range of its own within ±<see cref="SaneLimit"/>, a point within the
/// area given. Anything else stops with a <see cref="ContentException"/> naming the file and the field's path.
/// </summary>
public sealed class ContentReader
{
    /// <summary>The largest size any number of the content may have: far beyond every real one (about a thousand).</summary>
    public const int SaneLimit = 1_000_000;

    private readonly string _file;
    private readonly JsonElement _element;
    private readonly string _path;

    private ContentReader(string file, JsonElement element, string path)
    {
        _file = file;
        _element = element;
        _path = path;
    }

    /// <summary>The top object of a file's text; <paramref name="file"/> is the name used in messages.</summary>
    public static ContentReader Parse(string file, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException($"{file}: not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        var root = document.RootElement.Clone();
        document.Dispose();
        if (root.ValueKind != JsonValueKind.Object) throw new ContentException($"{file}: the file must hold one JSON object");
        return new ContentReader(file, root, "");
    }

    /// <summary>
    /// Reads the file at <paramref name="relativePath"/> under <paramref name="folder"/>; messages name it by that
    /// relative path. A missing or unreadable file is reported like a bad field.
    /// </summary>
    public static ContentReader Load(string folder, string relativePath)
    {
        var path = System.IO.Path.Combine(folder, relativePath);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"{relativePath}: the file is missing from {folder}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{relativePath}: cannot be read from {path}: {e.Message}", e);
        }
        return Parse(relativePath, text);
    }

    /// <summary>The file this reader reads, as messages name it.</summary>
    public string FileName => _file;

    public ContentReader Object(string name)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.Object) throw Fail(name, "must be an object");
        return new ContentReader(_file, value, PathOf(name));
    }

    public float Number(string name, float min = -SaneLimit, float max = SaneLimit)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
            throw Fail(name, "must be a number");
        if (number < min || number > max) throw Fail(name, $"{Range(Show(min), Show(max), min == -SaneLimit, max == SaneLimit, number < min)}, not {Show(number)}");
        return number;
    }

    public int Integer(string name, int min = -SaneLimit, int max = SaneLimit)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number)) throw Fail(name, "must be a whole number");
        if (number < min || number > max) throw Fail(name, $"{Range(min.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture), min == -SaneLimit, max == SaneLimit, number < min)}, not {number}");
        return number;
    }

    /// <summary>A text that is not empty.</summary>
    public string Text(string name)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.String) throw Fail(name, "must be a text");
        var text = value.GetString()!;
        if (text.Trim().Length == 0) throw Fail(name, "must not be empty");
        return text;
    }

    /// <summary>A list of exactly <paramref name="count"/> texts, none empty.</summary>
    public IReadOnlyList<string> Texts(string name, int count)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count) throw Fail(name, $"must be a list of {count} texts");
        return TextsOf(name, value, $"must be a list of {count} texts, none empty");
    }

    /// <summary>A list of at least <paramref name="minCount"/> texts, none empty.</summary>
    public IReadOnlyList<string> TextList(string name, int minCount)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < minCount) throw Fail(name, $"must be a list of at least {minCount} texts");
        return TextsOf(name, value, "must be a list of texts, none empty");
    }

    private List<string> TextsOf(string name, JsonElement array, string problem)
    {
        var texts = new List<string>(array.GetArrayLength());
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || item.GetString()!.Trim().Length == 0) throw Fail(name, problem);
            texts.Add(item.GetString()!);
        }
        return texts;
    }

    /// <summary>A colour as "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Color(string name)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.String || !Engine.Color.TryParseHex(value.GetString(), out var color))
            throw Fail(name, "must be a colour written #RRGGBB or #RRGGBBAA");
        return color;
    }

    /// <summary>Two numbers, [x, y], each within ±<see cref="SaneLimit"/>.</summary>
    public Vector2 Pair(string name)
    {
        var value = Field(name);
        if (!TryPair(value, out var pair)) throw Fail(name, "must be two numbers, [x, y]");
        if (!Sane(pair)) throw Fail(name, $"must be two numbers from {-SaneLimit} to {SaneLimit}, not {Show(pair)}");
        return pair;
    }

    /// <summary>A point, [x, y], inside <paramref name="area"/> (its edges included).</summary>
    public Vector2 Point(string name, Rect area)
    {
        var point = Pair(name);
        if (!Inside(point, area)) throw Fail(name, $"must lie {Describe(area)}, not at {Show(point)}");
        return point;
    }

    /// <summary>A width and a height, both above 0 and at most <paramref name="max"/>.</summary>
    public Vector2 Size(string name, float max = SaneLimit)
    {
        var size = Pair(name);
        if (!(size.X > 0) || !(size.Y > 0)) throw Fail(name, "must be a width and a height above 0");
        if (size.X > max || size.Y > max) throw Fail(name, $"must be a width and a height of at most {Show(max)}, not {Show(size)}");
        return size;
    }

    /// <summary>Whether the field is there (and not null); for optional parts of a file.</summary>
    public bool Has(string name) => _element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;

    public bool Flag(string name)
    {
        var value = Field(name);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(name, "must be true or false"),
        };
    }

    /// <summary>One of the enumeration's names, written exactly.</summary>
    public T Choice<T>(string name) where T : struct, Enum
    {
        var text = Text(name);
        if (Enum.GetNames<T>().Contains(text, StringComparer.Ordinal)) return Enum.Parse<T>(text);
        throw Fail(name, $"must be one of {string.Join(", ", Enum.GetNames<T>())}, not \"{text}\"");
    }

    /// <summary>A list of objects; each reader names its place, as in <c>waves[2].enemies[0]</c>.</summary>
    public IReadOnlyList<ContentReader> Objects(string name, int minCount = 0)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.Array) throw Fail(name, "must be a list of objects");
        if (value.GetArrayLength() < minCount) throw Fail(name, $"must hold at least {minCount} entr{(minCount == 1 ? "y" : "ies")}");
        var list = new List<ContentReader>();
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            var path = $"{PathOf(name)}[{i++}]";
            if (item.ValueKind != JsonValueKind.Object) throw new ContentException($"{_file}: field \"{path}\" must be an object");
            list.Add(new ContentReader(_file, item, path));
        }
        return list;
    }

    /// <summary>The named members of an object field, in file order.</summary>
    public IReadOnlyList<(string Name, ContentReader Reader)> Entries(string name)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.Object) throw Fail(name, "must be an object");
        return value.EnumerateObject().Select(p => (p.Name, new ContentReader(_file, p.Value, $"{PathOf(name)}.{p.Name}"))).ToList();
    }

    /// <summary>A list of [x, y] points, each within ±<see cref="SaneLimit"/>.</summary>
    public IReadOnlyList<Vector2> Pairs(string name) => Points(name, Rect.MinMax(-SaneLimit, -SaneLimit, SaneLimit, SaneLimit));

    /// <summary>A list of [x, y] points, each inside <paramref name="area"/> (its edges included).</summary>
    public IReadOnlyList<Vector2> Points(string name, Rect area)
    {
        var value = Field(name);
        if (value.ValueKind != JsonValueKind.Array) throw Fail(name, "must be a list of [x, y] points");
        var points = new List<Vector2>();
        foreach (var item in value.EnumerateArray())
        {
            if (!TryPair(item, out var point)) throw Fail(name, "must be a list of [x, y] points");
            if (!Inside(point, area)) throw Fail($"{name}[{points.Count}]", $"must lie {Describe(area)}, not at {Show(point)}");
            points.Add(point);
        }
        return points;
    }

    private static bool TryPair(JsonElement value, out Vector2 pair)
    {
        pair = default;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2
            || value[0].ValueKind != JsonValueKind.Number || value[1].ValueKind != JsonValueKind.Number
            || !value[0].TryGetSingle(out var x) || !value[1].TryGetSingle(out var y) || !float.IsFinite(x) || !float.IsFinite(y))
            return false;
        pair = new Vector2(x, y);
        return true;
    }

    private static bool Sane(Vector2 pair) => MathF.Abs(pair.X) <= SaneLimit && MathF.Abs(pair.Y) <= SaneLimit;

    private static bool Inside(Vector2 p, Rect area) => p.X >= area.XMin && p.X <= area.XMax && p.Y >= area.YMin && p.Y <= area.YMax;

    private static string Describe(Rect area) =>
        $"within x from {Show(area.XMin)} to {Show(area.XMax)} and y from {Show(area.YMin)} to {Show(area.YMax)}";

    private static string Show(Vector2 p) => $"[{Show(p.X)}, {Show(p.Y)}]";

    /// <summary>A list of at least <paramref name="minCount"/> numbers, each from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public IReadOnlyList<float> Numbers(string name, int minCount, float min, float max)
    {
        var value = Field(name);
        var problem = $"must be a list of at least {minCount} numbers from {Show(min)} to {Show(max)}";
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < minCount) throw Fail(name, problem);
        var numbers = new List<float>(value.GetArrayLength());
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out var number) || !float.IsFinite(number) || number < min || number > max)
                throw Fail(name, problem);
            numbers.Add(number);
        }
        return numbers;
    }

    /// <summary>The file name and field path used in messages, for checks made outside this reader.</summary>
    public ContentException Problem(string name, string problem) => Fail(name, problem);

    private JsonElement Field(string name) =>
        _element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : throw Fail(name, "is missing");

    private string PathOf(string name) => _path.Length == 0 ? name : $"{_path}.{name}";

    private ContentException Fail(string name, string problem) => new($"{_file}: field \"{PathOf(name)}\" {problem}");

    // The bound of a field's own is named alone; a value past the sane limit names both ends.
    private static string Range(string min, string max, bool saneMin, bool saneMax, bool below) =>
        below && saneMax ? $"must be at least {min}" : !below && saneMin ? $"must be at most {max}" : $"must be from {min} to {max}";

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
