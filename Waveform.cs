namespace Zandrivel.Game.Art.Sound;

/// <summary>The basic wave shapes; noise has no pitch.</summary>
public enum Waveform { Sine, Square, Saw, Triangle, Noise }
