/*
 * Pins down the coordinate maths between window, screen and world. Fit is checked as a pure
 * function of window size, while the other two tests build a host on a headless backend of known
 * size, so the expected numbers follow by hand. Window y runs down, screen y runs up.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Rendering;

public class DisplayTests
{
    [Theory]
    [InlineData(450, 800, 0, 0, 450, 800)]        // exactly 9:16
    [InlineData(1000, 600, 275, 0, 450, 600)]     // landscape: a 3:4 screen with bars at the sides
    [InlineData(1536, 2048, 0, 0, 1536, 2048)]    // a tablet is used whole
    [InlineData(1080, 2340, 0, 0, 1080, 2340)]    // a tall phone is used whole
    [InlineData(400, 1200, 0, 133, 400, 933)]     // taller than 9:21: bars above and below
    [InlineData(601, 799, 1, 0, 599, 799)]    // odd sizes round, the spare pixel goes to the left bar
    public void The_screen_is_the_largest_portrait_rectangle_centred_in_the_window(int w, int h, float x, float y, float vw, float vh)
    {
        var r = Display.Fit(w, h);
        Assert.Equal(new Rect(x, y, vw, vh), r);
    }

    [Fact]
    public void Window_and_screen_coordinates_convert_both_ways_with_the_screen_origin_at_the_bottom_left()
    {
        using var host = new Host(new HostOptions { Render = new HeadlessRenderBackend(1000, 600) });
        var d = host.Display;
        // A 1000x600 window gives a 450x600 screen starting at x = 275, so the window's top edge
        // becomes y = 600.
        Assert.Equal(new Vector2(0, 600), d.WindowToScreen(new Vector2(275, 0)));
        Assert.Equal(new Vector2(10, 590), d.WindowToScreen(new Vector2(285, 10)));
        Assert.Equal(new Vector2(285, 10), d.ScreenToWindow(new Vector2(10, 590)));
        // x = 100 falls in the left bar, which ends at 275.
        Assert.False(d.ContainsWindowPoint(new Vector2(100, 300)));
    }

    [Fact]
    public void The_camera_maps_world_units_to_screen_pixels()
    {
        using var host = new Host(new HostOptions { Render = new HeadlessRenderBackend(720, 1280) });
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 6.4f;
        cam.Transform.Position = new Vector3(1, 0, -10);
        // Half the height is 6.4, so half the width is 6.4 * 720 / 1280 = 3.6.
        Assert.Equal(3.6f, cam.HalfWidth, 4);
        var s = cam.WorldToScreenPoint(new Vector3(1, 6.4f, 0));
        Assert.Equal(360f, s.X, 3);
        Assert.Equal(1280f, s.Y, 3);
        var w = cam.ScreenToWorldPoint(new Vector3(0, 0, 0));
        // The left edge is the camera's x less the half width: 1 - 3.6 = -2.6.
        Assert.Equal(-2.6f, w.X, 4);
        Assert.Equal(-6.4f, w.Y, 4);
    }
}
