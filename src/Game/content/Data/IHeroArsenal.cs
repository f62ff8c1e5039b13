namespace Zandrivel.Game.Content.Data;

/// <summary>What the hero screens read of the heroes' weapons, as the hero templates carry them.</summary>
public interface IHeroArsenal
{
    /// <summary>Weapon <paramref name="index"/> of hero <paramref name="heroId"/> (0 blade ring, 1 main, 2 skill); none when it has no such weapon.</summary>
    WeaponStats? Weapon(int heroId, int index);

    /// <summary>A per-rank table of the hero's skill weapon; none when the hero's skill has no such table.</summary>
    IReadOnlyList<float>? Table(int heroId, SkillTable table);
}
