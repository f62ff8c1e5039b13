using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// Fires a shot pattern: a ring (every muzzle at once), a spiral (the muzzles one after another, <see cref="Gap"/>
/// apart) or an aimed burst (every muzzle turned to where the hero stood as the wind-up began). Further shots of a
/// muzzle follow as further rounds. Each volley turns by <see cref="Turn"/> degrees from the last, so the next one
/// covers other ground. Through the wind-up a mark at each muzzle shows the way its shots will go, and from the
/// wind-up to its last shot the pattern holds still, however its owner turns: the shots go where the marks showed.
/// </summary>
public class PatternShooting : CharacterShooting
{
    public enum Pattern { Ring, Spiral, Aimed }

    /// <summary>A pattern's wind-up: longer than a plain shot's, as it fills more of the arena.</summary>
    public const float PATTERN_WARNING_TIME = 0.8f;

    public Pattern Kind;
    /// <summary>Degrees the pattern turns after each volley.</summary>
    public float Turn;
    /// <summary>Seconds between the muzzles of a spiral, and between the rounds of a ring or a burst.</summary>
    public float Gap = 0.2f;
    /// <summary>The marks shown through the wind-up, one a muzzle.</summary>
    public GameObject[] Marks = [];

    private bool _windingUp;
    private float _aim;
    private float _turned;
    private float _holdUntil = float.NegativeInfinity;

    /// <summary>The z angle the volley fires at (for an aimed burst, at the hero), fixed when its wind-up began.</summary>
    public float Aim => _aim;

    public override void Setup(Weapon weaponParent)
    {
        base.Setup(weaponParent);
        ShowMarks(false);
        _windingUp = false;
        _turned = 0f;
    }

    protected override void Update()
    {
        Hold();
        base.Update();
    }

    /// <summary>The first frame of a wind-up fixes the volley's aim, and the marks come up.</summary>
    public override void OnPrepare()
    {
        base.OnPrepare();
        if (_windingUp) return;
        _windingUp = true;
        _aim = Kind == Pattern.Aimed ? AimAtHero() : Heading() + _turned;
        _turned = (_turned + Turn) % 360f;
        _holdUntil = float.PositiveInfinity;
        Hold();
        ShowMarks(true);
    }

    public override void OnStartShoot()
    {
        base.OnStartShoot();
        _windingUp = false;
        ShowMarks(false);
        _holdUntil = Time.Time + LastShotDelay(GetBulletAmount()) + 0.05f;
    }

    /// <summary>Each shot of the gun at its place in the pattern, without a random delay.</summary>
    public override void MakeAShot(Transform gun, int indexGun)
    {
        var n = GetBulletAmount();
        for (var k = 0; k < n; k++) _MakeAShot(gun, Delay(indexGun, k));
    }

    public override float LastShotDelay(int shots) => Delay(Math.Max(0, Guns.Length - 1), Math.Max(0, shots - 1));

    /// <summary>When shot <paramref name="round"/> of muzzle <paramref name="index"/> leaves, after the volley's start.</summary>
    public float Delay(int index, int round) => Kind == Pattern.Spiral
        ? Gap * (index + round * Guns.Length)
        : Gap * round;

    /// <summary>The owner's heading, the way the pattern faces when not held.</summary>
    private float Heading() => Transform.Parent?.EulerAngles.Z ?? 0f;

    private float AimAtHero()
    {
        var from = Transform.Position.ToVector2();
        var hero = HomingTargets.Find(Host)?.Transform.Position.ToVector2();
        return hero is { } at && Vector2.DistanceSquared(at, from) > 1e-6f
            ? Utilss.AngleBetweenVectors(Vector2.Normalize(at - from), Vector2.UnitY)
            : Heading();
    }

    /// <summary>From the wind-up to the volley's last shot the pattern keeps its aim; otherwise it faces as its owner does.</summary>
    private void Hold() =>
        Transform.EulerAngles = new Vector3(0f, 0f, Time.Time <= _holdUntil ? _aim : Heading());

    private void ShowMarks(bool shown)
    {
        foreach (var mark in Marks)
            if (mark.IsLive()) mark.SetActive(shown);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowMarks(false);
        _windingUp = false;
    }
}
