/*
 * Pins down the life of a single tween, from its start value through easing, delay, loops and
 * pausing to completion. Most tests create a host, tween a `Box` linearly so that expected values
 * are simple fractions of the way, advance time with `Run`, and compare value, state and callback
 * counts. Time moves only when the host is stepped, so settings made between two runs take effect
 * at a known moment. Comparisons with three decimals allow for rounding while under way; exact
 * ones check that a finished tween lands precisely on its end.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Tweening;

public class TweenerTests
{
    private const float Frame = 0.1f;

    /// <summary>A plain value to tween, with a linear tween factory.</summary>
    private sealed class Box
    {
        public float Value;
        /// <summary>
        /// The getter and setter both work on `Value`, so a test can change the field while a delay
        /// runs and the tween will start from there. Linear easing replaces the default curve.
        /// </summary>
        public Tweener<float> To(Host host, float end, float duration) =>
            host.Tweens.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Advances in frames of 0.1 s, so 0.5 s means several updates and not one long one.
    /// </summary>
    private static void Run(Host host, float seconds) => host.StepSeconds(seconds, Frame);

    [Fact]
    public void A_tween_moves_through_its_values_and_dies_at_the_end()
    {
        using var host = TestHost.Create();
        var box = new Box();
        var completed = 0;
        var tween = box.To(host, 10f, 1f).OnComplete(() => completed++);

        Run(host, 0.5f);
        Assert.Equal(5f, box.Value, 3);
        Assert.True(tween.IsActive);
        Assert.Equal(1, host.Tweens.Count);

        // Together with the first run this makes 1.1 s, a frame beyond the end, so rounding in the
        // summed frame times cannot leave the tween just short of completion.
        Run(host, 0.6f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        using var host = TestHost.Create();
        var value = 0f;
        var tween = host.Tweens.To(() => value, v => value = v, 10f, 1f);
        Assert.Equal(Ease.Default, tween.Ease);
        Run(host, 0.5f);
        // Out-quad gives 1 - (1 - 0.5)² = 0.75 at half time, so 7.5 of 10; a linear tween would be
        // at 5.
        Assert.Equal(7.5f, value, 3);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        using var host = TestHost.Create();
        var box = new Box();
        var started = 0;
        var tween = box.To(host, 10f, 1f).SetDelay(0.5f).OnStart(() => started++);

        Run(host, 0.3f);
        Assert.Equal(0, started);
        Assert.False(tween.HasStarted);
        // Changed while the delay still runs. The tween must pick up 4 as its start, and halfway
        // to 10 it is then at 4 + 6 × 0.5 = 7.
        box.Value = 4f;

        Run(host, 0.2f);
        Assert.Equal(1, started);
        Run(host, 0.5f);
        Assert.Equal(7f, box.Value, 3);
        Assert.Equal(4f, tween.StartValue);
    }

    /// <summary>
    /// One pass takes 1 s and covers 10. At 1.2 s the second pass is 0.2 in: Restart shows 2, Yoyo
    /// runs backwards from 10 and shows 8. Incremental begins a pass where the last one ended, so
    /// 2.5 s gives 20 + 5 = 25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.2f, 2f)]
    [InlineData(LoopType.Restart, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.2f, 8f)]
    [InlineData(LoopType.Yoyo, 2.2f, 2f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    public void Loops_restart_go_back_and_forth_or_add_up(LoopType type, float at, float expected)
    {
        using var host = TestHost.Create();
        var box = new Box();
        box.To(host, 10f, 1f).SetLoops(3, type);
        Run(host, at);
        Assert.Equal(expected, box.Value, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 20f)]
    public void Two_loops_end_on_the_value_of_the_second_pass(LoopType type, float expected)
    {
        using var host = TestHost.Create();
        var box = new Box();
        var steps = 0;
        var completes = 0;
        var tween = box.To(host, 10f, 1f).SetLoops(2, type).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // Two passes need 2 s, so the tween has ended and holds its last value: Yoyo is back at 0
        // and Incremental has added 10 twice. Each pass reports a step, the whole tween one
        // completion.
        Run(host, 2.5f);
        Assert.Equal(expected, box.Value, 3);
        Assert.Equal(2, steps);
        Assert.Equal(1, completes);
        Assert.Equal(2, tween.CompletedLoops);
    }

    [Fact]
    public void An_endless_loop_runs_until_completed_by_hand()
    {
        using var host = TestHost.Create();
        var box = new Box();
        var completes = 0;
        var tween = box.To(host, 10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);

        // Nine whole passes are done and the tenth is halfway, where a linear yoyo is at 5 in
        // either direction.
        Run(host, 9.5f);
        Assert.True(tween.IsActive);
        Assert.Equal(9, tween.CompletedLoops);
        Assert.Equal(5f, box.Value, 3);

        // Completing by hand jumps to the end value 10, even though the pass under way was heading
        // back to 0.
        tween.Complete();
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_frame_longer_than_a_loop_still_counts_every_loop()
    {
        using var host = TestHost.Create();
        var box = new Box();
        var steps = 0;
        // Three loops take 0.09 s, less than the single frame of 0.1 s, so all three step
        // callbacks must come from one update.
        box.To(host, 10f, 0.03f).SetLoops(3).OnStepComplete(() => steps++);
        host.Step(0.1f);
        Assert.Equal(3, steps);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void Relative_ends_add_to_the_start_and_from_sets_the_start_at_once()
    {
        using var host = TestHost.Create();
        var a = new Box { Value = 3f };
        var b = new Box { Value = 3f };
        a.To(host, 10f, 1f).SetRelative();
        b.To(host, 10f, 1f).From(20f);
        // Checked before any step: `From` writes the start value straight into the box.
        Assert.Equal(20f, b.Value);

        Run(host, 0.5f);
        // The relative tween runs from 3 to 3 + 10 = 13 and is at 8 halfway; the other runs from
        // 20 to 10 and is at 15.
        Assert.Equal(8f, a.Value, 3);
        Assert.Equal(15f, b.Value, 3);
        Run(host, 0.6f);
        Assert.Equal(13f, a.Value);
        Assert.Equal(10f, b.Value);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_until_played()
    {
        using var host = TestHost.Create();
        var box = new Box();
        var tween = box.To(host, 10f, 1f);
        Run(host, 0.3f);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        // The paused second is not made up later: 0.3 s before and 0.4 s after the pause give 7.
        Run(host, 1f);
        Assert.Equal(3f, box.Value, 3);

        tween.Play();
        Assert.True(tween.IsPlaying);
        Run(host, 0.4f);
        Assert.Equal(7f, box.Value, 3);
    }

    [Theory]
    [InlineData(ObjectClock.Inherit, 0f)]
    [InlineData(ObjectClock.GameTime, 0f)]
    [InlineData(ObjectClock.RealTime, 5f)]
    public void At_time_scale_zero_only_tweens_whose_target_is_on_real_time_move(ObjectClock clock, float expected)
    {
        using var host = TestHost.Create();
        host.Time.TimeScale = 0f;
        var box = new Box();
        // The tween takes its clock from its target. With `Inherit` and no parent set here, the
        // object follows game time and so stands still too.
        box.To(host, 10f, 1f).SetTarget(new GameObject("Owner") { Clock = clock });
        Run(host, 0.5f);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void Time_scale_speeds_up_game_time_tweens()
    {
        using var host = TestHost.Create();
        host.Time.TimeScale = 2f;
        var box = new Box();
        box.To(host, 10f, 1f);
        // 0.3 s at double speed count as 0.6 s.
        Run(host, 0.3f);
        Assert.Equal(6f, box.Value, 3);
    }

    [Fact]
    public void Callbacks_come_in_order_start_updates_step_complete_kill()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var box = new Box();
        // The duration spans two frames, hence two updates. The last update comes before the step
        // and completion callbacks, and the kill callback closes a natural end as well.
        box.To(host, 1f, 0.2f)
            .OnStart(() => journal.Add("start"))
            .OnUpdate(() => journal.Add("update"))
            .OnStepComplete(() => journal.Add("step"))
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));
        Run(host, 0.5f);
        Assert.Equal(["start", "update", "update", "step", "complete", "kill"], journal);
    }

    [Fact]
    public void A_counter_reports_each_shown_number_once_from_start_to_end()
    {
        using var host = TestHost.Create();
        var shown = new List<int>();
        // Linear easing moves the count by 0.5 a frame, so no number is skipped, and frames that
        // show the same number again must stay silent.
        host.Tweens.Counter(0, 5, 1f, shown.Add).SetEase(Ease.Linear);
        Run(host, 1.1f);
        Assert.Equal([0, 1, 2, 3, 4, 5], shown);
    }

    [Fact]
    public void A_fast_counter_skips_numbers_but_never_repeats_one_and_lands_on_the_end()
    {
        using var host = TestHost.Create();
        var shown = new List<int>();
        // About five frames cover a thousand numbers, so most are skipped. The range of counts
        // asks for some number in between and leaves room for a frame more or less.
        host.Tweens.Counter(1000, 0, 0.5f, shown.Add);
        Run(host, 0.6f);
        Assert.Equal(1000, shown[0]);
        Assert.Equal(0, shown[^1]);
        Assert.InRange(shown.Count, 3, 7);
        for (var i = 1; i < shown.Count; i++) Assert.True(shown[i] < shown[i - 1], $"{shown[i]} after {shown[i - 1]}");
    }

    [Fact]
    public void Vectors_colours_and_custom_curves_tween_too()
    {
        using var host = TestHost.Create();
        var v = Vector2.Zero;
        var c = Color.Black;
        var f = 0f;
        host.Tweens.To(() => v, x => v = x, new Vector2(4, -2), 1f).SetEase(Ease.Linear);
        host.Tweens.To(() => c, x => c = x, Color.White, 1f).SetEase(Ease.Linear);
        // A custom curve maps progress to eased progress. This one switches at one half, so the
        // value is still 0 at 0.4 s and already 1 at 0.6 s.
        host.Tweens.To(() => f, x => f = x, 1f, 1f).SetEase(p => p < 0.5f ? 0f : 1f);
        Run(host, 0.4f);
        Assert.Equal(1.6f, v.X, 3);
        Assert.Equal(-0.8f, v.Y, 3);
        Assert.Equal(0.4f, c.G, 3);
        Assert.Equal(0f, f);
        Run(host, 0.2f);
        Assert.Equal(1f, f);
    }

    [Fact]
    public void A_type_without_built_in_arithmetic_asks_for_one()
    {
        using var host = TestHost.Create();
        var q = Quaternion.Identity;
        // The refusal comes when the tween is created, not at its first update, and the message
        // names the type.
        var e = Assert.Throws<NotSupportedException>(() => host.Tweens.To(() => q, x => q = x, Quaternion.Identity, 1f));
        Assert.Contains("Quaternion", e.Message);
    }

    [Fact]
    public void Bad_settings_are_refused_with_the_argument_named()
    {
        using var host = TestHost.Create();
        var box = new Box();
        Assert.Equal("duration", Assert.Throws<ArgumentOutOfRangeException>(() => box.To(host, 1f, -1f)).ParamName);
        // NaN needs its own case because it compares false with any number, so a plain test for
        // negative values would let it through.
        Assert.Equal("seconds", Assert.Throws<ArgumentOutOfRangeException>(() => box.To(host, 1f, 1f).SetDelay(float.NaN)).ParamName);
        // -1 means endless, which makes -2 the first refused value below it.
        Assert.Equal("loops", Assert.Throws<ArgumentOutOfRangeException>(() => box.To(host, 1f, 1f).SetLoops(-2)).ParamName);

        var running = box.To(host, 1f, 1f);
        // One step starts the tween, after which a delay can no longer be set.
        host.Step(Frame);
        Assert.Throws<InvalidOperationException>(() => running.SetDelay(1f));
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_the_next_update()
    {
        using var host = TestHost.Create();
        var box = new Box();
        var completes = 0;
        // Endless loops of no length could never use up the frame's time; the tween must end after
        // one update and complete once.
        box.To(host, 7f, 0f).SetLoops(-1).OnComplete(() => completes++);
        host.Step(Frame);
        Assert.Equal(7f, box.Value);
        Assert.Equal(1, completes);
        Assert.Equal(0, host.Tweens.Count);
    }
}
