using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// A core with a ring of small flyers (its brood) circling it. The flyers come with the core, hurt by touch and can
/// be cut one by one; when the core falls the ones left break off and go for the hero on their own.
/// </summary>
public class SwarmEnemy : Enemy
{
    /// <summary>Flyers in the ring.</summary>
    public int Count = 6;
    /// <summary>Radius of the ring, and degrees a second it turns.</summary>
    public float OrbitRadius = 1.3f;
    public float OrbitSpeed = 110f;
    public EnemyBrood? Brood;

    private readonly List<Enemy?> _ring = new(8);
    private float _angle;

    /// <summary>The ring's flyers, by their place in it; a fallen one stays an empty place.</summary>
    public IReadOnlyList<Enemy?> Ring => _ring;

    public override void SetupEnemy(int level)
    {
        base.SetupEnemy(level);
        _ring.Clear();
        _angle = 0f;
        if (!Brood.IsLive()) return;
        for (var i = 0; i < Count; i++) _ring.Add(Brood.Release(this, Place(i), 0f));
    }

    /// <summary>After every move of the frame, the flyers still in the ring are put back on it.</summary>
    protected override void LateUpdate()
    {
        if (IsDead) return;
        _angle = (_angle + OrbitSpeed * Time.DeltaTime) % 360f;
        for (var i = 0; i < _ring.Count; i++)
        {
            var flyer = _ring[i];
            if (!flyer.IsLive() || flyer.IsDead)
            {
                _ring[i] = null;
                continue;
            }
            flyer.Transform.Position = new System.Numerics.Vector3(Place(i), 0f);
        }
    }

    private System.Numerics.Vector2 Place(int i) =>
        Transform.Position.ToVector2() + EnemyBrood.Direction(_angle + 360f * i / Math.Max(1, Count)) * OrbitRadius;

    public override void OnDead(bool byHit)
    {
        // the flyers left fly on by themselves
        _ring.Clear();
        base.OnDead(byHit);
    }
}
