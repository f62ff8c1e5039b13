using System.Globalization;
using System.Numerics;
using System.Text;
using Zandrivel.Engine;

namespace Zandrivel.Desktop.Replay;

/// <summary>What happened in a frame of a recorded run, before the frame ran.</summary>
internal enum RecordedKind { Input, Size, Pause }

/// <summary>One recorded change: the device's input from this frame on, the window's new size, or the game sent to the background or back.</summary>
internal sealed record RecordedEvent(long Frame, RecordedKind Kind, InputState? Input = null, int Width = 0, int Height = 0, bool Paused = false);

/// <summary>The device's input for a frame, in window pixels; the gamepad's when one is plugged in.</summary>
internal sealed record InputState(Vector2 Mouse, bool Down, IReadOnlyList<Key> Keys, IReadOnlyList<Vector2> Touches, PadState? Pad = null)
{
    public static InputState Of(IInputBackend device)
    {
        var touches = new Vector2[device.TouchCount];
        for (var i = 0; i < touches.Length; i++) touches[i] = device.GetTouchPosition(i);
        return new InputState(device.MousePosition, device.IsMouseDown, RunRecording.Keys.Where(device.IsKeyDown).ToArray(), touches, PadState.Of(device));
    }
}

/// <summary>A gamepad's held buttons and its axes, in the order of <see cref="PadAxis"/>.</summary>
internal sealed record PadState(IReadOnlyList<PadButton> Buttons, IReadOnlyList<float> Axes)
{
    public static readonly PadButton[] AllButtons = Enum.GetValues<PadButton>();
    public static readonly PadAxis[] AllAxes = Enum.GetValues<PadAxis>();

    /// <summary>The pad's state; none without a pad.</summary>
    public static PadState? Of(IInputBackend device) => device.IsPadConnected
        ? new PadState(AllButtons.Where(device.IsPadButtonDown).ToArray(), AllAxes.Select(device.GetPadAxis).ToArray())
        : null;

    public float Axis(PadAxis axis) => (int)axis < Axes.Count ? Axes[(int)axis] : 0f;
}

/// <summary>
/// A run written down so that it can be played again to the same state: the seed, the clock at the start, the
/// window's size, the preferences (and so the save) and the local services' files as they were, every change of
/// input with the frame it came in,
/// and the frame the run ended at. Frames last one step of the target frame rate in a recorded run and its replay.
/// </summary>
internal sealed class RunRecording
{
    public const string Header = "zandrivel recording 1";

    public static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public required int Seed { get; init; }
    public required DateTime Start { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required IReadOnlyDictionary<string, string> Preferences { get; init; }
    /// <summary>The services' settings files of the data folder (adverts, remote configuration, ...), by file name.</summary>
    public required IReadOnlyDictionary<string, string> Files { get; init; }
    public required IReadOnlyList<RecordedEvent> Events { get; init; }
    public required long EndFrame { get; init; }

    /// <summary>Reads a recording; null with a message naming the file and line when it is not one.</summary>
    public static RunRecording? Load(string path, out string? error)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--replay: cannot read '{path}': {e.Message}";
            return null;
        }
        return Parse(lines, path, out error);
    }

    public static RunRecording? Parse(IReadOnlyList<string> lines, string name, out string? error)
    {
        error = null;
        if (lines.Count == 0 || lines[0] != Header)
        {
            error = $"{name}:1: not a recording (its first line should be '{Header}')";
            return null;
        }
        var read = new Fields();
        for (var n = 1; n < lines.Count; n++)
        {
            var words = lines[n].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0 && !read.Take(words))
            {
                error = $"{name}:{n + 1}: not a recording line: {lines[n]}";
                return null;
            }
        }
        if (read.Seed is not { } seed || read.Start is not { } start || read.Size is not { } size || read.End is not { } end)
        {
            error = $"{name}: the recording is incomplete (seed, start, window and end are all needed; was the run cut short?)";
            return null;
        }
        return new RunRecording { Seed = seed, Start = start, Width = size.Width, Height = size.Height, Preferences = read.Preferences, Files = read.Files, Events = read.Events, EndFrame = end };
    }

    /// <summary>The lines read so far.</summary>
    private sealed class Fields
    {
        public int? Seed;
        public DateTime? Start;
        public (int Width, int Height)? Size;
        public long? End;
        public readonly Dictionary<string, string> Preferences = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> Files = new(StringComparer.Ordinal);
        public readonly List<RecordedEvent> Events = new();

        /// <summary>Takes one line's words; false when they make no line of a recording.</summary>
        public bool Take(string[] words)
        {
            switch (words[0])
            {
                case "seed" when words.Length == 2 && TryInt(words[1], out var seed):
                    Seed = seed;
                    return true;
                case "start" when words.Length == 2 && long.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks:
                    Start = new DateTime(ticks, DateTimeKind.Local);
                    return true;
                case "window" when words.Length == 3 && TryInt(words[1], out var w) && TryInt(words[2], out var h) && w > 0 && h > 0:
                    Size = (w, h);
                    return true;
                case "pref" when words.Length is 2 or 3 && TryText(words[1], out var key) && TryText(words.Length == 3 ? words[2] : "", out var value):
                    return Preferences.TryAdd(key, value);
                case "file" when words.Length is 2 or 3 && TryText(words[1], out var file) && IsFileName(file) && TryText(words.Length == 3 ? words[2] : "", out var content):
                    return Files.TryAdd(file, content);
                case "end" when words.Length == 2 && long.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var end):
                    End = end;
                    return true;
                default:
                    if (!TryEvent(words, Events.Count > 0 ? Events[^1].Frame : 0, out var recorded)) return false;
                    Events.Add(recorded!);
                    return true;
            }
        }
    }

    public static string SeedLine(int seed) => string.Create(CultureInfo.InvariantCulture, $"seed {seed}");
    public static string StartLine(DateTime start) => string.Create(CultureInfo.InvariantCulture, $"start {start.Ticks}");
    public static string WindowLine(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"window {width} {height}");
    public static string PreferenceLine(string key, string value) => $"pref {Text(key)} {Text(value)}".TrimEnd();
    public static string FileLine(string name, string content) => $"file {Text(name)} {Text(content)}".TrimEnd();
    public static string EndLine(long frame) => string.Create(CultureInfo.InvariantCulture, $"end {frame}");
    public static string SizeLine(long frame, int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{frame} size {width} {height}");
    public static string PauseLine(long frame, bool paused) => string.Create(CultureInfo.InvariantCulture, $"{frame} pause {(paused ? 1 : 0)}");

    /// <summary>The input line of a frame, every number written so that it reads back to the same bits.</summary>
    public static string InputLine(long frame, InputState input)
    {
        var keys = input.Keys.Count == 0 ? "-" : string.Join(',', input.Keys);
        var touches = input.Touches.Count == 0 ? "-" : string.Join(',', input.Touches.Select(t => $"{Number(t.X)};{Number(t.Y)}"));
        var line = string.Create(CultureInfo.InvariantCulture, $"{frame} input {Number(input.Mouse.X)} {Number(input.Mouse.Y)} {(input.Down ? 1 : 0)} {keys} {touches}");
        // Without a pad the line is as it always was; with one, a last word holds its buttons and axes.
        if (input.Pad is not { } pad) return line;
        var buttons = pad.Buttons.Count == 0 ? "-" : string.Join(',', pad.Buttons);
        return $"{line} pad:{buttons};{string.Join(';', pad.Axes.Select(Number))}";
    }

    private static bool TryEvent(string[] words, long last, out RecordedEvent? recorded)
    {
        recorded = null;
        if (words.Length < 2 || !long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < last) return false;
        switch (words[1])
        {
            case "size" when words.Length == 4 && TryInt(words[2], out var w) && TryInt(words[3], out var h) && w > 0 && h > 0:
                recorded = new RecordedEvent(frame, RecordedKind.Size, Width: w, Height: h);
                return true;
            case "pause" when words.Length == 3 && words[2] is "0" or "1":
                recorded = new RecordedEvent(frame, RecordedKind.Pause, Paused: words[2] == "1");
                return true;
            case "input" when words.Length is 7 or 8 && TryFloat(words[2], out var x) && TryFloat(words[3], out var y) && words[4] is "0" or "1"
                && TryKeys(words[5], out var keys) && TryTouches(words[6], out var touches) && TryPad(words.Length == 8 ? words[7] : null, out var pad):
                recorded = new RecordedEvent(frame, RecordedKind.Input, new InputState(new Vector2(x, y), words[4] == "1", keys!, touches!, pad));
                return true;
            default:
                return false;
        }
    }

    private static bool TryKeys(string word, out Key[]? keys)
    {
        keys = word == "-" ? [] : null;
        if (keys != null) return true;
        var list = new List<Key>();
        foreach (var name in word.Split(','))
        {
            if (!Enum.TryParse<Key>(name, out var key) || !Enum.IsDefined(key) || key == Key.None || !char.IsLetter(name[0])) return false;
            list.Add(key);
        }
        keys = list.ToArray();
        return true;
    }

    /// <summary>A pad word, <c>pad:BUTTONS;AXIS;...</c> with the buttons comma-separated or <c>-</c>; none is no pad.</summary>
    private static bool TryPad(string? word, out PadState? pad)
    {
        pad = null;
        if (word == null) return true;
        if (!word.StartsWith("pad:", StringComparison.Ordinal)) return false;
        var parts = word[4..].Split(';');
        if (parts.Length != PadState.AllAxes.Length + 1) return false;
        var buttons = new List<PadButton>();
        if (parts[0] != "-")
            foreach (var name in parts[0].Split(','))
            {
                if (!Enum.TryParse<PadButton>(name, out var button) || !Enum.IsDefined(button) || !char.IsLetter(name[0])) return false;
                buttons.Add(button);
            }
        var axes = new float[PadState.AllAxes.Length];
        for (var i = 0; i < axes.Length; i++)
            if (!TryFloat(parts[i + 1], out axes[i]) || axes[i] is < -1f or > 1f) return false;
        pad = new PadState(buttons, axes);
        return true;
    }

    private static bool TryTouches(string word, out Vector2[]? touches)
    {
        touches = word == "-" ? [] : null;
        if (touches != null) return true;
        var list = new List<Vector2>();
        foreach (var pair in word.Split(','))
        {
            var xy = pair.Split(';');
            if (xy.Length != 2 || !TryFloat(xy[0], out var x) || !TryFloat(xy[1], out var y)) return false;
            list.Add(new Vector2(x, y));
        }
        touches = list.ToArray();
        return true;
    }

    /// <summary>A bare file name: a recording can put files into the replay's own folder and nowhere else.</summary>
    public static bool IsFileName(string name) =>
        name.Length > 0 && name == Path.GetFileName(name) && name is not ("." or "..") && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static bool TryInt(string word, out int value) => int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool TryFloat(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    // Keys and values may hold any character, so they travel as base64.
    private static string Text(string value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(value));

    private static bool TryText(string word, out string value)
    {
        value = "";
        var bytes = new byte[word.Length];
        if (!Convert.TryFromBase64String(word, bytes, out var count)) return false;
        value = Encoding.UTF8.GetString(bytes, 0, count);
        return true;
    }
}
