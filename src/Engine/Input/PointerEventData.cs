using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>What a pointer handler learns about the press it is part of. One instance per router, reused.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen pixels (origin bottom left).</summary>
    public Vector2 Position { get; set; }
    /// <summary>How far the pointer moved since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; set; }
    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; set; }
    /// <summary>The pointer in world units through the main camera, for world targets.</summary>
    public Vector2 WorldPosition { get; set; }
    /// <summary>True from the begin-drag event until the press ends.</summary>
    public bool Dragging { get; set; }
    /// <summary>The object that took the press (its down or click handler), if any.</summary>
    public GameObject? PointerPress { get; set; }
    /// <summary>The object receiving the drag events of this press, if any.</summary>
    public GameObject? PointerDrag { get; set; }
    /// <summary>The object the pointer is over, if any.</summary>
    public GameObject? PointerEnter { get; set; }
    /// <summary>Set by a handler that has dealt with the event; cleared before each event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;
    internal void ResetUsed() => Used = false;
}
