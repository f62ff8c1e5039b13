using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Core;

/// <summary>
/// Keeps turning its object towards a stored heading and bounces that heading off walls tagged "Block"; the object's
/// own mover carries it forward along its up axis.
/// </summary>
public class AutoMoving : Behaviour
{
    public const string BLOCK_TAG = "Block";
    /// <summary>Turn added to a head-on bounce so the object does not shuttle on one line.</summary>
    public const float HEAD_ON_NUDGE = 5f;

    /// <summary>The heading as Euler angles in degrees.</summary>
    private Vector3 _direction;
    public Collider2D? Collider2D;
    /// <summary>Fraction of the turn made per second.</summary>
    public float SpeedRotate = 15f;

    public Vector3 Direction => _direction;

    /// <summary>Once, the first time the object is active.</summary>
    protected override void Awake() => StartGame();

    /// <summary>Takes the object's current facing as its heading.</summary>
    public void StartGame() => _direction = Transform.EulerAngles;

    protected override void Update() =>
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, EulerMath.FromEuler(_direction), SpeedRotate * Time.DeltaTime);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != BLOCK_TAG) return;
        _direction.Z = Bounce(_direction.Z, collision.Normal);
    }

    /// <summary>The heading, in degrees about z, after reflecting <paramref name="headingZ"/> off a wall with
    /// <paramref name="normal"/>; a head-on hit within 1° turns 5° further.</summary>
    public static float Bounce(float headingZ, Vector2 normal)
    {
        var z = headingZ * Mathf.Deg2Rad;
        var d = new Vector2(-MathF.Sin(z), MathF.Cos(z));
        var r = Vector2.Normalize(Vector2.Reflect(d, normal));
        var result = Utilss.AngleBetweenVectors(r, Vector2.UnitY);
        var hit = Utilss.AngleBetweenVectors(d, normal);
        if (hit > 179f && hit < 181f) result += HEAD_ON_NUDGE;
        return result;
    }
}
