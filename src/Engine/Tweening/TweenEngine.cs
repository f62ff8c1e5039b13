namespace Zandrivel.Engine;

/// <summary>Runs every tween of the host, on game or real time.</summary>
public sealed class TweenEngine
{
    private readonly Host _host;

    internal TweenEngine(Host host) => _host = host;

    internal void Update(float scaledDelta, float unscaledDelta) { }
}
