namespace Zandrivel.Game.Home;

public partial class MainController
{
    // Counts from 0 each time the main screen opens.
    private readonly OfflineGoldAccrual _offlineGold = new();

    /// <summary>One second of the menu's own offline accrual, shown on the home page's gold box.</summary>
    private void TickOfflineGold() => _offlineGold.Tick(Home as Home);
}
