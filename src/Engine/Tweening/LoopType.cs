namespace Zandrivel.Engine;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start values.</summary>
    Restart,
    /// <summary>Plays back to the start, then forward again.</summary>
    Yoyo,
    /// <summary>Carries on from the end values, adding the same change again.</summary>
    Incremental,
}
