/*
 * Checks the lists through which the host calls each hook: who is in them, in what order, and how
 * they change as behaviours go off and on. Small behaviours write their object's name and the hook
 * to a shared journal; Make builds one on a new object, and Frame runs one frame and returns what
 * was written. The order of the Make calls is the order of enabling, so it decides the expected
 * lists.
 */
namespace Zandrivel.Engine.Tests.Core;

public class HookListsTests
{
    private abstract class Noting : Behaviour
    {
        /// <summary>
        /// Filled in by Make after the component is added, so a subclass may only note hooks that
        /// run later than that.
        /// </summary>
        public List<string> Journal = null!;
        protected void Note(string hook) => Journal.Add($"{Name}.{hook}");
    }

    private sealed class Updating : Noting
    {
        protected internal override void Update() => Note("Update");
    }

    private sealed class Late : Noting
    {
        protected internal override void LateUpdate() => Note("Late");
    }

    private sealed class Both : Noting
    {
        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("Late");
    }

    /// <summary>Switches another behaviour off and on again from its own update, before the other's turn.</summary>
    private sealed class Toggler : Noting
    {
        public Behaviour Other = null!;
        protected internal override void Update()
        {
            Note("Update");
            Other.Enabled = false;
            Other.Enabled = true;
        }
    }

    private static T Make<T>(string name, List<string> journal) where T : Noting, new()
    {
        var b = new GameObject(name).AddComponent<T>();
        b.Journal = journal;
        return b;
    }

    private static List<string> Frame(Host host, List<string> journal)
    {
        journal.Clear();
        host.Step(0.01f);
        // A copy, because the next call clears the shared journal.
        return [.. journal];
    }

    [Fact]
    public void Each_hook_runs_in_the_order_the_behaviours_were_enabled_and_a_re_enabled_one_goes_last()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var a = Make<Updating>("a", journal);
        Make<Late>("b", journal);
        var c = Make<Both>("c", journal);
        Make<Updating>("d", journal);
        // This one has no journal, so its hooks leave no trace in the expected lists.
        _ = new GameObject("e").AddComponent<Recorder>();

        Assert.Equal(["a.Update", "c.Update", "d.Update", "b.Late", "c.Late"], Frame(host, journal));

        a.Enabled = false;
        c.GameObject.SetActive(false);
        Assert.Equal(["d.Update", "b.Late"], Frame(host, journal));
        // c comes back before a, so the update order becomes d, c, a, although a was made first.
        c.GameObject.SetActive(true);
        a.Enabled = true;
        Assert.Equal(["d.Update", "c.Update", "a.Update", "b.Late", "c.Late"], Frame(host, journal));
    }

    [Fact]
    public void A_behaviour_switched_off_and_on_within_a_frame_keeps_its_place()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var toggler = Make<Toggler>("t", journal);
        var x = Make<Both>("x", journal);
        Make<Both>("y", journal);
        // Must be set before the first frame, since the toggler uses it in its first Update.
        toggler.Other = x;
        Frame(host, journal);

        Assert.Equal(["t.Update", "x.Update", "y.Update", "x.Late", "y.Late"], Frame(host, journal));
    }

    [Fact]
    public void Order_holds_when_the_holes_left_by_many_leavers_are_closed()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        // ToList fixes the crowd; without it each later pass over the query would make 200 new
        // objects.
        var crowd = Enumerable.Range(0, 200).Select(i => Make<Both>($"n{i}", journal)).ToList();
        Frame(host, journal);
        // Every fifth one stays, 40 of 200. With the first leaver back, the late list must hold
        // 41.
        foreach (var b in crowd.Where((_, i) => i % 5 != 0)) b.Enabled = false;
        Frame(host, journal);
        // the first leaver comes back, behind those that stayed
        crowd[1].Enabled = true;

        var stayed = crowd.Where((_, i) => i % 5 == 0).Append(crowd[1]).Select(b => b.Name).ToList();
        Assert.Equal([.. stayed.Select(n => $"{n}.Update"), .. stayed.Select(n => $"{n}.Late")], Frame(host, journal));
        Assert.Equal(stayed.Count, host.Lifecycle.Active.For(HookMask.LateUpdate).Count);
    }

    [Fact]
    public void A_hook_list_holds_only_the_behaviours_that_take_its_hook()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        Make<Updating>("u", journal);
        Make<Late>("l", journal);
        Make<Both>("b", journal);
        Frame(host, journal);

        // u and b take Update, l and b take LateUpdate, and none of the three takes FixedUpdate.
        Assert.Equal(2, host.Lifecycle.Active.For(HookMask.Update).Count);
        Assert.Equal(2, host.Lifecycle.Active.For(HookMask.LateUpdate).Count);
        Assert.Equal(0, host.Lifecycle.Active.For(HookMask.FixedUpdate).Count);
    }
}
