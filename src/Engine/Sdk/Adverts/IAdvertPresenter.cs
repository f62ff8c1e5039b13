namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>Draws the advert on screen above everything while it is open, and offers its close button.</summary>
public interface IAdvertPresenter
{
    void Open(AdvertShow show);
    void Close(AdvertShow show);
}
