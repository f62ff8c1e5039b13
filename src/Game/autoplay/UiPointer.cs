using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Autoplay;

/// <summary>Presses interface elements through a hand-driven mouse, as a player's click would.</summary>
public static class UiPointer
{
    /// <summary>
    /// The window pixel under the middle of an element: a canvas in front of a camera stands in world units, one
    /// without a camera at screen pixels (origin bottom left).
    /// </summary>
    public static Vector2 WindowCentreOf(Host host, RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(rt);
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var canvas = rt.GetComponentInParent<Canvas>();
        var camera = canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera } ? canvas.WorldCamera ?? host.Cameras.Main : null;
        var screen = camera == null ? centre : camera.WorldToScreenPoint(centre);
        return host.Display.ScreenToWindow(new Vector2(screen.X, screen.Y));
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
