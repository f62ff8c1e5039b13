using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>Finding the hero to steer towards.</summary>
public static class HomingTargets
{
    /// <summary>
    /// The battle's hero when it is in play, found without searching; otherwise whatever target the scene holds.
    /// </summary>
    public static IHomingTarget? Find(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (GameController.ScreenManager?.PlayController is { IsAlive: true, Player: { IsAlive: true } hero } && hero.GameObject.ActiveInHierarchy)
            return hero;
        return host.FindObjectOfType<IHomingTarget>();
    }
}
