namespace Zandrivel.Engine;

/// <summary>A scene load in progress; done on a later frame than the one that asked.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;
    public string Name { get; }
    public bool IsDone { get; internal set; }
    /// <summary>Called once, right after the new scene was built.</summary>
    public event Action<SceneLoad>? Completed;
    internal void Complete() { IsDone = true; Completed?.Invoke(this); }
}

/// <summary>Named scene builders, and loading one in place of the loaded scene.</summary>
public sealed class SceneManager
{
    private readonly Host _host;
    private readonly Dictionary<string, Action<Host>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> _pending = new();

    internal SceneManager(Host host) => _host = host;

    public string ActiveScene { get; private set; } = "";
    public int LoadedCount { get; private set; }

    public void Register(string name, Action<Host> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = builder ?? throw new ArgumentNullException(nameof(builder));
    }

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the loaded one at the start of the next frame.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        var load = new SceneLoad(name);
        _pending.Add(load);
        return load;
    }

    /// <summary>Builds a scene at once in place of the loaded one (the first scene of a run).</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        Unload();
        ActiveScene = name;
        LoadedCount++;
        builder(_host);
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        var loads = _pending.ToArray();
        _pending.Clear();
        foreach (var load in loads)
        {
            LoadNow(load.Name);
            load.Complete();
        }
    }

    private void Unload()
    {
        var roots = _host.World.Roots.ToArray();
        foreach (var root in roots)
            if (!root.SurvivesSceneLoad) _host.Lifecycle.DestroyNow(root);
    }
}
