using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The shop page: three gold packs bought with gems, and 5 gems for a rewarded advert up to three times a day.
/// </summary>
public class ShopPanel : GameState
{
    public const int GemPerAdvert = 5;
    public const int DailyAdverts = 3;
    public const string AdvertPlacement = "free-gold";

    /// <summary>Gem price of each pack, in pack order.</summary>
    public static readonly IReadOnlyList<int> PackGems = [30, 250, 2250];
    /// <summary>Gold of each pack, in pack order.</summary>
    public static readonly IReadOnlyList<int> PackGold = [4500, 45000, 450000];

    private const int MinCoins = 10;
    private const int MaxCoins = 19;

    /// <summary>One button per pack, in pack order.</summary>
    public Button?[] ButtonBuyGold = new Button?[3];
    public Button? ButtonFreeGold;
    public Text? TextTimeFreeGold;

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    /// <summary>Before the first frame in which the page runs: wires the pack and advert buttons.</summary>
    protected override void Start()
    {
        for (var i = 0; i < ButtonBuyGold.Length; i++)
        {
            var pack = i;
            ButtonBuyGold[i]?.OnClick.AddListener(() => BuyGold(pack));
        }
        ButtonFreeGold?.OnClick.AddListener(OnFreeGold);
    }

    /// <summary>Every frame: the adverts left today, written out again only when the number changed.</summary>
    protected override void Update()
    {
        if (TextTimeFreeGold == null || Player.NumFreeGold == _shownFreeGold) return;
        _shownFreeGold = Player.NumFreeGold;
        TextTimeFreeGold.Content = $"limit: {_shownFreeGold}/{DailyAdverts}";
    }

    private int? _shownFreeGold;

    public override void Open()
    {
        base.Open();
        MainScreenLinks.HideUpgradeWarning();
    }

    /// <summary>Pays pack <paramref name="pack"/>'s gems and credits its gold; too few gems change nothing.</summary>
    public void BuyGold(int pack)
    {
        if (pack < 0 || pack >= PackGems.Count) return;
        // A refusal is already said by the purchase's toast.
        if (GameController is not { } game || !game.Purchase(byGold: false, PackGems[pack])) return;
        DataManager.Instance.EarnGold("purchase-by-gem", PackGold[pack]);
        FlyCurrency(ButtonBuyGold[pack], gold: true, Host.Random.Range(MinCoins, MaxCoins + 1));
    }

    /// <summary>Plays a rewarded advert while today's allowance lasts; only an earned reward spends it.</summary>
    public void OnFreeGold()
    {
        if (Player.NumFreeGold <= 0)
        {
            Toast.ShowMessage(TextData.COMBACK_TOMORROW);
            return;
        }
        if (GameController.AdsController is not { } ads)
        {
            Toast.ShowMessage(TextData.NO_VIDEO_AVAI);
            return;
        }
        ads.ShowReward(OnAdvertRewarded, AdvertPlacement);
    }

    private void OnAdvertRewarded()
    {
        DataManager.Instance.EarnGem("watch-ads", GemPerAdvert);
        Player.NumFreeGold--;
        FlyCurrency(ButtonFreeGold, gold: false, GemPerAdvert);
    }

    /// <summary><paramref name="icons"/> coins or gems from the button into the currency bar, whose number changes when they land.</summary>
    private void FlyCurrency(Button? from, bool gold, int icons)
    {
        var start = (from != null ? from.Transform : Transform).Position;
        if (gold) MainScreenLinks.FlyGold(start, icons, MainScreenLinks.GoldEarned);
        else MainScreenLinks.FlyGems(start, icons, MainScreenLinks.UpdateGem);
    }
}
