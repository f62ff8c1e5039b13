/*
 * Checks the stun and poison markers that the effect layer hangs on enemies as child objects.
 * Theories run the same steps for both kinds, with Mark choosing the call and Markers counting
 * what is showing. Markers are reused: one that runs out, or whose enemy falls, is switched off
 * but kept, and a later start takes it again. Destroying the enemy's object is different, since
 * its children go with it.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Combatants;

public class MarkerTests
{
    public static TheoryData<bool> Kinds => new() { true, false };

    private static void Mark(EffectRig rig, bool stun, Enemy enemy, float time)
    {
        if (stun) rig.Effect.StartStun(enemy, time);
        else rig.Effect.StartPoison(enemy, time);
    }

    /// <summary>
    /// Counts active children only, because a marker whose time has run out may stay under its
    /// enemy, switched off and waiting for reuse.
    /// </summary>
    private static int Markers(Enemy enemy) => enemy.Transform.Children.Count(c => c.GameObject.ActiveInHierarchy);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Three_markers_in_a_row_each_go_after_their_own_time(bool stun)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(1f, -2f));
        // The times are out of order on purpose, so that a queue ending in order of creation would
        // fail. Readings at 0.4375, 0.5625, 1.0625 and 2.0625 s straddle the ends at 0.5, 1 and 2
        // s, giving 3, 2, 1 and 0 markers.
        Mark(rig, stun, enemy, 1f);
        Mark(rig, stun, enemy, 2f);
        Mark(rig, stun, enemy, 0.5f);

        Assert.Equal(3, Markers(enemy));
        var template = stun ? rig.Effect.StunPrefab! : rig.Effect.PoisonPrefab!;
        Assert.All(enemy.Transform.Children, m =>
        {
            Assert.Equal(new Vector3(1f, -2f, 0f), m.Position);
            Assert.Equal(template.GetComponent<SpriteRenderer>()!.Sprite, m.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        });

        rig.Seconds(0.4375f);
        Assert.Equal(3, Markers(enemy));
        rig.Seconds(0.125f);
        Assert.Equal(2, Markers(enemy));
        rig.Seconds(0.5f);
        Assert.Equal(1, Markers(enemy));
        rig.Seconds(1f);
        Assert.Equal(0, Markers(enemy));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_marker_follows_its_enemy_and_freezes_with_the_game(bool stun)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        Mark(rig, stun, enemy, 1f);
        var marker = Assert.Single(enemy.Transform.Children);

        enemy.Transform.Position = new Vector3(3f, 3f, 0f);
        // Two seconds pass against a marker of one second. It survives because its countdown runs
        // on game time, yet it still moves with its enemy as a child.
        rig.Host.Time.TimeScale = 0f;
        rig.Seconds(2f);
        Assert.True(marker.GameObject.IsAlive);
        Assert.Equal(new Vector3(3f, 3f, 0f), marker.Position);

        rig.Host.Time.TimeScale = 1f;
        GameObject.Destroy(enemy.GameObject);
        rig.Step();
        Assert.False(marker.GameObject.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_falling_enemy_gives_its_markers_back_for_the_next_enemy(bool stun)
    {
        using var rig = new EffectRig();
        var first = rig.Enemy(Vector2.Zero);
        Mark(rig, stun, first, 5f);
        var marker = Assert.Single(first.Transform.Children).GameObject;

        // OnDead returns the marker long before its 5 s are up. It has to leave the enemy alive,
        // or the next enemy could not be given the same object.
        first.OnDead(byHit: true);
        rig.Step();
        Assert.True(marker.IsAlive);
        Assert.False(marker.ActiveSelf);

        var next = rig.Enemy(new Vector2(2f, 0f));
        Mark(rig, stun, next, 5f);
        Assert.Same(marker, Assert.Single(next.Transform.Children).GameObject);
        Assert.Equal(new Vector3(2f, 0f, 0f), marker.Transform.Position);
    }

    [Fact]
    public void A_poison_marker_put_away_and_reused_pulses_again_from_its_first_alpha()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        // The template's alpha is the reference. If a reused marker took its current, half-faded
        // alpha as the start of the new pulse, it would grow fainter with each reuse.
        var full = rig.Effect.PoisonPrefab!.GetComponent<SpriteRenderer>()!.Color.A;
        rig.Effect.StartPoison(enemy, 0.5f);
        var first = Assert.Single(enemy.Transform.Children).GameObject;
        rig.Seconds(0.2f);
        Assert.True(first.GetComponent<SpriteRenderer>()!.Color.A < full - 0.05f, "pulsing");
        // The marker is put away at 0.5 s, possibly in the middle of a pulse, and the reading is
        // taken at 0.7 s.
        rig.Seconds(0.5f);
        Assert.False(first.ActiveInHierarchy);

        rig.Effect.StartPoison(enemy, 1f);
        Assert.True(first.ActiveInHierarchy, "the marker put away comes back");
        Assert.Single(enemy.Transform.Children);
        var sprite = first.GetComponent<SpriteRenderer>()!;
        Assert.Equal(full, sprite.Color.A, 3);
        rig.Seconds(0.15f);
        Assert.True(sprite.Color.A < full - 0.05f, "pulsing again");
        rig.Seconds(1f);
        Assert.False(first.ActiveInHierarchy);
    }
}
