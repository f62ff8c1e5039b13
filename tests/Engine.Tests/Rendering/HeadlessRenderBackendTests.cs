using System.Numerics;

namespace Zandrivel.Engine.Tests.Rendering;

public class HeadlessRenderBackendTests
{
    private static void Frame(HeadlessRenderBackend backend, Texture texture)
    {
        backend.BeginFrame(Color.Black);
        var quad = DrawnItem.Upright(new Rect(10, 20, 30, 40), Color.Red);
        backend.DrawQuad(texture, quad, Material.Additive);
        backend.FillRect(new Rect(0, 0, 5, 6), Color.Blue);
        backend.DrawText("abcd", new Vector2(100, 200), 10, Color.White, 15f);
        backend.EndFrame();
    }

    [Fact]
    public void A_recording_backend_keeps_each_request_of_the_last_frame_with_its_corners_colour_and_text()
    {
        var backend = new HeadlessRenderBackend { Records = true };
        var texture = backend.CreateTexture(1, 1, new byte[4], "dot");
        Frame(backend, texture);

        Assert.Equal([DrawnKind.Quad, DrawnKind.Rect, DrawnKind.Text], backend.LastFrame.Select(d => d.Kind));
        var quad = backend.DrawnQuads.Single();
        Assert.Same(texture, quad.Texture);
        Assert.Equal(Material.Additive, quad.Material);
        Assert.Equal(new Rect(10, 20, 30, 40), quad.Bounds);
        Assert.Equal(new Vector2(10, 60), quad.Corners.P0); // bottom left, y down
        Assert.Equal(new Rect(10, 20, 30, 40), backend.BoundsOf(Color.Red));

        var rect = backend.LastFrame[1];
        Assert.Null(rect.Texture);
        Assert.Equal(Color.Blue, rect.Color);
        Assert.Equal(new Rect(0, 0, 5, 6), rect.Bounds);

        var text = backend.DrawnTexts.Single();
        Assert.Equal(("abcd", 10f, 15f), (text.Text, text.TextSize, text.Rotation));
        Assert.Equal(new Vector2(100, 200), text.TopLeft);
        Assert.Equal(new Rect(100, 200, 20, 10), text.Bounds); // its measured size
        Assert.Throws<InvalidOperationException>(() => backend.BoundsOf(Color.Green));
    }

    [Fact]
    public void Each_frame_replaces_the_last_and_a_backend_that_does_not_record_keeps_nothing()
    {
        var recording = new HeadlessRenderBackend { Records = true };
        var texture = recording.CreateTexture(1, 1, new byte[4], "dot");
        Frame(recording, texture);
        recording.BeginFrame(Color.Black);
        Assert.Equal(3, recording.LastFrame.Count); // the finished frame stays until the next one ends
        recording.EndFrame();
        Assert.Empty(recording.LastFrame);

        var quiet = new HeadlessRenderBackend();
        Frame(quiet, texture);
        Assert.Empty(quiet.LastFrame);
        Assert.Equal(2, quiet.LastFrameQuads);
    }
}
