using System.Globalization;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The main menu stage: the currency bar with gold, gems and energy and its refill countdown, the tab bar and the
/// pager kept in step, energy regenerating on the local clock, and the once-a-second tick that also fills the
/// offline-gold box.
/// </summary>
public partial class MainController : StageController
{
    /// <summary>Seconds for one point of energy.</summary>
    public const int ENERGY_SECONDS = 180;

    private const float WarningLowY = 120f;
    private const float WarningHighY = 140f;
    private const float WarningBobTime = 0.3f;

    public Button? ButtonAddGem;
    public Button? ButtonAddGold;
    public Button? ButtonAddEnegy;
    public Text? TextEnergy;
    public Text? TextGem;
    public Text? TextGold;
    /// <summary>The refill countdown; its parent shows only while energy is below the cap.</summary>
    public Text? TextEnergyTime;
    public Image? GoldIcon;
    public Image? GemIcon;
    public Image? EnergyIcon;
    public Tab? TabOption;
    public RectTransform? BalanceTransform;
    public MySnapScroll? MySnapScroll;
    public GameState? Home;
    public UpgradePanel? UpgradePanel;
    public ShopPanel? ShopPanel;
    /// <summary>The badge that bobs while an upgrade of the current hero is affordable.</summary>
    public GameObject? UpgradeWarning;

    // Starts full, so the first frame already ticks.
    private float _time = 1f;

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    private static int MaxEnergy => DataManager.Instance.MaxEnergy;

    /// <summary>Before the first frame of the stage: music, tab bar and pager in step, the bar filled, the buttons wired,
    /// and a word about a repaired save.</summary>
    protected override void Start()
    {
        if (GameController.AudioController is { } audio)
        {
            audio.StopBackgroundMusic(DATA_RESOURCES.AUDIO.BACKGROUND_PLAY);
            audio.StopBackgroundMusic(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT);
            audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
        }

        var tabs = TabOption;
        var pager = MySnapScroll;
        if (tabs != null && pager != null)
        {
            tabs.SetFocusCallBack(() =>
            {
                if (pager.MinTabIndex != tabs.Value) pager.MinTabIndex = tabs.Value;
            });
            pager.SetFocusCallBack(() =>
            {
                if (pager.MinTabIndex != tabs.Value) tabs.SetFocus(pager.MinTabIndex);
            });
        }

        InitInfo();
        StartWarningBob();

        ButtonAddGem?.OnClick.AddListener(OpenShop);
        ButtonAddGold?.OnClick.AddListener(OpenShop);
        ButtonAddEnegy?.OnClick.AddListener(OpenBuyEnergy);
        DataManager.Instance.InitDaily();
        // A save that had to be mended on loading is told to the player once, on the first menu.
        if (Preference.Instance.TakeNotice() is { } notice) Toast.ShowMessage(notice);
    }

    /// <summary>Every frame: once a second, energy refill, the energy shown and the offline-gold box.</summary>
    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time < 1f) return;
        _time = 0f;
        if (Player.Energy < MaxEnergy) CheckEnergy();
        SetEnergy(Player.Energy);
        TickOfflineGold();
    }

    /// <summary>Refills energy, then shows every amount and whether an upgrade of the current hero is affordable.</summary>
    public void InitInfo()
    {
        CheckEnergy();
        UpdateGold();
        UpdateGem();
        SetEnergy(Player.Energy);
        UpgradeWarning?.SetActive(CanAffordUpgrade());
    }

    /// <summary>Shows the gold, less what is still flying in (<see cref="DataManager.GoldOnTheWay"/>).</summary>
    public void UpdateGold()
    {
        if (TextGold != null) TextGold.Content = FormatUtil.FormatMoney(ShownGold);
    }

    private static int ShownGold => (int)Math.Max(Player.Gold - DataManager.Instance.GoldOnTheWay, 0);

    /// <summary>Earned gold has landed: the bar shows it, and the badge appears once it pays for an upgrade.</summary>
    public void OnGoldEarned()
    {
        UpdateGold();
        if (CanAffordUpgrade()) UpgradeWarning?.SetActive(true);
    }

    public void UpdateGem()
    {
        if (TextGem != null) TextGem.Content = FormatUtil.FormatMoney(Player.Gem);
    }

    public void UpdateEnergy()
    {
        if (TextEnergy != null) TextEnergy.Content = Player.Energy.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows <paramref name="energy"/>, and the countdown exactly while it is below the cap.</summary>
    public void SetEnergy(int energy)
    {
        if (TextEnergy != null) TextEnergy.Content = energy.ToString(CultureInfo.InvariantCulture);
        TextEnergyTime?.Transform.Parent?.GameObject.SetActive(energy < MaxEnergy);
    }

    /// <summary>
    /// Adds a point of energy for every whole 180 s since the reference time, up to the cap (energy above the cap is
    /// cut back to it), moves the reference on by the points added so a started interval carries over, and shows the
    /// time to the next point. A never-set reference fills energy; an unreadable one restarts from now.
    /// </summary>
    public void CheckEnergy()
    {
        var player = Player;
        var now = SaveDateTime.Now;
        if (player.TimeEnergy == 0)
        {
            player.Energy = MaxEnergy;
            player.TimeEnergy = SaveDateTime.ToBinary(now);
        }

        if (SaveDateTime.FromBinary(player.TimeEnergy) is not { } reference)
        {
            player.TimeEnergy = SaveDateTime.ToBinary(now);
            return;
        }

        // A reference in the future (the clock was set back) counts as now, so the refill never waits for the clock
        // to catch up.
        if (reference > now) reference = now;
        try
        {
            var elapsed = Math.Max((now - reference).TotalSeconds, 0);
            var points = (long)elapsed / ENERGY_SECONDS;
            player.Energy = (int)Math.Clamp(player.Energy + points, 0, MaxEnergy);
            reference = reference.AddSeconds(points * ENERGY_SECONDS);
            player.TimeEnergy = SaveDateTime.ToBinary(reference);

            var remaining = (long)(ENERGY_SECONDS - (now - reference).TotalSeconds);
            if (TextEnergyTime != null) TextEnergyTime.Content = CountdownText(remaining);
        }
        catch (ArgumentException)
        {
            // A reference at the far end of the calendar cannot be moved on.
            player.TimeEnergy = SaveDateTime.ToBinary(now);
        }
    }

    // the countdown's texts, one for each second left, made the first time each is shown
    private readonly string?[] _countdownTexts = new string?[ENERGY_SECONDS + 1];

    private string CountdownText(long remaining) =>
        (ulong)remaining < (ulong)_countdownTexts.Length
            ? _countdownTexts[remaining] ??= "in " + FormatUtil.FormatTime(remaining, false)
            : "in " + FormatUtil.FormatTime(remaining, false);

    private bool CanAffordUpgrade()
    {
        var player = Player;
        if ((uint)player.CurrentCharacter >= (uint)player.ListCharacter.Length) return false;
        var hero = player.ListCharacter[player.CurrentCharacter];
        var gold = ShownGold;
        return gold >= hero.GoldUpgradeMain() || gold >= hero.GoldUpgradeSecond();
    }

    private void StartWarningBob()
    {
        if (UpgradeWarning == null) return;
        var t = UpgradeWarning.Transform;
        t.LocalPosition = new Vector3(t.LocalPosition.X, WarningLowY, 0);
        t.TweenLocalMoveY(WarningHighY, WarningBobTime).SetLoops(-1, LoopType.Yoyo);
    }

    private void OpenShop() => TabOption?.SetFocus(0);

    private static void OpenBuyEnergy() => GameController.DialogManager?.DialogBuyEnergy?.Show();
}
