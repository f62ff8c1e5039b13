using System.Diagnostics;
using System.Runtime.InteropServices;
using Zandrivel.Desktop.Replay;
using Zandrivel.Engine;
using Zandrivel.Engine.RaylibBackend;
using Zandrivel.Engine.Sdk;
using Zandrivel.Dev.Gallery;
using Zandrivel.Dev.Sample;

namespace Zandrivel.Desktop;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// One run of the game: the host on the window's devices (or headless stand-ins), the frame loop, and the quit
/// path that closing the window, --exit-after, SIGTERM, Ctrl+C and a crash all go through. A recorded run and a
/// replay step frames of exactly one target-rate frame on a clock that moves with them, so they repeat to the bit.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    public const string LogFileName = "zandrivel.log";

    private readonly DesktopOptions _options;
    private readonly ILogSink _log;
    private readonly IPreferences _preferences;
    private readonly RaylibWindow? _window;
    private readonly FullScreenSetting? _fullScreen;
    private readonly HeadlessRenderBackend? _headless;
    private readonly ManualClock? _steppedClock;
    private readonly RunRecorder? _recorder;
    private readonly RunRecording? _replay;
    /// <summary>A replay's own data folder, holding the recorded services' files; removed at the end.</summary>
    private readonly string? _replayFolder;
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
    // the frame statistics: shown over the game with F3, written to the --stats file every second
    private readonly FrameStatistics _frameStatistics = new();
    private readonly StatisticsOverlay _overlay = new();
    private readonly StatsFile? _statsFile;
    private double _lastSummary;

    public DesktopSession(DesktopOptions options, InputScript? script, GameContent content, RunRecording? replay = null)
    {
        _options = options;
        _content = content;
        _replay = replay;
        if (replay != null)
        {
            // a replay stands apart from the player's data folder: its save comes from the recording
            _log = new MemoryLogSink();
            var memory = new MemoryPreferences();
            foreach (var (key, value) in replay.Preferences) memory.SetString(key, value);
            _preferences = memory;
            _headless = new HeadlessRenderBackend(replay.Width, replay.Height);
            _steppedClock = new ManualClock(replay.Start);
            _input = new ScriptedInput(new RecordedInput(replay));
            _replayFolder = Directory.CreateTempSubdirectory("zandrivel-replay-").FullName;
            foreach (var (name, text) in replay.Files) File.WriteAllText(Path.Combine(_replayFolder, name), text);
            _host = CreateHost(_headless, new HeadlessAudioBackend(), _input, replay.Seed, _replayFolder);
            return;
        }

        Directory.CreateDirectory(options.DataDir);
        _log = new FileLogSink(Path.Combine(options.LogDir, LogFileName));
        _log.Write(LogLevel.Info, $"start: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
        var preferences = new FilePreferences(options.DataDir, _log);
        _preferences = preferences;
        var (width, height) = options.Window ?? WindowSizeMemory.Recall(_preferences);
        // the game's art and the icon are painted, the font file looked for and the sound device opened while the
        // window opens
        var icon = options.Headless ? null : Task.Run(() => GameIcon.Rgba());
        var font = options.Headless ? null : Task.Run(() => FontLocator.Find(options.Font, _log));
        var sound = options.Headless ? null : Task.Run(() => new RaylibAudioBackend(_log));
        if (!options.Gallery && !options.Sample)
        {
            _paintedArt = ArtLibrary.PaintAhead();
            _ = SoundLibrary.RenderMusicAhead();
            SaveSerializer.WarmUp();
            SdkStore.WarmUp();
        }

        IRenderBackend render;
        IAudioBackend audio;
        IInputBackend device;
        if (options.Headless)
        {
            render = _headless = new HeadlessRenderBackend(width, height);
            audio = new HeadlessAudioBackend();
            device = new ManualInputBackend();
        }
        else
        {
            _window = new RaylibWindow(width, height, "Zandrivel");
            _window.SetIcon(GameIcon.Size, GameIcon.Size, icon!.GetAwaiter().GetResult());
            _fullScreen = new FullScreenSetting(_window);
            _render = new RaylibRenderBackend(font!.GetAwaiter().GetResult(), _log);
            var raylibAudio = sound!.GetAwaiter().GetResult();
            (render, audio, device, _audio) = (_render, raylibAudio, new RaylibInputBackend(), raylibAudio);
        }
        _input = new ScriptedInput(device);
        if (script != null) _script = new ScriptPlayer(script, _input, Screenshot);
        var seed = options.Seed;
        IInputBackend input = _input;
        if (options.Record != null)
        {
            seed ??= Random.Shared.Next();
            _steppedClock = new ManualClock(DateTime.Now);
            _recorder = new RunRecorder(options.Record, _input, seed.Value, _steppedClock.Now, render.WindowWidth, render.WindowHeight,
                preferences.Values, RunRecorder.ServiceFiles(options.DataDir));
            input = _recorder;
        }
        _host = CreateHost(render, audio, input, seed, options.DataDir);
        if (_window != null) _host.Renderers.AddPass(_overlay);
        if (options.Stats != null)
        {
            _statsFile = StatsFile.Create(options.Stats, out var error);
            if (error != null)
            {
                _log.Write(LogLevel.Warning, error);
                Console.Error.WriteLine($"zandrivel: {error}; playing on without it");
            }
        }
        SampleScene.Register(_host.Scenes);
        if (options.Gallery) GalleryScene.Register(_host);
    }

    private Host CreateHost(IRenderBackend render, IAudioBackend audio, IInputBackend input, int? seed, string dataPath) =>
        new(new HostOptions
        {
            Render = render, Audio = audio, Input = input, Preferences = _preferences, LogSink = _log, DataPath = dataPath,
            Seed = seed, Clock = _steppedClock,
            // a recorded run and its replay do the services' work on the spot, so it finishes on the same frame
            Worker = _steppedClock != null ? new InlineWorker() : null,
        });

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
            if (_options.Drive) WatchedDriver.Begin(_input);
            Loop();
            Shutdown();
            // The game's last save failed: said, and not reported as a success.
            if (_preferences is FilePreferences { SaveProblem: { } problem })
            {
                Console.Error.WriteLine($"zandrivel: the game could not be saved: {problem}; choose another folder with --data-dir");
                return 1;
            }
            return 0;
        }
        catch (Exception e)
        {
            _log.Write(LogLevel.Error, $"stopped by an error: {e}");
            Shutdown();
            Console.Error.WriteLine(_replay != null
                ? $"zandrivel: the replay stopped by an error: {e}"
                : $"zandrivel: stopped by an error: {e.Message} (details in {Path.Combine(_options.LogDir, LogFileName)})");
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
        var step = 1.0 / (_host.Time.TargetFrameRate > 0 ? _host.Time.TargetFrameRate : 60);
        // frames of one fixed step, unless a window is shown and nothing is being recorded
        var stepped = _window == null || _steppedClock != null;
        var frames = 0L;
        var last = 0.0;
        var finalCaptureAsked = false;
        var size = (_host.Backend.WindowWidth, _host.Backend.WindowHeight);
        var replayed = 0;
        while (true)
        {
            var now = stepped ? frames * step : clock.Elapsed.TotalSeconds;
            if (ShouldEnd(now, frames))
            {
                // One more frame to draw the picture into, when a screenshot is wanted before leaving.
                if (_options.Screenshot == null || finalCaptureAsked || _render == null)
                {
                    _recorder?.End(frames);
                    return;
                }
                _render.CaptureAtEndOfFrame(_options.Screenshot);
                finalCaptureAsked = true;
            }
            if (_window != null)
            {
                var paused = _host.Application.IsPaused;
                _window.Update(_host.Application);
                _fullScreen?.Update();
                if (_host.Application.IsPaused != paused) _recorder?.Paused(frames, _host.Application.IsPaused);
                _window.SetTargetFrameRate(_host.Time.TargetFrameRate);
            }
            if (_replay != null) replayed = Replay(frames, replayed);
            if (_recorder != null && (_host.Backend.WindowWidth, _host.Backend.WindowHeight) != size)
            {
                size = (_host.Backend.WindowWidth, _host.Backend.WindowHeight);
                _recorder.Resized(frames, size.Item1, size.Item2);
            }
            _script?.Apply(now, _host.Display);
            var started = clock.Elapsed.TotalSeconds;
            _host.Step((float)(stepped ? step : now - last));
            NoteFrame(clock.Elapsed.TotalSeconds, started);
            if (frames == 0) LogFirstFrame();
            _steppedClock?.Advance(TimeSpan.FromSeconds(step));
            last = now;
            frames++;
            if (_window == null && _replay == null) PaceHeadless(clock, frames * step);
        }
    }

    /// <summary>Records the frame that just ended, its work without the wait for the screen; F3 shows or hides the figures.</summary>
    private void NoteFrame(double end, double started)
    {
        var work = end - started - (_render?.LastPresentSeconds ?? 0);
        _frameStatistics.Record(end, work * 1000, _host.Backend.LastFrameDrawCalls, _host.Renderers.RendererCount);
        if (_host.Input.GetKeyDown(Key.F3)) _overlay.Visible = !_overlay.Visible;
        if (end - _lastSummary < 1.0) return;
        _lastSummary = end;
        var summary = _frameStatistics.Summarise(end, ProcessFigures.Read());
        _overlay.Show(summary);
        // before the first scene opens there is none to name
        _statsFile?.Write(summary, _host.Scenes.ActiveScene is { Length: > 0 } scene ? scene : "none");
    }

    private void LogFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        _log.Write(LogLevel.Info, $"first frame {(DateTime.Now - process.StartTime).TotalSeconds:F2} s after launch");
    }

    /// <summary>Applies the recorded window sizes and pauses due before <paramref name="frame"/>; answers the next event's index.</summary>
    private int Replay(long frame, int next)
    {
        var events = _replay!.Events;
        for (; next < events.Count && events[next].Frame <= frame; next++)
        {
            var recorded = events[next];
            if (recorded.Kind == RecordedKind.Size) (_headless!.WindowWidth, _headless.WindowHeight) = (recorded.Width, recorded.Height);
            else if (recorded.Kind == RecordedKind.Pause) _host.Application.Pause(recorded.Paused);
        }
        return next;
    }

    private bool ShouldEnd(double now, long frames) =>
        _stopSignal
        || _host.Application.QuitRequested
        || (_window?.CloseRequested ?? false)
        || (_options.ExitAfter is { } limit && now >= limit)
        || (_replay != null && frames >= _replay.EndFrame);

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
        // one line to compare two runs by, such as a recorded run and its replay
        try { Console.WriteLine($"state: {StateDigest.Of(_host)}"); }
        catch (Exception e) { _log.Write(LogLevel.Error, $"state digest: {e}"); }
        _audio?.Dispose();
        _render?.Dispose();
        _window?.Dispose();
        _log.Write(LogLevel.Info, "quit");
    }

    public void Dispose()
    {
        Shutdown();
        foreach (var s in _signals) s.Dispose();
        _recorder?.Dispose();
        _statsFile?.Dispose();
        _host.Dispose();
        (_log as IDisposable)?.Dispose();
        if (_replayFolder != null)
        {
            try { Directory.Delete(_replayFolder, recursive: true); }
            catch (IOException e) { Console.Error.WriteLine($"zandrivel: the replay's folder {_replayFolder} was left behind: {e.Message}"); }
        }
    }
}
