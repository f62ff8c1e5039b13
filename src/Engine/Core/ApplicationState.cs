namespace Zandrivel.Engine;

/// <summary>Application-wide switches and events: pause, resume, quit, screen sleep.</summary>
public sealed class ApplicationState
{
    private readonly Host _host;

    internal ApplicationState(Host host) => _host = host;

    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }
    /// <summary>Set when the game asks to quit; the window loop then closes.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>Seconds until the screen may dim; -1 keeps it awake.</summary>
    public int SleepTimeout { get; set; } = -2;
    public string DataPath { get; set; } = "";
    public string Platform { get; set; } = "Desktop";

    /// <summary>
    /// Sends pause(true) or pause(false) to every active behaviour that listens, once per change. Game time stands
    /// still from pause(true) to pause(false), as it would on a phone that sends the game to the background.
    /// </summary>
    public void Pause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        _host.Time.ApplicationPaused = paused;
        _host.Broadcast(HookMask.Pause, b => b.OnApplicationPause(paused));
    }

    /// <summary>Runs the quit hooks once. The host stays usable for writing what must be written.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        QuitRequested = true;
        _host.Broadcast(HookMask.Quit, static b => b.OnApplicationQuit());
    }

    /// <summary>Asks the window loop to close; the quit hooks run as it closes.</summary>
    public void RequestQuit() => QuitRequested = true;
}
