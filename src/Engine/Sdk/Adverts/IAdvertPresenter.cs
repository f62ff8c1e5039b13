namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>Draws the advert on screen above everything while it is open, and offers its close button.</summary>
public interface IAdvertPresenter
{
    void Open(AdvertShow show);
    void Close(AdvertShow show);
}

/// <summary>Draws nothing; keeps the advert on screen so that tests can read its countdown and close it.</summary>
public sealed class HeadlessAdvertPresenter : IAdvertPresenter
{
    public AdvertShow? Current { get; private set; }
    public int OpenCount { get; private set; }

    public void Open(AdvertShow show)
    {
        Current = show;
        OpenCount++;
    }

    public void Close(AdvertShow show)
    {
        if (Current == show) Current = null;
    }
}
