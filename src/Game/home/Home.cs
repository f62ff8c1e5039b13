using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

/// <summary>
/// The home page of the main menu: the stage road, the current hero's portrait, the Play button that starts a battle,
/// the offline-gold box and the settings button.
/// </summary>
public class Home : GameState
{
    /// <summary>Energy one battle costs; a battle needs more than the threshold below.</summary>
    public const int EnergyPerBattle = 5;
    public const float SlideTime = 0.3f;
    public const float ProgressTime = 1f;
    public const int MinFlightCoins = 10;
    public const int MaxFlightCoins = 19;

    public CharUI? CharInHome;
    /// <summary>The stage road: previous, current and next stage numbers.</summary>
    public Text?[] TextStage = new Text?[3];
    public Button? ButtonPlay;
    public Button? ButtonUpgade;
    public RectTransform? TopLayout;
    public RectTransform? BotLayout;
    public Button? ButtonReset;
    public Button? ButtonOfflineGold;
    public Text? TextOfflineGold;
    public Image? ImageOfflineGoldProgress;
    public Text? TextCollect;
    public Button? ButtonSetting;
    public Button? ButtonRecords;

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    /// <summary>Before the first frame in which the page runs: wires the buttons and fills the page.</summary>
    protected override void Start()
    {
        ButtonPlay?.OnClick.AddListener(OnPlay);
        ButtonUpgade?.OnClick.AddListener(OnPlay);
        InitInfo();
        ButtonReset?.OnClick.AddListener(OnReset);
        ButtonOfflineGold?.OnClick.AddListener(OnClickOfflineGold);
        ButtonSetting?.OnClick.AddListener(() => GameController.DialogManager?.DialogSetting?.Show());
        ButtonRecords?.OnClick.AddListener(() => GameController.DialogManager?.DialogRecords?.Show());
        SetOfflineGold();
    }

    public override void Open()
    {
        base.Open();
        InitInfo();
    }

    /// <summary>Shows the stage road around the current stage and the current hero.</summary>
    public void InitInfo()
    {
        var level = Player.CurrentLevel;
        SetText(0, level == 0 ? "" : Number(level));
        SetText(1, Number(level + 1));
        SetText(2, Number(level + 2));
        CharInHome?.SetInfo(Player.CurrentCharacter);
    }

    /// <summary>
    /// Starts a battle: without enough energy offers more; otherwise spends it, slides the menu away and launches the
    /// hero, whose flight ends in the battle stage.
    /// </summary>
    public void OnPlay()
    {
        if (Player.Energy < EnergyPerBattle)
        {
            GameController.DialogManager?.DialogBuyEnergy?.Show();
            return;
        }
        DataManager.Instance.SpentEnergy("start-game", EnergyPerBattle);
        MainScreenLinks.UpdateEnergy();

        if (ButtonPlay != null) ButtonPlay.Interactable = false;
        if (ButtonUpgade != null) ButtonUpgade.Interactable = false;
        MainScreenLinks.HideUpgradeWarning();

        if (TopLayout != null)
            TopLayout.TweenAnchoredPosition(TopLayout.AnchoredPosition with { Y = TopLayout.Size.Y / 2 }, SlideTime)
                .OnComplete(MainScreenLinks.StartEnergyEffect);
        else MainScreenLinks.StartEnergyEffect();
        if (BotLayout != null)
            BotLayout.TweenAnchoredPosition(BotLayout.AnchoredPosition with { Y = -BotLayout.Size.Y / 2 }, SlideTime);
        MainScreenLinks.SlideBarsAway(SlideTime);
        ButtonPlay?.Transform.TweenScale(0f, SlideTime);

        CharInHome?.OnPlay();
    }

    /// <summary>Shows the gold in the box, and the collect caption only when there is some.</summary>
    public void SetOfflineGold()
    {
        var gold = Player.OfflineGold;
        if (TextOfflineGold != null) TextOfflineGold.Content = gold <= 0 ? "" : FormatUtil.FormatMoneyDetail(gold);
        TextCollect?.GameObject.SetActive(gold > 0);
    }

    /// <summary>Fills the box's bar to <paramref name="progress"/> (1 and above is full) over a second; the tween of the
    /// second before is handed back for this one, so the ticking box allocates nothing.</summary>
    public void SetOfflineProgress(float progress)
    {
        if (ImageOfflineGoldProgress is not { } bar) return;
        Host.Tweens.Kill(bar);
        bar.TweenFillAmount(progress, ProgressTime).SetEase(Ease.Linear).SetRecyclable();
    }

    /// <summary>Below a quarter of the cap the gold is collected at once; from there the dialog offers more.</summary>
    public void OnClickOfflineGold()
    {
        var gold = Player.OfflineGold;
        if (gold <= 0) return;
        if (gold >= CollectThreshold())
        {
            GameController.DialogManager?.DialogOfflineProfit?.Show();
            return;
        }
        DataManager.Instance.EarnGold("offline-gold", gold);
        Player.OfflineGold = 0;
        SetOfflineGold();
        var from = ButtonOfflineGold != null ? ButtonOfflineGold.Transform.Position : Transform.Position;
        MainScreenLinks.FlyGold(from, FlightCoins(), MainScreenLinks.GoldEarned);
    }

    /// <summary>The most gold the box gives with one tap, exclusive: a quarter of the cap.</summary>
    public static int CollectThreshold() => (int)(DataManager.Instance.MaxOfflineGold() / 4);

    /// <summary>A random whole number of coins for a gold flight, both ends included.</summary>
    public static int FlightCoins() => Host.Current.Random.Range(MinFlightCoins, MaxFlightCoins + 1);

    /// <summary>Starts the player's progress again from a new save.</summary>
    private void OnReset()
    {
        Preference.Instance.DataGame.PlayerInfo = new PlayerInfo();
        Preference.Instance.MarkChanged();
        InitInfo();
        SetOfflineGold();
        MainScreenLinks.UpdateGold();
        MainScreenLinks.UpdateGem();
        MainScreenLinks.UpdateEnergy();
    }

    private void SetText(int index, string content)
    {
        if (index < TextStage.Length && TextStage[index] is { } text) text.Content = content;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
