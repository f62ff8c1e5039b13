using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Weapons;

/// <summary>
/// The ways an enemy's gun can attack, by the name a gun's "attack" gives in weapons.json: each adds its shooting
/// class to the gun's holder and may dress each muzzle. A new attack is its class and one line here.
/// </summary>
public static class EnemyAttacks
{
    public static IReadOnlyDictionary<string, EnemyAttack> All { get; } = new Dictionary<string, EnemyAttack>(StringComparer.Ordinal)
    {
        // straight enemy bullets from every muzzle
        ["bullets"] = new(holder =>
        {
            var shooting = holder.AddComponent<CharacterShooting>();
            shooting.BulletPrefab = BulletTemplates.EnemyBullet();
            return shooting;
        }),
        // a hand beside the body per muzzle, swung at the hero in turn
        ["hands"] = new(holder => holder.AddComponent<HandShooting>(), MakeHand),
        // every muzzle at once, the ring turning between volleys
        ["ring"] = Pattern(PatternShooting.Pattern.Ring),
        // the muzzles one after another, turning: arms that wind outwards
        ["spiral"] = Pattern(PatternShooting.Pattern.Spiral),
        // a burst at where the hero stood as the wind-up began
        ["aimed"] = Pattern(PatternShooting.Pattern.Aimed),
        // shells lobbed at the hero, their landing marked on the ground
        ["shells"] = new(holder =>
        {
            var shooting = holder.AddComponent<ShellShooting>();
            shooting.BulletPrefab = BulletTemplates.Shell();
            shooting.IsRandomDelay = false;
            return shooting;
        }, Finish: (shooting, gun, _) =>
        {
            var shells = (ShellShooting)shooting;
            (shells.Blast, shells.Flight, shells.Spread, shells.DelayGun) = (gun.Blast, gun.Flight, gun.Spread, gun.Gap);
        }),
    };

    /// <summary>Enemy bullets fired in <paramref name="kind"/>, with a mark at each muzzle through the wind-up.</summary>
    private static EnemyAttack Pattern(PatternShooting.Pattern kind) => new(holder =>
    {
        var shooting = holder.AddComponent<PatternShooting>();
        shooting.BulletPrefab = BulletTemplates.EnemyBullet();
        shooting.Kind = kind;
        shooting.IsRandomDelay = false;
        shooting.WarningTime = PatternShooting.PATTERN_WARNING_TIME;
        return shooting;
    }, Finish: (shooting, gun, resources) =>
    {
        var pattern = (PatternShooting)shooting;
        (pattern.Turn, pattern.Gap) = (gun.Turn, gun.Gap);
        pattern.DelayGun = kind == PatternShooting.Pattern.Spiral ? gun.Gap : 0f;
        pattern.Marks = pattern.Guns.Select(muzzle => EnemyMarks.MuzzleMark(muzzle, kind == PatternShooting.Pattern.Aimed, resources)).ToArray();
    });

    /// <summary>A hand rests this many body radii from the centre, at this scale, touching within this radius.</summary>
    private const float HandReach = 1.6f;
    private const float HandScale = 0.45f;
    private const float HandRadius = 0.7f;

    /// <summary>A hand resting beside the body, pointing back; it hurts the hero it touches.</summary>
    private static void MakeHand(Transform muzzle, EnemyGun gun, ResourceStore resources)
    {
        muzzle.LocalPosition *= HandReach;
        muzzle.LocalEulerAngles = new Vector3(0, 0, 180f);
        muzzle.LocalScale = new Vector3(HandScale, HandScale, 1f);
        muzzle.GameObject.Layer = GameLayers.EnemyBullet;
        var picture = muzzle.GameObject.AddComponent<SpriteRenderer>();
        picture.Sprite = resources.Load<Sprite>(SpritePaths.Enemy(EnemyPainter.HandArt));
        picture.SortingOrder = EnemyTemplates.BodyOrder + 1;
        var touch = muzzle.GameObject.AddComponent<CircleCollider2D>();
        touch.IsTrigger = true;
        touch.Radius = HandRadius;
        var hurt = muzzle.GameObject.AddComponent<IDamageable>();
        hurt.InGameTarget = InGameType.PLAYER;
        hurt.SetDamage(gun.Info.Damage);
    }
}

/// <summary>
/// How one kind of gun attacks: the shooting class it adds to the gun's holder, what each muzzle gets, and what the
/// shooting takes from the gun's row once its muzzles are made.
/// </summary>
public sealed record EnemyAttack(
    Func<GameObject, CharacterShooting> AddTo,
    Action<Transform, EnemyGun, ResourceStore>? Muzzle = null,
    Action<CharacterShooting, EnemyGun, ResourceStore>? Finish = null);
