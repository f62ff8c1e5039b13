namespace Zandrivel.Game.Art.Sound;

/// <summary>
/// A running oscillator. It keeps its phase, so the pitch may change every sample without clicks;
/// square and saw edges are smoothed (poly-BLEP) to keep them from aliasing.
/// </summary>
public struct Oscillator(Waveform shape, uint seed = 1, double duty = 0.5)
{
    private double _phase;
    private NoiseSource _noise = new(seed);

    public readonly Waveform Shape => shape;

    /// <summary>The current sample, then advances by one sample at the given pitch.</summary>
    public float Next(double frequency)
    {
        var dt = Math.Clamp(frequency / Synth.SampleRate, 0, 0.5);
        var t = _phase;
        var value = shape switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * t),
            Waveform.Square => (t < duty ? 1.0 : -1.0) + PolyBlep(t, dt) - PolyBlep(Wrap(t + 1 - duty), dt),
            Waveform.Saw => 2 * t - 1 - PolyBlep(t, dt),
            Waveform.Triangle => 1 - 4 * Math.Abs(t - 0.5),
            _ => _noise.Next(),
        };
        _phase = Wrap(t + dt);
        return (float)value;
    }

    private static double Wrap(double phase) => phase - Math.Floor(phase);

    // Correction around a jump of the wave, spread over one sample either side.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
