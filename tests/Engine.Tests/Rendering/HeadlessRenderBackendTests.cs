/*
 * Exercises the headless backend in two roles: as a recorder of draw requests and as a counter of
 * quads and draw calls. Requests go between BeginFrame and EndFrame, and the results are read
 * through the LastFrame members once the frame has ended. The batching tests compare a texture
 * made by CreatePage, which also carries the white square, with one made by CreateTexture. The
 * last test reaches the same counters through a whole host and canvas instead of direct calls.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Rendering;

/// <summary>What the headless device records, and draw calls counted as a window device makes them, the shared page included.</summary>
public class HeadlessRenderBackendTests
{
    /// <summary>
    /// Four bytes per pixel for an 8x8 texture. The tests using it look at call counts and page
    /// geometry, so the contents do not matter.
    /// </summary>
    private static readonly byte[] Pixels = new byte[8 * 8 * 4];

    /// <summary>
    /// Issues one request of each kind in a fixed order, which the callers rely on when they index
    /// LastFrame or expect three entries. The three colours differ so that BoundsOf can find an
    /// item by colour alone.
    /// </summary>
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
        // The rectangle starts at y = 20 and is 40 high, so its bottom edge is at 60.
        Assert.Equal(new Vector2(10, 60), quad.Corners.P0); // bottom left, y down
        Assert.Equal(new Rect(10, 20, 30, 40), backend.BoundsOf(Color.Red));

        var rect = backend.LastFrame[1];
        Assert.Null(rect.Texture);
        Assert.Equal(Color.Blue, rect.Color);
        Assert.Equal(new Rect(0, 0, 5, 6), rect.Bounds);

        var text = backend.DrawnTexts.Single();
        Assert.Equal(("abcd", 10f, 15f), (text.Text, text.TextSize, text.Rotation));
        Assert.Equal(new Vector2(100, 200), text.TopLeft);
        // The bounds ignore the 15 degree rotation: four characters at size 10 measure 20 by 10
        // from the top-left corner.
        Assert.Equal(new Rect(100, 200, 20, 10), text.Bounds); // its measured size
        // Green was not drawn in this frame, and a colour without a match throws instead of giving
        // an empty rectangle.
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
        // Counting does not depend on Records. The quad and the fill make two; the text is left
        // out of this count.
        Assert.Equal(2, quiet.LastFrameQuads);
    }

    /// <summary>
    /// Each row holds whether the texture is a page, the steps to draw, and the draw calls
    /// expected. In "quad additive text quad" the normal quad is call 1, the additive quad call 2,
    /// and the text and last quad share call 3.
    /// </summary>
    public static TheoryData<bool, string, int> Frames => new()
    {
        // sprites of one texture with text and a fill between them
        { true, "quad text quad fill quad", 1 },
        { false, "quad text quad fill quad", 3 },
        // a material change still starts a new call; a clip is one and starts a new one
        { true, "quad additive text quad", 3 },
        { true, "quad clip text quad", 3 },
        // text alone splits only without a page
        { false, "text text", 2 },
        { true, "text text", 1 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Text_and_fills_join_the_batch_of_the_shared_page(bool page, string frame, int drawCalls)
    {
        var backend = new HeadlessRenderBackend();
        var texture = page ? backend.CreatePage(8, 8, Pixels, "page") : backend.CreateTexture(8, 8, Pixels, "plain");
        backend.BeginFrame(Color.Black);
        foreach (var step in frame.Split(' '))
        {
            switch (step)
            {
                case "quad": backend.DrawQuad(texture, new Quad(), Material.Normal); break;
                case "additive": backend.DrawQuad(texture, new Quad(), Material.Additive); break;
                case "text": backend.DrawText("score", Vector2.Zero, 20f, Color.White); break;
                case "fill": backend.FillRect(new Rect(0, 0, 4, 4), Color.Black); break;
                case "clip": backend.SetClip(new Rect(0, 0, 4, 4)); break;
            }
        }
        backend.EndFrame();
        // The count is read only after EndFrame, since it describes the finished frame.
        Assert.Equal(drawCalls, backend.LastFrameDrawCalls);
    }

    [Fact]
    public void The_white_square_lies_on_the_page_below_its_sprites_and_goes_with_it()
    {
        var backend = new HeadlessRenderBackend();
        Assert.Null(backend.White);
        var page = backend.CreatePage(8, 8, Pixels, "page");
        var (texture, square) = backend.White!.Value;
        Assert.Equal(page.Handle, texture.Handle);
        // The sprites asked for 8 rows, so a square starting at row 8 or lower and still inside
        // the page means the page is taller than requested.
        Assert.True(square.Y >= 8 && square.YMax <= page.Height && square.XMax <= page.Width, $"{square} on {page.Width}x{page.Height}");

        backend.DestroyTexture(page);
        Assert.Null(backend.White);
    }

    /// <summary>
    /// The proof is a comparison: the sprite-less image sits between two icons of the page, and
    /// taking it away must lower the quad count but leave the draw calls unchanged. Had it used a
    /// texture of its own, it would have split the icons' batch.
    /// </summary>
    [Fact]
    public void Interface_fills_without_a_sprite_draw_from_the_white_square_of_the_page()
    {
        using var host = TestHost.Create();
        var backend = (HeadlessRenderBackend)host.Backend;
        var page = backend.CreatePage(8, 8, Pixels, "page");
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var half = new Vector2(0.5f);
        // Makes a 100x100 image centred on the canvas; a null sprite makes it a plain fill.
        Image Box(string name, Sprite? sprite)
        {
            var rt = new GameObject(name, canvas.Transform).AddComponent<RectTransform>();
            (rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta) = (half, half, half, new Vector2(100f));
            var image = rt.GameObject.AddComponent<Image>();
            image.Sprite = sprite;
            return image;
        }
        Box("icon", new Sprite(page, new Rect(0, 0, 8, 8), half));
        var backdrop = Box("backdrop", null);
        Box("icon again", new Sprite(page, new Rect(0, 0, 8, 8), half));
        host.Step();
        // Kept in a local because the next Step overwrites the backend's counters.
        var withBackdrop = backend.LastFrameDrawCalls;
        // the window's background fill, then the three images
        Assert.Equal(4, backend.LastFrameQuads);

        backdrop.Enabled = false;
        host.Step();
        Assert.Equal(3, backend.LastFrameQuads);
        Assert.Equal(backend.LastFrameDrawCalls, withBackdrop);
    }
}
