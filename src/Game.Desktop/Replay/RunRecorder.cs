using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Desktop.Replay;

/// <summary>
/// Writes a <see cref="RunRecording"/> as the run goes: the start at once, then the device's input whenever it
/// changes (it stands between the device and the host, so it sees exactly what each frame reads), and the end.
/// </summary>
internal sealed class RunRecorder : IInputBackend, IDisposable
{
    private readonly IInputBackend _device;
    private readonly StreamWriter _writer;
    private long _polls;
    private string _lastInput = "";

    public RunRecorder(string path, IInputBackend device, int seed, DateTime start, int width, int height,
        IReadOnlyDictionary<string, string> preferences, IReadOnlyDictionary<string, string> files)
    {
        _device = device;
        _writer = new StreamWriter(path, append: false) { NewLine = "\n" };
        _writer.WriteLine(RunRecording.Header);
        _writer.WriteLine(RunRecording.SeedLine(seed));
        _writer.WriteLine(RunRecording.StartLine(start));
        _writer.WriteLine(RunRecording.WindowLine(width, height));
        foreach (var (key, value) in preferences.OrderBy(p => p.Key, StringComparer.Ordinal)) _writer.WriteLine(RunRecording.PreferenceLine(key, value));
        foreach (var (name, content) in files.OrderBy(f => f.Key, StringComparer.Ordinal)) _writer.WriteLine(RunRecording.FileLine(name, content));
        _writer.Flush();
    }

    public Vector2 MousePosition => _device.MousePosition;
    public bool IsMouseDown => _device.IsMouseDown;
    public int TouchCount => _device.TouchCount;
    public Vector2 GetTouchPosition(int index) => _device.GetTouchPosition(index);
    public bool IsKeyDown(Key key) => _device.IsKeyDown(key);
    public bool IsPadConnected => _device.IsPadConnected;
    public bool IsPadButtonDown(PadButton button) => _device.IsPadButtonDown(button);
    public float GetPadAxis(PadAxis axis) => _device.GetPadAxis(axis);

    /// <summary>Once a frame, by the host: the frame's input is read and written when it differs from the last frame's.</summary>
    public void Poll()
    {
        _device.Poll();
        var frame = _polls++;
        var line = RunRecording.InputLine(frame, InputState.Of(_device));
        var input = line[(line.IndexOf(' ') + 1)..];
        if (input == _lastInput) return;
        _lastInput = input;
        _writer.WriteLine(line);
    }

    /// <summary>Before frame <paramref name="frame"/> runs, the window took a new size.</summary>
    public void Resized(long frame, int width, int height) => _writer.WriteLine(RunRecording.SizeLine(frame, width, height));

    /// <summary>Before frame <paramref name="frame"/> runs, the game went to the background or came back.</summary>
    public void Paused(long frame, bool paused) => _writer.WriteLine(RunRecording.PauseLine(frame, paused));

    /// <summary>The run ended before frame <paramref name="frame"/>.</summary>
    public void End(long frame)
    {
        _writer.WriteLine(RunRecording.EndLine(frame));
        _writer.Flush();
    }

    /// <summary>
    /// The services' settings files in <paramref name="dataFolder"/> (its JSON files but the preferences, which are
    /// recorded as values), which a replay puts into a folder of its own.
    /// </summary>
    public static IReadOnlyDictionary<string, string> ServiceFiles(string dataFolder) =>
        Directory.EnumerateFiles(dataFolder, "*.json")
            .Where(f => Path.GetFileName(f) != FilePreferences.FileName)
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText, StringComparer.Ordinal);

    public void Dispose() => _writer.Dispose();
}
