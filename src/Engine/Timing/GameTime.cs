namespace Zandrivel.Engine;

/// <summary>
/// Frame times and the time scale. Game time stops at time scale 0 and while the application is paused (in the
/// background, minimised or unfocused); unscaled time never does, so a dialog can still open over a frozen game.
/// </summary>
public sealed class GameTime
{
    /// <summary>Seconds of one physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame the game advances by, so a stall does not fire a burst of physics steps.</summary>
    public const float MaxFrameTime = 0.1f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (the physics step while physics steps run).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;
    /// <summary>Scaled seconds of the current frame, also during physics steps.</summary>
    public float FrameDelta { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the host started.</summary>
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    /// <summary>Scaled seconds of simulated physics, a multiple of the step.</summary>
    public float FixedTime { get; private set; }
    public float FixedDeltaTime => FixedStep;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }
    /// <summary>Frames per second the window loop aims at; -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be zero or more");
            _timeScale = value;
        }
    }

    internal float FixedAccumulator { get; set; }

    /// <summary>Set while the application is paused; scaled time does not advance then.</summary>
    internal bool ApplicationPaused { get; set; }

    internal void BeginFrame(float realDelta)
    {
        var d = Math.Clamp(realDelta, 0f, MaxFrameTime);
        UnscaledDeltaTime = d;
        FrameDelta = ApplicationPaused ? 0f : d * _timeScale;
        Time += FrameDelta;
        UnscaledTime += d;
        FixedAccumulator += FrameDelta;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTime += FixedStep;
}
