using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Inner margins of a layout group in canvas units.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom);

/// <summary>
/// Lines up its active children from left to right inside its rectangle less the padding, <see cref="Spacing"/>
/// apart, placed by <see cref="ChildAlignment"/>. With <see cref="ChildForceExpandWidth"/> the spare width is
/// shared out as equal extra room per child; the control flags let the group set the children's sizes to their
/// room (width) and to the inner height. Each child's anchors become the top-left corner.
/// </summary>
public sealed class HorizontalLayoutGroup : Behaviour
{
    public Padding Padding;
    public float Spacing;
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;
    public bool ChildControlWidth;
    public bool ChildControlHeight;
    public bool ChildForceExpandWidth;
    public bool ChildForceExpandHeight;

    private readonly List<RectTransform> _children = new();

    /// <summary>Places the children inside the group's rectangle (in its local units).</summary>
    internal void Arrange(Transform self, Rect rect)
    {
        _children.Clear();
        for (var i = 0; i < self.ChildCount; i++)
        {
            var go = self.GetChild(i).GameObject;
            if (go.ActiveSelf && go.GetComponent<RectTransform>() is { } rt) _children.Add(rt);
        }
        var n = _children.Count;
        if (n == 0) return;

        var innerW = rect.Width - Padding.Left - Padding.Right;
        var innerH = rect.Height - Padding.Top - Padding.Bottom;
        var col = (int)ChildAlignment % 3 * 0.5f;
        var row = (int)ChildAlignment / 3 * 0.5f;
        var total = Spacing * (n - 1);
        foreach (var c in _children) total += c.SizeDelta.X;
        var extra = ChildForceExpandWidth && innerW > total ? (innerW - total) / n : 0f;
        var x = Padding.Left + (extra > 0 ? 0 : (innerW - total) * col);
        var corner = new Vector2(0, 1);
        foreach (var c in _children)
        {
            var size = c.SizeDelta;
            var slot = size.X + extra;
            if (ChildControlWidth) size.X = slot;
            if (ChildControlHeight && ChildForceExpandHeight) size.Y = innerH;
            var offsetX = (slot - size.X) * col;
            var top = Padding.Top + (innerH - size.Y) * row;
            c.AnchorMin = corner;
            c.AnchorMax = corner;
            c.SizeDelta = size;
            var pivot = c.Pivot;
            c.AnchoredPosition = new Vector2(x + offsetX + pivot.X * size.X, -(top + (1 - pivot.Y) * size.Y));
            x += slot + Spacing;
        }
    }
}
