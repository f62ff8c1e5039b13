namespace Zandrivel.Game.Tests.Combatants;

/// <summary>A hero weapon that only writes down what the hero asked of it.</summary>
internal class RecordingWeapon : Weapon, IPlayerWeapon
{
    public List<int> Levels = new();
    public List<float> Speeds = new();

    public override void SetupWeapon(int level) => Levels.Add(level);

    public void ResetWeaponSpeed(float multi) => Speeds.Add(multi);
}

/// <summary>A blade ring of <see cref="Blades"/> blades that writes down the hero's calls.</summary>
internal sealed class RecordingRing : RecordingWeapon, IPlayerBladeRing
{
    public int Blades = 6;
    public List<string> Calls = new();

    public int BladeCount => Blades;

    public void OnDead() => Calls.Add(nameof(OnDead));

    public void OnResume() => Calls.Add(nameof(OnResume));

    public void ReCaculBladePos() => Calls.Add(nameof(ReCaculBladePos));
}
