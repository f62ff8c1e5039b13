using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Weapons;

/// <summary>
/// A pickup lying in the arena. The first touch of one of the hero's ring blades, while the hero lives, collects it
/// once: a blade joins the ring, a shield or an aura is drawn into the hero and granted. A hero card only sounds.
/// </summary>
public class ItemObject : BaseController
{
    /// <summary>Seconds of shield a shield pickup grants.</summary>
    public const float SHIELD_TIME = 6f;

    private const float DrawnScale = 3f;
    private const float ScaleTime = 0.4f;
    private const float DrawInTime = 0.15f;
    private const float FadeTime = 0.4f;

    public ItemType ItemType;
    public SpriteRenderer? SpriteRenderer;
    public SpriteRenderer? SpriteRendererShadow;
    public float Value;
    /// <summary>The touch area, a trigger; off while the pickup flies out and after it is collected.</summary>
    public Collider2D? Collider2D;
    /// <summary>The hero of the battle, found when the pickup is made.</summary>
    [Optional] public Player? Player;

    /// <summary>Once, when the pickup is made: finds the hero, joins the battle's pickups, and a blade pickup takes
    /// the picture of the hero's own blade.</summary>
    protected override void Awake()
    {
        Player = HomingTargets.Find(Host) as Player ?? Host.FindObjectOfType<Player>();
        PlayController?.AddItem(this);
        if (ItemType != ItemType.BLADE || BladeRing?.GetComponentInChildren<Blade>()?.SpriteBlade is not { } blade) return;
        if (SpriteRenderer != null) SpriteRenderer.Sprite = blade.Sprite;
        if (SpriteRendererShadow != null) SpriteRendererShadow.Sprite = blade.Sprite;
    }

    /// <summary>The hero's first weapon, its blade ring; none while it has no weapons.</summary>
    private Behaviour? BladeRing => Player is { Weapons.Count: > 0 } hero ? hero.Weapons[0] : null;

    /// <summary>Applies the pickup to the hero, after the bonus sound.</summary>
    public virtual void OnCollect()
    {
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_BONUS);
        if (Player == null) return;
        switch (ItemType)
        {
            case ItemType.AURA:
                DrawIntoHero(Player);
                if (GetComponent<DirectMoving>() is { } drift) drift.Enabled = false;
                if (GetComponent<AutoMoving>() is { } steering) steering.Enabled = false;
                Player.GetAura();
                break;
            case ItemType.SHIELD:
                DrawIntoHero(Player);
                Player.GetShield(SHIELD_TIME);
                break;
            case ItemType.BLADE:
                Player.AddBlade(this);
                break;
        }
    }

    /// <summary>Leaves the battle's pickups and removes the object.</summary>
    public void _OnDestroy()
    {
        PlayController?.RemoveItem(this);
        GameObject.Destroy(GameObject);
    }

    internal void SetTrigger(bool on)
    {
        if (Collider2D != null) Collider2D.Enabled = on;
    }

    private Action? _landed, _turned;

    /// <summary>Once its hop is over: it can be collected.</summary>
    internal Action Landed => _landed ??= () => SetTrigger(true);

    /// <summary>Once its turn is over: a drifting pickup sets off the way it landed facing.</summary>
    internal Action Turned => _turned ??= () => GetComponent<AutoMoving>()?.StartGame();

    /// <summary>Makes the callbacks of its drop and of its collection ahead, for a pickup made behind the loading cover.</summary>
    internal void PrepareDrop()
    {
        _ = Landed;
        _ = Turned;
        _drawnIn ??= DrawnIn;
        _gone ??= _OnDestroy;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Collider2D is not { Enabled: true } || other.GameObject.GetComponent<Blade>() == null) return;
        if (Player is not { IsDead: false }) return;
        OnCollect();
        SetTrigger(false);
    }

    /// <summary>A pickup used up in any way, or unloaded with the battle, is no longer lying in it.</summary>
    protected override void OnDestroy() => PlayController?.RemoveItem(this);

    private void DrawIntoHero(Player hero)
    {
        Transform.SetParent(hero.Transform, true);
        Transform.TweenScale(DrawnScale, ScaleTime).SetEase(Ease.Linear);
        Transform.TweenLocalMove(Vector3.Zero, DrawInTime).SetEase(Ease.Linear).OnComplete(_drawnIn ??= DrawnIn);
    }

    private Action? _drawnIn, _gone;

    // inside the hero: the picture fades, then the pickup goes
    private void DrawnIn()
    {
        if (SpriteRenderer != null) SpriteRenderer.TweenFade(0f, FadeTime).OnComplete(_gone ??= _OnDestroy);
        else _OnDestroy();
    }
}
