namespace Zandrivel.Engine;

/// <summary>
/// Live top-level tweens filed under one key each, so finding a key's tweens visits only those. Each key's tweens form
/// a ring through their <see cref="TweenSlot"/>s in the order they were filed; nothing is allocated once the table
/// has room for the keys.
/// </summary>
internal sealed class TweenIndex(IEqualityComparer<object> comparer)
{
    private readonly Dictionary<object, TweenSlot> _first = new(comparer);

    internal void EnsureCapacity(int keys) => _first.EnsureCapacity(keys);

    internal void File(TweenSlot slot, object? key)
    {
        if (key != null && slot.Key != null && comparer.Equals(slot.Key, key)) return;
        Unfile(slot);
        if (key == null) return;
        slot.Key = key;
        if (_first.TryGetValue(key, out var first))
        {
            var last = first.Previous!;
            last.Next = slot;
            slot.Previous = last;
            slot.Next = first;
            first.Previous = slot;
        }
        else
        {
            slot.Next = slot.Previous = slot;
            _first[key] = slot;
        }
    }

    internal void Unfile(TweenSlot slot)
    {
        if (slot.Key is not { } key) return;
        if (slot.Next == slot) _first.Remove(key);
        else
        {
            slot.Previous!.Next = slot.Next;
            slot.Next!.Previous = slot.Previous;
            if (_first[key] == slot) _first[key] = slot.Next!;
        }
        slot.Key = null;
        slot.Next = slot.Previous = null;
    }

    /// <summary>Adds the tweens filed under <paramref name="key"/> to <paramref name="into"/>.</summary>
    internal void Collect(object key, List<Tween> into)
    {
        if (!_first.TryGetValue(key, out var first)) return;
        var slot = first;
        do
        {
            into.Add(slot.Tween);
            slot = slot.Next!;
        } while (slot != first);
    }
}
