using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Effects;

/// <summary>
/// An enemy that walks for a while, then sinks under ground, out of reach of every weapon. Under ground it heads
/// for the hero unseen; a while before it comes up a mound rises where it will surface (where the hero stood then),
/// and it bursts up there, hurting whoever stands on it. It always comes up again, so it never holds a battle back.
/// </summary>
public class BurrowEnemy : Enemy
{
    public enum Phase { Up, Sinking, Under, Mound }

    public const float SINK_TIME = 0.3f;
    /// <summary>How far inside the arena's edges it comes up.</summary>
    private const float ArenaMargin = 0.5f;

    /// <summary>Seconds above ground between dives.</summary>
    public float TimeUp = 3f;
    /// <summary>Seconds under ground, the mound's among them.</summary>
    public float TimeUnder = 2.5f;
    /// <summary>Seconds the mound shows before it comes up.</summary>
    public float TimeWarn = 1.2f;
    /// <summary>The mound, a child at the body's centre.</summary>
    public GameObject? Mound;
    /// <summary>What sinks: the body's picture and its bar.</summary>
    public Transform[] Above = [];

    private Phase _phase;
    private float _timer;

    public Phase Now => _phase;

    public override void SetupEnemy(int level)
    {
        base.SetupEnemy(level);
        Surface();
    }

    /// <summary>Under ground nothing reaches it: not a shot, not a blade, not a blast.</summary>
    public override void OnHit(float damage, GameObject? cause)
    {
        if (Hidden) return;
        base.OnHit(damage, cause);
    }

    protected override void Update()
    {
        base.Update();
        if (IsStun && _phase == Phase.Up) return;
        _timer -= Time.DeltaTime;
        switch (_phase)
        {
            case Phase.Up when _timer <= 0f && JoinMap:
                Sink();
                break;
            case Phase.Sinking:
                SetLift(Math.Clamp(_timer / SINK_TIME, 0f, 1f));
                if (_timer <= 0f) GoUnder();
                break;
            case Phase.Under:
                _moveSpeed = 0f;
                if (_timer <= TimeWarn) RaiseMound();
                break;
            case Phase.Mound:
                _moveSpeed = 0f;
                if (_timer <= 0f) Surface();
                break;
        }
    }

    private void Sink()
    {
        _phase = Phase.Sinking;
        _timer = SINK_TIME;
        _moveSpeed = 0f;
        _moveAccel = 0f;
    }

    private void GoUnder()
    {
        _phase = Phase.Under;
        _timer = TimeUnder;
        SetHidden(true);
        SetLift(0f);
    }

    /// <summary>Moves, unseen, to where the hero stands now (inside the arena, off the obstacles) and shows the mound there.</summary>
    private void RaiseMound()
    {
        _phase = Phase.Mound;
        var spot = IntoArena(HomingTargets.Find(Host)?.Transform.Position.ToVector2() ?? Transform.Position.ToVector2(), ArenaMargin);
        if (IsFree(spot)) Transform.Position = new Vector3(spot, 0f);
        if (Mound.IsLive()) Mound.SetActive(true);
    }

    private void Surface()
    {
        _phase = Phase.Up;
        _timer = TimeUp;
        if (Mound.IsLive()) Mound.SetActive(false);
        SetLift(1f);
        SetHidden(false);
        ResetSpeed();
    }

    /// <summary>How much of the body shows above ground, from 0 (gone) to 1.</summary>
    private void SetLift(float lift)
    {
        foreach (var part in Above)
        {
            if (!part.IsLive()) continue;
            part.GameObject.SetActive(lift > 0f);
            part.LocalScale = new Vector3(part.LocalScale.X, MathF.Abs(part.LocalScale.X) * lift, 1f);
        }
    }

    public override void OnDead(bool byHit)
    {
        if (Mound.IsLive()) Mound.SetActive(false);
        base.OnDead(byHit);
    }
}
