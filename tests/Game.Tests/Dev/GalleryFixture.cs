using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Dev.Gallery;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Dev;

/// <summary>The gallery opened on a headless host with a hand-driven mouse and keyboard.</summary>
internal sealed class GalleryFixture : IDisposable
{
    public GalleryFixture()
    {
        Host = new Host(new HostOptions { Render = Render, Audio = Audio, Input = Devices, ThrowHookExceptions = true, Seed = 1 });
        GalleryScene.Register(Host);
        Host.Scenes.LoadNow(GalleryScene.Name);
        Host.Step(HostLayer.Frame);
        Browser = Host.FindObjectOfType<GalleryBrowser>()!;
    }

    public HeadlessRenderBackend Render { get; } = new(720, 1280);
    public HeadlessAudioBackend Audio { get; } = new();
    public ManualInputBackend Devices { get; } = new();
    public Host Host { get; }
    public GalleryBrowser Browser { get; }

    public void Tap(Key key)
    {
        Devices.SetKey(key, true);
        Host.Step(HostLayer.Frame);
        Devices.SetKey(key, false);
        Host.Step(HostLayer.Frame);
    }

    /// <summary>Presses and releases the mouse over the middle of an element, one frame each.</summary>
    public void Click(GameObject element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var screen = Host.Cameras.Main!.WorldToScreenPoint(centre);
        Devices.MousePosition = Host.Display.ScreenToWindow(new Vector2(screen.X, screen.Y));
        Devices.IsMouseDown = true;
        Host.Step(HostLayer.Frame);
        Devices.IsMouseDown = false;
        Host.Step(HostLayer.Frame);
    }

    public void Dispose() => Host.Dispose();
}
