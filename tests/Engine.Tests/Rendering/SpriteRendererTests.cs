using System.Numerics;

namespace Zandrivel.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>The quad a sprite cut from the middle of a 64 × 32 texture draws, placed at a turned and scaled transform.</summary>
    private static Quad Drawn(bool flipX, bool flipY, SpriteDrawMode mode)
    {
        using var host = TestHost.Create();
        new GameObject("camera").AddComponent<Camera>();
        var backend = (HeadlessRenderBackend)host.Backend;
        backend.Records = true;
        var texture = backend.CreateTexture(64, 32, new byte[64 * 32 * 4], "sheet");
        var sprite = new Sprite(texture, new Rect(12, 4, 20, 16), new Vector2(0.3f, 0.6f), 10f);
        var go = new GameObject("sprite");
        go.Transform.Position = new Vector3(0.7f, -1.3f, 0);
        go.Transform.EulerAngles = new Vector3(0, 0, 33f);
        go.Transform.LocalScale = new Vector3(1.5f, 0.8f, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.FlipX = flipX;
        r.FlipY = flipY;
        r.DrawMode = mode;
        // one tile of the sprite's own size covers the same ground with the same corners of the texture
        r.Size = sprite.Size;
        host.Step();
        return Assert.Single(backend.DrawnQuads).Corners;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_whole_sprite_draws_the_very_quad_of_one_tile_of_itself_flipped_or_not(bool flipX, bool flipY)
    {
        var whole = Drawn(flipX, flipY, SpriteDrawMode.Simple);
        Assert.Equal(Drawn(flipX, flipY, SpriteDrawMode.Tiled), whole);

        // bottom-left, bottom-right, top-right, top-left take the region's edges, swapped along a flipped axis
        var (left, right) = flipX ? (32f / 64, 12f / 64) : (12f / 64, 32f / 64);
        var (bottom, top) = flipY ? (4f / 32, 20f / 32) : (20f / 32, 4f / 32);
        Assert.Equal(new Vector2(left, bottom), whole.Uv0);
        Assert.Equal(new Vector2(right, bottom), whole.Uv1);
        Assert.Equal(new Vector2(right, top), whole.Uv2);
        Assert.Equal(new Vector2(left, top), whole.Uv3);
    }
}
