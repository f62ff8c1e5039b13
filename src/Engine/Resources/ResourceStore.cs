namespace Zandrivel.Engine;

/// <summary>Sprites, sounds and templates by path. A missing path answers none.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object> _items = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);

    public void Register(string path, object item)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(item);
        _items[Normalise(path)] = item;
    }

    /// <summary>Registers something made on first load (templates are built when first asked for).</summary>
    public void RegisterLazy(string path, Func<object?> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        path = Normalise(path);
        // An object already stored here would be found first and hide the new factory.
        _items.Remove(path);
        _factories[path] = factory;
    }

    public bool Contains(string path) => _items.ContainsKey(Normalise(path)) || _factories.ContainsKey(Normalise(path));

    /// <summary>True when the path's item is at hand: registered made, or made by an earlier load.</summary>
    public bool IsMade(string path) => _items.ContainsKey(Normalise(path));

    public T? Load<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalise(path);
        if (_items.TryGetValue(path, out var item)) return item as T;
        // The factory is removed before it runs, so it is called once per registration; if it
        // returns null, later loads give null too.
        if (_factories.Remove(path, out var factory) && factory() is { } made)
        {
            _items[path] = made;
            return made as T;
        }
        return null;
    }

    /// <summary>Everything of a type directly or deeper under a folder, ordered by path.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        // The closing slash keeps "ui" from matching "uix/a".
        var prefix = Normalise(folder).TrimEnd('/') + "/";
        // Copied to a list because Load changes both dictionaries during the loop below.
        var paths = _items.Keys.Concat(_factories.Keys).Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Distinct().OrderBy(p => p, StringComparer.Ordinal).ToList();
        var list = new List<T>();
        // Runs pending factories under the folder even when their result turns out to be another
        // type.
        foreach (var p in paths)
            if (Load<T>(p) is { } t) list.Add(t);
        return list;
    }

    public IEnumerable<string> Paths => _items.Keys.Concat(_factories.Keys).Distinct();

    private static string Normalise(string path) => path.Replace('\\', '/');
}
