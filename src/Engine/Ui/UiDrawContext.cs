using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>What a graphic needs to draw itself: the device, its rectangle and where that lands in the window.</summary>
internal sealed class UiDrawContext
{
    private readonly Host _host;
    private Texture? _white;

    public UiDrawContext(Host host) => _host = host;

    public IRenderBackend Backend => _host.Backend;
    /// <summary>The interface's text scale, applied to every font size.</summary>
    public float TextScale => _host.Ui.TextScale;
    /// <summary>The element's local units to window pixels.</summary>
    public Matrix3x2 LocalToWindow;
    /// <summary>The element's rectangle in local units.</summary>
    public Rect Rect;
    /// <summary>Product of the alphas of the canvas groups above the element.</summary>
    public float Alpha = 1f;
    /// <summary>Scratch list for the quads of one graphic.</summary>
    public readonly List<LocalQuad> Quads = new(16);

    /// <summary>White for images without a sprite: the device's shared white square, or a white pixel of its own.</summary>
    public (Texture Texture, Rect Rect) White =>
        Backend.White ?? (_white ??= Backend.CreateTexture(1, 1, stackalloc byte[] { 255, 255, 255, 255 }, "ui-white"), new Rect(0, 0, 1, 1));

    /// <summary>Window pixels per local unit along the element's vertical axis.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var m = LocalToWindow;
            return MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        }
    }

    public Vector2 ToWindow(Vector2 local) => Vector2.Transform(local, LocalToWindow);

    /// <summary>Draws the scratch quads with a sprite (or plain white), mapping sprite coordinates into the texture.</summary>
    public void DrawQuads(Sprite? sprite, Color color, Material material)
    {
        var (tex, r) = sprite != null ? (sprite.Texture, sprite.Rect) : White;
        var q = new Quad { Color = color };
        foreach (var lq in Quads)
        {
            q.P0 = ToWindow(lq.P0); q.P1 = ToWindow(lq.P1); q.P2 = ToWindow(lq.P2); q.P3 = ToWindow(lq.P3);
            q.Uv0 = TexUv(tex, r, lq.Uv0); q.Uv1 = TexUv(tex, r, lq.Uv1); q.Uv2 = TexUv(tex, r, lq.Uv2); q.Uv3 = TexUv(tex, r, lq.Uv3);
            Backend.DrawQuad(tex, q, material);
        }
    }

    // Sprite coordinates run 0..1 with v up; texture rectangles have their origin at the top left.
    private static Vector2 TexUv(Texture tex, Rect r, Vector2 uv) =>
        new((r.X + uv.X * r.Width) / tex.Width, (r.Y + (1 - uv.Y) * r.Height) / tex.Height);
}
