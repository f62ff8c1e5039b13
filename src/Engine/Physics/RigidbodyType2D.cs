namespace Zandrivel.Engine;

/// <summary>How the physics world moves a body.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by its velocity and moves; stopped by solid colliders, sliding along them.</summary>
    Dynamic,
    /// <summary>Moved by its velocity and moves, through everything; still reports contacts.</summary>
    Kinematic,
    /// <summary>Never moved by the world.</summary>
    Static,
}
