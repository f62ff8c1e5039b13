namespace Zandrivel.Game.Art.Sound;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level 0..1. The note is held for a given time;
/// the release starts when it is let go. Decay and release fall off quickly at first, as struck things do.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Struck: almost no attack, no sustain.</summary>
    public static Envelope Percussive(double decay, double release = 0.01) => new(0.002, decay, 0, release);

    /// <summary>Length of a note held for <paramref name="held"/> seconds, release included.</summary>
    public double Length(double held) => held + Release;

    public double Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t <= held) return HeldLevel(t);
        var r = Release <= 0 ? 1 : (t - held) / Release;
        if (r >= 1) return 0;
        var fall = 1 - r;
        return HeldLevel(held) * fall * fall;
    }

    private double HeldLevel(double t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t >= Decay) return Sustain;
        var rest = 1 - t / Decay;
        return Sustain + (1 - Sustain) * rest * rest;
    }
}
