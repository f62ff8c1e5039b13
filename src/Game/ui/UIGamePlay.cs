using System.Collections;
using System.Globalization;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;

/// <summary>
/// The battle's heads-up display: stage number, the battle's gold, the progress of the kills, the aura and shield
/// timers, the boss warning, the victory banner and the pause. It only shows what the battle tells it; everything
/// but the gold count runs on game time and so stands still while the battle is paused.
/// </summary>
public class UIGamePlay : BaseController
{
    public const float GOLD_COUNT_TIME = 0.5f;
    public const float PROGRESS_TIME = 0.3f;
    public const float FIGHT_MUSIC_DELAY = 0.3f;
    public const float BOSS_WARNING_TIME = 2.2f;
    public const float VICTORY_POP_TIME = 0.3f;
    public const float VICTORY_STAY_TIME = 2f;
    /// <summary>A boss's arrival: how bright the flash over the arena starts, and how long it takes to fade.</summary>
    public const float BOSS_FLASH_ALPHA = 0.6f;
    public const float BOSS_FLASH_TIME = 0.45f;

    public Text? TextStage;
    public Text? TextCoin;
    public Slider? Slider;
    public BossIncoming? MonstersComing;
    /// <summary>The boss's name and hit points, under the stage.</summary>
    public BossBar? BossBar;
    /// <summary>The white flash over the screen as a boss arrives.</summary>
    public Image? BossFlash;
    public RectTransform? Victory;
    public Button? ButtonPause;
    public Image? ImageAuraTime;
    public Image? ImageShieldTime;
    /// <summary>How to move, shown on the first stage only.</summary>
    public MoveHint? MoveHint;

    private int _goldValue;
    private float _countedGold;
    private int _shownGold;

    // the victory banner's shrink, made with the battle rather than in the frame the battle is won
    private Action? _victoryShown;

    protected override void Start()
    {
        UpdateProgress(0f);
        ButtonPause?.OnClick.AddListener(Pause);
        _victoryShown = VictoryShown;
        _ = Victory?.GameObject.Deactivation;
        MonstersComing?.Prepare();
        _bossIncoming = PrepareRoutine(_ShowBossIncoming());
        if (ImageAuraTime != null) _ = TimerWidget(ImageAuraTime).Deactivation;
        if (ImageShieldTime != null) _ = TimerWidget(ImageShieldTime).Deactivation;
    }

    /// <summary>
    /// The pause keys (the pad's Start) and back (Esc) pause like the pause button, but only when no dialog is open:
    /// a back that closes a dialog is the dialog layer's, which looks at it after every frame.
    /// </summary>
    protected override void Update()
    {
        var controls = GameControls.Current;
        if (!(controls.Pressed(ControlAction.Pause) || controls.Pressed(ControlAction.Back)) || AnyDialogOpen()) return;
        if (PlayController is not { GameStatus: GameStatus.PLAY }) return;
        controls.Use(ControlAction.Pause);
        controls.Use(ControlAction.Back);
        Pause();
    }

    /// <summary>When the game goes to the background (on the desktop: the window minimised or unfocused) a running
    /// battle pauses as with the pause button, so the player comes back to the pause dialog.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Pause();
    }

    /// <summary>Freezes a running battle and opens the pause dialog; a battle that is ending or already paused stays as it is.</summary>
    public void Pause()
    {
        if (PlayController is not { GameStatus: GameStatus.PLAY } battle) return;
        battle.GameStatus = GameStatus.PAUSE;
        Host.Time.TimeScale = 0f;
        GameController.DialogManager?.DialogPause?.Show();
    }

    /// <summary>Shows the 0-based <paramref name="stage"/> counted from 1; the first stage shows how to move.</summary>
    public void SetStage(int stage)
    {
        if (TextStage != null) TextStage.Content = string.Format(CultureInfo.InvariantCulture, TextData.STAGE, stage + 1);
        if (MoveHint.IsLive()) MoveHint.GameObject.SetActive(stage == 0);
    }

    /// <summary>
    /// Counts the gold on from the value last given, linearly on the gold panel's clock (real time); a count still running gives way to the new
    /// one. The count allocates nothing but the numbers it shows.
    /// </summary>
    public void SetGold(int gold)
    {
        if (TextCoin != null)
        {
            Host.Tweens.Kill(TextCoin);
            _countedGold = _goldValue;
            _shownGold = int.MinValue;
            ShowGold();
            Host.Tweens.On(this, static o => ((UIGamePlay)o)._countedGold, static (o, v) => ((UIGamePlay)o).CountGold(v), gold, GOLD_COUNT_TIME)
                .SetEase(Ease.Linear).SetTarget(TextCoin).SetRecyclable();
        }
        _goldValue = gold;
    }

    private void CountGold(float value)
    {
        _countedGold = value;
        ShowGold();
    }

    private void ShowGold()
    {
        var shown = (int)MathF.Round(_countedGold, MidpointRounding.AwayFromZero);
        if (shown == _shownGold || TextCoin == null) return;
        _shownGold = shown;
        TextCoin.Content = WholeNumberTexts.Of(shown);
    }

    /// <summary>Moves the bar to <paramref name="value"/>, never past full.</summary>
    public void UpdateProgress(float value)
    {
        if (Slider == null) return;
        Host.Tweens.Kill(Slider);
        Slider.TweenValue(MathF.Min(value, 1f), PROGRESS_TIME).SetRecyclable();
    }

    public void SetAura(float time) => RunTimer(ImageAuraTime, time);

    public void SetShield(float time) => RunTimer(ImageShieldTime, time);

    // A timer restarted while it runs stays on screen: the old fill is killed before its end could hide the widget.
    private void RunTimer(Image? image, float time)
    {
        if (image == null) return;
        var widget = TimerWidget(image);
        widget.SetActive(true);
        image.FillAmount = 1f;
        Host.Tweens.Kill(image);
        image.TweenFillAmount(0f, time).SetEase(Ease.Linear).OnComplete(widget.Deactivation);
    }

    private static GameObject TimerWidget(Image image) => image.Transform.Parent?.GameObject ?? image.GameObject;

    /// <summary>The boss warning with its music: the one made with the battle the first time, a new one after.</summary>
    public void ShowBossIncoming()
    {
        var warning = _bossIncoming ?? PrepareRoutine(_ShowBossIncoming());
        _bossIncoming = null;
        StartRoutine(warning);
    }

    private Routine? _bossIncoming;

    /// <summary>A boss has come: its bar shows under the stage, and the screen flashes unless flashes are turned off.</summary>
    public void ShowBoss(Enemy boss)
    {
        BossBar?.Follow(boss);
        if (BossFlash is not { } flash || !PlayerOptions.Instance.Comfort.ShakeAndFlash) return;
        Host.Tweens.Kill(flash);
        flash.GameObject.SetActive(true);
        flash.Color = flash.Color with { A = BOSS_FLASH_ALPHA };
        flash.TweenFade(0f, BOSS_FLASH_TIME).SetEase(Ease.OutQuad).OnComplete(flash.GameObject.Deactivation);
    }

    private static readonly WaitSeconds FightMusicWait = Wait.Seconds(FIGHT_MUSIC_DELAY);
    private static readonly WaitSeconds BossWarningWait = Wait.Seconds(BOSS_WARNING_TIME);

    private IEnumerator _ShowBossIncoming()
    {
        MonstersComing?.Show();
        var audio = GameController.AudioController;
        audio?.StopBackgroundMusic(DATA_RESOURCES.AUDIO.BACKGROUND_PLAY);
        audio?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_TOFIGHT);
        yield return FightMusicWait;
        PlayController?.Music.StartBossTrack(GameController.AudioController);
        yield return BossWarningWait;
        MonstersComing?.Hide();
    }

    /// <summary>The banner pops in, stays two seconds and shrinks away.</summary>
    public void ShowVictory()
    {
        if (Victory is not { } banner) return;
        var t = banner.Transform;
        Host.Tweens.Kill(t);
        t.LocalScale = Vector3.Zero;
        banner.GameObject.SetActive(true);
        t.TweenScale(1f, VICTORY_POP_TIME).SetEase(Ease.OutBack).OnComplete(_victoryShown ??= VictoryShown);
    }

    private void VictoryShown()
    {
        if (Victory is { } banner)
            banner.Transform.TweenScale(0f, VICTORY_POP_TIME).SetDelay(VICTORY_STAY_TIME).OnComplete(banner.GameObject.Deactivation);
    }

    private static bool AnyDialogOpen()
    {
        if (GameController.DialogManager is not { } dialogs) return false;
        foreach (var dialog in dialogs.ListDialogs)
            if (dialog.IsAlive && dialog.GameObject.ActiveSelf && dialog.IsModal) return true;
        return false;
    }
}
