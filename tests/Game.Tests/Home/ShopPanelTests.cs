/*
 * Checks the shop page: gold packs paid in gems, and the daily offer of gems for watching an
 * advert. The tests put the page on a bare canvas, click its buttons as a player would, and then
 * look at the save, the last toast and the limit text. Tests of the advert allowance call the
 * daily setup first, since it sets the count to 3, and a video needs some frames to become ready
 * before the offer can start one.
 */
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

public class ShopPanelTests
{
    private static ShopPanel OpenShop(MenuPageFixture f)
    {
        var panel = ShopPage.Build(f.Page, TestContent.Shipped.Shop, TestContent.Shipped.Palette);
        f.Host.Step(HostLayer.Frame);
        panel.Open();
        f.Host.Step(HostLayer.Frame);
        return panel;
    }

    /// <summary>Waits for a video, taps the offer, and watches the video to its end unless told to close it early.</summary>
    private static void WatchAdvert(MenuPageFixture f, ShopPanel shop, bool toTheEnd = true)
    {
        // Videos load while frames run, so a tap without this wait would only bring up the
        // no-video toast.
        Assert.True(f.Host.StepUntil(() => GameController.AdsController!.IsReady(), 600, HostLayer.Frame));
        var before = f.Player.Gem;
        f.Click(shop.ButtonFreeGold!);
        Assert.NotNull(f.Adverts.Showing);
        // The reward shows as a change in gems, whatever the count was before. When closing early,
        // one second passes so that the video is under way but not finished.
        if (toTheEnd) Assert.True(f.Host.StepUntil(() => f.Player.Gem != before, 1200, HostLayer.Frame), "the reward was not granted");
        else f.Host.StepSeconds(1f, HostLayer.Frame);
        // Showing may already be null once the video has ended, hence the null check.
        f.Adverts.Showing?.Close();
        f.Host.Step(HostLayer.Frame);
    }

    /// <summary>
    /// Prices are 30, 250 and 2250 gems. The exact price is enough, and with 31 gems for the first
    /// pack, 1 is left over.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0, 4500)]
    [InlineData(0, 31, 1, 4500)]
    [InlineData(1, 250, 0, 45000)]
    [InlineData(2, 2250, 0, 450000)]
    public void A_pack_paid_in_gems_adds_its_gold(int pack, int gems, int gemsLeft, int gold)
    {
        using var f = new MenuPageFixture();
        f.Player.Gold = 100;
        f.Player.Gem = gems;
        var shop = OpenShop(f);

        f.Click(shop.ButtonBuyGold[pack]!);

        Assert.Equal((gemsLeft, 100 + gold), (f.Player.Gem, f.Player.Gold));
    }

    /// <summary>
    /// The first two rows are one gem short of the price, the closest a refusal can get; the third
    /// has no gems at all.
    /// </summary>
    [Theory]
    [InlineData(0, 29)]
    [InlineData(1, 249)]
    [InlineData(2, 0)]
    public void A_pack_the_gems_cannot_pay_is_refused_and_changes_nothing(int pack, int gems)
    {
        using var f = new MenuPageFixture();
        f.Player.Gold = 100;
        f.Player.Gem = gems;
        var shop = OpenShop(f);

        f.Click(shop.ButtonBuyGold[pack]!);

        Assert.Equal(TextData.NOT_ENOUGH_GEM, Toast.LastText);
        Assert.Equal((gems, 100), (f.Player.Gem, f.Player.Gold));
    }

    [Fact]
    public void Three_adverts_a_day_give_five_gems_each_then_the_offer_says_come_back_tomorrow()
    {
        using var f = new MenuPageFixture();
        DataManager.Instance.InitDaily();
        f.Player.Gem = 0;
        var shop = OpenShop(f);
        Assert.Equal("limit: 3/3", shop.TextTimeFreeGold!.Content);

        for (var i = 1; i <= 3; i++)
        {
            WatchAdvert(f, shop);
            Assert.Equal(5 * i, f.Player.Gem);
            Assert.Equal($"limit: {3 - i}/3", shop.TextTimeFreeGold.Content);
        }

        // A video has to be ready here, so that the refusal can only come from the used-up
        // allowance.
        Assert.True(f.Host.StepUntil(() => GameController.AdsController!.IsReady(), 600, HostLayer.Frame));
        f.Click(shop.ButtonFreeGold!);
        Assert.Equal(TextData.COMBACK_TOMORROW, Toast.LastText);
        Assert.Null(f.Adverts.Showing);
        Assert.Equal(15, f.Player.Gem);
    }

    [Fact]
    public void The_allowance_comes_back_at_the_first_main_screen_start_of_the_next_day_only()
    {
        using var f = new MenuPageFixture();
        DataManager.Instance.InitDaily();
        f.Player.NumFreeGold = 0;
        var shop = OpenShop(f);

        // Fourteen hours carry the clock into the next day. The date alone changes nothing: the
        // text stays at 0/3 until the daily setup runs again.
        f.Host.Clock().Advance(TimeSpan.FromHours(14));
        f.Host.Step(HostLayer.Frame);
        Assert.Equal("limit: 0/3", shop.TextTimeFreeGold!.Content);

        DataManager.Instance.InitDaily();
        f.Host.Step(HostLayer.Frame);
        Assert.Equal("limit: 3/3", shop.TextTimeFreeGold.Content);

        f.Player.NumFreeGold = 1;
        // A second run on the same day must keep the count at 1; refilling it would hand out extra
        // adverts.
        DataManager.Instance.InitDaily();
        Assert.Equal(1, f.Player.NumFreeGold);
    }

    [Fact]
    public void An_advert_closed_before_its_end_spends_no_allowance()
    {
        using var f = new MenuPageFixture();
        DataManager.Instance.InitDaily();
        f.Player.Gem = 0;
        var shop = OpenShop(f);

        WatchAdvert(f, shop, toTheEnd: false);
        // Leaves time for a late reward to arrive, which would then show up in the gems or the
        // allowance.
        f.Host.StepSeconds(1f, HostLayer.Frame);

        Assert.Equal((0, 3), (f.Player.Gem, f.Player.NumFreeGold));
    }

    [Fact]
    public void No_video_ready_says_so_and_spends_no_allowance()
    {
        using var f = new MenuPageFixture();
        DataManager.Instance.InitDaily();
        var shop = OpenShop(f);
        // Guards the test's premise: so few frames have run that no video is ready yet.
        Assert.False(GameController.AdsController!.IsReady());

        f.Click(shop.ButtonFreeGold!);

        Assert.Equal(TextData.NO_VIDEO_AVAI, Toast.LastText);
        Assert.Equal(3, f.Player.NumFreeGold);
    }
}
