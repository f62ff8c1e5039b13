namespace Zandrivel.Game.Home;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>One statistic row of the hero detail dialog: what it is, its label and its shown value.</summary>
public readonly record struct SkillRow(SkillStat Stat, string Value)
{
    public string Label => Stat switch
    {
        SkillStat.Damage => TextData.DAMAGE,
        SkillStat.Duration => TextData.DURATION,
        SkillStat.CoolDown => TextData.COOL_DOWN,
        SkillStat.Chance => TextData.CHANCE,
        SkillStat.NumArrow => TextData.NUM_ARROW,
        _ => TextData.SLOW_RATE,
    };
}
