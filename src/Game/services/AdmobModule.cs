/*
 * Start wires one long-lived rewarded video object to the handlers and begins both first loads, so
 * until it has run the ready checks return false and ShowReward does nothing. The rewarded object
 * is reused: its Closed event loads the next video into it. An interstitial is replaced instead,
 * with a new object created for each request. Callbacks wait in one field per advert kind, and the
 * network's events run them through a routine.
 */
using System.Collections;
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Game.Services;

using Zandrivel.Game.Core;

/// <summary>
/// Drives the advertising network: keeps one rewarded video and one interstitial loading or loaded, shows them and
/// calls the game back one frame after the network's reward or close.
/// </summary>
public class AdmobModule : Behaviour
{
    public const string APP_ID = "zandrivel-desktop";
    public const string REWARDED_AD_UNIT = "zandrivel-rewarded";
    public const string INTERSTITIAL_AD_UNIT = "zandrivel-interstitial";

    private Action? _adCallBack;
    private Action? _adCallBackInters;
    private readonly string _appId = APP_ID;
    private readonly string _rewardsID = REWARDED_AD_UNIT;
    private readonly string _interstitialID = INTERSTITIAL_AD_UNIT;
    private IRewardedVideo? _rewardedAds;
    private bool _isWaiting;
    private IInterstitialAd? _interstitial;

    /// <summary>A rewarded video is being loaded.</summary>
    public bool IsWaiting => _isWaiting;

    /// <summary>Before the first frame: starts the network and the first loads.</summary>
    protected override void Start()
    {
        var network = Sdks.Adverts;
        network.Initialize(_appId);
        if (network is LocalAdvertNetwork { Presenter: CanvasAdvertPresenter canvas }) canvas.Skin = AdvertLook.FromArt(Host.Resources);
        _rewardedAds = network.RewardedVideo;
        // The handlers are attached before LoadReward below, so a load that finishes at once is
        // still noticed.
        _rewardedAds.Loaded += HandleRewardBasedVideoLoaded;
        _rewardedAds.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        _rewardedAds.Opened += HandleRewardBasedVideoOpened;
        _rewardedAds.Started += HandleRewardBasedVideoStarted;
        _rewardedAds.Closed += HandleRewardBasedVideoClosed;
        _rewardedAds.Rewarded += HandleRewardBasedVideoRewarded;
        _rewardedAds.LeftApplication += HandleRewardBasedVideoLeftApplication;
        LoadReward();
        RequestInterstitial();
    }

    public void LoadReward()
    {
        if (_rewardedAds == null) return;
        // Set before LoadAd, because a result raised inside that call must be able to clear the
        // flag afterwards.
        _isWaiting = true;
        _rewardedAds.LoadAd(_rewardsID);
    }

    public void RequestInterstitial()
    {
        // The new object takes over the field, so readiness now refers to it; an interstitial
        // already on screen keeps its own handlers and still reports its close.
        _interstitial = Sdks.Adverts.CreateInterstitial(_interstitialID);
        _interstitial.Loaded += HandleOnAdLoaded;
        _interstitial.FailedToLoad += HandleOnAdFailedToLoad;
        _interstitial.Opened += HandleOnAdOpened;
        _interstitial.Closed += HandleOnAdClosed;
        _interstitial.LeftApplication += HandleOnAdLeavingApplication;
        _interstitial.LoadAd();
    }

    public bool IsRewardReady() => _rewardedAds != null && _rewardedAds.IsLoaded();

    public bool IsInterReady() => _interstitial != null && _interstitial.IsLoaded();

    public void ShowReward(Action? callback)
    {
        // With no video ready the callback is neither stored nor run, and no event is logged.
        if (!IsRewardReady()) return;
        _adCallBack = callback;
        _rewardedAds!.Show();
        GameController.AnalyticsController?.LogRewardEvent();
    }

    /// <summary>Shows the loaded interstitial, or asks for a fresh one when none is ready.</summary>
    public void ShowInterstitial(Action? callback)
    {
        if (_interstitial == null || !_interstitial.IsLoaded())
        {
            // The caller's callback is dropped here; the new advert can only serve a later call.
            RequestInterstitial();
            return;
        }
        // Stored before Show, so it is in place however soon the close arrives.
        _adCallBackInters = callback;
        _interstitial.Show();
        RequestInterstitial();
        // Reached only when an interstitial was shown; the request path above leaves the count as
        // it was.
        DataManager.Instance.TimeWatchAds = 0;
        GameController.AnalyticsController?.LogInterEvent();
    }

    private void HandleRewardBasedVideoLoaded() => _isWaiting = false;

    // A failed load is not retried: the next load follows the next closed video.
    private void HandleRewardBasedVideoFailedToLoad(string message) => _isWaiting = false;

    private void HandleRewardBasedVideoOpened() { }

    private void HandleRewardBasedVideoStarted() { }

    private void HandleRewardBasedVideoClosed() => LoadReward();

    /// <summary>
    /// The lambda reads the field when it runs, a frame after the reward, not when the event
    /// arrives.
    /// </summary>
    private void HandleRewardBasedVideoRewarded(AdvertReward reward) => StartRoutine(NextFrame(() => _adCallBack?.Invoke()));

    private void HandleRewardBasedVideoLeftApplication() { }

    private void HandleOnAdLoaded() { }

    /// <summary>
    /// No retry here: the next ShowInterstitial finds nothing loaded and requests another.
    /// </summary>
    private void HandleOnAdFailedToLoad(string message) { }

    private void HandleOnAdOpened() { }

    private void HandleOnAdClosed() => StartRoutine(NextFrame(() => _adCallBackInters?.Invoke()));

    private void HandleOnAdLeavingApplication() { }

    private static IEnumerator NextFrame(Action action)
    {
        // Yielding null suspends the routine until the next frame, so the action runs outside the
        // network's event call.
        yield return null;
        action();
    }
}
