using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Core;

/// <summary>The Boomer's bomb: when it ends, by contact or by age, it hurts and stuns every enemy near it.</summary>
public class Boom : Bullet
{
    public const float RADIUS = 2f;
    public const float STUN = 1.5f;

    public override void Destruction()
    {
        if (!IsDestroy)
        {
            if (GameController.ScreenManager?.PlayController is { IsAlive: true } battle && WeaponParrent.IsLive())
            {
                var damage = WeaponParrent.GetDamage();
                foreach (var enemy in battle.FindNearEnemy(Transform.Position.ToVector2(), RADIUS))
                {
                    enemy.OnHit(damage, GameObject);
                    if (!enemy.IsDead) enemy.OnStun(STUN);
                }
            }
            GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_BOMB);
        }
        base.Destruction();
    }
}
