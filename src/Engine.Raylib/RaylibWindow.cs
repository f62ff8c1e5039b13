using Raylib_cs;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>
/// The desktop window: resizable, F11 toggles full screen, and minimising it or moving the focus away pauses the
/// application until it comes back.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    private bool _away;
    private int _targetFps = int.MinValue;
    private (int Width, int Height) _windowedSize;
    private bool _disposed;

    /// <summary>Opens the window; throws when there is no display to open it on.</summary>
    public RaylibWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened (is there a display?)");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape belongs to the game (pause, close a dialog), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Mirrored sprites turn their quads around; they must still show.
        Rlgl.DisableBackfaceCulling();
        _windowedSize = (width, height);
    }

    /// <summary>The window's icon, from straight-alpha RGBA bytes; raylib copies them.</summary>
    public unsafe void SetIcon(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes", nameof(rgba));
        fixed (byte* pixels = rgba)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool IsFullScreen { get; private set; }
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>The size to remember: the windowed size, also while full screen.</summary>
    public (int Width, int Height) WindowedSize => IsFullScreen ? _windowedSize : (Width, Height);

    /// <summary>Handles the window's own keys and state once a frame, before the host steps.</summary>
    public void Update(ApplicationState application)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
        var away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (away == _away) return;
        _away = away;
        application.Pause(away);
    }

    /// <summary>Frames per second the window waits for; zero or less runs as fast as it can.</summary>
    public void SetTargetFrameRate(int fps)
    {
        if (fps == _targetFps) return;
        _targetFps = fps;
        Raylib.SetTargetFPS(Math.Max(0, fps));
    }

    public void ToggleFullScreen()
    {
        if (!IsFullScreen) _windowedSize = (Width, Height);
        Raylib.ToggleBorderlessWindowed();
        IsFullScreen = !IsFullScreen;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.CloseWindow();
    }
}
