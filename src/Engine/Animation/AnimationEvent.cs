namespace Zandrivel.Engine;

/// <summary>A named moment of an animation, announced to listeners as the animation plays past it.</summary>
public sealed record AnimationEvent(string Name, float Time);
