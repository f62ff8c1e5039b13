namespace Zandrivel.Game.Core;

/// <summary>The root of the save: everything the game keeps between runs.</summary>
public class DataGame
{
    /// <summary>Kept for older saves; nothing reads it.</summary>
    public long TimeUnlimitedEnergy;
    public SettingConfig SettingConfig = new();
    public TutorialInfo TutorialInfo = new();
    public GameConfig GameConfig = new();
    public PlayerInfo PlayerInfo = new();

    /// <summary>Local time of the last daily reset, in ticks; 0 = never.</summary>
    public long DailyRewardLastTime { get; set; }
}
