/*
 * Checks that IsLive and the conversion to bool agree for an object and its component. Make brings
 * the pair into the state named by the theory row, and the test compares both answers with the
 * expected ones.
 */
namespace Zandrivel.Engine.Tests.Core;

public class LivenessTests
{
    public static TheoryData<string, bool, bool> States => new()
    {
        // state, object live, component live
        { "none", false, false },
        { "live", true, true },
        { "destroy asked this frame", true, true },
        { "destroyed", false, false },
        { "component destroyed", true, false },
    };

    private static (GameObject?, Component?) Make(Host host, string state)
    {
        if (state == "none") return (null, null);
        var go = new GameObject("thing");
        var box = go.AddComponent<BoxCollider2D>();
        host.Step();
        if (state == "component destroyed") GameObject.Destroy(box);
        else if (state != "live") GameObject.Destroy(go);
        // Destroy takes effect at a step, so "destroy asked this frame" skips this one and both
        // still count as live.
        if (state is "destroyed" or "component destroyed") host.Step();
        return (go, box);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void IsLive_answers_as_the_truth_test_does(string state, bool objectLive, bool componentLive)
    {
        using var host = TestHost.Create();
        var (go, component) = Make(host, state);

        Assert.Equal((objectLive, componentLive), (go.IsLive(), component.IsLive()));
        Assert.Equal(((bool)go, (bool)component), (go.IsLive(), component.IsLive()));
    }
}
