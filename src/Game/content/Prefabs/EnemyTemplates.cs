using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// Makes the enemy templates from their rows: their statistics, their rigged art and the class their movement kind
/// adds (see <see cref="EnemyMoves"/>): a trigger circle the size of the body, the skeleton playing idle, for the
/// tougher ones a hit-point bar, and for the shooters a gun that attacks as its kind does (see <see cref="EnemyAttacks"/>).
/// </summary>
public static class EnemyTemplates
{
    public const int BodyOrder = 20;
    public const int BarOrder = 60;
    private const float BarWidth = 0.8f;
    /// <summary>Larger enemies get a wider bar with a larger number: this much bar per unit of body radius.</summary>
    private const float BarPerRadius = 1.4f;
    private const float BarTextSize = 0.22f;
    /// <summary>The smallest hit-point number, in world units a line: about 19 px on a 540 px wide window.</summary>
    private const float MinBarTextSize = 0.45f;
    /// <summary>Room between the bar's top edge and its number.</summary>
    private const float BarTextGap = 0.03f;
    private const float BarHeight = 0.14f;
    private static readonly Color BarTextOutline = new(0.1f, 0.1f, 0.14f, 1f);
    /// <summary>Seconds from an enemy's spawn to its first volley.</summary>
    private const float FirstVolley = 1.5f;
    /// <summary>The warning glow (a soft dot a third of a unit wide): its scale per unit of body radius, and its tint.</summary>
    private const float WarningSize = 8f;
    private static readonly Color WarningColor = new(1f, 0.25f, 0.2f, 0.7f);

    /// <summary>
    /// One enemy as a template of its own, or below <paramref name="parent"/> (a template's child is a template
    /// too); the art and rigs must be registered in <paramref name="resources"/>.
    /// </summary>
    public static GameObject Build(EnemyStats stats, ResourceStore resources, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(resources);
        var root = parent == null ? GameObject.CreateTemplate(stats.Id) : new GameObject(stats.Id, parent);
        root.Layer = GameLayers.Enemy;
        var enemy = stats.Move.AddTo(root);
        enemy.InGameType = InGameType.ENEMY;
        enemy.CharacterInfo = new CharacterInfo
        {
            Hp = stats.Info.Hp,
            IncreaseHp = stats.Info.IncreaseHp,
            Speed = stats.Info.Speed,
            Acceleration = stats.Info.Acceleration,
            GoldDrop = stats.Info.GoldDrop,
        };
        enemy.EnemyType = stats.Type;
        enemy.Title = stats.Id.ToUpperInvariant();
        enemy.EnemyColor = stats.Blood;
        enemy.DropItemType = stats.Drop;
        enemy.NormalAnim = RigAnimations.Idle;
        enemy.ShootAnim = stats.Art.OneShot ?? "";

        var body = root.AddComponent<CircleCollider2D>();
        body.IsTrigger = true;
        body.Radius = stats.Radius;

        var skin = new GameObject("Skin", root.Transform);
        skin.Transform.LocalScale = new Vector3(stats.Scale, stats.Scale, 1);
        var skeleton = skin.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = resources.Load<SkeletonData>(stats.Art.RigPath)
            ?? throw new InvalidOperationException($"no rig registered for {stats.SpritePath}");
        skeleton.AnimationName = RigAnimations.Idle;
        skeleton.Loop = true;
        skeleton.SortingOrder = BodyOrder;
        // The body turns to steer; the picture stays upright unless the enemy's look is its swing.
        if (stats.Swing == null) skin.AddComponent<LockRotate>();

        if (stats.Homing is { } turn) root.AddComponent<RotateFollowTarget>()._rotateSpeed = turn;
        if (stats.Swing is { } swing)
        {
            var sway = root.AddComponent<YoyoRotateObject>();
            sway.BeginAngle = swing.From;
            sway.EndAngle = swing.To;
            sway.TimeRotate = swing.Seconds;
        }
        if (stats.HpBar) enemy.EnemyHpBar = AddHpBar(root, stats, resources);
        if (stats.Gun is { } gun) enemy.Weapons.Add(AddGun(root, enemy, stats, gun, resources));
        // the foe it brings along is a template of its own, made with it
        if (stats.Called is { } called) root.AddComponent<EnemyBrood>().Template = Build(called, resources);
        stats.Move.Dress?.Invoke(enemy, stats, resources);
        if (stats.Boss is { } plan) BossTemplates.AddBrain(root, stats, plan, resources);
        return root;
    }

    /// <summary>
    /// The gun: muzzles on the rim of the body, fanned about its heading, each dressed and fired as the gun's attack
    /// does. Whatever the attack, a red glow under the body warns of each volley.
    /// </summary>
    public static Weapon AddGun(GameObject root, Enemy enemy, EnemyStats stats, EnemyGun gun, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(enemy);
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(gun);
        var holder = new GameObject("Gun", root.Transform);
        var weapon = holder.AddComponent<Weapon>();
        weapon.WeaponInfo = gun.Info;
        weapon.InGameTarget = InGameType.PLAYER;
        weapon.Character = enemy;
        var attack = EnemyAttacks.All[gun.Attack];
        var shooting = attack.AddTo(holder);
        shooting.DelayShooting = FirstVolley;
        shooting.Guns = gun.Muzzles.Select((angle, i) =>
        {
            var muzzle = new GameObject($"Muzzle {i}", holder.Transform).Transform;
            muzzle.LocalEulerAngles = new Vector3(0, 0, angle);
            muzzle.LocalPosition = Vector3.Transform(new Vector3(0, stats.Radius, 0), muzzle.LocalRotation);
            attack.Muzzle?.Invoke(muzzle, gun, resources);
            return muzzle;
        }).ToArray();
        shooting.EffectBeforeShoot = AddWarning(holder, stats, resources);
        attack.Finish?.Invoke(shooting, gun, resources);
        weapon.CharacterShooting = [shooting];
        return weapon;
    }

    /// <summary>The glow shown through the last half second before each volley.</summary>
    private static GameObject AddWarning(GameObject holder, EnemyStats stats, ResourceStore resources)
    {
        var glow = new GameObject("Warning", holder.Transform);
        var size = stats.Radius * WarningSize;
        glow.Transform.LocalScale = new Vector3(size, size, 1f);
        var picture = glow.AddComponent<SpriteRenderer>();
        picture.Sprite = resources.Load<Sprite>(SpritePaths.Effects.TrailDot);
        picture.Color = WarningColor;
        picture.SortingOrder = BodyOrder - 1;
        glow.SetActive(false);
        return glow;
    }

    public static EnemyHPBar AddHpBar(GameObject root, EnemyStats stats, ResourceStore resources)
    {
        var bar = new GameObject("HpBar", root.Transform);
        bar.Transform.LocalPosition = stats.HpBarOffset;
        var hp = bar.AddComponent<EnemyHPBar>();

        hp.SPBackground = bar.AddComponent<SpriteRenderer>();
        var width = HpBarWidth(stats);
        Slice(hp.SPBackground, resources.Load<Sprite>(SpritePaths.Effects.HpBarBack), width, BarOrder);

        var fill = new GameObject("Fill", bar.Transform);
        hp.SPProgress = fill.AddComponent<SpriteRenderer>();
        Slice(hp.SPProgress, resources.Load<Sprite>(SpritePaths.Effects.HpBarFill), width, BarOrder + 1);

        var text = new GameObject("Text", bar.Transform);
        var size = HpNumberSize(stats);
        text.Transform.LocalPosition = new Vector3(0, BarHeight / 2 + BarTextGap + size / 2, 0);
        hp.TextHP = text.AddComponent<WorldText>();
        hp.TextHP.FontSize = size;
        hp.TextHP.SortingOrder = BarOrder + 2;
        hp.TextHP.Outline = BarTextOutline;
        return hp;
    }

    private static float HpBarWidth(EnemyStats stats) => MathF.Max(BarWidth, BarPerRadius * stats.Radius);

    private static float HpNumberSize(EnemyStats stats) => MathF.Max(MinBarTextSize, BarTextSize * HpBarWidth(stats) / BarWidth);

    /// <summary>How far above the enemy's centre the top of its hit-point number stands, for an enemy with a bar.</summary>
    public static float HpBarTop(EnemyStats stats) =>
        stats.HpBarOffset.Y + BarHeight / 2 + BarTextGap + HpNumberSize(stats);

    private static void Slice(SpriteRenderer renderer, Sprite? sprite, float width, int order)
    {
        renderer.Sprite = sprite;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(width, BarHeight);
        renderer.SortingOrder = order;
    }
}
