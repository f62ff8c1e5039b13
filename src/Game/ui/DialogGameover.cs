using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Core;

/// <summary>
/// The end of a lost battle: the battle's stage, time, kills and the gold it collected, none of which is kept; then
/// back to the main menu, with an interstitial after the first stages once the advert interval has passed.
/// </summary>
public class DialogGameover : Popup
{
    /// <summary>Stages up to this index are never followed by an interstitial.</summary>
    public const int LAST_STAGE_WITHOUT_INTERSTITIAL = 2;
    /// <summary>Figures of the lost battle: stage, time, kills, gold not kept.</summary>
    public const int FIGURES = 4;

    public Button? ButtonOke;
    public Text?[] TextFigures = new Text?[FIGURES];

    /// <summary>Once, the first time the dialog is active: wires the button.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonOke?.OnClick.AddListener(OnClickOke);
    }

    /// <summary>Opens on the figures of the lost battle <paramref name="run"/>.</summary>
    public void Show(RunRecord run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var figures = Figures(run);
        for (var i = 0; i < FIGURES; i++)
            if (TextFigures[i] is { } text) text.Content = figures[i];
        Show();
    }

    /// <summary>The stage numbered from 1, the battle time as a clock, the kills and the gold collected.</summary>
    public static string[] Figures(RunRecord run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return
        [
            (run.Stage + 1).ToString(CultureInfo.InvariantCulture),
            FormatUtil.FormatTime((long)MathF.Floor(Math.Max(0f, run.Seconds)), false),
            run.Kills.ToString(CultureInfo.InvariantCulture),
            FormatUtil.FormatHighScore(run.Gold),
        ];
    }

    public void OnClickOke()
    {
        Hide();
        GameController.ScreenManager?.OpenStage(ScreenManager.GAME_SCENE.MAIN);
        if (Preference.Instance.DataGame.PlayerInfo.CurrentLevel > LAST_STAGE_WITHOUT_INTERSTITIAL && DataManager.Instance.AvaiWatchInter)
            GameController.AdsController?.ShowInterstitial(null);
    }
}
