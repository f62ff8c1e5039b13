using System.Globalization;
using System.Numerics;

namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>
/// The full-screen advert: a dimmed backdrop that swallows the pointer, a "sponsored" card with a countdown and a
/// progress bar, and a close button once the advert may be closed. Esc closes it too, early or not.
/// </summary>
public sealed class AdvertOverlay : Behaviour
{
    /// <summary>Above every canvas the game makes.</summary>
    public const int SortingOrder = 30000;

    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.12f, 0.88f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    private static readonly Color Card = new(1f, 0.97f, 0.9f);
    private static readonly Color Band = new(1f, 0.49f, 0.31f);
    private static readonly Color Ink = new(0.2f, 0.16f, 0.3f);
    private static readonly Color Track = new(0.87f, 0.82f, 0.74f);
    private static readonly Color Fill = new(0.36f, 0.78f, 0.42f);
    private static readonly Color CloseColor = new(0.91f, 0.3f, 0.33f);

    private Text _title = null!;
    private Text _countdown = null!;
    private Image _progress = null!;
    private GameObject _closeButton = null!;

    public AdvertShow? Show { get; private set; }
    public string CountdownText => _countdown.Content;
    public bool CloseButtonShown => _closeButton.ActiveSelf;
    public Button CloseButton => _closeButton.GetComponent<Button>()!;

    /// <summary>Builds the overlay's tree, hidden.</summary>
    public static AdvertOverlay Create()
    {
        var root = new GameObject("AdvertOverlay");
        GameObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(720, 1280);
        scaler.MatchWidthOrHeight = 0.5f;
        var overlay = root.AddComponent<AdvertOverlay>();
        overlay.Build(root.Transform);
        root.SetActive(false);
        return overlay;
    }

    public void Open(AdvertShow show)
    {
        Show = show;
        _title.Content = show.Kind == AdvertKind.RewardedVideo ? "Watch to the end for your reward" : "Advertisement";
        GameObject.SetActive(true);
        Refresh();
    }

    public void Close(AdvertShow show)
    {
        if (Show != show) return;
        Show = null;
        GameObject.SetActive(false);
    }

    /// <summary>Every frame, after the network's countdown moved on.</summary>
    protected internal override void LateUpdate()
    {
        if (Show == null) return;
        if (Host.Input.GetKeyDown(Key.Escape)) { Show.Close(); return; }
        Refresh();
    }

    private void Refresh()
    {
        if (Show is not { } show) return;
        var seconds = (int)MathF.Ceiling(show.Remaining);
        _countdown.Content = show.Completed
            ? show.Kind == AdvertKind.RewardedVideo ? "Reward granted!" : "Thanks for watching"
            : (show.Kind == AdvertKind.RewardedVideo ? "Reward in " : "") + seconds.ToString(CultureInfo.InvariantCulture);
        _progress.FillAmount = show.Length > 0 ? 1f - show.Remaining / show.Length : 1f;
        if (_closeButton.ActiveSelf != show.CloseButtonVisible) _closeButton.SetActive(show.CloseButtonVisible);
    }

    private void Build(Transform root)
    {
        Stretch(Box("Backdrop", root, Vector2.Zero, Vector2.Zero, Backdrop));
        Box("Shadow", root, new Vector2(8, -12), new Vector2(600, 760), Shadow).RaycastTarget = false;
        var card = Box("Card", root, Vector2.Zero, new Vector2(600, 760), Card).Transform;
        Box("Band", card, new Vector2(0, 320), new Vector2(600, 120), Band);
        Label("Sponsored", card, new Vector2(0, 320), new Vector2(560, 60), 44, Color.White, "SPONSORED");
        Box("Picture", card, new Vector2(0, 90), new Vector2(520, 300), Band with { A = 0.25f });
        Label("Brand", card, new Vector2(0, 90), new Vector2(500, 80), 56, Ink, "ZANDRIVEL");
        _title = Label("Title", card, new Vector2(0, -130), new Vector2(540, 100), 34, Ink, "");
        Box("Track", card, new Vector2(0, -235), new Vector2(520, 28), Track);
        _progress = Box("Progress", card, new Vector2(0, -235), new Vector2(520, 28), Fill);
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _countdown = Label("Countdown", card, new Vector2(0, -305), new Vector2(540, 70), 48, Ink, "");

        var close = Box("Close", card, new Vector2(262, 342), new Vector2(84, 84), CloseColor);
        Label("Cross", close.Transform, Vector2.Zero, new Vector2(84, 84), 52, Color.White, "X");
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = close;
        button.OnClick.AddListener(() => Show?.Close());
        _closeButton = close.GameObject;
        _closeButton.SetActive(false);
    }

    private static Image Box(string name, Transform parent, Vector2 at, Vector2 size, Color color)
    {
        var image = Element(name, parent, at, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(string name, Transform parent, Vector2 at, Vector2 size, float fontSize, Color color, string content)
    {
        var text = Element(name, parent, at, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Content = content;
        return text;
    }

    private static GameObject Element(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        var half = new Vector2(0.5f);
        rt.AnchorMin = half;
        rt.AnchorMax = half;
        rt.Pivot = half;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return go;
    }

    private static void Stretch(Image image)
    {
        var rt = image.RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
