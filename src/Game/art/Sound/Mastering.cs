namespace Zandrivel.Game.Art.Sound;

/// <summary>
/// The last step of every sound: no DC offset, and one loudness per kind, so an upgrade chime is not three times
/// the level of a whoosh and the music tracks sit level with each other.
/// </summary>
public static class Mastering
{
    /// <summary>Highest sample of any finished sound: −0.45 dBFS.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>RMS level every sound of a kind is brought to, in dB below full scale.</summary>
    public static double TargetRmsDb(SoundKind kind) => kind == SoundKind.Effect ? EffectRmsDb : LoopRmsDb;

    public const double EffectRmsDb = -14;
    public const double LoopRmsDb = -16;

    /// <summary>Blocks DC, then scales to the kind's loudness; a sound whose peak would pass the ceiling is rounded off into it.</summary>
    public static float[] Apply(float[] samples, SoundKind kind)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (kind == SoundKind.Loop) DcBlocker.ApplyLooped(samples);
        else DcBlocker.Apply(samples);
        var rms = Rms(samples);
        if (rms <= 0) return samples;
        var gain = (float)(Math.Pow(10, TargetRmsDb(kind) / 20) / rms);
        for (var i = 0; i < samples.Length; i++) samples[i] = Limit(samples[i] * gain);
        return samples;
    }

    // Straight below the knee; above it, a smooth curve that never reaches the ceiling.
    private const float Knee = 0.7f;

    private static float Limit(float x)
    {
        var size = Math.Abs(x);
        if (size <= Knee) return x;
        var over = (size - Knee) / (Ceiling - Knee);
        return MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over), x);
    }

    private static double Rms(float[] samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return Math.Sqrt(sum / samples.Length);
    }
}
