/*
 * Checks the mixing helpers on arrays mostly small enough to work out by hand. The helpers that
 * add, clip, normalise or fade change the array they are given, so each test builds its own and
 * reads it back, while Layer returns its sum.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class MixerTests
{
    /// <summary>
    /// At offset 4 only the 1 still fits; at −1 the 1 falls before the start and the 2 lands on
    /// index 0.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0f, 0f, 1f, 2f, 3f })]
    [InlineData(4, new[] { 0f, 0f, 0f, 0f, 1f })]
    [InlineData(-1, new[] { 2f, 3f, 0f, 0f, 0f })]
    public void AddAt_drops_what_falls_outside(int offset, float[] expected)
    {
        var target = new float[5];

        Mixer.AddAt(target, [1, 2, 3], offset);

        Assert.Equal(expected, target);
    }

    /// <summary>
    /// Offsets count round the five slots: −1 is slot 4 and 7 is slot 2.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3f, 0f, 0f, 1f, 2f })]
    [InlineData(-1, new[] { 2f, 3f, 0f, 0f, 1f })]
    [InlineData(7, new[] { 0f, 0f, 1f, 2f, 3f })]
    public void AddWrapped_brings_the_tail_in_at_the_start(int offset, float[] expected)
    {
        var target = new float[5];

        Mixer.AddWrapped(target, [1, 2, 3], offset);

        Assert.Equal(expected, target);
    }

    [Fact]
    public void AddWrapped_keeps_a_sound_longer_than_the_loop_by_folding_it_over()
    {
        var target = new float[2];

        // Slot 0 collects 1 + 3 + 5 = 9 and slot 1 collects 2 + 4 = 6; the gain doubles both.
        Mixer.AddWrapped(target, [1, 2, 3, 4, 5], 0, gain: 2);

        Assert.Equal([18f, 12f], target);
    }

    [Fact]
    public void Layer_is_as_long_as_its_longest_part()
    {
        Assert.Equal([2f, 2f, 1f], Mixer.Layer([1, 1, 1], [1, 1]));
    }

    [Fact]
    public void Soft_clipping_then_normalising_reaches_the_peak_without_exceeding_it()
    {
        float[] samples = [0.1f, -3f, 2.5f, 0f];

        Mixer.SoftClip(samples);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // The louder sample stays the louder one; a plain clamp would make both 1 and fail here.
        Assert.True(samples[1] < -samples[2]);

        Mixer.NormalizePeak(samples, 0.8f);
        Assert.Equal(0.8f, Signal.Peak(samples), 5);
    }

    [Fact]
    public void Normalising_silence_leaves_it_silent()
    {
        var samples = new float[4];

        Mixer.NormalizePeak(samples, 1);

        Assert.All(samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Fading_the_edges_silences_both_ends_and_keeps_the_middle()
    {
        var samples = Enumerable.Repeat(1f, Synth.SampleRate).ToArray();

        Mixer.FadeEdges(samples, 0.01, 0.01);

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.Equal(1f, samples[samples.Length / 2]);
    }
}
