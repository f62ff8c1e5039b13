using System.Numerics;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Engine.Tests.Sdk;

/// <summary>A host in a 720 × 1280 window with the local advert network, its overlay and a mouse to click it with.</summary>
internal sealed class AdvertRig : IDisposable
{
    // The close button's centre in a 720 × 1280 window: the card's top right corner.
    public static readonly Vector2 CloseButtonInWindow = new(360 + 262, 640 - 342);

    public readonly SdkFolder Folder = new(new ManualInputBackend());
    public LocalAdvertNetwork Network => (LocalAdvertNetwork)Sdks.Adverts;
    public CanvasAdvertPresenter Presenter => (CanvasAdvertPresenter)Network.Presenter;
    public AdvertOverlay Overlay => Presenter.Overlay;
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

    /// <summary>Loads an advert of the kind and puts it on screen.</summary>
    public void ShowLoaded(AdvertKind kind)
    {
        if (kind == AdvertKind.RewardedVideo)
        {
            Network.RewardedVideo.LoadAd("unit");
            Host.StepSeconds(2.1f);
            Network.RewardedVideo.Show();
        }
        else
        {
            var interstitial = Network.CreateInterstitial("unit");
            interstitial.LoadAd();
            Host.StepSeconds(2.1f);
            interstitial.Show();
        }
        Assert.NotNull(Network.Showing);
    }

    public void Dispose() => Folder.Dispose();
}
