/*
 * Checks how energy refills with time: one point for each 180 s since a stored reference time, up
 * to a cap of 60. The refill runs when the menu opens, when CheckEnergy is called, and on the
 * menu's own ticks. The tests set energy and reference, move a test clock and then read back both,
 * since the reference must keep the seconds not yet turned into a point. Stepping frames does not
 * move that clock; it has to be advanced separately.
 */
namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;

public class MainControllerEnergyTests
{
    [Fact]
    public void A_new_save_starts_full_with_the_countdown_hidden_and_the_reference_set_to_now()
    {
        using var f = new MenuLayer();
        f.Player.Energy = 3;
        // A reference of 0 stands for a save that has never been counted, so the 3 energy gives
        // way to a full 60.
        f.Player.TimeEnergy = 0;

        var menu = f.Reopen();

        Assert.Equal(60, f.Player.Energy);
        Assert.Equal("60", menu.TextEnergy!.Content);
        Assert.False(menu.TextEnergyTime!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(0, f.ReferenceSecondsAgo, 3);
    }

    /// <summary>
    /// 400 s is 2 * 180 + 40: two points are added, the reference ends 40 s back, and 140 s remain,
    /// shown as 02:20. 3600 s would earn 20 points, but 58 stops at 60. A reference in the future
    /// (-100) restarts from now and adds nothing, and energy below 0 is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(10, 400, 12, 40, "in 02:20")]
    [InlineData(10, 179, 10, 179, "in 00:01")]
    [InlineData(10, 180, 11, 0, "in 03:00")]
    [InlineData(58, 3600, 60, 0, "in 03:00")]
    [InlineData(10, -100, 10, 0, "in 03:00")]
    [InlineData(-4, 0, 0, 0, "in 03:00")]
    public void A_check_adds_a_point_per_whole_interval_carries_the_rest_and_shows_the_time_to_the_next(
        int energy, double secondsAgo, int expected, double referenceAgo, string countdown)
    {
        using var f = new MenuLayer();
        f.SetEnergy(energy, secondsAgo);

        f.Menu.CheckEnergy();

        Assert.Equal(expected, f.Player.Energy);
        Assert.Equal(referenceAgo, f.ReferenceSecondsAgo, 3);
        Assert.Equal(countdown, f.Menu.TextEnergyTime!.Content);
    }

    [Theory]
    [InlineData(10 * 365)]
    [InlineData(1)]
    public void A_clock_moved_ahead_and_back_again_goes_on_refilling_at_once(int days)
    {
        using var f = new MenuLayer();
        f.SetEnergy(10, 0);
        f.Clock.Advance(TimeSpan.FromDays(days));
        f.Menu.CheckEnergy();
        Assert.Equal(60, f.Player.Energy);

        // The reference was moved up to the advanced clock, so turning the clock back leaves it in
        // the future. The next check must pull it back to now; then 360 s give two points, 10 to
        // 12. Without that, refilling would wait until the clock caught up.
        f.Player.Energy = 10;
        f.Clock.Advance(TimeSpan.FromDays(-days));
        f.Menu.CheckEnergy();
        f.Clock.Advance(TimeSpan.FromSeconds(360));
        f.Menu.CheckEnergy();

        Assert.Equal(12, f.Player.Energy);
        Assert.Equal(0, f.ReferenceSecondsAgo, 3);
    }

    [Fact]
    public void An_unreadable_reference_restarts_from_now_and_leaves_the_energy()
    {
        using var f = new MenuLayer();
        f.Player.Energy = 7;
        // This value cannot be turned into a date. Unlike a reference of 0, it must not fill the
        // energy.
        f.Player.TimeEnergy = long.MaxValue;

        f.Menu.CheckEnergy();

        Assert.Equal(7, f.Player.Energy);
        Assert.Equal(0, f.ReferenceSecondsAgo, 3);
    }

    [Fact]
    public void Energy_bought_above_the_cap_is_cut_back_when_the_menu_opens_again()
    {
        using var f = new MenuLayer();
        // Set directly to a value above the cap, as a purchase would leave it; opening the menu
        // cuts it.
        f.SetEnergy(75, 10);

        var menu = f.Reopen();

        Assert.Equal(60, f.Player.Energy);
        Assert.Equal("60", menu.TextEnergy!.Content);
    }

    [Fact]
    public void The_clock_runs_on_while_the_menu_is_open_and_the_countdown_shows_while_below_the_cap()
    {
        using var f = new MenuLayer();
        f.SetEnergy(59, 170);
        f.Host.StepSeconds(1f, MenuLayer.Frame);
        Assert.True(f.Menu.TextEnergyTime!.Transform.Parent!.GameObject.ActiveSelf);

        // 170 s plus these 10 make one whole interval, which brings 59 to the cap and hides the
        // countdown.
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        f.Host.StepSeconds(1f, MenuLayer.Frame);

        Assert.Equal(60, f.Player.Energy);
        Assert.Equal("60", f.Menu.TextEnergy!.Content);
        Assert.False(f.Menu.TextEnergyTime.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void At_the_cap_the_reference_stands_still_so_the_time_there_counts_after_the_next_spend()
    {
        using var f = new MenuLayer();
        f.SetEnergy(60, 0);
        f.Clock.Advance(TimeSpan.FromSeconds(1000));
        f.Host.StepSeconds(2f, MenuLayer.Frame);
        // At the cap the reference is not moved up, so the whole 1000 s are still stored.
        Assert.Equal(1000, f.ReferenceSecondsAgo, 3);

        DataManager.Instance.SpentEnergy("start-game", 5);
        f.Host.StepSeconds(1f, MenuLayer.Frame);

        // Spending 5 leaves 55. The stored 1000 s are worth 5 points (900 s), which brings back 60
        // and leaves a reference 100 s old.
        Assert.Equal(60, f.Player.Energy);
        Assert.Equal(100, f.ReferenceSecondsAgo, 3);
    }
}
