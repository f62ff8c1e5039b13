using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Draws a posed skeleton's attachments as quads, back to front in its draw order.</summary>
public static class SkeletonDrawer
{
    /// <summary>
    /// Answers the number of quads drawn. <paramref name="skeletonToWindow"/> maps skeleton units to window pixels;
    /// <paramref name="tint"/> multiplies the skeleton's own colour.
    /// </summary>
    public static int Draw(IRenderBackend backend, Skeleton skeleton, in Matrix3x2 skeletonToWindow, Material material, Color tint)
    {
        var drawn = 0;
        foreach (var slot in skeleton.DrawOrder)
        {
            var a = slot.Attachment;
            if (a == null) continue;
            var color = tint * skeleton.Color * slot.Color * a.Color;
            if (color.A <= 0f) continue;
            var m = a.LocalMatrix * slot.Bone.WorldMatrix * skeletonToWindow;
            backend.DrawQuad(a.Sprite.Texture, MakeQuad(a.Sprite, m, color), material);
            drawn++;
        }
        return drawn;
    }

    private static Quad MakeQuad(Sprite sprite, in Matrix3x2 m, Color color)
    {
        var size = sprite.Size;
        var x0 = -sprite.Pivot.X * size.X;
        var y0 = -sprite.Pivot.Y * size.Y;
        var x1 = x0 + size.X;
        var y1 = y0 + size.Y;
        var tex = sprite.Texture;
        var r = sprite.Rect;
        var left = r.X / tex.Width;
        var right = (r.X + r.Width) / tex.Width;
        var top = r.Y / tex.Height;
        var bottom = (r.Y + r.Height) / tex.Height;
        return new Quad
        {
            P0 = Vector2.Transform(new Vector2(x0, y0), m),
            P1 = Vector2.Transform(new Vector2(x1, y0), m),
            P2 = Vector2.Transform(new Vector2(x1, y1), m),
            P3 = Vector2.Transform(new Vector2(x0, y1), m),
            Uv0 = new Vector2(left, bottom), Uv1 = new Vector2(right, bottom),
            Uv2 = new Vector2(right, top), Uv3 = new Vector2(left, top),
            Color = color,
        };
    }
}
