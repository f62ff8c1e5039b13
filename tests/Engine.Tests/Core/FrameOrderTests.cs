/*
 * Steps a test host frame by frame and compares a log of hook calls with the exact order expected:
 * start, physics steps, update, late update, and destruction after that. The behaviours write to a
 * list as the host calls them, while the test bodies only step time and switch, copy or destroy
 * objects. On an active object Awake runs inside AddComponent, so a journal handed over afterwards
 * does not hold it.
 */
using System.Collections;

namespace Zandrivel.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Log = new();
        protected internal override void Start()
        {
            Log.Add("Start");
            // Start runs in the first frame, so both routines reach their first yield there. The
            // null wait ends in the next frame, between Update and LateUpdate, but the
            // end-of-frame wait ends in the same one. So the first frame logs EndOfFrame and no
            // Routine.
            StartRoutine(EveryFrame());
            StartRoutine(EndOfFrames());
        }
        protected internal override void FixedUpdate() => Log.Add("Fixed");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void LateUpdate() => Log.Add("Late");

        private IEnumerator EveryFrame() { while (true) { yield return null; Log.Add("Routine"); } }
        private IEnumerator EndOfFrames() { while (true) { yield return Wait.EndOfFrame; Log.Add("EndOfFrame"); } }
    }

    [Fact]
    public void Hooks_run_in_frame_order_with_as_many_physics_steps_as_game_time_allows()
    {
        using var host = TestHost.Create();
        var probe = new GameObject("p").AddComponent<Probe>();
        host.Step(0.05f); // two and a half physics steps
        host.Step(0.01f); // the half step left over plus this one make a third

        Assert.Equal(new[]
        {
            "Start", "Fixed", "Fixed", "Update", "Late", "EndOfFrame",
            "Fixed", "Update", "Routine", "Late", "EndOfFrame",
        }, probe.Log);
    }

    [Fact]
    public void Lifecycle_wakes_once_starts_before_the_first_frame_and_destroys_at_frame_end()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal; // set after Awake, as an author's value would be
        r.Label = "a";
        host.Step();
        // Going off and on between frames gives one OnDisable and one OnEnable, but no second
        // Awake or Start.
        go.SetActive(false);
        go.SetActive(true);
        host.Step();
        // Destroy only marks the object: it gets one more whole frame of hooks, then OnDisable and
        // OnDestroy.
        GameObject.Destroy(go);
        Assert.True(go.IsAlive);
        host.Step();
        Assert.False(go.IsAlive);
        Assert.False(r.IsAlive);
        host.Step();

        Assert.Equal(new[]
        {
            "a.Start", "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnEnable",
            "a.FixedUpdate", "a.Update", "a.LateUpdate",
            "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
        }, journal);
    }

    [Fact]
    public void Awake_runs_when_an_inactive_object_is_first_activated()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        var template = GameObject.CreateTemplate("t");
        var rec = template.AddComponent<Recorder>();
        rec.Journal = journal;
        rec.Label = "c";
        // The copy's parent is inactive, so its Awake waits. The copy has its own journal list, so
        // the template's must stay empty.
        var copy = GameObject.Instantiate(template, parent.Transform);
        var copied = copy.GetComponent<Recorder>()!.Journal!; // lists are copied with the object
        Assert.Empty(copied);
        Assert.False(copy.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, copied);
        Assert.Empty(journal);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_behaviour_made_during_a_frame_gets_no_hook_before_its_start_on_the_next_frame()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var spawner = new GameObject("s").AddComponent<Spawner>();
        spawner.Journal = journal;
        host.Step();
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(new[] { "spawned.Start", "spawned.FixedUpdate", "spawned.Update", "spawned.LateUpdate" }, journal);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = new();
        private bool _done;
        protected internal override void Update()
        {
            if (_done) return;
            _done = true;
            // Awake runs in this call, before the journal is set. The recorder also misses this
            // frame's LateUpdate, as it has not started yet.
            var r = new GameObject("n").AddComponent<Recorder>();
            r.Label = "spawned";
            r.Journal = Journal;
        }
    }
}
