using System.Collections.Concurrent;

namespace Zandrivel.Engine.Sdk;

/// <summary>
/// Work handed back to the main thread by the services' background tasks, run once a frame by
/// <see cref="MainThreadPump"/>. Timers of the local services tick from the same pump, on real time.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();
    private readonly List<Action<float>> _tickers = new();

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _work.Enqueue(action);
    }

    /// <summary>Calls <paramref name="tick"/> every frame with the real frame time.</summary>
    public void AddTicker(Action<float> tick)
    {
        ArgumentNullException.ThrowIfNull(tick);
        _tickers.Add(tick);
    }

    public int PendingCount => _work.Count;

    /// <summary>Runs what was queued before this call, then the tickers. Main thread only.</summary>
    public void Pump(float unscaledDelta)
    {
        for (var n = _work.Count; n > 0 && _work.TryDequeue(out var action); n--) action();
        for (var i = 0; i < _tickers.Count; i++) _tickers[i](unscaledDelta);
    }
}
