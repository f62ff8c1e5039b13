using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// What the home page and its dialog ask of the main screen around them: the currency bar's numbers, the bars that
/// slide away on play, and the currency flights. Each call goes through here so the home page works, and can be
/// tested, with or without those pieces.
/// </summary>
internal static class MainScreenLinks
{
    /// <summary>The home page of the loaded main screen, if there is one.</summary>
    public static Home? Home => Host.Current.FindObjectOfType<Home>();

    // The currency bar refreshes its numbers from the save; it arrives with the main screen.
    public static void UpdateGold() { }

    public static void UpdateGem() { }

    public static void UpdateEnergy() { }

    /// <summary>Hides the marker that tells a hero can be upgraded.</summary>
    public static void HideUpgradeWarning() { }

    /// <summary>Slides the currency bar up and the tab bar down, out of the way of the launch.</summary>
    public static void SlideBarsAway(float time) { }

    /// <summary>The energy spent on a battle flying off the currency bar.</summary>
    public static void StartEnergyEffect() { }

    /// <summary>
    /// A flight of <paramref name="coins"/> coins from <paramref name="from"/> into the currency bar's gold icon;
    /// <paramref name="onArrived"/> runs when the last one lands. Without the flights it runs at once.
    /// </summary>
    public static void FlyGold(Vector3 from, int coins, Action onArrived) => onArrived();
}
