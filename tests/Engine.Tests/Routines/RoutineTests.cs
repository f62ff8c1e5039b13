/*
 * Covers the life of routines: starting, waiting, nesting, stopping, and preparing one for a later
 * start. Iterators record their progress in a log or a step counter, and the tests move time by
 * hand with Step or StepSeconds, then read the record. Starting a routine already runs it to its
 * first yield, so counts taken after a start include that first step. StepSeconds takes real
 * seconds, which the time scale turns into game time.
 */
using System.Collections;

namespace Zandrivel.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Logs the label only once the wait is over, so an empty log means the routine is still
        /// waiting.
        /// </summary>
        public IEnumerator Waits(WaitInstruction wait, string label)
        {
            yield return wait;
            Log.Add(label);
        }
    }

    [Fact]
    public void At_time_scale_zero_game_time_waits_freeze_and_real_time_waits_go_on()
    {
        using var host = TestHost.Create();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartRoutine(r.Waits(Wait.Seconds(0.5f), "game"));
        r.StartRoutine(r.Waits(Wait.RealSeconds(0.5f), "real"));
        host.Time.TimeScale = 0f;
        host.StepSeconds(2f);
        // Two seconds have passed, four times the wait, yet at scale 0 none of it counted as game
        // time.
        Assert.Equal(new[] { "real" }, r.Log);
        host.Time.TimeScale = 1f;
        host.StepSeconds(0.55f);
        Assert.Equal(new[] { "real", "game" }, r.Log);
    }

    [Fact]
    public void Game_time_waits_follow_the_time_scale()
    {
        using var host = TestHost.Create();
        var r = new GameObject("r").AddComponent<Runner>();
        host.Time.TimeScale = 2f;
        r.StartRoutine(r.Waits(Wait.Seconds(1f), "done"));
        // At scale 2 this is 0.9 s of game time, short of the 1 s wait; the next 0.1 s brings it
        // to 1.1 s.
        host.StepSeconds(0.45f);
        Assert.Empty(r.Log);
        host.StepSeconds(0.1f);
        Assert.Single(r.Log);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_nested_routines_run_inline()
    {
        using var host = TestHost.Create();
        var r = new GameObject("r").AddComponent<Runner>();
        IEnumerator Inner() { r.Log.Add("inner"); yield return null; r.Log.Add("inner after"); }
        IEnumerator Outer() { r.Log.Add("outer"); yield return Inner(); r.Log.Add("outer after"); }
        r.StartRoutine(Outer());
        Assert.Equal(new[] { "outer", "inner" }, r.Log);
        host.Step();
        // One step finishes the inner routine and resumes the outer one in the same frame, with no
        // extra frame lost at the hand-over.
        Assert.Equal(new[] { "outer", "inner", "inner after", "outer after" }, r.Log);
    }

    [Fact]
    public void Waiting_until_a_condition_checks_once_a_frame()
    {
        using var host = TestHost.Create();
        var r = new GameObject("r").AddComponent<Runner>();
        var flag = false;
        // The lambda reads the captured local, so setting flag later is seen at the next check.
        r.StartRoutine(r.Waits(Wait.Until(() => flag), "met"));
        host.Step(); host.Step();
        Assert.Empty(r.Log);
        flag = true;
        host.Step();
        Assert.Single(r.Log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop all")]
    [InlineData("stop one")]
    public void A_stopped_routine_never_runs_another_step(string how)
    {
        using var host = TestHost.Create();
        var go = new GameObject("r");
        var r = go.AddComponent<Runner>();
        var steps = 0;
        IEnumerator Count() { while (true) { steps++; yield return null; } }
        var handle = r.StartRoutine(Count());
        host.Step();
        // One step ran inside StartRoutine and one in the frame.
        Assert.Equal(2, steps);
        switch (how)
        {
            case "deactivate": go.SetActive(false); break;
            // Destroying takes effect during a frame, so this case needs a step before the count
            // is taken.
            case "destroy": GameObject.Destroy(go); host.Step(); break;
            case "stop all": r.StopAllRoutines(); break;
            case "stop one": r.StopRoutine(handle); break;
        }
        var before = steps;
        // Matters most for "deactivate": switching the object back on must not revive the routine
        // it lost.
        go.SetActive(true);
        host.StepSeconds(0.5f);
        Assert.Equal(before, steps);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Yielding_a_routine_waits_for_it_to_finish()
    {
        using var host = TestHost.Create();
        var r = new GameObject("r").AddComponent<Runner>();
        var inner = r.StartRoutine(r.Waits(Wait.Seconds(0.3f), "inner"));
        // Yields the handle of a routine already under way, not a fresh iterator, so the outer one
        // only waits for it to end.
        IEnumerator Outer() { yield return inner; r.Log.Add("outer"); }
        r.StartRoutine(Outer());
        host.StepSeconds(0.2f);
        Assert.Empty(r.Log);
        // 0.4 s in total passes the 0.3 s wait, and both entries appear, the inner one first.
        host.StepSeconds(0.2f);
        Assert.Equal(new[] { "inner", "outer" }, r.Log);
    }

    /// <summary>
    /// Starts an endless routine from its own destroy hook, the moment when its owner is about to
    /// go.
    /// </summary>
    private sealed class FarewellRoutine : Behaviour
    {
        public int Steps;
        protected internal override void OnDestroy() => StartRoutine(Count());
        private IEnumerator Count() { while (true) { Steps++; yield return null; } }
    }

    [Fact]
    public void A_routine_a_destroyed_behaviour_starts_from_its_destroy_hook_runs_no_further()
    {
        using var host = TestHost.Create();
        var go = new GameObject("o");
        var b = go.AddComponent<FarewellRoutine>();
        host.Step();

        GameObject.Destroy(b);
        host.Step();
        // Taken after the destroy has been carried out, so the test leaves open whether the first
        // step runs and only demands that no more follow.
        var steps = b.Steps;
        host.Step();
        host.Step();

        Assert.False(b.IsAlive);
        Assert.Equal(steps, b.Steps);
        // Nothing may stay registered either, or an endless routine would outlive its owner.
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void A_prepared_routine_runs_nothing_until_started_then_runs_as_one_started_at_once()
    {
        using var host = TestHost.Create();
        var r = new GameObject("r").AddComponent<Runner>();
        IEnumerator Steps(string name)
        {
            r.Log.Add(name + " 1");
            yield return Wait.Seconds(0.2f);
            r.Log.Add(name + " 2");
            yield return null;
            r.Log.Add(name + " 3");
        }
        var prepared = r.PrepareRoutine(Steps("prepared"));
        // Longer than the 0.2 s wait inside, so a routine that had secretly begun would show in
        // the log.
        host.StepSeconds(0.5f);
        Assert.Empty(r.Log);
        Assert.False(prepared.IsRunning);

        // Starting gives back the prepared handle itself, so a caller may keep the one it already
        // holds.
        Assert.Same(prepared, r.StartRoutine(prepared));
        r.StartRoutine(Steps("direct"));
        Assert.True(prepared.IsRunning);
        host.StepSeconds(0.5f);

        // Both go through the same stages in the same frames, and within a frame the one started
        // first runs first.
        Assert.Equal(["prepared 1", "direct 1", "prepared 2", "direct 2", "prepared 3", "direct 3"], r.Log);
        Assert.False(prepared.IsRunning);
    }

    /// <summary>
    /// "other owner" has no case label of its own and lands in the default branch of the switch.
    /// </summary>
    public static TheoryData<string> MisusedPreparations => ["started twice", "stopped first", "other owner"];

    [Theory]
    [MemberData(nameof(MisusedPreparations))]
    public void A_prepared_routine_starts_once_by_its_owner_and_one_stopped_first_never_runs(string how)
    {
        using var host = TestHost.Create();
        var r = new GameObject("r").AddComponent<Runner>();
        var steps = 0;
        IEnumerator Count() { while (true) { steps++; yield return null; } }
        var prepared = r.PrepareRoutine(Count());
        switch (how)
        {
            case "started twice":
                r.StartRoutine(prepared);
                Assert.Throws<InvalidOperationException>(() => r.StartRoutine(prepared));
                // Still 1: the first start ran one step, and the refused second start added none.
                Assert.Equal(1, steps);
                break;
            case "stopped first":
                r.StopRoutine(prepared);
                // Unlike a second start, starting after a stop does not throw; it simply has no
                // effect.
                r.StartRoutine(prepared);
                host.Step();
                Assert.Equal(0, steps);
                Assert.False(prepared.IsRunning);
                break;
            default:
                var other = new GameObject("other").AddComponent<Runner>();
                Assert.Throws<ArgumentException>(() => other.StartRoutine(prepared));
                Assert.Equal(0, steps);
                break;
        }
    }
}
