namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>
/// How many rewarded videos the network fills in an hour, as a real network caps them: every video shown counts for
/// the hour after it. The shows are kept in the data folder, so a restart does not free the hour.
/// </summary>
public sealed class RewardedCap
{
    public const string FileName = "ads-shown.json";
    public static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly SdkStore _store;
    private readonly IClock _clock;
    private readonly Func<int> _perHour;
    private readonly List<DateTime> _shows;

    /// <param name="perHour">The limit, read at each question (0 for none).</param>
    public RewardedCap(SdkStore store, IClock clock, Func<int> perHour)
    {
        _store = store;
        _clock = clock;
        _perHour = perHour;
        _shows = store.Read<Record>(FileName, out _)?.Shows?.ToList() ?? [];
    }

    /// <summary>Another video may be filled now.</summary>
    public bool HasRoom => Wait() == TimeSpan.Zero;

    /// <summary>How long until another video may be filled: zero when one may be now.</summary>
    public TimeSpan Wait()
    {
        var limit = _perHour();
        if (limit <= 0) return TimeSpan.Zero;
        var now = _clock.UtcNow;
        Forget(now);
        if (_shows.Count < limit) return TimeSpan.Zero;
        return _shows[^limit] + Window - now;
    }

    /// <summary>A video went on screen now.</summary>
    public void Count()
    {
        var now = _clock.UtcNow;
        Forget(now);
        _shows.Add(now);
        _store.Write(FileName, new Record { Shows = [.. _shows] });
    }

    // Shows older than the hour no longer count; a show stamped later than now (the clock was put back) counts as now.
    private void Forget(DateTime now)
    {
        _shows.RemoveAll(t => now - t >= Window);
        for (var i = 0; i < _shows.Count; i++) if (_shows[i] > now) _shows[i] = now;
    }

    /// <summary>The file: when each video of the last hour was shown, in UTC.</summary>
    public sealed class Record
    {
        public DateTime[]? Shows { get; set; }
    }
}
