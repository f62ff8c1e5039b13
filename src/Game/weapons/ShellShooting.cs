using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// Lobs a shell from every muzzle at each volley: the first lands where the hero stood as the volley began, the
/// others round that spot, each <see cref="Spread"/> away in its muzzle's direction. The landing spots are fixed at
/// the launch and marked on the ground until the shells come down (see <see cref="Shell"/>); they stay inside the arena.
/// </summary>
public class ShellShooting : CharacterShooting
{
    /// <summary>How far the other shells land from the first.</summary>
    public float Spread = 1.6f;
    /// <summary>Radius of each shell's blast, and seconds of its flight.</summary>
    public float Blast = 0.9f;
    public float Flight = 1.4f;

    private Vector2 _aim;

    /// <summary>Where the hero stood as the last volley began.</summary>
    public Vector2 AimPoint => _aim;

    public override void OnStartShoot()
    {
        base.OnStartShoot();
        _aim = HomingTargets.Find(Host)?.Transform.Position.ToVector2() ?? Transform.Position.ToVector2();
    }

    /// <summary>Where the shell of muzzle <paramref name="index"/> lands, for a volley aimed at <paramref name="aim"/>.</summary>
    public Vector2 Landing(Vector2 aim, int index)
    {
        var spot = index == 0 || index >= Guns.Length || !Guns[index]
            ? aim
            : aim + EnemyBrood.Direction(Guns[index].LocalEulerAngles.Z) * Spread;
        return IntoArena(spot);
    }

    protected override void LaunchShot(Transform gun)
    {
        if (!BulletPrefab || !gun) return;
        var spot = Landing(_aim, Array.IndexOf(Guns, gun));
        var bullet = CreateBullet(BulletPrefab!, new Vector3(spot, 0f), Vector3.Zero);
        if (bullet is not Shell shell) return;
        shell.Blast = Blast;
        shell.Flight = Flight;
        shell.Launch(gun.Position.ToVector2());
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_FIRING);
    }
}
