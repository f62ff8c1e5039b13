using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Battle;

/// <summary>The battle's arrows that point at enemies out of sight: a handful of arrow sprites above the fight.</summary>
public static class EdgeArrowsRig
{
    /// <summary>More enemies than this out of sight get no arrow of their own; the nearest ones do.</summary>
    public const int ArrowCount = 6;
    /// <summary>Above the enemies, their markers and the damage numbers.</summary>
    public const int ArrowOrder = 75;

    public static EdgeArrows Build(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var root = new GameObject(nameof(EdgeArrows));
        var arrows = root.AddComponent<EdgeArrows>();
        var sprite = resources.Load<Sprite>(SpritePaths.Effects.EdgeArrow);
        arrows.Arrows = Enumerable.Range(0, ArrowCount).Select(i =>
        {
            var arrow = new GameObject($"Arrow {i}", root.Transform).AddComponent<SpriteRenderer>();
            arrow.Sprite = sprite;
            arrow.SortingOrder = ArrowOrder;
            return arrow;
        }).ToArray();
        return arrows;
    }
}
