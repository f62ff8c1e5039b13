using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Weapons;

/// <summary>
/// The weapon classes a row of the hero table may name, each with how it is built onto a hero template and the
/// skill tables it reads: a new weapon class is its class and one line here.
/// </summary>
public static class HeroWeaponKinds
{
    /// <summary>How a kind arms the hero <paramref name="Hero"/>, from its weapon values, and the tables it takes.</summary>
    public sealed record Kind(Func<HeroArming, Weapon> Build, params SkillTable[] Reads);

    /// <summary>What a kind is built from: the hero template's root, the hero's row, its weapon values and the values of this slot.</summary>
    public sealed record HeroArming(Transform Root, HeroDefinition Hero, HeroWeaponStats Stats, WeaponInfo Info);

    /// <summary>The main weapons, the hero's second slot.</summary>
    public static IReadOnlyDictionary<string, Kind> Main { get; } = new Dictionary<string, Kind>(StringComparer.Ordinal)
    {
        [nameof(WarriorWeapon)] = new(a => Take(HeroWeaponTemplates.Ring<WarriorWeapon>(a), a.Stats, (w, t) =>
            (w.DamageBuff, w.Duration, w.Chance) = (t(SkillTable.DamageBuff), t(SkillTable.Duration), t(SkillTable.Chance))),
            SkillTable.DamageBuff, SkillTable.Duration, SkillTable.Chance),
        [nameof(PlayerMainWeapon)] = new(a => HeroWeaponTemplates.Gun<PlayerMainWeapon, CharacterShooting>(a, "Main weapon", BulletTemplates.HomingHeroBullet())),
        [nameof(PaladinWeapon)] = new(a => Take(HeroWeaponTemplates.Gun<PaladinWeapon, CharacterShooting>(a, "Main weapon", BulletTemplates.HomingHeroBullet()), a.Stats, (w, t) =>
            (w.Duration, w.CountDown) = (t(SkillTable.Duration), t(SkillTable.CountDown))),
            SkillTable.Duration, SkillTable.CountDown),
    };

    /// <summary>The skill weapons, the third slot of the heroes that have one.</summary>
    public static IReadOnlyDictionary<string, Kind> Skill { get; } = new Dictionary<string, Kind>(StringComparer.Ordinal)
    {
        [nameof(MageWeapon)] = new(a => Take(HeroWeaponTemplates.Gun<MageWeapon, CharacterShooting>(a, "Skill", BulletTemplates.HomingMagicBullet()), a.Stats, (w, t) =>
            (w.DamagePerSecond, w.SlowRate, w.Duration) = (t(SkillTable.DamagePerSecond), t(SkillTable.SlowRate), t(SkillTable.Duration))),
            SkillTable.DamagePerSecond, SkillTable.SlowRate, SkillTable.Duration),
        [nameof(ArcherWeapon)] = new(a => Take(HeroWeaponTemplates.Gun<ArcherWeapon, CharacterShooting>(a, "Skill", BulletTemplates.Arrow()), a.Stats, Multiple),
            SkillTable.MultiDamage),
        [nameof(BoomerWeapon)] = new(a => Take(HeroWeaponTemplates.Bombs<BoomerWeapon>(a), a.Stats, Multiple), SkillTable.MultiDamage),
    };

    private static void Multiple(MainWeaponMultiple weapon, Func<SkillTable, float[]> table) => weapon.MultiDamage = table(SkillTable.MultiDamage);

    /// <summary>Gives <paramref name="weapon"/> its own copies of the tables it reads.</summary>
    private static T Take<T>(T weapon, HeroWeaponStats stats, Action<T, Func<SkillTable, float[]>> take) where T : Weapon
    {
        take(weapon, stats.Table);
        return weapon;
    }
}
