namespace Zandrivel.Game;

/// <summary>The Paladin's main weapon, which also shields its owner once every countdown.</summary>
public class PaladinWeapon : PlayerMainWeapon
{
    /// <summary>Shield seconds.</summary>
    public float[] Duration = [];
    /// <summary>Seconds between shields.</summary>
    public float[] CountDown = [];

    private float _time;

    public float GetDurationShield() => SkillValue.At(Duration, WeaponLevel);
    public float GetTimeCountDownShield() => SkillValue.At(CountDown, WeaponLevel);

    /// <summary>Every frame: counts towards the next shield; other shields in between leave the count alone.</summary>
    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time <= GetTimeCountDownShield()) return;
        _time = 0f;
        if (Character is Player hero && hero) hero.GetShield(GetDurationShield());
    }
}
