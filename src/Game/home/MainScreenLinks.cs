using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;

/// <summary>
/// What the home page and its dialog ask of the main screen around them: the currency bar's numbers, the bars that
/// slide away on play, and the currency flights. Without a main screen (or without one of its pieces) each call
/// does what can still be done, so the page also works on its own.
/// </summary>
internal static class MainScreenLinks
{
    private static MainController? Main => GameController.ScreenManager?.MainController is { IsAlive: true } main ? main : null;

    /// <summary>The home page of the loaded main screen, if there is one.</summary>
    public static Home? Home => Main?.Home as Home ?? Host.Current.FindObjectOfType<Home>();

    /// <summary>The upgrade page of the loaded main screen, if there is one.</summary>
    public static UpgradePanel? UpgradePanel => Main?.UpgradePanel;

    public static void UpdateGold() => Main?.UpdateGold();

    /// <summary>Shows earned gold on the bar and brings up the upgrade badge when it makes an upgrade affordable.</summary>
    public static void GoldEarned() => Main?.OnGoldEarned();

    public static void UpdateGem() => Main?.UpdateGem();

    public static void UpdateEnergy() => Main?.UpdateEnergy();

    /// <summary>Hides the badge that tells a hero can be upgraded.</summary>
    public static void HideUpgradeWarning() => Main?.UpgradeWarning?.SetActive(false);

    /// <summary>Slides the currency bar up by its height and the tab bar down by half of its, out of the launch's way.</summary>
    public static void SlideBarsAway(float time)
    {
        if (Main is not { } main) return;
        if (main.BalanceTransform is { } balance)
            balance.TweenAnchoredPosition(balance.AnchoredPosition with { Y = balance.Size.Y }, time);
        if (main.TabOption?.GetComponent<RectTransform>() is { } tabs)
            tabs.TweenAnchoredPosition(tabs.AnchoredPosition with { Y = -tabs.Size.Y / 2 }, time);
    }

    /// <summary>The energy spent on a battle rising off the Play button.</summary>
    public static void StartEnergyEffect() => GameController.PrefabController?.StartEnergyEffect(Zandrivel.Game.Home.Home.EnergyPerBattle);

    /// <summary>
    /// A flight of <paramref name="coins"/> coins from <paramref name="from"/> into the currency bar's gold icon;
    /// <paramref name="onArrived"/> runs when the last one lands, or at once when there is nothing to fly them to.
    /// </summary>
    public static void FlyGold(Vector3 from, int coins, Action onArrived) => Fly(from, Main?.GoldIcon, coins, onArrived);

    /// <summary>The same flight of <paramref name="gems"/> gems into the gem icon.</summary>
    public static void FlyGems(Vector3 from, int gems, Action onArrived) => Fly(from, Main?.GemIcon, gems, onArrived);

    /// <summary>The same flight of <paramref name="icons"/> energy icons into the energy icon.</summary>
    public static void FlyEnergy(Vector3 from, int icons, Action onArrived) => Fly(from, Main?.EnergyIcon, icons, onArrived);

    private static void Fly(Vector3 from, Image? target, int icons, Action onArrived)
    {
        if (GameController.PrefabController is { } prefabs && target != null && icons > 0)
            prefabs.StartMoneyEffect(new Vector2(from.X, from.Y), target, icons, onArrived);
        else onArrived();
    }
}
