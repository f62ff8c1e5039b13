/*
 * Tests scene loading by name. Scenes are registered with a callback that builds their objects;
 * LoadNow runs at once, while LoadAsync returns a handle that finishes during a later host step.
 */
namespace Zandrivel.Engine.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void A_load_finishes_on_a_later_frame_replacing_the_scene_but_keeping_survivors()
    {
        using var host = TestHost.Create();
        host.Scenes.Register("One", _ => new GameObject("one-object"));
        host.Scenes.Register("Two", _ => new GameObject("two-object"));
        host.Scenes.LoadNow("One");
        // Made while "One" is active, so only DontDestroyOnLoad spares it from the change.
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        var oneObject = host.World.Roots.Single(r => r.Name == "one-object");

        var completed = 0;
        var load = host.Scenes.LoadAsync("Two");
        // Subscribing after the call is early enough, as the load cannot finish before the next
        // step.
        load.Completed += _ => completed++;
        Assert.False(load.IsDone);
        Assert.True(oneObject.IsAlive);

        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1, completed);
        Assert.Equal("Two", host.Scenes.ActiveScene);
        Assert.False(oneObject.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.Equal(new[] { "keeper", "two-object" }, host.World.Roots.Select(r => r.Name));
    }

    [Fact]
    public void An_unknown_scene_is_a_programming_error()
    {
        using var host = TestHost.Create();
        // Thrown by the call itself, without a step.
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadAsync("Nowhere"));
    }
}
