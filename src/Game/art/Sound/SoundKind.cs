namespace Zandrivel.Game.Art.Sound;

/// <summary>One-shot effects play once over anything; loops are music that repeats seamlessly.</summary>
public enum SoundKind { Effect, Loop }
