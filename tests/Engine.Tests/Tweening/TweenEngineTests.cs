/*
 * Checks the engine that owns the running tweens: finding and killing them by target or id,
 * dropping those whose target is destroyed, and coping with callbacks that start tweens or throw.
 * Each test creates a host, starts tweens on its objects and steps time in 0.1 second frames. Most
 * of them use MoveRight, whose linear ten units make the expected position easy to work out. The
 * last tests cover waiting for a tween in a routine and the static shorthands that act on the
 * current host.
 */
using System.Collections;
using System.Numerics;

namespace Zandrivel.Engine.Tests.Tweening;

public class TweenEngineTests
{
    private const float Frame = 0.1f;

    private static void Run(Host host, float seconds) => host.StepSeconds(seconds, Frame);

    /// <summary>
    /// From the origin and with the default duration, x is ten times the elapsed seconds, for
    /// example 3 after 0.3. The transform itself becomes the tween's target, which is what Kill and
    /// IsTweening look for.
    /// </summary>
    private static Tweener<Vector3> MoveRight(Transform t, float duration = 1f) =>
        t.TweenMove(new Vector3(10, 0, 0), duration).SetEase(Ease.Linear);

    /// <summary>
    /// The kill comes at 0.3 seconds. Without completing, x stays at 3 and OnComplete is silent;
    /// with completing, x jumps to 10 and OnComplete fires once. The kill callback fires once
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, int expectedCompletes)
    {
        using var host = TestHost.Create();
        var go = new GameObject("ship");
        var completes = 0;
        var kills = 0;
        var tween = MoveRight(go.Transform).OnComplete(() => completes++).OnKill(() => kills++);
        Run(host, 0.3f);

        Assert.Equal(1, host.Tweens.Kill(go.Transform, complete));
        // Keeps stepping after the kill, to show that nothing moves the object or fires a callback
        // a second time.
        Run(host, 0.5f);

        Assert.Equal(expectedX, go.Transform.Position.X, 3);
        Assert.Equal(expectedCompletes, completes);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive);
        Assert.False(host.Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_starts_it_and_lands_on_the_end()
    {
        using var host = TestHost.Create();
        var go = new GameObject("ship");
        var journal = new List<string>();
        MoveRight(go.Transform).SetDelay(5f).OnStart(() => journal.Add("start")).OnComplete(() => journal.Add("complete"));
        // One frame is far short of the 5 second delay, so the tween hasn't started. Completing it
        // must therefore start it first, which is why "start" comes before "complete" in the
        // journal.
        host.Step(Frame);
        host.Tweens.Kill(go.Transform, complete: true);
        Assert.Equal(10f, go.Transform.Position.X);
        Assert.Equal(["start", "complete"], journal);
    }

    [Fact]
    public void Kill_matches_the_target_the_id_or_the_object_owning_the_target()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var renderer = a.AddComponent<SpriteRenderer>();
        var move = MoveRight(a.Transform);
        var fade = renderer.TweenFade(0f, 1f);
        // Reads and writes nothing and has no object as target, so its id is the one thing it can
        // be found by.
        var named = host.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("blink");
        var other = MoveRight(b.Transform);

        Assert.True(host.Tweens.IsTweening("blink"));
        Assert.True(host.Tweens.IsTweening(a));
        Assert.Equal(1, host.Tweens.Kill("blink"));
        // The second kill finds nothing and answers 0 instead of throwing, so callers may kill
        // without checking first.
        Assert.Equal(0, host.Tweens.Kill("blink"));
        Assert.False(named.IsActive);

        // The game object is the target of neither tween. It matches because it owns both the
        // transform and the renderer, hence 2; the move on the other object stays.
        Assert.Equal(2, host.Tweens.Kill(a));
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.True(other.IsActive);
        Assert.Equal(1, host.Tweens.Count);
    }

    [Fact]
    public void Ids_match_by_value()
    {
        using var host = TestHost.Create();
        // The number is boxed anew in each of these calls, so a comparison by reference would
        // never find it.
        host.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId(42);
        Assert.True(host.Tweens.IsTweening(42));
        Assert.Equal(1, host.Tweens.Kill(42));
    }

    [Fact]
    public void Kill_all_with_completing_lands_every_tween_on_its_end()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a");
        var b = new GameObject("b");
        MoveRight(a.Transform);
        // An endless tween has no last value of its own. Completing it lands on the end of a
        // forward pass, 10, even though it is only 0.5 seconds into a pass of 3.
        MoveRight(b.Transform, 3f).SetLoops(-1, LoopType.Yoyo);
        Run(host, 0.5f);

        Assert.Equal(2, host.Tweens.KillAll(complete: true));
        Assert.Equal(10f, a.Transform.Position.X);
        Assert.Equal(10f, b.Transform.Position.X);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_without_completing_it()
    {
        using var host = TestHost.Create();
        var go = new GameObject("enemy");
        var completes = 0;
        var kills = 0;
        var tween = MoveRight(go.Transform).OnComplete(() => completes++).OnKill(() => kills++);
        Run(host, 0.3f);
        GameObject.Destroy(go);
        // The engine notices the destroyed target while updating, so a frame has to pass before
        // the resting position is read.
        host.Step(Frame);
        var xWhenGone = go.Transform.Position.X;

        Run(host, 1f);
        Assert.Equal(xWhenGone, go.Transform.Position.X);
        Assert.False(tween.IsActive);
        // Losing the target counts as a kill and not as a completion, so code that waits for
        // OnComplete isn't told that the move was finished.
        Assert.Equal(0, completes);
        Assert.Equal(1, kills);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void A_destroyed_game_object_target_stops_a_getter_setter_tween()
    {
        using var host = TestHost.Create();
        var go = new GameObject("label");
        var value = 0f;
        // The getter and setter only touch a local variable, so without SetTarget nothing would
        // tie this tween to the object's life.
        var tween = host.Tweens.To(() => value, v => value = v, 10f, 1f).SetTarget(go);
        Run(host, 0.2f);
        GameObject.Destroy(go);
        host.Step(Frame);
        var frozen = value;
        Run(host, 0.5f);
        Assert.Equal(frozen, value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_started_in_a_completion_callback_run_from_the_next_update()
    {
        using var host = TestHost.Create();
        var go = new GameObject("ship");
        var t = go.Transform;
        Tweener<float>? second = null;
        // Runs inside the engine's update, while it is working through its tweens. The new tween
        // is counted at once but not advanced in that same update.
        MoveRight(t, 0.2f).OnComplete(() => second = t.TweenMoveY(5f, 0.2f).SetEase(Ease.Linear));

        Run(host, 0.2f);
        Assert.NotNull(second);
        Assert.False(second!.HasStarted);
        Assert.Equal(1, host.Tweens.Count);

        // If the second tween had already been given part of the earlier frame, this would not
        // show; the HasStarted check above does. Two full frames from here bring it exactly to its
        // end.
        Run(host, 0.2f);
        Assert.Equal(new Vector3(10, 5, 0), t.Position);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void Killing_with_completion_spares_the_tweens_its_callbacks_start()
    {
        using var host = TestHost.Create();
        var go = new GameObject("ship");
        Tweener<float>? next = null;
        // Starts a tween on the very target being killed. Kill must settle what it matches before
        // running callbacks, or the new tween would be caught too; the count of 1 and the live
        // tween show that it isn't.
        MoveRight(go.Transform).OnComplete(() => next = go.Transform.TweenMoveY(3f, 1f));
        Assert.Equal(1, host.Tweens.Kill(go.Transform, complete: true));
        Assert.True(next!.IsActive);
        Assert.True(host.Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_only_its_tween_stops()
    {
        using var host = new Host(new HostOptions { Seed = 1 });
        var a = new GameObject("a");
        var b = new GameObject("b");
        // Would throw on every update, but the first throw ends the tween. Five frames therefore
        // still count a single exception, and the other tween reaches 5 undisturbed.
        var bad = MoveRight(a.Transform).OnUpdate(() => throw new InvalidOperationException("boom"));
        var good = MoveRight(b.Transform);
        Run(host, 0.5f);

        Assert.Equal(1, host.HookExceptionCount);
        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.Equal(5f, b.Transform.Position.X, 3);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Must be assigned before Start runs, because the routine uses it straight away. The test
        /// sets it right after adding the component and before the first step.
        /// </summary>
        public Tween? Awaited;
        public bool Done;

        protected internal override void Start() => StartRoutine(WaitThenMark());

        private IEnumerator WaitThenMark()
        {
            yield return Awaited!.WaitForCompletion();
            Done = true;
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var host = TestHost.Create();
        var go = new GameObject("ship");
        var waiter = go.AddComponent<Waiter>();
        waiter.Awaited = MoveRight(go.Transform, 0.5f);
        Run(host, 0.4f);
        Assert.False(waiter.Done);
        // The tween ends on the first of these frames, at 0.5 seconds. The limit of three leaves
        // room for the routine to resume and makes a wait that never ends fail instead of hang.
        Assert.True(host.StepUntil(() => waiter.Done, maxFrames: 3, deltaSeconds: Frame));
    }

    [Fact]
    public void The_static_shorthands_use_the_current_host()
    {
        using var host = TestHost.Create();
        var value = 0f;
        var called = false;
        Tween.To(() => value, v => value = v, 2f, 0.2f);
        Tween.DelayedCall(0.3f, () => called = true);
        // A delayed call is held by the engine like a tween, so both are counted, and it fires
        // through the same stepping: not yet at 0.2, but at 0.3.
        Assert.Equal(2, host.Tweens.Count);
        Run(host, 0.2f);
        Assert.Equal(2f, value);
        Assert.False(called);
        host.Step(Frame);
        Assert.True(called);
    }
}
