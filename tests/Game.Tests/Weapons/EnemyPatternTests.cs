/*
 * Plays enemy attacks in a full field and compares what the player is shown in advance with what
 * then happens. For gun patterns, tests wait for the marks of the wind-up, collect the shots frame
 * by frame through StepAndWatch and compare headings with AngleGap. For shells, they find the one
 * aimed at the hero, move him relative to its landing spot and see whether it hurts him. Since
 * _seen remembers which bullets were already reported, a test that collects shots has to step
 * through StepAndWatch.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Combatants;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Weapons;

/// <summary>
/// The enemies' shot patterns and shells as the hero meets them: each shows where it will go through its wind-up,
/// and then goes there.
/// </summary>
public sealed class EnemyPatternTests(RigFixture rigs) : IClassFixture<RigFixture>, IDisposable
{
    private const float Frame = HeroArena.Frame;
    private readonly FoeField _field = new(rigs.Resources);

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Taken in the frame a shot is first seen, so From lies near the muzzle, not exactly on it.
    /// </summary>
    private sealed record Shot(float Time, float Heading, Vector2 From);

    private readonly HashSet<Bullet> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Steps a frame and notes the enemy shots that left in it.</summary>
    private List<Shot> StepAndWatch()
    {
        _field.Step();
        // Bullets are pooled, so an ended one may come back as the same object; unless it is
        // forgotten here, its next shot would pass for one already noted.
        _seen.RemoveWhere(b => b.IsDestroy);
        var fresh = new List<Shot>();
        foreach (var b in _field.Battle.GetComponentsInChildren<Bullet>())
        {
            // Add stands last so that only enemy bullets still in flight are remembered; it
            // returns false for one noted in an earlier frame.
            if (b is Shell || b.IsDestroy || b.InGameTarget != InGameType.PLAYER || !_seen.Add(b)) continue;
            fresh.Add(new Shot(_field.Host.Time.Time, b.Transform.EulerAngles.Z, b.Transform.Position.ToVector2()));
        }
        return fresh;
    }

    /// <summary>
    /// The shorter way round between two headings, 0 to 180. For 350 and 10: 340 + 540 = 880, which
    /// leaves 160, and 160 - 180 is 20 in size. Adding 540 keeps the value positive, as % keeps the
    /// sign in C#.
    /// </summary>
    private static float AngleGap(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);

    /// <summary>
    /// Throws unless the enemy has exactly one pattern among all its weapons.
    /// </summary>
    private PatternShooting Pattern(Enemy enemy) =>
        enemy.Weapons.SelectMany(w => w.CharacterShooting).OfType<PatternShooting>().Single();

    /// <summary>
    /// Any name but the first two gives the gunner with its aimed burst; the ring needs an elite.
    /// </summary>
    private Enemy SpawnFor(string pattern) => pattern switch
    {
        "ring" => _field.Spawn<Enemy>("charger", new Vector2(0f, 3f), elite: true),
        "spiral" => _field.Spawn<Enemy>("spinner", new Vector2(0f, 3f)),
        _ => _field.Spawn<Enemy>("gunner", new Vector2(0f, 3f)),
    };

    [Theory]
    [InlineData("ring")]
    [InlineData("spiral")]
    [InlineData("aimed")]
    public void Through_the_wind_up_a_mark_at_each_muzzle_shows_the_way_its_shots_then_go(string pattern)
    {
        _field.Place(new Vector2(2f, -5f));
        var enemy = SpawnFor(pattern);
        var shooting = Pattern(enemy);
        Assert.All(shooting.Marks, m => Assert.False(m.ActiveInHierarchy));

        Assert.True(_field.StepUntil(() => shooting.Marks[0].ActiveInHierarchy, 60 * 10), "no wind-up");
        var windUp = _field.Host.Time.Time;
        // Read as the wind-up begins, so the shots are held to the first promise and not to marks
        // that turned later.
        var shown = shooting.Marks.Select(m => m.Transform.EulerAngles.Z).ToList();
        var shots = new List<Shot>();
        // The time limit ends the loop if shots are missing, and the count below then reports it.
        while (shots.Count < shooting.Guns.Length * shooting.GetBulletAmount() && _field.Host.Time.Time < windUp + 4f)
        {
            var fresh = StepAndWatch();
            // The marks must be lit in each frame up to the first shot and dark in any frame in
            // which shots leave.
            if (fresh.Count > 0) Assert.All(shooting.Marks, m => Assert.False(m.ActiveInHierarchy));
            else if (shots.Count == 0) Assert.All(shooting.Marks, m => Assert.True(m.ActiveInHierarchy));
            shots.AddRange(fresh);
        }

        Assert.Equal(shooting.Guns.Length * shooting.GetBulletAmount(), shots.Count);
        Assert.InRange(shots[0].Time - windUp, shooting.WarningTime - 2 * Frame, shooting.WarningTime + 2 * Frame);
        // every shot leaves along one of the marked ways, and every marked way gets its shots
        Assert.All(shots, s => Assert.Contains(shown, a => AngleGap(a, s.Heading) < 1f));
        Assert.All(shown, a => Assert.Equal(shooting.GetBulletAmount(), shots.Count(s => AngleGap(a, s.Heading) < 1f)));
    }

    [Fact]
    public void A_spiral_fires_its_muzzles_one_after_another_and_turns_between_volleys()
    {
        _field.Place(new Vector2(2f, -5f));
        var shooting = Pattern(SpawnFor("spiral"));
        var volleys = new List<List<Shot>>();
        var current = new List<Shot>();
        var last = float.NegativeInfinity;
        for (var t = 0f; t < 3.5f * shooting.GetFireRate() + 2f && volleys.Count < 2; t += Frame)
        {
            foreach (var shot in StepAndWatch())
            {
                // A pause of more than a second splits volleys. A volley is stored only when the
                // next one's first shot arrives, so two of them need the start of a third, which
                // is why the loop allows three and a half fire intervals.
                if (shot.Time - last > 1f && current.Count > 0)
                {
                    volleys.Add(current);
                    current = [];
                }
                current.Add(shot);
                last = shot.Time;
            }
        }
        Assert.Equal(2, volleys.Count);
        var first = volleys[0];
        // one muzzle at a time, gap apart, each a step further round
        var start = first[0].Time;
        for (var i = 0; i < first.Count; i++)
            Assert.InRange(first[i].Time - start, shooting.Gap * i - Frame, shooting.Gap * i + Frame);
        // No two muzzles share a frame.
        Assert.Equal(first.Count, first.Select(s => s.Time).Distinct().Count());
        // the next volley starts turned by the pattern's turn
        Assert.Equal(shooting.Turn, AngleGap(volleys[1][0].Heading, first[0].Heading), 1);
    }

    [Fact]
    public void An_aimed_burst_goes_where_the_hero_stood_as_the_wind_up_began_not_where_it_went()
    {
        _field.Place(new Vector2(3f, -5f));
        var enemy = SpawnFor("aimed");
        var shooting = Pattern(enemy);
        Assert.True(_field.StepUntil(() => shooting.Marks[0].ActiveInHierarchy, 60 * 10));
        var aimedAt = _field.HeroAt;
        // The hero crosses to the other side during the wind-up, so a burst that kept following
        // him would miss the old bearing by far more than a degree.
        _field.Place(new Vector2(-4f, -5f));
        var shots = new List<Shot>();
        while (shots.Count < shooting.Guns.Length * shooting.GetBulletAmount()) shots.AddRange(StepAndWatch());

        var from = enemy.Transform.Position.ToVector2();
        var towards = Zandrivel.Game.Core.Utilss.AngleBetweenVectors(Vector2.Normalize(aimedAt - from), Vector2.UnitY);
        // Only the shots along the old bearing are kept; their number must be that of a single
        // muzzle.
        var middle = shots.Where(s => AngleGap(s.Heading, towards) < 1f).ToList();
        Assert.Equal(shooting.GetBulletAmount(), middle.Count);
        // the burst's shots follow one another
        Assert.Equal(middle.Count, middle.Select(s => s.Time).Distinct().Count());
    }

    public static TheoryData<float, bool> Landings => new()
    {
        // how far the hero stands from the centre of the ring, in blast radii, when the shell lands
        { 0f, true }, { 0.6f, true }, { 1f, true }, { 1.7f, false }, { 2.5f, false },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_shell_marks_where_it_lands_from_its_launch_and_hurts_the_hero_only_there(float away, bool hurt)
    {
        _field.Place(new Vector2(0f, -4f));
        var mortar = _field.Spawn<Enemy>("mortar", new Vector2(0f, 4f));
        var shooting = mortar.Weapons.SelectMany(w => w.CharacterShooting).OfType<ShellShooting>().Single();
        Shell? shell = null;
        // The landing spot identifies a shell aimed at the hero, and the lambda keeps it for the
        // checks that follow.
        Assert.True(_field.StepUntil(() => (shell = Shells().FirstOrDefault(s => Vector2.Distance(s.Spot, new Vector2(0f, -4f)) < 0.01f)) != null, 60 * 10),
            "no shell aimed at the hero");
        // the ring is on the ground at once, as wide as the blast
        Assert.True(shell!.Ring!.GameObject.ActiveInHierarchy);
        // The scale is a diameter, twice the blast radius.
        Assert.Equal(2f * shooting.Blast, shell.Ring.LocalScale.X, 3);
        var hits = new List<GameObject?>();
        _field.Hero.Hurt += (_, cause) => hits.Add(cause);
        // He is moved after the launch, so the spot is already fixed. At 1 his centre lies half a
        // body radius outside the blast and his body still reaches in, so he is hurt; at 1.7 he is
        // clear.
        _field.Place(shell.Spot + new Vector2(0f, away * shooting.Blast + (away > 0f ? FoeField.BodyRadius * 0.5f : 0f)));
        var fill = shell.Fill!.LocalScale.X;
        _field.Step(5);
        Assert.True(shell.Fill.LocalScale.X > fill, "the disc does not fill up");
        Assert.True(_field.StepUntil(() => shell.IsDestroy, 60 * 3));
        _field.Step();

        // Only harm from a shell counts. The cause may have ended by now, so it is matched either
        // as a live object with a Shell or by identity with this one.
        Assert.Equal(hurt, hits.Any(c => c.IsLive() && c.GetComponent<Shell>() != null || c == shell.GameObject));
    }

    private IEnumerable<Shell> Shells() => _field.Battle.GetComponentsInChildren<Shell>().Where(s => !s.IsDestroy);
}
