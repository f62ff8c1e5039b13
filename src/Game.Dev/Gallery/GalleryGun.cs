using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// Fires copies of <see cref="Bullet"/> from the pool along its object's x axis, from one end of <see cref="Range"/>
/// to the other, where each goes back to the pool; writes how many fly and how many the pool holds.
/// </summary>
public sealed class GalleryGun : Behaviour
{
    /// <summary>A template that moves itself along its up axis (<see cref="DirectMoving"/>).</summary>
    public GameObject? Bullet;
    /// <summary>Seconds between shots.</summary>
    public float Interval = 0.2f;
    /// <summary>Length of the flight, in the object's own units.</summary>
    public float Range = 300f;
    /// <summary>Speed of a bullet, in the object's own units per second.</summary>
    public float Speed = 260f;
    public Text? Counter;

    private readonly List<GameObject> _flying = new();
    private float _clock;
    private int _shots;

    public int Flying => _flying.Count;
    /// <summary>The pool the bullets come from, known once the first has been fired.</summary>
    public DravoPool.Pool? Pool { get; private set; }

    protected override void Update()
    {
        if (Bullet == null) return;
        _clock += Time.DeltaTime;
        if (_clock >= Interval)
        {
            _clock -= Interval;
            Fire();
        }
        for (var i = _flying.Count - 1; i >= 0; i--)
        {
            if (_flying[i].Transform.LocalPosition.X < Range / 2) continue;
            DravoPool.Despawn(_flying[i]);
            _flying.RemoveAt(i);
        }
        ShowCount();
    }

    /// <summary>Writes the counts on <see cref="Counter"/>.</summary>
    public void ShowCount()
    {
        if (Counter != null)
            Counter.Content = $"flying {_flying.Count}   made {(Pool?.nextId ?? 1) - 1}   parked {Pool?.InactiveCount ?? 0}";
    }

    private void Fire()
    {
        var bullet = DravoPool.Spawn(Bullet!, Transform);
        Pool ??= bullet.GetComponent<DravoPool.PoolMember>()?.myPool;
        // three lanes, so the stream reads as separate shots
        bullet.Transform.LocalPosition = new Vector3(-Range / 2, (_shots++ % 3 - 1) * 22f, 0f);
        bullet.Transform.LocalRotation = EulerMath.FromZ(-90f);
        if (bullet.GetComponent<DirectMoving>() is { } mover) mover.speed = Speed * Transform.LossyScale.X;
        _flying.Add(bullet);
    }
}
