using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

/// <summary>
/// Turns a built enemy into an elite as <see cref="EliteRule"/> says: more hit points and gold, a larger body, a
/// golden ring under it, a hit-point bar, and the rule's gun besides its own.
/// </summary>
public static class EliteTemplates
{
    /// <summary>How far the golden ring reaches, in body radii.</summary>
    private const float MarkReach = 1.45f;

    public static void Apply(GameObject root, EnemyStats stats, EliteRule rule, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(rule);
        var enemy = root.GetComponent<Enemy>() ?? throw new ArgumentException("not an enemy", nameof(root));
        enemy.Elite = true;
        var info = enemy.CharacterInfo;
        info.Hp *= rule.HpFactor;
        info.IncreaseHp *= rule.HpFactor;
        info.GoldDrop = (int)MathF.Round(info.GoldDrop * rule.GoldFactor);

        var grown = stats with { Radius = stats.Radius * rule.Scale, Scale = stats.Scale * rule.Scale };
        if (root.GetComponent<CircleCollider2D>() is { } body) body.Radius = grown.Radius;
        if (root.Transform.Children.FirstOrDefault(c => c.Name == "Skin") is { } skin)
            skin.LocalScale = new Vector3(grown.Scale, grown.Scale, 1f);
        var across = 2f * MarkReach * grown.Radius;
        var mark = EnemyMarks.Stretched(root.Transform, "EliteMark", SpritePaths.Threats.Elite, new Vector2(across, across), EnemyTemplates.BodyOrder - 1, resources);
        mark.GameObject.AddComponent<LockRotate>();
        if (enemy.EnemyHpBar == null) enemy.EnemyHpBar = EnemyTemplates.AddHpBar(root, grown, resources);
        else enemy.EnemyHpBar.Transform.LocalPosition = grown.HpBarOffset;
        enemy.Weapons.Add(EnemyTemplates.AddGun(root, enemy, grown, rule.Gun, resources));
    }
}
