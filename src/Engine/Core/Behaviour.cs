namespace Zandrivel.Engine;

/// <summary>
/// Base of every scripted component. Its life, as <see cref="State"/> follows it:
/// <list type="number">
/// <item><see cref="Awake"/>: once, the first time the object is active in the hierarchy.</item>
/// <item><see cref="OnEnable"/>: right after Awake when enabled, and each time it is enabled again.</item>
/// <item><see cref="Start"/>: once, before the first frame hooks it gets (the next frame for one made during a frame).</item>
/// <item>Every frame, in the order written at <see cref="Host.Step"/>: <see cref="FixedUpdate"/> with each physics
/// step and its contact hooks, <see cref="Update"/>, routines, tweens, <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/>: each time it is disabled or its object switched off, and before it is destroyed.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame that destroyed it, if it ever woke.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    [SerializeField] private bool _enabled = true;

    /// <summary>Where the behaviour stands in its life.</summary>
    public BehaviourState State { get; internal set; }

    /// <summary>OnEnable has run and OnDisable has not since.</summary>
    internal bool IsAwakeAndEnabled => State is BehaviourState.Starting or BehaviourState.Running;
    /// <summary>A place in a hook list: not in it, or waiting for the next flush to join it.</summary>
    internal const int NotListed = -1, PendingListing = -2;

    /// <summary>In the hook lists (active and enabled), as of the last addition or removal.</summary>
    internal bool Listed;
    /// <summary>The behaviour's place in each hook list, or <see cref="NotListed"/>, <see cref="PendingListing"/>.</summary>
    internal ListPlaces ListIndexes = ListPlaces.None;
    internal HookMask Hooks;

    /// <summary>Whether the behaviour runs; a disabled behaviour gets no frame hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (OwnerOrNull is { } go && !go.IsTemplate && go.ActiveInHierarchy && State is not (BehaviourState.Created or BehaviourState.Destroyed))
            {
                if (value) Host.Lifecycle.Enable(this);
                else Host.Lifecycle.Disable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAwakeAndEnabled && IsAlive;

    /// <summary>Once, the first time the object is active in the hierarchy (or at once when added to an active object).</summary>
    protected internal virtual void Awake() { }
    /// <summary>Each time the behaviour becomes active and enabled, right after <see cref="Awake"/> the first time.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first frame in which the behaviour runs.</summary>
    protected internal virtual void Start() { }
    /// <summary>Every frame, after input and the physics steps.</summary>
    protected internal virtual void Update() { }
    /// <summary>Every physics step (0.02 s of game time), before the contacts of that step.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Every frame, after routines and tweens.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Each time the behaviour stops being active and enabled, and before it is destroyed.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Once, at the end of the frame in which the behaviour or its object was destroyed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>When the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>When the application quits, before the host shuts down.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Physics step contacts with a trigger: first touch, each step while touching, separation.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>Physics step contacts between solid colliders, with the contact normal.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Starts a routine owned by this behaviour; it runs to its first wait at once.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Host.Routines.Start(this, routine);

    /// <summary>
    /// Makes a routine owned by this behaviour that runs nothing until <see cref="StartRoutine(Routine)"/>: made behind a
    /// loading screen, its start later allocates nothing.
    /// </summary>
    public Routine PrepareRoutine(System.Collections.IEnumerator routine) => RoutineRunner.Prepare(this, routine);

    /// <summary>Starts a routine this behaviour prepared; it runs to its first wait at once. A routine starts only once.</summary>
    public Routine StartRoutine(Routine prepared)
    {
        ArgumentNullException.ThrowIfNull(prepared);
        if (prepared.Owner != this) throw new ArgumentException("the routine was prepared by another behaviour", nameof(prepared));
        return Host.Routines.Start(prepared);
    }
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Host.Routines.StopAll(this);
}
