using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// A short shake of the whole screen inside the window: the screen is drawn (and pointed at) offset by a whole
/// number of pixels that swings back and forth and dies away evenly, on real time. When it ends the offset is zero again.
/// </summary>
public sealed class ScreenShake
{
    // Two unrelated rates, so the screen wanders rather than sliding along a line.
    private const float SwingsPerSecondX = 17f;
    private const float SwingsPerSecondY = 13f;

    private float _strength;
    private float _duration;
    private float _elapsed;

    /// <summary>The screen's offset in window pixels (y down) for this frame.</summary>
    public Vector2 Offset { get; private set; }
    public bool IsShaking => _elapsed < _duration;

    /// <summary>
    /// Shakes by up to <paramref name="strength"/> window pixels for <paramref name="seconds"/>; a weaker shake asked for
    /// during a stronger one leaves the stronger one running.
    /// </summary>
    public void Start(float strength, float seconds)
    {
        if (!(strength > 0) || !(seconds > 0)) return;
        if (IsShaking && CurrentStrength >= strength) return;
        _strength = strength;
        _duration = seconds;
        _elapsed = 0;
    }

    public void Stop()
    {
        _duration = 0;
        _elapsed = 0;
        Offset = Vector2.Zero;
    }

    private float CurrentStrength => _strength * (1f - _elapsed / _duration);

    /// <summary>Moves the shake on by a frame of real time.</summary>
    internal void Advance(float realDelta)
    {
        if (!IsShaking) { Offset = Vector2.Zero; return; }
        _elapsed += Math.Max(0f, realDelta);
        if (!IsShaking) { Stop(); return; }
        var strength = CurrentStrength;
        var phase = _elapsed * MathF.Tau;
        Offset = new Vector2(
            MathF.Round(strength * MathF.Cos(phase * SwingsPerSecondX)),
            MathF.Round(strength * 0.6f * MathF.Sin(phase * SwingsPerSecondY)));
    }
}
