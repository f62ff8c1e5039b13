using Zandrivel.Engine.Sdk;

namespace Zandrivel.Engine;

/// <summary>
/// Owns one world and everything it runs on: time, routines, tweens, physics, input, drawing, audio, resources,
/// preferences, the clock and the outside services. Game code reaches the host through the objects it runs on, or
/// <see cref="Current"/>.
/// </summary>
public sealed class Host : IDisposable
{
    [ThreadStatic] private static Host? _current;

    private readonly bool _throwHookExceptions;

    public Host(HostOptions? options = null)
    {
        options ??= new HostOptions();
        _throwHookExceptions = options.ThrowHookExceptions;
        LogSink = options.LogSink ?? new MemoryLogSink();
        Log = new Log(LogSink);
        Backend = options.Render ?? new HeadlessRenderBackend();
        Audio = options.Audio ?? new HeadlessAudioBackend();
        Clock = options.Clock ?? new SystemClock();
        Preferences = options.Preferences ?? new MemoryPreferences();
        Worker = options.Worker ?? new ThreadPoolWorker();
        Random = new RandomSource(options.Seed);
        Time = new GameTime();
        World = new World();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenEngine(this);
        Physics = new PhysicsWorld(this);
        Display = new Display(Backend);
        Display.Refresh();
        Input = new InputSystem(this, options.Input ?? new ManualInputBackend());
        Input.AddRouter(new WorldPointerRouter(this));
        Cameras = new CameraRegistry();
        SortingLayers = new SortingLayers(Log);
        Renderers = new RenderPipeline(this);
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore();
        Application = new ApplicationState(this) { DataPath = options.DataPath };
        Sdks = new SdkServices(this);
        MakeCurrent();
    }

    /// <summary>The host of this thread: the last one created or stepped on it.</summary>
    public static Host Current => _current ?? throw new InvalidOperationException("no host is running on this thread");
    public static bool HasCurrent => _current != null;

    public ILogSink LogSink { get; }
    public Log Log { get; }
    public IRenderBackend Backend { get; }
    public IAudioBackend Audio { get; }
    public IClock Clock { get; }
    public IPreferences Preferences { get; }
    public IWorker Worker { get; }
    public RandomSource Random { get; }
    public GameTime Time { get; }
    public World World { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineRunner Routines { get; }
    public TweenEngine Tweens { get; }
    public PhysicsWorld Physics { get; }
    public Display Display { get; }
    public InputSystem Input { get; }
    public CameraRegistry Cameras { get; }
    public SortingLayers SortingLayers { get; }
    public RenderPipeline Renderers { get; }
    public UiSystem Ui { get; }
    public SceneManager Scenes { get; }
    public ResourceStore Resources { get; }
    public ApplicationState Application { get; }
    public SdkServices Sdks { get; }

    /// <summary>Exceptions thrown by hooks, routines and tweens since the host started.</summary>
    public int HookExceptionCount { get; private set; }

    public void MakeCurrent() => _current = this;

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/> real time, in this order: pending scene load → starts →
    /// input and pointer events → physics steps (fixed 0.02 s of game time, each: physics-step hooks, then moves and
    /// contacts) → starts of behaviours made meanwhile → frame hooks → routines on time, frames and conditions →
    /// tweens → after-frame hooks → drawing → end-of-frame routines → destroys asked for during the frame.
    /// </summary>
    public void Step(float deltaSeconds = 1f / 60f)
    {
        MakeCurrent();
        Time.BeginFrame(deltaSeconds);
        Scenes.ProcessPending();
        Lifecycle.Active.Flush();
        Lifecycle.RunStarts();

        Input.Update();
        Input.Dispatch();

        while (Time.FixedAccumulator >= GameTime.FixedStep - 1e-6f)
        {
            Time.FixedAccumulator -= GameTime.FixedStep;
            Time.InFixedStep = true;
            Lifecycle.Active.Flush();
            RunHook(HookMask.FixedUpdate, static b => b.FixedUpdate());
            Time.AdvanceFixed();
            Physics.Step(GameTime.FixedStep);
            Time.InFixedStep = false;
        }

        Lifecycle.Active.Flush();
        Lifecycle.RunStarts();
        RunHook(HookMask.Update, static b => b.Update());
        Routines.RunFramePhase();
        Tweens.Update(Time.FrameDelta, Time.UnscaledDeltaTime);
        Lifecycle.Active.Flush();
        RunHook(HookMask.LateUpdate, static b => b.LateUpdate());

        Display.Refresh();
        Renderers.Render();
        Audio.Update(Time.UnscaledDeltaTime);
        Routines.RunEndOfFramePhase();
        Lifecycle.FlushDestroys();
    }

    /// <summary>Runs frames until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(deltaSeconds);
        }
        return condition();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds, float deltaSeconds = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / deltaSeconds - 1e-4f);
        for (var i = 0; i < frames; i++) Step(deltaSeconds);
    }

    public GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        return ObjectCloner.Clone(this, original, parent);
    }

    /// <summary>Copies the component's whole object and answers the copy's matching component.</summary>
    public T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = ObjectCloner.Clone(this, original.GameObject, parent, out var map);
        return (T)map[original];
    }

    /// <summary>Destroys the object at the end of the frame; it and its children stop being alive then.</summary>
    public void Destroy(GameObject obj) => Lifecycle.RequestDestroy(obj);
    public void Destroy(Component component) => Lifecycle.RequestDestroy(component);

    /// <summary>The first live behaviour of the type in the scene, depth-first.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in World.AllObjects())
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            if (go.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in World.AllObjects())
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            foreach (var c in go.GetComponents<T>()) list.Add(c);
        }
        return list;
    }

    internal void RunHook(HookMask hook, Action<Behaviour> call, bool startedOnly = true)
    {
        var list = Lifecycle.Active.For(hook);
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            if (i + CacheAhead.Distance < n && list[i + CacheAhead.Distance] is { } ahead) CacheAhead.Load(ahead);
            var b = list[i];
            if (b == null || !b.Listed || (startedOnly && b.State != BehaviourState.Running)) continue;
            Guard(b, call);
        }
    }

    internal void Broadcast(HookMask hook, Action<Behaviour> call)
    {
        Lifecycle.Active.Flush();
        RunHook(hook, call, startedOnly: false);
    }

    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        if (_throwHookExceptions) { call(b); return; }
        try { call(b); }
        catch (Exception e) { ReportException(b, e); }
    }

    internal void ReportException(object source, Exception e)
    {
        HookExceptionCount++;
        Log.Error($"{source}: {e}");
        if (_throwHookExceptions) throw new HookException(source.ToString() ?? "?", e);
    }

    public void Dispose()
    {
        if (_current == this) _current = null;
    }
}

/// <summary>A hook threw while the host was set to rethrow.</summary>
public sealed class HookException(string source, Exception inner) : Exception($"{source} threw: {inner.Message}", inner);
