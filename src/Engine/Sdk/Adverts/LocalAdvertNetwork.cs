namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>
/// An advertising network on this machine. Settings come from ads.json in the data folder; adverts load after the
/// delay, count down on real time and are drawn by <see cref="Presenter"/>. One advert is on screen at a time.
/// Rewarded videos are capped at the settings' number an hour: a load asked for while the hour is full waits until
/// it has room, then takes its delay.
/// </summary>
public sealed class LocalAdvertNetwork : IAdvertNetwork
{
    private readonly SdkStore _store;
    private readonly RandomSource _random;
    private readonly List<LocalAdvert> _loading = new();
    private readonly LocalRewardedVideo _rewardedVideo;
    private AdvertSettings? _settings;
    private LocalAdvert? _showing;

    public LocalAdvertNetwork(SdkStore store, MainThreadQueue mainThread, RandomSource random, IClock clock)
    {
        _store = store;
        _random = random;
        _rewardedVideo = new LocalRewardedVideo(this);
        RewardedCap = new RewardedCap(store, clock, () => Settings.RewardedPerHour);
        mainThread.AddTicker(Tick);
    }

    /// <summary>The rewarded videos of the last hour, against the hour's limit.</summary>
    public RewardedCap RewardedCap { get; }

    public string? AppId { get; private set; }
    /// <summary>Read from ads.json on first use.</summary>
    public AdvertSettings Settings => _settings ??= AdvertSettings.Load(_store);
    public IAdvertPresenter Presenter { get; set; } = new CanvasAdvertPresenter();
    /// <summary>The advert on screen, if any.</summary>
    public AdvertShow? Showing { get; private set; }
    public IRewardedVideo RewardedVideo => _rewardedVideo;

    public void Initialize(string appId)
    {
        AppId = appId;
        _ = Settings;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitial(this, adUnitId);

    internal void StartLoading(LocalAdvert advert)
    {
        if (!_loading.Contains(advert)) _loading.Add(advert);
    }

    internal bool Fills() => Settings.FillRate >= 1f || _random.Value < Settings.FillRate;

    /// <summary>A load of this kind may end now: interstitials always, rewarded videos while the hour has room.</summary>
    internal bool HasRoomFor(AdvertKind kind) => kind != AdvertKind.RewardedVideo || RewardedCap.HasRoom;

    internal bool TryOpen(LocalAdvert advert, float length)
    {
        if (Showing != null) return false;
        if (advert.Kind == AdvertKind.RewardedVideo) RewardedCap.Count();
        _showing = advert;
        Showing = new AdvertShow(advert.Kind, length, CloseShow);
        Presenter.Open(Showing);
        return true;
    }

    private void Tick(float delta)
    {
        // A load handler may start another load; the list is pruned after every load has had its tick.
        for (int i = 0, n = _loading.Count; i < n; i++) _loading[i].TickLoad(delta);
        _loading.RemoveAll(static a => !a.IsLoading);
        if (Showing is not { Completed: false } show) return;
        show.Remaining = Math.Max(0f, show.Remaining - delta);
        if (show.Completed) Complete();
    }

    private void Complete() => _showing?.OnCompleted();

    private void CloseShow(AdvertShow show)
    {
        if (show != Showing || _showing is not { } advert) return;
        show.IsOpen = false;
        Showing = null;
        _showing = null;
        Presenter.Close(show);
        advert.OnShowClosed();
    }
}
