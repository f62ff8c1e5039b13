/*
 * Checks what GameObject.Instantiate carries over to a copy: references, values, local placement,
 * activation and child order. Links has fields of the kinds that are treated differently, such as
 * references into and out of the copied tree, collections, a serializable object, and private
 * fields with and without SerializeField. Each test changes the source, copies it and compares the
 * two.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// A plain object held by a component is expected to be copied in depth, down to the list
    /// inside it.
    /// </summary>
    [Serializable]
    public sealed class Stats { public int Hp = 10; public List<float> Delays = new() { 1f }; }

    private sealed class Links : Behaviour
    {
        public GameObject? Inside;
        public Transform? InsideTransform;
        public Links? Sibling;
        public GameObject? Outside;
        public List<GameObject> Many = new();
        public GameObject[] Array = System.Array.Empty<GameObject>();
        public Stats Stats = new();
        /// <summary>
        /// The two private fields differ only in this attribute. The marked one is copied; the
        /// other starts again from its initialiser, so 5 on the source reads 1 on the copy. The
        /// properties let the tests reach both without making the fields public, which would blur
        /// that difference.
        /// </summary>
        [SerializeField] private int _authored = 1;
        private int _runtime = 1;
        public int Authored { get => _authored; set => _authored = value; }
        public int Runtime { get => _runtime; set => _runtime = value; }
    }

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copies_and_outside_ones_stay()
    {
        using var host = TestHost.Create();
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("enemy");
        var gun = new GameObject("gun", template.Transform);
        var body = new GameObject("body", template.Transform);
        var links = template.AddComponent<Links>();
        var bodyLinks = body.AddComponent<Links>();
        links.Inside = gun;
        links.InsideTransform = body.Transform;
        links.Sibling = bodyLinks;
        links.Outside = outside;
        links.Many.Add(gun);
        // One list holds an object from inside the tree and one from outside, so each element has
        // to be mapped on its own.
        links.Many.Add(outside);
        links.Array = new[] { body };
        links.Authored = 5;
        links.Runtime = 5;
        links.Stats.Hp = 42;

        var copy = GameObject.Instantiate(template);
        var c = copy.GetComponent<Links>()!;
        var copyGun = copy.Transform.Find("gun")!.GameObject;
        var copyBody = copy.Transform.Find("body")!;

        Assert.Same(copyGun, c.Inside);
        Assert.Same(copyBody, c.InsideTransform);
        Assert.Same(copyBody.GameObject.GetComponent<Links>(), c.Sibling);
        Assert.Same(outside, c.Outside);
        Assert.Equal(new[] { copyGun, outside }, c.Many);
        Assert.NotSame(links.Many, c.Many);
        Assert.Same(copyBody.GameObject, Assert.Single(c.Array));
        Assert.Equal(42, c.Stats.Hp);
        Assert.NotSame(links.Stats, c.Stats);
        Assert.NotSame(links.Stats.Delays, c.Stats.Delays);
        Assert.Equal(5, c.Authored);
        Assert.Equal(1, c.Runtime);
        // A template is inactive in the hierarchy, yet its copy comes out active without a further
        // call.
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_keeps_local_placement_activation_and_sibling_order()
    {
        using var host = TestHost.Create();
        var live = new GameObject("live");
        live.Transform.LocalPosition = new Vector3(1, 2, 0);
        live.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        live.Transform.LocalScale = new Vector3(-1, 2, 1);
        var a = new GameObject("a", live.Transform);
        var b = new GameObject("b", live.Transform);
        b.SetActive(false);
        // This makes the order b, a, which differs from the order of creation, so the copy must
        // follow the current order.
        a.Transform.SetAsLastSibling();

        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // Local values are kept under the new parent rather than world ones, so the copy's world x
        // is 10 + 1 = 11.
        var copy = GameObject.Instantiate(live, parent.Transform);

        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 0), copy.Transform.Position);
        Assert.Equal(30f, copy.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(-1, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(new[] { "b", "a" }, copy.Transform.Children.Select(t => t.Name));
        Assert.False(copy.Transform.Find("b")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Copying_a_component_answers_the_copied_component()
    {
        using var host = TestHost.Create();
        var t = GameObject.CreateTemplate("t");
        var child = new GameObject("c", t.Transform).AddComponent<Links>();
        // Passing a component copies the object it sits on and returns the matching component
        // there. Out of the inactive template, the copy has no parent and is enabled.
        var copy = GameObject.Instantiate(child);
        Assert.Equal("c", copy.Name);
        Assert.NotSame(child, copy);
        Assert.Null(copy.Transform.Parent); // the component's own object is copied, not its template root
        Assert.True(copy.IsActiveAndEnabled);
    }
}
