using System.Numerics;

namespace Zandrivel.Engine.Tests.Rendering;

/// <summary>The headless device counts draw calls as a window device makes them, the shared page included.</summary>
public class HeadlessRenderBackendTests
{
    private static readonly byte[] Pixels = new byte[8 * 8 * 4];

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
        Assert.True(square.Y >= 8 && square.YMax <= page.Height && square.XMax <= page.Width, $"{square} on {page.Width}x{page.Height}");

        backend.DestroyTexture(page);
        Assert.Null(backend.White);
    }

    [Fact]
    public void Interface_fills_without_a_sprite_draw_from_the_white_square_of_the_page()
    {
        using var host = TestHost.Create();
        var backend = (HeadlessRenderBackend)host.Backend;
        var page = backend.CreatePage(8, 8, Pixels, "page");
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var half = new Vector2(0.5f);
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
        var withBackdrop = backend.LastFrameDrawCalls;
        // the window's background fill, then the three images
        Assert.Equal(4, backend.LastFrameQuads);

        backdrop.Enabled = false;
        host.Step();
        Assert.Equal(3, backend.LastFrameQuads);
        Assert.Equal(backend.LastFrameDrawCalls, withBackdrop);
    }
}
