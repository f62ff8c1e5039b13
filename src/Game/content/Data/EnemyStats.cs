using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

using Zandrivel.Game.Art;

/// <summary>One enemy of content/enemies.json: its look, its statistics and how it moves.</summary>
public sealed record EnemyStats(
    string Id,
    EnemyArt Art,
    string Kind,
    EnemyMove Move,
    EnemyType Type,
    CharacterInfo Info,
    Color Blood,
    ItemType Drop,
    float Radius,
    float Scale,
    bool HpBar,
    float? Homing,
    EnemySwing? Swing,
    EnemyGun? Gun = null,
    BossPlan? Boss = null)
{
    /// <summary>The foe this one brings into the fight (splits into, calls, is circled by), once the catalog has found it.</summary>
    public EnemyStats? Called { get; init; }

    /// <summary>The id of the foe its kind brings along, as its row names it; none for kinds that bring none.</summary>
    public string? Calls => Move.Calls;

    /// <summary>
    /// Reads the entry named <paramref name="id"/>; the art must be one of the painted enemies, the kind one of the
    /// ways to move, and a gun is looked up by its key in <paramref name="weapons"/>.
    /// </summary>
    public static EnemyStats Read(string id, ContentReader r, WeaponContent weapons)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        var name = r.Text("art");
        var art = EnemyPainter.Find(name)
            ?? throw r.Problem("art", $"must name an enemy picture ({string.Join(", ", EnemyPainter.Arts.Select(a => a.Name))}), not \"{name}\"");
        var kind = r.Text("kind");
        var move = EnemyMoves.All.TryGetValue(kind, out var readMove)
            ? readMove(r)
            : throw r.Problem("kind", $"must be one of {string.Join(", ", EnemyMoves.All.Keys)}, not \"{kind}\"");
        var info = new CharacterInfo
        {
            Hp = r.Number("hp", 1),
            IncreaseHp = r.Number("increaseHp", 0),
            Speed = r.Number("speed", 0),
            Acceleration = r.Number("acceleration"),
            GoldDrop = r.Integer("goldDrop", 0),
        };
        return new EnemyStats(
            id,
            art,
            kind,
            move,
            r.Choice<EnemyType>("type"),
            info,
            r.Color("blood"),
            r.Choice<ItemType>("drop"),
            r.Number("radius", 0.05f),
            r.Number("scale", 0.1f),
            r.Flag("hpBar"),
            r.Has("homing") ? r.Number("homing", 0.1f) : null,
            r.Has("swing") ? EnemySwing.Read(r.Object("swing")) : null,
            r.Has("gun") ? ReadGun(r, weapons) : null,
            r.Has("boss") ? BossPlan.Read(r.Object("boss")) : null);
    }

    private static EnemyGun ReadGun(ContentReader r, WeaponContent weapons)
    {
        var key = r.Text("gun");
        return weapons.Enemy(key)
            ?? throw r.Problem("gun", $"must name an enemy weapon ({string.Join(", ", weapons.Enemies.Keys)}), not \"{key}\"");
    }

    /// <summary>The path of the enemy's picture.</summary>
    public string SpritePath => Art.SpritePath;

    /// <summary>Where the hit-point bar sits above the enemy's centre.</summary>
    public Vector3 HpBarOffset => new(0, Radius + 0.25f, 0);
}
