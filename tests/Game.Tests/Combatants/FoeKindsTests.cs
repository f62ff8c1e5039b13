/*
 * Plays out the special kinds of foe in a battle with the hero and checks what each does there:
 * splitting, charging, shielding, healing, summoning, swarming and burrowing, as well as elites
 * and the colours of warning marks. Each test places the hero, brings in foes through the field's
 * Spawn, which returns once they have joined, and then steps until the foe reaches the state in
 * question. Lengths and times are mostly read from the foes themselves, so the checks hold when
 * the shipped values change. The loaded resources are shared by all tests of the class, while each
 * test has a field of its own.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>The kinds of foe with a behaviour of their own, as the player meets them in the fight.</summary>
public sealed class FoeKindsTests(RigFixture rigs) : IClassFixture<RigFixture>, IDisposable
{
    private readonly FoeField _field = new(rigs.Resources);

    public void Dispose() => _field.Dispose();

    /// <summary>Keeps the enemy where it stands, facing the way it faces.</summary>
    private static void Hold(Enemy enemy)
    {
        // A homing component would go on turning the foe towards the hero, so it is switched off
        // before the speed is taken away.
        if (enemy.GetComponent<RotateFollowTarget>() is { } homing) homing.Enabled = false;
        enemy.CharacterInfo.Speed = 0f;
        enemy.CharacterInfo.Acceleration = 0f;
        // Comes last, so that the running speed is taken from the zeros just set. It is done after
        // joining, as a foe with no speed at set-up would count as a standing one.
        enemy.ResetSpeed();
    }

    /// <summary>
    /// Returns a copy taken at the moment of the call, so it must be called again after stepping to
    /// see newcomers.
    /// </summary>
    private List<Enemy> Others(Enemy but) => _field.Battle.Enemies.Where(e => e != but).ToList();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_splitter_killed_by_a_hit_leaves_smaller_foes_that_keep_its_wave_going_until_they_fall(bool byHit, int pieces)
    {
        var splitter = _field.Spawn<SplitEnemy>("splitter", new Vector2(0f, 3f));
        // Read while the splitter is still alive, to compare its pieces with it later.
        var (radius, hearth, spread) = (splitter.GetComponent<CircleCollider2D>()!.Radius, splitter.MaxHearth, splitter.SplitRadius);
        var wave = _field.Waves[0];
        if (byHit) splitter.OnHit(splitter.CurrentHearth + 1f, null);
        else splitter.OnDead(false);
        _field.Step();

        var left = _field.Battle.Enemies.ToList();
        Assert.Equal(pieces, left.Count);
        // The wave is clear at once only if no pieces were left; otherwise they belong to it and
        // hold it open.
        Assert.Equal(pieces == 0, wave.IsClearWave());
        foreach (var piece in left)
        {
            Assert.Equal("splitling", piece.Name.Split(' ')[0]);
            Assert.True(piece.GetComponent<CircleCollider2D>()!.Radius < radius);
            Assert.True(piece.MaxHearth < hearth);
            // The extra 0.3 allows for what a piece moves in the step since the split.
            Assert.InRange(Vector2.Distance(piece.Transform.Position.ToVector2(), new Vector2(0f, 3f)), 0f, spread + 0.3f);
            Assert.Contains(piece, wave.Enemies);
        }
        foreach (var piece in left) piece.OnHit(piece.CurrentHearth + 1f, null);
        _field.Step();
        Assert.True(wave.IsClearWave());
    }

    [Fact]
    public void A_charger_shows_its_dash_line_then_runs_along_that_line_to_its_end_even_when_the_hero_steps_aside_or_hits_it()
    {
        _field.Place(new Vector2(-1f, -4f));
        var charger = _field.Spawn<ChargeEnemy>("charger", new Vector2(2f, 3f));
        // The dash line is fixed by the time this phase is reached, so its two ends can be read
        // once and used for the whole test.
        Assert.True(_field.StepUntil(() => charger.Now == ChargeEnemy.Phase.Aim, 400));
        var (from, to) = charger.Line;
        var line = charger.DashLine!;
        Assert.True(line.GameObject.ActiveInHierarchy);
        // the line runs from the charger towards where the hero stood, its far end where the dash will end
        var towardsHero = Vector2.Normalize(new Vector2(-1f, -4f) - from);
        Assert.True(Vector2.Dot(Vector2.Normalize(to - from), towardsHero) > 0.99f);
        // The picture is centred on its own position, so half its length along its up axis leads
        // from there to the far end.
        var farEnd = (line.Transform.Position + Vector3.Transform(new Vector3(0f, line.Size.Y / 2f, 0f), line.Transform.Rotation)).ToVector2();
        Assert.True(Vector2.Distance(farEnd, to) < 0.05f, $"the line ends at {farEnd}, the dash at {to}");
        Assert.Equal(charger.DashLength, line.Size.Y, 3);

        // The hero leaves while the charger is still aiming; a charger that went on tracking him
        // would now miss the line it has shown.
        _field.Place(new Vector2(3f, -6f));
        var path = new List<Vector2>();
        var hit = false;
        // Follows the charger through aiming and dashing, noting its place after every step, and
        // gives up after 400 steps so that a dash without end fails the test.
        while (charger.Now is ChargeEnemy.Phase.Aim or ChargeEnemy.Phase.Dash)
        {
            _field.Step();
            path.Add(charger.Transform.Position.ToVector2());
            if (charger.Now == ChargeEnemy.Phase.Dash && !hit)
            {
                hit = true;
                // A hit from half a unit to the side would push an ordinary enemy by a fifth of
                // that, 0.1, which is well outside the 0.02 allowed below.
                charger.OnHit(1f, _field.Shot(charger.Transform.Position.ToVector2() + new Vector2(0.5f, 0f)));
            }
            Assert.True(path.Count < 400, "the dash never ended");
        }
        Assert.True(hit);
        // The unit vector at right angles to the dash; the dot product with it gives how far a
        // point lies off the line.
        var side = new Vector2(-(to - from).Y, (to - from).X) / charger.DashLength;
        Assert.All(path, p => Assert.InRange(Vector2.Dot(p - from, side), -0.02f, 0.02f));
        Assert.True(Vector2.Distance(path[^1], to) < 0.05f, $"the dash ended at {path[^1]}, its line at {to}");
        Assert.False(line.GameObject.ActiveInHierarchy);
    }

    public static TheoryData<float, bool> ShieldAngles => new()
    {
        // degrees off the heading of where the shot comes from; the shield covers 60 either side
        { 0f, true }, { 45f, true }, { -50f, true }, { 75f, false }, { -90f, false }, { 135f, false }, { 180f, false },
    };

    [Theory]
    [MemberData(nameof(ShieldAngles))]
    public void The_shield_stops_shots_from_the_front_but_not_from_the_sides_or_behind(float off, bool stopped)
    {
        _field.Place(new Vector2(5f, -8f));
        var bearer = _field.Spawn<ShieldEnemy>("shieldbearer", new Vector2(0f, 2f), heading: 0f);
        Hold(bearer);
        // Turned after Hold, so nothing turns it back. Since the heading is 30 degrees and not 0,
        // the shield has to be measured from the bearer's own front: an offset of 45 puts the shot
        // at 75 degrees.
        bearer.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        var from = bearer.Transform.Position.ToVector2() + EnemyBrood.Direction(30f + off) * 1.5f;
        var before = bearer.CurrentHearth;

        bearer.OnHit(5f, _field.Shot(from));
        // The poison brings no source with it and goes by the hit just before, so the order of
        // these two calls matters. No time passes afterwards, and the hit points can differ only
        // by the 5 of the shot.
        bearer.OnPoison(2f, 10f, 0f);

        Assert.Equal(stopped ? before : before - 5f, bearer.CurrentHearth);
        Assert.Equal(stopped ? 1 : 0, bearer.Blocked);
        Assert.Equal(!stopped, bearer.IsPoison);
    }

    [Fact]
    public void Blades_cut_a_shieldbearer_from_the_front()
    {
        var bearer = _field.Spawn<ShieldEnemy>("shieldbearer", new Vector2(0f, 2f), heading: 0f);
        var blade = new GameObject("Blade");
        // One unit straight ahead of the bearer, where a shot would be stopped. The blade has no
        // bullet component and gets through.
        blade.Transform.Position = bearer.Transform.Position + Vector3.Transform(Vector3.UnitY, bearer.Transform.Rotation);
        var before = bearer.CurrentHearth;
        bearer.OnHit(5f, blade);
        Assert.Equal(before - 5f, bearer.CurrentHearth);
    }

    [Fact]
    public void A_healer_gives_a_hurt_neighbour_back_a_share_of_its_hit_points_never_itself_nor_past_full_nor_out_of_reach()
    {
        _field.Place(new Vector2(5f, -8f));
        var healer = _field.Spawn<HealEnemy>("healer", new Vector2(0f, 2f));
        var near = _field.Spawn<Enemy>("slime", new Vector2(2f, 2f));
        // Two units beyond the healer's reach, and below it is made the most hurt of the three, so
        // a healer that went by need alone would pick it.
        var far = _field.Spawn<Enemy>("slime", new Vector2(0f, 2f + healer.HealRange + 2f));
        foreach (var e in new[] { healer, near, far }) Hold(e);
        healer.CurrentHearth = healer.MaxHearth / 2f;
        near.CurrentHearth = near.MaxHearth * 0.3f;
        far.CurrentHearth = far.MaxHearth * 0.1f;

        // Waits one healing period, turned into frames, with 20 to spare.
        Assert.True(_field.StepUntil(() => healer.Mended != null, (int)(healer.TimeHeal / HeroArena.Frame) + 20));
        Assert.Same(near, healer.Mended);
        Assert.Equal(near.MaxHearth * (0.3f + healer.HealShare), near.CurrentHearth, 3);
        Assert.Equal(healer.MaxHearth / 2f, healer.CurrentHearth);
        Assert.Equal(far.MaxHearth * 0.1f, far.CurrentHearth);
        // the beam runs between the two
        var beam = healer.Beam!;
        Assert.True(beam.GameObject.ActiveInHierarchy);
        Assert.Equal(Vector2.Distance(healer.Transform.Position.ToVector2(), near.Transform.Position.ToVector2()), beam.Size.Y, 2);

        Assert.True(_field.StepUntil(() => near.CurrentHearth >= near.MaxHearth, 60 * 20));
        // Covers another healing period with the neighbour already full, to show that it is not
        // raised past its maximum.
        _field.Seconds(healer.TimeHeal + 0.5f);
        Assert.Equal(near.MaxHearth, near.CurrentHearth);
        Assert.Equal(far.MaxHearth * 0.1f, far.CurrentHearth);
    }

    [Fact]
    public void A_summoner_shows_its_circle_before_the_called_foes_rise_on_it_and_keeps_no_more_than_its_limit_up()
    {
        _field.Place(new Vector2(5f, -8f));
        var summoner = _field.Spawn<SummonEnemy>("summoner", new Vector2(0f, 2f));
        var circle = summoner.Circle!;
        Assert.True(_field.StepUntil(() => circle.GameObject.ActiveInHierarchy, (int)(summoner.TimeSummon / HeroArena.Frame) + 20));
        var shownAt = _field.Host.Time.Time;
        // The circle is already visible but nobody has come yet; the time until they do must match
        // the warning time to within 0.05 s.
        Assert.Empty(Others(summoner));
        Assert.True(_field.StepUntil(() => Others(summoner).Count > 0, 200));
        Assert.InRange(_field.Host.Time.Time - shownAt, summoner.TimeWarn - 0.05f, summoner.TimeWarn + 0.05f);
        Assert.False(circle.GameObject.ActiveInHierarchy);
        var called = Others(summoner);
        Assert.Equal(summoner.Calls, called.Count);
        var centre = summoner.Transform.Position.ToVector2();
        Assert.All(called, c => Assert.Equal(summoner.CircleRadius, Vector2.Distance(c.Transform.Position.ToVector2(), centre), 1));
        // The called foes are entered in the summoner's own wave, so that wave is not over while
        // they live.
        Assert.All(called, c => Assert.Contains(c, _field.Waves[0].Enemies));

        // the called ones are kept where they are, and no call goes past the limit
        _field.Seconds(4f * summoner.TimeSummon);
        Assert.Equal(summoner.MaxCalled, Others(summoner).Count);
    }

    [Fact]
    public void A_swarm_s_flyers_circle_its_core_can_be_cut_one_by_one_and_fly_on_alone_when_the_core_falls()
    {
        _field.Place(new Vector2(5f, -8f));
        var core = _field.Spawn<SwarmEnemy>("swarm", new Vector2(0f, 3f));
        // Gives the flyers time to take their places on the ring.
        _field.Seconds(0.5f);
        var ring = core.Ring.OfType<Enemy>().ToList();
        Assert.Equal(core.Count, ring.Count);
        for (var i = 0; i < 10; i++)
        {
            _field.Step(3);
            // Read after the step, so that the core and its flyers are compared in the same frame.
            var centre = core.Transform.Position.ToVector2();
            Assert.All(ring, f => Assert.Equal(core.OrbitRadius, Vector2.Distance(f.Transform.Position.ToVector2(), centre), 2));
        }
        var first = ring[0].Transform.Position;
        _field.Seconds(0.3f);
        // An even distance says nothing about movement, so this checks that a flyer is not
        // standing still.
        Assert.NotEqual(first, ring[0].Transform.Position);

        ring[1].OnHit(ring[1].CurrentHearth + 1f, null);
        _field.Step();
        Assert.Equal(core.Count - 1, core.Ring.Count(f => f.IsLive() && !f.IsDead));

        core.OnHit(core.CurrentHearth + 1f, null);
        _field.Step();
        // The flyer cut earlier stays dead and the others outlive the core, which leaves one fewer
        // than the full count.
        var loose = ring.Where(f => f.IsLive() && !f.IsDead).ToList();
        Assert.Equal(core.Count - 1, loose.Count);
        var before = loose.Select(f => Vector2.Distance(f.Transform.Position.ToVector2(), _field.HeroAt)).Sum();
        _field.Seconds(1.5f);
        // The distances to the hero are added up over all the loose flyers, and together they must
        // have closed more than 2 units.
        Assert.True(loose.Select(f => Vector2.Distance(f.Transform.Position.ToVector2(), _field.HeroAt)).Sum() < before - 2f);
    }

    [Fact]
    public void A_burrower_under_ground_is_out_of_reach_shows_a_mound_where_the_hero_stood_and_comes_up_there()
    {
        _field.Place(new Vector2(-2f, -5f));
        var burrower = _field.Spawn<BurrowEnemy>("burrower", new Vector2(2f, 3f));
        Assert.True(_field.StepUntil(() => burrower.Now == BurrowEnemy.Phase.Under, (int)(burrower.TimeUp / HeroArena.Frame) + 60));
        Assert.True(burrower.Hidden);
        Assert.False(burrower.Collider2D!.Enabled);
        // The burrower is the only foe in the battle, so while it is hidden both kinds of search
        // must come back empty.
        Assert.Null(_field.Battle.FindWeakEnemy(false));
        Assert.Null(_field.Battle.FindWeakEnemy(true));
        var hp = burrower.CurrentHearth;
        burrower.OnHit(10f, _field.Shot(Vector2.Zero));
        Assert.Equal(hp, burrower.CurrentHearth);

        // The hero moves after the burrower has gone under and before the mound shows, so the
        // mound must mark where he is now and not where he was when it dug in.
        _field.Place(new Vector2(1f, -3f));
        Assert.True(_field.StepUntil(() => burrower.Mound!.ActiveInHierarchy, 200));
        var mound = burrower.Mound!.Transform.Position.ToVector2();
        Assert.True(Vector2.Distance(mound, new Vector2(1f, -3f)) < 0.01f, $"the mound stands at {mound}");
        Assert.True(burrower.Hidden);
        // Taken while the mound is up but the burrower is still below, so the loss checked at the
        // end comes from its rising.
        var heroHp = _field.Hero.CurrentHearth;

        Assert.True(_field.StepUntil(() => !burrower.Hidden && burrower.Collider2D.Enabled, (int)(burrower.TimeWarn / HeroArena.Frame) + 20));
        _field.Step(3);
        Assert.True(Vector2.Distance(burrower.Transform.Position.ToVector2(), mound) < 0.2f);
        Assert.False(burrower.Mound.ActiveInHierarchy);
        Assert.Same(burrower, _field.Battle.FindWeakEnemy(false));
        // the hero stood on the mound
        Assert.True(_field.Hero.CurrentHearth < heroHp);
    }

    [Fact]
    public void An_elite_is_marked_tougher_richer_and_fires_a_ring_besides_its_own_attack()
    {
        _field.Place(new Vector2(5f, -8f));
        // Both are the same kind in a first wave, so any difference between them comes from the
        // elite rule alone.
        var plain = _field.Spawn<Enemy>("charger", new Vector2(-2f, 3f));
        var elite = _field.Spawn<Enemy>("charger", new Vector2(2f, 3f), elite: true);
        var rule = TestContent.Shipped.Enemies.Elite!;

        Assert.True(elite.Elite);
        Assert.False(plain.Elite);
        Assert.Equal(plain.MaxHearth * rule.HpFactor, elite.MaxHearth, 3);
        Assert.True(elite.GoldDrop > plain.GoldDrop);
        Assert.True(elite.GetComponent<CircleCollider2D>()!.Radius > plain.GetComponent<CircleCollider2D>()!.Radius);
        Assert.True(elite.Transform.Children.Single(c => c.Name == "EliteMark").GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(plain.Transform.Children, c => c.Name == "EliteMark");
        Assert.NotNull(elite.EnemyHpBar);
        // An ordinary charger has no weapon, as the last check confirms, so the single one found
        // here was added by the elite rule.
        var ring = Assert.Single(elite.Weapons).CharacterShooting.Single();
        Assert.IsType<Zandrivel.Game.Weapons.PatternShooting>(ring);
        Assert.Empty(plain.Weapons);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_warning_marks_take_their_colour_safe_pictures_when_the_player_asks_for_them(bool safe)
    {
        // Chosen before the foes are spawned, so their marks are made with the option already in
        // force.
        PlayerOptions.Instance.Comfort.ColourSafe = safe;
        _field.Place(new Vector2(0f, -6f));
        var charger = _field.Spawn<ChargeEnemy>("charger", new Vector2(-2f, 3f));
        var spinner = _field.Spawn<Enemy>("spinner", new Vector2(2f, 3f));
        var pattern = spinner.Weapons[0].CharacterShooting.OfType<Zandrivel.Game.Weapons.PatternShooting>().Single();
        // Waits for a frame in which both marks are showing, since the charger and the spinner
        // warn at their own times.
        Assert.True(_field.StepUntil(() => charger.Now == ChargeEnemy.Phase.Aim && pattern.Marks[0].ActiveInHierarchy, 60 * 12));

        // Loads the picture that should be in use, the colour-safe partner if asked for. The
        // checks compare by identity, so the marks must hold the very sprite the shared resources
        // return.
        Sprite Expected(string path) => rigs.Resources.Load<Sprite>(safe ? SpritePaths.Threats.SafeOf(path)! : path)!;
        Assert.Same(Expected(SpritePaths.Threats.DashLine), charger.DashLine!.Sprite);
        Assert.All(pattern.Marks, m => Assert.Same(Expected(SpritePaths.Threats.Arrow), m.GetComponent<SpriteRenderer>()!.Sprite));
    }
}
