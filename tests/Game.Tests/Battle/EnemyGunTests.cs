using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Art.Rigs;

namespace Zandrivel.Game.Tests.Battle;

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
    public void Shooters_turrets_and_bosses_carry_a_gun_with_their_muzzles(string id, int muzzles)
    {
        using var rig = new BattleRig();
        Assert.True(Enemies.TryGet(id, out var stats));
        var enemy = EnemyTemplates.Build(stats, rigs.Resources).GetComponent<Enemy>()!;

        if (muzzles == 0)
        {
            Assert.Empty(enemy.Weapons);
            return;
        }
        var weapon = Assert.Single(enemy.Weapons);
        Assert.Equal(InGameType.PLAYER, weapon.InGameTarget);
        Assert.Same(enemy, weapon.Character);
        Assert.Equal(muzzles, Assert.Single(weapon.CharacterShooting).Guns.Length);
    }

    [Fact]
    public void A_spawned_turret_fires_down_its_heading_at_its_wave_s_level()
    {
        using var rig = new BattleRig();
        Assert.True(Enemies.TryGet("turret", out var stats));
        var template = EnemyTemplates.Build(stats, rigs.Resources);
        template.SetActive(false);
        var turret = rig.Host.Instantiate(template).GetComponent<Enemy>()!;
        turret.Transform.EulerAngles = new Vector3(0, 0, 180);
        turret.GameObject.SetActive(true);
        turret.SetupEnemy(4);
        rig.Battle.AddEnemy(turret);

        rig.Seconds(2f);

        var weapon = turret.Weapons[0];
        Assert.Equal(4, weapon.Level);
        var bullets = rig.Battle.GetComponentsInChildren<Bullet>().Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.NotEmpty(bullets);
        Assert.All(bullets, b => Assert.True(b.Transform.Position.Y < turret.Transform.Position.Y, "a shot went up, away from the hero's side"));
    }
}
