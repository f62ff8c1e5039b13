using System.Collections;
using System.Globalization;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The end of a won battle: the player moves on a stage and is paid the battle's gold as it opens, so neither is lost
/// by leaving at the dialog; the row of stage markers passes its highlight to the next stage, the gold counts up, and
/// the coins fly on the main screen, tripled by an advert (free on the very first victory).
/// </summary>
public class DialogVictory : Popup
{
    public const int MARKERS = 4;
    public const int GOLD_MULTIPLIER = 3;
    public const float STAGE_EFFECT_TIME = 0.7f;

    public Button? ButtonWatchAd;
    public Text? TextWatchAd;
    public string TripleLabel = "";
    public string FreeTripleLabel = "";
    public Button? ButtonCollect;
    public Image?[] CurrentStage = new Image?[MARKERS];
    public Vector2 NormalSize;
    public Vector2 HighLighSize;
    public Color NormalColor = Color.White;
    public Color HighLighColor = Color.White;
    private readonly Color _transparentColor = Color.White.WithAlpha(0f);
    public Image? RewardGroup;
    public Text? TextGold;
    public GameObject? RewardLogo;
    public float HReward1;
    public float HReward2;
    public Image? ImageVideo;
    private int _gold;
    private bool _isStageEff;

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;
    private static TutorialInfo Tutorial => Preference.Instance.DataGame.TutorialInfo;

    /// <summary>Once, the first time the dialog is active: wires the buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonWatchAd?.OnClick.AddListener(OnClickWatchAd);
        ButtonCollect?.OnClick.AddListener(OnClickCollect);
    }

    /// <summary>Opens the dialog to pay out <paramref name="gold"/>.</summary>
    public void Show(int gold)
    {
        _gold = gold;
        Show();
    }

    /// <summary>Empties the reward panel, hides the buttons, advances the player's stage and pays the gold.</summary>
    public override void Show()
    {
        _isStageEff = true;
        if (RewardGroup != null)
        {
            var rt = RewardGroup.RectTransform;
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, 0f);
        }
        RewardLogo?.SetActive(false);
        if (RewardLogo != null) RewardLogo.Transform.LocalScale = Vector3.Zero;
        TextGold?.GameObject.SetActive(false);
        ButtonCollect?.GameObject.SetActive(false);
        ButtonWatchAd?.GameObject.SetActive(false);
        var player = Player;
        player.CurrentLevel = Math.Min(player.CurrentLevel + 1, SaveLimits.MaxCurrentLevel);
        var data = DataManager.Instance;
        data.EarnGold("win-game", _gold);
        data.GoldOnTheWay = _gold;
        SetStage(player.CurrentLevel + 1);
        var free = Tutorial.FirstX3Coin;
        ImageVideo?.GameObject.SetActive(!free);
        if (TextWatchAd != null) TextWatchAd.Content = free ? FreeTripleLabel : TripleLabel;
        base.Show();
    }

    public override void OnShowComplete()
    {
        base.OnShowComplete();
        if (_isStageEff) StartStageEffect();
        StartRoutine(_StartSetInfo());
    }

    /// <summary>
    /// Markers for the stages before and after the one won, the won one highlighted and the last one hidden. Before
    /// stage 1 there is no stage: that marker keeps its place in the row, blank.
    /// </summary>
    private void SetStage(int currentStage)
    {
        for (var j = 0; j < MARKERS; j++)
        {
            if (CurrentStage[j] is not { } marker) continue;
            var stage = currentStage + j - 2;
            Mark(marker, stage >= 1 ? NormalColor : _transparentColor, NormalSize);
            if (MarkerParent(marker).GetComponentInChildren<Text>(includeInactive: true) is { } number)
                number.Content = stage >= 1 ? stage.ToString(CultureInfo.InvariantCulture) : "";
            marker.GameObject.SetActive(true);
        }
        if (CurrentStage[1] is { } won) Mark(won, HighLighColor, HighLighSize);
        if (CurrentStage[3] is { } coming) Mark(coming, _transparentColor, Vector2.Zero);
    }

    // The highlight moves on to the next stage as the oldest marker shrinks away and a new one grows in.
    private void StartStageEffect()
    {
        MoveMarker(0, _transparentColor, Vector2.Zero);
        MoveMarker(1, NormalColor, NormalSize);
        MoveMarker(2, HighLighColor, HighLighSize);
        MoveMarker(3, NormalColor, NormalSize);
    }

    private IEnumerator _StartSetInfo()
    {
        yield return Wait.Seconds(1f);
        RewardLogo?.SetActive(true);
        GrowReward(HReward1, 0.5f);
        RewardLogo?.Transform.TweenScale(1f, 0.25f);
        if (TextGold != null)
        {
            TextGold.Content = "";
            TextGold.GameObject.SetActive(true);
            TextGold.Transform.TweenScale(1.3f, 0.25f);
            TweenCoin(0, _gold, TextGold, 1f, "", 0f, () => GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_COIN_BONUS));
        }
        yield return Wait.Seconds(1f);

        TextGold?.Transform.TweenScale(1f, 0.25f);
        PopIn(ButtonWatchAd);
        if (Tutorial.FirstX3Coin) yield break;
        yield return Wait.Seconds(2f);

        GrowReward(HReward2, 0.25f);
        yield return Wait.Seconds(0.25f);
        PopIn(ButtonCollect);
    }

    /// <summary>Three times the gold: free the first time, by advert afterwards.</summary>
    public void OnClickWatchAd()
    {
        var tutorial = Tutorial;
        if (tutorial.FirstX3Coin)
        {
            tutorial.FirstX3Coin = false;
            GotoMainWithGold(GOLD_MULTIPLIER);
            return;
        }
        GameController.AdsController?.ShowReward(() => GotoMainWithGold(GOLD_MULTIPLIER), "x3-victory");
    }

    public void OnClickCollect() => GotoMainWithGold(1);

    /// <summary>Once COLLECT shows, Esc does what it does; before, Esc leaves the dialog as it is.</summary>
    public override bool ClosesOnEscape => ButtonCollect is { IsInteractable: true } collect && collect.GameObject.ActiveInHierarchy;

    public override void OnEscape() => OnClickCollect();

    /// <summary>Credits what a multiplier adds to the gold already paid, closes, and flies the coins on the main screen.</summary>
    private void GotoMainWithGold(int multiplier)
    {
        if (multiplier > 1)
        {
            var extra = (long)_gold * (multiplier - 1);
            DataManager.Instance.EarnGold("win-game", extra);
            DataManager.Instance.GoldOnTheWay += extra;
        }
        Hide();
        GameController.ScreenManager?.OpenStage(ScreenManager.GAME_SCENE.MAIN, FlyCoinsToGoldBar, true);
    }

    /// <summary>
    /// Coins fly from the main screen's hero into its gold counter, which shows the new total when the last one lands.
    /// </summary>
    private static void FlyCoinsToGoldBar()
    {
        var from = MainScreenLinks.Home?.CharInHome is { } hero ? hero.Transform.Position : Vector3.Zero;
        MainScreenLinks.FlyGold(from, Home.FlightCoins(), () =>
        {
            DataManager.Instance.GoldOnTheWay = 0;
            MainScreenLinks.GoldEarned();
        });
    }

    private void GrowReward(float height, float time)
    {
        if (RewardGroup == null) return;
        var rt = RewardGroup.RectTransform;
        rt.TweenSizeDelta(new Vector2(rt.SizeDelta.X, height), time);
    }

    private static void PopIn(Button? button)
    {
        if (button == null) return;
        button.Transform.LocalScale = Vector3.Zero;
        button.Transform.TweenScale(1f, 0.25f);
        button.GameObject.SetActive(true);
    }

    private void MoveMarker(int j, Color color, Vector2 size)
    {
        if (CurrentStage[j] is not { } marker) return;
        marker.TweenColor(color, STAGE_EFFECT_TIME);
        MarkerParent(marker).TweenSizeDelta(size, STAGE_EFFECT_TIME);
    }

    private static void Mark(Image marker, Color color, Vector2 size)
    {
        marker.Color = color;
        MarkerParent(marker).SizeDelta = size;
    }

    // A marker's parent is the rectangle that holds it and its number.
    private static RectTransform MarkerParent(Image marker) =>
        marker.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? marker.RectTransform;
}
