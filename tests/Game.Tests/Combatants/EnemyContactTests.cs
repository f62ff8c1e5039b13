/*
 * Checks what touching an enemy costs the hero, with real colliders moving in a HeroArena. The
 * constructor gives the hero a tagged body and parks it away from the origin, where Spawn puts the
 * enemy. Each test then places the hero on the enemy and steps the arena so that contacts are
 * reported.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

public class EnemyContactTests : IDisposable
{
    private readonly HeroArena _arena = new();

    public EnemyContactTests()
    {
        var body = new GameObject("Body", _arena.Hero.Transform) { Tag = Player.BodyTag };
        body.AddComponent<CircleCollider2D>().Radius = 0.3f;
        _arena.Place(new Vector2(4f, -4f));
        _arena.Step();
    }

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// The object stays inactive until its fields are filled in, so the enemy does not start up
    /// half configured.
    /// </summary>
    private Enemy Spawn(Vector2 at, EnemyType type)
    {
        var go = new GameObject("Enemy");
        go.SetActive(false);
        go.Transform.Position = new Vector3(at, 0f);
        var enemy = go.AddComponent<Enemy>();
        enemy.InGameType = InGameType.ENEMY;
        enemy.EnemyType = type;
        // Almost no speed, so the enemy stays about where it was spawned.
        enemy.CharacterInfo = new CharacterInfo { Hp = 50f, Speed = 0.001f };
        var collider = go.AddComponent<CircleCollider2D>();
        collider.IsTrigger = true;
        collider.Radius = 0.4f;
        go.SetActive(true);
        enemy.SetupEnemy(0);
        _arena.Battle.AddEnemy(enemy);
        // The collider is not active straight after setup; touching the enemy before then would
        // prove nothing.
        Assert.True(_arena.Host.StepUntil(() => collider.Enabled, 40, HeroArena.Frame));
        return enemy;
    }

    [Fact]
    public void EachTouchOfTheHerosBodyCostsItOneHitPointAndOneEnemyHurtsAtMostOncePerCooldown()
    {
        var enemy = Spawn(Vector2.Zero, EnemyType.GROUND);
        var before = _arena.Hero.CurrentHearth;
        _arena.Place(Vector2.Zero);
        // Five steps of unbroken contact still cost one hit point.
        _arena.Step(5);
        Assert.Equal(before - 1f, _arena.Hero.CurrentHearth);

        // slipping out and back in at once costs nothing more
        _arena.Place(new Vector2(4f, -4f));
        _arena.Step(3);
        // Uses the enemy's current position, as it may have crept from its spawn point.
        _arena.Place(enemy.Transform.Position.ToVector2());
        _arena.Step(3);
        Assert.Equal(before - 1f, _arena.Hero.CurrentHearth);

        _arena.Place(new Vector2(4f, -4f));
        // The wait is spent out of reach, so the next loss comes from a new touch.
        _arena.Seconds(Enemy.CONTACT_COOLDOWN);
        _arena.Place(enemy.Transform.Position.ToVector2());
        _arena.Step(3);
        Assert.Equal(before - 2f, _arena.Hero.CurrentHearth);
    }

    [Fact]
    public void AGoldCarrierNeverHurtsTheHero()
    {
        Spawn(Vector2.Zero, EnemyType.GOLD);
        var before = _arena.Hero.CurrentHearth;
        _arena.Place(Vector2.Zero);
        _arena.Step(5);
        Assert.Equal(before, _arena.Hero.CurrentHearth);
    }
}
