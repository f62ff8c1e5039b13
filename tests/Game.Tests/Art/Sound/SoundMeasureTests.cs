namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class SoundMeasureTests
{
    private static float[] Figure(double seconds, uint seed)
    {
        var noise = new NoiseSource(seed);
        var samples = new float[Synth.ToSamples(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = noise.Next() * 0.5f;
        return samples;
    }

    [Fact]
    public void Level_figures_of_a_known_signal()
    {
        // half-scale square with a +0.1 offset: peak 0.6, RMS √(0.25 + 0.01)
        var samples = Enumerable.Range(0, 4400).Select(i => (i / 50 % 2 == 0 ? 0.5f : -0.5f) + 0.1f).ToArray();

        var m = SoundMeasure.Of(samples, SoundKind.Effect);

        Assert.Equal(20 * Math.Log10(0.6), m.PeakDbfs, 3);
        Assert.Equal(20 * Math.Log10(Math.Sqrt(0.26)), m.RmsDb, 3);
        Assert.Equal(0.1, m.DcOffset, 4);
        Assert.Equal(4400.0 / Synth.SampleRate, m.Seconds, 6);
        Assert.Null(m.RepeatSeconds);
    }

    public static TheoryData<string, double[], double> Loops => new()
    {
        // seconds of each figure, in the order they play; the loop repeats when its figures do
        { "one figure played three times", [3, 3, 3], 3 },
        { "a figure twice, then a different one", [2.5, 2.5, 4], 9 },
        { "three different figures", [3, 4, 3], 10 },
        { "a 45 s figure twice", [45, 45], 45 },
        { "a 95 s figure twice", [95, 95], 95 },
        { "a 92 s figure, then a 6 s one", [92, 6], 98 },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_repeats_after_its_first_whole_repeated_stretch(string name, double[] figures, double expected)
    {
        // equal lengths in a row are the same figure
        var samples = new List<float>();
        uint seed = 1;
        for (var i = 0; i < figures.Length; i++)
        {
            if (i > 0 && figures[i] != figures[i - 1]) seed++;
            samples.AddRange(Figure(figures[i], seed));
        }

        var repeat = SoundMeasure.RepeatLength(samples.ToArray());

        Assert.True(Math.Abs(repeat - expected) < 0.01, $"{name}: {repeat:F3} s");
    }

    [Fact]
    public void Repeats_shorter_than_a_few_seconds_do_not_count_as_the_tune_repeating()
    {
        // a one-second figure played eight times: the shortest counted repeat is its second whole multiple
        var samples = Enumerable.Repeat(Figure(1, 7), 8).SelectMany(f => f).ToArray();

        Assert.Equal(2.0, SoundMeasure.RepeatLength(samples), 2);
    }
}
