using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// The game's screen inside the window. The game is portrait: a window wider than 3:4 (a tablet) shows the screen
/// centred with bars at the sides, one taller than 9:21 gets bars above and below; anything between is used whole,
/// as a phone or tablet of that shape would be.
/// A <see cref="Shake"/> moves the picture off that place for a moment; the screen's place itself stays, and nothing
/// is drawn outside it, so a shake never uncovers the window behind.
/// Screen coordinates are pixels of that screen with the origin at the bottom left, y up.
/// </summary>
public sealed class Display
{
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;
    public const float WidestAspect = 3f / 4f;
    public const float TallestAspect = 9f / 21f;

    private readonly IRenderBackend _backend;

    internal Display(IRenderBackend backend) => _backend = backend;

    /// <summary>The screen's rectangle in window pixels (origin top left), moved by this frame's shake.</summary>
    public Rect Viewport { get; private set; }
    /// <summary>The whole window, bars and all, in window pixels.</summary>
    public Rect Window => new(0, 0, _backend.WindowWidth, _backend.WindowHeight);
    /// <summary>Where the screen stands in the window, shake or no shake: drawing is kept inside it.</summary>
    public Rect Placement { get; private set; }
    public int Width => (int)MathF.Round(Viewport.Width);
    public int Height => (int)MathF.Round(Viewport.Height);
    public float Aspect => Viewport.Height <= 0 ? DesignWidth / DesignHeight : Viewport.Width / Viewport.Height;
    /// <summary>The part of the screen free of notches and rounded corners (all of it on a desktop).</summary>
    public Rect SafeArea => new(0, 0, Viewport.Width, Viewport.Height);
    public float Dpi { get; set; } = 96f;
    /// <summary>Moves the whole screen about inside the window for a moment; see <see cref="ScreenShake"/>.</summary>
    public ScreenShake Shake { get; } = new();

    /// <summary>The largest allowed screen rectangle centred in a window of the given size.</summary>
    public static Rect Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Rect(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        var aspect = windowWidth / windowHeight;
        float w = windowWidth, h = windowHeight;
        if (aspect > WidestAspect) w = windowHeight * WidestAspect;
        else if (aspect < TallestAspect) h = windowWidth / TallestAspect;
        w = MathF.Round(w);
        h = MathF.Round(h);
        return new Rect(MathF.Floor((windowWidth - w) / 2), MathF.Floor((windowHeight - h) / 2), w, h);
    }

    internal void Refresh()
    {
        var fit = Fit(_backend.WindowWidth, _backend.WindowHeight);
        var offset = Shake.Offset;
        Placement = fit;
        Viewport = new Rect(fit.X + offset.X, fit.Y + offset.Y, fit.Width, fit.Height);
    }

    public Vector2 WindowToScreen(Vector2 window) => new(window.X - Viewport.X, Viewport.Y + Viewport.Height - window.Y);
    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + Viewport.X, Viewport.Y + Viewport.Height - screen.Y);
    public bool ContainsWindowPoint(Vector2 window) => Viewport.Contains(window);
}
