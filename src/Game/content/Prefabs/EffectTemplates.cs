using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// The battle's effect maker with its templates: the pooled blood drop, the sword flash, the damage number, the
/// flying coin, the victory blast, the stun and poison markers, and the four pickups.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// The orders interlock with those of other templates. Pickups (10) and their shadows (9) lie
    /// under the enemy bodies at 20; blood (25) covers the bodies but stays under the heroes' shots
    /// at 26; damage numbers (70) clear the hit-point bars, which take 60 to 62; the blast (80)
    /// covers those too. Check these neighbours before moving a value.
    /// </summary>
    public const int PickupOrder = 10;
    public const int BloodOrder = 25;
    public const int FlashOrder = 40;
    public const int MarkerOrder = 50;
    public const int TextOrder = 70;
    public const int BlastOrder = 80;

    private const float FlashLife = 0.2f;
    private const float BlastLife = 0.6f;
    private const float PickupRadius = 0.35f;
    private const float AuraDrift = 0.3f;
    private const float StunTurn = 180f;
    private const float PoisonPulse = 0.3f;
    private const float PoisonAlpha = 0.4f;
    /// <summary>A flying coin's size in canvas units, its rim included (the coin itself is about 47 across).</summary>
    public static readonly Vector2 CoinSize = new(60f, 60f);
    /// <summary>The coin's colour where its picture is missing.</summary>
    private static readonly Color CoinFallback = new(1f, 0.92f, 0.3f, 1f);
    private const float DamageSize = 0.5f;
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>The effect maker as a live object of the current scene, its templates filled in.</summary>
    public static IngameEffect Build(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        // This is an ordinary scene object, unlike the effects below, which come from
        // CreateTemplate and serve as patterns to copy.
        var effect = new GameObject(nameof(IngameEffect)).AddComponent<IngameEffect>();
        effect.ItemsPrefabs =
        [
            Pickup(ItemType.BLADE, SpritePaths.Pickups.Blade, resources),
            Pickup(ItemType.SHIELD, SpritePaths.Pickups.Shield, resources),
            Pickup(ItemType.AURA, SpritePaths.Pickups.Aura, resources),
            Pickup(ItemType.CHAR_CARD, SpritePaths.Pickups.HeroCard, resources),
        ];
        effect.BloodPefab = BloodDrop(resources);
        effect.SwordHitPrefab = Timed("SwordHit", SpritePaths.Effects.SwordFlash, FlashOrder, FlashLife, resources);
        effect.GoldPrefab = Coin();
        effect.BlastPrefab = Blast(resources);
        // AddComponent returns the component rather than the object, so the speed is set on it and
        // the template is then reached again through GameObject. The poison marker is made the
        // same way.
        var stun = Marker("Stun", SpritePaths.Effects.Stun, SpritePaths.Effects.StunSafe, resources).AddComponent<RotateObject>();
        stun.Speed = StunTurn;
        effect.StunPrefab = stun.GameObject;
        effect.TextBlood = DamageNumber();
        var poison = Marker("Poison", SpritePaths.Effects.Poison, SpritePaths.Effects.PoisonSafe, resources).AddComponent<FadeObject>();
        poison.Speed = PoisonPulse;
        poison.FadeTo = PoisonAlpha;
        effect.PoisonPrefab = poison.GameObject;
        return effect;
    }

    /// <summary>
    /// Gets no AutoDestroy, unlike the flash and the blast: drops are pooled, so the object has to
    /// outlast a single use.
    /// </summary>
    private static GameObject BloodDrop(ResourceStore resources)
    {
        var drop = Sprite("BloodDrop", SpritePaths.Effects.BloodDrop, BloodOrder, resources);
        drop.AddComponent<BloodDrop>();
        return drop;
    }

    /// <summary>
    /// A sprite that removes itself after the given number of seconds, so whoever spawns it need
    /// not keep track of it.
    /// </summary>
    private static GameObject Timed(string name, string sprite, int order, float life, ResourceStore resources)
    {
        var template = Sprite(name, sprite, order, resources);
        template.AddComponent<AutoDestroy>().DestructionTime = life;
        return template;
    }

    private static GameObject Blast(ResourceStore resources)
    {
        var blast = Timed("VictoryBlast", SpritePaths.Effects.VictoryBlast, BlastOrder, BlastLife, resources);
        var swell = blast.AddComponent<YoyoScaleObject>();
        // Derived from the lifetime, 0.3 for a life of 0.6, so that changing BlastLife keeps the
        // swell in step with the moment the blast is removed.
        swell.TimeScale = BlastLife / 2f;
        swell.ScaleTo = 1.6f;
        return blast;
    }

    /// <summary>A status marker, with its colour-safe picture for players who ask for one.</summary>
    private static GameObject Marker(string name, string sprite, string safeSprite, ResourceStore resources)
    {
        var marker = Sprite(name, sprite, MarkerOrder, resources);
        // Sprite has just added the renderer, so the lookup can't come back null.
        ColourSafeSprite.Add(marker.GetComponent<SpriteRenderer>()!, safeSprite);
        return marker;
    }

    private static GameObject DamageNumber()
    {
        var template = GameObject.CreateTemplate("TextBlood");
        var text = template.AddComponent<WorldText>();
        // the battle recolours its numbers for its floor (DamageInk)
        text.Color = DamageInk.OnDark.Fill;
        text.Outline = DamageInk.OnDark.Outline;
        text.FontSize = DamageSize;
        text.SortingOrder = TextOrder;
        return template;
    }

    private static GameObject Coin()
    {
        var template = GameObject.CreateTemplate("Gold");
        var rt = template.AddComponent<RectTransform>();
        rt.SizeDelta = CoinSize;
        var image = UiBuilder.Image(rt, SpritePaths.Effects.Coin, CoinFallback);
        image.RaycastTarget = false;
        template.AddComponent<CoinFlight>();
        return template;
    }

    /// <summary>
    /// A pickup is a trigger circle with a picture on the root and the same picture, tinted dark,
    /// on a child one order lower as its shadow. The ItemObject is given its kind, both renderers
    /// and the trigger, so a replaced part must be handed to it again.
    /// </summary>
    private static GameObject Pickup(ItemType kind, string sprite, ResourceStore resources)
    {
        var template = GameObject.CreateTemplate($"Item{kind}");
        template.Layer = GameLayers.Pickup;
        var shadow = new GameObject("Shadow", template.Transform).AddComponent<SpriteRenderer>();
        shadow.Sprite = resources.Load<Sprite>(sprite);
        shadow.Color = ShadowColor;
        shadow.SortingOrder = PickupOrder - 1;
        shadow.Transform.LocalPosition = new Vector3(0.06f, -0.06f, 0f);
        var picture = template.AddComponent<SpriteRenderer>();
        picture.Sprite = resources.Load<Sprite>(sprite);
        picture.SortingOrder = PickupOrder;
        var touch = template.AddComponent<CircleCollider2D>();
        touch.IsTrigger = true;
        touch.Radius = PickupRadius;
        var item = template.AddComponent<ItemObject>();
        item.ItemType = kind;
        item.SpriteRenderer = picture;
        item.SpriteRendererShadow = shadow;
        item.Collider2D = touch;
        // Only the aura moves; the other kinds get no body and stay where they are dropped.
        if (kind == ItemType.AURA) Drift(template);
        return template;
    }

    /// <summary>
    /// The aura drifts along its heading and bounces off blocks and the arena's walls: a solid circle on a kinematic
    /// body meets them (and, on its layer, nothing else that is solid), and its steering reflects the heading.
    /// </summary>
    private static void Drift(GameObject pickup)
    {
        pickup.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var solid = pickup.AddComponent<CircleCollider2D>();
        solid.Radius = PickupRadius;
        // The aura now carries two circles of equal radius: the trigger held by ItemObject, and
        // this solid one for the steering. Swapping them would leave the steering with a collider
        // that passes through walls.
        pickup.AddComponent<AutoMoving>().Collider2D = solid;
        pickup.AddComponent<DirectMoving>().speed = AuraDrift;
    }

    private static GameObject Sprite(string name, string path, int order, ResourceStore resources)
    {
        var template = GameObject.CreateTemplate(name);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = resources.Load<Sprite>(path);
        renderer.SortingOrder = order;
        return template;
    }
}
