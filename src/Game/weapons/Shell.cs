using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>
/// A lobbed shell. Its object stands where it will land, with the mark on the ground there from the launch: a ring
/// the size of the blast, filling up as the shell comes down. The shell itself arcs over from the gun. On landing
/// it hurts the hero only if the hero's body is within the ring, and goes off.
/// </summary>
public class Shell : Bullet
{
    /// <summary>How high the arc rises at its top, in world units, and how much larger the shell looks there.</summary>
    public const float ARC_HEIGHT = 2.5f;
    public const float ARC_SCALE = 0.6f;

    /// <summary>Radius of the blast, the size of the ring.</summary>
    public float Blast = 0.9f;
    /// <summary>Seconds from the launch to the landing.</summary>
    public float Flight = 1.4f;
    /// <summary>The flying shell, a child placed along the arc.</summary>
    public Transform? Ball;
    /// <summary>The ring on the ground, full size from the launch, and the disc inside it that grows until the landing.</summary>
    public Transform? Ring;
    public Transform? Fill;

    private Vector2 _from;
    private readonly List<Collider2D> _touched = new(8);

    /// <summary>Where the shell lands.</summary>
    public Vector2 Spot => Transform.Position.ToVector2();

    /// <summary>Sends the shell from <paramref name="from"/> to land where it stands now.</summary>
    public void Launch(Vector2 from)
    {
        _from = from;
        TimeLife = 0f;
        TimeAlive = Flight + 1f;
        if (Ring.IsLive()) Ring.LocalScale = new Vector3(2f * Blast, 2f * Blast, 1f);
        Place(0f);
    }

    protected override void Update()
    {
        TimeLife += Time.DeltaTime;
        var t = TimeLife / Flight;
        if (t < 1f)
        {
            Place(t);
            return;
        }
        Land();
    }

    private void Place(float t)
    {
        if (Fill.IsLive())
        {
            var d = 2f * Blast * t;
            Fill.LocalScale = new Vector3(d, d, 1f);
        }
        if (!Ball.IsLive()) return;
        var lift = 4f * t * (1f - t);
        var at = Vector2.Lerp(_from, Spot, t) + new Vector2(0f, ARC_HEIGHT * lift);
        Ball.Position = new Vector3(at, 0f);
        var size = 1f + ARC_SCALE * lift;
        Ball.LocalScale = new Vector3(size, size, 1f);
    }

    /// <summary>The landing: the hero inside the ring is hit once; then the blast and the shell is spent.</summary>
    private void Land()
    {
        if (IsDestroy) return;
        _touched.Clear();
        Host.Physics.OverlapCircleAll(Spot, Blast, _touched, Player.BodyTag);
        foreach (var body in _touched)
        {
            if (body.Transform.Parent?.GameObject.GetComponent<Player>() is not { } hero) continue;
            hero.OnHit(GetDamage(), GameObject);
            break;
        }
        _touched.Clear();
        GoOff();
    }

    private void GoOff()
    {
        if (BulletExplo.IsLive())
        {
            var effect = GameObject.Instantiate(BulletExplo, Transform.Parent);
            effect.Transform.Position = Transform.Position;
        }
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_BOMB);
        Destruction();
    }
}
