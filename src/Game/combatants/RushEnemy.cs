namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Content.Data;

/// <summary>An enemy that cruises and every few seconds bursts forward at five times its speed, slowing back down.</summary>
public class RushEnemy : Enemy
{
    public const float RUSH_SPEED_FACTOR = 5f;
    public const float RUSH_DECELERATION = -5f;

    /// <summary>Seconds a rush lasts before the enemy snaps back to cruising speed.</summary>
    public float TimeRush = 1f;
    /// <summary>Seconds from one rush to the next.</summary>
    public float TimeDelayRush = 2f;
    private float _timeRush;
    private float _timeDelayRush;

    public override void SetupEnemy(int level)
    {
        base.SetupEnemy(level);
        _timeRush = TimeRush;
        _timeDelayRush = TimeDelayRush;
    }

    protected override void Update()
    {
        base.Update();
        if (_moveSpeed < CharacterInfo.Speed) _moveSpeed = CharacterInfo.Speed;
        if (_timeRush > 0f) _timeRush -= Time.DeltaTime;
        else ResetSpeed();
        if (_timeDelayRush > 0f) _timeDelayRush -= Time.DeltaTime;
        else Rush();
    }

    private void Rush()
    {
        _moveAccel = RUSH_DECELERATION;
        _moveSpeed = RUSH_SPEED_FACTOR * CharacterInfo.Speed;
        _timeRush = TimeRush;
        _timeDelayRush = TimeDelayRush;
        PlayShootAnim();
    }
}
