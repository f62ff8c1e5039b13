using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// An enemy that every few seconds stops and draws a circle on the ground round itself; when the circle is full the
/// foes it calls (its brood) rise on it. It calls no more while as many as it may keep are still up.
/// </summary>
public class SummonEnemy : Enemy
{
    /// <summary>Seconds between calls.</summary>
    public float TimeSummon = 6f;
    /// <summary>Seconds the circle shows before the foes come.</summary>
    public float TimeWarn = 1.2f;
    /// <summary>Foes a call brings, and the most of them up at once.</summary>
    public int Calls = 3;
    public int MaxCalled = 6;
    /// <summary>Radius of the circle the foes rise on.</summary>
    public float CircleRadius = 1.3f;
    public EnemyBrood? Brood;
    /// <summary>The circle, a child of the body sized to <see cref="CircleRadius"/>.</summary>
    public Transform? Circle;

    private readonly List<Enemy> _called = new(8);
    private float _timer;
    private bool _calling;

    public bool Calling => _calling;
    /// <summary>The called foes still up.</summary>
    public int Up
    {
        get
        {
            _called.RemoveAll(static e => !e || e.IsDead);
            return _called.Count;
        }
    }

    public override void SetupEnemy(int level)
    {
        base.SetupEnemy(level);
        _timer = TimeSummon;
        _calling = false;
        ShowCircle(0f);
    }

    protected override void Update()
    {
        base.Update();
        if (IsStun) return;
        _timer -= Time.DeltaTime;
        if (_calling)
        {
            _moveSpeed = 0f;
            ShowCircle(1f - _timer / TimeWarn);
            if (_timer <= 0f) Call();
        }
        else if (_timer <= 0f && JoinMap)
        {
            if (Up >= MaxCalled) _timer = TimeWarn;
            else
            {
                _calling = true;
                _timer = TimeWarn;
                ShowCircle(0f);
            }
        }
    }

    private void Call()
    {
        _calling = false;
        _timer = TimeSummon;
        ShowCircle(0f);
        ResetSpeed();
        if (!Brood.IsLive()) return;
        var count = Math.Min(Calls, MaxCalled - Up);
        for (var i = 0; i < count; i++)
        {
            var angle = Transform.EulerAngles.Z + 360f * i / count;
            if (Brood.Release(this, Transform.Position.ToVector2() + EnemyBrood.Direction(angle) * CircleRadius, angle) is { } called)
                _called.Add(called);
        }
    }

    /// <summary>The circle at full size while a call is drawn, its rim brightening with <paramref name="drawn"/>; hidden otherwise.</summary>
    private void ShowCircle(float drawn)
    {
        if (!Circle.IsLive()) return;
        Circle.GameObject.SetActive(_calling);
        if (Circle.GetComponent<SpriteRenderer>() is { } picture)
            picture.Color = picture.Color with { A = 0.35f + 0.65f * Math.Clamp(drawn, 0f, 1f) };
    }

    public override void OnDead(bool byHit)
    {
        _calling = false;
        ShowCircle(0f);
        base.OnDead(byHit);
    }
}
