/*
 * Runs enemies in a simulated battle and checks how they walk, join the arena, take hits, stuns
 * and poison, give up, die and pay out, as well as the rushing and halting kinds and the shooting
 * animation. A test puts an enemy in with Spawn, moves time on with Frames, Seconds or the host's
 * own step, and reads the enemy's state between steps, so the expected numbers follow from the
 * count of frames. Speed and acceleration both at zero make a standing enemy that pops in; many
 * tests use a speed of 0.001 instead, to get a walker that hardly moves.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Battle;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class EnemyTests : IDisposable
{
    /// <summary>Frames of 1/16 s add up exactly, so the movement sums and timers below can be checked to the frame.</summary>
    private const float Frame = 1f / 16f;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets a battle of
    /// its own and Dispose tears it down afterwards.
    /// </summary>
    private readonly BattleLayer _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A live enemy switched on and set up as a wave does it, registered with the battle.</summary>
    private T Spawn<T>(Vector2 at, float speed = 0f, float accel = 0f, int level = 0, float hp = 100f, EnemyType type = EnemyType.GROUND,
        float rotation = 0f) where T : Enemy, new()
    {
        var body = new GameObject(typeof(T).Name);
        // The body stays inactive until its type, stats and collider are in place, so whatever
        // runs on activation finds them already set. SetupEnemy then applies the level, and only
        // after that does the battle learn of the enemy.
        body.SetActive(false);
        body.Transform.Position = new Vector3(at, 0);
        body.Transform.Rotation = EulerMath.FromZ(rotation);
        var enemy = body.AddComponent<T>();
        enemy.InGameType = InGameType.ENEMY;
        enemy.EnemyType = type;
        enemy.CharacterInfo = new CharacterInfo { Hp = hp, Speed = speed, Acceleration = accel };
        var collider = body.AddComponent<CircleCollider2D>();
        collider.IsTrigger = true;
        // This radius matters to the tests with blocks: an enemy's body reaches 0.4 beyond its
        // middle.
        collider.Radius = 0.4f;
        body.SetActive(true);
        enemy.SetupEnemy(level);
        _rig.Battle.AddEnemy(enemy);
        return enemy;
    }

    private Enemy Spawn(Vector2 at, float speed = 0f, float accel = 0f, int level = 0, float hp = 100f, EnemyType type = EnemyType.GROUND,
        float rotation = 0f) => Spawn<Enemy>(at, speed, accel, level, hp, type, rotation);

    /// <summary>
    /// Counts whole frames, for checks that must hit one exact frame; 16 of them make a second.
    /// </summary>
    private void Frames(int n) { for (var i = 0; i < n; i++) _rig.Host.Step(Frame); }

    private void Seconds(float seconds) => _rig.Host.StepSeconds(seconds, Frame);

    /// <summary>Steps until the enemy has joined and its collider is on.</summary>
    private void Join(Enemy enemy) => Assert.True(_rig.Host.StepUntil(() => enemy.Collider2D!.Enabled, 40, Frame));

    /// <summary>
    /// Gives a hit a place to come from, which sets the direction and length of the push. It
    /// carries no damage of its own; the tests pass the damage to TakeHp or OnHit directly.
    /// </summary>
    private static GameObject Cause(Vector2 at)
    {
        var cause = new GameObject("Blade");
        cause.Transform.Position = new Vector3(at, 0);
        cause.AddComponent<BoxCollider2D>().IsTrigger = true;
        return cause;
    }

    [Fact]
    public void SpeedGrowsByTheAccelerationAndTheEnemyWalksAlongItsUpAxis()
    {
        // Turning by 90 degrees points the up axis along negative X. The speed grows before each
        // move, so frame k covers (1 + 2k/16)/16 units; over 16 frames that sums to 33/16, or
        // 2.0625 units to the left.
        var enemy = Spawn(Vector2.Zero, speed: 1f, accel: 2f, rotation: 90f);
        Frames(16);
        Assert.Equal(3f, enemy.MoveSpeed, 3);
        // facing left: 16 frames from 1 + 2/16 to 3 units per second
        Assert.Equal(-(1f * 16 + 2f * 136 / 16) / 16f, enemy.Transform.Position.X, 0.001f);
        Assert.Equal(0f, enemy.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void AnEnemyJoinsOnlyInsideTheArenaClearOfBlocksAndItsColliderComesOnATenthLater()
    {
        // The block spans x from -1 to 1 and y from 4 to 6, so the spot at y 12.5 fails for being
        // outside the arena, y 3.6 for being too near the block, and y 2 is clear of both.
        var map = MapBuilder.Map(new Rect(-1f, 4f, 2f, 2f));
        map.StartWithAnEmptyWave();
        var enemy = Spawn(new Vector2(0f, 12.5f), speed: 0.001f);
        Frames(10);
        Assert.False(enemy.JoinMap);
        // inside the arena, but the box around it reaches into the block
        enemy.Transform.Position = new Vector3(0f, 3.6f, 0f);
        Frames(10);
        Assert.False(enemy.JoinMap);
        Assert.False(enemy.Collider2D!.Enabled);

        enemy.Transform.Position = new Vector3(0f, 2f, 0f);
        // One frame is enough to join, but the collider waits for 0.1 s more. Two further frames
        // make 0.125 s, the first whole number of frames past that delay.
        Frames(1);
        Assert.True(enemy.JoinMap);
        Assert.False(enemy.Collider2D.Enabled);
        Frames(2);
        Assert.True(enemy.Collider2D.Enabled);
    }

    [Theory]
    [InlineData(EnemyType.GROUND)]
    [InlineData(EnemyType.BOSS)]
    public void AStandingEnemyBossOrNotPopsInWithItsColliderOffUntilTheTweenEndsAndCanThenBeHit(EnemyType type)
    {
        // Speed and acceleration are left at zero, which is what makes the enemy a standing one.
        // It starts at scale zero and grows to full size.
        var turret = Spawn(Vector2.Zero, type: type);
        Assert.True(turret.StaticEnemy);
        Assert.Equal(Vector3.Zero, turret.Transform.LocalScale);
        Frames(3);
        Assert.False(turret.Collider2D!.Enabled);
        // With the three frames before, this makes 0.5625 s, still short of the end of the tween;
        // the next 0.2 s carry it past. The half second after that shows that neither the collider
        // nor the scale changes again.
        Seconds(0.375f);
        Assert.False(turret.Collider2D.Enabled);
        Seconds(0.2f);
        Assert.True(turret.Collider2D.Enabled);
        Assert.Equal(1f, turret.Transform.LocalScale.X, 3);
        Seconds(0.5f);
        Assert.True(turret.Collider2D.Enabled);
        Assert.Equal(1f, turret.Transform.LocalScale.X, 3);

        // a blade touching it now deals its damage
        var blade = new GameObject("Blade");
        var source = blade.AddComponent<IDamageable>();
        source.InGameTarget = InGameType.ENEMY;
        source.SetDamage(7f);
        blade.AddComponent<CircleCollider2D>().IsTrigger = true;
        // Trigger contacts need a rigidbody on one side of the pair. A kinematic one gives the
        // blade that without letting gravity carry it off the enemy.
        blade.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Frames(2);
        Assert.Equal(93f, turret.CurrentHearth, 3);
    }

    [Fact]
    public void AHitPushesTheEnemyAFifthOfTheWayAwayThenHitsWithinTwoSecondsOnlySlow()
    {
        var enemy = Spawn(Vector2.Zero, speed: 1f);
        Join(enemy);
        var start = enemy.Transform.Position;
        // The cause stands 2 units above, so the push is 2 / 5 = 0.4 downwards. The place expected
        // a quarter of a second later is 0.4 below the start, with no trace of the 0.25 units that
        // walking at speed 1 would have added.
        enemy.TakeHp(1f, Cause(new Vector2(start.X, start.Y + 2f)), false);
        Seconds(0.25f);
        // pushed down by 0.4 on top of its own walk up
        Assert.InRange(enemy.Transform.Position.Y, start.Y - 0.41f, start.Y - 0.39f);
        Assert.Equal(1f, enemy.ScaleSpeed);

        // Only a quarter of a second has passed since the push, well inside the two seconds, so
        // this hit sets the speed factor to 0.4 instead. The slow lasts 0.3 s: it still holds
        // after 0.25 s and is gone after 0.35 s.
        enemy.TakeHp(1f, Cause(new Vector2(0f, enemy.Transform.Position.Y + 2f)), false);
        Assert.Equal(0.4f, enemy.ScaleSpeed);
        Seconds(0.25f);
        Assert.Equal(0.4f, enemy.ScaleSpeed);
        Seconds(0.1f);
        Assert.Equal(1f, enemy.ScaleSpeed);
    }

    [Fact]
    public void TwoSecondsAfterAPushTheNextHitPushesAgain()
    {
        var enemy = Spawn(Vector2.Zero, speed: 0.001f);
        Join(enemy);
        enemy.TakeHp(1f, Cause(new Vector2(0f, 2f)), false);
        // 34 frames, just over the two seconds during which a hit may not push again.
        Seconds(2.125f);
        var y = enemy.Transform.Position.Y;
        enemy.TakeHp(1f, Cause(new Vector2(0f, y + 2f)), false);
        Seconds(0.25f);
        Assert.Equal(y - 0.4f, enemy.Transform.Position.Y, 2);
        // A factor of 1 tells a push from a slow, since a hit that only slowed would leave 0.4
        // here.
        Assert.Equal(1f, enemy.ScaleSpeed);
    }

    [Fact]
    public void AnEnemyHitBeforeItJoinsJoinsOnceThePushCooldownIsOver()
    {
        var enemy = Spawn(new Vector2(0f, 12.5f), speed: 0.001f);
        enemy.TakeHp(1f, Cause(new Vector2(0f, 14f)), false);
        enemy.Transform.Position = Vector3.Zero;
        // The enemy now stands in the middle of the arena and would otherwise join in the next
        // frame, but the hit it took outside keeps it from joining for two seconds. The half
        // second that follows covers the rest of that wait and the 0.1 s before the collider comes
        // on.
        Seconds(1.875f);
        Assert.False(enemy.JoinMap);
        Seconds(0.5f);
        Assert.True(enemy.JoinMap);
        Assert.True(enemy.Collider2D!.Enabled);
    }

    [Fact]
    public void AHitSlowedEnemyWalksTwoFifthsOfItsWayUntilTheSlowEnds()
    {
        var enemy = Spawn(Vector2.Zero, speed: 1f);
        Join(enemy);
        enemy.TakeHp(1f, Cause(new Vector2(0f, 2f)), false);
        // Lets the push finish first, so that the height read below changes through walking alone.
        Seconds(0.25f);
        // within the cooldown a hit only slows
        enemy.TakeHp(1f, Cause(new Vector2(0f, enemy.Transform.Position.Y + 2f)), false);
        var y = enemy.Transform.Position.Y;
        // 0.3 s of slow: six frames at two fifths of 1 unit per second (the last one ends it), then full speed
        Seconds(0.375f);
        Assert.Equal(y + 0.15f, enemy.Transform.Position.Y, 3);
        // Two more frames at full speed add 2/16 = 0.125 to the 6 × 0.4/16 = 0.15 walked while
        // slowed, which makes 0.275.
        Seconds(0.125f);
        Assert.Equal(y + 0.275f, enemy.Transform.Position.Y, 3);
    }

    [Theory]
    // the push would end with the enemy's middle in the block
    [InlineData(3f)]
    // it would end with its middle just clear of the block and its body in it
    [InlineData(2f)]
    public void APushIntoABlockSlowsInsteadAndStartsTheCooldown(float causeAbove)
    {
        // The block's top edge lies at y -0.5. A cause 3 units above would push the enemy to about
        // -0.6, inside the block; one 2 units above would push it to about -0.4, where a body of
        // radius 0.4 still reaches down to -0.8.
        var map = MapBuilder.Map(new Rect(-1f, -1.5f, 2f, 1f));
        map.StartWithAnEmptyWave();
        var enemy = Spawn(Vector2.Zero, speed: 0.001f);
        Join(enemy);
        var y = enemy.Transform.Position.Y;
        enemy.TakeHp(1f, Cause(new Vector2(0f, y + causeAbove)), false);
        Seconds(0.25f);
        Assert.Equal(y, enemy.Transform.Position.Y, 2);
        Assert.Equal(0.4f, enemy.ScaleSpeed);
        // TimeForce is what remains of the two-second cooldown. About 1.75 s are left after a
        // quarter of a second, so the refused push has started it just as a real one does.
        Assert.True(enemy.TimeForce > 1.5f);
    }

    [Fact]
    public void HitsWithoutACauseNeitherPushNorSlowNorPunch()
    {
        var enemy = Spawn(Vector2.Zero, speed: 0.001f);
        Join(enemy);
        var before = enemy.Transform.Position;
        enemy.TakeHp(1f, null, true);
        Seconds(0.2f);
        Assert.Equal(before.Y, enemy.Transform.Position.Y, 2);
        Assert.Equal(1f, enemy.ScaleSpeed);
        // Zero shows that the cooldown has not started either, so a later hit with a cause can
        // still push at once.
        Assert.Equal(0f, enemy.TimeForce);
        Assert.Equal(Vector3.One, enemy.Transform.LocalScale);
    }

    [Theory]
    [InlineData(EnemyType.GROUND, 1.1f)]
    [InlineData(EnemyType.BOSS, 1f)]
    public void HitsPunchTheScaleExceptOnBosses(EnemyType type, float peak)
    {
        var enemy = Spawn(Vector2.Zero, speed: 0.001f, type: type);
        Join(enemy);
        enemy.TakeHp(1f, Cause(new Vector2(3f, 0f)), false);
        // A single step of 0.06 s lands near the peak of the punch, where the scale stands at 1.1.
        // A boss must read 1 at that same moment, and both must be back at 1 once the punch is
        // over.
        _rig.Host.Step(0.06f);
        Assert.Equal(peak, enemy.Transform.LocalScale.X, 2);
        Seconds(0.2f);
        Assert.Equal(1f, enemy.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AStunnedEnemyStandsStillAndKeepsItsSpeedUntilTheStunEnds()
    {
        var enemy = Spawn(Vector2.Zero, speed: 1f, accel: 1f);
        // One frame of walking first brings the speed to 1.0625, so a stun that reset it to the
        // starting 1 would be noticed.
        Frames(1);
        var speed = enemy.MoveSpeed;
        var y = enemy.Transform.Position.Y;
        enemy.OnStun(0.5f);
        // Eight frames are exactly the half second of the stun. It is over by the end of the
        // eighth, but the enemy has not moved in that frame either.
        Frames(8);
        Assert.Equal(speed, enemy.MoveSpeed);
        Assert.Equal(y, enemy.Transform.Position.Y);
        Assert.False(enemy.IsStun);

        enemy.OnStun(1f);
        // The later call replaces the earlier one even though it is shorter: after four frames, a
        // quarter of a second, the stun is over, while the first would have had 0.75 s to go.
        enemy.OnStun(0.25f);
        Frames(4);
        Assert.False(enemy.IsStun);
        Frames(1);
        Assert.True(enemy.Transform.Position.Y > y);
    }

    [Fact]
    public void PoisonTakesAFifthOfItsRateEveryFifthOfASecondIncludingTheLastFrame()
    {
        var enemy = Spawn(Vector2.Zero, hp: 100f);
        // 0.2 s ticks on a 1/20 s frame: 4 frames to a tick; the poison runs out in the fifth tick's frame
        enemy.OnPoison(0.98f, 10f, 0f);
        _rig.Host.StepSeconds(0.2f, 0.05f);
        Assert.Equal(98f, enemy.CurrentHearth, 3);
        // At 0.95 s four ticks of 10 × 0.2 = 2 points have fallen, leaving 92. The next frame ends
        // at 1 s, past the poison's 0.98 s, and still has to deal the fifth tick.
        _rig.Host.StepSeconds(0.75f, 0.05f);
        Assert.Equal(92f, enemy.CurrentHearth, 3);
        Assert.True(enemy.IsPoison);
        _rig.Host.StepSeconds(0.05f, 0.05f);
        Assert.False(enemy.IsPoison);
        Assert.Equal(90f, enemy.CurrentHearth, 3);
        _rig.Host.StepSeconds(1f, 0.05f);
        Assert.Equal(90f, enemy.CurrentHearth, 3);
    }

    [Fact]
    public void ANewPoisonRestartsTheTickTimer()
    {
        var enemy = Spawn(Vector2.Zero, hp: 100f);
        enemy.OnPoison(5f, 10f, 0f);
        _rig.Host.StepSeconds(0.15f, 0.05f);
        enemy.OnPoison(5f, 10f, 0f);
        // 0.3 s have now passed since the first poison but only 0.15 s since the second, so no
        // tick has fallen. The tick in the next frame takes 2 points, not 4, so the second poison
        // replaces the first and does not add to it.
        _rig.Host.StepSeconds(0.15f, 0.05f);
        Assert.Equal(100f, enemy.CurrentHearth);
        _rig.Host.StepSeconds(0.05f, 0.05f);
        Assert.Equal(98f, enemy.CurrentHearth, 3);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(50f, 1f)]
    [InlineData(100f, 0f)]
    public void PoisonSlowsByItsRate(float slowRate, float distance)
    {
        // The slow rate is a percentage off the speed: 50 leaves 1 of the 2 units per second. The
        // poison does no damage and outlasts the 16 frames, so distance is all that changes.
        var enemy = Spawn(Vector2.Zero, speed: 2f, hp: 1000f);
        enemy.OnPoison(5f, 0f, slowRate);
        Frames(16);
        Assert.Equal(distance, enemy.Transform.Position.Y, 3);
    }

    [Fact]
    public void AnEnemyGivesUpAfterThreeSecondsOutsideInAllWithoutReward()
    {
        var enemy = Spawn(Vector2.Zero, speed: 0.001f, level: 3);
        // Makes sure there is gold to lose; otherwise the zero at the end would prove nothing.
        Assert.True(enemy.GoldDrop > 0);
        Join(enemy);
        enemy.Transform.Position = new Vector3(0f, 12f, 0f);
        Seconds(1f);
        enemy.Transform.Position = Vector3.Zero;
        Seconds(1f);
        enemy.Transform.Position = new Vector3(0f, 12f, 0f);
        // The time outside adds up to 2.875 s here and 3.125 s after the next step. Had the second
        // spent inside reset the count, the enemy would be at 2.125 s by then and still alive.
        Seconds(1.875f);
        Assert.False(enemy.IsDead);
        Seconds(0.25f);
        Assert.True(enemy.IsDead);
        Assert.Equal(0, _rig.Battle.EnemyInMap);
        // long after any coins would have landed
        Seconds(3f);
        Assert.Equal(0, _rig.Battle.GoldDropInMap);
    }

    [Fact]
    public void StandingInABlockCountsAsOutside()
    {
        var map = MapBuilder.Map(new Rect(-2f, -2f, 4f, 4f));
        map.StartWithAnEmptyWave();
        // It has to join on clear ground first, as an enemy does not join while touching a block.
        // The test then moves it into the middle of the block.
        var enemy = Spawn(new Vector2(0f, 5f), speed: 0.001f);
        Join(enemy);
        enemy.Transform.Position = Vector3.Zero;
        Seconds(3.2f);
        Assert.True(enemy.IsDead);
    }

    [Fact]
    public void JustBeyondTheArenaWithinOneUnitDoesNotCountAsOutside()
    {
        var enemy = Spawn(Vector2.Zero, speed: 0.001f);
        Join(enemy);
        enemy.Transform.Position = new Vector3(0f, 10.5f, 0f);
        // Longer than the three seconds that would end an enemy counted as outside.
        Seconds(4f);
        Assert.False(enemy.IsDead);
    }

    [Fact]
    public void AKillPaysTheGoldDropPlusTheLevelOnceEvenWhenPoisonStrikesTheSameFrame()
    {
        var enemy = Spawn(Vector2.Zero, level: 3, hp: 1f);
        Assert.Equal(12, enemy.GoldDrop);
        enemy.OnPoison(1f, 100f, 0f);
        // Stops one frame short of the first poison tick, which would take 20 points. Both hits
        // then fall before the step in which that tick is due, so three causes of death meet in
        // one frame and must count as a single kill.
        _rig.Host.StepSeconds(0.15f, 0.05f);
        enemy.OnHit(5f, Cause(new Vector2(2f, 0f)));
        enemy.OnHit(5f, null);
        _rig.Host.Step(0.05f);
        Assert.True(enemy.IsDead);
        Assert.Equal(1, _rig.Battle.NumEnemyKill);
        // the gold is credited as the coins reach the counter
        Seconds(2f);
        Assert.Equal(12, _rig.Battle.GoldDropInMap);
        // Leaves time for a second payment to arrive, which must not happen.
        Seconds(0.5f);
        Assert.Equal(12, _rig.Battle.GoldDropInMap);
    }

    [Fact]
    public void ARandomDropSettlesOnABladeAShieldOrAnAuraAndNeverACard()
    {
        var seen = new HashSet<ItemType>();
        // With even odds, 40 kills would miss a given one of the three kinds about once in ten
        // million runs, so the test does not depend on a seed.
        for (var i = 0; i < 40; i++)
        {
            var enemy = Spawn(Vector2.Zero, hp: 1f);
            enemy.DropItemType = ItemType.RANDOM;
            enemy.OnHit(1f, null);
            seen.Add(enemy.DropItemType);
        }
        Assert.Equal(new HashSet<ItemType> { ItemType.BLADE, ItemType.SHIELD, ItemType.AURA }, seen);
    }

    [Fact]
    public void ADeathWithoutAHitKeepsTheDropSetting()
    {
        var enemy = Spawn(Vector2.Zero);
        enemy.DropItemType = ItemType.RANDOM;
        // The random drop is settled only when a hit kills. This death is not by a hit, so the
        // setting stays as it was and no gold is paid.
        enemy.OnDead(false);
        Assert.Equal(ItemType.RANDOM, enemy.DropItemType);
        Assert.Equal(0, _rig.Battle.GoldDropInMap);
    }

    [Fact]
    public void ATimedDestructionIsADeathWithoutReward()
    {
        var enemy = Spawn(Vector2.Zero);
        enemy.AddComponent<AutoDestroy>().DestructionTime = 0.5f;
        Seconds(0.6f);
        Assert.True(enemy.IsDead);
        Assert.Equal(0, _rig.Battle.GoldDropInMap);
        Assert.Equal(0, _rig.Battle.EnemyInMap);
    }

    [Theory]
    [InlineData(nameof(Enemy))]
    [InlineData(nameof(RushEnemy))]
    [InlineData(nameof(BreakMoveEnemy))]
    public void EveryKindOfEnemyTakesItsLevelsHitPointsWeaponLevelAndCruisingSpeed(string kind)
    {
        var at = new Vector2(0f, 12.5f);
        var enemy = kind switch
        {
            nameof(RushEnemy) => Spawn<RushEnemy>(at, speed: 1.5f),
            nameof(BreakMoveEnemy) => Spawn<BreakMoveEnemy>(at, speed: 1.5f),
            _ => Spawn(at, speed: 1.5f),
        };
        // Set after Spawn has already run a set-up at level 0, so the second call must work
        // everything out afresh: 100 + 2 × 10 = 120 hit points, with the current value raised from
        // 3 to full.
        enemy.CharacterInfo.IncreaseHp = 10f;
        var weapon = new GameObject("Gun", enemy.Transform).AddComponent<Weapon>();
        enemy.Weapons.Add(weapon);
        enemy.CurrentHearth = 3f;

        enemy.SetupEnemy(2);

        Assert.Equal((120f, 120f, 2, 1.5f), (enemy.MaxHearth, enemy.CurrentHearth, weapon.Level, enemy.MoveSpeed));
    }

    [Fact]
    public void ARusherBurstsToFiveTimesItsSpeedEveryTwoSecondsAndSnapsBack()
    {
        var rusher = Spawn<RushEnemy>(Vector2.Zero, speed: 2f);
        // 1/16 s frames: the delay of 2 s has run out after frame 32, the rush starts in frame 33
        Frames(32);
        Assert.Equal(2f, rusher.MoveSpeed);
        Frames(1);
        Assert.Equal(10f, rusher.MoveSpeed);
        Frames(16);
        Assert.Equal(5f, rusher.MoveSpeed, 0.001f);
        // The rush lasts one second and a frame, then the speed drops from about 5 straight to 2.
        // The next burst comes in frame 66, 33 frames after the first, so the delay runs from the
        // burst and not from the end of the rush.
        Frames(1);
        Assert.Equal(2f, rusher.MoveSpeed);
        Frames(15);
        Assert.Equal(2f, rusher.MoveSpeed);
        Frames(1);
        Assert.Equal(10f, rusher.MoveSpeed);
    }

    [Fact]
    public void AHaltingShooterStandsStillWhileAimingThenSpeedsUpBackToCruising()
    {
        var shooter = Spawn<BreakMoveEnemy>(Vector2.Zero, speed: 1f, accel: 1f);
        // it gathers speed from cruising for its first break, then cruises
        Frames(8);
        Assert.Equal(1.5f, shooter.MoveSpeed, 0.001f);
        Seconds(1.5f);
        Assert.Equal(1f, shooter.MoveSpeed);

        for (var i = 0; i < 8; i++)
        {
            // Called before each step, this sets the speed back to zero. The step then adds 1/16
            // of speed before moving, so the enemy still creeps 1/256 of a unit per frame.
            shooter.OnPrepareShoot();
            Assert.Equal(0f, shooter.MoveSpeed);
            var y = shooter.Transform.Position.Y;
            _rig.Host.Step(Frame);
            Assert.Equal(y + Frame * Frame, shooter.Transform.Position.Y, 0.0001f);
        }
        // The last step of the loop left a speed of 1/16, and eight more frames bring it to 9/16.
        Frames(8);
        Assert.Equal(9f / 16f, shooter.MoveSpeed, 0.001f);
        Seconds(1.5f);
        Assert.Equal(1f, shooter.MoveSpeed);
    }

    [Fact]
    public void A_shot_plays_the_shooting_animation_and_the_normal_one_comes_back_after_its_time()
    {
        var enemy = Spawn(Vector2.Zero);
        var look = WalkingLook(enemy);
        enemy.ShootAnim = "shoot";

        enemy.OnStartShoot();
        Assert.Equal("shoot", look.CurrentAnimationName);
        // Ends two frames before the shooting time is up; the three frames after it end one frame
        // past that time.
        Seconds(Enemy.SHOOT_ANIM_TIME - 2 * Frame);
        Assert.Equal("shoot", look.CurrentAnimationName);
        Seconds(3 * Frame);
        Assert.Equal("walk", look.CurrentAnimationName);
        Assert.False(look.AnimationState.GetCurrent(0)!.IsComplete);   // the walk starts again from its beginning
        // and walks on, over and over, not held at the walk's end
        Seconds(2.1f);
        Assert.Equal("walk", look.CurrentAnimationName);
        // A looping walk of 0.5 s keeps its time below the end, whereas one held on its last pose
        // would read 0.5.
        Assert.InRange(look.AnimationState.GetCurrent(0)!.AnimationTime, 0f, 0.45f);
    }

    /// <summary>A look for <paramref name="enemy"/> that walks and has a 0.3 s shot.</summary>
    private static SkeletonAnimation WalkingLook(Enemy enemy)
    {
        var data = new SkeletonData("Rig");
        data.AddBone("root");
        data.AddAnimation("walk", 0.5f);
        data.AddAnimation("shoot", 0.3f);
        var look = new GameObject("Look", enemy.Transform).AddComponent<SkeletonAnimation>();
        look.SkeletonData = data;
        look.AnimationName = "walk";
        // Comes after the data and the animation name are set, because the look is built from
        // them. ShootAnim is left to each test, so that one of them can go without it.
        look.Initialize(true);
        enemy.NormalAnim = "walk";
        return look;
    }

    [Fact]
    public void The_shot_animation_plays_once_and_holds_until_the_normal_one_comes_back()
    {
        var enemy = Spawn(Vector2.Zero);
        var look = WalkingLook(enemy);
        enemy.ShootAnim = "shoot";

        enemy.OnStartShoot();
        // Longer than the 0.3 s animation but shorter than the time before the walk returns, so
        // only the held last pose fits.
        Seconds(0.5f);

        // past the shot's 0.3 s: it has played through once and holds its last pose, not started over
        Assert.Equal("shoot", look.CurrentAnimationName);
        Assert.Equal(0.3f, look.AnimationState.GetCurrent(0)!.AnimationTime, 3);
    }

    [Fact]
    public void An_enemy_with_no_shot_animation_keeps_walking_when_it_shoots()
    {
        var enemy = Spawn(Vector2.Zero);
        var look = WalkingLook(enemy);

        enemy.OnStartShoot();
        Seconds(0.2f);

        Assert.Equal("walk", look.CurrentAnimationName);
    }

    [Fact]
    public void A_rusher_plays_its_shot_animation_at_each_burst()
    {
        var rusher = Spawn<RushEnemy>(Vector2.Zero, speed: 1f);
        var look = WalkingLook(rusher);
        rusher.ShootAnim = "shoot";

        // the first burst two seconds after set-up
        Seconds(1.9f);
        Assert.Equal("walk", look.CurrentAnimationName);
        Seconds(0.2f);
        Assert.Equal("shoot", look.CurrentAnimationName);
    }
}
