/*
 * Feeds pad buttons and sticks into the host's manual backend and reads them back through the
 * input system, with a Step after each change to bring it into the frame.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Input;

public class PadInputTests
{
    [Fact]
    public void A_pad_button_is_pressed_for_one_frame_can_be_taken_and_reads_nothing_once_unplugged()
    {
        using var host = TestHost.Create();
        var pad = (ManualInputBackend)host.Input.Backend;
        pad.SetPadButton(PadButton.A, true);
        host.Step();
        Assert.True(host.Input.PadConnected);
        Assert.True(host.Input.GetPadButtonDown(PadButton.A));
        // Taking the press hides it from later readers in this frame, but the button still counts
        // as held.
        Assert.True(host.Input.UsePadButtonDown(PadButton.A));
        Assert.False(host.Input.GetPadButtonDown(PadButton.A));
        Assert.True(host.Input.GetPadButton(PadButton.A));

        host.Step();
        Assert.False(host.Input.GetPadButtonDown(PadButton.A));
        Assert.True(host.Input.GetPadButton(PadButton.A));

        pad.IsPadConnected = false;
        host.Step();
        Assert.False(host.Input.GetPadButton(PadButton.A));
    }

    /// <summary>
    /// (0.1, 0.1) is 0.14 long and reads as zero; (1, 1) is 1.41 long and is cut to length 1, so
    /// 0.7071 each. The other two pass unscaled.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    [InlineData(0f, -0.3f, 0f, -0.3f)]
    public void The_left_stick_rests_inside_the_dead_zone_and_is_never_longer_than_one(float x, float y, float ex, float ey)
    {
        using var host = TestHost.Create();
        var pad = (ManualInputBackend)host.Input.Backend;
        pad.SetPadAxis(PadAxis.LeftX, x);
        pad.SetPadAxis(PadAxis.LeftY, y);
        host.Step();
        Assert.Equal(new Vector2(ex, ey), Round(host.Input.LeftStick));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
