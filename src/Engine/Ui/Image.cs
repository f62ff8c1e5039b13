using System.Numerics;

namespace Zandrivel.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a plain colour without one) drawn in its element's rectangle: whole, nine-sliced by the sprite's
/// border, or filled part way. Fill origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom,
/// 1 right, 2 top, 3 left.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Sprite pixels per canvas unit at a sprite resolution of this many pixels per world unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private int _fillOrigin;

    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    /// <summary>Draws the sprite at its own aspect ratio, as large as fits, placed in the rectangle by the pivot.</summary>
    public bool PreserveAspect;
    public FillMethod FillMethod = FillMethod.Radial360;
    public bool FillClockwise = true;

    public float FillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0 : Mathf.Clamp01(value); }

    public int FillOrigin
    {
        get => _fillOrigin;
        set
        {
            if (value < 0 || value > 3) throw new ArgumentOutOfRangeException(nameof(value), value, "fill origin is 0 to 3");
            _fillOrigin = value;
        }
    }

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : Sprite.Rect.Size * (ReferencePixelsPerUnit / Sprite.PixelsPerUnit);

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    internal override void Draw(UiDrawContext context)
    {
        var color = FinalColor(context.Alpha);
        if (color.A <= 0) return;
        var quads = context.Quads;
        quads.Clear();
        BuildQuads(context.Rect, quads);
        context.DrawQuads(Sprite, color, Material);
    }

    internal void BuildQuads(Rect rect, List<LocalQuad> into)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var sprite = Sprite;
        if (PreserveAspect && sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Rect.Size, RectTransform.Pivot);
        switch (Type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                var toUnits = ReferencePixelsPerUnit / sprite.PixelsPerUnit;
                var size = sprite.Rect.Size;
                var b = sprite.Border;
                ImageGeometry.Sliced(rect, b * toUnits, new Vector4(b.X / size.X, b.Y / size.Y, b.Z / size.X, b.W / size.Y), into);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                ImageGeometry.Radial(rect, _fillOrigin, FillClockwise, _fillAmount, into);
                break;
            case ImageType.Filled:
                ImageGeometry.Linear(rect, FillMethod == FillMethod.Horizontal, _fillOrigin & 1, _fillAmount, into);
                break;
            default:
                ImageGeometry.Simple(rect, into);
                break;
        }
    }

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot.</summary>
    internal static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0) return rect;
        var aspect = spriteSize.X / spriteSize.Y;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        var x = rect.XMin + (rect.Width - w) * pivot.X;
        var y = rect.YMin + (rect.Height - h) * pivot.Y;
        return new Rect(x, y, w, h);
    }
}
