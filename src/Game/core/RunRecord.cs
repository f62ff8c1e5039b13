namespace Zandrivel.Game.Core;

/// <summary>How a battle ended.</summary>
public enum RunResult { Victory, Defeat, Abandoned }

/// <summary>One finished battle: its stage (from 0), hero, ending, seconds of battle time, kills and gold collected.</summary>
public sealed record RunRecord(int Stage, int Hero, RunResult Result, float Seconds, int Kills, int Gold, DateTime Ended);

/// <summary>A stage's best battles: the fastest victory (none before the first), the most kills and gold in one battle.</summary>
public sealed record StageBest(int Stage, int Battles, int Victories, float? FastestVictory, int MostKills, int MostGold);
