using Zandrivel.Engine;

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
            Toast.ShowMessage(TextData.NO_VIDEO_AVAI);
            return;
        }
        AdmobModule!.ShowReward(callback);
        GameController.AnalyticsController?.LogEvent("reward-in-" + where);
    }

    /// <summary>Shows an interstitial when one is ready; the callback is not passed on.</summary>
    public void ShowInterstitial(Action? callback) => AdmobModule?.ShowInterstitial(null);

    public bool IsReady() => AdmobModule != null && AdmobModule.IsRewardReady();
}
