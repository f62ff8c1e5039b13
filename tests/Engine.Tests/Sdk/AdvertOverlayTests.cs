using System.Numerics;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Engine.Tests.Sdk;

public class AdvertOverlayTests
{
    // The close button's centre in a 720 × 1280 window: the card's top right corner.
    private static readonly Vector2 CloseButtonInWindow = new(360 + 262, 640 - 342);

    private sealed class Rig : IDisposable
    {
        public readonly SdkFolder Folder = new(new ManualInputBackend());
        public LocalAdvertNetwork Network => (LocalAdvertNetwork)Sdks.Adverts;
        public AdvertOverlay Overlay => ((CanvasAdvertPresenter)Network.Presenter).Overlay;
        public ManualInputBackend Input => (ManualInputBackend)Folder.Host.Input.Backend;
        public Host Host => Folder.Host;

        public void Click(Vector2 at)
        {
            Input.MousePosition = at;
            Input.IsMouseDown = true;
            Host.Step();
            Input.IsMouseDown = false;
            Host.Step();
        }

        public void Dispose() => Folder.Dispose();
    }

    [Fact]
    public void A_rewarded_video_counts_down_on_top_and_offers_its_close_button_only_at_the_end()
    {
        using var rig = new Rig();
        var video = rig.Network.RewardedVideo;
        var rewarded = 0;
        video.Rewarded += _ => rewarded++;
        video.LoadAd("unit");
        rig.Host.StepSeconds(2.1f);

        video.Show();
        rig.Host.StepSeconds(2.5f);
        Assert.True(rig.Overlay.GameObject.ActiveSelf);
        Assert.True(rig.Overlay.GetComponent<Canvas>()!.SortingOrder >= AdvertOverlay.SortingOrder);
        Assert.Equal("Reward in 3", rig.Overlay.CountdownText);
        Assert.False(rig.Overlay.CloseButtonShown);
        rig.Click(CloseButtonInWindow);
        Assert.NotNull(rig.Network.Showing);

        rig.Host.StepSeconds(2.6f);
        Assert.True(rig.Overlay.CloseButtonShown);
        Assert.Equal(1, rewarded);
        rig.Click(CloseButtonInWindow);

        Assert.Null(rig.Network.Showing);
        Assert.False(rig.Overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_a_video_early_without_its_reward()
    {
        using var rig = new Rig();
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
        rig.Host.StepSeconds(6f);

        Assert.Null(rig.Network.Showing);
        Assert.Equal(0, rewarded);
    }

    [Fact]
    public void An_interstitial_can_be_closed_with_its_button_at_once()
    {
        using var rig = new Rig();
        var interstitial = rig.Network.CreateInterstitial("unit");
        var closed = 0;
        interstitial.Closed += () => closed++;
        interstitial.LoadAd();
        rig.Host.StepSeconds(2.1f);

        interstitial.Show();
        rig.Host.Step();
        Assert.True(rig.Overlay.CloseButtonShown);
        rig.Click(CloseButtonInWindow);

        Assert.Equal(1, closed);
        Assert.False(rig.Overlay.GameObject.ActiveSelf);
    }
}
