using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

/// <summary>A headless host recording what it draws, with a hand-driven mouse and one scaled canvas.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int windowWidth = 720, int windowHeight = 1280, bool withCamera = false)
    {
        Backend = new HeadlessRenderBackend(windowWidth, windowHeight) { Records = true };
        Mouse = new ManualInputBackend();
        Host = new Host(new HostOptions { Render = Backend, Input = Mouse, ThrowHookExceptions = true });
        if (withCamera) new GameObject("Camera").AddComponent<Camera>();
        var root = new GameObject("Canvas");
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Canvas.Refresh();
    }

    public Host Host { get; }
    public HeadlessRenderBackend Backend { get; }
    public ManualInputBackend Mouse { get; }
    public Canvas Canvas { get; }

    /// <summary>An element under <paramref name="parent"/> (the canvas when null) with the given layout.</summary>
    public RectTransform Element(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchored;
        return rt;
    }

    /// <summary>A centred image of a size at an offset from its parent's centre.</summary>
    public Image Box(string name, Vector2 at, Vector2 size, Color color, Transform? parent = null)
    {
        var half = new Vector2(0.5f);
        var image = Element(name, half, half, half, at, size, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>Presses and releases the mouse at a window point, one frame each.</summary>
    public void Click(Vector2 window)
    {
        Mouse.MousePosition = window;
        Mouse.IsMouseDown = true;
        Host.Step();
        Mouse.IsMouseDown = false;
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
