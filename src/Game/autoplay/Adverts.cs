using Zandrivel.Engine;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Core;

/// <summary>The adverts a simulated player meets: watched until their close button shows, then closed.</summary>
public static class Adverts
{
    /// <summary>Longest an advert is watched before it is closed all the same.</summary>
    private const double MostSeconds = 60;

    /// <summary>Longest wait for a rewarded video to load.</summary>
    private const double LoadSeconds = 10;

    /// <summary>
    /// Whether a rewarded video is ready, waiting up to its load for one: at once no while the network's hourly
    /// limit holds the next one back, as the game tells the player.
    /// </summary>
    public static bool VideoReady(AutoGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (GameController.AdsController is not { } ads || ads.NextVideoIn() > TimeSpan.Zero) return false;
        return game.RunUntil(ads.IsReady, game.Frames(LoadSeconds));
    }

    /// <summary>The advert on the current host's screen, if any.</summary>
    public static AdvertShow? Showing => (Host.Current.Sdks.Adverts as LocalAdvertNetwork)?.Showing;

    /// <summary>Watches the advert on screen, if there is one, until it may be closed, closes it and lets the game answer.</summary>
    public static void WatchToTheEnd(AutoGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (Showing is not { } show) return;
        game.RunUntil(() => show.CloseButtonVisible, game.Frames(MostSeconds));
        show.Close();
        // the reward reaches the game a frame after the close
        game.Host.Step(game.Frame);
        game.Host.Step(game.Frame);
    }
}
