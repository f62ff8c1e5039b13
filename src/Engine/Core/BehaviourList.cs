namespace Zandrivel.Engine;

/// <summary>
/// The active and enabled behaviours that have one frame hook, in the order they were enabled. Additions wait in a
/// queue and removals are marks, both applied by <see cref="Flush"/>, so no hook loop sees the list change under it. A
/// flush empties the slots of the removed behaviours; the list closes its holes only once they are a good share of it,
/// so a removal costs the same however many behaviours there are. Whether a behaviour is listed at all
/// (<see cref="Behaviour.Listed"/>) is kept by <see cref="HookLists"/>, which adds to and removes from every list at once.
/// </summary>
internal sealed class BehaviourList(int slot)
{
    private readonly List<Behaviour?> _items = new();
    private readonly List<Behaviour> _pending = new();
    private readonly List<Behaviour> _removed = new();
    private int _holes;

    /// <summary>Slots, empty ones included.</summary>
    public int Count => _items.Count;
    /// <summary>The behaviour in a slot, or null where one has left.</summary>
    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        ref var index = ref b.ListIndexes[slot];
        if (index == Behaviour.NotListed) { index = Behaviour.PendingListing; _pending.Add(b); }
    }

    public void Remove(Behaviour b)
    {
        if (b.ListIndexes[slot] >= 0) _removed.Add(b);
    }

    public void Flush()
    {
        for (var i = 0; i < _removed.Count; i++)
        {
            var b = _removed[i];
            ref var index = ref b.ListIndexes[slot];
            if (b.Listed || index < 0) continue;
            _items[index] = null;
            index = Behaviour.NotListed;
            _holes++;
        }
        _removed.Clear();
        if (_holes > 64 && _holes * 4 > _items.Count) Compact();
        if (_pending.Count == 0) return;
        foreach (var b in _pending)
        {
            ref var index = ref b.ListIndexes[slot];
            if (b.Listed) { index = _items.Count; _items.Add(b); }
            else index = Behaviour.NotListed;
        }
        _pending.Clear();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            if (_items[r] is not { } b) continue;
            b.ListIndexes[slot] = w;
            _items[w++] = b;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
