namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>Shows adverts on the interface toolkit's top canvas; the overlay is built on first use.</summary>
public sealed class CanvasAdvertPresenter : IAdvertPresenter
{
    private AdvertOverlay? _overlay;

    public AdvertOverlay Overlay => _overlay != null && _overlay.IsAlive ? _overlay : _overlay = AdvertOverlay.Create();

    public void Open(AdvertShow show) => Overlay.Open(show);

    public void Close(AdvertShow show)
    {
        if (_overlay != null && _overlay.IsAlive) _overlay.Close(show);
    }
}
