namespace Zandrivel.Game.Core;

/// <summary>First-time flags: the first second chance and the first tripled gold are free.</summary>
public class TutorialInfo
{
    public bool FirstSecondChance = true;
    public bool FirstX3Coin = true;
    /// <summary>Kept for older saves; nothing reads it.</summary>
    public bool FirstUpgrade;
}
