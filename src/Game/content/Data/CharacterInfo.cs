namespace Zandrivel.Game.Content.Data;

/// <summary>The base statistics of one character, set on its object in the scene.</summary>
public class CharacterInfo
{
    /// <summary>Hit points at level 0.</summary>
    public float Hp;
    /// <summary>Hit points added per level.</summary>
    public float IncreaseHp;
    /// <summary>Starting movement speed, units per second.</summary>
    public float Speed;
    /// <summary>Change of speed, units per second squared.</summary>
    public float Acceleration;
    /// <summary>Gold yielded at level 0.</summary>
    public int GoldDrop = 9;

    /// <summary>Hit points at <paramref name="level"/>: the base plus the per-level gain, in float arithmetic.</summary>
    public float HpAtLevel(int level) => Hp + IncreaseHp * level;
}
