namespace Zandrivel.Game.Autoplay;

/// <summary>The 10th percentile, the median and the 90th percentile of some figures.</summary>
public readonly record struct Spread(double P10, double Median, double P90)
{
    public static Spread Of(IEnumerable<double> values)
    {
        var list = values.ToList();
        return new Spread(Stats.Percentile(list, 10), Stats.Percentile(list, 50), Stats.Percentile(list, 90));
    }
}
