namespace Zandrivel.Game.Core;

/// <summary>Settings that the remote configuration may tune.</summary>
public class GameConfig
{
    /// <summary>Minimum seconds between interstitial adverts.</summary>
    public float TimeCanWatchAds = 60;
}
