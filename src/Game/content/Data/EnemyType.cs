namespace Zandrivel.Game.Content.Data;

/// <summary>What kind of enemy: bosses take hits differently, gold carriers never hurt the hero.</summary>
public enum EnemyType
{
    GROUND = 0,
    FLY = 1,
    BOSS = 2,
    GOLD = 3,
}
