/*
 * Builds heroes, enemies, pickups, blades, projectiles and the touch area, and runs each through
 * AssertColliders, which compares the layer of every collider in the tree with the expected one.
 * Enemies are the case with two layers, one for the body and one for the hands. A new kind of
 * template is not covered until a test here builds it.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Weapons;

/// <summary>Every collider a template builds sits on the layer its contacts are filtered by.</summary>
public class TemplateLayerTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    /// <param name="hands">the layer of an enemy's swinging hands, which hurt the hero like shots and are hurt by nothing</param>
    private static void AssertColliders(GameObject root, int layer, int? hands = null)
    {
        // Inactive children are included, since a part that starts switched off still needs the
        // right layer when it is turned on.
        var colliders = root.GetComponentsInChildren<Collider2D>(includeInactive: true);
        // Assert.All passes on an empty list, so a template that lost its colliders would
        // otherwise go unnoticed.
        Assert.NotEmpty(colliders);
        // The collider's own object decides: with an IDamageable on it, the hands layer is
        // expected if one was given; otherwise the main layer is. For heroes no hands layer is
        // passed, so both cases come to Player.
        Assert.All(colliders, c => Assert.Equal(c.GameObject.GetComponent<IDamageable>() is null ? layer : hands ?? layer, c.GameObject.Layer));
    }

    [Fact]
    public void Heroes_and_their_blades_enemies_and_pickups_are_on_their_layers()
    {
        using var host = TestHosts.Create();
        foreach (var hero in HeroTemplates.Build(rigs.Resources, TestContent.Shipped.Heroes)) AssertColliders(hero, GameLayers.Player);
        foreach (var stats in TestContent.Shipped.Enemies.All) AssertColliders(EnemyTemplates.Build(stats, rigs.Resources), GameLayers.Enemy, hands: GameLayers.EnemyBullet);
        foreach (var pickup in EffectTemplates.Build(rigs.Resources).ItemsPrefabs) AssertColliders(pickup!, GameLayers.Pickup);
        // The holder only provides a parent transform; the walk starts at the ring, so the
        // holder's own layer is not checked.
        var holder = new GameObject("Hero");
        AssertColliders(BladeRingTemplate.Build<PlayerSecondaryWeapon>(holder.Transform, MageLook.Key, 3, new WeaponInfo()).GameObject, GameLayers.Blade);
    }

    [Fact]
    public void Each_sides_projectiles_are_on_its_bullet_layer_and_the_touch_area_on_the_touch_layer()
    {
        using var host = TestHosts.Create();
        foreach (var mine in new[] { BulletTemplates.HeroBullet(), BulletTemplates.MagicBullet(), BulletTemplates.Arrow(), BulletTemplates.Bomb(BulletTemplates.Explosion()) })
            AssertColliders(mine, GameLayers.PlayerBullet);
        AssertColliders(BulletTemplates.EnemyBullet(), GameLayers.EnemyBullet);
        AssertColliders(PlayerMovingRig.Build(TestContent.Shipped.Hud).GameObject, GameLayers.Touch);
    }
}
