/*
 * Plays each boss pattern against a stage that records calls instead of running a battle, then
 * checks the record. A pattern's Play calls Mark and Dash, which turn its delays into absolute
 * times by adding Now, and may put further steps off through Later. Those wait in a queue until
 * the test calls RunLater, which advances Now, moves the boss and runs them. A test that wants the
 * hero elsewhere for the later steps must therefore move it between Play and RunLater, or queue
 * the move itself.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;

/// <summary>Each pattern on a stage that only records: the marks it lays, where and when they strike.</summary>
public class BossPatternTests
{
    private sealed class Stage : IBossStage
    {
        /// <summary>
        /// The default boss and hero are about 9.22 apart (2 across, 9 down), a distance the slam
        /// and beam tests rely on.
        /// </summary>
        public Vector2 Boss { get; set; } = new(0, 5);
        public float BossRadius { get; set; } = 1.5f;
        public Vector2 Hero { get; set; } = new(2, -4);
        /// <summary>
        /// Spans x from -6 to 6 and y from -10 to 10, as Rect takes a corner and then a size.
        /// </summary>
        public Rect Arena { get; } = new(-6, -10, 12, 20);
        /// <summary>
        /// A fixed seed, so a pattern that scatters its marks lays them the same way on each run.
        /// </summary>
        public RandomSource Random { get; } = new(3);
        public float Now;
        public readonly List<(DangerShape Shape, float StrikesAt)> Marks = [];
        public readonly List<(Vector2 To, float At)> Dashes = [];
        private readonly List<(float At, Action<IBossStage> Step)> _later = [];

        /// <summary>
        /// Now is still 0 during Play, so a first mark strikes at its plain wind-up; a mark laid by
        /// a later step counts from that step's time.
        /// </summary>
        public void Mark(DangerShape shape, float windUp) => Marks.Add((shape, Now + windUp));
        /// <summary>
        /// At is when the dash begins; its length in seconds is not recorded.
        /// </summary>
        public void Dash(Vector2 to, float after, float seconds) => Dashes.Add((to, Now + after));
        public void Later(float after, Action<IBossStage> step) => _later.Add((Now + after, step));

        /// <summary>Plays the steps put off, in time order, moving the boss as its dashes say.</summary>
        public void RunLater()
        {
            // The count is read again on each pass because a step may put off another one while it
            // runs.
            while (_later.Count > 0)
            {
                var next = _later.MinBy(l => l.At);
                // Taken out before it runs, so the step can add to the list freely and is not
                // picked twice.
                _later.Remove(next);
                // Must be set before the step runs, since Mark, Dash and Later all add their
                // delays to it.
                Now = next.At;
                // With no dash due, LastOrDefault returns a zeroed tuple, and a struct passes the
                // "is { }" test regardless, so the comparison with default is what keeps the boss
                // in place. The boss jumps straight to the dash's end, with no positions in
                // between.
                if (Dashes.LastOrDefault(d => d.At <= Now) is { } dash && dash != default) Boss = dash.To;
                next.Step(this);
            }
        }
    }

    /// <summary>
    /// The edges count as inside, with a small tolerance for float rounding.
    /// </summary>
    private static bool InArena(Stage s, Vector2 p) =>
        p.X >= s.Arena.X - 1e-4f && p.X <= s.Arena.X + s.Arena.Width + 1e-4f && p.Y >= s.Arena.Y - 1e-4f && p.Y <= s.Arena.Y + s.Arena.Height + 1e-4f;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Rockfall_marks_the_hero_and_strews_the_rest_inside_the_arena(int count)
    {
        var stage = new Stage();
        var lasts = new RockfallPattern(1.2f, count).Play(stage);
        // With a count of 1 the hero's mark is the whole pattern; with 5, four more are strewn.
        Assert.Equal(count, stage.Marks.Count);
        Assert.True(stage.Marks[0].Shape.Contains(stage.Hero));
        Assert.All(stage.Marks, m => Assert.True(InArena(stage, m.Shape.Origin)));
        Assert.All(stage.Marks, m => Assert.Equal(1.2f, m.StrikesAt));
        Assert.Equal(1.2f, lasts);
    }

    [Fact]
    public void A_slam_covers_the_boss_and_reaches_past_its_body()
    {
        var stage = new Stage();
        new SlamPattern(1f, 2).Play(stage);
        var mark = Assert.Single(stage.Marks).Shape;
        Assert.True(mark.Contains(stage.Boss));
        // Reach grows with the second argument: at 2 the disc extends 1.5 + 2 * Reach from the
        // boss. The hero, about 9.22 away, has to stay outside it.
        Assert.Equal(stage.BossRadius + 2 * SlamPattern.Reach, mark.Reach, 4);
        Assert.False(mark.Contains(stage.Hero));
    }

    [Theory]
    [InlineData(0f, 5f, 2f, -4f)]
    // the hero in a corner: the charge stops inside the arena
    [InlineData(0f, 0f, 5.9f, -9.9f)]
    public void A_charge_runs_over_the_hero_and_the_boss_dashes_along_it_when_it_strikes(float bx, float by, float hx, float hy)
    {
        var stage = new Stage { Boss = new(bx, by), Hero = new(hx, hy) };
        new ChargePattern(1f, 1).Play(stage);
        var (strip, at) = Assert.Single(stage.Marks);
        Assert.True(strip.Contains(stage.Hero));
        Assert.True(strip.Contains(stage.Boss));
        var dash = Assert.Single(stage.Dashes);
        // The dash begins at the very moment the strip strikes, so the warning and the movement
        // agree.
        Assert.Equal(at, dash.At);
        Assert.True(strip.Contains(dash.To));
        Assert.True(InArena(stage, strip.End));
        // the body stops inside the arena, not hanging over its edge
        var a = stage.Arena;
        // With a body radius of 1.5 the boss's centre must stop within x -4.5 to 4.5 and y -8.5 to
        // 8.5. For the hero at (5.9, -9.9) that means stopping short of it, although the strip
        // itself still covers it.
        Assert.InRange(dash.To.X, a.X + stage.BossRadius - 1e-4f, a.X + a.Width - stage.BossRadius + 1e-4f);
        Assert.InRange(dash.To.Y, a.Y + stage.BossRadius - 1e-4f, a.Y + a.Height - stage.BossRadius + 1e-4f);
        Assert.True(Vector2.Distance(dash.To, stage.Hero) < Vector2.Distance(strip.Origin, stage.Hero));
    }

    [Fact]
    public void Charges_after_the_first_start_where_the_last_one_stopped_and_aim_at_the_hero_anew()
    {
        var stage = new Stage();
        var lasts = new ChargePattern(1f, 3).Play(stage);
        // Play has already laid the first mark towards (2, -4), so this move affects the two
        // charges still waiting in the queue.
        stage.Hero = new Vector2(-4, 0);
        stage.RunLater();
        Assert.Equal(3, stage.Marks.Count);
        for (var i = 1; i < 3; i++)
        {
            // RunLater has put the boss at the previous dash's end before the next charge reads
            // its position.
            Assert.Equal(stage.Dashes[i - 1].To, stage.Marks[i].Shape.Origin);
            Assert.True(stage.Marks[i].Shape.Contains(stage.Hero));
        }
        // Play returns the whole duration up front, so it has to match what the delayed steps end
        // up doing, including the last dash.
        Assert.Equal(stage.Marks[^1].StrikesAt + ChargePattern.DashTime, lasts, 4);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Beams_fan_out_evenly_the_first_at_the_hero_leaving_room_between_them(int count)
    {
        var stage = new Stage();
        new BeamsPattern(1f, count).Play(stage);
        Assert.Equal(count, stage.Marks.Count);
        Assert.True(stage.Marks[0].Shape.Contains(stage.Hero));
        // halfway between the first two beams, at the hero's distance, is safe
        var a0 = MathF.Atan2(stage.Marks[0].Shape.Direction.Y, stage.Marks[0].Shape.Direction.X) + MathF.PI / count;
        // Half the spacing is 180 / count degrees: 45 for four beams and 30 for six. Beams too
        // wide would meet here, at the hero's distance.
        var gap = stage.Boss + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * Vector2.Distance(stage.Boss, stage.Hero);
        Assert.DoesNotContain(stage.Marks, m => m.Shape.Contains(gap));
    }

    [Fact]
    public void Shockwave_rings_strike_one_after_another_outwards_with_a_safe_gap_between_each_two()
    {
        var stage = new Stage();
        var lasts = new ShockwavePattern(1f, 3).Play(stage);
        Assert.Equal(3, stage.Marks.Count);
        for (var i = 1; i < 3; i++)
        {
            var (inner, outer) = (stage.Marks[i - 1], stage.Marks[i]);
            Assert.True(outer.StrikesAt > inner.StrikesAt);
            // Midway between one ring's outer edge and the next one's hole, measured to the right
            // of the boss.
            var between = stage.Boss + new Vector2((inner.Shape.Outer + outer.Shape.Inner) / 2f, 0f);
            Assert.DoesNotContain(stage.Marks, m => m.Shape.Contains(between));
        }
        // Nothing follows the last strike, so unlike the charge no dash time is added.
        Assert.Equal(stage.Marks[^1].StrikesAt, lasts, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lanes_cross_the_whole_arena_one_through_the_hero_with_gaps_between(bool columns)
    {
        var stage = new Stage();
        new LanesPattern(1f, 4, columns).Play(stage);
        Assert.Equal(4, stage.Marks.Count);
        Assert.Single(stage.Marks, m => m.Shape.Contains(stage.Hero));
        // Columns run along the arena's height of 20, rows along its width of 12.
        var span = columns ? stage.Arena.Height : stage.Arena.Width;
        Assert.All(stage.Marks, m => Assert.Equal(span, m.Shape.Length, 3));
        Assert.All(stage.Marks, m => Assert.True(InArena(stage, m.Shape.Origin) && InArena(stage, m.Shape.End)));
        // a quarter of the way between the hero's lane and the next is clear
        var step = (columns ? stage.Arena.Width : stage.Arena.Height) / 4f / 2f;
        // The offset is 12 / 4 / 2 = 1.5 across for columns, giving (3.5, -4), and 20 / 4 / 2 =
        // 2.5 up for rows, giving (2, -1.5).
        var clear = stage.Hero + (columns ? new Vector2(step, 0) : new Vector2(0, step));
        Assert.DoesNotContain(stage.Marks, m => m.Shape.Contains(clear));
    }

    [Fact]
    public void The_hunt_lays_each_mark_where_the_hero_stands_at_that_moment()
    {
        var stage = new Stage();
        new HuntPattern(1f, 3).Play(stage);
        var at = new[] { stage.Hero, new Vector2(-3, 1), new Vector2(4, 6) };
        // the hero moves on before each later mark
        var moves = new Queue<Vector2>(at.Skip(1));
        // Queued after the pattern's own steps but timed 0.01 earlier than the mark, and RunLater
        // goes by time, so the hero has moved when the mark is laid.
        stage.Later(HuntPattern.Step - 0.01f, s => ((Stage)s).Hero = moves.Dequeue());
        stage.Later(2 * HuntPattern.Step - 0.01f, s => ((Stage)s).Hero = moves.Dequeue());
        stage.RunLater();
        Assert.Equal(at, stage.Marks.Select(m => m.Shape.Origin));
        // Rounded to four places because the recorded times are built up from float sums.
        Assert.Equal([1f, 1f + HuntPattern.Step, 1f + 2 * HuntPattern.Step], stage.Marks.Select(m => MathF.Round(m.StrikesAt, 4)));
    }
}
