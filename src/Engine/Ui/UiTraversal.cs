/*
 * Serves both painting and hit testing with one recursive walk, so what is clickable follows the
 * same layout, masks and groups as what is drawn. Draw and Raycast set the mode and starting clip
 * in fields, then Walk reads the canvas's matrices and hands the root to Visit. Visit passes
 * rectangle, alpha, blocking and clip down by value, so a change made for one subtree does not
 * reach its siblings. Handle then paints a graphic or tests it against the point. The fields hold
 * one walk at a time.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Walks a canvas's tree in drawing order (parents before children, children in sibling order), laying out
/// each rectangle on the way, and either draws the graphics or finds the last one under a point: the topmost.
/// </summary>
internal sealed class UiTraversal
{
    private readonly UiDrawContext _draw;
    private bool _drawing;
    private Vector2 _point;
    private Graphic? _hit;
    private Matrix4x4 _worldToCanvas;
    private Matrix3x2 _canvasToWindow;
    private Rect _viewport;

    public UiTraversal(Host host) => _draw = new UiDrawContext(host);

    public void Draw(Canvas canvas, RenderContext context)
    {
        _drawing = true;
        // Such a canvas may paint outside the viewport, so the clip is widened to the window for
        // its walk and afterwards set to the display's placement for whatever draws next.
        if (canvas.CoversWindow)
        {
            _viewport = context.Display.Window;
            context.Backend.SetClip(_viewport);
            Walk(canvas);
            context.Backend.SetClip(context.Display.Placement);
            return;
        }
        _viewport = context.Display.Viewport;
        Walk(canvas);
    }

    /// <summary>The topmost pointer target of the canvas at a window point.</summary>
    public Graphic? Raycast(Canvas canvas, Vector2 windowPoint, Rect viewport)
    {
        _drawing = false;
        _point = windowPoint;
        // The walk writes this field only on a match, so without the reset a miss would return the
        // previous call's hit.
        _hit = null;
        _viewport = viewport;
        Walk(canvas);
        return _hit;
    }

    private void Walk(Canvas canvas)
    {
        canvas.Refresh();
        _worldToCanvas = canvas.WorldToCanvas;
        _canvasToWindow = canvas.CanvasToWindow;
        var root = canvas.Transform;
        // Visit only sees groups from the canvas's own object downwards; those above it are
        // gathered here. Groups of 0.5 and 0.8 above give a starting alpha of 0.4.
        InheritGroups(root, out var alpha, out var blocks);
        Visit(root, canvas.RectTransform.Rect, alpha, blocks, _viewport, isRoot: true);
    }

    /// <summary>A canvas inside another one still fades and lets the pointer through with the groups above it.</summary>
    private static void InheritGroups(Transform canvas, out float alpha, out bool blocks)
    {
        alpha = 1f;
        blocks = true;
        for (var t = canvas.Parent; t != null; t = t.Parent)
        {
            var list = t.GameObject.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
                // This group's own values have already been applied; only the ones further up are
                // cut off.
                if (g.IgnoreParentGroups) return;
            }
        }
    }

    private void Visit(Transform t, Rect parentRect, float alpha, bool blocks, Rect clip, bool isRoot = false)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;

        RectTransform? rt = null;
        Graphic? graphic = null;
        HorizontalLayoutGroup? layout = null;
        var masks = false;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case RectTransform r: rt = r; break;
                case Canvas c when !isRoot && c.IsActiveAndEnabled: return; // draws itself
                // Must stay ahead of the cases below: it catches disabled behaviours, so a
                // disabled graphic, group, layout or mask has no effect while the object's
                // children are still visited.
                case Behaviour b when !b.IsActiveAndEnabled: break;
                case Graphic g: graphic ??= g; break;
                case CanvasGroup cg:
                    // With 0.5 inherited and 0.4 here the subtree gets 0.2, or 0.4 if the group
                    // ignores its parents.
                    alpha = cg.IgnoreParentGroups ? cg.Alpha : alpha * cg.Alpha;
                    blocks = (cg.IgnoreParentGroups || blocks) && cg.BlocksRaycasts;
                    break;
                case HorizontalLayoutGroup h: layout = h; break;
                case RectMask2D: masks = true; break;
            }
        }

        Rect rect = default;
        if (rt != null)
        {
            // The root's rectangle arrives ready-made as parentRect. Other elements are placed
            // first, because the matrix read further down and the children's layout depend on it.
            if (!isRoot) rt.Place(parentRect);
            rect = isRoot ? parentRect : rt.RectIn(parentRect);
        }
        layout?.Arrange(t, rect);

        if (graphic != null || masks)
        {
            // Row-vector order: local to world, world to canvas, canvas to window. Only the X and
            // Y parts are kept, with the translation taken from the fourth row.
            var m4 = t.LocalToWorldMatrix * _worldToCanvas;
            var m = new Matrix3x2(m4.M11, m4.M12, m4.M21, m4.M22, m4.M41, m4.M42) * _canvasToWindow;
            // Handled before the mask narrows the clip, so a mask does not cut its own object's
            // graphic, and before the children, which therefore land on top.
            if (graphic != null) Handle(graphic, m, rect, alpha, blocks, clip);
            if (masks)
            {
                var inner = Intersect(clip, WindowBounds(m, rect));
                // a mask wholly outside the view shows nothing and takes no pointer: its subtree is passed over
                if (inner.Width <= 0f || inner.Height <= 0f) return;
                if (_drawing) _draw.Backend.SetClip(inner);
                VisitChildren(t, rect, alpha, blocks, inner);
                // Siblings visited next expect the clip that was in force before this mask.
                if (_drawing) _draw.Backend.SetClip(clip);
                return;
            }
        }
        VisitChildren(t, rect, alpha, blocks, clip);
    }

    private void VisitChildren(Transform t, Rect rect, float alpha, bool blocks, Rect clip)
    {
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) Visit(children[i], rect, alpha, blocks, clip);
    }

    private void Handle(Graphic graphic, in Matrix3x2 m, Rect rect, float alpha, bool blocks, Rect clip)
    {
        if (_drawing)
        {
            // Skips only this graphic. The walk goes on, since a group further down may ignore its
            // parents and be visible again. Hit testing does not look at alpha.
            if (alpha <= 0) return;
            _draw.LocalToWindow = m;
            _draw.Rect = rect;
            _draw.Alpha = alpha;
            graphic.Draw(_draw);
            return;
        }
        if (!graphic.RaycastTarget || !blocks || !clip.Contains(_point)) return;
        // A matrix that cannot be inverted, such as one with zero scale, flattens the element to
        // no area, so there is nothing to hit.
        if (!Matrix3x2.Invert(m, out var inv)) return;
        // Later matches overwrite earlier ones, and later means drawn further on top, so the last
        // one left is the topmost.
        if (rect.Contains(Vector2.Transform(_point, inv))) _hit = graphic;
    }

    /// <summary>
    /// Transforms all four corners because the matrix may rotate. The result is the upright box
    /// around them, so a rotated mask clips to that box and not to its slanted edges.
    /// </summary>
    private static Rect WindowBounds(in Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.XMin, b.XMin);
        var y0 = MathF.Max(a.YMin, b.YMin);
        // Clamped to x0 so that rectangles that do not meet give zero size, not a negative one:
        // 0..10 with 20..30 gives 20..20, which Visit treats as empty.
        var x1 = MathF.Max(x0, MathF.Min(a.XMax, b.XMax));
        var y1 = MathF.Max(y0, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
