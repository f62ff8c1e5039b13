using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;

/// <summary>
/// A tab bar that focuses one page at a time: the focus marker slides under the focused button, whose icon rises
/// and whose label shows, and its page opens. Focusing the focused tab again repeats every step.
/// </summary>
public class Tab : Behaviour
{
    private const float SlideTime = 0.3f;
    /// <summary>How far the focused tab's icon rises above the others.</summary>
    public const float FocusedIconY = 32f;

    public List<Button> Buttons = new();
    public List<GameObject?> PageObjects = new();
    public Image? ImageTabFocus;
    public Color ColorTextFocus = Color.White;
    public bool IsChangeTextColor;
    public int Value;

    private Action? _callBack;

    public Button ButtonFocus => Buttons[Value];
    public GameObject? PageObjectFocus => PageObjects[Value];

    /// <summary>Before the first frame in which the bar runs: each button focuses its own tab.</summary>
    protected override void Start()
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            var index = i;
            Buttons[i].OnClick.AddListener(() => SetFocus(index));
        }
    }

    public void SetFocusCallBack(Action? action) => _callBack = action;

    public void SetFocus(int value)
    {
        if (value < 0 || value >= Buttons.Count)
            throw new ArgumentOutOfRangeException(nameof(value), value, $"the bar has {Buttons.Count} tabs");

        if (ImageTabFocus != null)
        {
            var marker = ImageTabFocus.Transform;
            Host.Tweens.Kill(marker);
            marker.TweenMoveX(Buttons[value].Transform.Position.X, SlideTime);
        }

        for (var i = 0; i < Buttons.Count; i++)
        {
            var focused = i == value;
            var button = Buttons[i];
            button.GetComponentInChildren<Text>(includeInactive: true)?.GameObject.SetActive(focused);
            if (Icon(button) is { } icon)
            {
                Host.Tweens.Kill(icon);
                icon.TweenLocalMoveY(focused ? FocusedIconY : 0f, SlideTime);
            }
        }

        Value = value;
        if (IsChangeTextColor && ButtonFocus.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Color = ColorTextFocus;

        foreach (var page in PageObjects)
            if (page != null && page.GetComponent<GameState>() == null) page.SetActive(false);

        if (value < PageObjects.Count && PageObjects[value] is { } focusedPage)
        {
            if (focusedPage.GetComponent<GameState>() is { } state) state.Open();
            else focusedPage.SetActive(true);
        }

        _callBack?.Invoke();
    }

    /// <summary>The second image of the button's hierarchy; the first is the button's own.</summary>
    private static Transform? Icon(Button button)
    {
        var images = button.GetComponentsInChildren<Image>(includeInactive: true);
        return images.Count > 1 ? images[1].Transform : null;
    }
}
