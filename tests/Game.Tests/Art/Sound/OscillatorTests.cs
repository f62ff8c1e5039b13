/*
 * Runs an oscillator sample by sample and checks what comes out: pitch and peak for the pitched
 * shapes, range, mean and repeatability for noise. Each run makes a new oscillator, so equal seeds
 * can be compared from their first sample.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class OscillatorTests
{
    private static float[] Run(Waveform shape, double frequency, int count, uint seed = 1)
    {
        var oscillator = new Oscillator(shape, seed);
        var samples = new float[count];
        for (var i = 0; i < count; i++) samples[i] = oscillator.Next(frequency);
        return samples;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Pitched_waves_repeat_at_their_frequency_within_full_scale(Waveform shape)
    {
        var second = Run(shape, 441, Synth.SampleRate);

        // One second at 441 Hz should rise through zero 441 times; one either way allows for where
        // the run starts and stops in a cycle.
        Assert.InRange(Signal.RisingZeroCrossings(second), 440, 442);
        Assert.InRange(Signal.Peak(second), 0.9f, 1.1f);
    }

    [Fact]
    public void Noise_is_centred_bounded_and_repeatable_per_seed()
    {
        var a = Run(Waveform.Noise, 0, 20000, seed: 7);

        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(a.Average(), -0.02, 0.02);
        Assert.Equal(a, Run(Waveform.Noise, 0, 20000, seed: 7));
        Assert.NotEqual(a, Run(Waveform.Noise, 0, 20000, seed: 8));
    }

    [Fact]
    public void A_zero_seed_still_makes_noise()
    {
        // Noise spread evenly from −1 to 1 has an RMS near 0.58, so 0.3 tells it clearly from a
        // stuck or silent source.
        Assert.True(Signal.Rms(Run(Waveform.Noise, 0, 1000, seed: 0)) > 0.3);
    }
}
