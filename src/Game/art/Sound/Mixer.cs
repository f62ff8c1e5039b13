namespace Zandrivel.Game.Art.Sound;

/// <summary>Combines sample arrays and gives a mix its final level.</summary>
public static class Mixer
{
    /// <summary>Adds a sound into the target from an offset; what falls outside is dropped.</summary>
    public static void AddAt(float[] target, float[] sound, int offset, float gain = 1)
    {
        var start = Math.Max(0, -offset);
        var end = Math.Min(sound.Length, target.Length - offset);
        for (var i = start; i < end; i++) target[offset + i] += sound[i] * gain;
    }

    /// <summary>Adds a sound into the target as if the target repeated forever: what runs past the end comes in at the start.</summary>
    public static void AddWrapped(float[] target, float[] sound, int offset, float gain = 1)
    {
        var length = target.Length;
        var at = ((offset % length) + length) % length;
        for (var i = 0; i < sound.Length; i++)
        {
            target[at] += sound[i] * gain;
            if (++at == length) at = 0;
        }
    }

    /// <summary>Layers sounds that all start together; the result is as long as the longest.</summary>
    public static float[] Layer(params float[][] sounds)
    {
        var result = new float[sounds.Max(s => s.Length)];
        foreach (var sound in sounds) AddAt(result, sound, 0);
        return result;
    }

    /// <summary>Rounds off peaks smoothly instead of cutting them flat.</summary>
    public static void SoftClip(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i]);
    }

    /// <summary>Scales so the loudest sample reaches the given level; silence stays silent.</summary>
    public static void NormalizePeak(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest <= 0) return;
        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Short linear fades at both ends, so a one-shot neither starts nor stops with a click.</summary>
    public static void FadeEdges(float[] samples, double fadeIn, double fadeOut)
    {
        var inCount = Math.Min(Synth.ToSamples(fadeIn), samples.Length);
        for (var i = 0; i < inCount; i++) samples[i] *= i / (float)inCount;
        var outCount = Math.Min(Synth.ToSamples(fadeOut), samples.Length);
        for (var i = 0; i < outCount; i++) samples[samples.Length - 1 - i] *= i / (float)outCount;
    }
}
