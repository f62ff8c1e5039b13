/*
 * Builds enemies from the shipped catalog and checks their guns, first on the bare template and
 * then in a running battle. The battle tests clone a template into a BattleLayer, set the enemy up
 * at a level and add it to the battle before they step time. Firing is then judged by what changes
 * from frame to frame: the next fire time, the warning, the hands' positions, the hero's hit
 * points and the live bullets. Each test makes and disposes its own BattleLayer, while the art
 * rigs come from one fixture shared by the class.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>The guns of the shooting enemies: which enemies carry one, and how it fires once its wave sets it up.</summary>
public class EnemyGunTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    private static readonly EnemyCatalog Enemies = TestContent.Shipped.Enemies;

    [Theory]
    [InlineData("slime", 0)]
    [InlineData("shooter", 1)]
    [InlineData("turret", 3)]
    [InlineData("golem", 5)]
    [InlineData("dragon", 5)]
    [InlineData("lich", 5)]
    [InlineData("hand", 2)]
    public void Shooters_turrets_bosses_and_hands_carry_a_gun_with_their_muzzles_and_a_hidden_warning(string id, int muzzles)
    {
        using var rig = new BattleLayer();
        Assert.True(Enemies.TryGet(id, out var stats));
        var enemy = EnemyTemplates.Build(stats, rigs.Resources).GetComponent<Enemy>()!;

        // Zero muzzles stands for no weapon at all, so the slime must have an empty weapon list
        // and the checks below do not apply to it.
        if (muzzles == 0)
        {
            Assert.Empty(enemy.Weapons);
            return;
        }
        var weapon = Assert.Single(enemy.Weapons);
        Assert.Equal(InGameType.PLAYER, weapon.InGameTarget);
        Assert.Same(enemy, weapon.Character);
        var shooting = Assert.Single(weapon.CharacterShooting);
        Assert.Equal(muzzles, shooting.Guns.Length);
        // Comparing two truths checks both ways: the hand must use HandShooting and the other
        // armed rows must not.
        Assert.Equal(id == "hand", shooting is HandShooting);
        Assert.NotNull(shooting.EffectBeforeShoot);
        Assert.False(shooting.EffectBeforeShoot.ActiveSelf);
    }

    /// <summary>
    /// Clones a shipped enemy into the battle at level 0. The template is switched off before it is
    /// cloned, so the copy gets its place and heading before it is switched on; setup and AddEnemy
    /// come after that.
    /// </summary>
    private Enemy SpawnShipped(BattleLayer rig, string id, Vector2 at, float heading = 0f)
    {
        Assert.True(Enemies.TryGet(id, out var stats));
        var template = EnemyTemplates.Build(stats, rigs.Resources);
        template.SetActive(false);
        var enemy = rig.Host.Instantiate(template).GetComponent<Enemy>()!;
        enemy.Transform.Position = new Vector3(at, 0f);
        enemy.Transform.EulerAngles = new Vector3(0, 0, heading);
        enemy.GameObject.SetActive(true);
        enemy.SetupEnemy(0);
        rig.Battle.AddEnemy(enemy);
        return enemy;
    }

    [Fact]
    public void The_warning_shows_through_the_last_half_second_before_each_volley_only()
    {
        using var rig = new BattleLayer();
        var turret = SpawnShipped(rig, "turret", Vector2.Zero, heading: 180f);
        var shooting = turret.Weapons[0].CharacterShooting[0];
        var warning = shooting.EffectBeforeShoot!;
        var shown = new List<float>();
        var volleys = new List<float>();
        // A change of NextFire from one frame to the next stands for a volley. Reading it before
        // the loop keeps the time already scheduled from counting as one.
        var last = shooting.NextFire;
        // A warning still showing when the loop ends has no later volley to match and fails the
        // check below, so a changed span must not end within a warning.
        for (var t = 0f; t < 6f; t += HostLayer.Frame)
        {
            rig.Host.Step(HostLayer.Frame);
            if (shooting.NextFire != last) volleys.Add(rig.Host.Time.Time);
            last = shooting.NextFire;
            if (warning.ActiveSelf) shown.Add(rig.Host.Time.Time);
        }

        // Volleys and warnings must both have been seen, or the checks over all entries would pass
        // with nothing to look at.
        Assert.True(volleys.Count >= 2, $"{volleys.Count} volleys");
        Assert.NotEmpty(shown);
        // every frame it shows lies within the half second before a volley, and each volley was warned of
        Assert.All(shown, s => Assert.Contains(volleys, v => v - s >= 0f && v - s <= CharacterShooting.WARNING_TIME + HostLayer.Frame));
        // With the half-second warning, a volley at 3 s needs a frame before 2.6 s in which the
        // warning showed.
        Assert.All(volleys, v => Assert.Contains(shown, s => v - s > CharacterShooting.WARNING_TIME - 0.1f));
    }

    /// <summary>A stand-in hero: something to steer at, with a body the hands can touch.</summary>
    private sealed class Target : Behaviour, IHomingTarget;

    [Fact]
    public void A_hand_enemy_swings_one_hand_per_volley_at_the_hero_and_the_hand_hurts_it()
    {
        using var rig = new BattleLayer();
        var hero = BattleLayer.Spawn<Character>("Hero", new Vector2(0f, -4f), hearth: 10f, side: InGameType.PLAYER);
        hero.GameObject.Layer = GameLayers.Player;
        hero.GameObject.AddComponent<Target>();
        hero.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.GameObject.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var hand = SpawnShipped(rig, "hand", Vector2.Zero);
        var shooting = Assert.IsType<HandShooting>(hand.Weapons[0].CharacterShooting[0]);
        var rest = shooting.Guns.Select(g => g.Position).ToArray();
        var restLocal = shooting.Guns.Select(g => g.LocalPosition).ToArray();

        // through the first swing's lunge: one hand is well on its way to the hero, the other at rest
        rig.Seconds(shooting.DelayShooting + 1f);

        // the body sways, so the resting hand is compared where it sits on the body
        var moved = shooting.Guns.Select((g, i) => Vector3.Distance(g.LocalPosition, restLocal[i])).ToArray();
        // The index already stands at 1 though it was hand 0 that swung, so it does not name the
        // hand now in the air.
        Assert.Equal(1, shooting.IndexShoot);
        Assert.True(moved[0] > 2f, $"the first hand moved {moved[0]}");
        Assert.True(shooting.Guns[0].Position.Y < rest[0].Y - 2f, "the first hand did not swing down at the hero");
        Assert.True(moved[1] < 0.01f, $"the second hand moved {moved[1]}");

        rig.Seconds(1f);
        Assert.True(hero.CurrentHearth < 10f, "the swung hand did not hurt the hero");
    }

    [Fact]
    public void A_spawned_turret_fires_down_its_heading_at_its_wave_s_level()
    {
        using var rig = new BattleLayer();
        Assert.True(Enemies.TryGet("turret", out var stats));
        var template = EnemyTemplates.Build(stats, rigs.Resources);
        template.SetActive(false);
        var turret = rig.Host.Instantiate(template).GetComponent<Enemy>()!;
        turret.Transform.EulerAngles = new Vector3(0, 0, 180);
        turret.GameObject.SetActive(true);
        // SpawnShipped sets up at level 0, so the spawn is written out here to pass level 4, which
        // the weapon must take over.
        turret.SetupEnemy(4);
        rig.Battle.AddEnemy(turret);

        rig.Seconds(2f);

        var weapon = turret.Weapons[0];
        Assert.Equal(4, weapon.Level);
        var bullets = rig.Battle.GetComponentsInChildren<Bullet>().Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.NotEmpty(bullets);
        // Heading 180 turns the turret's up side downwards, so each live shot must be below it.
        Assert.All(bullets, b => Assert.True(b.Transform.Position.Y < turret.Transform.Position.Y, "a shot went up, away from the hero's side"));
    }
}
