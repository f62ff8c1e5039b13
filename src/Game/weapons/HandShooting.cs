using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>Instead of firing, swings one hand per volley, in turn, 6 units towards where the hero stood.</summary>
public class HandShooting : CharacterShooting
{
    public const float LUNGE = 6f;
    public const float TURN_TIME = 0.3f;
    public const float LUNGE_TIME = 1.5f;
    public const float RETURN_TIME = 1f;

    private int _indexShoot;
    private Vector3[] _gunsPos = [];

    /// <summary>The hand the next volley swings.</summary>
    public int IndexShoot => _indexShoot;

    /// <summary>Once, the first time the object is active: notes where each hand rests.</summary>
    protected override void Awake()
    {
        _gunsPos = new Vector3[Guns.Length];
        for (var i = 0; i < Guns.Length; i++) _gunsPos[i] = Guns[i] ? Guns[i].LocalPosition : Vector3.Zero;
    }

    public override void OnStartShoot()
    {
        base.OnStartShoot();
        if (Guns.Length == 0) return;
        var index = _indexShoot;
        _indexShoot = (_indexShoot + 1) % Guns.Length;
        var hand = Guns[index];
        if (!hand || HomingTargets.Find(Host) is not { } hero) return;
        var c = hand.Position.ToVector2();
        var target = c + (hero.Transform.Position.ToVector2() - c).Normalized() * LUNGE;
        var a = Utilss.AngleBetweenVectors((target - c).Normalized(), Vector2.UnitY);
        hand.TweenLocalRotate(new Vector3(0f, 0f, a), TURN_TIME);
        hand.TweenMove(new Vector3(target.X, target.Y, 0f), LUNGE_TIME).OnComplete(() =>
        {
            if (!hand || index >= _gunsPos.Length) return;
            hand.TweenLocalMove(_gunsPos[index], RETURN_TIME);
            hand.TweenLocalRotate(new Vector3(0f, 0f, 180f), TURN_TIME);
        });
    }

    /// <summary>Hands fire nothing.</summary>
    public override void MakeAShot(Transform gun, int indexGun) { }
}
