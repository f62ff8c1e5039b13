using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

/// <summary>
/// What a boss's row adds to its template: the brain that plays its patterns, the three ground marks it lays (a
/// disc, a ring and a strip, on the floor under everything that moves) and the glow of its second phase.
/// </summary>
public static class BossTemplates
{
    /// <summary>Marks lie over the floor and the gate, under pickups and bodies.</summary>
    public const int MarkOrder = MapTemplates.GateOrder + 1;
    /// <summary>The glow of the second phase, as wide as this many body radii.</summary>
    private const float RageWidth = 3.2f;
    private static readonly Color RageColor = new(1f, 0.15f, 0.3f, 0.6f);

    public static BossBrain AddBrain(GameObject root, EnemyStats stats, BossPlan plan, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(resources);
        var brain = root.AddComponent<BossBrain>();
        brain.First = plan.First.ToArray();
        brain.Second = plan.Second.ToArray();
        brain.Rest = plan.Rest;
        brain.Damage = plan.Damage;
        brain.IncreaseDamage = plan.IncreaseDamage;
        brain.DiscMark = Mark("Disc mark", resources.Load<Sprite>(SpritePaths.Effects.MarkDisc), sliced: false);
        brain.RingMark = Mark("Ring mark", resources.Load<Sprite>(SpritePaths.Effects.MarkRing), sliced: false);
        brain.StripMark = Mark("Strip mark", resources.Load<Sprite>(SpritePaths.Effects.MarkStrip), sliced: true);
        var rage = new GameObject("Rage", root.Transform);
        var glow = rage.AddComponent<SpriteRenderer>();
        glow.Sprite = resources.Load<Sprite>(SpritePaths.Effects.TrailDot);
        glow.Color = RageColor;
        glow.SortingOrder = EnemyTemplates.BodyOrder - 2;
        // the soft dot is a third of a unit across
        brain.RageSize = RageWidth * stats.Radius / 0.32f;
        rage.Transform.LocalScale = new Vector3(brain.RageSize, brain.RageSize, 1f);
        brain.Rage = rage;
        return brain;
    }

    /// <summary>A mark's template: its outline and the fill that grows inside it.</summary>
    private static GameObject Mark(string name, Sprite? sprite, bool sliced)
    {
        var root = GameObject.CreateTemplate(name);
        var mark = root.AddComponent<DangerMark>();
        mark.Outline = Part(root, "Outline", sprite, sliced, MarkOrder);
        mark.Fill = Part(root, "Fill", sprite, sliced, MarkOrder + 1);
        return root;
    }

    private static SpriteRenderer Part(GameObject root, string name, Sprite? sprite, bool sliced, int order)
    {
        var part = new GameObject(name, root.Transform).AddComponent<SpriteRenderer>();
        part.Sprite = sprite;
        part.SortingOrder = order;
        if (sliced) part.DrawMode = SpriteDrawMode.Sliced;
        return part;
    }
}
