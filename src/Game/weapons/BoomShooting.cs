using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

/// <summary>Drops bombs where the shooter stands, with a charge bar that fills through each period.</summary>
public class BoomShooting : CharacterShooting
{
    /// <summary>Height of the bar when a bomb is due.</summary>
    public const float FULL_BAR = 0.9f;
    public const float GROW_TIME = 0.4f;
    public const float DROP_TIME = 0.3f;

    /// <summary>The charge bar, drawn tiled or sliced; its scale is also each bomb's starting scale.</summary>
    public SpriteRenderer? BoomSprite;

    public override void Setup(Weapon weaponParent)
    {
        base.Setup(weaponParent);
        if (BoomSprite.IsLive()) BoomSprite.Size = new Vector2(BoomSprite.Size.X, 0f);
    }

    /// <summary>Every frame: the common step, then the bar grows towards the next bomb.</summary>
    protected override void Update()
    {
        base.Update();
        if (!BoomSprite.IsLive() || !WeaponParent) return;
        var now = Time.Time;
        var period = GetFireRate();
        // just after a bomb the fill is slightly below zero; a size cannot be, so the bar is empty then
        if (period > 0f && NextFire < now + period)
            BoomSprite.Size = new Vector2(BoomSprite.Size.X, MathF.Max(0f, FULL_BAR - (NextFire - now) / period));
    }

    protected override void LaunchShot(Transform gun)
    {
        if (!BulletPrefab || !gun) return;
        var bomb = CreateBullet(BulletPrefab!, gun.Position, Vector3.Zero);
        if (bomb is null) return;
        if (BoomSprite.IsLive()) bomb.Transform.LocalScale = BoomSprite.Transform.LocalScale;
        bomb.Transform.TweenScale(1f, GROW_TIME).SetEase(Ease.OutBounce);
        bomb.Transform.TweenMove(Transform.Position, DROP_TIME);
    }
}
