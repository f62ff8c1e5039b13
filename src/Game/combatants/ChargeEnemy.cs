using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// An enemy that walks in, then every few seconds stops, turns to the hero and lays its dash line on the ground;
/// after the aim it dashes straight along that line to its far end, which stays where it was shown, and rests.
/// While it aims and dashes hits do not push it off the line.
/// </summary>
public class ChargeEnemy : Enemy
{
    public enum Phase { Walk, Aim, Dash, Rest }

    /// <summary>Seconds of walking between charges.</summary>
    public float TimeCharge = 2.5f;
    /// <summary>Seconds the line shows before the dash.</summary>
    public float TimeAim = 0.9f;
    /// <summary>Length of the dash, in world units.</summary>
    public float DashLength = 6f;
    /// <summary>Speed of the dash, in units a second.</summary>
    public float DashSpeed = 9f;
    /// <summary>Seconds of standing after a dash.</summary>
    public const float REST_TIME = 0.6f;
    /// <summary>The line on the ground: a child along the enemy's heading, its length the part of the dash still to go.</summary>
    public SpriteRenderer? DashLine;

    private Phase _phase;
    private float _timer;
    private Vector2 _from;
    private Vector2 _direction;
    private CachedComponent<RotateFollowTarget> _homing;

    public Phase Now => _phase;
    /// <summary>Where the dash shown last starts and ends.</summary>
    public (Vector2 From, Vector2 To) Line => (_from, _from + _direction * DashLength);

    protected override bool HoldsCourse => _phase is Phase.Aim or Phase.Dash;

    public override void SetupEnemy(int level)
    {
        base.SetupEnemy(level);
        Walk();
    }

    protected override void Update()
    {
        base.Update();
        if (IsStun) return;
        _timer -= Time.DeltaTime;
        switch (_phase)
        {
            case Phase.Walk when _timer <= 0f && JoinMap:
                Aim();
                break;
            case Phase.Aim:
                _moveSpeed = 0f;
                if (_timer <= 0f) Dash();
                break;
            case Phase.Dash:
                Dashing();
                break;
            case Phase.Rest:
                _moveSpeed = 0f;
                if (_timer <= 0f) Walk();
                break;
        }
    }

    private void Walk()
    {
        _phase = Phase.Walk;
        _timer = TimeCharge;
        ResetSpeed();
        SetHoming(true);
        ShowLine(false);
    }

    /// <summary>Faces the hero and fixes the line from here, its full length ahead.</summary>
    private void Aim()
    {
        _phase = Phase.Aim;
        _timer = TimeAim;
        _moveSpeed = 0f;
        _moveAccel = 0f;
        SetHoming(false);
        _from = Transform.Position.ToVector2();
        var hero = HomingTargets.Find(Host)?.Transform.Position.ToVector2();
        if (hero is { } at && Vector2.DistanceSquared(at, _from) > 1e-6f)
            Transform.EulerAngles = new Vector3(0f, 0f, Utilss.AngleBetweenVectors(Vector2.Normalize(at - _from), Vector2.UnitY));
        _direction = EnemyBrood.Direction(Transform.EulerAngles.Z);
        ShowLine(true);
        FitLine();
    }

    private void Dash()
    {
        _phase = Phase.Dash;
        _moveSpeed = DashSpeed;
        PlayShootAnim();
    }

    /// <summary>Runs along the line; at its end, or when something moved the enemy off it, the dash is over.</summary>
    private void Dashing()
    {
        _moveSpeed = DashSpeed;
        var gone = Vector2.Dot(Transform.Position.ToVector2() - _from, _direction);
        if (gone < DashLength)
        {
            FitLine();
            return;
        }
        Transform.Position = new Vector3(_from + _direction * DashLength, 0f);
        _phase = Phase.Rest;
        _timer = REST_TIME;
        _moveSpeed = 0f;
        ShowLine(false);
    }

    /// <summary>The line reaches from the enemy to the dash's far end.</summary>
    private void FitLine()
    {
        if (!DashLine.IsLive()) return;
        var left = MathF.Max(0f, DashLength - Vector2.Dot(Transform.Position.ToVector2() - _from, _direction));
        DashLine.Size = new Vector2(DashLine.Size.X, left);
        DashLine.Transform.LocalPosition = new Vector3(0f, left / 2f, 0f);
    }

    private void ShowLine(bool shown)
    {
        if (DashLine.IsLive()) DashLine.GameObject.SetActive(shown);
    }

    private void SetHoming(bool on)
    {
        if (_homing.Get(GameObject) is { } homing) homing.Enabled = on;
    }

    public override void OnDead(bool byHit)
    {
        ShowLine(false);
        base.OnDead(byHit);
    }
}
