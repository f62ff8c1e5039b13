using System.Numerics;

namespace Zandrivel.Game.Art.Sound;

/// <summary>What anyone measuring a clip would look at: its peak, loudness, DC offset and how soon a loop repeats itself.</summary>
public sealed record SoundMeasure(double PeakDbfs, double RmsDb, double DcOffset, double Seconds, double? RepeatSeconds)
{
    /// <summary>A loop is taken to repeat at the first lag whose correlation with the loop reaches this.</summary>
    public const double RepeatCorrelation = 0.9;

    /// <summary>Repeats shorter than this (a beat, a bar of drums) are not what a listener calls the tune repeating.</summary>
    public const double ShortestRepeat = 2.0;

    // The repeat search works on a tenth of the rate: the tune's shape survives, the search is 100 times cheaper.
    private const int Decimation = 10;

    public static SoundMeasure Of(ReadOnlySpan<float> samples, SoundKind kind)
    {
        double sum = 0, squares = 0, peak = 0;
        foreach (var s in samples)
        {
            sum += s;
            squares += s * (double)s;
            peak = Math.Max(peak, Math.Abs(s));
        }
        var count = Math.Max(samples.Length, 1);
        return new SoundMeasure(
            Decibels(peak),
            Decibels(Math.Sqrt(squares / count)),
            sum / count,
            samples.Length / (double)Synth.SampleRate,
            kind == SoundKind.Loop ? RepeatLength(samples) : null);
    }

    public static double Decibels(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;

    /// <summary>
    /// Seconds after which a loop played on and on sounds again as it did: the first lag of at least
    /// <see cref="ShortestRepeat"/> where its circular autocorrelation reaches <see cref="RepeatCorrelation"/>
    /// of its energy; the whole loop when no shorter lag does.
    /// </summary>
    public static double RepeatLength(ReadOnlySpan<float> samples)
    {
        var reduced = new float[samples.Length / Decimation];
        for (var i = 0; i < reduced.Length; i++)
        {
            float s = 0;
            for (var j = 0; j < Decimation; j++) s += samples[i * Decimation + j];
            reduced[i] = s / Decimation;
        }
        var correlation = CircularAutocorrelation(reduced);
        var rate = Synth.SampleRate / (double)Decimation;
        if (correlation[0] <= 0) return samples.Length / (double)Synth.SampleRate;
        var first = (int)Math.Ceiling(ShortestRepeat * rate);
        for (var lag = first; lag <= reduced.Length / 2; lag++)
            if (correlation[lag] / correlation[0] >= RepeatCorrelation && correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1])
                return lag / rate;
        return samples.Length / (double)Synth.SampleRate;
    }

    /// <summary>Sum over t of x[t]·x[(t + lag) mod n] for every lag, through the Fourier transform.</summary>
    private static double[] CircularAutocorrelation(float[] x)
    {
        // Zero-padded to twice the length, the linear correlation of the loop with itself laid twice in a row
        // gives the circular one.
        var n = x.Length;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)(3 * n));
        var spectrum = new Complex[size];
        for (var i = 0; i < size; i++) spectrum[i] = i < 2 * n ? x[i % n] : 0;
        var once = new Complex[size];
        for (var i = 0; i < n; i++) once[i] = x[i];
        Fourier.Transform(spectrum, inverse: false);
        Fourier.Transform(once, inverse: false);
        for (var i = 0; i < size; i++) spectrum[i] = Complex.Conjugate(once[i]) * spectrum[i];
        Fourier.Transform(spectrum, inverse: true);
        var result = new double[n];
        for (var lag = 0; lag < n; lag++) result[lag] = spectrum[lag].Real / size;
        return result;
    }
}
