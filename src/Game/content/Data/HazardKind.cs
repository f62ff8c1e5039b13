namespace Zandrivel.Game.Content.Data;

/// <summary>What a patch of dangerous ground does: a bog slows whoever wades in, spike plates rise and hurt the hero.</summary>
public enum HazardKind { Bog, Spikes }
