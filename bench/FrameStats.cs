using System.Diagnostics;

namespace Zandrivel.Bench;

/// <summary>
/// Figures of a run of timed frames: each frame's time, the bytes allocated on this thread, the collections and the
/// longest collection pause that fell within a frame.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _frameMs = new(4096);
    private readonly Stopwatch _clock = new();
    private long _bytes;
    private int _collections;
    private double _longestPauseMs;

    public int Frames => _frameMs.Count;
    public double TotalMs => _frameMs.Sum();
    public long Bytes => _bytes;
    public double BytesPerFrame => Frames > 0 ? _bytes / (double)Frames : 0;
    public int Collections => _collections;
    public double LongestPauseMs => _longestPauseMs;
    public double MedianMs => Percentile(0.5);
    public double P99Ms => Percentile(0.99);
    public double SlowestMs => Frames > 0 ? _frameMs.Max() : 0;

    /// <summary>Times one frame; what <paramref name="frame"/> allocates and any collection it meets are counted.</summary>
    public void Time(Action frame)
    {
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        var startCollections = GC.CollectionCount(0);
        var startPause = GC.GetTotalPauseDuration();
        _clock.Restart();
        frame();
        _clock.Stop();
        _bytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
        _collections += GC.CollectionCount(0) - startCollections;
        _longestPauseMs = Math.Max(_longestPauseMs, (GC.GetTotalPauseDuration() - startPause).TotalMilliseconds);
        _frameMs.Add(_clock.Elapsed.TotalMilliseconds);
    }

    private double Percentile(double p)
    {
        if (Frames == 0) return 0;
        var sorted = _frameMs.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }

    /// <summary>The figures in the bench's closing-line form.</summary>
    public string Figures() =>
        $"median_ms {MedianMs:F2}, p99_ms {P99Ms:F2}, bytes_per_frame {BytesPerFrame:F0}, bytes_total {Bytes}, gc_count {Collections}, longest_pause_ms {LongestPauseMs:F1}";
}
