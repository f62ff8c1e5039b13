namespace Zandrivel.Game.Art.Sound;

/// <summary>A sprinkle of tiny high pings climbing a pentatonic scale: the glitter on rewards and power-ups.</summary>
public static class Shimmer
{
    private static readonly Scale Pentatonic = new(84, [0, 2, 4, 7, 9]);

    public static EffectMix AddShimmer(this EffectMix mix, double at, int count, double spacing, float gain, int fromDegree = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var fade = 1 - i / (float)(count + 1);
            var ping = new Tone { Frequency = Pentatonic.Frequency(fromDegree + i), Duration = 0.12, Envelope = Envelope.Percussive(0.12, 0.03) };
            mix.Add(ping, at + i * spacing, gain * fade);
        }
        return mix;
    }
}
