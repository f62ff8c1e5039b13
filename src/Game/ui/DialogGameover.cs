using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The end of a lost battle: back to the main menu, with an interstitial after the first stages once the advert
/// interval has passed. Nothing of the battle is kept.
/// </summary>
public class DialogGameover : Popup
{
    /// <summary>Stages up to this index are never followed by an interstitial.</summary>
    public const int LAST_STAGE_WITHOUT_INTERSTITIAL = 2;

    public Button? ButtonOke;

    /// <summary>Once, the first time the dialog is active: wires the button.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonOke?.OnClick.AddListener(OnClickOke);
    }

    public void OnClickOke()
    {
        Hide();
        GameController.ScreenManager?.OpenStage(ScreenManager.GAME_SCENE.MAIN);
        if (Preference.Instance.DataGame.PlayerInfo.CurrentLevel > LAST_STAGE_WITHOUT_INTERSTITIAL && DataManager.Instance.AvaiWatchInter)
            GameController.AdsController?.ShowInterstitial(null);
    }
}
