namespace Zandrivel.Engine;

/// <summary>
/// The behaviours that are active and enabled. Additions wait in a queue and removals are marks,
/// both applied by <see cref="Flush"/>, so no hook loop sees the list change under it.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _items = new();
    private readonly List<Behaviour> _pending = new();
    private bool _dirty;

    public int Count => _items.Count;
    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        b.Listed = true;
        if (b.ListIndex == -1) { b.ListIndex = -2; _pending.Add(b); }
    }

    public void Remove(Behaviour b)
    {
        b.Listed = false;
        _dirty = true;
    }

    public void Flush()
    {
        if (_dirty)
        {
            _dirty = false;
            var w = 0;
            for (var r = 0; r < _items.Count; r++)
            {
                var b = _items[r];
                if (b.Listed) _items[w++] = b;
                else b.ListIndex = -1;
            }
            _items.RemoveRange(w, _items.Count - w);
        }
        if (_pending.Count == 0) return;
        foreach (var b in _pending)
        {
            if (b.Listed) { b.ListIndex = _items.Count; _items.Add(b); }
            else b.ListIndex = -1;
        }
        _pending.Clear();
    }
}
