using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>Presses interface elements through a hand-driven mouse, as a player's click would.</summary>
public static class UiPointer
{
    /// <summary>The window position of the middle of an interface element.</summary>
    public static Vector2 WindowCentreOf(Host host, RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(rt);
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var canvas = rt.GetComponentInParent<Canvas>() ?? throw new ArgumentException($"'{rt.Name}' is on no canvas", nameof(rt));
        var local = Vector3.Transform(centre, canvas.Transform.WorldToLocalMatrix);
        var screen = new Vector2(local.X * canvas.ScaleFactor + host.Display.Viewport.Width / 2, local.Y * canvas.ScaleFactor + host.Display.Viewport.Height / 2);
        return host.Display.ScreenToWindow(screen);
    }

    /// <summary>Presses and releases the mouse over the middle of an element, one frame of <paramref name="frame"/> seconds each.</summary>
    public static void Click(Host host, Component element, float frame)
    {
        ArgumentNullException.ThrowIfNull(element);
        var mouse = host.Input.Backend as ManualInputBackend ?? throw new InvalidOperationException("clicks need the manual input backend");
        mouse.MousePosition = WindowCentreOf(host, element.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{element.Name}' is not an interface element", nameof(element)));
        mouse.IsMouseDown = true;
        host.Step(frame);
        mouse.IsMouseDown = false;
        host.Step(frame);
    }
}
