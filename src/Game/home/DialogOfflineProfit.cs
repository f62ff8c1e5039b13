using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The offer for a full offline-gold box: take the gold as it is, four times as much for watching an advert, or three
/// times as much for gems. Closing it without a choice leaves the gold in the box.
/// </summary>
public class DialogOfflineProfit : Popup
{
    public const string AdvertPlacement = "offline-gold";
    public const int AdvertFactor = 4;
    public const int GemFactor = 3;
    public const int GemPrice = 30;

    public Text? TextValue;
    public Button? ButtonCollect;
    public Button? ButtonAds;
    public Button? ButtonGem;

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    public override bool ClosesOnEscape => true;

    /// <summary>Once, the first time the dialog is active: wires the three offers.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonCollect?.OnClick.AddListener(OnCollect);
        ButtonAds?.OnClick.AddListener(OnAds);
        ButtonGem?.OnClick.AddListener(OnGem);
    }

    public override void Show()
    {
        base.Show();
        if (TextValue != null) TextValue.Content = FormatUtil.FormatMoneyDetail(Player.OfflineGold);
    }

    public void OnCollect() => Collect(1);

    /// <summary>The gold is counted when the advert has been watched; no advert ready leaves everything as it was.</summary>
    public void OnAds()
    {
        if (GameController.AdsController is { } ads) ads.ShowReward(() => Collect(AdvertFactor), AdvertPlacement);
        else Toast.ShowMessage(TextData.NO_VIDEO_AVAI);
    }

    /// <summary>Refused gems (the root object says so in a toast) leave the dialog open and the box full.</summary>
    public void OnGem()
    {
        if (GameController is { } root && root.Purchase(false, GemPrice)) Collect(GemFactor);
    }

    private void Collect(int factor)
    {
        Hide();
        DataManager.Instance.EarnGold("offline-gold", (long)Player.OfflineGold * factor);
        Player.OfflineGold = 0;
        MainScreenLinks.Home?.SetOfflineGold();
        MainScreenLinks.FlyGold(Transform.Position, Home.FlightCoins(), MainScreenLinks.GoldEarned);
    }
}
