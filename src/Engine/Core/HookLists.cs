namespace Zandrivel.Engine;

/// <summary>
/// The active and enabled behaviours, one list for each frame hook holding only the behaviours whose type has that
/// hook, so a hook loop never walks past the crowd that does not take it. Every list keeps the order in which its
/// behaviours were enabled, so each hook is called in the same order as one list of them all would give.
/// </summary>
internal sealed class HookLists
{
    /// <summary>The hooks called from a list, one slot each.</summary>
    private static readonly HookMask[] Hooks = [HookMask.Update, HookMask.FixedUpdate, HookMask.LateUpdate, HookMask.Pause, HookMask.Quit];

    /// <summary>How many lists there are: the slots a behaviour keeps its places in.</summary>
    public const int Count = 5;

    private readonly BehaviourList[] _lists = new BehaviourList[Count];

    public HookLists()
    {
        for (var i = 0; i < Count; i++) _lists[i] = new BehaviourList(i);
    }

    /// <summary>The list of the behaviours that have <paramref name="hook"/> (one of the listed hooks).</summary>
    public BehaviourList For(HookMask hook)
    {
        for (var i = 0; i < Count; i++)
            if (Hooks[i] == hook) return _lists[i];
        throw new ArgumentOutOfRangeException(nameof(hook), hook, "not a hook called from a list");
    }

    public void Add(Behaviour b)
    {
        b.Listed = true;
        for (var i = 0; i < Count; i++)
            if ((b.Hooks & Hooks[i]) != 0) _lists[i].Add(b);
    }

    public void Remove(Behaviour b)
    {
        b.Listed = false;
        for (var i = 0; i < Count; i++)
            if ((b.Hooks & Hooks[i]) != 0) _lists[i].Remove(b);
    }

    /// <summary>Applies the additions and removals made since the last flush to every list.</summary>
    public void Flush()
    {
        for (var i = 0; i < Count; i++) _lists[i].Flush();
    }
}
