using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Stretches its rectangle over the screen's safe area, as anchors of the parent (the full-screen canvas).</summary>
public sealed class SafeAreaFitter : Behaviour
{
    private Rect _applied = new(-1, -1, -1, -1);

    protected internal override void OnEnable() => Apply();
    protected internal override void Update() => Apply();

    /// <summary>Fits the rectangle now if the safe area changed since the last fit.</summary>
    public void Apply()
    {
        var display = Host.Display;
        var safe = display.SafeArea;
        if (safe == _applied) return;
        _applied = safe;
        var (min, max) = AnchorsFor(safe, new Vector2(display.Viewport.Width, display.Viewport.Height));
        var rt = RectTransform.Of(GameObject);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The safe area's corners divided by the screen's size; the full screen for an empty screen.</summary>
    public static (Vector2 Min, Vector2 Max) AnchorsFor(Rect safeArea, Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return (Vector2.Zero, Vector2.One);
        return (safeArea.Min / screenSize, safeArea.Max / screenSize);
    }
}
