using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// The projectile templates the weapons fire: straight bullets for the heroes and the enemies, the Archer's homing
/// arrow, the Mage's magic bolt, the Boomer's bomb and the explosion a bomb leaves. Each has a small trigger and a
/// kinematic body so that it reports what it touches; sprites come from the baked art and may be missing in tests.
/// </summary>
public static class BulletTemplates
{
    public const float BULLET_RADIUS = 0.12f;
    /// <summary>The enemies' shots are drawn larger, and hit as large as their ringed core.</summary>
    public const float ENEMY_BULLET_RADIUS = 0.16f;
    public const float BOMB_RADIUS = 0.3f;
    /// <summary>Seconds per explosion picture.</summary>
    public const float EXPLOSION_FRAME = 0.08f;
    /// <summary>The hero's shots fly over the enemies; the enemies' over the hero, so what is coming is seen.</summary>
    public const int HeroShotOrder = 26;
    public const int EnemyShotOrder = HeroTemplates.HeroOrder + 5;

    public static GameObject HeroBullet() => Straight("Hero bullet", SpritePaths.Effects.BulletHero, GameLayers.PlayerBullet);

    /// <summary>Seconds an enemy shot flies: long enough to cross the arena from a turret at the top.</summary>
    public const float ENEMY_BULLET_LIFE = 5f;

    /// <summary>The enemies' shot, with its colour-safe picture for players who ask for one.</summary>
    public static GameObject EnemyBullet()
    {
        var template = Body<Bullet>("Enemy bullet", SpritePaths.Effects.BulletEnemy, ENEMY_BULLET_RADIUS, GameLayers.EnemyBullet);
        template.GetComponent<Bullet>()!.TimeAlive = ENEMY_BULLET_LIFE;
        ColourSafeSprite.Add(template.GetComponent<SpriteRenderer>()!, SpritePaths.Effects.BulletEnemySafe);
        return template;
    }

    /// <summary>
    /// A mortar's shell: it stands where it lands, its ring and filling disc on the ground there, the shell arcing
    /// over above the hero; no collider, as it hurts only when it lands. Ring and disc are a unit wide until sized.
    /// </summary>
    public static GameObject Shell()
    {
        var template = GameObject.CreateTemplate("Shell");
        template.Layer = GameLayers.EnemyBullet;
        var shell = template.AddComponent<Shell>();
        shell.TimeAlive = shell.Flight + 1f;
        shell.Ring = Disc(template, "Ring", SpritePaths.Threats.Ring, EnemyMarks.GroundOrder);
        shell.Fill = Disc(template, "Fill", SpritePaths.Threats.Disc, EnemyMarks.GroundOrder + 1);
        var ball = new GameObject("Ball", template.Transform);
        var picture = ball.AddComponent<SpriteRenderer>();
        picture.Sprite = Load(SpritePaths.Threats.Shell);
        picture.SortingOrder = EnemyShotOrder;
        shell.SpriteRenderer = picture;
        shell.Ball = ball.Transform;
        shell.BulletExplo = Explosion();
        return template;
    }

    /// <summary>A round picture below <paramref name="parent"/>, drawn a unit wide at scale 1.</summary>
    private static Transform Disc(GameObject parent, string name, string sprite, int order)
    {
        var disc = new GameObject(name, parent.Transform);
        var renderer = disc.AddComponent<SpriteRenderer>();
        renderer.Sprite = Load(sprite);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = Vector2.One;
        renderer.SortingOrder = order;
        if (SpritePaths.Threats.SafeOf(sprite) is { } safe) ColourSafeSprite.Add(renderer, safe);
        return disc.Transform;
    }

    public static GameObject MagicBullet() => Straight("Magic bullet", SpritePaths.Effects.BulletMagic, GameLayers.PlayerBullet);

    /// <summary>A shot that curves in on the weakest enemy inside the arena: the heroes' main weapons fire these.</summary>
    public static GameObject HomingHeroBullet() => Homing("Hero homing bullet", SpritePaths.Effects.BulletHero, randomTarget: false);

    /// <summary>The Mage's poison bolt, curving in on the weakest enemy inside the arena.</summary>
    public static GameObject HomingMagicBullet() => Homing("Magic homing bullet", SpritePaths.Effects.BulletMagic, randomTarget: false);

    /// <summary>The Archer's arrow: it curves in on a random enemy inside the arena, which is the Archer's skill.</summary>
    public static GameObject Arrow() => Homing("Arrow", SpritePaths.Effects.BulletArrow, randomTarget: true);

    private static GameObject Homing(string name, string sprite, bool randomTarget)
    {
        var template = Body<FollowTargetBullet>(name, sprite, BULLET_RADIUS, GameLayers.PlayerBullet);
        template.GetComponent<FollowTargetBullet>()!.IsRandomTarget = randomTarget;
        return template;
    }

    /// <summary>The Boomer's bomb, which goes off with <paramref name="explosion"/> when it ends.</summary>
    public static GameObject Bomb(GameObject explosion)
    {
        var template = Body<Boom>("Bomb", SpritePaths.Effects.Bomb, BOMB_RADIUS, GameLayers.PlayerBullet);
        template.GetComponent<Boom>()!.BulletExplo = explosion;
        return template;
    }

    /// <summary>A short flip through the explosion pictures that removes itself.</summary>
    public static GameObject Explosion()
    {
        var template = GameObject.CreateTemplate("Explosion");
        var renderer = template.AddComponent<SpriteRenderer>();
        var frames = new Sprite?[SpritePaths.Effects.ExplosionFrames];
        for (var i = 0; i < frames.Length; i++) frames[i] = Load(SpritePaths.Explosion(i));
        renderer.Sprite = frames[0];
        var sheet = template.AddComponent<SpriteSheetEff>();
        sheet.SpriteRenderer = renderer;
        sheet.Sprites = frames;
        sheet.Speed = EXPLOSION_FRAME;
        template.AddComponent<AutoDestroy>().DestructionTime = EXPLOSION_FRAME * frames.Length;
        return template;
    }

    private static GameObject Straight(string name, string sprite, int layer) => Body<Bullet>(name, sprite, BULLET_RADIUS, layer);

    /// <summary>A projectile on <paramref name="layer"/>, the layer of the side that fires it.</summary>
    private static GameObject Body<T>(string name, string sprite, float radius, int layer) where T : Bullet, new()
    {
        var template = GameObject.CreateTemplate(name);
        template.Layer = layer;
        var collider = template.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        template.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = Load(sprite);
        renderer.SortingOrder = layer == GameLayers.EnemyBullet ? EnemyShotOrder : HeroShotOrder;
        var bullet = template.AddComponent<T>();
        bullet.SpriteRenderer = renderer;
        return template;
    }

    private static Sprite? Load(string path) => Host.Current.Resources.Load<Sprite>(path);
}
