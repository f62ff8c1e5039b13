namespace Zandrivel.Game.Core;

/// <summary>The settings switches the player toggles.</summary>
public class SettingConfig
{
    public bool IsMusic = true;
    public bool IsSound = true;
    public bool IsVibrate = true;
}
