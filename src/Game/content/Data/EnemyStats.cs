/*
 * Turns one entry of the enemy file into an immutable record, stopping at the first bad field with
 * an exception that names it. Read checks the art against the rigged enemies, then builds the
 * record field by field. ReadGun runs only for entries that have a gun, and resolves its key
 * through the lookup the caller passes in.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>One enemy of content/enemies.json: its look, its statistics and how it moves.</summary>
public sealed record EnemyStats(
    string Id,
    string SpritePath,
    EnemyKind Kind,
    EnemyType Type,
    CharacterInfo Info,
    Color Blood,
    ItemType Drop,
    float Radius,
    float Scale,
    bool HpBar,
    float? Homing,
    EnemySwing? Swing,
    float TimeRush,
    float TimeDelayRush,
    float TimeBreak,
    EnemyGun? Gun = null)
{
    /// <summary>
    /// Reads the entry named <paramref name="id"/>; the art must be one of the rigged enemies, and a gun is looked up
    /// by its key through <paramref name="gun"/>.
    /// </summary>
    public static EnemyStats Read(string id, ContentReader r, Func<string, WeaponInfo> gun)
    {
        // Checked up front because the lookup is only called for an entry with a gun; a null would
        // otherwise go unnoticed until the first armed enemy.
        ArgumentNullException.ThrowIfNull(gun);
        var art = r.Text("art");
        var sprite = SpritePaths.Root + "/Enemies/" + art;
        // Compares full paths, case included. The message cuts the root plus the 9 characters of
        // "/Enemies/", so it lists names as the art field expects them.
        if (EnemyRig.Kinds.All(k => k.SpritePath != sprite))
            throw r.Problem("art", $"must name an enemy picture ({string.Join(", ", EnemyRig.Kinds.Select(k => k.SpritePath[(SpritePaths.Root.Length + 9)..]))}), not \"{art}\"");
        var kind = r.Choice<EnemyKind>("kind");
        var info = new CharacterInfo
        {
            Hp = r.Number("hp", 1),
            IncreaseHp = r.Number("increaseHp", 0),
            Speed = r.Number("speed", 0),
            Acceleration = r.Number("acceleration"),
            GoldDrop = r.Integer("goldDrop", 0),
        };
        // Timings are required only for the kind that uses them: a Halter must give timeBreak,
        // while a timeRush in its entry is ignored and stays 0.
        return new EnemyStats(
            id,
            sprite,
            kind,
            r.Choice<EnemyType>("type"),
            info,
            r.Color("blood"),
            r.Choice<ItemType>("drop"),
            r.Number("radius", 0.05f),
            r.Number("scale", 0.1f),
            r.Flag("hpBar"),
            r.Has("homing") ? r.Number("homing", 0.1f) : null,
            r.Has("swing") ? EnemySwing.Read(r.Object("swing")) : null,
            kind == EnemyKind.Rusher ? r.Number("timeRush", 0.05f) : 0f,
            kind == EnemyKind.Rusher ? r.Number("timeDelayRush", 0.05f) : 0f,
            kind == EnemyKind.Halter ? r.Number("timeBreak", 0.05f) : 0f,
            r.Has("gun") ? ReadGun(r, gun) : null);
    }

    private static EnemyGun ReadGun(ContentReader r, Func<string, WeaponInfo> gun)
    {
        var key = r.Text("gun");
        // Must precede the lookup, so that an unknown key is reported against this entry's gun
        // field.
        if (!WeaponContent.EnemyKeys.Contains(key))
            throw r.Problem("gun", $"must name an enemy weapon ({string.Join(", ", WeaponContent.EnemyKeys)}), not \"{key}\"");
        return new EnemyGun(key, gun(key));
    }

    /// <summary>Where the hit-point bar sits above the enemy's centre.</summary>
    public Vector3 HpBarOffset => new(0, Radius + 0.25f, 0);
}
