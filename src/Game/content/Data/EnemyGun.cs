namespace Zandrivel.Game.Content.Data;

/// <summary>
/// An enemy gun of weapons.json: its key, its values, how it attacks (one of <see cref="EnemyAttacks.All"/>) and
/// the directions of its muzzles, in degrees off the enemy's heading.
/// </summary>
public sealed record EnemyGun(string Key, WeaponInfo Info, string Attack, IReadOnlyList<float> Muzzles)
{
    internal static EnemyGun Read(string key, ContentReader r)
    {
        var info = WeaponContent.ReadInfo(r);
        var attack = r.Text("attack");
        if (!EnemyAttacks.All.ContainsKey(attack))
            throw r.Problem("attack", $"must name one of {string.Join(", ", EnemyAttacks.All.Keys)}, not \"{attack}\"");
        var muzzles = r.Numbers("muzzles", minCount: 1, min: -180f, max: 180f);
        return new EnemyGun(key, info, attack, muzzles);
    }
}
