/*
 * Samples the icon's scale frame by frame to check the rhythm and height of HighLightButton's
 * pulse, then destroys the icon and checks that no tween is left.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Home;

public class HighLightButtonTests
{
    [Fact]
    public void The_icon_pulses_once_a_second_for_as_long_as_it_lives()
    {
        using var host = TestHosts.Create();
        var canvas = new GameObject("Menu").AddComponent<Canvas>();
        var icon = UiBuilder.Image(UiBuilder.Centred("Icon", canvas.Transform, Vector2.Zero, new Vector2(80, 80)), null, Color.Yellow);
        var highlight = icon.GameObject.AddComponent<HighLightButton>();
        highlight.ImageIcon = icon;

        var scales = new List<float>();
        for (var i = 0; i < 175; i++) // 3.5 s at 50 frames a second
        {
            host.Step(HostLayer.Frame);
            scales.Add(icon.Transform.LocalScale.X);
        }

        // Peaks of 1.07 about 0.35 s after each second starts; back at 1 by the next second.
        int[] peakFrames = [68, 118, 168];
        // Looks for the peak in eight frames around the expected one, so a small drift in timing
        // passes but a missed pulse does not.
        foreach (var frame in peakFrames) Assert.Equal(1.07f, scales.Skip(frame - 4).Take(8).Max(), 2);
        // Frame 46 is before the first second ends, so no pulse has begun yet.
        Assert.Equal(1f, scales[46], 4);
        Assert.Equal(1f, scales[92], 2);
        Assert.True(scales.Max() <= 1.0701f);

        GameObject.Destroy(icon.GameObject);
        host.StepSeconds(2f, HostLayer.Frame);
        Assert.Equal(0, host.Tweens.Count);
    }
}
