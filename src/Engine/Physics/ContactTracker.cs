namespace Zandrivel.Engine;

/// <summary>
/// Which colliders touch after each step, and the enter, stay and exit reports that follows from it. Reports are
/// gathered first and sent afterwards, so handlers may switch colliders off or move things freely.
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase : byte { Enter, Stay, Exit }

    private readonly record struct Report(Phase Phase, ContactPair Pair);

    private readonly Host _host;
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly Stack<ContactPair> _pool = new();
    private readonly List<Report> _reports = new();
    private readonly List<ContactPair> _released = new();
    private int _stamp;

    public ContactTracker(Host host) => _host = host;

    public int Count => _pairs.Count;

    /// <summary>The most pairs that have touched at once.</summary>
    public int Peak { get; private set; }

    /// <summary>
    /// Makes spare pairs until <paramref name="count"/> can touch at once without a new one, and room for a step's
    /// reports of them: enters or stays of the pairs touching, exits of those that touched before.
    /// </summary>
    public void Reserve(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _pairs.EnsureCapacity(count);
        _reports.EnsureCapacity(count * 2);
        _released.EnsureCapacity(count);
        _pool.EnsureCapacity(count);
        for (var made = _pairs.Count + _pool.Count; made < count; made++) _pool.Push(new ContactPair());
    }

    public void BeginStep() => _stamp++;

    /// <summary>Notes that <paramref name="a"/> and <paramref name="b"/> touch in this step; normal points from b to a.</summary>
    public void Touch(Collider2D a, Collider2D b, bool trigger, System.Numerics.Vector2 normal, System.Numerics.Vector2 point)
    {
        var key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (_pairs.TryGetValue(key, out var pair))
        {
            pair.Stamp = _stamp;
            pair.SetContact(pair.A == a ? normal : -normal, point);
            _reports.Add(new Report(Phase.Stay, pair));
            return;
        }
        pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.Set(a, b, trigger);
        pair.Stamp = _stamp;
        pair.SetContact(normal, point);
        _pairs.Add(key, pair);
        Peak = Math.Max(Peak, _pairs.Count);
        _reports.Add(new Report(Phase.Enter, pair));
    }

    /// <summary>Ends every pair not touched in this step, then sends all reports of the step.</summary>
    public void EndStep()
    {
        foreach (var entry in _pairs)
        {
            if (entry.Value.Stamp == _stamp) continue;
            _reports.Add(new Report(Phase.Exit, entry.Value));
            _released.Add(entry.Value);
            _pairs.Remove(entry.Key);
        }

        try
        {
            for (var i = 0; i < _reports.Count; i++)
            {
                var (phase, pair) = _reports[i];
                if (pair.IsTrigger)
                {
                    SendTrigger(phase, pair.A.GameObject, pair.B);
                    SendTrigger(phase, pair.B.GameObject, pair.A);
                }
                else
                {
                    SendCollision(phase, pair.A.GameObject, pair.ForA);
                    SendCollision(phase, pair.B.GameObject, pair.ForB);
                }
            }
        }
        finally
        {
            _reports.Clear();
            for (var i = 0; i < _released.Count; i++)
            {
                _released[i].Reset();
                _pool.Push(_released[i]);
            }
            _released.Clear();
        }
    }

    private static readonly Action<Behaviour, Collider2D>[] TriggerHooks =
    [
        static (b, o) => b.OnTriggerEnter2D(o),
        static (b, o) => b.OnTriggerStay2D(o),
        static (b, o) => b.OnTriggerExit2D(o),
    ];

    private static readonly Action<Behaviour, Collision2D>[] CollisionHooks =
    [
        static (b, c) => b.OnCollisionEnter2D(c),
        static (b, c) => b.OnCollisionStay2D(c),
        static (b, c) => b.OnCollisionExit2D(c),
    ];

    private void SendTrigger(Phase phase, GameObject receiver, Collider2D other) => Send(receiver, other, TriggerHooks[(int)phase]);

    private void SendCollision(Phase phase, GameObject receiver, Collision2D collision) => Send(receiver, collision, CollisionHooks[(int)phase]);

    /// <summary>Every contact listener on the receiver's own object hears of it, disabled ones included.</summary>
    private void Send<T>(GameObject receiver, T contact, Action<Behaviour, T> hook)
    {
        if (!receiver.IsAlive || !receiver.ActiveInHierarchy) return;
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || (b.Hooks & HookMask.Contacts) == 0 || b.IsDestroyed) continue;
            try { hook(b, contact); }
            catch (Exception e) when (e is not HookException) { _host.ReportException(b, e); }
        }
    }
}
