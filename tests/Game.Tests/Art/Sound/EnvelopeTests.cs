/*
 * Checks the level of an attack, decay, sustain and release envelope at chosen times, for notes
 * held through the decay and for one let go early.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class EnvelopeTests
{
    private static readonly Envelope Adsr = new(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Release: 0.4);

    /// <summary>
    /// At 1.2 s the release is half over: 0.125 is 0.5 × 0.5², where a straight fall would give
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.01, 0)]
    [InlineData(0, 0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1)]
    [InlineData(0.3, 0.5)]
    [InlineData(0.9, 0.5)]
    [InlineData(1.0, 0.5)]
    [InlineData(1.2, 0.125)]
    [InlineData(1.4, 0)]
    [InlineData(2.0, 0)]
    public void Levels_through_a_note_held_one_second(double t, double level)
    {
        Assert.Equal(level, Adsr.Level(t, held: 1), 6);
    }

    [Fact]
    public void Letting_go_during_the_attack_releases_from_where_it_had_risen_to()
    {
        Assert.Equal(0.5, Adsr.Level(0.05, held: 0.05), 6);
        Assert.True(Adsr.Level(0.051, held: 0.05) < 0.5);
        // 0.05 s held plus the full 0.4 s release.
        Assert.Equal(0.45, Adsr.Length(0.05), 6);
    }

    [Fact]
    public void The_decay_never_falls_below_the_sustain_level()
    {
        for (var t = 0.1; t < 1; t += 0.01) Assert.True(Adsr.Level(t, held: 1) >= 0.5 - 1e-9);
    }
}
