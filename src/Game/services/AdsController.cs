using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Game.Services;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>What the screens ask for adverts: refuses a rewarded video with a toast when none is ready.</summary>
public class AdsController : Behaviour
{
    public AdmobModule? AdmobModule;

    /// <summary>Plays a rewarded video for <paramref name="where"/>; <paramref name="callback"/> runs when it grants its reward.</summary>
    public void ShowReward(Action? callback, string where)
    {
        if (!IsReady())
        {
            Toast.ShowMessage(NextVideoText() is { } wait ? TextData.NO_VIDEO_AVAI + "\n" + wait : TextData.NO_VIDEO_AVAI);
            return;
        }
        AdmobModule!.ShowReward(callback);
        GameController.AnalyticsController?.LogEvent("reward-in-" + where);
    }

    /// <summary>Shows an interstitial when one is ready; the callback is not passed on.</summary>
    public void ShowInterstitial(Action? callback) => AdmobModule?.ShowInterstitial(null);

    public bool IsReady() => AdmobModule != null && AdmobModule.IsRewardReady();

    /// <summary>While no video is ready because the network's hourly limit is reached: how long until the next one can load.</summary>
    public TimeSpan NextVideoIn() =>
        !IsReady() && Sdks.Adverts is LocalAdvertNetwork local ? local.RewardedCap.Wait() : TimeSpan.Zero;

    /// <summary>"Next video in 12:05" while the hourly limit holds the next video back; none otherwise.</summary>
    public string? NextVideoText() => WaitSeconds(NextVideoIn()) is var seconds and > 0 ? WaitText(seconds) : null;

    /// <summary>A wait in whole seconds, rounded up.</summary>
    public static long WaitSeconds(TimeSpan wait) => wait > TimeSpan.Zero ? (long)Math.Ceiling(wait.TotalSeconds) : 0;

    public static string WaitText(long seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, TextData.NEXT_VIDEO, FormatUtil.FormatTime(seconds, false));
}
