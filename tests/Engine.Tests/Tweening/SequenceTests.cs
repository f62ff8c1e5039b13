/*
 * Checks how sequences place tweens, pauses and callbacks on one timeline and play them forwards,
 * in loops, backwards and nested. Rig supplies two float values with linear tweens of them and a
 * journal of callbacks stamped with the host's time, so expected values can be worked out by hand.
 * Most tests build a sequence, step the host in 0.1 s frames with Run and compare values part way
 * through. Sequences must be put together before their first step, as the last test shows.
 */
namespace Zandrivel.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// A step of 0.1 s puts the times used here on frame ends, matching the journal's one decimal.
    /// </summary>
    private const float Frame = 0.1f;

    private static void Run(Host host, float seconds) => host.StepSeconds(seconds, Frame);

    /// <summary>A value with linear tweens of it and a journal of the callbacks a sequence fires.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly Host Host = TestHost.Create();
        public float A;
        public float B;
        public readonly List<string> Journal = new();

        /// <summary>
        /// The getter is handed over instead of a value, so a tween can read its start when its
        /// turn comes, not when it is made.
        /// </summary>
        public Tweener<float> TweenA(float end, float duration) =>
            Host.Tweens.To(() => A, v => A = v, end, duration).SetEase(Ease.Linear);

        public Tweener<float> TweenB(float end, float duration) =>
            Host.Tweens.To(() => B, v => B = v, end, duration).SetEase(Ease.Linear);

        /// <summary>
        /// The time is read when the callback fires, not when Note is called.
        /// </summary>
        public Action Note(string what) => () => Journal.Add($"{what}@{Host.Time.Time:0.0}");

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Appended_tweens_play_one_after_another_each_starting_from_where_the_last_left()
    {
        using var rig = new Rig();
        var seq = rig.Host.Tweens.Sequence().Append(rig.TweenA(10f, 1f)).Append(rig.TweenA(20f, 1f));
        Assert.Equal(2f, seq.Duration);
        // Appended tweens no longer count on their own; the host runs just the sequence, which
        // moves them.
        Assert.Equal(1, rig.Host.Tweens.Count);

        Run(rig.Host, 0.5f);
        Assert.Equal(5f, rig.A, 3);
        Run(rig.Host, 1f);
        // At 1.5 s the second tween is halfway from 10, where the first ended, to 20.
        Assert.Equal(15f, rig.A, 3);
        Run(rig.Host, 0.6f);
        Assert.Equal(20f, rig.A);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Joined_and_inserted_tweens_run_alongside()
    {
        using var rig = new Rig();
        // Join starts TweenB together with the tween appended before it, at 0. Insert uses a time
        // from the sequence's start, and its end at 1.5 + 0.5 gives the duration of 2.
        var seq = rig.Host.Tweens.Sequence()
            .Append(rig.TweenA(10f, 1f))
            .Join(rig.TweenB(10f, 0.5f))
            .Insert(1.5f, rig.TweenA(0f, 0.5f));
        Assert.Equal(2f, seq.Duration);

        Run(rig.Host, 0.3f);
        Assert.Equal(3f, rig.A, 3);
        Assert.Equal(6f, rig.B, 3);
        Run(rig.Host, 0.4f);
        Assert.Equal(10f, rig.B);
        Run(rig.Host, 1f);
        // At 1.7 s the inserted tween is 0.2 s into its 0.5 s from 10 down to 0, so 10 - 4 = 6.
        Assert.Equal(6f, rig.A, 3);
    }

    [Fact]
    public void Intervals_and_callbacks_land_at_their_times()
    {
        using var rig = new Rig();
        rig.Host.Tweens.Sequence()
            .AppendCallback(rig.Note("begin"))
            .Append(rig.TweenA(1f, 0.5f).OnComplete(rig.Note("a done")))
            .AppendInterval(0.5f)
            .AppendCallback(rig.Note("after pause"))
            .InsertCallback(0.2f, rig.Note("inserted"))
            .PrependInterval(0.3f)
            .OnComplete(rig.Note("complete"));

        Run(rig.Host, 2f);
        // The prepended pause moves everything already placed by 0.3 s, inserted callbacks too:
        // 0.2 becomes 0.5, and the end of the pause moves from 1.0 to 1.3. The last callback fires
        // before the sequence's own completion at the same time.
        Assert.Equal(["begin@0.3", "inserted@0.5", "a done@0.8", "after pause@1.3", "complete@1.3"], rig.Journal);
    }

    [Fact]
    public void A_tween_placed_later_reads_its_start_when_its_turn_comes()
    {
        using var rig = new Rig();
        rig.Host.Tweens.Sequence().AppendInterval(0.5f).Append(rig.TweenA(10f, 1f));
        Run(rig.Host, 0.3f);
        rig.A = 6f;
        Run(rig.Host, 0.7f);
        // The tween starts at 0.5 s from the 6 set by hand, so at 1.0 s it is halfway to 10.
        Assert.Equal(8f, rig.A, 3);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_and_fires_its_callbacks_every_loop()
    {
        using var rig = new Rig();
        var loops = 0;
        rig.Host.Tweens.Sequence()
            .Append(rig.TweenA(10f, 0.5f))
            .Append(rig.TweenA(20f, 0.5f))
            .AppendCallback(() => loops++)
            .SetLoops(3);

        Run(rig.Host, 1.2f);
        Assert.Equal(1, loops);
        // At 1.2 s the second loop is 0.2 s old. TweenA starts again from 0, not from the 20 it
        // had reached, and is at 0.2 / 0.5 of 10.
        Assert.Equal(4f, rig.A, 3);
        Run(rig.Host, 2f);
        Assert.Equal(3, loops);
        Assert.Equal(20f, rig.A);
    }

    [Fact]
    public void A_back_and_forth_sequence_plays_its_tweens_backwards()
    {
        using var rig = new Rig();
        rig.Host.Tweens.Sequence()
            .Append(rig.TweenA(10f, 0.5f))
            .Append(rig.TweenB(10f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        Run(rig.Host, 1.2f);
        Assert.Equal(10f, rig.A);
        // At 1.2 s the way back is 0.2 s old: TweenB, played last, is undone first, from 10 to 6,
        // while A still holds 10. At 1.7 s B is back at 0 and A has come down to 6.
        Assert.Equal(6f, rig.B, 3);
        Run(rig.Host, 0.5f);
        Assert.Equal(6f, rig.A, 3);
        Assert.Equal(0f, rig.B);
        Run(rig.Host, 0.5f);
        Assert.Equal(0f, rig.A);
    }

    [Fact]
    public void Completing_a_sequence_lands_every_tween_and_fires_every_callback()
    {
        using var rig = new Rig();
        var seq = rig.Host.Tweens.Sequence()
            .Append(rig.TweenA(10f, 1f))
            .AppendCallback(rig.Note("mid"))
            .Append(rig.TweenB(5f, 1f))
            .AppendCallback(rig.Note("end"));
        rig.Host.Step(Frame);

        seq.Complete();
        Assert.Equal(10f, rig.A);
        Assert.Equal(5f, rig.B);
        // Both callbacks carry 0.1, the time of the single step, because Complete jumps to the end
        // without time passing.
        Assert.Equal(["mid@0.1", "end@0.1"], rig.Journal);
    }

    [Fact]
    public void Killing_a_sequence_kills_what_it_holds()
    {
        using var rig = new Rig();
        var inner = rig.TweenA(10f, 1f);
        var kills = 0;
        var seq = rig.Host.Tweens.Sequence().Append(inner.OnKill(() => kills++)).SetId("intro");
        Run(rig.Host, 0.3f);
        // The count is 1 because the tween inside is not counted separately, though it is killed
        // and its OnKill runs.
        Assert.Equal(1, rig.Host.Tweens.Kill("intro"));
        Assert.False(inner.IsActive);
        Assert.Equal(1, kills);
        Run(rig.Host, 0.5f);
        // Killing leaves the value where it was at 0.3 s; it is neither completed nor put back.
        Assert.Equal(3f, rig.A, 3);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_tween_whose_target_dies_drops_out_and_the_rest_plays_on()
    {
        using var rig = new Rig();
        var go = new GameObject("card");
        var doomed = go.Transform.TweenMoveX(10f, 1f);
        rig.Host.Tweens.Sequence().Append(doomed).Join(rig.TweenA(10f, 1f));
        Run(rig.Host, 0.3f);
        GameObject.Destroy(go);
        Run(rig.Host, 0.2f);
        // Read after the destruction has taken effect, then compared once more at 1.1 s, when the
        // surviving tween has finished.
        var x = go.Transform.Position.X;
        Run(rig.Host, 0.6f);

        Assert.Equal(x, go.Transform.Position.X);
        Assert.False(doomed.IsActive);
        Assert.Equal(10f, rig.A);
    }

    [Fact]
    public void Sequences_nest()
    {
        using var rig = new Rig();
        var inner = rig.Host.Tweens.Sequence().Append(rig.TweenB(4f, 0.5f)).AppendCallback(rig.Note("inner"));
        rig.Host.Tweens.Sequence().Append(rig.TweenA(1f, 0.5f)).Append(inner).AppendCallback(rig.Note("outer"));
        Run(rig.Host, 0.7f);
        Assert.Equal(1f, rig.A);
        // The inner sequence starts at 0.5 s, so at 0.7 s TweenB is at 0.2 / 0.5 of 4. Both
        // callbacks fall at 1.0 s, the inner one first.
        Assert.Equal(1.6f, rig.B, 3);
        Run(rig.Host, 0.4f);
        Assert.Equal(4f, rig.B);
        Assert.Equal(["inner@1.0", "outer@1.0"], rig.Journal);
    }

    [Fact]
    public void A_sequence_started_at_time_scale_zero_runs_on_when_its_target_is_on_real_time()
    {
        using var rig = new Rig();
        rig.Host.Time.TimeScale = 0f;
        var dialog = new GameObject("Dialog") { Clock = ObjectClock.RealTime };
        // Only the sequence has a target, and the tween inside follows its clock: after 0.5 s of
        // real time it is 0.3 s into its 0.5 s.
        rig.Host.Tweens.Sequence().AppendInterval(0.2f).Append(rig.TweenA(10f, 0.5f)).SetTarget(dialog);
        Run(rig.Host, 0.5f);
        Assert.Equal(6f, rig.A, 3);
    }

    [Fact]
    public void Sequences_refuse_what_cannot_be_placed()
    {
        using var rig = new Rig();
        var seq = rig.Host.Tweens.Sequence();
        var placed = rig.TweenA(1f, 1f);
        seq.Append(placed);

        // A tween that loops forever has no end, so nothing could be placed after it. Something
        // unfit to be added gives an ArgumentException, while a change that comes too late gives
        // an InvalidOperationException.
        Assert.Throws<ArgumentException>(() => seq.Append(rig.TweenA(1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => rig.Host.Tweens.Sequence().Append(placed));
        Assert.Throws<ArgumentException>(() => seq.Append(seq));
        Assert.Throws<InvalidOperationException>(() => placed.SetDelay(1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => seq.AppendInterval(-1f));

        var ran = rig.TweenB(1f, 1f);
        rig.Host.Step(Frame);
        // One frame has started both the loose tween and the sequence: the tween can no longer be
        // placed, and the sequence takes no more.
        Assert.Throws<ArgumentException>(() => rig.Host.Tweens.Sequence().Append(ran));
        Assert.Throws<InvalidOperationException>(() => seq.Append(rig.TweenB(2f, 1f)));
    }
}
