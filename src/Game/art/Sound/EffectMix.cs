namespace Zandrivel.Game.Art.Sound;

/// <summary>Lays sounds out on a timeline and mixes them into one finished one-shot.</summary>
public sealed class EffectMix
{
    private readonly List<(float[] Sound, int Offset, float Gain)> _parts = new();

    public EffectMix Add(float[] sound, double at = 0, float gain = 1)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        _parts.Add((sound, Synth.ToSamples(at), gain));
        return this;
    }

    public EffectMix Add(Tone tone, double at = 0, float gain = 1) => Add(tone.Render(), at, gain);

    /// <summary>Mixes, rounds off peaks, fades the edges and brings the loudest sample to <paramref name="peak"/>.</summary>
    public float[] Finish(float peak)
    {
        if (_parts.Count == 0) throw new InvalidOperationException("An effect needs at least one sound.");
        var result = new float[_parts.Max(p => p.Offset + p.Sound.Length)];
        foreach (var (sound, offset, gain) in _parts) Mixer.AddAt(result, sound, offset, gain);
        Mixer.SoftClip(result);
        Mixer.FadeEdges(result, 0.001, 0.01);
        Mixer.NormalizePeak(result, peak);
        return result;
    }
}
