namespace Zandrivel.Engine.Sdk.Adverts;

public enum AdvertKind { RewardedVideo, Interstitial }

/// <summary>What a rewarded video grants, as the network reports it.</summary>
public sealed record AdvertReward(string Type, double Amount);

/// <summary>An advertising network: one rewarded-video instance and interstitials made one at a time.</summary>
public interface IAdvertNetwork
{
    void Initialize(string appId);
    IRewardedVideo RewardedVideo { get; }
    IInterstitialAd CreateInterstitial(string adUnitId);
}

/// <summary>The network's single rewarded video. Events come on the main thread.</summary>
public interface IRewardedVideo
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Started;
    event Action? Closed;
    event Action<AdvertReward>? Rewarded;
    event Action? LeftApplication;

    void LoadAd(string adUnitId);
    bool IsLoaded();
    void Show();
}

/// <summary>One interstitial advert: loaded once, shown once. Events come on the main thread.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    event Action? LeftApplication;

    void LoadAd();
    bool IsLoaded();
    void Show();
}
