/*
 * Checks that a blade collects a pickup only when its layer is one that meets pickups; the blade
 * stays the same and just its layer changes between cases, with the shield and the bonus sound
 * showing whether it collected.
 */
using System.Numerics;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

public class PickupLayerTests
{
    [Theory]
    [InlineData(GameLayers.Blade, true)]
    [InlineData(GameLayers.Default, true)]
    [InlineData(GameLayers.PlayerBullet, false)]
    [InlineData(GameLayers.EnemyBullet, false)]
    [InlineData(GameLayers.Enemy, false)]
    [InlineData(GameLayers.Touch, false)]
    public void A_ring_blade_collects_a_pickup_only_from_a_layer_that_meets_pickups(int layer, bool collects)
    {
        using var rig = new EffectRig();
        var hero = rig.Hero(new Vector2(0f, -5f));
        var blade = rig.Toucher(blade: true);
        blade.Layer = layer;
        var item = rig.Effect.CreateItem(Vector3.Zero, ItemType.SHIELD)!;
        // Lets the pickup finish its fly-out, since its collider is off until then and a touch
        // would fail on any layer.
        rig.Seconds(0.4f);

        rig.Touch(blade, item);

        Assert.Equal(GameLayers.Pickup, item.GameObject.Layer);
        Assert.Equal(collects, hero.IsImmortal);
        Assert.Equal(collects ? 1 : 0, rig.BonusSounds);
    }
}
