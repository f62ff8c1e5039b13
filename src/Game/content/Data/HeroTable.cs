using System.Collections;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// The heroes of content/heroes.json, one row a hero in hero-index order. The names the game fixes
/// (<see cref="TextData.CHAR_NAME"/>, <see cref="TextData.CHAR_SKILL"/>, <see cref="MyConst.MAX_CHARACTER"/>, the
/// stage requirements, the rarities) read the table of the running host through <see cref="Current"/>.
/// </summary>
public sealed class HeroTable : IReadOnlyList<HeroDefinition>
{
    private static readonly PerHost<HeroTable> OfHost = new();

    private static readonly Lazy<HeroTable> ShippedTable =
        new(() => ContentManifest.Open(GameContent.DefaultFolder).Read("heroes", Read));

    private readonly IReadOnlyList<HeroDefinition> _rows;

    private HeroTable(IReadOnlyList<HeroDefinition> rows) => _rows = rows;

    public int Count => _rows.Count;

    public HeroDefinition this[int index] => _rows[index];

    /// <summary>The row of hero <paramref name="heroId"/>; none for an index without a hero.</summary>
    public HeroDefinition? At(int heroId) => heroId >= 0 && heroId < _rows.Count ? _rows[heroId] : null;

    public IEnumerator<HeroDefinition> GetEnumerator() => _rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The heroes of the running host's content, as <see cref="GameBoot"/> gave them to it; the table shipped beside
    /// the program where no host runs or none was given (a test's bare host, the command line).
    /// </summary>
    public static HeroTable Current => OfHost.Find() ?? ShippedTable.Value;

    /// <summary>Makes <paramref name="heroes"/> the table of the running host.</summary>
    public static void Use(HeroTable heroes)
    {
        OfHost.Set(heroes);
    }

    public static HeroTable Read(ContentReader file)
    {
        var entries = file.Entries("heroes");
        if (entries.Count == 0) throw file.Problem("heroes", "must hold at least one hero");
        return new HeroTable(entries.Select((e, i) => HeroDefinition.Read(e.Name, i, e.Reader)).ToList());
    }

    /// <summary>An enumeration's name as content writes it: damageBuff for DamageBuff.</summary>
    internal static string CamelName<T>(T value) where T : struct, Enum
    {
        var name = value.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    internal static bool TryCamel<T>(string text, out T value) where T : struct, Enum
    {
        foreach (var candidate in Enum.GetValues<T>())
        {
            if (CamelName(candidate) != text) continue;
            value = candidate;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>The field, which must be one of the enumeration's names written as content writes them.</summary>
    internal static T Camel<T>(ContentReader r, string field) where T : struct, Enum
    {
        var text = r.Text(field);
        return TryCamel<T>(text, out var value)
            ? value
            : throw r.Problem(field, $"must be one of {string.Join(", ", Enum.GetValues<T>().Select(CamelName))}, not \"{text}\"");
    }
}
