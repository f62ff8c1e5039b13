namespace Zandrivel.Engine;

/// <summary>Wakes, enables, disables and destroys behaviours as their objects change state.</summary>
public sealed class Lifecycle
{
    private readonly Host _host;
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    /// <summary>
    /// Spare lists for TakeChildren. Each level of a recursive walk holds its own list until its
    /// children are done, so one shared list would not do.
    /// </summary>
    private readonly Stack<List<Transform>> _childLists = new();

    internal Lifecycle(Host host) => _host = host;

    /// <summary>The active and enabled behaviours, by the frame hooks they take.</summary>
    internal HookLists Active { get; } = new();

    /// <summary>Brings a new object's activation in line with its parent's.</summary>
    internal void Activate(GameObject go) => RefreshActivation(go, force: true);

    internal void RefreshActivation(GameObject go, bool force = false)
    {
        var parent = go.Transform.Parent;
        // An object is active only if its parent is: with ActiveSelf true under an inactive
        // parent, want is false.
        var want = go.ActiveSelf && go.IsAlive && !go.IsTemplate && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (!force && want == go.ActiveInHierarchy) return;
        // Force matters when both values are true: the public constructor makes an object already
        // marked active whose behaviours have not been woken. When both are false there is nothing
        // to undo, forced or not.
        if (want == go.ActiveInHierarchy && !want) return;
        go.ActiveInHierarchy = want;
        var components = go.Components;
        if (want)
        {
            // Count is read on every pass because Awake may add components. AddComponent has
            // already woken those, and the flags keep this second Wake from repeating their hooks.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && !b.IsDestroyed) Wake(b);
                // a wake hook switched the object off; that call has already put the rest to sleep
                if (!go.ActiveInHierarchy) return;
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) { Disable(b); _host.Routines.StopAll(b); }
        }
        var children = TakeChildren(go);
        foreach (var child in children)
            if (child.Parent == go.Transform) RefreshActivation(child.GameObject, force);
        GiveBack(children);
    }

    // Hooks may re-parent children while a tree is walked, so walks go over a copy of the child list.
    private List<Transform> TakeChildren(GameObject go)
    {
        var list = _childLists.Count > 0 ? _childLists.Pop() : new List<Transform>();
        list.AddRange(go.Transform.ChildList);
        return list;
    }

    private void GiveBack(List<Transform> list)
    {
        list.Clear();
        _childLists.Push(list);
    }

    internal void Wake(Behaviour b)
    {
        var go = b.GameObject;
        if (b.State == BehaviourState.Created)
        {
            b.State = BehaviourState.Awake;
            _host.Guard(b, static x => x.Awake());
        }
        if (b.Enabled && go.ActiveInHierarchy && !b.IsDestroyed) Enable(b);
    }

    internal void Enable(Behaviour b)
    {
        if (b.IsAwakeAndEnabled || b.State == BehaviourState.Destroyed) return;
        var starts = b.State == BehaviourState.Awake;
        b.State = starts ? BehaviourState.Starting : BehaviourState.Running;
        Active.Add(b);
        _host.Guard(b, static x => x.OnEnable());
        // one switched off and on again before its start sits in the queue twice; the start runs at its first place
        if (starts && b.State == BehaviourState.Starting) _startQueue.Add(b);
    }

    internal void Disable(Behaviour b)
    {
        if (!b.IsAwakeAndEnabled) return;
        b.State = b.State == BehaviourState.Running ? BehaviourState.Stopped : BehaviourState.Awake;
        Active.Remove(b);
        _host.Guard(b, static x => x.OnDisable());
    }

    /// <summary>Calls Start on every behaviour that became active since the last call, including ones made meanwhile.</summary>
    internal void RunStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            if (b.State != BehaviourState.Starting || b.IsDestroyed) continue;
            b.State = BehaviourState.Running;
            _host.Guard(b, static x => x.Start());
        }
        _startQueue.Clear();
    }

    internal void RequestDestroy(GameObject go)
    {
        if (!go.IsAlive || go.DestroyRequested) return;
        go.DestroyRequested = true;
        _destroyObjects.Add(go);
    }

    internal void RequestDestroy(Component c)
    {
        if (c is Transform) throw new ArgumentException("destroy the object, not its transform", nameof(c));
        if (c.IsDestroyed || c.DestroyRequested) return;
        c.DestroyRequested = true;
        _destroyComponents.Add(c);
    }

    /// <summary>Carries out the destroys asked for during the frame (and any that those destroys ask for).</summary>
    internal void FlushDestroys()
    {
        // Components go before objects, and each loop also reaches entries that hooks append to
        // its own list while it runs.
        for (var i = 0; i < _destroyComponents.Count; i++) DestroyComponentNow(_destroyComponents[i]);
        _destroyComponents.Clear();
        for (var i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
        _destroyObjects.Clear();
    }

    internal void DestroyNow(GameObject go)
    {
        if (!go.IsAlive) return;
        // Templates live outside the scene and are not woken, so marking one dead is enough.
        if (go.IsTemplate) { go.IsAlive = false; return; }
        // The tree is disabled in a full pass first, so OnDisable hooks run while its objects
        // still count as alive, before the OnDestroy pass begins.
        DisableTree(go);
        DestroyTree(go);
        go.Transform.AttachTo(null);
        _host.World.RemoveRoot(go);
    }

    private void DisableTree(GameObject go)
    {
        // Set directly, leaving ActiveSelf as it was. Cleared before the hooks, so a Wake during
        // them cannot enable a behaviour here again.
        go.ActiveInHierarchy = false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) { Disable(b); _host.Routines.StopAll(b); }
        var children = TakeChildren(go);
        foreach (var child in children)
            if (child.Parent == go.Transform) DisableTree(child.GameObject);
        GiveBack(children);
    }

    private void DestroyTree(GameObject go)
    {
        go.IsAlive = false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b && !b.IsDestroyed) End(b);
            c.IsDestroyed = true;
        }
        var children = TakeChildren(go);
        foreach (var child in children)
            if (child.Parent == go.Transform) DestroyTree(child.GameObject);
        GiveBack(children);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            Disable(b);
            End(b);
            // after the hook, so a routine it starts dies with the behaviour
            _host.Routines.StopAll(b);
        }
        c.IsDestroyed = true;
        c.GameObject.DetachComponent(c);
    }

    // OnDestroy only for one that woke; a behaviour whose object was never active leaves without hooks
    private void End(Behaviour b)
    {
        var woke = b.State != BehaviourState.Created;
        b.State = BehaviourState.Destroyed;
        if (woke) _host.Guard(b, static x => x.OnDestroy());
    }
}
