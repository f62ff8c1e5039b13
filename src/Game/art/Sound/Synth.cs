namespace Zandrivel.Game.Art.Sound;

/// <summary>The format every synthesised sound is made in: mono floats at one fixed rate.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
