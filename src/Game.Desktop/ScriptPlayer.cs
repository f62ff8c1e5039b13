using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Desktop;

/// <summary>Plays a script's steps as their times come, mapping canvas points through the display into the window.</summary>
internal sealed class ScriptPlayer(InputScript script, ScriptedInput input, Action<string> screenshot)
{
    private int _next;

    public bool Finished => _next >= script.Steps.Count;

    /// <summary>
    /// Applies the steps due by <paramref name="seconds"/>. A press or release ends the batch, so the frame in
    /// between sees it even when the next step is due at the same time.
    /// </summary>
    public void Apply(double seconds, Display display)
    {
        while (_next < script.Steps.Count && script.Steps[_next].Time <= seconds)
        {
            var step = script.Steps[_next++];
            switch (step.Action)
            {
                case ScriptAction.Down:
                    input.SetPointer(CanvasToWindow(display, step.X, step.Y), true);
                    return;
                case ScriptAction.Up:
                    input.SetPointer(CanvasToWindow(display, step.X, step.Y), false);
                    return;
                case ScriptAction.Move:
                    input.SetPointer(CanvasToWindow(display, step.X, step.Y), input.PointerDown);
                    break;
                case ScriptAction.Key:
                    input.Tap(step.Key);
                    return;
                case ScriptAction.Screenshot:
                    screenshot(step.Path);
                    break;
            }
        }
    }

    /// <summary>
    /// A point of the design canvas (origin top left) in window pixels. The canvas fills the screen's height and is
    /// centred across its width, as the camera's view is.
    /// </summary>
    public static Vector2 CanvasToWindow(Display display, float x, float y)
    {
        var scale = display.Viewport.Height / Display.DesignHeight;
        var screen = new Vector2(display.Viewport.Width / 2 + (x - Display.DesignWidth / 2) * scale, (Display.DesignHeight - y) * scale);
        return display.ScreenToWindow(screen);
    }
}
