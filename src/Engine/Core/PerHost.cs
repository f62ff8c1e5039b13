using System.Runtime.CompilerServices;

namespace Zandrivel.Engine;

/// <summary>
/// One value for each host, kept beside it and gone when it goes, so state a folder keeps for the running game never
/// leaks from one host (a run, a test) into the next. A new host starts without one.
/// </summary>
public sealed class PerHost<T> where T : class
{
    private readonly ConditionalWeakTable<Host, T> _values = new();
    // made once: a callback made at each call would cost an allocation each time the value is read
    private readonly ConditionalWeakTable<Host, T>.CreateValueCallback _make;

    /// <param name="make">Makes the value a host is given the first time it asks for <see cref="Current"/>; none for a
    /// value that is only ever <see cref="Set"/>.</param>
    public PerHost(Func<T>? make = null) =>
        _make = make != null ? _ => make() : _ => throw new InvalidOperationException($"no {typeof(T).Name} was set for this host");

    /// <summary>The running host's value, made now if it has none yet.</summary>
    public T Current => _values.GetValue(Host.Current, _make);

    /// <summary>The running host's value; null where no host runs or it was given none.</summary>
    public T? Find() => Host.HasCurrent && _values.TryGetValue(Host.Current, out var value) ? value : null;

    /// <summary>Gives the running host <paramref name="value"/>, in place of the one it had.</summary>
    public void Set(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values.AddOrUpdate(Host.Current, value);
    }
}
