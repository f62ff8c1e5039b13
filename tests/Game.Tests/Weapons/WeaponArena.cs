using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Weapons;

/// <summary>
/// The battle layer for the weapon tests: an arena 12.8 × 22.8 units about the origin, every weapon sound stored,
/// and helpers to make enemies, a hero, weapons and bullet templates.
/// </summary>
internal sealed class WeaponArena : BattleLayer
{
    private static readonly string[] WeaponSounds =
        [DATA_RESOURCES.AUDIO.EFFECT_FIRING, DATA_RESOURCES.AUDIO.EFFECT_BOMB, DATA_RESOURCES.AUDIO.EFFECT_BLADE];

    public WeaponArena() : base(sounds: WeaponSounds) => SetArena(new Rect(-6.4f, -11.4f, 12.8f, 22.8f));

    public int Sounds(string clip) => Played(clip);

    /// <summary>An enemy with a trigger body at <paramref name="position"/>, registered with the battle.</summary>
    public TestCharacter Enemy(Vector2 position, float hp = 100f, bool register = true)
    {
        var enemy = Combatant("Enemy", InGameType.ENEMY, position, hp);
        if (register) Battle.AddEnemy(enemy);
        return enemy;
    }

    public TestCharacter Hero(Vector2 position, float hp = 100f) => Combatant("Hero", InGameType.PLAYER, position, hp);

    /// <summary>The battle's hero with weapons made by <paramref name="arm"/> in slot order; it wakes once they are on.</summary>
    public static Player ArmedHero(Func<Player, IEnumerable<Weapon>> arm)
    {
        var go = new GameObject("Player");
        go.SetActive(false);
        // the hero's body carries its blades' colliders
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var player = go.AddComponent<Player>();
        player.InGameType = InGameType.PLAYER;
        player.Weapons.AddRange(arm(player));
        go.SetActive(true);
        return player;
    }

    private static TestCharacter Combatant(string name, InGameType side, Vector2 position, float hp)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var character = go.AddComponent<TestCharacter>();
        character.InGameType = side;
        character.MaxHearth = character.CurrentHearth = hp;
        return character;
    }

    /// <summary>A weapon of <typeparamref name="T"/> owned by <paramref name="owner"/>, aimed at <paramref name="target"/>.</summary>
    public static T Weapon<T>(Character? owner, WeaponInfo info, InGameType target = InGameType.ENEMY) where T : Weapon, new()
    {
        var weapon = new GameObject(typeof(T).Name, owner?.Transform).AddComponent<T>();
        weapon.WeaponInfo = info;
        weapon.Character = owner;
        weapon.InGameTarget = target;
        return weapon;
    }

    /// <summary>A bullet template of <typeparamref name="T"/> with a small trigger and a kinematic body.</summary>
    public static GameObject BulletTemplate<T>(Action<T>? setup = null) where T : Bullet, new()
    {
        var template = GameObject.CreateTemplate(typeof(T).Name);
        var collider = template.AddComponent<CircleCollider2D>();
        collider.Radius = 0.1f;
        collider.IsTrigger = true;
        template.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var bullet = template.AddComponent<T>();
        bullet.SpriteRenderer = template.AddComponent<SpriteRenderer>();
        setup?.Invoke(bullet);
        return template;
    }

    public static WeaponInfo Info(float damage = 10f, float speed = 6f, float accel = 0f, float min = 0f, float max = 100f,
        int amount = 1, float period = 1f) => new()
    {
        Damage = damage, BulletSpeed = speed, AccelBulletSpeed = accel, MinBulletSpeed = min, MaxBulletSpeed = max,
        BulletAmount = amount, AttackSpeed = period, MaxAttackSpeed = 0.1f,
    };

    /// <summary>Runs <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Seconds(seconds);
}

/// <summary>A combatant that remembers what reached it; an enemy that stays as built, its body on and full size.</summary>
internal sealed class TestCharacter : Enemy
{
    protected override void Awake() { }

    public readonly List<float> Hits = new();
    public readonly List<float> Stuns = new();
    public readonly List<(float Duration, float Dps, float Slow)> Poisons = new();
    public int Prepares;
    public int Starts;

    public override void OnHit(float damage, GameObject? cause)
    {
        if (!IsDead) Hits.Add(damage);
        base.OnHit(damage, cause);
    }

    public override void OnStun(float duration) => Stuns.Add(duration);

    public override void OnPoison(float duration, float dps, float slowrate) => Poisons.Add((duration, dps, slowrate));

    public override void OnPrepareShoot() => Prepares++;

    public override void OnStartShoot() => Starts++;
}
