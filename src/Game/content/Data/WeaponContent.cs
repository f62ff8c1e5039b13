namespace Zandrivel.Game.Content.Data;

/// <summary>
/// The weapon values of every hero, from its row of content/heroes.json, and of the enemies' guns, read from
/// content/weapons.json. Each hero has a blade ring, a main weapon, an optional skill weapon and one row of skill
/// values per rank. The hero screens read it as the heroes' arsenal.
/// </summary>
public sealed record WeaponContent(IReadOnlyList<HeroWeaponStats> Heroes, IReadOnlyDictionary<string, EnemyGun> Enemies)
    : IHeroArsenal
{
    /// <summary>Rows in each hero's skill table: one per rank.</summary>
    public const int RANKS = 5;
    /// <summary>The shortest period an author may give a weapon, so nothing fires every frame.</summary>
    public const float MIN_PERIOD = 0.05f;

    /// <summary>Hero keys in hero order, as the save numbers them: a view of the hero table.</summary>
    public static IReadOnlyList<string> HeroKeys => HeroTable.Current.Select(h => h.Key).ToList();

    /// <summary>The enemy gun <paramref name="key"/>; none when the file has no such gun.</summary>
    public EnemyGun? Enemy(string key) => Enemies.GetValueOrDefault(key);

    public WeaponStats? Weapon(int heroId, int index)
    {
        if (heroId < 0 || heroId >= Heroes.Count) return null;
        var hero = Heroes[heroId];
        var info = index switch { 0 => hero.Blades, 1 => hero.Main, 2 => hero.Skill, _ => null };
        return info is null
            ? null
            : new WeaponStats(info.Damage, info.InscreaseDamage, info.BulletAmount, info.InscreaseBulletAmount, info.AttackSpeed, info.InscreaseAttackSpeed);
    }

    public IReadOnlyList<float>? Table(int heroId, SkillTable table) =>
        heroId >= 0 && heroId < Heroes.Count && Heroes[heroId].Tables.TryGetValue(table, out var column) ? column : null;

    /// <summary>Reads the weapon file, the enemies' guns, beside the weapons of every hero of <paramref name="heroTable"/>.</summary>
    public static WeaponContent Read(ContentReader r, HeroTable heroTable)
    {
        ArgumentNullException.ThrowIfNull(heroTable);
        var list = heroTable.Select(h => h.Weapons).ToList();
        var guns = new Dictionary<string, EnemyGun>(StringComparer.Ordinal);
        foreach (var (key, gun) in r.Entries("enemies")) guns[key] = EnemyGun.Read(key, gun);
        return new WeaponContent(list, guns);
    }

    /// <summary>One weapon's values; the top speed may not be below the bottom one.</summary>
    public static WeaponInfo ReadInfo(ContentReader r) => new()
    {
        Damage = r.Number("damage", 0f),
        InscreaseDamage = r.Number("increaseDamage", 0f),
        BulletAmount = r.Integer("bulletAmount", 0, 50),
        InscreaseBulletAmount = r.Number("increaseBulletAmount", 0f, 10f),
        BulletSpeed = r.Number("bulletSpeed", 0f),
        InscreaseBulletSpeed = r.Number("increaseBulletSpeed", 0f),
        MinBulletSpeed = r.Number("minBulletSpeed", 0f),
        MaxBulletSpeed = r.Number("maxBulletSpeed", r.Number("minBulletSpeed", 0f)),
        AccelBulletSpeed = r.Number("accelBulletSpeed"),
        AttackSpeed = r.Number("attackSpeed", MIN_PERIOD),
        InscreaseAttackSpeed = r.Number("increaseAttackSpeed", 0f),
        MaxAttackSpeed = r.Number("minAttackPeriod", MIN_PERIOD),
    };
}
