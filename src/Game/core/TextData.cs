namespace Zandrivel.Game.Core;

using Zandrivel.Game.Content.Data;

/// <summary>The player-visible texts that the hero and home screens share. {0} is filled by string formatting.</summary>
public static class TextData
{
    public const string STAGE = "Stage {0}";
    public const string LEVEL = "[Lv.{0}]";
    public const string NO_VIDEO_AVAI = "No video available!";
    /// <summary>When the network's hourly limit of videos is reached: the wait, as a countdown.</summary>
    public const string NEXT_VIDEO = "Next video in {0}";

    public static readonly string NAMEWEAPON = "{0}";
    public static readonly string COMING_SOON = "Coming soon!";
    public static readonly string UNLOCK_SUCCESS = "Unlock success {0}";
    public static readonly string STAGE_REQUIRE = "Pass level <color=#FF7C4F>{0}</color> to unlock!";
    public static readonly string COMMON = "COMMON";
    public static readonly string RARE = "RARE";
    public static readonly string EPIC = "EPIC";
    public static readonly string DAMAGE = "Damage";
    public static readonly string DURATION = "Duration";
    public static readonly string COOL_DOWN = "Cool down";
    public static readonly string SLOW_RATE = "Slow rate";
    public static readonly string CHANCE = "Chance";
    public static readonly string NUM_ARROW = "Num arrow";
    public static readonly string NOT_ENOUGH_CARD = "You must enter battle with this hero <color=#FF7C4F>{0}</color> times";
    public static readonly string NOT_ENOUGH_GOLD = "Not enough gold";
    public static readonly string NOT_ENOUGH_GEM = "Not enough gem";
    public static readonly string COMBACK_TOMORROW = "Comeback tomorrow!";
    public static readonly string UPGRADE_SUCCESS = "Upgrade SKILL success!";
    public static readonly string SAVE_REPAIRED = "Part of your save could not be used and was repaired";
    public static readonly string SAVE_UNREADABLE = "Your save could not be read; a copy was kept";

    /// <summary>Hero names by hero index, from the hero table; a new array on every call.</summary>
    public static string[] CHAR_NAME => HeroTable.Current.Select(h => h.Name).ToArray();

    /// <summary>Hero skill texts by hero index, from the hero table; a new array on every call.</summary>
    public static string[] CHAR_SKILL => HeroTable.Current.Select(h => h.SkillText).ToArray();
}
