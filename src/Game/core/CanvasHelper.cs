using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>
/// One per canvas: fits its <see cref="SafeAreaTransform"/> to the screen's safe area and, through the first helper
/// alive, watches the screen: a new pixel size raises <see cref="onResolutionChange"/>, a turn between portrait and
/// landscape <see cref="onOrientationChange"/>, and a new safe area is applied to every helper.
/// </summary>
public class CanvasHelper : Behaviour
{
    public Canvas? canvas;
    public RectTransform? rectTransform;
    /// <summary>The child fitted to the safe area; only canvases that keep clear of notches have one.</summary>
    [Optional] public RectTransform? SafeAreaTransform;

    private static ScreenWatch Watch => GameSingletons.Current.ScreenWatch;

    public static IReadOnlyList<CanvasHelper> helpers => Watch.Helpers;

    public static event Action? onOrientationChange
    {
        add => Watch.OrientationChanged += value;
        remove => Watch.OrientationChanged -= value;
    }

    public static event Action? onResolutionChange
    {
        add => Watch.ResolutionChanged += value;
        remove => Watch.ResolutionChanged -= value;
    }

    public static bool isLandscape => Watch.IsLandscape;
    public static bool screenChangeVarsInitialized => Watch.Initialized;
    public static Vector2 lastResolution => Watch.Resolution;
    public static Rect lastSafeArea => Watch.SafeArea;

    /// <summary>Once, the first time the canvas is active: joins the helpers and records the screen if no one has.</summary>
    protected override void Awake()
    {
        var watch = Watch;
        if (!watch.Helpers.Contains(this)) watch.Helpers.Add(this);
        canvas = GetComponent<Canvas>();
        rectTransform = RectTransform.Of(GameObject);
        if (!watch.Initialized)
        {
            watch.Resolution = ScreenSize();
            watch.IsLandscape = IsWide(watch.Resolution);
            watch.SafeArea = Host.Display.SafeArea;
            watch.Initialized = true;
        }
        if (GameController.WidePhone && GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = 1f;
    }

    /// <summary>Before the first frame in which it runs.</summary>
    protected override void Start() => ApplySafeArea();

    /// <summary>Every frame; only the first helper looks at the screen.</summary>
    protected override void Update()
    {
        var watch = Watch;
        if (watch.Helpers.Count == 0 || watch.Helpers[0] != this) return;

        var resolution = ScreenSize();
        if (resolution != watch.Resolution)
        {
            var wasLandscape = watch.IsLandscape;
            watch.Resolution = resolution;
            watch.IsLandscape = IsWide(resolution);
            watch.RaiseResolutionChanged();
            if (watch.IsLandscape != wasLandscape) watch.RaiseOrientationChanged();
        }

        var safe = Host.Display.SafeArea;
        if (safe != watch.SafeArea)
        {
            watch.SafeArea = safe;
            foreach (var helper in watch.Helpers.ToArray()) helper.ApplySafeArea();
        }
    }

    /// <summary>At the end of the frame in which it is destroyed: leaves the helpers.</summary>
    protected override void OnDestroy() => Watch.Helpers.Remove(this);

    /// <summary>Anchors <see cref="SafeAreaTransform"/> to the safe area, as fractions of the screen.</summary>
    public void ApplySafeArea()
    {
        if (SafeAreaTransform == null) return;
        var (min, max) = SafeAreaFitter.AnchorsFor(Host.Display.SafeArea, ScreenSize());
        SafeAreaTransform.AnchorMin = min;
        SafeAreaTransform.AnchorMax = max;
    }

    /// <summary>The size of the first helper's rectangle.</summary>
    public static Vector2 GetCanvasSize()
    {
        var list = Watch.Helpers;
        return list.Count > 0 && list[0].rectTransform is { } rt ? rt.Size : Vector2.Zero;
    }

    /// <summary>The size of the first fitted safe area, or the canvas size when no helper has one.</summary>
    public static Vector2 GetSafeAreaSize()
    {
        foreach (var helper in Watch.Helpers)
            if (helper.SafeAreaTransform is { } safe) return safe.Size;
        return GetCanvasSize();
    }

    private Vector2 ScreenSize() => new(Host.Display.Width, Host.Display.Height);

    private static bool IsWide(Vector2 resolution) => resolution.X > resolution.Y;

    /// <summary>The helpers alive on this host and the screen as they last saw it.</summary>
    internal sealed class ScreenWatch
    {
        public readonly List<CanvasHelper> Helpers = new();
        public bool Initialized;
        public bool IsLandscape;
        public Vector2 Resolution;
        public Rect SafeArea;
        public event Action? OrientationChanged;
        public event Action? ResolutionChanged;

        public void RaiseOrientationChanged() => OrientationChanged?.Invoke();
        public void RaiseResolutionChanged() => ResolutionChanged?.Invoke();
    }
}
