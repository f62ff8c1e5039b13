namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>A local interstitial: closable at once, gone after one show.</summary>
public sealed class LocalInterstitial(LocalAdvertNetwork network, string adUnitId) : LocalAdvert(network, AdvertKind.Interstitial), IInterstitialAd
{
    /// <summary>How long the interstitial's countdown runs; it can be closed during it.</summary>
    public const float Length = 5f;

    public string AdUnitId { get; } = adUnitId;

    public void LoadAd() => BeginLoad();

    protected override float ShowLength => Length;
}
