/*
 * Turns a sprite with its tint, flips and draw mode into quads for the backend. Draw drops what
 * cannot show, then takes one of three paths over the rectangle from LocalBounds: one quad for the
 * whole sprite, up to nine for a sliced one, or a grid of tiles. The sliced and tiled paths send
 * their pieces through DrawPart, which works out texture coordinates per piece. Quads are rebuilt
 * on each draw, so a changed property shows at the next one without any notification.
 */
using System.Numerics;

namespace Zandrivel.Engine;

public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped, sliced or tiled to a size.</summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _flipX;
    [SerializeField] private bool _flipY;
    [SerializeField] private SpriteDrawMode _drawMode;
    [SerializeField] private Vector2 _size = Vector2.One;

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }
    public Color Color { get => _color; set => _color = value; }
    public bool FlipX { get => _flipX; set => _flipX = value; }
    public bool FlipY { get => _flipY; set => _flipY = value; }
    public SpriteDrawMode DrawMode { get => _drawMode; set => _drawMode = value; }

    /// <summary>Size in world units for sliced and tiled drawing.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (value.X < 0 || value.Y < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "size cannot be negative");
            _size = value;
        }
    }

    /// <summary>The drawn rectangle in local units (before the transform).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (_sprite == null) return default;
            // Simple takes its size from the sprite and ignores Size. The other modes lay Size out
            // around the pivot: pivot (0.5, 0) with size (2, 1) spans x from -1 to 1 and y from 0
            // to 1.
            return _drawMode == SpriteDrawMode.Simple ? _sprite.Bounds : Sprite.BoundsOfSize(_sprite.Pivot, _size);
        }
    }

    protected internal override void Draw(RenderContext context)
    {
        var sprite = _sprite;
        if (sprite == null || _color.A <= 0f) return;
        ref readonly var m = ref Transform.LocalToWorldRef;
        var b = LocalBounds;
        if (!IsVisible(context, m, b)) return;
        switch (_drawMode)
        {
            // Without a border only the centre piece would be left, so Sliced falls through to a
            // single quad stretched over Size.
            case SpriteDrawMode.Sliced when sprite.Border != Vector4.Zero: DrawSliced(context, sprite, m, b); break;
            case SpriteDrawMode.Tiled: DrawTiled(context, sprite, m, b); break;
            default: DrawWhole(context, sprite, m, b); break;
        }
    }

    /// <summary>The whole sprite over <paramref name="b"/>: <see cref="DrawPart"/> from (0, 0) to (1, 1), its coordinates made once.</summary>
    private void DrawWhole(RenderContext context, Sprite sprite, in Matrix4x4 m, Rect b)
    {
        var (left, right, bottom, top) = sprite.Uv;
        // Flipping swaps texture coordinates and leaves the corners alone, so the picture mirrors
        // inside the same rectangle and culling needs no special case.
        if (_flipX) (left, right) = (right, left);
        if (_flipY) (bottom, top) = (top, bottom);
        var q = new Quad
        {
            Uv0 = new Vector2(left, bottom), Uv1 = new Vector2(right, bottom),
            Uv2 = new Vector2(right, top), Uv3 = new Vector2(left, top),
            Color = _color,
        };
        RenderPipeline.MapCorners(m, context.WorldToWindow, b.XMin, b.YMin, b.XMax, b.YMax, ref q);
        context.Backend.DrawQuad(sprite.Texture, q, Material);
    }

    // The test is loose on the safe side: |a| + |b| is at least the length of (a, b), so nothing in view is culled.
    private static bool IsVisible(RenderContext context, in Matrix4x4 m, Rect b)
    {
        var cx = b.Center.X; var cy = b.Center.Y;
        var wx = cx * m.M11 + cy * m.M21 + m.M41;
        var wy = cx * m.M12 + cy * m.M22 + m.M42;
        var sx = MathF.Abs(m.M11) + MathF.Abs(m.M12);
        var sy = MathF.Abs(m.M21) + MathF.Abs(m.M22);
        // One radius serves both axes. A 2 by 1 rectangle at scale 1 without rotation gets 1.5,
        // where its true half extents are 1 and 0.5.
        var r = (b.Width * sx + b.Height * sy) * 0.5f;
        var c = context.CullRect;
        return wx + r >= c.XMin && wx - r <= c.XMax && wy + r >= c.YMin && wy - r <= c.YMax;
    }

    /// <summary>Draws the part of the sprite between normalised sprite coordinates (u0, v0) and (u1, v1), v up.</summary>
    private void DrawPart(RenderContext context, Sprite sprite, in Matrix4x4 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        var tex = sprite.Texture;
        var r = sprite.Rect;
        // Mirrors about the middle of the whole sprite, not of the part: a part from 0 to 0.25
        // reads from 1 down to 0.75.
        if (_flipX) { u0 = 1 - u0; u1 = 1 - u1; }
        if (_flipY) { v0 = 1 - v0; v1 = 1 - v1; }
        var left = (r.X + u0 * r.Width) / tex.Width;
        var right = (r.X + u1 * r.Width) / tex.Width;
        // Sprite v runs up while texture rows run down, hence 1 - v: v = 0 lands on the region's
        // lower edge, r.Y + r.Height.
        var bottom = (r.Y + (1 - v0) * r.Height) / tex.Height;
        var top = (r.Y + (1 - v1) * r.Height) / tex.Height;
        var q = new Quad
        {
            Uv0 = new Vector2(left, bottom), Uv1 = new Vector2(right, bottom),
            Uv2 = new Vector2(right, top), Uv3 = new Vector2(left, top),
            Color = _color,
        };
        RenderPipeline.MapCorners(m, context.WorldToWindow, x0, y0, x1, y1, ref q);
        context.Backend.DrawQuad(tex, q, Material);
    }

    private void DrawSliced(RenderContext context, Sprite sprite, in Matrix4x4 m, Rect b)
    {
        var ppu = sprite.PixelsPerUnit;
        var border = sprite.Border; // left, bottom, right, top in pixels
        var sw = sprite.Rect.Width; var sh = sprite.Rect.Height;
        // Corners keep their size unless the drawn rectangle is smaller than both borders together.
        var kx = Math.Min(1f, b.Width / ((border.X + border.Z) / ppu + 1e-6f));
        // The small term keeps the divisor above zero when an axis has no border. Borders of 20 +
        // 20 pixels at 100 per unit take 0.4 units, so a height of 0.2 gives about 0.5 and each
        // border shrinks to 0.1.
        var ky = Math.Min(1f, b.Height / ((border.Y + border.W) / ppu + 1e-6f));
        Span<float> xs = stackalloc float[] { b.XMin, b.XMin + border.X / ppu * kx, b.XMax - border.Z / ppu * kx, b.XMax };
        Span<float> ys = stackalloc float[] { b.YMin, b.YMin + border.Y / ppu * ky, b.YMax - border.W / ppu * ky, b.YMax };
        // The same cuts in sprite coordinates, without the shrink factors: a squeezed corner still
        // shows its full picture.
        Span<float> us = stackalloc float[] { 0, border.X / sw, 1 - border.Z / sw, 1 };
        Span<float> vs = stackalloc float[] { 0, border.Y / sh, 1 - border.W / sh, 1 };
        // Rows go from the bottom up. A border of zero makes two cuts coincide, and that empty row
        // or column is skipped.
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                    DrawPart(context, sprite, m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1]);
    }

    private void DrawTiled(RenderContext context, Sprite sprite, in Matrix4x4 m, Rect b)
    {
        var tile = sprite.Size;
        if (tile.X <= 0 || tile.Y <= 0) return;
        // Rounds up so that a remainder gets a cut tile: 2.5 tiles make 3. The small subtraction
        // stops float noise such as 3.00001 from adding a sliver as a fourth.
        var nx = (int)MathF.Ceiling(b.Width / tile.X - 1e-4f);
        var ny = (int)MathF.Ceiling(b.Height / tile.Y - 1e-4f);
        // Each tile is its own DrawQuad. A 64 by 64 grid is still drawn; 65 by 64 draws nothing at
        // all.
        if (nx * ny > 4096) return;
        for (var j = 0; j < ny; j++)
        {
            var y0 = b.YMin + j * tile.Y;
            var y1 = Math.Min(b.YMax, y0 + tile.Y);
            for (var i = 0; i < nx; i++)
            {
                var x0 = b.XMin + i * tile.X;
                var x1 = Math.Min(b.XMax, x0 + tile.X);
                // Tiles start at the lower left, so cuts fall on the right and top. A tile with
                // half its width left gets u1 = 0.5, which crops the picture instead of squeezing
                // it.
                DrawPart(context, sprite, m, x0, y0, x1, y1, 0, 0, (x1 - x0) / tile.X, (y1 - y0) / tile.Y);
            }
        }
    }
}
