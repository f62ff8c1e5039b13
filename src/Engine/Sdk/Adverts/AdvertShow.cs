namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>
/// The advert on screen: its countdown and whether the close button is there. Rewarded videos show it when the
/// countdown ends; interstitials at once.
/// </summary>
public sealed class AdvertShow
{
    private readonly Action<AdvertShow> _close;

    internal AdvertShow(AdvertKind kind, float length, Action<AdvertShow> close)
    {
        Kind = kind;
        Length = length;
        Remaining = length;
        _close = close;
        IsOpen = true;
    }

    public AdvertKind Kind { get; }
    public float Length { get; }
    public float Remaining { get; internal set; }
    public bool IsOpen { get; internal set; }
    public bool Completed => Remaining <= 0;
    public bool CloseButtonVisible => Kind == AdvertKind.Interstitial || Completed;

    /// <summary>Closes the advert; a rewarded video closed before its end grants nothing.</summary>
    public void Close()
    {
        if (IsOpen) _close(this);
    }
}
