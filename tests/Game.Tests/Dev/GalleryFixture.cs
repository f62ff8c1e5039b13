using Zandrivel.Engine;
using Zandrivel.Dev.Gallery;

namespace Zandrivel.Game.Tests.Dev;

/// <summary>The host layer with the gallery opened on it, drawing into a recording backend.</summary>
internal sealed class GalleryFixture : HostLayer
{
    public GalleryFixture() : base(render: new HeadlessRenderBackend(720, 1280))
    {
        GalleryScene.Register(Host);
        Host.Scenes.LoadNow(GalleryScene.Name);
        Step();
        Browser = Host.FindObjectOfType<GalleryBrowser>()!;
    }

    public HeadlessRenderBackend Render => (HeadlessRenderBackend)Host.Backend;
    public GalleryBrowser Browser { get; }

    public void Click(GameObject element) => Click(element.Transform);
}
