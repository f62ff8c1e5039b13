/*
 * Checks that finished tweens marked as recyclable are handed out again, and that a reused one
 * behaves like a new one. A typical test lets a tween die by stepping the host, asks for another
 * of the same kind and compares the two references. The order matters: the engine must have seen
 * the first tween die before the second is requested. Other tests cover the tweens that must not
 * be reused, the allocations saved by reserving, and references that a kept tween has to let go.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Zandrivel.Engine.Tests.Tweening;

/// <summary>Dead tweens that asked to be recycled come back for later tweens of their kind, with nothing left over.</summary>
public class TweenRecyclingTests
{
    private const float Frame = 0.1f;

    [Fact]
    public void A_finished_recyclable_tween_is_reused_and_starts_afresh()
    {
        using var host = TestHost.Create();
        var first = new GameObject("first");
        var calls = new List<string>();
        // Sets a delay, loops, an id and callbacks so that any leftover would show up in the next
        // user. It runs 0.1 + 3 * 0.2 = 0.7 seconds, so the 1 second below is enough to finish it,
        // and the third yoyo pass ends on 2.
        var old = first.Transform.TweenScale(2f, 0.2f).SetDelay(0.1f).SetLoops(3, LoopType.Yoyo).SetId("old")
            .OnComplete(() => calls.Add("old complete")).OnKill(() => calls.Add("old kill")).SetRecyclable();
        host.StepSeconds(1f, Frame);
        Assert.Equal(["old complete", "old kill"], calls);

        var second = new GameObject("second");
        var reused = second.Transform.TweenScale(3f, 0.3f).SetEase(Ease.Linear);
        Assert.Same(old, reused);
        Assert.True(reused.IsActive);
        // Back to the defaults of a new tween: no delay, a single loop and no id.
        Assert.Equal((0f, 1, (object?)null), (reused.Delay, reused.Loops, reused.Id));
        Assert.Same(second.Transform, reused.Target);

        host.Step(Frame);
        host.Step(Frame);
        // Two frames cover 0.2 of 0.3 seconds, so the scale is 1 + 2 * 2/3, about 2.33. A delay
        // left over from the old use would give about 1.67.
        Assert.Equal(1f + 2f * (0.2f / 0.3f), second.Transform.LocalScale.X, 3);
        host.StepSeconds(0.5f, Frame);
        Assert.Equal(new Vector3(3f), second.Transform.LocalScale);
        Assert.Equal(new Vector3(2f), first.Transform.LocalScale);
        // The reused tween has finished by now as well, yet the journal hasn't grown, so the old
        // callbacks were dropped.
        Assert.Equal(["old complete", "old kill"], calls);
    }

    [Fact]
    public void Recycled_shakes_come_back_for_punches()
    {
        using var host = TestHost.Create();
        var go = new GameObject("enemy");
        var punch = go.Transform.TweenPunchScale(new Vector3(0.5f), 0.2f).SetRecyclable();
        host.StepSeconds(0.5f, Frame);
        Assert.Equal(new Vector3(1f), go.Transform.LocalScale);
        // Punches and shakes share one kind of tween, so a finished scale punch can serve a
        // position shake.
        var again = go.Transform.TweenShakePosition(0.2f, 1f).SetRecyclable();
        Assert.Same(punch, again);
        host.Step(Frame);
        // Checked halfway through the shake, to show that the reused tween now writes the
        // position.
        Assert.NotEqual(Vector3.Zero, go.Transform.LocalPosition);
        host.StepSeconds(0.5f, Frame);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
    }

    [Fact]
    public void Reserved_tweens_serve_a_later_burst_without_allocating_and_run_as_new_ones()
    {
        var allocated = AllocationCount.Fewest(() =>
        {
            using var host = TestHost.Create();
            var objects = Enemies();
            // Reserves by value type: scales are Vector3 tweens, and there is one for each object.
            // Reserved tweens aren't running, so the count stays 0.
            host.Tweens.Reserve<Vector3>(objects.Length);
            host.Step(Frame);
            Assert.Equal(0, host.Tweens.Count);
            // Measures the burst alone. The host, the objects and the reserve are set up
            // beforehand, because they do allocate.
            var bytes = AllocationCount.Of(() => Burst(objects));
            host.StepSeconds(0.5f, Frame);
            Assert.All(objects, go => Assert.Equal(new Vector3(3f), go.Transform.LocalScale));
            return bytes;
        });

        Assert.Equal(0, allocated);

        static GameObject[] Enemies() => Enumerable.Range(0, 5).Select(i => new GameObject($"enemy {i}")).ToArray();
        static void Burst(GameObject[] objects)
        {
            foreach (var go in objects) go.Transform.TweenScale(3f, 0.2f).SetEase(Ease.Linear).SetRecyclable();
        }
    }

    public static TheoryData<string> NotReused => ["not recyclable", "still running", "killed inside a sequence"];

    [Theory]
    [MemberData(nameof(NotReused))]
    public void Only_dead_recyclable_tweens_outside_sequences_are_reused(string kind)
    {
        using var host = TestHost.Create();
        var go = new GameObject("ship");
        // Each case breaks one condition: the first isn't marked recyclable, the second lasts 10
        // seconds and is still alive at 0.5, and the third is marked but placed in a sequence
        // below.
        var tween = go.Transform.TweenMove(new Vector3(5, 0, 0), kind == "still running" ? 10f : 0.2f).SetRecyclable(kind != "not recyclable");
        if (kind == "killed inside a sequence")
        {
            host.Tweens.Sequence().Append(tween).SetLoops(-1);
            // Kills the tween but not the endless sequence around it. The sequence may still refer
            // to the tween, so handing it to someone else would let two owners drive it.
            tween.Kill();
        }
        host.StepSeconds(0.5f, Frame);
        Assert.NotSame(tween, new GameObject("other").Transform.TweenMove(Vector3.One, 1f));
    }

    [Fact]
    public void A_tween_whose_target_died_is_reused_once_the_engine_has_seen_it_die()
    {
        using var host = TestHost.Create();
        var doomed = new GameObject("doomed");
        var dying = doomed.Transform.TweenMove(Vector3.One, 10f).SetRecyclable();
        host.Step(Frame);
        host.Destroy(doomed);
        // Gives the engine frames in which to notice the dead target; the tween itself would have
        // run for 10 seconds.
        host.StepSeconds(0.3f, Frame);
        Assert.False(dying.IsActive);
        var other = new GameObject("other");
        Assert.Same(dying, other.Transform.TweenMove(Vector3.One, 1f));
        Assert.Same(other.Transform, dying.Target);
    }

    [Fact]
    public void A_tween_kept_for_reuse_holds_nothing_alive()
    {
        using var host = TestHost.Create();
        var kept = FadeAway(host);
        host.StepSeconds(0.5f, Frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(kept.IsAlive);
    }

    /// <summary>A recyclable fade whose callback holds an object; answers a weak reference to that object.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FadeAway(Host host)
    {
        // Created in a method that is kept from being inlined, so no local in the test's own frame
        // can keep the object alive during the collection.
        var held = new object();
        // The callback captures the object. If the tween kept for reuse still held its callback,
        // the object would stay reachable and the weak reference would remain alive.
        new GameObject("ship").AddComponent<SpriteRenderer>().TweenFade(0f, 0.1f).OnComplete(() => GC.KeepAlive(held)).SetRecyclable();
        return new WeakReference(held);
    }
}
