namespace Zandrivel.Engine;

/// <summary>A scene object: a name, a tag, an activation state, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    /// <summary>Creates a live object at the root of the current host's scene, or under <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(Host.Current, name, parent?.GameObject.IsTemplate ?? false)
    {
        if (parent != null) Transform.SetParent(parent, false);
        else Host.World.AddRoot(this);
        if (!IsTemplate) Host.Lifecycle.Activate(this);
    }

    private GameObject(Host host, string name, bool template)
    {
        Host = host;
        Name = name;
        IsTemplate = template;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = !template;
    }

    /// <summary>An inactive object tree kept outside every scene, to be copied with <see cref="Instantiate"/>.</summary>
    public static GameObject CreateTemplate(string name)
    {
        var go = new GameObject(Host.Current, name, true);
        return go;
    }

    /// <summary>An object made by a copy: not yet in any scene and not yet awake.</summary>
    internal static GameObject CreateUnattached(Host host, string name) => new(host, name, false) { ActiveInHierarchy = false };

    public Host Host { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            Transform.Announce();
        }
    }
    private int _layer;
    public Transform Transform { get; }

    /// <summary>The clock this object and, unless they say otherwise, its children run on.</summary>
    public ObjectClock Clock
    {
        get => _clock;
        set
        {
            if (_clock == value) return;
            _clock = value;
            RefreshClock();
        }
    }
    private ObjectClock _clock;

    /// <summary>True when the object's tweens, routine waits, animations and counters advance on real time.</summary>
    public bool RunsOnRealTime { get; private set; }

    /// <summary>Works the clock out afresh from the parent's, after a change of clock or of parent; walks down only on a change.</summary>
    internal void RefreshClock()
    {
        var real = _clock switch
        {
            ObjectClock.RealTime => true,
            ObjectClock.GameTime => false,
            _ => Transform.Parent is { } parent && parent.GameObject.RunsOnRealTime,
        };
        if (real == RunsOnRealTime) return;
        RunsOnRealTime = real;
        foreach (var child in Transform.ChildList) child.GameObject.RefreshClock();
    }

    public bool IsTemplate { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsAlive { get; internal set; } = true;
    internal bool DestroyRequested { get; set; }
    internal bool SurvivesSceneLoad { get; set; }
    internal IReadOnlyList<Component> Components => _components;
    /// <summary>Where the world holds it while it is a root of the scene; -1 otherwise.</summary>
    internal int RootSlot { get; set; } = -1;

    /// <summary>Switches the object off: one callback per object, made on first use, for the end of a fade or a timer.</summary>
    public Action Deactivation => _deactivation ??= () => SetActive(false);
    private Action? _deactivation;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        if (IsTemplate || !IsAlive) return;
        Host.Lifecycle.RefreshActivation(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component built by the caller; behaviours wake at once on an active object.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform) throw new ArgumentException("an object has exactly one transform", nameof(component));
        AttachComponent(component);
        if (component is Behaviour b && ActiveInHierarchy && !IsTemplate) Host.Lifecycle.Wake(b);
        return component;
    }

    /// <summary>Counts every change of the live components: one added, removed or destroyed.</summary>
    internal int ComponentsVersion { get; private set; }

    internal void ComponentsChanged() => ComponentsVersion++;

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        if (component is Behaviour b) b.Hooks = HookMaskCache.For(b.GetType());
        _components.Add(component);
        ComponentsChanged();
        if (component is Rigidbody2D body && FirstBody == null)
        {
            FirstBody = body;
            Host.Physics.BodiesMayChange(Transform);
        }
    }

    internal void DetachComponent(Component component)
    {
        _components.Remove(component);
        ComponentsChanged();
        if (component != FirstBody) return;
        FirstBody = null;
        foreach (var c in _components)
            if (c is Rigidbody2D body) { FirstBody = body; break; }
        Host.Physics.BodiesMayChange(Transform);
    }

    /// <summary>The first body among the components, kept so colliders find theirs without searching every step.</summary>
    internal Rigidbody2D? FirstBody { get; private set; }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Depth-first from this object; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.ChildList)
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public override string ToString() => Name;

    /// <summary>True for a live object; false for null or destroyed ones.</summary>
    public static implicit operator bool(GameObject? go) => go is not null && go.IsAlive;

    // Engine-wide operations, as game code calls them.

    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Host.Current.Instantiate(original, parent);
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component => Host.Current.Instantiate(original, parent);
    public static void Destroy(GameObject? obj) { if (obj != null) obj.Host.Destroy(obj); }
    public static void Destroy(Component? component) { if (component != null && component.OwnerOrNull != null) component.Host.Destroy(component); }
    public static void DontDestroyOnLoad(GameObject obj) => obj.Host.World.KeepAcrossLoads(obj);
}
