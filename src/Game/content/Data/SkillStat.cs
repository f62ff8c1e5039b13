namespace Zandrivel.Game.Content.Data;

/// <summary>What a statistic row of the hero detail dialog shows; each has its icon and its label.</summary>
public enum SkillStat { Damage, Duration, CoolDown, Chance, NumArrow, SlowRate }
