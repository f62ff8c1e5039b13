/*
 * Tests the on-screen side of the local adverts by playing the user: AdvertRig supplies the
 * window, the mouse and the keyboard, and the tests check both the overlay and the network behind
 * it. Each test loads an advert, steps 2.1 s to pass the default 2 s delay, shows it, and then
 * clicks the close button's position or presses Escape. Input is seen only when a frame is
 * stepped.
 */
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Engine.Tests.Sdk;

public class AdvertOverlayTests
{
    [Fact]
    public void A_rewarded_video_counts_down_on_top_and_offers_its_close_button_only_at_the_end()
    {
        using var rig = new AdvertRig();
        var video = rig.Network.RewardedVideo;
        var rewarded = 0;
        video.Rewarded += _ => rewarded++;
        video.LoadAd("unit");
        rig.Host.StepSeconds(2.1f);

        video.Show();
        // Halfway through the 5 s video about 2.5 s remain, and the label shows the next whole
        // second, 3.
        rig.Host.StepSeconds(2.5f);
        Assert.True(rig.Overlay.GameObject.ActiveSelf);
        Assert.True(rig.Overlay.GetComponent<Canvas>()!.SortingOrder >= AdvertOverlay.SortingOrder);
        Assert.Equal("Reward in 3", rig.Overlay.CountdownText);
        Assert.False(rig.Overlay.CloseButtonShown);
        // Clicking where the button will later appear must do nothing while it is hidden.
        rig.Click(AdvertRig.CloseButtonInWindow);
        Assert.NotNull(rig.Network.Showing);

        rig.Host.StepSeconds(2.6f);
        Assert.True(rig.Overlay.CloseButtonShown);
        Assert.Equal(1, rewarded);
        rig.Click(AdvertRig.CloseButtonInWindow);

        Assert.Null(rig.Network.Showing);
        Assert.False(rig.Overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_a_video_early_without_its_reward()
    {
        using var rig = new AdvertRig();
        var video = rig.Network.RewardedVideo;
        var rewarded = 0;
        video.Rewarded += _ => rewarded++;
        video.LoadAd("unit");
        rig.Host.StepSeconds(2.1f);
        video.Show();
        rig.Host.StepSeconds(1f);

        rig.Input.SetKey(Key.Escape, true);
        rig.Host.Step();
        rig.Input.SetKey(Key.Escape, false);
        // Six seconds outlast the 5 s video, so a reward that still arrived after the early close
        // would be counted here.
        rig.Host.StepSeconds(6f);

        Assert.Null(rig.Network.Showing);
        Assert.Equal(0, rewarded);
    }

    [Fact]
    public void An_interstitial_can_be_closed_with_its_button_at_once()
    {
        using var rig = new AdvertRig();
        var interstitial = rig.Network.CreateInterstitial("unit");
        var closed = 0;
        interstitial.Closed += () => closed++;
        interstitial.LoadAd();
        rig.Host.StepSeconds(2.1f);

        interstitial.Show();
        rig.Host.Step();
        Assert.True(rig.Overlay.CloseButtonShown);
        rig.Click(AdvertRig.CloseButtonInWindow);

        Assert.Equal(1, closed);
        Assert.False(rig.Overlay.GameObject.ActiveSelf);
    }
}
