using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Battle;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// The battle layer with its effect maker as the battle scene builds it, the bonus sound, and helpers to place
/// enemies, a hero, moving touchers and the HUD's gold icon.
/// </summary>
internal sealed class EffectRig : BattleLayer
{
    public EffectRig() : base(sounds: [.. BattleSounds, DATA_RESOURCES.AUDIO.EFFECT_BONUS, DATA_RESOURCES.AUDIO.EFFECT_MONSTER_DEAD]) =>
        Effect = Battle.IngameEffect!;

    public IngameEffect Effect { get; }
    public int BonusSounds => Played(DATA_RESOURCES.AUDIO.EFFECT_BONUS);

    /// <summary>An enemy under a group object, as the waves hold them; with a box collider when a height is given.</summary>
    public Enemy Enemy(Vector2 position, Color? blood = null, float? bodyHeight = null)
    {
        var group = new GameObject("Wave");
        var body = new GameObject("Enemy", group.Transform);
        body.Transform.Position = new Vector3(position, 0f);
        if (bodyHeight is { } height) body.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, height);
        var enemy = body.AddComponent<Enemy>();
        enemy.InGameType = InGameType.ENEMY;
        if (blood is { } colour) enemy.EnemyColor = colour;
        // as after its pop-in: an enemy is hit only once it has joined the arena, full size with its body on
        enemy.Transform.LocalScale = Vector3.One;
        enemy.Collider2D?.Enabled = true;
        return enemy;
    }

    /// <summary>The hero with a blade ring in its first weapon slot, the ring's blade showing <paramref name="blade"/>.</summary>
    public Player Hero(Vector2 position, Sprite? blade = null)
    {
        var template = GameObject.CreateTemplate("Hero");
        var hero = template.AddComponent<Player>();
        hero.InGameType = InGameType.PLAYER;
        hero.CharacterInfo = new CharacterInfo { Hp = 100f };
        var ring = new GameObject("Ring", template.Transform).AddComponent<PlayerSecondaryWeapon>();
        var first = new GameObject("Blade", ring.Transform).AddComponent<Blade>();
        first.SpriteBlade = new GameObject("Sprite", first.Transform).AddComponent<SpriteRenderer>();
        first.SpriteBlade.Sprite = blade;
        hero.Weapons.Add(ring);
        var live = Host.Instantiate(template).GetComponent<Player>()!;
        live.Transform.Position = new Vector3(position, 0f);
        return live;
    }

    public static PlayerSecondaryWeapon Ring(Player hero) => (PlayerSecondaryWeapon)hero.Weapons[0];

    /// <summary>A kinematic trigger far from everything; with <paramref name="blade"/> a ring blade.</summary>
    public GameObject Toucher(bool blade)
    {
        var go = new GameObject(blade ? "Blade" : "Other");
        go.Transform.Position = new Vector3(50f, 50f, 0f);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        if (blade) go.AddComponent<Blade>();
        return go;
    }

    /// <summary>Moves <paramref name="toucher"/> onto <paramref name="item"/> for a few frames, then away again.</summary>
    public void Touch(GameObject toucher, ItemObject item)
    {
        toucher.Transform.Position = item.Transform.Position;
        Seconds(0.1f);
        toucher.Transform.Position = new Vector3(50f, 50f, 0f);
        Seconds(0.1f);
    }

    /// <summary>The HUD's gold icon: an image on a canvas at <paramref name="position"/>, scaled by <paramref name="scale"/>.</summary>
    public Image GoldIcon(Vector3 position, float scale)
    {
        var canvas = new GameObject("Hud").AddComponent<Canvas>();
        var icon = new GameObject("Coin", canvas.Transform);
        icon.AddComponent<RectTransform>().SizeDelta = new Vector2(40f, 40f);
        icon.Transform.Position = position;
        icon.Transform.LocalScale = new Vector3(scale);
        return icon.AddComponent<Image>();
    }
}
