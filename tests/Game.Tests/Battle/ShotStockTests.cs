/*
 * Checks that the stock of shots prepared for a map covers its guns. MapOf builds a map of
 * identical enemies; the main test asks ShotStock.Needs for their shot template, fills its pool
 * with ShotStock.Fill, and only then sets the enemies fighting, because the copies counted after
 * filling are the baseline that must not grow.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Battle;

/// <summary>The enemies' shots made ahead for a map: enough that guns firing without pause never need another copy.</summary>
public class ShotStockTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    private static readonly EnemyCatalog Enemies = TestContent.Shipped.Enemies;

    private GameObject MapOf(BattleLayer rig, string id, int count)
    {
        Assert.True(Enemies.TryGet(id, out var stats));
        var template = EnemyTemplates.Build(stats, rigs.Resources);
        template.SetActive(false);
        var map = new GameObject("Map");
        // Three enemies stand at x = -4, 0 and 4; a single one stands at -4, as the divisor never
        // drops below 1.
        for (var i = 0; i < count; i++)
        {
            var enemy = rig.Host.Instantiate(template, map.Transform);
            // spread out, facing away from one another, so no shot ends early on a neighbour
            enemy.Transform.Position = new Vector3(-4f + 8f * i / Math.Max(1, count - 1), 0f, 0f);
            enemy.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        }
        return map;
    }

    [Theory]
    [InlineData("shooter", 1, 0)]
    [InlineData("turret", 3, 0)]
    [InlineData("turret", 2, 12)]
    [InlineData("golem", 1, 4)]
    public void Guns_firing_through_a_whole_shot_life_and_more_take_every_shot_from_the_stock(string id, int count, int level)
    {
        using var rig = new BattleLayer();
        var map = MapOf(rig, id, count);
        var template = Assert.Single(ShotStock.Needs(map, level)).Key;
        ShotStock.Fill(map, level, rig.Battle.Transform);
        var pool = GameSingletons.Current.Pools[template];
        var stocked = pool.Copies;
        Assert.True(stocked > 0);

        foreach (var enemy in map.GetComponentsInChildren<Enemy>(includeInactive: true))
        {
            enemy.GameObject.SetActive(true);
            enemy.SetupEnemy(level);
            rig.Battle.AddEnemy(enemy);
        }
        var fired = 0;
        // Running for three shot lives gives spent shots time to return and be taken again.
        for (var t = 0f; t < 3 * BulletTemplates.ENEMY_BULLET_LIFE; t += HostLayer.Frame)
        {
            // A fall in the waiting count over one frame means shots were taken. Shots returning
            // in the same frame hide some of them, so the total is a lower bound.
            var waiting = pool.InactiveCount;
            rig.Host.Step(HostLayer.Frame);
            fired += Math.Max(0, waiting - pool.InactiveCount);
        }

        // Without more shots than the stock holds, an unchanged number of copies would not prove
        // any reuse.
        Assert.True(fired > stocked, $"only {fired} shots left against a stock of {stocked}");
        Assert.Equal(stocked, pool.Copies);
    }

    [Fact]
    public void A_map_without_guns_needs_no_shots()
    {
        using var rig = new BattleLayer();
        Assert.Empty(ShotStock.Needs(MapOf(rig, "slime", 2), 0));
    }
}
