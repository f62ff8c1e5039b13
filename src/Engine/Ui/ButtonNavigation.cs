using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Moving a focus between buttons without a pointer: the buttons one can reach under an element, and the nearest
/// one in a direction, measured between the centres of their rectangles in world space.
/// </summary>
public static class ButtonNavigation
{
    /// <summary>How much a sideways step counts against a step along the direction when picking the nearest.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>
    /// The buttons under <paramref name="root"/> that a click would reach now: active, interactable, with a rectangle
    /// whose centre lies inside their canvas; in the order of the hierarchy.
    /// </summary>
    public static List<Button> Reachable(GameObject root)
    {
        var found = new List<Button>();
        Reachable(root, found);
        return found;
    }

    /// <summary>Adds the buttons <see cref="Reachable(GameObject)"/> answers to the end of <paramref name="into"/>, so a caller asking every frame can keep one list.</summary>
    public static void Reachable(GameObject root, List<Button> into)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(into);
        var from = into.Count;
        root.CollectInChildren(into, includeInactive: false);
        var kept = from;
        for (var i = from; i < into.Count; i++)
            if (into[i].IsInteractable && OnItsCanvas(into[i])) into[kept++] = into[i];
        into.RemoveRange(kept, into.Count - kept);
    }

    /// <summary>The centre of the button's rectangle in world space; its position when it has no rectangle.</summary>
    public static Vector2 Centre(Component element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.GetComponent<RectTransform>() is not { } rt) return new Vector2(element.Transform.Position.X, element.Transform.Position.Y);
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) * 0.5f;
    }

    /// <summary>
    /// The button of <paramref name="buttons"/> nearest <paramref name="from"/> in <paramref name="direction"/>
    /// (y up); none when no button lies that way.
    /// </summary>
    public static Button? Next(IReadOnlyList<Button> buttons, Button from, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        ArgumentNullException.ThrowIfNull(from);
        if (direction == Vector2.Zero) return null;
        var d = Vector2.Normalize(direction);
        var side = new Vector2(-d.Y, d.X);
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == from) continue;
            var offset = Centre(b) - origin;
            var along = Vector2.Dot(offset, d);
            if (along <= 0.5f) continue;
            var score = along + SidewaysWeight * MathF.Abs(Vector2.Dot(offset, side));
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    /// <summary>The button that reading order puts first: the leftmost of the top row (see <see cref="SortInReadingOrder"/>).</summary>
    public static Button? First(IReadOnlyList<Button> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        Button? top = null;
        foreach (var b in buttons)
            if (top == null || Top(b) > Top(top)) top = b;
        if (top == null) return null;
        var first = top;
        foreach (var b in buttons)
            if (SameRow(top, b) && Centre(b).X < Centre(first).X) first = b;
        return first;
    }

    /// <summary>
    /// Sorts <paramref name="buttons"/> into reading order: rows from the top, each from the left. Buttons whose
    /// rectangles share most of their height stand in one row, though their centres differ a little.
    /// </summary>
    public static void SortInReadingOrder(List<Button> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        buttons.Sort(static (a, b) => Top(b).CompareTo(Top(a)));
        var start = 0;
        while (start < buttons.Count)
        {
            var end = start + 1;
            while (end < buttons.Count && SameRow(buttons[start], buttons[end])) end++;
            buttons.Sort(start, end - start, LeftToRight);
            start = end;
        }
    }

    /// <summary>Whether two buttons share at least half the height of the lower of them.</summary>
    private static bool SameRow(Button a, Button b)
    {
        var (aTop, aBottom) = Span(a);
        var (bTop, bBottom) = Span(b);
        return MathF.Min(aTop, bTop) - MathF.Max(aBottom, bBottom) >= 0.5f * MathF.Min(aTop - aBottom, bTop - bBottom);
    }

    private static readonly Comparer<Button> LeftToRight = Comparer<Button>.Create(static (a, b) => Centre(a).X.CompareTo(Centre(b).X));

    private static float Top(Button button) => Span(button).Top;

    /// <summary>The top and bottom of the button's rectangle in world space (its centre twice without one).</summary>
    private static (float Top, float Bottom) Span(Button button)
    {
        if (button.GetComponent<RectTransform>() is not { } rt) return (button.Transform.Position.Y, button.Transform.Position.Y);
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return (MathF.Max(corners[0].Y, corners[2].Y), MathF.Min(corners[0].Y, corners[2].Y));
    }

    private static bool OnItsCanvas(Button button)
    {
        var canvas = button.GetComponentInParent<Canvas>();
        if (canvas == null || canvas.GetComponent<RectTransform>() is not { } area) return true;
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        var c = Centre(button);
        return c.X >= corners[0].X && c.X < corners[2].X && c.Y >= corners[0].Y && c.Y < corners[2].Y;
    }
}
