namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content.Data;

/// <summary>
/// Hero weapons with round numbers, the same for every hero, so shown values can be worked out by hand; or, without
/// weapons, an arsenal that holds nothing.
/// </summary>
internal sealed class TestArsenal(bool withWeapons = true) : IHeroArsenal
{
    public static readonly WeaponStats Blades = new(2.5f, 0.5f, 1, 0f, 1f, 0f);
    public static readonly WeaponStats Main = new(4f, 0.8f, 1, 0.25f, 0.8f, 0.02f);
    public static readonly WeaponStats Skill = new(3f, 0.5f, 2, 0.5f, 2.5f, 0.2f);

    private static readonly Dictionary<SkillTable, float[]> Tables = new()
    {
        [SkillTable.DamageBuff] = [20, 30, 40, 50, 60],
        [SkillTable.Duration] = [1.5f, 2, 2.5f, 3, 3.5f],
        [SkillTable.Chance] = [10, 12, 14, 16, 20],
        [SkillTable.DamagePerSecond] = [5, 7, 9, 11, 13],
        [SkillTable.SlowRate] = [20, 25, 30, 35, 40],
        [SkillTable.MultiDamage] = [0.3f, 0.4f, 0.5f, 0.6f, 0.7f],
        [SkillTable.CountDown] = [10, 9, 8, 7, 6],
    };

    public WeaponStats? Weapon(int heroId, int index) => !withWeapons ? null : index switch
    {
        0 => Blades,
        1 => Main,
        2 => heroId is 2 or 3 ? Skill : null,
        _ => null,
    };

    public IReadOnlyList<float>? Table(int heroId, SkillTable table) => withWeapons ? Tables.GetValueOrDefault(table) : null;
}
