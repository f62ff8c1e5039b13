using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>The hero's weapons by slot: 0 the blade ring, 1 the main weapon, 2 the skill weapon where it has one.</summary>
public partial class Player
{
    // Taken from the weapon slots when the hero wakes.
    [Optional] public PlayerSecondaryWeapon? PlayerSecondaryWeapon;
    [Optional] public PlayerMainWeapon? PlayerMainWeapon;

    private void TakeWeapons()
    {
        PlayerSecondaryWeapon = Slot(0) as PlayerSecondaryWeapon;
        PlayerMainWeapon = Slot(1) as PlayerMainWeapon;
    }

    private Weapon? Slot(int index) => index < Weapons.Count && Weapons[index] ? Weapons[index] : null;

    private int BladeCount => PlayerSecondaryWeapon?.BladeCount ?? 0;

    /// <summary>A collected blade pickup becomes one more blade of the ring; the pickup is used up.</summary>
    public void AddBlade(ItemObject itemObject) => PlayerSecondaryWeapon?.AddBlade(itemObject);

    private void SetupWeapons(CharacterData characterData)
    {
        PlayerSecondaryWeapon?.SetupWeapon(characterData.SecondLevel);
        PlayerMainWeapon?.SetupWeapon(characterData.MainLevel);
        PlayerMainWeapon?.SetSkillRank(characterData.CharacterLevel);
        if (Weapons.Count == 3) Slot(2)?.SetupWeapon(characterData.CharacterLevel);
    }

    private void ResetWeaponSpeed(float multi)
    {
        PlayerSecondaryWeapon?.ResetWeaponSpeed(multi);
        PlayerMainWeapon?.ResetWeaponSpeed(multi);
    }

    /// <summary>The hero is down: the ring and the main weapon stop, the blades scatter harmlessly.</summary>
    private void StopWeapons()
    {
        PlayerSecondaryWeapon?.ResetWeaponSpeed(0f);
        PlayerSecondaryWeapon?.OnDead();
        PlayerMainWeapon?.ResetWeaponSpeed(0f);
    }

    private void ResumeWeapons()
    {
        PlayerSecondaryWeapon?.OnResume();
        ResetWeaponSpeed(1f);
        PlayerSecondaryWeapon?.ReCaculBladePos();
    }

    private void SetWeaponScale(int index, Vector3 scale)
    {
        if (Slot(index) is { } weapon) weapon.Transform.LocalScale = scale;
    }

    /// <summary>Tweens a slot's scale; false when the slot is empty, and then <paramref name="done"/> is not called.</summary>
    private bool ScaleWeapon(int index, Vector3 scale, float time, Action? done = null)
    {
        if (Slot(index) is not { } weapon) return false;
        var tween = weapon.Transform.TweenScale(scale, time);
        if (done != null) tween.OnComplete(done);
        return true;
    }
}
