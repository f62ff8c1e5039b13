namespace Zandrivel.Engine;

/// <summary>The uniform random source; seed it to repeat a run.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    public float Value => (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>Uniform float in [min, max], both ends possible.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Whole number in [min, max): the upper bound is excluded (pass b + 1 to include b).</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
