/*
 * Builds one reusable advert screen and shows one AdvertShow on it at a time. Create makes the
 * whole tree once, hidden, and marks it to outlive scene loads; Open ties a show to it and Close
 * hides it again. While open, LateUpdate copies the show's remaining time and state into the text,
 * bar and close button, so the overlay keeps no countdown of its own. Esc and the button only call
 * Close on the show; the overlay hides when its own Close is called with that same show. Build has
 * to run before the other methods, since it fills the fields they use.
 */
using System.Globalization;
using System.Numerics;

namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>
/// The full-screen advert: a dimmed backdrop that swallows the pointer, a "sponsored" card with a product picture,
/// a countdown and a progress bar, and a round close button that pops in once the advert may be closed. Esc closes
/// it too, early or not. The look comes from an <see cref="AdvertSkin"/>.
/// </summary>
public sealed class AdvertOverlay : Behaviour
{
    /// <summary>Above every canvas the game makes.</summary>
    public const int SortingOrder = 30000;

    private const float PopSeconds = 0.3f;
    /// <summary>
    /// Shared by the track and the fill at full width, so the bar covers the track exactly when
    /// Progress is 1.
    /// </summary>
    private static readonly Vector2 TrackSize = new(500, 36);

    private Text _title = null!;
    private Text _countdown = null!;
    private RectTransform _progress = null!;
    private GameObject _closeButton = null!;
    private Tween? _pop;

    public AdvertSkin Skin { get; private set; } = AdvertSkin.Plain;
    public AdvertShow? Show { get; private set; }
    public string CountdownText => _countdown.Content;
    /// <summary>How much of the advert has played, 0 to 1, as the bar shows it.</summary>
    public float Progress { get; private set; }
    public bool CloseButtonShown => _closeButton.ActiveSelf;
    public Button CloseButton => _closeButton.GetComponent<Button>()!;

    /// <summary>Builds the overlay's tree in <paramref name="skin"/>'s look (the plain one without), hidden.</summary>
    public static AdvertOverlay Create(AdvertSkin? skin = null)
    {
        // an advert stands over a frozen game
        var root = new GameObject("AdvertOverlay") { Clock = ObjectClock.RealTime };
        GameObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(720, 1280);
        scaler.MatchWidthOrHeight = 0.5f;
        var overlay = root.AddComponent<AdvertOverlay>();
        // Must be set before Build, which reads the sprites and colours from it just once.
        overlay.Skin = skin ?? AdvertSkin.Plain;
        overlay.Build(root.Transform);
        root.SetActive(false);
        return overlay;
    }

    public void Open(AdvertShow show)
    {
        Show = show;
        _title.Content = show.Kind == AdvertKind.RewardedVideo ? "Watch to the end for your reward" : "Advertisement";
        // Hidden again for each show, since Refresh only ever brings the button in. The Refresh
        // below replaces the countdown left by the last advert before a frame can show it.
        _closeButton.SetActive(false);
        GameObject.SetActive(true);
        Refresh();
    }

    public void Close(AdvertShow show)
    {
        // A late close from an earlier show is ignored, so it cannot hide the one that replaced
        // it.
        if (Show != show) return;
        Show = null;
        _pop?.Kill();
        GameObject.SetActive(false);
    }

    /// <summary>Every frame: the advert covers everything, so it takes Esc before any dialog under it can.</summary>
    protected internal override void Update()
    {
        // Show is tested first, so the key press is used up only while an advert is open.
        if (Show != null && Host.Input.UseKeyDown(Key.Escape)) Show.Close();
    }

    /// <summary>Every frame, after the network's countdown moved on.</summary>
    protected internal override void LateUpdate()
    {
        if (Show == null) return;
        Refresh();
    }

    private void Refresh()
    {
        if (Show is not { } show) return;
        // Rounded up, so 4.2 seconds left reads 5 and 0 appears only once no time remains.
        var seconds = (int)MathF.Ceiling(show.Remaining);
        _countdown.Content = show.Completed
            ? show.Kind == AdvertKind.RewardedVideo ? "Reward granted!" : "Thanks for watching"
            : (show.Kind == AdvertKind.RewardedVideo ? "Reward in " : "") + seconds.ToString(CultureInfo.InvariantCulture);
        // With Length 5 and Remaining 2 this gives 0.6, a bar 300 wide out of 500. A zero length
        // counts as fully played, which avoids dividing by zero.
        Progress = show.Length > 0 ? Mathf.Clamp01(1f - show.Remaining / show.Length) : 1f;
        _progress.SizeDelta = new Vector2(TrackSize.X * Progress, TrackSize.Y);
        // Acts only on the change from hidden to shown, or the pop would restart every frame.
        if (show.CloseButtonVisible && !_closeButton.ActiveSelf) PopInCloseButton();
    }

    // On real time, so a paused game still sees it grow.
    private void PopInCloseButton()
    {
        _closeButton.SetActive(true);
        var t = _closeButton.Transform;
        t.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        _pop?.Kill();
        _pop = t.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    private void Build(Transform root)
    {
        var skin = Skin;
        // Made first so that the rest draws over it. It keeps its raycast target, as do the card
        // and the close button, while the decorative pieces switch theirs off.
        Stretch(Box("Backdrop", root, Vector2.Zero, Vector2.Zero, null, skin.Backdrop));
        if (skin.Panel == null) Box("Shadow", root, new Vector2(8, -12), new Vector2(600, 760), null, skin.Shadow).RaycastTarget = false;
        // White leaves a skin sprite's own colours as they are; without a sprite the box is a flat
        // skin colour. The ribbon, track, fill, picture and close button choose the same way.
        var card = Box("Card", root, Vector2.Zero, new Vector2(600, 760), skin.Panel, skin.Panel == null ? skin.Card : Color.White).Transform;

        var ribbon = Box("Ribbon", card, new Vector2(0, 366), new Vector2(420, 116), skin.Ribbon, skin.Ribbon == null ? skin.Band : Color.White);
        ribbon.RaycastTarget = false;
        // The ribbon's band sits a little above its middle, over the folded tails.
        ShadowedLabel("Sponsored", card, new Vector2(0, skin.Ribbon == null ? 366 : 378), new Vector2(400, 60), 42, "SPONSORED");

        BuildPicture(card, skin);

        _title = Label("Title", card, new Vector2(0, -125), new Vector2(540, 80), 32, skin.Ink, "");
        Box("Track", card, new Vector2(0, -210), TrackSize, skin.ProgressTrack, skin.ProgressTrack == null ? skin.Track : Color.White).RaycastTarget = false;
        var fill = Box("Progress", card, new Vector2(-TrackSize.X / 2, -210), TrackSize, skin.ProgressFill, skin.ProgressFill == null ? skin.Fill : Color.White);
        fill.RaycastTarget = false;
        _progress = fill.RectTransform;
        // The left edge now sits at x -250, the track's own left edge; Refresh changes only the
        // width, so the bar grows to the right.
        _progress.Pivot = new Vector2(0, 0.5f);
        _countdown = Label("Countdown", card, new Vector2(0, -290), new Vector2(540, 70), 48, skin.Ink, "");

        BuildCloseButton(card, skin);
    }

    /// <summary>The fake product: a framed picture with the brand's name, its hero and the advert badge.</summary>
    private void BuildPicture(Transform card, AdvertSkin skin)
    {
        Box("PictureFrame", card, new Vector2(0, 110), new Vector2(532, 332), null, skin.Ink).RaycastTarget = false;
        var frame = Box("Picture", card, new Vector2(0, 110), new Vector2(520, 320), skin.PictureBackdrop,
            skin.PictureBackdrop == null ? skin.Band with { A = 0.25f } : Color.White);
        frame.RaycastTarget = false;
        var picture = frame.Transform;
        if (skin.Picture != null)
        {
            var hero = Box("Hero", picture, new Vector2(120, -5), new Vector2(250, 300), skin.Picture, Color.White);
            hero.PreserveAspect = true;
            hero.RaycastTarget = false;
        }
        // Beside a hero the text moves left and narrows, spanning x -255 to 35 in a picture that
        // reaches from -260 to 260; alone it is centred.
        var textX = skin.Picture == null ? 0 : -110;
        var textWidth = skin.Picture == null ? 500 : 290;
        if (skin.Picture == null) Label("Brand", picture, new Vector2(textX, 0), new Vector2(textWidth, 80), 56, skin.BrandColor, skin.Brand);
        else ShadowedLabel("Brand", picture, new Vector2(textX, 30), new Vector2(textWidth, 70), 54, skin.Brand);
        if (skin.Tagline.Length > 0)
            ShadowedLabel("Tagline", picture, new Vector2(textX, -40), new Vector2(textWidth, 80), 28, skin.Tagline);
        if (skin.AdvertIcon != null)
        {
            var badge = Box("AdvertIcon", picture, new Vector2(-206, 124), new Vector2(84, 64), skin.AdvertIcon, Color.White);
            badge.PreserveAspect = true;
            badge.RaycastTarget = false;
        }
    }

    private void BuildCloseButton(Transform card, AdvertSkin skin)
    {
        // The card's top right corner is at (300, 380) and the button reaches (306, 386), so it
        // overhangs by 6 each way.
        var close = Box("Close", card, new Vector2(262, 342), new Vector2(88, 88), skin.CloseButton, skin.CloseButton == null ? skin.Close : Color.White);
        if (skin.CloseButton == null) Label("Cross", close.Transform, Vector2.Zero, new Vector2(84, 84), 52, Color.White, "X");
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = close;
        // Show is read at the click, so this one listener serves each advert opened later and does
        // nothing when none is open.
        button.OnClick.AddListener(() => Show?.Close());
        _closeButton = close.GameObject;
        _closeButton.SetActive(false);
    }

    private static Image Box(string name, Transform parent, Vector2 at, Vector2 size, Sprite? sprite, Color color)
    {
        var image = Element(name, parent, at, size).AddComponent<Image>();
        image.Sprite = sprite;
        // A sprite with any border is drawn sliced, so its edges keep their shape when the box is
        // stretched.
        image.Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        return image;
    }

    /// <summary>White text over a soft dark copy of itself, readable on any picture.</summary>
    private static Text ShadowedLabel(string name, Transform parent, Vector2 at, Vector2 size, float fontSize, string content)
    {
        // Made before the white label so that it lies beneath it.
        Label(name + "Shadow", parent, at + new Vector2(2, -3), size, fontSize, new Color(0f, 0f, 0f, 0.45f), content);
        return Label(name, parent, at, size, fontSize, Color.White, content);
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
        // Anchors and pivot in the middle make the position an offset from the parent's centre to
        // the element's centre.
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
        // Anchors in opposite corners with no size difference make the image fill its parent at
        // any size, replacing the centred layout that Element gave it.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
