namespace Zandrivel.Engine;

/// <summary>Base of box and circle colliders. Filled in by the physics world.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports overlaps and never blocks.</summary>
    public bool IsTrigger;
}
