namespace Zandrivel.Game.Autoplay;

/// <summary>The few statistics the autoplay reports: percentiles and the 95 % interval of a rate.</summary>
public static class Stats
{
    /// <summary>
    /// The <paramref name="p"/>-th percentile (0 to 100) of <paramref name="values"/>, read between the two nearest
    /// sorted values; NaN for none.
    /// </summary>
    public static double Percentile(IEnumerable<double> values, double p)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfNegative(p);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(p, 100);
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        var at = p / 100 * (sorted.Length - 1);
        var low = (int)Math.Floor(at);
        var high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (at - low);
    }

    /// <summary>
    /// The 95 % interval of a rate seen as <paramref name="wins"/> out of <paramref name="trials"/> (Wilson's score
    /// interval, which stays inside 0 to 1 and is sound for few trials and rates near the ends); NaN for no trials.
    /// </summary>
    public static (double Low, double High) Interval95(int wins, int trials)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(wins);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(wins, trials);
        if (trials == 0) return (double.NaN, double.NaN);
        const double z = 1.959964;
        double n = trials, p = wins / n, z2 = z * z;
        var centre = (p + z2 / (2 * n)) / (1 + z2 / n);
        var half = z * Math.Sqrt(p * (1 - p) / n + z2 / (4 * n * n)) / (1 + z2 / n);
        return (Math.Max(0, centre - half), Math.Min(1, centre + half));
    }
}
