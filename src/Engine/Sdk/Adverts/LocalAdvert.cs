namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>
/// What both kinds of local advert share: a load that ends after the network's delay (once the network's hourly cap
/// has room), loaded or failed by its fill rate, and a show on the network's presenter that ends when the viewer
/// closes it.
/// </summary>
public abstract class LocalAdvert
{
    private enum State { Empty, Loading, Loaded, Showing }

    private State _state;
    private float _loadLeft;

    protected LocalAdvert(LocalAdvertNetwork network, AdvertKind kind)
    {
        Network = network;
        Kind = kind;
    }

    protected LocalAdvertNetwork Network { get; }
    public AdvertKind Kind { get; }
    public bool IsLoading => _state == State.Loading;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    /// <summary>A desktop advert cannot send the player to another application, so this never fires.</summary>
    public event Action? LeftApplication { add { } remove { } }

    public bool IsLoaded() => _state == State.Loaded;

    /// <summary>Starts a load; ignored while one runs or the advert is on screen.</summary>
    protected void BeginLoad()
    {
        if (_state is State.Loading or State.Showing) return;
        _state = State.Loading;
        _loadLeft = Network.Settings.LoadDelay;
        Network.StartLoading(this);
    }

    /// <summary>Shows the advert when it is loaded and no other advert is on screen.</summary>
    public void Show()
    {
        if (_state != State.Loaded || !Network.TryOpen(this, ShowLength)) return;
        _state = State.Showing;
        Opened?.Invoke();
        OnOpened();
        // A show of no length is over as soon as it has opened; the countdown never ticks for it.
        if (_state == State.Showing && ShowLength <= 0) OnCompleted();
    }

    protected abstract float ShowLength { get; }
    protected virtual void OnOpened() { }
    /// <summary>The countdown of the show just reached zero.</summary>
    internal virtual void OnCompleted() { }

    internal void TickLoad(float delta)
    {
        if (_state != State.Loading) return;
        // a load that finds the hour full waits for room, and then takes its whole delay
        if (!Network.HasRoomFor(Kind))
        {
            _loadLeft = Network.Settings.LoadDelay;
            return;
        }
        _loadLeft -= delta;
        if (_loadLeft > 0) return;
        if (Network.Fills())
        {
            _state = State.Loaded;
            Loaded?.Invoke();
        }
        else
        {
            _state = State.Empty;
            FailedToLoad?.Invoke("no fill");
        }
    }

    internal void OnShowClosed()
    {
        _state = State.Empty;
        Closed?.Invoke();
    }
}
