namespace Zandrivel.Engine;

/// <summary>
/// The root objects of the loaded scene, in sibling order, and which of them survive scene loads. A removal leaves a
/// hole, closed the next time the roots are read, so taking a root out costs the same however many there are.
/// </summary>
public sealed class World
{
    private readonly List<GameObject?> _roots = new();
    private int _holes;

    public IReadOnlyList<GameObject> Roots
    {
        get
        {
            Compact();
            return _roots!;
        }
    }

    internal void AddRoot(GameObject go)
    {
        if (go.RootSlot >= 0) return;
        go.RootSlot = _roots.Count;
        _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.RootSlot < 0) return;
        _roots[go.RootSlot] = null;
        go.RootSlot = -1;
        _holes++;
    }

    internal int RootIndex(GameObject go)
    {
        Compact();
        return go.RootSlot;
    }

    internal void SetRootIndex(GameObject go, int index)
    {
        if (go.RootSlot < 0) return;
        Compact();
        _roots.RemoveAt(go.RootSlot);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        for (var i = 0; i < _roots.Count; i++) _roots[i]!.RootSlot = i;
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var i = 0; i < _roots.Count; i++)
        {
            if (_roots[i] is not { } go) continue;
            go.RootSlot = w;
            _roots[w++] = go;
        }
        _roots.RemoveRange(w, _roots.Count - w);
        _holes = 0;
    }

    internal void KeepAcrossLoads(GameObject go)
    {
        go.Transform.Root.GameObject.SurvivesSceneLoad = true;
    }

    /// <summary>Every object in the scene, depth-first in sibling order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        Compact();
        var stack = new Stack<Transform>();
        for (var i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]!.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (var i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }
}
