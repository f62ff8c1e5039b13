namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>Shows adverts on the interface toolkit's top canvas; the overlay is built on first use, in <see cref="Skin"/>.</summary>
public sealed class CanvasAdvertPresenter : IAdvertPresenter
{
    private AdvertOverlay? _overlay;

    /// <summary>The look of the overlay; null for the plain one. A change shows from the next advert on.</summary>
    public AdvertSkin? Skin { get; set; }

    public AdvertOverlay Overlay => _overlay != null && _overlay.IsAlive ? _overlay : _overlay = AdvertOverlay.Create(Skin);

    public void Open(AdvertShow show)
    {
        if (_overlay is { IsAlive: true, Show: null } idle && idle.Skin != (Skin ?? AdvertSkin.Plain))
        {
            GameObject.Destroy(idle.GameObject);
            _overlay = null;
        }
        Overlay.Open(show);
    }

    public void Close(AdvertShow show)
    {
        if (_overlay != null && _overlay.IsAlive) _overlay.Close(show);
    }
}
