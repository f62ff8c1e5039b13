using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

using Zandrivel.Game.Battle;

/// <summary>
/// Base of most of the game's behaviours: the way to the root object and to the battle of the moment, and small
/// helpers to make objects from resources.
/// </summary>
public abstract partial class BaseController : Behaviour
{
    /// <summary>The root object: the cached one, or the one found in the loaded scenes.</summary>
    public static GameController? GameController => GameController.Instance;

    /// <summary>The battle controller of the current battle scene; none outside battle.</summary>
    public PlayController? PlayController =>
        GameController.ScreenManager?.PlayController is { IsAlive: true } battle ? battle : null;

    /// <summary>A copy, at the scene root, of the object stored at the resource path; none when nothing is stored there.</summary>
    public static GameObject? InstantiatePrefab(string resources)
    {
        var host = Host.Current;
        if (host.Resources.Load<GameObject>(resources) is not { } original)
        {
            host.Log.Warning($"no object stored at '{resources}'");
            return null;
        }
        return host.Instantiate(original);
    }
}
