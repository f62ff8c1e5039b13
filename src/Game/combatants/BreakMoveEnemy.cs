namespace Zandrivel.Game.Combatants;

/// <summary>An enemy that stops to aim before each volley, then picks up speed again.</summary>
public class BreakMoveEnemy : Enemy
{
    /// <summary>Seconds after the last aiming frame during which the enemy speeds up from standing.</summary>
    public float TimeBreak = 1.5f;
    private float _timeBreak;

    public override void SetupEnemy(int level)
    {
        base.SetupEnemy(level);
        _timeBreak = TimeBreak;
    }

    /// <summary>Every frame of the last moments before a volley: the enemy stands still.</summary>
    public override void OnPrepareShoot()
    {
        base.OnPrepareShoot();
        _moveSpeed = 0f;
        _timeBreak = TimeBreak;
    }

    protected override void Update()
    {
        base.Update();
        if (_timeBreak > 0f) _timeBreak -= Time.DeltaTime;
        else ResetSpeed();
    }
}
