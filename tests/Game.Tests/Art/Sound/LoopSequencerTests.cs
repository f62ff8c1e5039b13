/*
 * Checks how LoopSequencer places notes, patterns and melodies on a loop of fixed length and what
 * Finish returns. Most tests use one bar of four one-second beats, so a beat number is also a time
 * in seconds and Synth.ToSamples turns it into an index.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class LoopSequencerTests
{
    // 60 beats a minute: one beat is one second.
    private static LoopSequencer OneBarAtOneBeatASecond() => new(60, bars: 1);

    /// <summary>
    /// A single sample, so each hit marks exactly one index and hits cannot overlap.
    /// </summary>
    private static readonly float[] Click = [1f];

    [Fact]
    public void The_loop_is_exactly_its_bars_long()
    {
        var loop = new LoopSequencer(120, bars: 3);

        // Three bars of four beats at half a second each make 6 s.
        Assert.Equal(Synth.ToSamples(6), loop.Finish(1).Length);
    }

    [Fact]
    public void A_note_ringing_past_the_end_comes_back_in_at_the_start()
    {
        var loop = OneBarAtOneBeatASecond();
        var ring = Enumerable.Repeat(0.5f, Synth.SampleRate).ToArray();

        // One second of sound from beat 3.5 fills 3.5 to 4 and wraps into 0 to 0.5; the four
        // samples lie just either side of those edges.
        loop.Add(ring, beat: 3.5);
        var samples = loop.Finish(1);

        Assert.Equal(0f, samples[Synth.ToSamples(3.4)]);
        // The note was added at 0.5 but reads 1, because Finish scales the loop's peak to 1.
        Assert.Equal(1f, samples[Synth.ToSamples(3.6)], 1e-5f);
        Assert.Equal(1f, samples[Synth.ToSamples(0.4)], 1e-5f);
        Assert.Equal(0f, samples[Synth.ToSamples(0.6)]);
    }

    [Fact]
    public void A_pattern_repeats_through_the_loop_with_soft_and_full_hits()
    {
        var loop = OneBarAtOneBeatASecond();

        loop.Pattern("x.o", 0.5, Click);
        var samples = loop.Finish(1);

        // Three steps do not divide the loop's eight, so the third repeat is cut short after its
        // rest.
        float[] expected = [1f, 0f, 0.45f, 1f, 0f, 0.45f, 1f, 0f];
        var atSteps = Enumerable.Range(0, 8).Select(i => samples[Synth.ToSamples(i * 0.5)]).ToArray();
        // Finish bends levels through tanh: a soft hit of 0.45 comes out near 0.55, a full one
        // stays 1.
        Assert.Equal(expected.Select(e => MathF.Tanh(e) / MathF.Tanh(1)), atSteps, new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void A_pattern_can_be_limited_to_a_span_of_beats()
    {
        var loop = OneBarAtOneBeatASecond();

        loop.Pattern("x", 1, Click, fromBeat: 2, toBeat: 3);
        var samples = loop.Finish(1);

        Assert.Equal(1f, samples[Synth.ToSamples(2)]);
        // A single non-zero sample shows that the end beat is exclusive; a hit on beat 3 would
        // make two.
        Assert.Equal(1, samples.Count(s => s != 0));
    }

    [Fact]
    public void A_melody_plays_its_notes_one_after_another_and_answers_where_it_ended()
    {
        var loop = OneBarAtOneBeatASecond();
        var starts = new List<double>();
        // Records the frequencies asked for, despite the list's name; the start times are read
        // from the samples below.
        Instrument recorder = (frequency, seconds) => { starts.Add(frequency); return [1f]; };

        var end = loop.Melody("0:1 | 2:0.5 -:1 4:1", new Scale(69, Scale.Major), recorder, startBeat: 0.5);
        var samples = loop.Finish(1);

        // Start 0.5 plus lengths 1, 0.5, 1 and 1; the rest takes time, the bar line none.
        Assert.Equal(4, end);
        // Degrees 0, 2 and 4 of the major scale lie 0, 4 and 7 semitones above note 69, which is
        // 440 Hz.
        Assert.Equal([440, 440 * Math.Pow(2, 4 / 12.0), 440 * Math.Pow(2, 7 / 12.0)], starts, new ToleranceComparer(1e-6));
        Assert.Equal([0.5, 1.5, 3.0], Enumerable.Range(0, samples.Length).Where(i => samples[i] != 0).Select(i => i / (double)Synth.SampleRate));
    }

    /// <summary>
    /// In turn: no length, a degree that is no number, a zero length, and a length that is no
    /// number.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("a:1")]
    [InlineData("0:0")]
    [InlineData("0:x")]
    public void A_malformed_note_is_reported(string notes)
    {
        var loop = OneBarAtOneBeatASecond();

        Assert.Throws<FormatException>(() => loop.Melody(notes, new Scale(60, Scale.Major), (_, _) => [1f]));
    }

    [Fact]
    public void An_unknown_pattern_step_is_reported()
    {
        // The dash is a rest in a melody but not in a pattern, where a dot is the silent step.
        Assert.Throws<FormatException>(() => OneBarAtOneBeatASecond().Pattern("x-x", 1, Click));
    }

    private sealed class ToleranceComparer(double tolerance) : IEqualityComparer<double>, IEqualityComparer<float>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= tolerance;
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within tolerance count as equal, so they must share a hash; a constant ensures
        /// it.
        /// </summary>
        public int GetHashCode(double obj) => 0;
        public int GetHashCode(float obj) => 0;
    }
}
