/*
 * Checks which clock an object runs on, real time or game time, and that tweens, counters, routine
 * waits and ClockDeltaTime all follow it. Scene builds a small tree in which one layer is set to
 * real time, one child is set back to game time and the rest inherit; a Probe on each object
 * records its progress. The tests stop game time through TimeScale and see which probes go on, or
 * move and copy objects and read RunsOnRealTime. Probes start only with the first step, so a test
 * that measures progress must step once before it stops the time.
 */
using System.Collections;

namespace Zandrivel.Engine.Tests.Timing;

public class ObjectClockTests
{
    /// <summary>Starts, on its own object, everything that runs on a clock: a tween, a counter, a routine's wait.</summary>
    private sealed class Probe : Behaviour
    {
        public int Counted;
        public bool Waited;
        public float Clocked;

        protected internal override void Start()
        {
            Transform.TweenLocalMoveX(10f, 1f);
            // The counter changes a plain field, so SetTarget is what ties it to this object's
            // clock; without a target it would run on game time.
            Tween.Counter(0, 100, 1f, v => Counted = v).SetTarget(this);
            StartRoutine(WaitHalfASecond());
        }

        /// <summary>
        /// Adds up the object's own frame time, which stays at zero for game time objects while the
        /// scale is zero.
        /// </summary>
        protected internal override void Update() => Clocked += ClockDeltaTime;

        private IEnumerator WaitHalfASecond()
        {
            yield return Wait.Seconds(0.5f);
            Waited = true;
        }
    }

    /// <summary>
    /// A dialog layer on real time holding a panel and a label that inherit it and a part that says game time, and
    /// a HUD beside it that says nothing.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly Host Host = TestHost.Create();
        public readonly Dictionary<string, Probe> Probes = new();

        public Scene()
        {
            var dialogs = Add("Dialogs", null);
            // Set before the first step, so the probes' tweens and waits run on the final clocks
            // from their start.
            dialogs.GameObject.Clock = ObjectClock.RealTime;
            var panel = Add("Panel", dialogs.Transform);
            Add("Label", panel.Transform);
            // A clock set on the object itself wins over the one of its parent.
            Add("Frozen", dialogs.Transform).GameObject.Clock = ObjectClock.GameTime;
            Add("Hud", null);
        }

        private Probe Add(string name, Transform? parent)
        {
            var probe = new GameObject(name, parent).AddComponent<Probe>();
            Probes[name] = probe;
            return probe;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData("Dialogs", true)]
    [InlineData("Panel", true)]
    [InlineData("Label", true)]
    [InlineData("Frozen", false)]
    [InlineData("Hud", false)]
    public void At_time_scale_zero_a_real_time_subtree_runs_on_and_the_rest_stops(string name, bool runs)
    {
        using var scene = new Scene();
        scene.Host.Step();
        var probe = scene.Probes[name];
        // Taken after the first frame, which ran at normal speed and may already have moved the
        // values a little.
        var (x, counted) = (probe.Transform.LocalPosition.X, probe.Counted);
        scene.Host.Time.TimeScale = 0f;
        // Long enough to pass every threshold below: the wait needs 0.5 s, and the 1 s tweens must
        // be beyond half of 10 and half of 100.
        scene.Host.StepSeconds(0.6f);

        Assert.Equal(runs, probe.GameObject.RunsOnRealTime);
        Assert.Equal(runs, probe.Transform.LocalPosition.X > 5f);
        Assert.Equal(runs, probe.Counted > 50);
        Assert.Equal(runs, probe.Waited);
        Assert.Equal(runs, probe.Clocked > 0.5f);
        if (runs) return;
        // frozen where the first frame left it
        Assert.Equal(x, probe.Transform.LocalPosition.X);
        Assert.Equal(counted, probe.Counted);
    }

    [Fact]
    public void An_object_takes_the_clock_of_the_parent_it_moves_under()
    {
        using var scene = new Scene();
        var hud = scene.Probes["Hud"].Transform;
        var panel = scene.Probes["Panel"].Transform;

        hud.SetParent(panel);
        Assert.True(hud.GameObject.RunsOnRealTime);
        // Without a parent there is nothing to inherit, and the object falls back to game time.
        hud.SetParent(null);
        Assert.False(hud.GameObject.RunsOnRealTime);

        // switching the layer back to inheriting reaches every descendant that inherits it
        scene.Probes["Dialogs"].GameObject.Clock = ObjectClock.Inherit;
        Assert.False(scene.Probes["Label"].GameObject.RunsOnRealTime);
        scene.Probes["Dialogs"].GameObject.Clock = ObjectClock.RealTime;
        Assert.True(scene.Probes["Label"].GameObject.RunsOnRealTime);
        // Changes to the layer do not reach this one, as it does not inherit.
        Assert.False(scene.Probes["Frozen"].GameObject.RunsOnRealTime);
    }

    /// <summary>
    /// An inheriting template gives a copy that follows its parent, or game time at the root. A
    /// template with a clock of its own keeps it anywhere, even game time under the real time
    /// dialogs.
    /// </summary>
    [Theory]
    [InlineData(ObjectClock.Inherit, false, false)]
    [InlineData(ObjectClock.Inherit, true, true)]
    [InlineData(ObjectClock.RealTime, false, true)]
    [InlineData(ObjectClock.GameTime, true, false)]
    public void A_copy_keeps_its_template_s_clock_and_inherits_where_it_is_placed(ObjectClock templateClock, bool underDialogs, bool real)
    {
        using var scene = new Scene();
        var template = GameObject.CreateTemplate("Toast");
        template.Clock = templateClock;
        var text = new GameObject("Text", template.Transform);

        var parent = underDialogs ? scene.Probes["Dialogs"].Transform : null;
        var copy = scene.Host.Instantiate(template, parent);

        Assert.Equal(templateClock, copy.Clock);
        Assert.Equal(real, copy.RunsOnRealTime);
        // The child inherits from the copy, so it must end up on the same clock as the copy.
        Assert.Equal(real, copy.Transform.GetChild(0).GameObject.RunsOnRealTime);
        // Inheriting is not replaced by a resolved clock on the template's child, so later copies
        // can still be placed under either kind of parent.
        Assert.Equal(ObjectClock.Inherit, text.Clock);
    }

    [Fact]
    public void A_tween_without_an_object_runs_on_game_time()
    {
        using var host = TestHost.Create();
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f);
        host.Time.TimeScale = 0f;
        host.StepSeconds(0.5f);
        // On real time the tween would be halfway by now; an exact zero shows that it never
        // advanced.
        Assert.Equal(0f, value);
    }
}
