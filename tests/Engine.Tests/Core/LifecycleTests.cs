/*
 * Checks that waking and destroying a tree of objects holds up when a hook changes that same tree
 * midway. The small behaviours detach, switch off or add to their own object from inside Awake,
 * OnDisable or OnDestroy, while the host is still working on the objects around them. The tests
 * then look at which objects are alive, active and woken.
 */
namespace Zandrivel.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Lets go of its object's parent when switched off, as a trail left behind by a dying bullet does.</summary>
    private sealed class DetachOnDisable : Behaviour
    {
        protected internal override void OnDisable() => Transform.SetParent(null);
    }

    /// <summary>Leaves a marker object behind under its own object when destroyed.</summary>
    private sealed class SpawnOnDestroy : Behaviour
    {
        protected internal override void OnDestroy()
        {
            GameObject.AddComponent<Recorder>();
            // The marker goes under an object already being destroyed, so the child list grows
            // while the tree is taken down.
            _ = new GameObject("marker", Transform);
        }
    }

    private sealed class DeactivateInAwake : Behaviour
    {
        protected internal override void Awake() => GameObject.SetActive(false);
    }

    private sealed class DetachInAwake : Behaviour
    {
        protected internal override void Awake() => Transform.SetParent(null);
    }

    [Fact]
    public void A_child_that_detaches_itself_while_its_parent_is_destroyed_survives_and_its_siblings_go()
    {
        using var host = TestHost.Create();
        var parent = new GameObject("parent");
        var before = new GameObject("before", parent.Transform).AddComponent<BoxCollider2D>();
        // The trail stands between two siblings, so when it leaves, the one after it moves down a
        // place in the child list.
        var trail = new GameObject("trail", parent.Transform);
        trail.AddComponent<DetachOnDisable>();
        var after = new GameObject("after", parent.Transform).AddComponent<BoxCollider2D>();
        host.Step();
        Assert.Equal(2, host.Physics.ColliderCount);

        GameObject.Destroy(parent);
        host.Step();

        Assert.False(parent.IsAlive);
        Assert.False(before.IsAlive);
        Assert.False(after.IsAlive);
        // The dead siblings must give up their colliders too, so the count falls from 2 to 0.
        Assert.Equal(0, host.Physics.ColliderCount);
        Assert.True(trail.IsAlive);
        Assert.True(trail.ActiveInHierarchy);
        Assert.Null(trail.Transform.Parent);
        Assert.Contains(trail, host.World.Roots);
    }

    [Fact]
    public void Adding_to_an_object_from_its_own_destroy_hook_does_not_break_the_frame()
    {
        using var host = TestHost.Create();
        var go = new GameObject("dying");
        go.AddComponent<SpawnOnDestroy>();
        var child = new GameObject("child", go.Transform);
        host.Step();

        GameObject.Destroy(go);
        host.Step();

        Assert.False(go.IsAlive);
        Assert.False(child.IsAlive);
        host.Step();
    }

    [Fact]
    public void An_object_switched_off_by_one_behaviours_wake_does_not_wake_the_rest_until_it_is_switched_on()
    {
        using var host = TestHost.Create();
        var go = new GameObject("off");
        // Switched off before the components are added, so no Awake runs yet and the journal is in
        // place to catch it.
        go.SetActive(false);
        go.AddComponent<DeactivateInAwake>();
        var later = go.AddComponent<Recorder>();
        later.Journal = new List<string>();
        later.Label = "later";

        go.SetActive(true);

        Assert.False(go.ActiveInHierarchy);
        Assert.Empty(later.Journal);

        // The first behaviour has had its Awake, so this time the recorder is reached and wakes
        // for the first time.
        go.SetActive(true);
        Assert.True(go.ActiveInHierarchy); // woken already, so it does not switch the object off again
        Assert.Equal(new[] { "later.Awake", "later.OnEnable" }, later.Journal);
    }

    [Fact]
    public void A_child_that_detaches_itself_on_waking_does_not_keep_its_next_sibling_asleep()
    {
        using var host = TestHost.Create();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // When this one leaves the child list in its Awake, second moves from index 1 to 0, and a
        // walk by plain index would step over it.
        var first = new GameObject("first", parent.Transform);
        first.AddComponent<DetachInAwake>();
        var second = new GameObject("second", parent.Transform);

        parent.SetActive(true);

        Assert.True(first.ActiveInHierarchy);
        Assert.Null(first.Transform.Parent);
        Assert.True(second.ActiveInHierarchy);
    }
}
