namespace Zandrivel.Engine;

/// <summary>
/// The figures of the frames of the last few seconds, for the statistics overlay and the statistics file: frames a
/// second, the work of a frame (its median and worst), draw calls, entities, and what the process allocated and
/// collected since the last summary. Frames are recorded as they end; a summary is made when asked, about once a
/// second. Nothing here allocates after it is made.
/// </summary>
public sealed class FrameStatistics
{
    /// <summary>How far back the median and the worst frame look.</summary>
    public const double WindowSeconds = 5.0;
    private const int MaxFrames = 4096;

    // the frames of the window, oldest first, in a ring
    private readonly double[] _ends = new double[MaxFrames];
    private readonly double[] _workMs = new double[MaxFrames];
    private readonly double[] _sorted = new double[MaxFrames];
    private int _first, _count;
    private int _drawCalls, _entities;
    private long _framesSinceSummary;
    private double _lastSummaryAt = double.NaN;
    private ProcessFigures _lastFigures;

    /// <summary>Frames recorded since the statistics were made.</summary>
    public long Frames { get; private set; }

    /// <summary>Notes a frame that ended at <paramref name="endSeconds"/> after working <paramref name="workMs"/>.</summary>
    public void Record(double endSeconds, double workMs, int drawCalls, int entities)
    {
        if (_count == MaxFrames) Drop();
        var slot = (_first + _count) % MaxFrames;
        _ends[slot] = endSeconds;
        _workMs[slot] = workMs;
        _count++;
        _drawCalls = drawCalls;
        _entities = entities;
        _framesSinceSummary++;
        Frames++;
        while (_count > 1 && _ends[_first] < endSeconds - WindowSeconds) Drop();
    }

    /// <summary>
    /// The figures as they stand at <paramref name="nowSeconds"/>, given the process's own at that moment; the
    /// allocations, collections and pauses are those since the last summary (since the first, for the first).
    /// </summary>
    public FrameSummary Summarise(double nowSeconds, in ProcessFigures process)
    {
        var first = double.IsNaN(_lastSummaryAt);
        var since = first ? process : process - _lastFigures;
        var frames = _framesSinceSummary;
        var fps = 0.0;
        if (_count > 1)
        {
            var span = _ends[(_first + _count - 1) % MaxFrames] - _ends[_first];
            if (span > 0) fps = (_count - 1) / span;
        }
        var summary = new FrameSummary(
            nowSeconds, fps, Percentile(0.5), Percentile(1.0), _drawCalls, _entities, frames,
            frames > 0 ? since.AllocatedBytes / (double)frames : 0, since.Gen0, since.Gen1, since.Gen2,
            since.PauseMs, process.ResidentBytes, process.HeapBytes);
        _lastSummaryAt = nowSeconds;
        _lastFigures = process;
        _framesSinceSummary = 0;
        return summary;
    }

    private void Drop()
    {
        _first = (_first + 1) % MaxFrames;
        _count--;
    }

    private double Percentile(double p)
    {
        if (_count == 0) return 0;
        for (var i = 0; i < _count; i++) _sorted[i] = _workMs[(_first + i) % MaxFrames];
        var run = _sorted.AsSpan(0, _count);
        run.Sort();
        return run[Math.Min(_count - 1, (int)(p * _count))];
    }
}
