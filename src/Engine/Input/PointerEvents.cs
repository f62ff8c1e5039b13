namespace Zandrivel.Engine;

/// <summary>Finds the object that handles a pointer event and calls its handlers; shared by every router.</summary>
public static class PointerEvents
{
    /// <summary>The object itself or its nearest parent with a live handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class, IPointerHandler
    {
        if (start == null || !start.IsAlive) return null;
        for (var t = start.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every live handler of type <typeparamref name="T"/> on <paramref name="target"/>; false when it has none.</summary>
    public static bool Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IPointerHandler
    {
        if (target == null || !target.IsAlive || !target.ActiveInHierarchy) return false;
        var sent = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            sent = true;
            data.ResetUsed();
            try { call(handler, data); }
            catch (Exception e) when (e is not HookException) { target.Host.ReportException(components[i], e); }
        }
        return sent;
    }

    /// <summary>Sends the event to the object found by <see cref="FindHandler{T}"/> from <paramref name="start"/>; answers that object.</summary>
    public static GameObject? SendUpwards<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IPointerHandler
    {
        var target = FindHandler<T>(start);
        Send(target, data, call);
        return target;
    }

    internal static bool HasAnyHandler(GameObject start)
    {
        for (var t = start.Transform; t != null; t = t.Parent)
            if (HasHandler<IPointerHandler>(t.GameObject)) return true;
        return false;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy) return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    private static bool IsLive(Component c) => c is Behaviour b ? b.IsActiveAndEnabled : c.IsAlive;
}
