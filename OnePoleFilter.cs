/*
 * Splits a signal with one running low-pass state: Process returns that state, or the input minus
 * it for a high-pass.
 */
namespace Zandrivel.Game.Art.Sound;

/// <summary>A gentle 6 dB/octave low- or high-pass; the cutoff may move while it runs.</summary>
public struct OnePoleFilter
{
    private readonly bool _highPass;
    private float _coefficient;
    private float _low;

    private OnePoleFilter(double cutoff, bool highPass)
    {
        _highPass = highPass;
        SetCutoff(cutoff);
    }

    public static OnePoleFilter LowPass(double cutoff) => new(cutoff, false);
    public static OnePoleFilter HighPass(double cutoff) => new(cutoff, true);

    /// <summary>
    /// The floor of 1 keeps the coefficient above zero, so a zero or negative cutoff still lets the
    /// state follow the input.
    /// </summary>
    public void SetCutoff(double cutoff) =>
        _coefficient = (float)(1 - Math.Exp(-2 * Math.PI * Math.Max(cutoff, 1) / Synth.SampleRate));

    public float Process(float x)
    {
        _low += _coefficient * (x - _low);
        return _highPass ? x - _low : _low;
    }
}
