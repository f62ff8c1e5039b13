using System.Globalization;
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;

/// <summary>
/// The offer to revive the fallen hero: four seconds on real time to take it by advert or for gems, the first one a
/// player takes being free and saying so. When the time runs out, or the player declines, the battle is lost.
/// </summary>
public class DialogSecondChance : Popup
{
    public const int GEM_PRICE = 10;
    public const int COUNTDOWN_SECONDS = 4;

    public Image? ImageClock;
    public Text? TextTime;
    public Button? ButtonAds;
    public Button? ButtonGem;
    public Image? ImageVideo;
    public Button? ButtonNoThanks;
    public Text? TextAds;
    public string ReviveLabel = "";
    public string FreeReviveLabel = "";

    /// <summary>Real seconds left on the countdown; below 0 while it is not running.</summary>
    private float _timeLeft = -1f;

    private static TutorialInfo Tutorial => Preference.Instance.DataGame.TutorialInfo;

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonAds?.OnClick.AddListener(OnClickAds);
        ButtonGem?.OnClick.AddListener(OnClickGem);
        ButtonNoThanks?.OnClick.AddListener(OnClickNoThanks);
    }

    /// <summary>
    /// A full clock at 4; the revive button says it is free until the free revive has been used, and only then do the
    /// advert badge and the gem price show.
    /// </summary>
    public override void Show()
    {
        base.Show();
        _timeLeft = -1f;
        if (ImageClock != null)
        {
            Host.Tweens.Kill(ImageClock);
            ImageClock.FillAmount = 1f;
        }
        SetTime(COUNTDOWN_SECONDS);
        var paid = !Tutorial.FirstSecondChance;
        ImageVideo?.GameObject.SetActive(paid);
        ButtonGem?.GameObject.SetActive(paid);
        if (TextAds != null) TextAds.Content = paid ? ReviveLabel : FreeReviveLabel;
    }

    /// <summary>The countdown starts once the dialog has faded in.</summary>
    public override void OnShowComplete()
    {
        base.OnShowComplete();
        _timeLeft = COUNTDOWN_SECONDS;
    }

    /// <summary>
    /// Counts on the dialogs' clock, real time, since the battle is frozen behind the dialog. It holds while a video plays over the
    /// game or while the game is in the background, so neither watching the advert nor looking away runs the offer
    /// out. A battle that runs again has no use for the offer.
    /// </summary>
    protected override void Update()
    {
        if (PlayController is { GameStatus: GameStatus.PLAY })
        {
            Hide();
            return;
        }
        if (_timeLeft < 0f || AdvertOnScreen || Host.Application.IsPaused) return;
        _timeLeft = MathF.Max(0f, _timeLeft - ClockDeltaTime);
        if (ImageClock != null) ImageClock.FillAmount = _timeLeft / COUNTDOWN_SECONDS;
        SetTime((int)MathF.Ceiling(_timeLeft));
        if (_timeLeft > 0f) return;
        GiveUp();
    }

    /// <summary>The player declines: the battle is lost at once, as when the time runs out.</summary>
    public void OnClickNoThanks()
    {
        if (PlayController is not { GameStatus: GameStatus.PAUSE }) return;
        GiveUp();
    }

    private void GiveUp()
    {
        _timeLeft = -1f;
        PlayController?.OnGameOver(true);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        _timeLeft = -1f;
        if (ImageClock != null) Host.Tweens.Kill(ImageClock);
    }

    public void OnClickAds()
    {
        var tutorial = Tutorial;
        if (tutorial.FirstSecondChance)
        {
            tutorial.FirstSecondChance = false;
            Preference.Instance.MarkChanged();
            Revive();
            return;
        }
        GameController.AdsController?.ShowReward(Revive, "second-chance");
    }

    /// <summary>Without the gems the purchase says so and the countdown goes on.</summary>
    public void OnClickGem()
    {
        if (GameController is { } root && root.Purchase(false, GEM_PRICE)) Revive();
    }

    private void Revive()
    {
        Hide();
        PlayController?.SecondChance();
    }

    private void SetTime(int seconds)
    {
        if (TextTime != null) TextTime.Content = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private static bool AdvertOnScreen => Sdks.Adverts is LocalAdvertNetwork { Showing: not null };
}
