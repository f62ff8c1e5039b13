namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>The local network's rewarded video: plays for the configured length, then rewards and may be closed.</summary>
public sealed class LocalRewardedVideo(LocalAdvertNetwork network) : LocalAdvert(network, AdvertKind.RewardedVideo), IRewardedVideo
{
    public static readonly AdvertReward Reward = new("reward", 1);

    public event Action? Started;
    public event Action<AdvertReward>? Rewarded;

    public string? AdUnitId { get; private set; }

    public void LoadAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        BeginLoad();
    }

    protected override float ShowLength => Network.Settings.VideoLength;
    protected override void OnOpened() => Started?.Invoke();
    internal override void OnCompleted() => Rewarded?.Invoke(Reward);
}
