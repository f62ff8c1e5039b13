using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;

/// <summary>
/// The main screen's row of full-width pages: a swipe of more than 15/159 of the screen's width turns one page,
/// and between swipes the row glides to the chosen page. Starts on the middle (home) page.
/// </summary>
public class MySnapScroll : BaseController
{
    /// <summary>Swipe length, in 159ths of the screen's width, beyond which the page turns.</summary>
    public const float SWIPE_THRESHOLD = 15f;
    private const float SwipeUnits = 159f;
    private const float GlideRate = 8f;

    /// <summary>The moving row that holds the pages.</summary>
    public RectTransform? ContentPanel;
    /// <summary>The pages, in order.</summary>
    public List<RectTransform?> Tabs = new();
    public bool IsDragging;
    /// <summary>The page to snap to.</summary>
    public int MinTabIndex = 1;

    private float[] _tabsPos = [];
    private float _tabSize;
    private int _tabLength;
    private Vector2 _startPos;
    private Vector2 _minPos;
    private Vector2 _maxPos;
    private Action? _callBack;

    /// <summary>The page's x inside the row, once laid out.</summary>
    public float TabPosition(int index) => _tabsPos[index];

    /// <summary>Before the first frame: every page as wide as the screen in design units, then laid out.</summary>
    protected override void Start()
    {
        var width = GameController.TrulySizeScreen.X;
        foreach (var tab in Tabs)
            tab?.SetSize(new Vector2(width, tab.Size.Y));
        Init();
    }

    /// <summary>Every frame while no finger drags: an exponential glide to the chosen page.</summary>
    protected override void Update()
    {
        if (IsDragging || ContentPanel == null || _tabsPos.Length == 0) return;
        var target = -_tabsPos[Math.Clamp(MinTabIndex, 0, _tabsPos.Length - 1)];
        var position = ContentPanel.AnchoredPosition;
        ContentPanel.AnchoredPosition = position with { X = Mathf.Lerp(position.X, target, Time.DeltaTime * GlideRate) };
    }

    /// <summary>Places the pages side by side, the middle one at the row's origin, and records the row's limits.</summary>
    public void Init()
    {
        _tabLength = Tabs.Count;
        _tabsPos = new float[_tabLength];
        if (_tabLength == 0) return;
        _tabSize = Tabs[0] is { } first ? first.Size.X : 0f;
        for (var i = 0; i < _tabLength; i++)
        {
            if (Tabs[i] is not { } tab) continue;
            _tabsPos[i] = _tabSize * (i - _tabLength / 2);
            tab.AnchoredPosition = new Vector2(_tabsPos[i], 0);
        }

        var content = ContentPanel != null ? ContentPanel.AnchoredPosition : Vector2.Zero;
        _minPos = (Tabs[0]?.AnchoredPosition ?? Vector2.Zero) + content;
        _maxPos = (Tabs[_tabLength - 1]?.AnchoredPosition ?? Vector2.Zero) + content;
    }

    public void SetFocusCallBack(Action? action) => _callBack = action;

    /// <summary>A drag begins a little way from the press; the swipe is measured from the press itself.</summary>
    public void StartDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        IsDragging = true;
        _startPos = eventData.PressPosition;
    }

    /// <summary>Keeps the row between its first and last page while the finger drags it.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (ContentPanel == null) return;
        var x = ContentPanel.AnchoredPosition.X;
        if (x > _maxPos.X) ContentPanel.AnchoredPosition = _maxPos;
        else if (x < _minPos.X) ContentPanel.AnchoredPosition = _minPos;
        else IsDragging = true;
    }

    /// <summary>A long enough swipe turns one page the way the finger went, never past either end.</summary>
    public void StopDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var width = Math.Max(Host.Display.Width, 1);
        var d = (_startPos - eventData.Position) * SwipeUnits / width;
        if (Math.Abs(d.X) > SWIPE_THRESHOLD)
        {
            MinTabIndex = d.X < 0
                ? Math.Max(MinTabIndex - 1, 0)
                : Math.Min(MinTabIndex + 1, Math.Max(_tabLength - 1, 0));
        }
        _callBack?.Invoke();
        IsDragging = false;
    }
}
