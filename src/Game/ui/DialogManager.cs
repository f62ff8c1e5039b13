using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The registry of the game's dialogs: each is copied from its template the first time it is asked for, under
/// <see cref="ParentDialog"/>, and handed out again afterwards. Asking never shows a dialog. Back (Esc) closes the
/// topmost dialog that allows it.
/// </summary>
public class DialogManager : BaseController
{
    public List<Popup> ListDialogs = new();
    public RectTransform? ParentDialog;

    public GameObject? LoadPrefab;
    public GameObject? GameOverPrefabs;
    public GameObject? VictoryPrefabs;
    public GameObject? SecondChancePrefabs;
    public GameObject? PausePrefabs;
    public GameObject? HeroDetailPrefab;
    public GameObject? OfflineProfit;
    public GameObject? ToastPrefab;
    public GameObject? SettingPrefab;
    public GameObject? BuyEnergyPrefab;
    public GameObject? ControlsPrefab;
    public GameObject? RecordsPrefab;

    private DialogLoad? _dialogLoad;
    private DialogGameover? _dialogGameover;
    private DialogVictory? _dialogVictory;
    private DialogSecondChance? _dialogSecondChance;
    private DialogPause? _dialogPause;
    private DialogHeroDetail? _dialogHeroDetail;
    private DialogOfflineProfit? _dialogOfflineProfit;
    private Toast? _toast;
    private DialogSetting? _dialogSetting;
    private DialogBuyEnergy? _dialogBuyEnergy;
    private DialogControls? _dialogControls;
    private DialogRecords? _dialogRecords;

    public DialogLoad? DialogLoad => Get(ref _dialogLoad, LoadPrefab, nameof(DialogLoad));
    public DialogGameover? DialogGameover => Get(ref _dialogGameover, GameOverPrefabs, nameof(DialogGameover));
    public DialogVictory? DialogVictory => Get(ref _dialogVictory, VictoryPrefabs, nameof(DialogVictory));
    public DialogSecondChance? DialogSecondChance => Get(ref _dialogSecondChance, SecondChancePrefabs, nameof(DialogSecondChance));
    public DialogPause? DialogPause => Get(ref _dialogPause, PausePrefabs, nameof(DialogPause));
    public DialogHeroDetail? DialogHeroDetail => Get(ref _dialogHeroDetail, HeroDetailPrefab, nameof(DialogHeroDetail));
    public DialogOfflineProfit? DialogOfflineProfit => Get(ref _dialogOfflineProfit, OfflineProfit, nameof(DialogOfflineProfit));
    public Toast? Toast => Get(ref _toast, ToastPrefab, nameof(Toast));
    public DialogSetting? DialogSetting => Get(ref _dialogSetting, SettingPrefab, nameof(DialogSetting));
    public DialogBuyEnergy? DialogBuyEnergy => Get(ref _dialogBuyEnergy, BuyEnergyPrefab, nameof(DialogBuyEnergy));
    public DialogControls? DialogControls => Get(ref _dialogControls, ControlsPrefab, nameof(DialogControls));
    public DialogRecords? DialogRecords => Get(ref _dialogRecords, RecordsPrefab, nameof(DialogRecords));

    /// <summary>
    /// After every frame: back (Esc, the bound back keys, the pad's B) closes the topmost modal dialog if it allows
    /// it, unless something drawn above the dialogs (an advert) took the press during the frame.
    /// </summary>
    protected override void LateUpdate()
    {
        if (GameControls.Current.Use(ControlAction.Back) && CoveringCanvas() == null) CloseTopDialog();
    }

    /// <summary>The topmost active canvas drawn above the dialog layer (an advert playing), if any.</summary>
    public Canvas? CoveringCanvas()
    {
        var order = ParentDialog?.GetComponent<Canvas>()?.SortingOrder ?? int.MaxValue;
        Canvas? top = null;
        var canvases = Host.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.SortingOrder > order && (top == null || canvas.SortingOrder >= top.SortingOrder)) top = canvas;
        }
        return top;
    }

    /// <summary>
    /// Closes the topmost open modal dialog when it can be closed this way; a modal dialog that cannot keeps the
    /// ones below it open. Answers whether a dialog was closed.
    /// </summary>
    public bool CloseTopDialog()
    {
        if (ParentDialog == null) return false;
        var layer = ParentDialog.Transform;
        for (var i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<Popup>() is not { IsModal: true } popup) continue;
            if (!popup.ClosesOnEscape) return false;
            popup.OnEscape();
            return true;
        }
        return false;
    }

    /// <summary>Hides every open dialog; hidden ones are left alone.</summary>
    public void HideAllDialog()
    {
        foreach (var dialog in ListDialogs.ToArray())
            if (dialog.IsAlive && dialog.GameObject.ActiveSelf) dialog.Hide();
    }

    public int GetNumberActiveDialog()
    {
        var n = 0;
        foreach (var dialog in ListDialogs)
            if (dialog.IsAlive && dialog.GameObject.ActiveSelf) n++;
        return n;
    }

    private T? Get<T>(ref T? cached, GameObject? template, string property) where T : Popup
    {
        if (cached != null && cached.IsAlive) return cached;
        cached = null;
        if (template == null)
        {
            Host.Log.WarningOnce($"dialog:{property}", $"DialogManager: {property} has no template yet");
            return null;
        }
        // Checked on the template, so a wrong one leaves no stray copy behind.
        if (template.GetComponent<Popup>() is not T)
        {
            Host.Log.Error($"DialogManager: the template {template.Name} of {property} holds no {typeof(T).Name}");
            return null;
        }
        cached = (T)createDialog(template);
        return cached;
    }

    private Popup createDialog(GameObject template)
    {
        var copy = Host.Instantiate(template);
        copy.SetActive(false);
        copy.Transform.SetParent(ParentDialog?.Transform, worldPositionStays: false);
        var popup = copy.GetComponent<Popup>()!;
        ListDialogs.Add(popup);
        return popup;
    }
}
