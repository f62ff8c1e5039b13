using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Zandrivel.Game.Core;

/// <summary>
/// Reads a stored save text field by field, the way the serializer writes it: each record's members are child
/// elements matched by name in any order, and unknown elements are ignored. Every way a field can go wrong costs that
/// field alone and is noted: missing or written as nil (the default stays), in another letter case or a namespace,
/// moved into another record, written more than once (the first readable one wins), unreadable (the default stays),
/// or beyond its type's range (the nearest value it can hold). Heroes are matched by their <c>Id</c>, not their
/// place. Only a text that is no save at all (not XML, another root, too long) is refused as a whole.
/// </summary>
public static class SaveReader
{
    /// <summary>Far above any real save (a few kilobytes), low enough that a runaway text cannot exhaust memory.</summary>
    public const int MaxCharacters = 1 << 20;

    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();
    private const string HeroListField = $"{nameof(DataGame.PlayerInfo)}.{nameof(PlayerInfo.ListCharacter)}";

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
        if (SaveXml.Parse(text, out error) is not { } root) return null;
        if (!Matches(root, nameof(DataGame)))
        {
            error = $"the text holds <{root.Name.LocalName}>, not a saved game";
            return null;
        }
        if (root.Name != nameof(DataGame))
            repairs.Note(nameof(DataGame), Show(root), "read as <DataGame>", "the root written under another name");

        var data = new DataGame();
        new Reading(root, repairs).Record(data, root, "", recordMissing: false);
        return data;
    }

    /// <summary>One text's reading: the root to look for moved fields in, and the notes.</summary>
    private sealed class Reading(XElement root, SaveRepairs repairs)
    {
        public void Record(object record, XElement element, string path, bool recordMissing)
        {
            if (Loose(element) is { Length: > 0 } loose)
                repairs.Note(path.TrimEnd('.'), loose, "left out", "text among the fields");
            var inHero = path.StartsWith(HeroListField + "[", StringComparison.Ordinal);
            foreach (var member in MembersByType.GetOrAdd(record.GetType(), Members))
            {
                var field = path + member.Name;
                var inPlace = element.Elements().Where(e => Matches(e, member.Name)).ToList();
                // A hero's fields are looked for in its own entry only: another hero's would be that hero's.
                var elsewhere = inHero ? [] : root.Descendants().Where(e => Matches(e, member.Name) && e.Parent != element && !InHeroList(e));
                if (Take(record, member, field, inPlace, elsewhere)) continue;
                if (inPlace.Count == 0 && !recordMissing) repairs.Note(field, "", Describe(member.Get(record)), "missing");
                // A record not to be had keeps its defaults, save for its fields found moved elsewhere.
                if (IsRecord(member.Type) && member.Get(record) is { } fresh)
                    Record(fresh, new XElement(member.Name), field + ".", recordMissing: true);
            }
        }

        /// <summary>
        /// Reads the first usable of the member's elements, its own place first, and notes how it was found and what
        /// was passed over; answers whether any was usable.
        /// </summary>
        private bool Take(object record, Member member, string field, List<XElement> inPlace, IEnumerable<XElement> elsewhere)
        {
            foreach (var (element, moved) in inPlace.Select(e => (e, false)).Concat(elsewhere.Select(e => (e, true))))
            {
                var why = Unusable(element) ?? Use(record, member, field, element);
                if (why != null)
                {
                    if (!moved) repairs.Note(field, Show(element), Describe(member.Get(record)), why);
                    continue;
                }
                if (moved) repairs.Note(field, Show(element), "read from there", $"found in <{element.Parent!.Name.LocalName}>");
                else if (element.Name != member.Name) repairs.Note(field, Show(element), "read as it is", "written under another name");
                if (inPlace.Count > 1) repairs.Note(field, $"{inPlace.Count} entries", "the first readable one", "written more than once");
                return true;
            }
            return false;
        }

        /// <summary>Reads one element into the member; answers why it could not, or none.</summary>
        private string? Use(object record, Member member, string field, XElement element)
        {
            var type = member.Type;
            if (type == typeof(CharacterData[]))
            {
                member.Set(record, Heroes(element, field));
                return null;
            }
            if (IsRecord(type))
            {
                var nested = Activator.CreateInstance(type)!;
                Record(nested, element, field + ".", recordMissing: false);
                member.Set(record, nested);
                return null;
            }
            if (element.HasElements) return element.Descendants().Any(SaveXml.IsTooDeep) ? "nested too deep to be read" : "holds elements, not a value";
            if (!TryParse(type, element.Value, out var value, out var clamped)) return "unreadable";
            member.Set(record, value);
            if (clamped) repairs.Note(field, element.Value, Describe(value), "beyond what the field can hold");
            return null;
        }

        /// <summary>
        /// The heroes by their <c>Id</c>: each at its own place, the first of two with one <c>Id</c> kept; an entry
        /// whose <c>Id</c> is no hero's takes its own place in the list when no other hero has it. Empty places stay
        /// empty for the repair to fill.
        /// </summary>
        private CharacterData?[] Heroes(XElement list, string field)
        {
            var entries = list.Elements().Where(e => Matches(e, nameof(CharacterData))).ToList();
            var read = new CharacterData?[entries.Count];
            var highest = -1;
            for (var i = 0; i < entries.Count; i++)
            {
                if (Unusable(entries[i]) is { } why)
                {
                    repairs.Note($"{field}[{i}]", Show(entries[i]), "left out", why);
                    continue;
                }
                var hero = new CharacterData { Id = -1 };
                Record(hero, entries[i], $"{field}[{i}].", recordMissing: false);
                read[i] = hero;
                if (IsHero(hero.Id)) highest = Math.Max(highest, hero.Id);
            }

            var heroes = new CharacterData?[Math.Max(entries.Count, highest + 1)];
            for (var i = 0; i < read.Length; i++)
            {
                if (read[i] is not { } hero || !IsHero(hero.Id)) continue;
                if (heroes[hero.Id] != null)
                    repairs.Note($"{field}[{i}]", $"Id {hero.Id}", "left out", "a second record of the same hero; the first is kept");
                else
                {
                    heroes[hero.Id] = hero;
                    if (hero.Id != i) repairs.Note($"{field}[{i}]", $"Id {hero.Id}", $"read as hero {hero.Id}", "written out of place");
                }
            }
            for (var i = 0; i < read.Length; i++)
            {
                if (read[i] is not { } hero || IsHero(hero.Id)) continue;
                if (heroes[i] == null) heroes[i] = hero;
                else repairs.Note($"{field}[{i}]", $"Id {hero.Id}", "left out", "names no hero, and its place is another hero's");
            }
            return heroes;
        }

        private static bool IsHero(int id) => id >= 0 && id < MyConst.MAX_CHARACTER;

        private static bool InHeroList(XElement element) =>
            element.Ancestors().Any(a => Matches(a, nameof(PlayerInfo.ListCharacter)));
    }

    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !type.IsArray;

    /// <summary>Why an element cannot stand for its field at all: written as nil, or nested too deep to be read.</summary>
    private static string? Unusable(XElement element)
    {
        if ((string?)element.Attribute(Xsi + "nil") is { } nil && nil.Trim() is "true" or "1") return "written as nil";
        return SaveXml.IsTooDeep(element) ? "nested too deep to be read" : null;
    }

    /// <summary>The element bears the member's name, in any letter case and any namespace.</summary>
    private static bool Matches(XElement element, string name) =>
        string.Equals(element.Name.LocalName, name, StringComparison.OrdinalIgnoreCase);

    // Text written straight into a record, beside its fields.
    private static string Loose(XElement element) =>
        string.Concat(element.Nodes().OfType<XText>().Select(t => t.Value)).Trim();

    private static string Show(XElement element)
    {
        var name = element.Name.NamespaceName.Length == 0 ? element.Name.LocalName : $"{{{element.Name.NamespaceName}}}{element.Name.LocalName}";
        return element.HasElements || SaveXml.IsTooDeep(element) ? $"<{name}>…" : $"<{name}>{element.Value}";
    }

    /// <summary>
    /// Reads a value as the serializer does: invariant, surrounding white space allowed. A whole number or a float
    /// beyond what its type holds becomes the nearest value it does hold, with <paramref name="clamped"/> set.
    /// </summary>
    private static bool TryParse(Type type, string text, out object? value, out bool clamped)
    {
        value = null;
        clamped = false;
        try
        {
            if (type == typeof(int)) value = XmlConvert.ToInt32(text);
            else if (type == typeof(long)) value = XmlConvert.ToInt64(text);
            else if (type == typeof(bool)) value = XmlConvert.ToBoolean(text);
            else if (type == typeof(float)) value = Single(text, out clamped);
            return value != null;
        }
        catch (OverflowException) when (BigInteger.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var big))
        {
            clamped = true;
            value = type == typeof(int) ? (int)BigInteger.Clamp(big, int.MinValue, int.MaxValue) : (object)(long)BigInteger.Clamp(big, long.MinValue, long.MaxValue);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }

    // "INF" and "NaN" are read as written; a finite number too large for a float is held at the largest one.
    private static float Single(string text, out bool clamped)
    {
        var wide = XmlConvert.ToDouble(text);
        var narrow = (float)wide;
        clamped = double.IsFinite(wide) && float.IsInfinity(narrow);
        return clamped ? MathF.CopySign(float.MaxValue, narrow) : narrow;
    }

    internal static string Describe(object? value) => value switch
    {
        null => "empty",
        bool b => XmlConvert.ToString(b),
        float f => XmlConvert.ToString(f),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        CharacterData[] => "the starting heroes",
        _ when IsRecord(value.GetType()) => "a new record",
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
