using System.Globalization;
using System.Text.Unicode;

namespace Zandrivel.Engine;

/// <summary>
/// One summary of <see cref="FrameStatistics"/>: frames a second and the median and worst frame's work over the last
/// seconds; the last frame's draw calls and entities; frames, bytes a frame, collections of each generation and pause
/// since the summary before; the resident memory and the managed heap now.
/// </summary>
public readonly record struct FrameSummary(
    double Seconds, double Fps, double MedianMs, double WorstMs, int DrawCalls, int Entities, long Frames,
    double BytesPerFrame, int Gen0, int Gen1, int Gen2, double PauseMs, long ResidentBytes, long HeapBytes)
{
    private const double MiB = 1024.0 * 1024.0;

    /// <summary>
    /// Writes the summary as one line of <c>key value</c> pairs, with the scene's name, into <paramref name="line"/>;
    /// false when it does not fit. Allocates nothing (the runtime's interpolated writers box their numbers).
    /// </summary>
    public bool TryWrite(Span<byte> line, string scene, out int written)
    {
        var w = new LineWriter(line);
        w.Pair("t ", Seconds, "F1");
        w.Text(", scene ");
        w.Text(scene);
        w.Pair(", fps ", Fps, "F1");
        w.Pair(", median_ms ", MedianMs, "F2");
        w.Pair(", worst_ms ", WorstMs, "F2");
        w.Pair(", draw_calls ", DrawCalls, "");
        w.Pair(", entities ", Entities, "");
        w.Pair(", frames ", Frames, "");
        w.Pair(", bytes_per_frame ", BytesPerFrame, "F0");
        w.Pair(", gc0 ", Gen0, "");
        w.Pair(", gc1 ", Gen1, "");
        w.Pair(", gc2 ", Gen2, "");
        w.Pair(", pause_ms ", PauseMs, "F1");
        w.Pair(", rss_mb ", ResidentBytes / MiB, "F1");
        w.Pair(", heap_mb ", HeapBytes / MiB, "F1");
        w.Text("\n");
        written = w.Fits ? w.Written : 0;
        return w.Fits;
    }

    private ref struct LineWriter(Span<byte> line)
    {
        private readonly Span<byte> _line = line;
        public int Written { get; private set; }
        public bool Fits { get; private set; } = true;

        public void Text(string text)
        {
            if (!Fits) return;
            Fits = Utf8.FromUtf16(text, _line[Written..], out _, out var n) == System.Buffers.OperationStatus.Done;
            Written += n;
        }

        public void Pair<T>(string key, T value, string format) where T : IUtf8SpanFormattable
        {
            Text(key);
            if (!Fits) return;
            Fits = value.TryFormat(_line[Written..], out var n, format, CultureInfo.InvariantCulture);
            Written += n;
        }
    }
}
