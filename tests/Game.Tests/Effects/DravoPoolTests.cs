/*
 * Checks the pool that hands out copies of a template and takes them back for reuse. Spawn reuses
 * a parked copy or makes a new one, Despawn parks it, and Preload and Refill make parked copies
 * ahead of need. The tests read the number in a copy's name to tell a new copy from a reused one,
 * since it goes up with each copy made. Destroy takes effect when the host steps, so the tests
 * that destroy objects step a frame before looking at the result.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Effects;

public class DravoPoolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host must stay above the template, which
    /// is created with that host in place. xUnit makes a new instance of the class for each test,
    /// so no pool carries over between them.
    /// </summary>
    private readonly Host _host = TestHosts.Create();
    private readonly GameObject _bullet = GameObject.CreateTemplate("Bullet");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NewInstancesAreNumberedAndLinkedToTheirPool()
    {
        var first = DravoPool.Spawn(_bullet, null);
        var second = DravoPool.Spawn(_bullet, null);

        Assert.Equal("Bullet (1)", first.Name);
        Assert.Equal("Bullet (2)", second.Name);
        var pool = first.GetComponent<DravoPool.PoolMember>()!.myPool;
        Assert.NotNull(pool);
        Assert.Same(pool, second.GetComponent<DravoPool.PoolMember>()!.myPool);
        Assert.Same(_bullet, pool!.Template);
        // nextId holds the number the next new copy will get, so it is 3 after two copies.
        Assert.Equal(3, pool.nextId);
        Assert.True(first.ActiveSelf);
        Assert.False(first.IsTemplate);
    }

    [Fact]
    public void EachTemplateHasItsOwnPool()
    {
        // Has the same name as the shared template on purpose: pools are told apart by the
        // template object, so both start numbering at 1.
        var blood = GameObject.CreateTemplate("Bullet");

        var a = DravoPool.Spawn(_bullet, null);
        var b = DravoPool.Spawn(blood, null);

        Assert.Equal("Bullet (1)", a.Name);
        Assert.Equal("Bullet (1)", b.Name);
        Assert.NotSame(a.GetComponent<DravoPool.PoolMember>()!.myPool, b.GetComponent<DravoPool.PoolMember>()!.myPool);
    }

    [Fact]
    public void LastGivenBackIsFirstReusedUnderTheNewParentWithItsOldLocalValues()
    {
        var oldParent = new GameObject("Old");
        var newParent = new GameObject("New");
        newParent.Transform.Position = new Vector3(10, 0, 0);
        var a = DravoPool.Spawn(_bullet, oldParent.Transform);
        var b = DravoPool.Spawn(_bullet, oldParent.Transform);
        // Gives b local values of its own, to show later that reuse does not reset them to the
        // template's.
        b.Transform.LocalPosition = new Vector3(1, 2, 0);
        b.Transform.LocalScale = new Vector3(0.5f);
        b.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        DravoPool.Despawn(a);
        DravoPool.Despawn(b);
        Assert.False(b.ActiveSelf);
        // A parked copy stays under its old parent until it is spawned again, so it is destroyed
        // along with that parent.
        Assert.Same(oldParent.Transform, b.Transform.Parent);

        var again = DravoPool.Spawn(_bullet, newParent.Transform);
        Assert.Same(b, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(newParent.Transform, again.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), again.Transform.LocalPosition);
        // The local position is kept and the world position follows the new parent: 10 + 1 = 11 on
        // x.
        Assert.Equal(new Vector3(11, 2, 0), again.Transform.Position);
        Assert.Equal(new Vector3(0.5f), again.Transform.LocalScale);
        Assert.Equal(30f, again.Transform.LocalEulerAngles.Z, 3);
        Assert.Same(a, DravoPool.Spawn(_bullet, null));
        Assert.Null(a.Transform.Parent);
    }

    [Fact]
    public void DestroyedInstancesAreSkippedAndNumbersCarryOn()
    {
        var stage = new GameObject("Stage");
        var a = DravoPool.Spawn(_bullet, stage.Transform);
        var b = DravoPool.Spawn(_bullet, stage.Transform);
        DravoPool.Despawn(a);
        DravoPool.Despawn(b);

        // Both parked copies are children of the stage and go with it while the pool still lists
        // them. The next Spawn has to pass over the dead entries, which leaves the inactive count
        // at 0, and the new copy is number 3 because numbers are not used again.
        GameObject.Destroy(stage);
        _host.Step(HostLayer.Frame);
        var fresh = DravoPool.Spawn(_bullet, null);

        Assert.False(a.IsAlive);
        Assert.NotSame(a, fresh);
        Assert.NotSame(b, fresh);
        Assert.Equal("Bullet (3)", fresh.Name);
        Assert.Equal(0, fresh.GetComponent<DravoPool.PoolMember>()!.myPool!.InactiveCount);
    }

    [Fact]
    public void A_capped_spawn_makes_no_copy_past_the_cap_until_one_comes_back_or_is_destroyed()
    {
        var stage = new GameObject("Stage");
        // Only the first copy hangs under the stage, so destroying the stage later frees one of
        // the two places and leaves b alive.
        var a = DravoPool.Spawn(_bullet, stage.Transform, 2)!;
        var b = DravoPool.Spawn(_bullet, null, 2)!;
        Assert.Null(DravoPool.Spawn(_bullet, null, 2));
        Assert.Equal(2, a.GetComponent<DravoPool.PoolMember>()!.myPool!.Copies);

        DravoPool.Despawn(b);
        // A parked copy already counts towards the cap, so handing it out again is allowed at the
        // cap; only making another is refused, with null.
        Assert.Same(b, DravoPool.Spawn(_bullet, null, 2));
        Assert.Null(DravoPool.Spawn(_bullet, null, 2));

        // a copy destroyed with its parent frees its place
        GameObject.Destroy(stage);
        _host.Step(HostLayer.Frame);
        var fresh = DravoPool.Spawn(_bullet, null, 2);
        Assert.NotNull(fresh);
        Assert.Equal("Bullet (3)", fresh!.Name);
        // Copy 2 and the new copy 3 fill the cap of 2 again: the cap counts living copies, not the
        // numbers given out.
        Assert.Null(DravoPool.Spawn(_bullet, null, 2));
    }

    [Fact]
    public void ObjectsNotMadeByThePoolAreDestroyed()
    {
        var stray = new GameObject("Stray");
        // Copied from a pooled instance but not made by the pool, so giving it back must destroy
        // it rather than park it. The next Spawn then makes number 2, which shows that neither
        // object got into the pool.
        var copyOfInstance = GameObject.Instantiate(DravoPool.Spawn(_bullet, null));

        DravoPool.Despawn(stray);
        DravoPool.Despawn(copyOfInstance);
        _host.Step(HostLayer.Frame);

        Assert.False(stray.IsAlive);
        Assert.False(copyOfInstance.IsAlive);
        Assert.Equal("Bullet (2)", DravoPool.Spawn(_bullet, null).Name);
    }

    [Fact]
    public void PreloadLeavesNumberedInactiveInstancesAndHandsOutTheLastFirst()
    {
        var parent = new GameObject("Holder");

        DravoPool.Preload(_bullet, parent.Transform, 4);

        var children = parent.Transform.Children.Select(t => t.GameObject).ToList();
        Assert.Equal(["Bullet (1)", "Bullet (2)", "Bullet (3)", "Bullet (4)"], children.Select(c => c.Name));
        Assert.All(children, c => Assert.False(c.ActiveSelf));
        // Parked copies are handed out from the end, so the one made last comes first.
        Assert.Equal("Bullet (4)", DravoPool.Spawn(_bullet, null).Name);
        Assert.Equal("Bullet (3)", DravoPool.Spawn(_bullet, null).Name);
    }

    [Fact]
    public void PreloadPreparesEachParkedInstanceAndWhatItAddsRunsOnceSpawned()
    {
        var seen = new List<GameObject>();
        // The callback runs while the copy is still inactive, so the added AutoDestroy starts its
        // 0.1 seconds only once the copy is spawned. When the time is up the copy is switched off
        // and goes back to the pool, where the next Spawn finds it.
        DravoPool.Preload(_bullet, null, 3, instance =>
        {
            Assert.False(instance.ActiveSelf);
            seen.Add(instance);
            instance.AddComponent<AutoDestroy>().DestructionTime = 0.1f;
        });

        Assert.Equal(3, seen.Distinct().Count());
        var spawned = DravoPool.Spawn(_bullet, null);
        Assert.Contains(spawned, seen);
        _host.StepSeconds(0.2f, HostLayer.Frame);
        Assert.False(spawned.ActiveSelf);
        Assert.Same(spawned, DravoPool.Spawn(_bullet, null));
    }

    [Fact]
    public void RefillAfterTheCopiesWentWithTheirSceneMakesAsManyAsWereEverOutParkedUnderTheParent()
    {
        var battle = new GameObject("Battle");
        // Three copies are out at once, and that peak is what Refill restores, even though one was
        // given back before the scene went. ToList makes the spawns happen here rather than when
        // the list is first read.
        var shots = Enumerable.Range(0, 3).Select(_ => DravoPool.Spawn(_bullet, battle.Transform)).ToList();
        DravoPool.Despawn(shots[0]);
        GameObject.Destroy(battle);
        _host.Step(HostLayer.Frame);

        var next = new GameObject("Next battle");
        DravoPool.Refill(next.Transform);
        DravoPool.Refill(next.Transform);   // already full: makes no more

        var parked = next.Transform.Children.Select(t => t.GameObject).ToList();
        Assert.Equal(["Bullet (4)", "Bullet (5)", "Bullet (6)"], parked.Select(c => c.Name));
        Assert.All(parked, c => Assert.False(c.ActiveSelf));
        Assert.Contains(DravoPool.Spawn(_bullet, next.Transform), parked);
    }

    /// <summary>
    /// Zero and a negative quantity are treated alike: nothing is made and no number is used up.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void PreloadOfNothingOnlyMakesThePool(int quantity)
    {
        var parent = new GameObject("Holder");

        DravoPool.Preload(_bullet, parent.Transform, quantity);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal("Bullet (1)", DravoPool.Spawn(_bullet, null).Name);
    }

    [Fact]
    public void DespawnKillsTheInstancesTweensWithoutCompletingThem()
    {
        var instance = DravoPool.Spawn(_bullet, null);
        var completed = false;
        // Setting the instance as its id ties the delayed call to it, so Despawn can find and kill
        // it as well as the move on the transform. The two seconds that follow are longer than
        // both tweens, so a survivor would have finished and been noticed.
        Tween.DelayedCall(1f, () => completed = true).SetId(instance);
        var move = instance.Transform.TweenMove(new Vector3(5, 0, 0), 1f);
        _host.Step(HostLayer.Frame);

        DravoPool.Despawn(instance);
        _host.StepSeconds(2f, HostLayer.Frame);

        Assert.False(completed);
        Assert.False(move.IsActive);
        Assert.NotEqual(new Vector3(5, 0, 0), instance.Transform.Position);
    }

    [Fact]
    public void ReusedInstanceWakesAgain()
    {
        // Added to the template before the first Spawn so that the copy carries the counter. Being
        // spawned and then reused enables it twice.
        _bullet.AddComponent<EnableCounter>();
        var instance = DravoPool.Spawn(_bullet, null);
        DravoPool.Despawn(instance);

        DravoPool.Spawn(_bullet, null);

        Assert.Equal(2, instance.GetComponent<EnableCounter>()!.Enables);
    }

    [Fact]
    public void PoolsBelongToTheirHost()
    {
        DravoPool.Spawn(_bullet, null);
        using var other = TestHosts.Create();
        var template = GameObject.CreateTemplate("Bullet");

        Assert.Equal("Bullet (1)", DravoPool.Spawn(template, null).Name);
    }

    private sealed class EnableCounter : Behaviour
    {
        public int Enables;
        protected override void OnEnable() => Enables++;
    }
}
