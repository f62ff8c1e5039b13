using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Services;
using Zandrivel.Game.Ui;

/// <summary>Refills energy: 20 for watching a rewarded advert, 60 for 20 gems. Each lands with a flight of energy icons.</summary>
public class DialogBuyEnergy : Popup
{
    public const int ADS_ENERGY = 20;
    public const int GEM_ENERGY = 60;
    public const int GEM_PRICE = 20;
    public const string ADS_PLACE = "buy-energy";

    public Button? ButtonClose;
    public Button? ButtonAds;
    public Button? ButtonGem;
    /// <summary>The line under the advert offer: <see cref="AdsCaption"/>, or the wait while the hour's videos are used up.</summary>
    public Text? TextAdsCaption;
    public string AdsCaption = "";
    private long _waitShown = -1;

    public override bool ClosesOnEscape => true;

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonClose?.OnClick.AddListener(Hide);
        ButtonAds?.OnClick.AddListener(OnClickAds);
        ButtonGem?.OnClick.AddListener(OnClickGem);
    }

    /// <summary>While it is open, the advert offer's line says how long the next video is held back, if it is.</summary>
    protected override void Update()
    {
        base.Update();
        if (TextAdsCaption == null) return;
        var seconds = AdsController.WaitSeconds(GameController.AdsController?.NextVideoIn() ?? TimeSpan.Zero);
        if (seconds == _waitShown) return;
        _waitShown = seconds;
        TextAdsCaption.Content = seconds > 0 ? AdsController.WaitText(seconds) : AdsCaption;
    }

    /// <summary>Asks for a rewarded advert; when it pays, 20 energy. Without an advert the dialog stays open.</summary>
    public void OnClickAds()
    {
        if (GameController.AdsController is not { } ads) return;
        ads.ShowReward(() => Grant(ADS_ENERGY, ButtonAds), ADS_PLACE);
    }

    /// <summary>Pays 20 gems for 60 energy; when the gems are short the purchase says so and the dialog stays.</summary>
    public void OnClickGem()
    {
        if (GameController is not { } root || !root.Purchase(false, GEM_PRICE)) return;
        Grant(GEM_ENERGY, ButtonGem);
    }

    private void Grant(int energy, Button? from)
    {
        DataManager.Instance.EarnEnergy("", energy);
        var start = (from != null ? from.Transform : Transform).Position;
        MainScreenLinks.FlyEnergy(start, Host.Random.Range(10, 20), MainScreenLinks.UpdateEnergy);
        Hide();
    }
}
