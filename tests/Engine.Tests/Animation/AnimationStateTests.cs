/*
 * Checks how AnimationState moves its tracks through time, which callbacks it raises on the way
 * and what pose it leaves on a skeleton. A test sets or queues an entry on track 0, moves time by
 * hand through Update, then reads the current entry, the counted callbacks or, after Apply, a
 * bone's rotation. Time passes only in those Update calls, so the expected values follow from the
 * seconds passed in. Apply must come after Update for a bone to show the new time.
 */
namespace Zandrivel.Engine.Tests.Animation;

public class AnimationStateTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases share no data through
    /// this field. The expected numbers rest on its "swing", which lasts 1 second and turns the arm
    /// evenly from 0 to 90 degrees.
    /// </summary>
    private readonly SkeletonData _data = SkeletonFixtures.Arm3();

    /// <summary>
    /// Moves time in small updates, as frames would. The small tolerance stops the rounding of the
    /// summed steps from adding one update too many.
    /// </summary>
    private static void Run(AnimationState state, float seconds, float step = 0.1f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += step) state.Update(step);
    }

    [Theory]
    [InlineData(false, 0.5f, 1)]
    [InlineData(false, 3.5f, 1)]  // a one-shot completes once however long it is held
    [InlineData(true, 0.5f, 1)]
    [InlineData(true, 3.5f, 4)]   // a loop completes at every pass
    public void Completion_fires_once_for_a_one_shot_and_at_every_loop(bool loop, float seconds, int expected)
    {
        var state = new AnimationState(_data);
        var completions = 0;
        var entry = state.SetAnimation(0, "swing", loop);
        entry.Complete += _ => completions++;
        // One full pass plus the given seconds: 3.5 makes 4.5 seconds, so a loop completes at 1,
        // 2, 3 and 4. Ending mid-pass keeps rounding in the steps from changing the count.
        Run(state, 1f + seconds);
        Assert.Equal(expected, completions);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_reserved_entry_lets_a_one_shot_take_turns_with_the_loop_without_making_an_entry(int reserved, bool makes)
    {
        // Each round needs a new state, because entries left over from an earlier round could be
        // reused and hide the allocation.
        var shots = AllocationCount.Fewest(() =>
        {
            var state = new AnimationState(_data);
            state.SetAnimation(0, "walk", loop: true);
            state.Reserve(reserved);
            var bytes = Turns(state, 3);
            Assert.Equal("walk", state.GetCurrent(0)!.Animation.Name);
            Assert.True(state.GetCurrent(0)!.Loop);
            return bytes;
        });

        // The loop still holds its entry when the one-shot is set, so a second one is needed: the
        // reserved one, or a new one that costs bytes. Later turns can reuse the entry that has
        // ended.
        Assert.Equal(makes, shots > 0);

        // answers the bytes allocated in setting the one-shot
        static long Turns(AnimationState state, int times)
        {
            var bytes = 0L;
            for (var i = 0; i < times; i++)
            {
                // Only the call inside the lambda is measured; the lambda itself is allocated
                // before the count starts, and setting the loop again is left out.
                bytes += AllocationCount.Of(() => state.SetAnimation(0, "swing", loop: false));
                state.Update(0.1f);
                state.SetAnimation(0, "walk", loop: true);
                state.Update(0.1f);
            }
            return bytes;
        }
    }

    [Fact]
    public void One_long_update_announces_every_loop_it_spans()
    {
        var state = new AnimationState(_data);
        var completions = 0;
        state.Complete += _ => completions++;
        state.SetAnimation(0, "swing", loop: true);
        state.Update(2.5f);
        Assert.Equal(2, completions);
        // 2.5 seconds less two passes of 1 second leaves 0.5.
        Assert.Equal(0.5f, state.GetCurrent(0)!.AnimationTime, 4);
    }

    [Theory]
    [InlineData(false, 1.3f, 90f)]  // a one-shot holds its last pose
    [InlineData(true, 1.3f, 27f)]   // a loop wraps back to the start
    [InlineData(true, 2.5f, 45f)]
    public void The_pose_holds_at_the_end_or_wraps_when_looping(bool loop, float seconds, float degrees)
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        state.SetAnimation(0, "swing", loop);
        state.Update(seconds);
        Assert.True(state.Apply(skeleton));
        // Looping, 1.3 seconds wraps to 0.3, and 0.3 of 90 degrees is 27; the one-shot stays at 1
        // second, so 90.
        Assert.Equal(degrees, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Events_are_announced_once_per_pass_in_time_order_with_the_completions()
    {
        var state = new AnimationState(_data);
        var heard = new List<string>();
        state.Event += (_, e) => heard.Add(e.Name);
        state.Complete += _ => heard.Add("complete");
        state.SetAnimation(0, "walk", loop: true);
        Run(state, 2.2f);
        Assert.Equal(["step", "complete", "step", "complete"], heard);
    }

    [Fact]
    public void An_event_at_the_very_start_is_announced_on_the_first_update()
    {
        var data = SkeletonFixtures.Arm3();
        // Adds to its own skeleton data, leaving the shared fixture field as it was.
        data.AddAnimation("shoot", 1f).AddEvent("fire", 0f);
        var state = new AnimationState(data);
        var fired = 0;
        // The listener is attached after the entry is set and still hears the event at time 0, so
        // it is raised by Update and not by SetAnimation. The second update must not raise it
        // again.
        state.SetAnimation(0, "shoot", loop: false).Event += (_, e) => fired++;
        state.Update(0.1f);
        state.Update(0.1f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Setting_an_animation_ends_the_one_before_and_skips_untouched_properties_back_to_set_up()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        var swing = state.SetAnimation(0, "swing", loop: false);
        var ended = new List<string>();
        state.End += e => ended.Add(e.Animation.Name);
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);

        state.SetAnimation(0, "fade", loop: false);
        state.Update(0.1f);
        state.Apply(skeleton);

        Assert.Equal(["swing"], ended);
        Assert.Equal("fade", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation); // "fade" does not key the arm's rotation
        Assert.NotSame(swing, state.GetCurrent(0));
    }

    [Fact]
    public void A_completion_callback_may_start_the_next_animation()
    {
        var state = new AnimationState(_data);
        var started = new List<string>();
        state.Start += e => started.Add(e.Animation.Name);
        // The callback replaces the track's entry while Update is still running, so Update has to
        // cope with its current entry changing under it.
        state.SetAnimation(0, "swing", loop: false).Complete += _ => state.SetAnimation(0, "walk", loop: true);
        Run(state, 1.2f);
        Assert.Equal(["swing", "walk"], started);
        Assert.Equal("walk", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_queued_animation_takes_over_after_the_current_completes_and_keeps_the_spare_time()
    {
        var state = new AnimationState(_data);
        state.SetAnimation(0, "swing", loop: true);
        var walk = state.AddAnimation(0, "walk", loop: false, delay: 0.5f);
        state.Update(1.4f);
        Assert.Equal("swing", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.2f);
        Assert.Same(walk, state.GetCurrent(0));
        // The swing completes at 1 second and the delay adds 0.5, so the takeover falls at 1.5.
        // Updates reach 1.6, and the 0.1 left over goes to the new entry.
        Assert.Equal(0.1f, walk.TrackTime, 4);
    }

    [Fact]
    public void A_queued_animation_on_an_empty_track_waits_out_its_delay_at_its_first_pose()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        var entry = state.AddAnimation(0, "swing", loop: false, delay: 0.5f);
        state.Update(0.75f);
        state.Apply(skeleton);
        Assert.Same(entry, state.GetCurrent(0));
        // The delay uses up 0.5 of the 0.75 seconds; the remaining 0.25 gives a quarter of 90
        // degrees.
        Assert.Equal(22.5f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void An_entry_plays_at_its_own_speed()
    {
        var state = new AnimationState(_data);
        state.SetAnimation(0, "swing", loop: false).TimeScale = 0.5f;
        state.Update(1f);
        Assert.Equal(0.5f, state.GetCurrent(0)!.AnimationTime, 4);
        Assert.False(state.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void Clearing_a_track_ends_its_entry_and_leaves_the_skeleton_where_it_was()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        var ends = 0;
        state.SetAnimation(0, "swing", loop: false).End += _ => ends++;
        state.Update(1f);
        state.Apply(skeleton);
        state.ClearTrack(0);
        // With no entry on the track Apply returns false and writes no pose, so the arm keeps its
        // 90 degrees, whereas replacing the entry would reset a property the new animation does
        // not key.
        Assert.False(state.Apply(skeleton));
        Assert.Equal(1, ends);
        Assert.Null(state.GetCurrent(0));
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void An_ended_entry_handed_out_again_starts_fresh_without_its_old_listeners()
    {
        var state = new AnimationState(_data);
        var oldCompletions = 0;
        var first = state.SetAnimation(0, "swing", loop: false);
        first.Complete += _ => oldCompletions++;
        first.TimeScale = 0.5f;
        state.Update(0.5f);
        state.SetAnimation(0, "walk", loop: true);   // ends the swing
        var again = state.SetAnimation(0, "fade", loop: false);
        // Entries are reused once ended, so a reference kept past the end may later describe
        // another animation. Speed, time and listeners must all be reset, or the old 0.5 speed and
        // callback would leak into the fade.
        Assert.Same(first, again);
        Assert.Equal(("fade", false, 1f, 0f), (again.Animation.Name, again.Loop, again.TimeScale, again.TrackTime));
        Assert.Null(again.Next);
        state.Update(2.5f);
        Assert.Equal(0, oldCompletions);
        Assert.True(again.IsComplete);
    }

    [Fact]
    public void Mistakes_are_refused_with_the_name_at_fault()
    {
        var state = new AnimationState(_data);
        var e = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "dance", loop: true));
        Assert.Contains("dance", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => state.SetAnimation(-1, "swing", loop: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => state.Update(-0.1f));
        // An animation of the right name is still refused when it belongs to another skeleton data
        // instance. Assert.Throws matches the exact exception type, so a derived one would fail
        // here.
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, SkeletonFixtures.Arm3().FindAnimation("swing")!, loop: true));
    }
}
