using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Desktop;

using Zandrivel.Game.Services;

/// <summary>
/// For looking at the advert overlay: asks the network for an advert of the chosen kind and shows it over whatever
/// scene is open as soon as one has loaded. Once only.
/// </summary>
internal sealed class AdvertPreview : Behaviour
{
    public AdvertKind Kind;
    private Func<bool> _isLoaded = null!;
    private Action _load = null!;
    private Action _show = null!;

    public static void Begin(AdvertKind kind)
    {
        var go = new GameObject(nameof(AdvertPreview));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<AdvertPreview>().Kind = kind;
    }

    protected override void Start()
    {
        if (Kind == AdvertKind.RewardedVideo)
        {
            var video = Sdks.Adverts.RewardedVideo;
            (_isLoaded, _load, _show) = (video.IsLoaded, () => video.LoadAd(AdmobModule.REWARDED_AD_UNIT), video.Show);
        }
        else
        {
            var interstitial = Sdks.Adverts.CreateInterstitial(AdmobModule.INTERSTITIAL_AD_UNIT);
            (_isLoaded, _load, _show) = (interstitial.IsLoaded, interstitial.LoadAd, interstitial.Show);
        }
    }

    /// <summary>Every frame until the advert is on screen; asking again while a load runs does not restart it.</summary>
    protected override void Update()
    {
        if (!_isLoaded()) { _load(); return; }
        _show();
        Enabled = false;
    }
}
