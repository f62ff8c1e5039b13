/*
 * Checks how scale degrees become note numbers, how those become hertz, and which step lists a
 * scale refuses.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class ScaleTests
{
    /// <summary>
    /// Degrees count from 0 and move an octave every seven steps, downwards too: −8 is step 6 two
    /// octaves down, 60 − 24 + 11 = 47.
    /// </summary>
    public static TheoryData<int[], int, int> Degrees => new()
    {
        { Scale.Major, 0, 60 },
        { Scale.Major, 2, 64 },
        { Scale.Major, 7, 72 },
        { Scale.Major, -1, 59 },
        { Scale.Major, -7, 48 },
        { Scale.NaturalMinor, 6, 70 },
        { Scale.HarmonicMinor, 6, 71 },
        { Scale.HarmonicMinor, -8, 47 },
    };

    [Theory]
    [MemberData(nameof(Degrees))]
    public void Degrees_from_middle_c(int[] steps, int degree, int midi)
    {
        Assert.Equal(midi, new Scale(60, steps).Midi(degree));
    }

    /// <summary>
    /// Twelve notes double the frequency, so 81 is twice the 440 Hz of 69.
    /// </summary>
    [Theory]
    [InlineData(69, 440)]
    [InlineData(81, 880)]
    [InlineData(60, 261.6256)]
    public void Note_numbers_to_hertz(double midi, double hertz)
    {
        Assert.Equal(hertz, Scale.MidiToFrequency(midi), 3);
    }

    [Fact]
    public void A_scale_must_start_at_its_root()
    {
        Assert.Throws<ArgumentException>(() => new Scale(60, [2, 4]));
        Assert.Throws<ArgumentException>(() => new Scale(60, []));
    }
}
