/*
 * Exercises how running tweens are looked up for killing, by target object, by component and by
 * id, through the host's `Tweens` manager. The tests build their own host, start tweens on fresh
 * objects, call `Kill` and then check both the returned count and which tweens are still active.
 * One test measures the cost of a kill by counting id comparisons in crowds of different sizes.
 * The others cover what could leave a stale entry behind: changed targets and ids, sequences,
 * recycled tweens and kills nested in callbacks.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Tweening;

/// <summary>Tweens are found by their target and id alone: a kill touches the tweens it names, whatever else runs.</summary>
public class TweenIndexTests
{
    private const float Frame = 0.1f;

    /// <summary>An id that counts how often a kill compares it; its hash never equals an object's, which is never negative.</summary>
    private sealed class CountedId(int number, int[] comparisons)
    {
        public override bool Equals(object? obj)
        {
            // Counted before the type test, so a comparison with something that is not a
            // `CountedId` adds to the total as well.
            comparisons[0]++;
            return obj is CountedId other && other.Number == Number;
        }

        /// <summary>
        /// Numbers 0, 1, 2 hash to -1, -2, -3, so two different ids in the crowd do not share a
        /// full hash code and comparisons are not inflated by such collisions.
        /// </summary>
        public override int GetHashCode() => -1 - number;
        private int Number => number;
    }

    [Fact]
    public void Killing_one_target_compares_as_many_ids_among_10_as_among_10_000_live_tweens()
    {
        var few = KillOneWalker(10);
        var many = KillOneWalker(10_000);
        Assert.Equal(few, many);
        // The lower bound of 2 proves that the counter is wired up: without it, two counts of zero
        // would pass as equal.
        Assert.InRange(few, 2, 10);
    }

    /// <summary>Kills one walker's two tweens in a crowd of <paramref name="live"/>, checks the rest still run,
    /// and answers how often an id was compared in the kill.</summary>
    private static int KillOneWalker(int live)
    {
        // `live` must be even and at least 4. Walkers come in pairs of tweens, and with 2 the only
        // walker would be both the victim and the survivor checked at the end.
        using var host = TestHost.Create();
        var comparisons = new int[1];
        var crowd = new GameObject[live / 2];
        var tweens = new List<Tween>();
        for (var i = 0; i < crowd.Length; i++)
        {
            crowd[i] = new GameObject($"walker {i}");
            tweens.Add(crowd[i].Transform.TweenMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetId(new CountedId(2 * i, comparisons)));
            tweens.Add(crowd[i].Transform.TweenScale(2f, 1f).SetId(new CountedId(2 * i + 1, comparisons)));
        }
        host.Step(Frame);
        // Setting up the ids and stepping may compare them too, so the count restarts right before
        // the kill.
        comparisons[0] = 0;

        var victim = crowd.Length / 2;
        Assert.Equal(2, host.Tweens.Kill(crowd[victim]));
        var compared = comparisons[0];

        // Walker n owns tweens 2n and 2n + 1, so `i / 2` gives the owner. With 10 live tweens the
        // victim is walker 2 and tweens 4 and 5 must be dead.
        for (var i = 0; i < tweens.Count; i++) Assert.Equal(i / 2 != victim, tweens[i].IsActive);
        host.Step(Frame);
        Assert.Equal(live - 2, host.Tweens.Count);
        // Two frames of 0.1 s along a linear move of 10 give 2, while the victim stopped after one
        // frame, at 1.
        Assert.Equal(2f, crowd[0].Transform.Position.X, 3);
        Assert.Equal(1f, crowd[victim].Transform.Position.X, 3);
        return compared;
    }

    [Fact]
    public void A_component_kill_leaves_the_tweens_of_its_object_and_of_its_other_components()
    {
        using var host = TestHost.Create();
        var go = new GameObject("enemy");
        var renderer = go.AddComponent<SpriteRenderer>();
        var fade = renderer.TweenFade(0f, 1f);
        var move = go.Transform.TweenMove(Vector3.One, 1f);
        var blink = host.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(go);

        // Three targets belong to one object here: the renderer, the transform and the object
        // itself. Killing the renderer takes the fade alone; the later kill of the object takes
        // the other two.
        Assert.Equal(1, host.Tweens.Kill(renderer));
        Assert.Equal((false, true, true), (fade.IsActive, move.IsActive, blink.IsActive));
        Assert.True(host.Tweens.IsTweening(go.Transform));
        Assert.False(host.Tweens.IsTweening(renderer));
        Assert.Equal(2, host.Tweens.Kill(go));
    }

    [Fact]
    public void A_tween_is_found_under_its_latest_target_and_id_only()
    {
        using var host = TestHost.Create();
        var first = new GameObject("first");
        var second = new GameObject("second");
        var tween = host.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(first).SetId("old");
        // The step lets the tween run under its first target and id, so the change below has to
        // move a tween already in use.
        host.Step(Frame);
        tween.SetTarget(second).SetId("new");

        Assert.Equal(0, host.Tweens.Kill(first));
        Assert.Equal(0, host.Tweens.Kill("old"));
        Assert.True(tween.IsActive);
        Assert.Equal(1, host.Tweens.Kill("new"));
        Assert.False(host.Tweens.IsTweening(second));
    }

    [Fact]
    public void A_tween_placed_in_a_sequence_is_killed_with_the_sequence_not_by_its_own_target()
    {
        using var host = TestHost.Create();
        var go = new GameObject("banner");
        var inner = go.Transform.TweenMove(Vector3.One, 1f);
        var sequence = host.Tweens.Sequence().Append(inner).SetId("banner");

        Assert.Equal(0, host.Tweens.Kill(go.Transform));
        Assert.True(inner.IsActive);
        // The count is 1 although two tweens end: the sequence is counted, and the move inside it
        // goes along uncounted.
        Assert.Equal(1, host.Tweens.Kill("banner"));
        Assert.False(inner.IsActive);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_recycled_tween_answers_for_its_new_target_not_its_old_one()
    {
        using var host = TestHost.Create();
        var old = new GameObject("old");
        var fresh = new GameObject("fresh");
        var first = old.Transform.TweenScale(2f, 0.1f).SetRecyclable();
        // Half a second is well past the 0.1 s duration, so the tween has ended and can be handed
        // out again below.
        host.StepSeconds(0.5f, Frame);
        var again = fresh.Transform.TweenScale(3f, 1f);
        Assert.Same(first, again);

        Assert.False(host.Tweens.IsTweening(old.Transform));
        Assert.Equal(0, host.Tweens.Kill(old));
        Assert.Equal(1, host.Tweens.Kill(fresh));
    }

    [Fact]
    public void A_kill_inside_a_kill_callback_finds_its_own_tweens()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var ofB = b.Transform.TweenMove(Vector3.One, 1f);
        // Starts at -1 so that a callback that did not run differs from a nested kill that found
        // nothing.
        var nested = -1;
        a.Transform.TweenMove(Vector3.One, 1f).OnKill(() => nested = host.Tweens.Kill(b));
        var ofA = a.Transform.TweenScale(2f, 1f);

        // The nested kill of `b` happens while this one is under way, yet its tween is not added
        // to this count, and the second tween of `a` still dies.
        Assert.Equal(2, host.Tweens.Kill(a));
        Assert.Equal(1, nested);
        Assert.False(ofB.IsActive);
        Assert.False(ofA.IsActive);
    }
}
