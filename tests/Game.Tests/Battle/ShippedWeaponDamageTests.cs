using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Combatants;

/// <summary>What each of a hero's shooting weapons does to the enemies of the first stage, the others put away.</summary>
public class ShippedWeaponDamageTests
{
    private const float Frame = HostLayer.Frame;

    /// <summary>Hero and weapon slot of every shooting weapon the shipped heroes carry (slot 0 is the blade ring).</summary>
    public static TheoryData<int, int> ShootingWeapons => new()
    {
        { 0, 1 }, { 1, 1 }, { 1, 2 }, { 2, 1 }, { 2, 2 }, { 3, 1 }, { 3, 2 }, { 4, 1 },
    };

    [Theory]
    [MemberData(nameof(ShootingWeapons))]
    public void Each_shooting_weapon_alone_hurts_the_first_stage_s_enemies_by_its_own_damage(int hero, int slot)
    {
        using var run = new AutoBattle(TestContent.Shipped, new BattleSetup(Stage: 1, hero, DriverKind.Hunt, Seed: 1), Frame,
            throwHookExceptions: true);
        run.Driver.Enabled = false;
        var weapons = run.Battle.Player!.Weapons;
        for (var i = 0; i < weapons.Count; i++)
            if (i != slot) weapons[i].GameObject.SetActive(false);
        var weapon = weapons[slot];

        var hits = new List<float>();
        var last = new Dictionary<Enemy, float>();
        for (var frame = 0; frame < 40 * 50 && hits.Count < 6; frame++)
        {
            run.Host.Step(Frame);
            foreach (var enemy in run.Host.FindObjectsOfType<Enemy>())
            {
                if (last.TryGetValue(enemy, out var before) && enemy.CurrentHearth < before) hits.Add(before - enemy.CurrentHearth);
                last[enemy] = enemy.CurrentHearth;
            }
        }

        Assert.True(hits.Count > 0, $"hero {hero}'s weapon {slot} ({weapon.GetType().Name}) never hurt an enemy");
        // the first stage's enemies outlast several hits, so some loss in a frame is the weapon's whole damage (others
        // may be two bombs at once, a blade with the Warrior's bonus cut, or a poison tick)
        Assert.Contains(hits, h => MathF.Abs(h - weapon.GetDamage()) < 1e-3f);
    }
}
