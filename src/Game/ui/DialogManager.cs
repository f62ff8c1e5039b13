using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The registry of the game's dialogs, a table with a row per dialog class: each is copied from its template the first
/// time it is asked for, under <see cref="ParentDialog"/>, and handed out again afterwards. Asking never shows a dialog. Back (Esc) closes the
/// topmost dialog that allows it.
/// </summary>
public class DialogManager : BaseController
{
    public List<Popup> ListDialogs = new();
    public RectTransform? ParentDialog;

    [SerializeField] private List<DialogRow> _rows = new();

    /// <summary>The dialog table: one row per dialog class, with its template and the copy made from it.</summary>
    public IReadOnlyList<DialogRow> Rows => _rows;

    // The game's names for the templates and the dialogs: views of the table.
    public GameObject? LoadPrefab { get => TemplateOf(typeof(DialogLoad)); set => SetTemplate(typeof(DialogLoad), value); }
    public GameObject? GameOverPrefabs { get => TemplateOf(typeof(DialogGameover)); set => SetTemplate(typeof(DialogGameover), value); }
    public GameObject? VictoryPrefabs { get => TemplateOf(typeof(DialogVictory)); set => SetTemplate(typeof(DialogVictory), value); }
    public GameObject? SecondChancePrefabs { get => TemplateOf(typeof(DialogSecondChance)); set => SetTemplate(typeof(DialogSecondChance), value); }
    public GameObject? PausePrefabs { get => TemplateOf(typeof(DialogPause)); set => SetTemplate(typeof(DialogPause), value); }
    public GameObject? HeroDetailPrefab { get => TemplateOf(typeof(DialogHeroDetail)); set => SetTemplate(typeof(DialogHeroDetail), value); }
    public GameObject? OfflineProfit { get => TemplateOf(typeof(DialogOfflineProfit)); set => SetTemplate(typeof(DialogOfflineProfit), value); }
    public GameObject? ToastPrefab { get => TemplateOf(typeof(Toast)); set => SetTemplate(typeof(Toast), value); }
    public GameObject? SettingPrefab { get => TemplateOf(typeof(DialogSetting)); set => SetTemplate(typeof(DialogSetting), value); }
    public GameObject? BuyEnergyPrefab { get => TemplateOf(typeof(DialogBuyEnergy)); set => SetTemplate(typeof(DialogBuyEnergy), value); }
    public GameObject? ControlsPrefab { get => TemplateOf(typeof(DialogControls)); set => SetTemplate(typeof(DialogControls), value); }
    public GameObject? RecordsPrefab { get => TemplateOf(typeof(DialogRecords)); set => SetTemplate(typeof(DialogRecords), value); }

    public DialogLoad? DialogLoad => Dialog<DialogLoad>();
    public DialogGameover? DialogGameover => Dialog<DialogGameover>();
    public DialogVictory? DialogVictory => Dialog<DialogVictory>();
    public DialogSecondChance? DialogSecondChance => Dialog<DialogSecondChance>();
    public DialogPause? DialogPause => Dialog<DialogPause>();
    public DialogHeroDetail? DialogHeroDetail => Dialog<DialogHeroDetail>();
    public DialogOfflineProfit? DialogOfflineProfit => Dialog<DialogOfflineProfit>();
    public Toast? Toast => Dialog<Toast>();
    public DialogSetting? DialogSetting => Dialog<DialogSetting>();
    public DialogBuyEnergy? DialogBuyEnergy => Dialog<DialogBuyEnergy>();
    public DialogControls? DialogControls => Dialog<DialogControls>();
    public DialogRecords? DialogRecords => Dialog<DialogRecords>();

    /// <summary>The template filed under <paramref name="dialog"/>, if any.</summary>
    public GameObject? TemplateOf(Type dialog) => Find(dialog)?.Template;

    /// <summary>Files <paramref name="template"/> under the <see cref="Popup"/> class <paramref name="dialog"/>; none takes it out.</summary>
    public void SetTemplate(Type dialog, GameObject? template)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.IsSubclassOf(typeof(Popup))) throw new ArgumentException($"{dialog.Name} is not a dialog", nameof(dialog));
        var row = Find(dialog);
        if (row == null) _rows.Add(row = new DialogRow(dialog));
        row.Template = template;
    }

    /// <summary>
    /// The dialog of class <typeparamref name="T"/>: the copy made before while it lives, else a new hidden copy of
    /// its template under <see cref="ParentDialog"/>. Never shows it. None (said once in the log) without a template,
    /// or when the template holds another class.
    /// </summary>
    public T? Dialog<T>() where T : Popup
    {
        var name = typeof(T).Name;
        var row = Find(typeof(T));
        if (row?.Live is T live && live.IsAlive) return live;
        if (row?.Template is not { } template)
        {
            Host.Log.WarningOnce($"dialog:{name}", $"DialogManager: {name} has no template yet");
            return null;
        }
        // Checked on the template, so a wrong one leaves no stray copy behind.
        if (template.GetComponent<Popup>() is not T)
        {
            Host.Log.Error($"DialogManager: the template {template.Name} of {name} holds no {name}");
            return null;
        }
        var made = (T)createDialog(template);
        row.Live = made;
        return made;
    }

    private DialogRow? Find(Type dialog)
    {
        foreach (var row in _rows)
            if (row.Dialog == dialog) return row;
        return null;
    }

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
