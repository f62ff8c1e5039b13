using System.Diagnostics;
using System.Runtime.InteropServices;
using Zandrivel.Engine;
using Zandrivel.Engine.RaylibBackend;
using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Dev.Gallery;
using Zandrivel.Dev.Sample;

namespace Zandrivel.Desktop;

/// <summary>
/// One run of the game: the host on the window's devices (or headless stand-ins), the frame loop, and the quit
/// path that closing the window, --exit-after, SIGTERM, Ctrl+C and a crash all go through.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    public const string LogFileName = "zandrivel.log";

    private readonly DesktopOptions _options;
    private readonly FileLogSink _log;
    private readonly FilePreferences _preferences;
    private readonly RaylibWindow? _window;
    private readonly RaylibRenderBackend? _render;
    private readonly IDisposable? _audio;
    private readonly ScriptedInput _input;
    private readonly ScriptPlayer? _script;
    private readonly Host _host;
    private readonly GameContent _content;
    private readonly List<PosixSignalRegistration> _signals = new();
    private volatile bool _stopSignal;
    private readonly Task<BakedArt>? _paintedArt;
    private bool _shutDown;

    public DesktopSession(DesktopOptions options, InputScript? script, GameContent content)
    {
        _options = options;
        _content = content;
        Directory.CreateDirectory(options.DataDir);
        _log = new FileLogSink(Path.Combine(options.DataDir, LogFileName));
        _log.Write(LogLevel.Info, $"start: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
        _preferences = new FilePreferences(options.DataDir, _log);
        var (width, height) = options.Window ?? WindowSizeMemory.Recall(_preferences);
        // the game's art is painted while the window and the font are made
        if (!options.Gallery && !options.Sample) _paintedArt = ArtLibrary.PaintAhead();

        IRenderBackend render;
        IAudioBackend audio;
        IInputBackend device;
        if (options.Headless)
        {
            render = new HeadlessRenderBackend(width, height);
            audio = new HeadlessAudioBackend();
            device = new ManualInputBackend();
        }
        else
        {
            _window = new RaylibWindow(width, height, "Zandrivel");
            _window.SetIcon(GameIcon.Size, GameIcon.Size, GameIcon.Rgba());
            _render = new RaylibRenderBackend(FontLocator.Find(options.Font, _log), _log);
            var raylibAudio = new RaylibAudioBackend(_log);
            (render, audio, device, _audio) = (_render, raylibAudio, new RaylibInputBackend(), raylibAudio);
        }
        _input = new ScriptedInput(device);
        if (script != null) _script = new ScriptPlayer(script, _input, Screenshot);
        _host = new Host(new HostOptions
        {
            Render = render, Audio = audio, Input = _input, Preferences = _preferences, LogSink = _log, DataPath = options.DataDir,
        });
        SampleScene.Register(_host.Scenes);
        if (options.Gallery) GalleryScene.Register(_host);
    }

    /// <summary>Runs until something asks to quit; answers the process exit code.</summary>
    public int Run()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            _signals.Add(PosixSignalRegistration.Create(signal, OnSignal));
        try
        {
            if (_options.Gallery) _host.Scenes.LoadNow(GalleryScene.Name);
            else if (_options.Sample) _host.Scenes.LoadNow(SampleScene.Name);
            else GameBoot.Start(_host, _content, _paintedArt);
            if (_options.ShowAdvert is { } advert) AdvertPreview.Begin(advert);
            Loop();
            Shutdown();
            return 0;
        }
        catch (Exception e)
        {
            _log.Write(LogLevel.Error, $"stopped by an error: {e}");
            Shutdown();
            Console.Error.WriteLine($"zandrivel: stopped by an error: {e.Message} (details in {Path.Combine(_options.DataDir, LogFileName)})");
            return 1;
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopSignal = true;
    }

    private void Loop()
    {
        var clock = Stopwatch.StartNew();
        var headlessStep = 1.0 / (_host.Time.TargetFrameRate > 0 ? _host.Time.TargetFrameRate : 60);
        var frames = 0L;
        var last = 0.0;
        var finalCaptureAsked = false;
        while (true)
        {
            var now = _window != null ? clock.Elapsed.TotalSeconds : frames * headlessStep;
            if (ShouldEnd(now))
            {
                // One more frame to draw the picture into, when a screenshot is wanted before leaving.
                if (_options.Screenshot == null || finalCaptureAsked || _render == null) return;
                _render.CaptureAtEndOfFrame(_options.Screenshot);
                finalCaptureAsked = true;
            }
            if (_window != null)
            {
                _window.Update(_host.Application);
                _window.SetTargetFrameRate(_host.Time.TargetFrameRate);
            }
            _script?.Apply(now, _host.Display);
            _host.Step((float)(_window != null ? now - last : headlessStep));
            if (frames == 0) LogFirstFrame();
            last = now;
            frames++;
            if (_window == null) PaceHeadless(clock, frames * headlessStep);
        }
    }

    private void LogFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        _log.Write(LogLevel.Info, $"first frame {(DateTime.Now - process.StartTime).TotalSeconds:F2} s after launch");
    }

    private bool ShouldEnd(double now) =>
        _stopSignal
        || _host.Application.QuitRequested
        || (_window?.CloseRequested ?? false)
        || (_options.ExitAfter is { } limit && now >= limit);

    private static void PaceHeadless(Stopwatch clock, double due)
    {
        var ahead = due - clock.Elapsed.TotalSeconds;
        if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    private void Screenshot(string path)
    {
        if (_render == null) _log.Write(LogLevel.Warning, $"screenshot {path}: there is no window to take it from");
        else _render.CaptureAtEndOfFrame(path);
    }

    /// <summary>Runs the quit hooks, keeps the window size and the preferences, and closes the devices. Once.</summary>
    private void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        // Leaving goes through the background first, as on a phone, so the quit's save holds the moment of leaving.
        try
        {
            _host.Application.Pause(true);
            _host.Application.Quit();
        }
        catch (Exception e) { _log.Write(LogLevel.Error, $"quit hooks: {e}"); }
        if (_window != null) WindowSizeMemory.Remember(_preferences, _window.WindowedSize);
        try { _preferences.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Write(LogLevel.Error, $"preferences not saved: {e.Message}"); }
        _audio?.Dispose();
        _render?.Dispose();
        _window?.Dispose();
        _log.Write(LogLevel.Info, "quit");
    }

    public void Dispose()
    {
        Shutdown();
        foreach (var s in _signals) s.Dispose();
        _host.Dispose();
        _log.Dispose();
    }
}
