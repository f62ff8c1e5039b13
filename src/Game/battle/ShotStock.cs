using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// The enemies' shots that a map can have in the air at once, made ahead in their pools behind the loading cover, so
/// that firing in the fight only reuses copies. Every gun of the map counts as firing for the whole fight: waves do
/// not all fly at once, but no shot is ever made in play.
/// </summary>
public static class ShotStock
{
    /// <summary>Copies of each shot template that the guns under <paramref name="map"/>, at <paramref name="level"/>, can have out at once.</summary>
    public static Dictionary<GameObject, int> Needs(GameObject map, int level)
    {
        ArgumentNullException.ThrowIfNull(map);
        var needs = new Dictionary<GameObject, int>();
        foreach (var shooting in map.GetComponentsInChildren<CharacterShooting>(includeInactive: true))
        {
            if (shooting.BulletPrefab is not { } template || (shooting.WeaponParent ?? shooting.GetComponent<Weapon>()) is not { } weapon) continue;
            needs.TryGetValue(template, out var sum);
            needs[template] = sum + InFlight(shooting, weapon, level, template.GetComponent<Bullet>()?.TimeAlive ?? 0f);
        }
        return needs;
    }

    /// <summary>Fills each pool under <paramref name="parent"/> to what <see cref="Needs"/> finds.</summary>
    public static void Fill(GameObject map, int level, Transform? parent)
    {
        foreach (var (template, count) in Needs(map, level)) DravoPool.Preload(template, parent, count);
    }

    // A shot leaves up to the last gun's delay after its volley and lives its time; the volleys fired within that span
    // are out together, one more for a frame's lateness.
    private static int InFlight(CharacterShooting shooting, Weapon weapon, int level, float life)
    {
        var perVolley = shooting.Guns.Length * Math.Max(0, weapon.BulletAmountAt(level));
        if (perVolley == 0) return 0;
        var latest = shooting.LastShotDelay(weapon.BulletAmountAt(level));
        var period = weapon.FireRateAt(level);
        var volleys = (int)MathF.Ceiling((life + latest) / MathF.Max(period, 1f / 60f)) + 1;
        return perVolley * volleys;
    }
}
