/*
 * Tests the offset blocker and the mastering step, mostly on quarter-duty squares whose strong
 * offset gives both something to remove. DcBlocker works in place, so its tests take what they
 * need from the array before the call; Mastering.Apply returns the array to measure. SoundMeasure
 * and Signal turn samples into levels, checked within tolerances.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class MasteringTests
{
    // A quarter-duty square averages −0.5: the offset the blocker is there for.
    private static float[] QuarterSquare(double seconds, double frequency = 220)
    {
        // A quarter of each cycle at 1 and three quarters at −1 average 0.25 − 0.75 = −0.5.
        var oscillator = new Oscillator(Waveform.Square, duty: 0.25);
        var samples = new float[Synth.ToSamples(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = oscillator.Next(frequency);
        return samples;
    }

    [Fact]
    public void The_blocker_takes_a_square_waves_offset_out_of_a_loop_and_keeps_its_swing()
    {
        var samples = QuarterSquare(1);
        var before = SoundMeasure.Of(samples, SoundKind.Loop);
        // Taken before the blocker overwrites the array. With the mean of −0.5 removed the square
        // stands at 1.5 and −0.5, so the swing is √(0.25 · 2.25 + 0.75 · 0.25), about 0.87.
        var mean = samples.Average();
        var swing = Signal.Rms(samples.Select(s => s - mean).ToArray());

        DcBlocker.ApplyLooped(samples);

        var after = SoundMeasure.Of(samples, SoundKind.Loop);
        Assert.InRange(before.DcOffset, -0.51, -0.49);
        Assert.InRange(after.DcOffset, -1e-3, 1e-3);
        // the swing round the mean, the part one hears, keeps its level
        Assert.InRange(Signal.Rms(samples), swing * 0.98, swing * 1.02);
    }

    [Fact]
    public void A_blocked_loop_is_what_the_filter_gives_on_its_second_time_round_so_it_joins_its_start()
    {
        var loop = QuarterSquare(0.5, 110);
        // The first copy brings the filter to the state the loop's end leaves it in, and the
        // second starts from there. Concat copies, so filtering this array leaves the loop itself
        // raw for ApplyLooped.
        var twice = loop.Concat(loop).ToArray();

        DcBlocker.Apply(twice);
        DcBlocker.ApplyLooped(loop);

        Assert.Equal(twice[loop.Length..], loop);
    }

    [Fact]
    public void A_one_shot_that_starts_and_ends_in_silence_has_no_offset_left()
    {
        var samples = QuarterSquare(0.4);
        Mixer.FadeEdges(samples, 0.01, 0.05);

        DcBlocker.Apply(samples);

        Assert.InRange(SoundMeasure.Of(samples, SoundKind.Effect).DcOffset, -2e-3, 2e-3);
    }

    /// <summary>
    /// Factors on a full-scale square: the effects span about 25 dB and the loops about 34 dB, all
    /// to land on their kind's one target.
    /// </summary>
    public static TheoryData<string, SoundKind, float> Levels => new()
    {
        { "a quiet effect", SoundKind.Effect, 0.05f },
        { "a loud effect", SoundKind.Effect, 0.9f },
        { "a quiet loop", SoundKind.Loop, 0.02f },
        { "a loud loop", SoundKind.Loop, 1f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Mastering_brings_a_sound_of_any_level_to_its_kinds_loudness(string name, SoundKind kind, float level)
    {
        var samples = QuarterSquare(1).Select(s => s * level).ToArray();
        Mixer.FadeEdges(samples, 0.01, 0.05);

        var measure = SoundMeasure.Of(Mastering.Apply(samples, kind), kind);

        Assert.True(Math.Abs(measure.RmsDb - Mastering.TargetRmsDb(kind)) < 0.1, $"{name}: {measure.RmsDb:F2} dB");
        Assert.InRange(measure.DcOffset, -1e-3, 1e-3);
    }

    [Fact]
    public void A_spiky_sound_pushed_to_the_loudness_is_rounded_off_below_the_ceiling_not_clipped()
    {
        // one loud click in near silence: reaching the loudness needs far more than full scale
        var samples = new float[Synth.ToSamples(0.2)];
        for (var i = 100; i < 400; i++) samples[i] = MathF.Sin(i * 0.3f) * 0.5f;

        var mastered = Mastering.Apply(samples, SoundKind.Effect);

        // Strictly below: samples cut off flat at the ceiling would equal it and fail. The next
        // check stops a result that is merely too quiet from passing.
        Assert.All(mastered, s => Assert.True(Math.Abs(s) < Mastering.Ceiling));
        Assert.True(mastered.Max() > 0.9f, "the peak should sit just under the ceiling");
    }

    [Fact]
    public void Silence_stays_silent()
    {
        // Silence has no level to scale from, so a gain worked out by dividing by it would give
        // NaN, which fails this comparison too.
        Assert.All(Mastering.Apply(new float[1000], SoundKind.Effect), s => Assert.Equal(0f, s));
    }
}
