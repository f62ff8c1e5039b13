using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Fixture;

/// <summary>A hand-driven mouse and keyboard over the interface, one frame per press and one per release.</summary>
internal static class UiPointer
{
    public static ManualInputBackend Input(Host host) => (ManualInputBackend)host.Input.Backend;

    /// <summary>Presses and releases the mouse over the middle of an element, one frame each.</summary>
    public static void Click(Host host, Component element, float frame = 0f)
    {
        var input = Input(host);
        input.MousePosition = WindowCentreOf(host, element.GetComponent<RectTransform>()!);
        input.IsMouseDown = true;
        Step(host, frame);
        input.IsMouseDown = false;
        Step(host, frame);
    }

    /// <summary>Holds the key down for one frame and lets it go the next.</summary>
    public static void Press(Host host, Key key, float frame = 0f)
    {
        var input = Input(host);
        input.SetKey(key, true);
        Step(host, frame);
        input.SetKey(key, false);
        Step(host, frame);
    }

    /// <summary>
    /// The window pixel under the middle of an element: a canvas in front of a camera stands in world units, one
    /// without a camera at screen pixels (origin bottom left).
    /// </summary>
    public static Vector2 WindowCentreOf(Host host, RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var canvas = rt.GetComponentInParent<Canvas>();
        var camera = canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera } ? canvas.WorldCamera ?? host.Cameras.Main : null;
        var screen = camera == null ? centre : camera.WorldToScreenPoint(centre);
        return host.Display.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }

    private static void Step(Host host, float frame)
    {
        if (frame > 0f) host.Step(frame);
        else host.Step();
    }
}
