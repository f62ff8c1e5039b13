namespace Zandrivel.Engine;

/// <summary>
/// The time an object and its children run on: their tweens, the waits of their routines, their animations and
/// counters. Said once on the object at the top of a subtree (a dialog canvas, a pause button), never per call.
/// </summary>
public enum ObjectClock
{
    /// <summary>The parent's clock; game time at the root.</summary>
    Inherit,
    /// <summary>Scaled time: stops at time scale 0 and while the application is paused.</summary>
    GameTime,
    /// <summary>Unscaled time: runs on over a frozen game.</summary>
    RealTime,
}
