using Zandrivel.Engine.RaylibBackend;

namespace Zandrivel.Desktop;

using Zandrivel.Game.Core;

/// <summary>
/// The settings row and F11 are one switch: whichever moved last, the other follows, and the choice is kept with
/// the player's options, so the next start opens the way the last one was left.
/// </summary>
internal sealed class FullScreenSetting(RaylibWindow window)
{
    private bool _shown = window.IsFullScreen;

    /// <summary>Once a frame, after the window has read its keys.</summary>
    public void Update()
    {
        var options = PlayerOptions.Instance;
        if (window.IsFullScreen != _shown)
        {
            options.Comfort.FullScreen = window.IsFullScreen;
            options.Save();
        }
        else if (options.Comfort.FullScreen != window.IsFullScreen) window.ToggleFullScreen();
        _shown = window.IsFullScreen;
    }
}
