/*
 * Checks the percentile and the 95 % interval of Stats against known figures, including an empty
 * list, a single value and rates of 0 and 1.
 */
namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;

public class StatsTests
{
    [Theory]
    [InlineData(50, 2.5)]
    [InlineData(10, 1.3)]
    [InlineData(90, 3.7)]
    [InlineData(0, 1.0)]
    [InlineData(100, 4.0)]
    public void A_percentile_is_read_between_the_two_nearest_sorted_values(double p, double expected)
    {
        // The input is unsorted on purpose. Over four values, 50 falls at position 0.5 × 3 = 1.5,
        // halfway between 2 and 3; 10 falls at 0.3, giving 1.3.
        Assert.Equal(expected, Stats.Percentile([4, 1, 3, 2], p), 9);
    }

    [Fact]
    public void The_percentile_of_nothing_is_no_figure()
    {
        Assert.True(double.IsNaN(Stats.Percentile([], 50)));
        Assert.Equal(7, Stats.Percentile([7], 90));
    }

    [Theory]
    // Wilson's score interval at 95 %
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(5, 10, 0.2366, 0.7634)]
    [InlineData(18, 100, 0.1170, 0.2667)]
    [InlineData(1, 1, 0.2066, 1.0)]
    public void The_interval_of_a_rate_stays_inside_0_to_1_and_narrows_with_the_trials(int wins, int trials, double low, double high)
    {
        var (l, h) = Stats.Interval95(wins, trials);
        Assert.Equal(low, l, 3);
        Assert.Equal(high, h, 3);
    }
}
