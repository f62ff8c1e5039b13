using System.Collections.Concurrent;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Zandrivel.Game;

/// <summary>
/// Reads a stored save text field by field, the way the serializer writes it: each record's members are child
/// elements matched by name in any order, unknown elements are ignored and a missing one keeps its default. A field
/// whose text cannot be read keeps its default too and is noted, so it costs that field and never the rest of the
/// save. Only a text that is no save at all (not XML, another root, a DTD, too long) is refused as a whole. The text
/// is outside input: no DTD, no external resolution, a size limit.
/// </summary>
public static class SaveReader
{
    /// <summary>Far above any real save (a few kilobytes), low enough that a runaway text cannot exhaust memory.</summary>
    public const int MaxCharacters = 1 << 20;

    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    /// <summary>The tree in <paramref name="text"/>, or none with the reason when the text is no save at all.</summary>
    public static DataGame? Read(string text, SaveRepairs repairs, out string? error)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(repairs);
        error = null;
        if (text.Length > MaxCharacters)
        {
            error = $"the text is {text.Length} characters long, more than the {MaxCharacters} a save may have";
            return null;
        }

        XElement root;
        try
        {
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Prohibit,
                XmlResolver = null,
                MaxCharactersInDocument = MaxCharacters,
            };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            root = XDocument.Load(reader).Root!;
        }
        catch (XmlException e)
        {
            error = e.Message;
            return null;
        }
        if (root.Name != nameof(DataGame))
        {
            error = $"the text holds <{root.Name.LocalName}>, not a saved game";
            return null;
        }

        var data = new DataGame();
        ReadRecord(data, root, "", repairs);
        if (Present(root.Element(nameof(DataGame.PlayerInfo))) is not { } player)
            repairs.Note(nameof(DataGame.PlayerInfo), "", "a new player record", "missing");
        else if (Present(player.Element(nameof(PlayerInfo.ListCharacter))) == null)
            repairs.Note($"{nameof(DataGame.PlayerInfo)}.{nameof(PlayerInfo.ListCharacter)}", "", "the starting heroes", "missing");
        return data;
    }

    private static void ReadRecord(object record, XElement element, string path, SaveRepairs repairs)
    {
        foreach (var member in MembersByType.GetOrAdd(record.GetType(), Members))
        {
            var field = path + member.Name;
            if (Present(element.Elements(member.Name).LastOrDefault()) is not { } child) continue;
            var type = member.Type;
            if (type == typeof(CharacterData[]))
            {
                member.Set(record, ReadHeroes(child, field, repairs));
            }
            else if (type.IsClass && type != typeof(string))
            {
                var nested = member.Get(record) ?? Activator.CreateInstance(type)!;
                ReadRecord(nested, child, field + ".", repairs);
                member.Set(record, nested);
            }
            else if (TryParse(type, child.Value, out var value))
            {
                member.Set(record, value);
            }
            else
            {
                repairs.Note(field, child.Value, Describe(member.Get(record)), "unreadable");
            }
        }
    }

    /// <summary>Every hero entry in order; an entry written as nil stays empty for the repair to fill.</summary>
    private static CharacterData?[] ReadHeroes(XElement list, string field, SaveRepairs repairs)
    {
        var entries = list.Elements(nameof(CharacterData)).ToList();
        var heroes = new CharacterData?[entries.Count];
        for (var i = 0; i < heroes.Length; i++)
        {
            if (Present(entries[i]) is not { } entry) continue;
            var hero = new CharacterData();
            ReadRecord(hero, entry, $"{field}[{i}].", repairs);
            heroes[i] = hero;
        }
        return heroes;
    }

    /// <summary>The element, unless it is missing or written as nil.</summary>
    private static XElement? Present(XElement? element) =>
        element == null || (string?)element.Attribute(Xsi + "nil") is "true" or "1" ? null : element;

    /// <summary>Reads a value as the serializer does: invariant, surrounding white space allowed.</summary>
    private static bool TryParse(Type type, string text, out object? value)
    {
        value = null;
        try
        {
            if (type == typeof(int)) value = XmlConvert.ToInt32(text);
            else if (type == typeof(long)) value = XmlConvert.ToInt64(text);
            else if (type == typeof(bool)) value = XmlConvert.ToBoolean(text);
            else if (type == typeof(float)) value = XmlConvert.ToSingle(text);
            return value != null;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }

    internal static string Describe(object? value) => value switch
    {
        null => "empty",
        bool b => XmlConvert.ToString(b),
        float f => XmlConvert.ToString(f),
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

    // The members the serializer writes: public fields, then public read-write properties, in declaration order.
    private static Member[] Members(Type type)
    {
        var members = new List<Member>();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            members.Add(new Member(f.Name, f.FieldType, f.GetValue, f.SetValue));
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p is { CanRead: true, CanWrite: true } && p.GetIndexParameters().Length == 0)
                members.Add(new Member(p.Name, p.PropertyType, p.GetValue, p.SetValue));
        return members.ToArray();
    }
}
