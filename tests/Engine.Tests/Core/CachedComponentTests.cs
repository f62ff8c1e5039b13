/*
 * Checks a cached component lookup against a plain one as components and objects come and go. One
 * cache serves the whole first test, so an answer kept too long from an earlier step would show up
 * in a later one.
 */
namespace Zandrivel.Engine.Tests.Core;

public class CachedComponentTests
{
    private sealed class Marker : Behaviour;

    [Fact]
    public void A_cached_lookup_answers_as_a_fresh_one_through_adds_destroys_and_other_objects()
    {
        using var host = TestHost.Create();
        var go = new GameObject("g");
        var cache = new CachedComponent<Marker>();
        // Compares with a fresh lookup at the moment of the call; the other assertions say which
        // component that should be.
        void Same() => Assert.Same(go.GetComponent<Marker>(), cache.Get(go));

        // Asking while there is nothing to find matters: the empty answer must give way once a
        // component is added.
        Assert.Null(cache.Get(go));
        var first = go.AddComponent<Marker>();
        Same();
        Assert.Same(first, cache.Get(go));
        var second = go.AddComponent<Marker>();
        Same();

        GameObject.Destroy(first);
        Same();
        // Before the step the cache need only agree with the plain lookup; after it, both must
        // have moved on to the second marker.
        host.Step();
        Same();
        Assert.Same(second, cache.Get(go));

        GameObject.Destroy(second);
        host.Step();
        Assert.Null(cache.Get(go));

        var other = new GameObject("other").AddComponent<Marker>();
        Assert.Same(other, cache.Get(other.GameObject));
        var copy = GameObject.Instantiate(other.GameObject);
        Assert.Same(copy.GetComponent<Marker>(), cache.Get(copy));
        Assert.NotSame(other, cache.Get(copy));
    }

    [Fact]
    public void A_component_of_a_destroyed_object_is_no_longer_found()
    {
        using var host = TestHost.Create();
        var go = new GameObject("g");
        go.AddComponent<Marker>();
        var cache = new CachedComponent<Marker>();
        Assert.NotNull(cache.Get(go));

        GameObject.Destroy(go);
        host.Step();

        Assert.Null(go.GetComponent<Marker>());
        Assert.Null(cache.Get(go));
    }
}
