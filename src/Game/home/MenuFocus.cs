using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// Lets the keys and the gamepad work every menu and dialog: a step (move keys, d-pad, stick) moves a focus to the
/// nearest button that way, Tab to the next one (Shift+Tab the one before), confirm presses the focused button. The
/// focus lives on an advert covering the dialogs, else in the topmost open dialog, or on the stage's screens when none
/// is open; in a running battle with no dialog the moves belong to the hero. A frame is drawn round the focused button once a key or a pad button has been
/// pressed, and goes when the pointer is pressed. Tab goes in reading order (rows from the top, each from the left).
/// When a dialog opens, the button that had the focus is remembered; when the dialog closes, the focus goes back to it.
/// </summary>
public class MenuFocus : BaseController
{
    /// <summary>Canvas units the frame stands out round the button.</summary>
    public float Margin = 10f;

    /// <summary>The frame drawn round the focused button, a child of the dialog layer.</summary>
    public RectTransform? Frame;

    // what Reachable answers, filled anew every frame
    private readonly List<Button> _reachable = [];
    private readonly List<Button> _inReadingOrder = [];
    // where the focus was in each place still open beneath the current one: the stage's screens (null) or a dialog
    private readonly Dictionary<GameObject, Button> _openers = [];
    private Button? _stageOpener;
    private GameObject? _place;
    private GameObject? _placeNow;

    private Button? _focused;
    private bool _showing;

    /// <summary>The focused button, if the focus is showing.</summary>
    public Button? Focused => _showing && _focused != null && _focused.IsAlive ? _focused : null;

    /// <summary>Every frame, before the dialogs look at Esc after the frame.</summary>
    protected override void Update()
    {
        var controls = GameControls.Current;
        if (controls.Capturing) return;
        var input = Host.Input;
        if (input.PointerPressedThisFrame) _showing = false;

        var buttons = Reachable();
        if (_placeNow != _place) MovePlace(buttons);
        if (_focused != null && !buttons.Contains(_focused)) _focused = null;
        var wasShowing = _showing && _focused != null;
        // Any key or pad button brings the focus out, so a dialog opened from the keys has it at once.
        if (input.AnyKeyOrPadPressed) _showing = true;
        if (buttons.Count == 0) { _focused = null; return; }
        if (_showing) _focused ??= ButtonNavigation.First(buttons);

        var step = controls.UseMenuStep();
        var tab = input.UseKeyDown(Key.Tab);
        var confirm = controls.Use(ControlAction.Confirm);
        // The first key only shows where the focus is.
        if (!wasShowing || _focused == null) return;
        if (confirm) Press(_focused);
        else if (tab) _focused = Cycle(buttons, _focused, input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
        else if (step != Vector2.Zero) _focused = ButtonNavigation.Next(buttons, _focused, step) ?? _focused;
    }

    /// <summary>After every frame: the frame follows the focused button, above every dialog.</summary>
    protected override void LateUpdate()
    {
        if (Frame == null) return;
        var target = Focused;
        var show = target != null && !GameControls.Current.Capturing;
        Frame.GameObject.SetActive(show);
        if (!show) return;
        Frame.Transform.SetAsLastSibling();
        var parent = Frame.Transform.Parent;
        if (parent == null || target!.GetComponent<RectTransform>() is not { } rt) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var a = parent.InverseTransformPoint(corners[0]);
        var b = parent.InverseTransformPoint(corners[2]);
        Frame.AnchoredPosition = new Vector2(a.X + b.X, a.Y + b.Y) * 0.5f;
        Frame.SizeDelta = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) + new Vector2(2 * Margin);
    }

    /// <summary>Presses a button as a click would, with its click sound.</summary>
    private static void Press(Button button)
    {
        if (button.GetComponent<AdditionButton>() != null) GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CLICK);
        button.Press();
    }

    private Button Cycle(List<Button> buttons, Button from, int by)
    {
        _inReadingOrder.Clear();
        _inReadingOrder.AddRange(buttons);
        ButtonNavigation.SortInReadingOrder(_inReadingOrder);
        var i = _inReadingOrder.IndexOf(from);
        return _inReadingOrder[((i + by) % _inReadingOrder.Count + _inReadingOrder.Count) % _inReadingOrder.Count];
    }

    /// <summary>
    /// The focus moved to another place (a dialog opened or closed): the focus of a place left open beneath is kept
    /// for when it is uncovered; a place uncovered again gets back the button it had, the one that opened what covered it.
    /// </summary>
    private void MovePlace(List<Button> buttons)
    {
        if (_focused != null && StillOpen(_place))
        {
            if (_place == null) _stageOpener = _focused;
            else _openers[_place] = _focused;
        }
        Button? back;
        if (_placeNow == null) { back = _stageOpener; _stageOpener = null; }
        else if (_openers.Remove(_placeNow, out var kept)) back = kept;
        else back = null;
        _place = _placeNow;
        _focused = back != null && buttons.Contains(back) ? back : null;
    }

    private static bool StillOpen(GameObject? place) => place == null || (place.IsAlive && place.ActiveInHierarchy);

    /// <summary>
    /// The buttons the focus may go to: those of a canvas over the dialogs (an advert), else those of the topmost
    /// open modal dialog, else those of the stage's canvases, outside a battle.
    /// </summary>
    private List<Button> Reachable()
    {
        _reachable.Clear();
        _placeNow = null;
        var dialogs = GameController.DialogManager;
        if (dialogs?.CoveringCanvas() is { } cover) return Gather(cover.GameObject);
        var layer = dialogs?.ParentDialog;
        if (layer != null)
        {
            var t = layer.Transform;
            for (var i = t.ChildCount - 1; i >= 0; i--)
            {
                var child = t.GetChild(i).GameObject;
                if (child.ActiveSelf && child.GetComponent<Popup>() is { IsModal: true }) return Gather(child);
            }
        }
        if (PlayController != null) return _reachable;
        var canvases = Host.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || (layer != null && canvas.GameObject == layer.GameObject)) continue;
            if (canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() != null) continue;
            ButtonNavigation.Reachable(canvas.GameObject, _reachable);
        }
        return _reachable;
    }

    private List<Button> Gather(GameObject root)
    {
        _placeNow = root;
        ButtonNavigation.Reachable(root, _reachable);
        return _reachable;
    }
}
