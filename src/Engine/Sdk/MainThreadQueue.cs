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
    private readonly SemaphoreSlim _posted = new(0);

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _work.Enqueue(action);
        _posted.Release();
    }

    /// <summary>Calls <paramref name="tick"/> every frame with the real frame time.</summary>
    public void AddTicker(Action<float> tick)
    {
        ArgumentNullException.ThrowIfNull(tick);
        _tickers.Add(tick);
    }

    public int PendingCount => _work.Count;

    /// <summary>Blocks until something was posted since the last call, or the timeout passes; for tests and shutdown.</summary>
    public bool WaitForPost(TimeSpan timeout) => _posted.Wait(timeout);

    /// <summary>Runs what was queued before this call, then the tickers. Main thread only.</summary>
    public void Pump(float unscaledDelta)
    {
        for (var n = _work.Count; n > 0 && _work.TryDequeue(out var action); n--) action();
        for (var i = 0; i < _tickers.Count; i++) _tickers[i](unscaledDelta);
    }
}
