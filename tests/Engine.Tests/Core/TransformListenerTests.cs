/*
 * Checks when a Transform tells its listeners of a change, and in what order. Each Ear writes its
 * name into a shared list, so that list shows who was told and how often. Rig holds a parent and
 * child with one ear each and reads their placement once before a test changes anything, because a
 * move is told only if the placement was read since the last one.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Core;

public class TransformListenerTests
{
    private sealed class Ear(string name, List<string> heard) : ITransformListener
    {
        /// <summary>
        /// The chain runs through the listeners themselves, so this link belongs to the transform
        /// while the ear is registered.
        /// </summary>
        public ITransformListener? NextListener { get; set; }
        public void TransformChanged() => heard.Add(name);
    }

    /// <summary>
    /// Walks the links from the transform's head, so a link broken by a removal shows up even if
    /// nobody is told of a change.
    /// </summary>
    private static List<ITransformListener> Chain(Transform t)
    {
        var list = new List<ITransformListener>();
        for (var l = t.Listeners; l != null; l = l.NextListener) list.Add(l);
        return list;
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initialisers run in the order written, so the host exists before the parent's
        /// object is made.
        /// </summary>
        public readonly Host Host = TestHost.Create();
        public readonly List<string> Heard = new();
        public readonly Transform Parent = new GameObject("Parent").Transform;
        public readonly Transform Child;
        public readonly Ear ChildEar;

        public Rig()
        {
            Child = new GameObject("Child", Parent).Transform;
            ChildEar = new Ear("child", Heard);
            Child.AddListener(ChildEar);
            Parent.AddListener(new Ear("parent", Heard));
            // Without this read the first move in a test could go untold, since nothing would have
            // read the placement before it.
            Settle();
        }

        /// <summary>Reads every placement, as drawing or the physics step does each frame.</summary>
        public void Settle() => _ = Child.LocalToWorldMatrix;

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<string, string[]> Changes => new()
    {
        { "child moves", ["child"] },
        { "child moves twice before a read", ["child"] },
        { "child moves, is read, moves", ["child", "child"] },
        { "parent moves", ["parent", "child"] },
        { "child turns", ["child"] },
        { "child changes layer", ["child"] },
        { "child is set to where it is", [] },
        { "child stops listening, then moves", [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_transform_tells_its_listeners_of_the_first_change_after_a_read(string change, string[] heard)
    {
        using var rig = new Rig();
        var child = rig.Child;
        switch (change)
        {
            case "child moves": child.LocalPosition = new Vector3(1, 0, 0); break;
            case "child moves twice before a read": child.LocalPosition = new Vector3(1, 0, 0); child.LocalPosition = new Vector3(2, 0, 0); break;
            case "child moves, is read, moves":
                child.LocalPosition = new Vector3(1, 0, 0);
                // The read in between makes the second move count as a first change again, so
                // "child" is heard twice.
                rig.Settle();
                child.LocalPosition = new Vector3(2, 0, 0);
                break;
            case "parent moves": rig.Parent.LocalPosition = new Vector3(0, 3, 0); break;
            case "child turns": child.LocalEulerAngles = new Vector3(0, 0, 30); break;
            case "child changes layer": child.GameObject.Layer = 4; break;
            // Setting an equal value is no change, so nothing is heard.
            case "child is set to where it is": child.LocalPosition = child.LocalPosition; break;
            case "child stops listening, then moves": child.RemoveListener(rig.ChildEar); child.LocalPosition = new Vector3(1, 0, 0); break;
        }
        Assert.Equal(heard, rig.Heard);
    }

    [Fact]
    public void Listeners_are_told_newest_first_and_keep_their_order_when_one_leaves()
    {
        using var host = TestHost.Create();
        var heard = new List<string>();
        var t = new GameObject("Thing").Transform;
        var ears = new[] { "a", "b", "c", "d" }.Select(n => new Ear(n, heard)).ToArray();
        foreach (var ear in ears) t.AddListener(ear);

        t.GameObject.Layer = 1;
        Assert.Equal(["d", "c", "b", "a"], heard);
        heard.Clear();
        t.RemoveListener(ears[1]);
        // one that has already left is not looked for again
        t.RemoveListener(ears[1]);
        // Nothing reads a placement between the two layer changes, yet both are heard: a layer
        // change does not wait for a read as a move does.
        t.GameObject.Layer = 2;
        Assert.Equal(["d", "c", "a"], heard);
        Assert.Equal([ears[3], ears[2], ears[0]], Chain(t));
        // Takes out the last of the chain and then the first, leaving only "c"; "b", which left
        // earlier, can then join again at the front.
        t.RemoveListener(ears[0]);
        t.RemoveListener(ears[3]);
        t.AddListener(ears[1]);
        Assert.Equal([ears[1], ears[2]], Chain(t));
    }
}
