namespace Zandrivel.Engine.Sdk;

/// <summary>Runs the services' queued main-thread work every frame; lives on its own object that survives loads.</summary>
public sealed class MainThreadPump : Behaviour
{
    public MainThreadQueue? Queue;

    /// <summary>Every frame, with real time so that adverts count down while the game is paused.</summary>
    protected internal override void Update() => Queue?.Pump(Time.UnscaledDeltaTime);
}
