namespace Zandrivel.Game;

public partial class MainController
{
    /// <summary>Ticks until the next unit of offline gold while the menu is open; the unit arrives on the 31st.</summary>
    public const int OFFLINE_GOLD_TICKS = 30;

    private float _progress;

    /// <summary>
    /// One second of the menu's own offline accrual: nothing at the cap; otherwise a tick counted, and past
    /// <see cref="OFFLINE_GOLD_TICKS"/> ticks a unit of gold goes into the box and counting starts again. The home
    /// page shows the count on its progress bar and the box's amount.
    /// </summary>
    private void TickOfflineGold()
    {
        var player = Preference.Instance.DataGame.PlayerInfo;
        var data = DataManager.Instance;
        if (player.OfflineGold >= data.MaxOfflineGold()) return;
        _progress += 1;
        if (_progress <= OFFLINE_GOLD_TICKS) return;
        player.OfflineGold += data.OfflineGoldUnit();
        _progress = 0;
    }
}
