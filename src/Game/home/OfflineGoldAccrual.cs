namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;

/// <summary>
/// Gold that piles up in the home page's box while the main screen is open: the bar fills over 30 ticks and one unit
/// arrives on the next, until the box holds its cap. The main screen ticks it once a second.
/// </summary>
public sealed class OfflineGoldAccrual
{
    /// <summary>Ticks the bar takes to fill.</summary>
    public const int TicksPerUnit = 30;

    /// <summary>Seconds counted toward the next unit; starts at 0 each time the main screen opens.</summary>
    public float Progress { get; private set; }

    /// <summary>One second of accrual; <paramref name="home"/> shows it when there is one.</summary>
    public void Tick(Home? home)
    {
        var player = Preference.Instance.DataGame.PlayerInfo;
        var data = DataManager.Instance;
        if (player.OfflineGold >= data.MaxOfflineGold())
        {
            home?.SetOfflineProgress(1f);
            return;
        }
        Progress += 1f;
        home?.SetOfflineProgress(Progress / TicksPerUnit);
        if (Progress > TicksPerUnit)
        {
            // A box just under the cap still gets a whole unit, so it may end a little above it.
            player.OfflineGold = DataManager.Saturate(player.OfflineGold + data.OfflineGoldUnit());
            home?.SetOfflineGold();
            Progress = 0f;
        }
    }
}
