/*
 * Tests the timing, aim and output of CharacterShooting and its variants BoomShooting and
 * HandShooting, driven through a Weapon as in a battle. Shooter builds an owner, a weapon, a
 * controller and its guns; SetupWeapon then starts the timer, and stepping the arena's host makes
 * volleys fall due. Results are read from the bullets under the battle's transform, the sounds
 * played, the gun positions and the owner's Prepares and Starts counters. Tests that need volleys
 * on an exact frame step by Exact, the others by the arena's own frame.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

public class ShootingTests : IDisposable
{
    private readonly WeaponArena _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Shooting is held as the base type, so tests of bombs or hands cast it back to reach
    /// BoomSprite or IndexShoot.
    /// </summary>
    private sealed record Rig(TestCharacter Owner, Weapon Weapon, CharacterShooting Shooting, GameObject Template);

    /// <summary>
    /// Builds a shooter that has not started: the caller must still call SetupWeapon. The amount is
    /// per gun and per volley, and bullets fly at speed 1. Without gunPlaces gun i stands i units
    /// to the right of the owner, so gun 1 is at x = 1; with it, the array needs an entry for each
    /// gun.
    /// </summary>
    private Rig Shooter<T>(int guns, int amount, float period, float delayShooting = 0f, float delayGun = 0f,
        bool randomDelay = false, GameObject? template = null, Vector2? at = null, Vector3[]? gunPlaces = null, Action<T>? beforeWaking = null) where T : CharacterShooting, new()
    {
        var owner = _rig.Hero(at ?? new Vector2(0, -5));
        var weapon = WeaponArena.Weapon<Weapon>(owner, WeaponArena.Info(speed: 1f, amount: amount, period: period));
        // made inactive so that the controller wakes with its guns in place, as a copied template does
        var holder = new GameObject("Shooting", weapon.Transform);
        holder.SetActive(false);
        var shooting = holder.AddComponent<T>();
        shooting.BulletPrefab = template ?? WeaponArena.BulletTemplate<Bullet>();
        shooting.DelayShooting = delayShooting;
        shooting.DelayGun = delayGun;
        shooting.IsRandomDelay = randomDelay;
        shooting.Guns = Enumerable.Range(0, guns)
            .Select(i => new GameObject($"Gun {i}", shooting.Transform) { Transform = { LocalPosition = gunPlaces?[i] ?? new Vector3(i, 0, 0) } }.Transform)
            .ToArray();
        // Runs after the guns are filled in and before the controller wakes, so a test can alter
        // what waking sees, such as an emptied gun slot.
        beforeWaking?.Invoke(shooting);
        holder.SetActive(true);
        weapon.CharacterShooting = [shooting];
        return new Rig(owner, weapon, shooting, shooting.BulletPrefab!);
    }

    /// <summary>Frames of 1/16 s add up exactly, so volley times can be checked to the frame.</summary>
    private const float Exact = 1f / 16f;

    /// <summary>
    /// Pass whole sixteenths to land on a frame: 0.8125 s is 13 frames.
    /// </summary>
    private void RunExact(float seconds) => _rig.Host.StepSeconds(seconds, Exact);

    /// <summary>
    /// Leaves out bullets that are already marked as destroyed but still hang under the battle.
    /// </summary>
    private List<Bullet> Flying() => _rig.Battle.GetComponentsInChildren<Bullet>().Where(b => !b.IsDestroy).ToList();

    [Fact]
    public void Two_guns_fire_their_projectiles_together_and_the_second_gun_a_step_later()
    {
        var rig = Shooter<CharacterShooting>(guns: 2, amount: 3, period: 1f, delayGun: 0.1f);
        rig.Weapon.SetupWeapon(0);

        _rig.Host.Step(Exact);
        var first = Flying();
        Assert.Equal(3, first.Count);
        Assert.All(first, b => Assert.InRange(b.Transform.Position.X, -0.01f, 0.01f));

        // The second gun is due 0.1 s after the first. One more frame makes 0.0625 s, too early;
        // two make 0.125 s, so its three shots appear on the third frame, near x = 1.
        _rig.Host.Step(Exact);
        Assert.Equal(3, Flying().Count);
        _rig.Host.Step(Exact);
        var both = Flying();
        Assert.Equal(6, both.Count);
        Assert.Equal(3, both.Count(b => b.Transform.Position.X > 0.9f));
        Assert.Equal(6, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_FIRING));
        Assert.All(both, b => Assert.Same(_rig.Battle.Transform, b.Transform.Parent));

        // the next volley a period after the first
        RunExact(0.8125f);
        // Sixteen frames have run. The first volley came on frame 1 and a period is 16 frames, so
        // the next is due on frame 17, where only the first gun adds its three sounds.
        Assert.Equal(6, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_FIRING));
        _rig.Host.Step(Exact);
        Assert.Equal(9, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_FIRING));
    }

    [Fact]
    public void The_first_volley_waits_for_the_start_delay_and_the_next_ones_come_every_period()
    {
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 1, period: 1f, delayShooting: 2f);
        rig.Weapon.SetupWeapon(0);
        var start = _rig.Host.Time.Time;
        var volleys = new List<float>();
        rig.Shooting.ShootCallBack = () => volleys.Add(_rig.Host.Time.Time - start);

        RunExact(4.5f);

        // Compared without tolerance, which holds only because sixteenths add up exactly. The
        // owner hears of each volley once.
        Assert.Equal([2f, 3f, 4f], volleys);
        Assert.Equal(3, rig.Owner.Starts);
    }

    [Fact]
    public void The_owner_prepares_on_every_frame_of_the_last_half_second_and_the_warning_shows_then()
    {
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 1, period: 10f, delayShooting: 1f);
        var warning = new GameObject("Warning");
        rig.Shooting.EffectBeforeShoot = warning;
        rig.Weapon.SetupWeapon(0);
        // No frame has run yet, so the warning must be off as soon as setup is done, not only
        // after the first update.
        Assert.False(warning.ActiveSelf);

        _rig.Run(0.48f);
        Assert.Equal(0, rig.Owner.Prepares);
        Assert.False(warning.ActiveSelf);

        _rig.Run(0.5f);
        // At 0.98 s nearly all of the half second before the shot has passed, with one call a
        // frame. The range leaves a frame either way for rounding in the summed frame times.
        Assert.InRange(rig.Owner.Prepares, 23, 25);
        Assert.True(warning.ActiveSelf);
        Assert.Equal(0, rig.Owner.Starts);

        _rig.Run(0.04f);
        Assert.Equal(1, rig.Owner.Starts);
        Assert.False(warning.ActiveSelf);
    }

    [Fact]
    public void An_owner_that_may_not_shoot_neither_warns_nor_fires_and_keeps_its_due_time()
    {
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 1, period: 1f, delayShooting: 1f);
        rig.Weapon.SetupWeapon(0);
        // The 3 s run below goes well past this due time. The overdue volley must wait, not be
        // skipped or pile up: one frame after leave is given, Starts is 1 and not 3.
        var due = rig.Shooting.NextFire;
        rig.Owner.IsShoot = false;

        _rig.Run(3f);

        Assert.Equal(0, rig.Owner.Prepares);
        Assert.Equal(0, rig.Owner.Starts);
        Assert.Empty(Flying());
        Assert.Equal(due, rig.Shooting.NextFire);

        rig.Owner.IsShoot = true;
        _rig.Host.Step(WeaponArena.Frame);
        Assert.Equal(1, rig.Owner.Starts);
    }

    [Fact]
    public void A_paused_battle_neither_warns_nor_fires()
    {
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 1, period: 1f, delayShooting: 1f);
        rig.Weapon.SetupWeapon(0);
        // The pause works through the time scale alone; IsShoot is left as it was, so this is a
        // separate gate from the one in the test above.
        _rig.Host.Time.TimeScale = 0f;

        _rig.Run(3f);

        Assert.Equal(0, rig.Owner.Prepares);
        Assert.Empty(Flying());
    }

    [Fact]
    public void Random_delays_spread_each_shot_by_up_to_a_quarter_second()
    {
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 20, period: 10f, randomDelay: true);
        rig.Weapon.SetupWeapon(0);
        var counts = new List<int>();
        for (var i = 0; i < 15; i++)
        {
            _rig.Host.Step(WeaponArena.Frame);
            // Entry i is taken after i + 1 frames. Entry 0 shows that the volley did not leave as
            // one, entry 13 that all the shots are out once the longest delay is over.
            counts.Add(Flying().Count);
        }

        Assert.True(counts[0] < 20, "every shot left at once");
        Assert.Equal(20, counts[13]);
        // The volley counts as one start however its shots are spread.
        Assert.Equal(1, rig.Owner.Starts);
    }

    [Fact]
    public void A_homing_volley_without_an_enemy_in_the_arena_leaves_nothing_in_flight_and_no_sound()
    {
        // Registered with the battle, but at x = 20, while the arena ends at x = 6.4. The volley
        // still counts as a start, yet none of its shots stays in flight.
        var outside = _rig.Enemy(new Vector2(20, 0));
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 3, period: 1f, template: WeaponArena.BulletTemplate<FollowTargetBullet>());
        rig.Weapon.SetupWeapon(0);

        _rig.Run(0.1f);

        Assert.Equal(1, rig.Owner.Starts);
        Assert.Empty(Flying());
        Assert.Equal(0, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_FIRING));
        Assert.Empty(outside.Hits);
    }

    [Fact]
    public void Homing_shots_go_for_an_enemy_and_leave_at_most_45_degrees_off_the_line()
    {
        // Enemy and owner share x = 0, so the direct line is heading 0 and each shot's angle is
        // its offset.
        var enemy = _rig.Enemy(new Vector2(0, 5));
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 30, period: 10f,
            template: WeaponArena.BulletTemplate<FollowTargetBullet>(b => b.IsRandomTarget = false), at: new Vector2(0, -5));
        rig.Weapon.SetupWeapon(0);

        _rig.Host.Step(WeaponArena.Frame);

        var shots = _rig.Battle.GetComponentsInChildren<FollowTargetBullet>();
        Assert.Equal(30, shots.Count);
        Assert.All(shots, s => Assert.Same(enemy, s.Target));
        // DeltaAngle brings headings down to a signed turn, so 330 counts as -30. After a single
        // frame the bullets are still in their straight first stretch, so these are the angles
        // they left at.
        var offsets = shots.Select(s => Mathf.DeltaAngle(0f, s.Transform.EulerAngles.Z)).ToList();
        Assert.All(offsets, o => Assert.InRange(o, -45f, 44f));
        Assert.True(offsets.Distinct().Count() > 5, "every shot left on the same line");
        Assert.Equal(30, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_FIRING));
    }

    [Theory]
    // the direct line's heading, counted anticlockwise from up
    [InlineData(-3f, -2f, 5f, -2f, 270f)]
    [InlineData(4f, 3f, -2f, 3f, 90f)]
    [InlineData(-1f, 4f, -1f, -3f, 180f)]
    [InlineData(2f, 1f, 2f, 6f, 0f)]
    [InlineData(1f, -4f, 4f, -1f, 315f)]
    public void Homing_shots_leave_about_the_line_from_the_gun_to_the_enemy_wherever_the_two_stand(
        float gunX, float gunY, float enemyX, float enemyY, float line)
    {
        // The single gun sits on its owner, so gunX and gunY are also where the line starts. From
        // (1, -4) to (4, -1), for example, runs up and right at 45°, which anticlockwise from up
        // is 315.
        _rig.Enemy(new Vector2(enemyX, enemyY));
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 30, period: 10f,
            template: WeaponArena.BulletTemplate<FollowTargetBullet>(b => b.IsRandomTarget = false), at: new Vector2(gunX, gunY));
        rig.Weapon.SetupWeapon(0);

        _rig.Host.Step(WeaponArena.Frame);

        var shots = _rig.Battle.GetComponentsInChildren<FollowTargetBullet>();
        Assert.Equal(30, shots.Count);
        // The extra 0.01 takes up rounding in the computed angle of the line.
        Assert.All(shots, s => Assert.InRange(Mathf.DeltaAngle(line, s.Transform.EulerAngles.Z), -45.01f, 44.01f));
    }

    [Fact]
    public void Setting_up_again_restarts_the_timer_at_the_start_delay()
    {
        var rig = Shooter<CharacterShooting>(guns: 1, amount: 1, period: 1f, delayShooting: 2f);
        rig.Weapon.SetupWeapon(0);
        _rig.Run(1.5f);

        // At 1.5 s the first volley is still half a second off; a second setup must put it a full
        // 2 s away again.
        rig.Weapon.SetupWeapon(1);

        Assert.Equal(_rig.Host.Time.Time + 2f, rig.Shooting.NextFire, 4);
    }

    [Fact]
    public void The_charge_bar_grows_through_the_period_and_bombs_drop_to_the_shooter()
    {
        // The long TimeAlive keeps the bomb from ending on its own before the last checks.
        var rig = Shooter<BoomShooting>(guns: 1, amount: 1, period: 2f, delayShooting: 1f, template: WeaponArena.BulletTemplate<Boom>(b => b.TimeAlive = 10f));
        var bar = new GameObject("Bar", rig.Shooting.Transform).AddComponent<SpriteRenderer>();
        bar.DrawMode = SpriteDrawMode.Tiled;
        bar.Size = new Vector2(0.8f, 0.5f);
        bar.Transform.LocalScale = new Vector3(0.3f);
        var boom = (BoomShooting)rig.Shooting;
        // bombs lie where they drop
        rig.Weapon.WeaponInfo.BulletSpeed = rig.Weapon.WeaponInfo.MaxBulletSpeed = 0f;
        boom.BoomSprite = bar;
        rig.Weapon.SetupWeapon(0);
        // Setup empties the bar by its height only; the width stays.
        Assert.Equal(new Vector2(0.8f, 0f), bar.Size);

        // one second before the bomb, half a period: 0.9 - 0.5
        _rig.Run(0.04f);
        // The height is 0.9 less the share of the period still to wait: 0.96 s of 2 s gives 0.9 -
        // 0.48 = 0.42. Soon after a bomb, with 1.96 s to wait, the same sum is -0.08, and the bar
        // then stands at 0.
        Assert.Equal(0.9f - (1f - 0.04f) / 2f, bar.Size.Y, 2);
        _rig.Run(1f);
        var bomb = Assert.Single(_rig.Battle.GetComponentsInChildren<Boom>());
        // Dropping a bomb is silent, unlike firing a bullet.
        Assert.Equal(0, _rig.Sounds(DATA_RESOURCES.AUDIO.EFFECT_FIRING));
        // just after a bomb the bar is empty again
        Assert.Equal(0f, bar.Size.Y);
        _rig.Run(1f);
        Assert.Equal(0.9f - (1f - 0.02f) / 2f, bar.Size.Y, 1);

        _rig.Run(0.5f);
        Assert.Equal(boom.Transform.Position, bomb.Transform.Position);
        Assert.Equal(Vector3.One, bomb.Transform.LocalScale);
    }

    [Fact]
    public void Hands_lunge_six_units_towards_the_hero_one_per_volley_and_come_back()
    {
        var hero = new GameObject("Hero").AddComponent<HeroMarker>();
        hero.Transform.Position = new Vector3(0, -2, 0);
        var rig = Shooter<HandShooting>(guns: 2, amount: 1, period: 3f, at: new Vector2(0, 5));
        var hands = rig.Shooting.Guns;
        hands[1].LocalPosition = new Vector3(2, 0, 0);
        var rest = hands[0].LocalPosition;
        _rig.Host.Step(WeaponArena.Frame);
        rig.Weapon.SetupWeapon(0);

        var lowest = float.MaxValue;
        // The lunge turns back by itself, so its lowest point has to be caught by looking after
        // every frame.
        for (var t = 0f; t < 1.6f; t += WeaponArena.Frame)
        {
            _rig.Host.Step(WeaponArena.Frame);
            lowest = MathF.Min(lowest, hands[0].Position.Y);
        }
        // from (0, 5) six units towards the hero at (0, -2)
        Assert.Equal(-1f, lowest, 3);
        Assert.Equal(0f, hands[0].Position.X, 3);
        // The second hand must not have moved, as a volley swings one hand; IndexShoot already
        // points at it for the next.
        Assert.Equal(5f, hands[1].Position.Y, 3);
        Assert.Empty(Flying());
        Assert.Equal(1, ((HandShooting)rig.Shooting).IndexShoot);

        // This ends about 2.8 s after setup, before the second volley at 3 s, so the hand must be
        // home and pointing down again. The run after it passes 3 s, and with two hands the index
        // wraps to 0.
        _rig.Run(1.2f);
        Assert.Equal(rest, hands[0].LocalPosition);
        Assert.Equal(180f, hands[0].LocalEulerAngles.Z, 1);

        _rig.Run(0.3f);
        Assert.Equal(0, ((HandShooting)rig.Shooting).IndexShoot);
    }

    [Theory]
    // the hand rests at (0, 5): where six units towards the hero take it, and the way it turns to lunge
    [InlineData(6f, 5f, 6f, 5f, 270f)]
    [InlineData(-3f, 1f, -3.6f, 0.2f, 143.13f)]
    [InlineData(0f, 9f, 0f, 11f, 0f)]
    public void A_hand_turns_to_the_hero_and_lunges_six_units_its_way(float heroX, float heroY, float endX, float endY, float turn)
    {
        var hero = new GameObject("Hero").AddComponent<HeroMarker>();
        hero.Transform.Position = new Vector3(heroX, heroY, 0);
        var rig = Shooter<HandShooting>(guns: 1, amount: 1, period: 5f, at: new Vector2(0, 5));
        var hand = rig.Shooting.Guns[0];
        var rest = hand.Position;
        _rig.Host.Step(WeaponArena.Frame);
        rig.Weapon.SetupWeapon(0);

        // The lunge is six units long whatever the distance. A hero at (-3, 1) is 5 units off
        // along (-0.6, -0.8), so the hand ends at (0 - 3.6, 5 - 4.8) = (-3.6, 0.2), beyond him;
        // one at (0, 9) is overshot by two units.
        var farthest = rest;
        var turned = float.NaN;
        for (var t = 0f; t < 1.6f; t += WeaponArena.Frame)
        {
            _rig.Host.Step(WeaponArena.Frame);
            if (Vector3.Distance(hand.Position, rest) > Vector3.Distance(farthest, rest)) farthest = hand.Position;
            // Taken once, on the first frame past 0.5 s, because the hand turns down again later.
            if (float.IsNaN(turned) && t > 0.5f) turned = hand.LocalEulerAngles.Z;
        }

        Assert.Equal(endX, farthest.X, 2);
        Assert.Equal(endY, farthest.Y, 2);
        // Compared as a turn, so that headings just either side of 0 count as close.
        Assert.Equal(0f, Mathf.DeltaAngle(turn, turned), 1);
    }

    [Fact]
    public void A_hand_with_no_hero_to_go_for_stays_and_the_next_hand_takes_the_next_volley()
    {
        // No HeroMarker is made here, so the hands have nothing to aim at. The run covers only the
        // first volley, which still uses up the first hand's turn.
        var rig = Shooter<HandShooting>(guns: 2, amount: 1, period: 1f, at: new Vector2(0, 5));
        var hands = rig.Shooting.Guns;
        var rest = hands.Select(h => h.Position).ToArray();
        _rig.Host.Step(WeaponArena.Frame);
        rig.Weapon.SetupWeapon(0);

        _rig.Run(0.5f);

        Assert.Equal(rest, hands.Select(h => h.Position).ToArray());
        Assert.Equal(1, ((HandShooting)rig.Shooting).IndexShoot);
        Assert.Empty(Flying());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_shot_wears_the_weapons_own_picture_when_it_has_one_and_the_templates_otherwise(bool own)
    {
        var picture = new Sprite(new Texture(1, 8, 8, "template shot"), new Rect(0, 0, 8, 8), new Vector2(0.5f));
        var weapons = new Sprite(new Texture(2, 8, 8, "weapon's shot"), new Rect(0, 0, 8, 8), new Vector2(0.5f));
        var template = WeaponArena.BulletTemplate<Bullet>(b => b.SpriteRenderer!.Sprite = picture);
        var rig = Shooter<CharacterShooting>(guns: 2, amount: 2, period: 10f, template: template);
        // Set on the controller and not on the template, so the same template serves both cases.
        if (own) rig.Shooting.BulletSprite = weapons;
        rig.Weapon.SetupWeapon(0);

        _rig.Host.Step(WeaponArena.Frame);

        var shots = Flying();
        Assert.Equal(4, shots.Count);
        Assert.All(shots, b => Assert.Same(own ? weapons : picture, b.SpriteRenderer!.Sprite));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_due_from_a_gun_that_is_gone_is_dropped_and_the_other_guns_still_fire(bool bombs)
    {
        // The long life keeps the first gun's bomb there to be counted. A null template makes
        // Shooter use a plain bullet.
        var template = bombs ? WeaponArena.BulletTemplate<Boom>(b => b.TimeAlive = 10f) : null;
        var rig = bombs
            ? Shooter<BoomShooting>(guns: 2, amount: 1, period: 10f, delayGun: 0.5f, template: template)
            : Shooter<CharacterShooting>(guns: 2, amount: 1, period: 10f, delayGun: 0.5f);
        rig.Weapon.SetupWeapon(0);
        _rig.Host.Step(WeaponArena.Frame);
        // the second gun's shot waits half a second; the gun goes meanwhile
        GameObject.Destroy(rig.Shooting.Guns[1].GameObject);

        _rig.Run(1f);

        // Boom is a Bullet too, so the same search serves both cases. The first gun stands at the
        // shooter's own x, so neither flying up nor sliding to the shooter changes the x compared
        // below.
        var shot = Assert.Single(_rig.Battle.GetComponentsInChildren<Bullet>());
        Assert.Equal(rig.Shooting.Guns[0].Position.X, shot.Transform.Position.X, 3);
    }

    [Fact]
    public void A_bomb_drops_at_its_gun_at_the_bars_size_grows_to_full_and_slides_to_the_shooter()
    {
        var rig = Shooter<BoomShooting>(guns: 1, amount: 1, period: 10f, template: WeaponArena.BulletTemplate<Boom>(b => b.TimeAlive = 10f));
        rig.Weapon.WeaponInfo.BulletSpeed = rig.Weapon.WeaponInfo.MaxBulletSpeed = 0f;
        var boom = (BoomShooting)rig.Shooting;
        // Puts the gun about 2.24 units from the shooter, so that the drop point and the end of
        // the slide can be told apart.
        boom.Guns[0].LocalPosition = new Vector3(2f, 1f, 0f);
        var bar = new GameObject("Bar", boom.Transform).AddComponent<SpriteRenderer>();
        bar.Transform.LocalScale = new Vector3(0.3f);
        boom.BoomSprite = bar;
        rig.Weapon.SetupWeapon(0);

        _rig.Host.Step(WeaponArena.Frame);
        var bomb = Assert.Single(_rig.Battle.GetComponentsInChildren<Boom>());
        var gun = boom.Guns[0].Position;
        // it leaves from the gun, two units right and one up of the shooter, a third of its size
        Assert.InRange(Vector3.Distance(bomb.Transform.Position, gun), 0f, 0.3f);
        Assert.InRange(bomb.Transform.LocalScale.X, 0.29f, 0.5f);

        // Under 2 units means that the bomb has left the gun, over 0.1 that it has not arrived. A
        // quarter of a second later it must lie on the shooter at full size.
        _rig.Run(0.2f);
        Assert.InRange(Vector3.Distance(bomb.Transform.Position, boom.Transform.Position), 0.1f, 2f);
        _rig.Run(0.25f);
        Assert.Equal(boom.Transform.Position.X, bomb.Transform.Position.X, 3);
        Assert.Equal(boom.Transform.Position.Y, bomb.Transform.Position.Y, 3);
        Assert.Equal(1f, bomb.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_bomber_without_a_charge_bar_still_drops_its_bombs_every_period()
    {
        // BoomSprite is left unset. Volleys fall at 0, 1 and 2 s, and the long life keeps all
        // three bombs there to be counted.
        var rig = Shooter<BoomShooting>(guns: 1, amount: 1, period: 1f, template: WeaponArena.BulletTemplate<Boom>(b => b.TimeAlive = 10f));
        rig.Weapon.WeaponInfo.BulletSpeed = rig.Weapon.WeaponInfo.MaxBulletSpeed = 0f;
        rig.Weapon.SetupWeapon(0);

        _rig.Run(2.5f);

        Assert.Equal(3, _rig.Battle.GetComponentsInChildren<Boom>().Count);
        Assert.Equal(3, rig.Owner.Starts);
    }

    [Fact]
    public void A_hand_comes_back_to_its_own_rest_place_turned_down_again_and_its_owner_and_warning_hear_of_each_swing()
    {
        // The hand rests at (0, 5) + (2, 1) = (2, 6), level with the hero, so its heading is
        // exactly 270. Aiming from the body at (0, 5) would give about 277, which the check would
        // catch.
        var hero = new GameObject("Hero").AddComponent<HeroMarker>();
        hero.Transform.Position = new Vector3(8, 6, 0);
        // the hand rests beside the body, not at its middle
        var rig = Shooter<HandShooting>(guns: 1, amount: 1, period: 10f, delayShooting: 1f, at: new Vector2(0, 5),
            gunPlaces: [new Vector3(2f, 1f, 0f)]);
        var hand = rig.Shooting.Guns[0];
        var warning = new GameObject("Warning");
        rig.Shooting.EffectBeforeShoot = warning;
        var swings = 0;
        rig.Shooting.ShootCallBack = () => swings++;
        rig.Weapon.SetupWeapon(0);

        _rig.Run(0.7f);
        Assert.True(warning.ActiveSelf);
        _rig.Run(0.4f);
        Assert.Equal(1, swings);
        Assert.Equal(1, rig.Owner.Starts);
        Assert.False(warning.ActiveSelf);
        // at (2, 6) facing the hero straight to its right
        _rig.Run(0.5f);
        Assert.Equal(0f, Mathf.DeltaAngle(270f, hand.LocalEulerAngles.Z), 1);

        // About 4.1 s have gone by and the next volley is due only at 11 s, so the hand is at
        // rest. It must return to its own offset, not to the middle of the body.
        _rig.Run(2.5f);
        Assert.Equal(2f, hand.LocalPosition.X, 3);
        Assert.Equal(1f, hand.LocalPosition.Y, 3);
        Assert.Equal(0f, Mathf.DeltaAngle(180f, hand.LocalEulerAngles.Z), 1);
    }

    [Fact]
    public void Hands_with_an_empty_slot_swing_the_hands_they_have_in_turn()
    {
        var hero = new GameObject("Hero").AddComponent<HeroMarker>();
        hero.Transform.Position = new Vector3(0, -2, 0);
        // the first slot lost its hand before the controller woke
        var rig = Shooter<HandShooting>(guns: 2, amount: 1, period: 2f, at: new Vector2(0, 5), beforeWaking: h => h.Guns[0] = null!);
        var hands = (HandShooting)rig.Shooting;
        var hand = hands.Guns[1];
        rig.Weapon.SetupWeapon(0);

        // the first volley falls to the empty slot, the second swings the hand down at the hero
        _rig.Run(1.5f);
        // At 1.5 s only the empty slot's turn has passed. The second volley comes at 2 s, and at
        // 3.5 s the hand is out on its way from y = 5 towards -1. Both slots have then had a turn,
        // so the index is back at 0.
        Assert.Equal(5f, hand.Position.Y, 3);
        _rig.Run(2f);
        Assert.True(hand.Position.Y < 1f, "the hand never swung");
        Assert.Equal(0, hands.IndexShoot);
    }

    /// <summary>
    /// Gives the hands something to find as an IHomingTarget, without the weapons and body of a
    /// full hero.
    /// </summary>
    private sealed class HeroMarker : Behaviour, IHomingTarget;
}
