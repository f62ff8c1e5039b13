namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Combatants;

/// <summary>
/// The Paladin's main weapon, which also shields its owner once every countdown. Its tables hold one entry per hero
/// rank, the entries the hero detail shows, so the rank picks them, not the weapon's level.
/// </summary>
public class PaladinWeapon : PlayerMainWeapon
{
    /// <summary>Shield seconds.</summary>
    public float[] Duration = [];
    /// <summary>Seconds between shields.</summary>
    public float[] CountDown = [];

    private float _time;

    public float GetDurationShield() => SkillValue.At(Duration, SkillRank);
    public float GetTimeCountDownShield() => SkillValue.At(CountDown, SkillRank);

    /// <summary>Every frame: counts towards the next shield; other shields in between leave the count alone.</summary>
    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time <= GetTimeCountDownShield()) return;
        _time = 0f;
        if (Character is Player hero && hero) hero.GetShield(GetDurationShield());
    }
}
