namespace Zandrivel.Engine;

/// <summary>
/// A component that follows its object's placement, as a collider keeps its place in the physics grid. The transform
/// tells it of the first move after its placement was last read (a burst of moves in one frame is told once), of a
/// parent's move, and of a change of the object's layer; the listener decides what to do.
/// </summary>
internal interface ITransformListener
{
    /// <summary>The transform's next listener, older than this one; the transform keeps the chain.</summary>
    ITransformListener? NextListener { get; set; }

    void TransformChanged();
}
