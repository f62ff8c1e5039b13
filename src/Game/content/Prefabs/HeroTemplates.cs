using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// Builds the hero templates, in hero-index order, from their rigs and their rows in heroes.json: the
/// hero with its body, the holder of its look and trail, the hurt circle enemies touch, the aura, the shield and
/// the burst it vanishes in. The weapons are added by <c>arm</c>, in the order blade ring, main weapon, skill.
/// </summary>
public static class HeroTemplates
{
    /// <summary>The look is drawn at this share of the rig's size; the movement flips it between ±this on x.</summary>
    public const float LookScale = 0.8f;
    /// <summary>The whole hero (look, colliders, blade ring, aura and shield) is built at this size.</summary>
    public const float HeroScale = 1.35f;
    /// <summary>The look is drawn this much larger again, so the hero stands out from the enemies.</summary>
    public const float LookSize = 1.63f;
    /// <summary>Above the enemies (20), the pickups and the blades.</summary>
    public const int HeroOrder = 30;
    private const float TrailPieceScale = 0.35f;
    /// <summary>The hit-point bar under the hero's feet, in the hero's own units.</summary>
    private static readonly Vector3 HpBarOffset = new(0f, -0.95f, 0f);
    private static readonly Vector2 HpBarSize = new(0.9f, 0.13f);
    private const float DeadFrameTime = 0.08f;
    private const float DeadEffectLife = 0.6f;

    /// <summary>The templates of every hero of the table, in its order; <paramref name="resources"/> holds the baked sprites and the rigs.</summary>
    public static IReadOnlyList<GameObject> Build(ResourceStore resources, HeroTable heroes, Action<HeroDefinition, int, Player>? arm = null)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(heroes);
        return heroes.Select((h, i) => Build(resources, h, i, arm)).ToList();
    }

    /// <summary>The template of hero <paramref name="heroId"/>, whose row is <paramref name="hero"/>.</summary>
    public static GameObject Build(ResourceStore resources, HeroDefinition hero, int heroId, Action<HeroDefinition, int, Player>? arm = null)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(hero);
        var stats = hero.Stats;
        var root = GameObject.CreateTemplate($"Hero{hero.Art}");
        root.Layer = GameLayers.Player;
        root.Transform.LocalScale = new Vector3(HeroScale, HeroScale, 1f);
        var player = root.AddComponent<Player>();
        player.InGameType = InGameType.PLAYER;
        player.CharacterInfo = new CharacterInfo { Hp = stats.Hp, IncreaseHp = stats.IncreaseHp };

        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        player.Body = body;
        root.AddComponent<BoxCollider2D>().Size = stats.Body;

        var holder = new GameObject("Avatar", root.Transform);
        holder.Transform.LocalScale = new Vector3(LookScale, LookScale, 1f);
        holder.AddComponent<PlayerTrail>().Piece = TrailPiece(resources);
        var skeleton = new GameObject("Skeleton", holder.Transform);
        skeleton.Transform.LocalScale = new Vector3(LookSize, LookSize, 1f);
        var look = skeleton.AddComponent<SkeletonAnimation>();
        look.SkeletonData = resources.Load<SkeletonData>(RigPaths.Hero(hero.Art));
        look.AnimationName = RigAnimations.Idle;
        look.Loop = true;
        look.SortingOrder = HeroOrder;
        player.SkeletonAvatar = look;

        var hurt = new GameObject("Body", root.Transform) { Tag = Player.BodyTag, Layer = GameLayers.Player };
        var circle = hurt.AddComponent<CircleCollider2D>();
        circle.Radius = stats.HitRadius;
        circle.IsTrigger = true;

        player.AuraEffect = Overlay(root, "Aura", resources.Load<Sprite>(SpritePaths.Effects.Aura), HeroOrder - 1);
        player.Shield = Overlay(root, "Shield", resources.Load<Sprite>(SpritePaths.Effects.Shield), HeroOrder + 1);
        player.DeadEffect = DeadBurst(resources);
        HpBar(root, player, resources);
        arm?.Invoke(hero, heroId, player);
        return root;
    }

    private static void HpBar(GameObject root, Player player, ResourceStore resources)
    {
        var holder = new GameObject("HpBar", root.Transform);
        holder.Transform.LocalPosition = HpBarOffset;
        var back = holder.AddComponent<SpriteRenderer>();
        Slice(back, resources.Load<Sprite>(SpritePaths.Effects.HpBarBack), HpBarSize + new Vector2(0.06f, 0.06f), HeroOrder + 1);
        var fill = new GameObject("Fill", holder.Transform).AddComponent<SpriteRenderer>();
        Slice(fill, resources.Load<Sprite>(SpritePaths.Effects.HpBarHero), HpBarSize, HeroOrder + 2);
        var bar = holder.AddComponent<HeroHpBar>();
        bar.Player = player;
        bar.Fill = fill;
        bar.Width = HpBarSize.X;
    }

    private static void Slice(SpriteRenderer renderer, Sprite? sprite, Vector2 size, int order)
    {
        renderer.Sprite = sprite;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.SortingOrder = order;
    }

    private static GameObject Overlay(GameObject root, string name, Sprite? sprite, int order)
    {
        var overlay = new GameObject(name, root.Transform);
        var renderer = overlay.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        overlay.SetActive(false);
        return overlay;
    }

    private static GameObject TrailPiece(ResourceStore resources)
    {
        var piece = GameObject.CreateTemplate("TrailPiece");
        piece.Transform.LocalScale = new Vector3(TrailPieceScale);
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = resources.Load<Sprite>(SpritePaths.Effects.TrailDot);
        renderer.SortingOrder = HeroOrder - 2;
        return piece;
    }

    private static GameObject DeadBurst(ResourceStore resources)
    {
        var burst = GameObject.CreateTemplate("DeadEffect");
        var renderer = burst.AddComponent<SpriteRenderer>();
        var frames = Enumerable.Range(0, SpritePaths.Effects.ExplosionFrames).Select(f => resources.Load<Sprite>(SpritePaths.Explosion(f))).ToArray();
        renderer.Sprite = frames[0];
        renderer.SortingOrder = HeroOrder + 2;
        var sheet = burst.AddComponent<SpriteSheetEff>();
        sheet.SpriteRenderer = renderer;
        sheet.Sprites = frames;
        sheet.Speed = DeadFrameTime;
        burst.AddComponent<AutoDestroy>().DestructionTime = DeadEffectLife;
        return burst;
    }
}
