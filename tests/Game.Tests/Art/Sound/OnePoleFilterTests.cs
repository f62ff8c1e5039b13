/*
 * Measures how much of a sine gets through a one-pole filter well below and well above its cutoff.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class OnePoleFilterTests
{
    private static double PassedShare(OnePoleFilter filter, double frequency)
    {
        var oscillator = new Oscillator(Waveform.Sine);
        var output = new float[Synth.SampleRate / 4];
        for (var i = 0; i < output.Length; i++) output[i] = filter.Process(oscillator.Next(frequency));
        // Only the second half counts, so the filter's settling is left out. A full-scale sine has
        // an RMS of √0.5, so a share of 1 means it passed at full level.
        return Signal.Rms(output.AsSpan(output.Length / 2)) / Math.Sqrt(0.5);
    }

    [Theory]
    [InlineData(true, 100, 0.9, 1.0)]
    [InlineData(true, 8000, 0.0, 0.15)]
    [InlineData(false, 100, 0.0, 0.15)]
    [InlineData(false, 8000, 0.85, 1.0)]
    public void A_cutoff_of_1000_Hz_passes_one_side_and_damps_the_other(bool lowPass, double frequency, double min, double max)
    {
        var filter = lowPass ? OnePoleFilter.LowPass(1000) : OnePoleFilter.HighPass(1000);

        Assert.InRange(PassedShare(filter, frequency), min, max);
    }
}
