namespace Zandrivel.Engine;

/// <summary>Anything attached to a scene object. Transforms are components too.</summary>
public abstract class Component
{
    private GameObject? _gameObject;
    // kept beside the object, so the every-frame reads of a behaviour's transform and time take one step fewer
    private Transform? _transform;
    private Host? _host;

    // the throws live apart so that these short getters are inlined
    public GameObject GameObject => _gameObject ?? NotAttached<GameObject>();
    public Transform Transform => _transform ?? NotAttached<Transform>();
    public Host Host => _host ?? NotAttached<Host>();
    public GameTime Time => Host.Time;
    /// <summary>Seconds of this frame on the clock the object runs on (see <see cref="GameObject.Clock"/>).</summary>
    public float ClockDeltaTime => GameObject.RunsOnRealTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>False once the component or its object has been destroyed (at the end of the frame that asked for it).</summary>
    public bool IsAlive => _gameObject != null && !IsDestroyed && _gameObject.IsAlive;

    internal bool IsDestroyed
    {
        get => _destroyed;
        set
        {
            _destroyed = value;
            _gameObject?.ComponentsChanged();
        }
    }
    private bool _destroyed;
    internal bool DestroyRequested { get; set; }

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        _transform = owner.Transform;
        _host = owner.Host;
    }
    internal GameObject? OwnerOrNull => _gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static T NotAttached<T>() => throw new InvalidOperationException("component is not attached");

    public override string ToString() => $"{_gameObject?.Name ?? "?"} ({GetType().Name})";

    /// <summary>True for a live component; false for null or destroyed ones.</summary>
    public static implicit operator bool(Component? c) => c is not null && c.IsAlive;
}
