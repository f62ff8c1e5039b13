namespace Zandrivel.Engine;

/// <summary>The 2D physics world: colliders, bodies and their contacts, advanced one fixed step at a time.</summary>
public sealed class PhysicsWorld
{
    private readonly Host _host;

    internal PhysicsWorld(Host host) => _host = host;

    /// <summary>Moves bodies and reports contacts for one physics step.</summary>
    internal void Step(float dt) { }
}
