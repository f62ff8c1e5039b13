using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

/// <summary>
/// What shows an enemy's threat before it hurts, added once the enemy is built: the charger's dash line, the shield,
/// the summoner's circle, the healer's beam, the burrower's mound, the marks of a pattern's muzzles; and the ties of
/// the enemies that bring foes along to their brood. Marks on the ground lie over the obstacles and under the bodies.
/// </summary>
public static class EnemyMarks
{
    public const int GroundOrder = 10;
    /// <summary>How far a summoning circle reaches past the ring its foes rise on.</summary>
    private const float CircleMargin = 0.45f;
    private const float BeamWidth = 0.36f;
    private const float AimLength = 3.2f;
    private const float AimWidth = 0.22f;
    private const float ArrowSize = 0.6f;
    /// <summary>A pattern's arrow stands this far out from its muzzle.</summary>
    private const float ArrowOut = 0.55f;

    public static void Split(SplitEnemy enemy, EnemyStats stats, ResourceStore resources) => enemy.Brood = enemy.GetComponent<EnemyBrood>();

    public static void Swarm(SwarmEnemy enemy, EnemyStats stats, ResourceStore resources) => enemy.Brood = enemy.GetComponent<EnemyBrood>();

    /// <summary>A band as wide as the body, ahead of it along its heading, hidden until it aims.</summary>
    public static void DashLine(ChargeEnemy enemy, EnemyStats stats, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(stats);
        enemy.DashLine = Stretched(enemy.Transform, "DashLine", SpritePaths.Threats.DashLine, new Vector2(2f * stats.Radius, enemy.DashLength), GroundOrder, resources);
        enemy.DashLine.GameObject.SetActive(false);
    }

    /// <summary>The shield on the rim of the body, ahead along its heading; it turns with the body.</summary>
    public static void Shield(ShieldEnemy enemy, EnemyStats stats, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(stats);
        var shield = new GameObject("Shield", enemy.Transform);
        shield.Transform.LocalPosition = new Vector3(0f, stats.Radius * 0.95f, 0f);
        Stretched(shield.Transform, "Art", SpritePaths.Threats.Shield, new Vector2(2.3f * stats.Radius, 1.1f * stats.Radius), EnemyTemplates.BodyOrder + 1, resources);
        enemy.Shield = shield.Transform;
    }

    /// <summary>The circle round the body, as wide as the ring its foes rise on and a little more, hidden until it calls.</summary>
    public static void SummonCircle(SummonEnemy enemy, EnemyStats stats, ResourceStore resources)
    {
        enemy.Brood = enemy.GetComponent<EnemyBrood>();
        var across = 2f * (enemy.CircleRadius + CircleMargin);
        var circle = Stretched(enemy.Transform, "Circle", SpritePaths.Threats.SummonCircle, new Vector2(across, across), GroundOrder, resources);
        circle.GameObject.AddComponent<RotateObject>().Speed = 40f;
        enemy.Circle = circle.Transform;
        circle.GameObject.SetActive(false);
    }

    /// <summary>The beam, over the bodies, placed between the healer and the foe it mends while it shows.</summary>
    public static void HealBeam(HealEnemy enemy, EnemyStats stats, ResourceStore resources)
    {
        enemy.Beam = Stretched(enemy.Transform, "Beam", SpritePaths.Threats.Beam, new Vector2(BeamWidth, 1f), EnemyTemplates.BodyOrder + 1, resources);
        enemy.Beam.GameObject.SetActive(false);
    }

    /// <summary>The mound at the body's centre, hidden until it shows where the enemy comes up; the body and its bar sink.</summary>
    public static void Mound(BurrowEnemy enemy, EnemyStats stats, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(stats);
        var mound = Stretched(enemy.Transform, "Mound", SpritePaths.Threats.Mound, new Vector2(3.6f * stats.Radius, 2.4f * stats.Radius), GroundOrder + 2, resources);
        mound.GameObject.AddComponent<LockRotate>();
        enemy.Mound = mound.GameObject;
        mound.GameObject.SetActive(false);
        enemy.Above = enemy.Transform.Children.Where(c => c.Name is "Skin" or "HpBar").ToArray();
    }

    /// <summary>
    /// The mark a pattern's muzzle shows through the wind-up: an arrow just out from it, or for an aimed burst a line
    /// along the aim. Hidden until the wind-up.
    /// </summary>
    public static GameObject MuzzleMark(Transform muzzle, bool aimed, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(muzzle);
        var mark = aimed
            ? Stretched(muzzle, "Mark", SpritePaths.Threats.AimLine, new Vector2(AimWidth, AimLength), GroundOrder, resources)
            : Stretched(muzzle, "Mark", SpritePaths.Threats.Arrow, new Vector2(ArrowSize, ArrowSize), EnemyTemplates.BodyOrder + 2, resources);
        mark.Transform.LocalPosition = new Vector3(0f, aimed ? AimLength / 2f : ArrowOut, 0f);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>A picture stretched to <paramref name="size"/> at its parent's centre, in <paramref name="order"/>.</summary>
    internal static SpriteRenderer Stretched(Transform parent, string name, string sprite, Vector2 size, int order, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var holder = new GameObject(name, parent);
        var picture = holder.AddComponent<SpriteRenderer>();
        picture.Sprite = resources.Load<Sprite>(sprite);
        picture.DrawMode = SpriteDrawMode.Sliced;
        picture.Size = size;
        picture.SortingOrder = order;
        if (SpritePaths.Threats.SafeOf(sprite) is { } safe) ColourSafeSprite.Add(picture, safe, resources);
        return picture;
    }
}
