/*
 * Renders tones and checks their length, pitch and gain. Pitch is read by counting rising zero
 * crossings over a stretch of known length.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class ToneTests
{
    [Fact]
    public void A_tone_lasts_its_hold_plus_its_release()
    {
        // The hold of 0.3 s and the release, the envelope's last value of 0.2 s, make 0.5 s; the
        // attack and decay add nothing to the length.
        var tone = new Tone { Duration = 0.3, Envelope = new(0.01, 0.05, 0.5, 0.2) };

        Assert.Equal(Synth.ToSamples(0.5), tone.Render().Length);
    }

    [Fact]
    public void A_sweep_moves_the_pitch_from_start_to_end()
    {
        var samples = new Tone { Frequency = 200, EndFrequency = 800, Duration = 1, Envelope = new(0.001, 0.001, 1, 0.001) }.Render();
        var tenth = samples.Length / 10;

        // Over a tenth of a second the pitch is near 200 Hz at the start and near 800 Hz at the end.
        Assert.InRange(Signal.RisingZeroCrossings(samples.AsSpan(0, tenth)), 18, 25);
        // A steady 800 Hz would cross 80 times in a tenth of a second and 200 Hz 20 times. The
        // ranges reach further inwards because the pitch is already moving within each tenth.
        Assert.InRange(Signal.RisingZeroCrossings(samples.AsSpan(samples.Length - tenth)), 70, 82);
    }

    [Fact]
    public void A_sweep_with_a_sweep_time_holds_its_end_pitch_afterwards()
    {
        var samples = new Tone { Frequency = 400, EndFrequency = 100, SweepTime = 0.1, Duration = 1, Envelope = new(0.001, 0.001, 1, 0.001) }.Render();

        // The second half second lies well past the 0.1 s sweep, where 100 Hz crosses 50 times.
        Assert.InRange(Signal.RisingZeroCrossings(samples.AsSpan(Synth.ToSamples(0.5), Synth.ToSamples(0.5))), 49, 51);
    }

    [Fact]
    public void Gain_scales_the_whole_tone()
    {
        var full = new Tone { Shape = Waveform.Saw, LowPass = 2000 }.Render();
        var half = new Tone { Shape = Waveform.Saw, LowPass = 2000, Gain = 0.5f }.Render();

        // Halving a float is exact at these sizes, so the two can be compared without tolerance.
        Assert.Equal(full.Select(s => s * 0.5f), half);
    }
}
