/*
 * Loads the sample scene into a bare host and checks its gate and its title. Hook exceptions are
 * set to be thrown, so an error inside a component fails the test, and the seed is fixed for
 * repeatable runs.
 */
using Zandrivel.Engine;
using Zandrivel.Dev.Sample;

namespace Zandrivel.Game.Tests.Dev;

public class SampleSceneTests
{
    [Fact]
    public void The_gate_lights_while_the_sliding_block_is_inside_it_and_goes_dark_after()
    {
        using var host = new Host(new HostOptions { ThrowHookExceptions = true, Seed = 1 });
        SampleScene.Register(host.Scenes);
        host.Scenes.LoadNow(SampleScene.Name);
        var gate = host.FindObjectOfType<ContactTint>()!;
        var renderer = gate.GetComponent<SpriteRenderer>()!;

        Assert.True(host.StepUntil(() => gate.IsTouched, maxFrames: 300, HostLayer.Frame));
        Assert.Equal(SampleScene.GateLit, renderer.Color);
        // This wait starts with the gate touched, so it ends only when the block has left. Both
        // waits give up after 300 frames.
        Assert.True(host.StepUntil(() => !gate.IsTouched, maxFrames: 300, HostLayer.Frame));
        Assert.Equal(SampleScene.GateIdle, renderer.Color);
    }

    [Fact]
    public void The_title_pulses_by_tween()
    {
        using var host = new Host(new HostOptions { ThrowHookExceptions = true, Seed = 1 });
        SampleScene.Register(host.Scenes);
        host.Scenes.LoadNow(SampleScene.Name);
        var title = host.FindObjectOfType<WorldText>()!.Transform;
        host.StepSeconds(0.8f, HostLayer.Frame);
        // The title is near its largest at 0.8 s and almost back to size 1 at 1.6 s.
        Assert.InRange(title.LocalScale.X, 1.1f, 1.15f);
        host.StepSeconds(0.8f, HostLayer.Frame);
        Assert.InRange(title.LocalScale.X, 1f, 1.05f);
    }
}
