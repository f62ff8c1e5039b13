/*
 * Builds the one-shots of the menus and rewards, each on its own EffectMix that Finish turns into
 * samples at a set peak. Most of the tuned ones take their notes from one shared major scale, so
 * they sound in the same key, while Lose uses semitones to step outside it. In the longer jingles
 * a run of short notes leads to a chord, and the start times are written by hand, so moving the
 * run means moving the chord, drum and shimmer with it.
 */
namespace Zandrivel.Game.Art.Sound;

/// <summary>Menu and reward sounds: clicks, upgrades, unlocks, victory and defeat.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Seven degrees make an octave, so 0, 2, 4 is the tonic triad, 7, 9, 11 the same triad an
    /// octave up and 14 the root above that.
    /// </summary>
    private static readonly Scale C = new(60, Scale.Major);

    /// <summary>A short dry tick.</summary>
    public static float[] Click() => new EffectMix()
        .Add(new Tone { Frequency = 2200, EndFrequency = 1300, Duration = 0.05, Envelope = Envelope.Percussive(0.05, 0.01) })
        .Add(new Tone { Shape = Waveform.Noise, Duration = 0.006, Envelope = Envelope.Percussive(0.006, 0.003), HighPass = 3000, Seed = 5 }, 0, 0.5f)
        .Finish(0.6f);

    /// <summary>A quick rising arpeggio.</summary>
    public static float[] Upgrade()
    {
        var mix = new EffectMix();
        int[] degrees = [7, 9, 11, 14];
        for (var i = 0; i < degrees.Length; i++)
        {
            // The last note is held for 0.25 s instead of 0.08 s, so the run comes to rest on the
            // top root.
            var last = i == degrees.Length - 1;
            var frequency = C.Frequency(degrees[i]);
            mix.Add(new Tone { Shape = Waveform.Square, Duty = 0.25, Frequency = frequency, Duration = last ? 0.25 : 0.08, Envelope = new(0.002, 0.12, 0.3, 0.12), LowPass = 5000 }, i * 0.065);
            mix.Add(new Tone { Frequency = frequency * 2, Duration = 0.06, Envelope = Envelope.Percussive(0.06, 0.05) }, i * 0.065, 0.3f);
        }
        return mix.Finish(0.75f);
    }

    /// <summary>A brass fanfare ending on a full chord, with glitter.</summary>
    public static float[] RoleUp()
    {
        var mix = new EffectMix();
        int[] pickup = [4, 7, 9];
        // The notes start at 0, 0.1 and 0.2 s, which puts the chord and the tom at 0.3 s on the
        // next step of the same pulse.
        for (var i = 0; i < pickup.Length; i++) mix.Add(Instruments.Brass(C.Frequency(pickup[i]), 0.08), i * 0.1, 0.6f);
        foreach (var degree in new[] { 0, 2, 4, 7, 9 })
            mix.Add(new Tone
            {
                Shape = Waveform.Saw, Frequency = C.Frequency(degree), Duration = 0.75, Envelope = new(0.02, 0.3, 0.75, 0.35),
                LowPass = 700, EndLowPass = 3000, SweepTime = 0.2, VibratoRate = 5, VibratoDepth = 0.1,
            }, 0.3, 0.35f);
        mix.Add(Drums.Tom(65), 0.3, 0.8f);
        return mix.AddShimmer(0.35, 8, 0.06, 0.25f, 3).Finish(0.85f);
    }

    /// <summary>A lock clack, a bright chime and a shimmer.</summary>
    public static float[] Unlock() => new EffectMix()
        .Add(new Tone { Shape = Waveform.Noise, Duration = 0.03, Envelope = Envelope.Percussive(0.03, 0.01), LowPass = 2500, HighPass = 400, Seed = 9 }, 0, 0.6f)
        .Add(Instruments.Bell(C.Frequency(16), 0.6), 0.05)
        .Add(Instruments.Bell(C.Frequency(20), 0.6), 0.13, 0.7f)
        .AddShimmer(0.2, 10, 0.045, 0.3f, 2)
        .Finish(0.8f);

    /// <summary>A short victory jingle over a held major chord.</summary>
    public static float[] Win()
    {
        var mix = new EffectMix();
        // The last note starts at 0.72 s, together with the chord and the tom below; change the
        // three times as one.
        var melody = new (int Degree, double At, double Held)[] { (4, 0, 0.1), (7, 0.12, 0.1), (9, 0.24, 0.1), (11, 0.36, 0.22), (9, 0.6, 0.1), (14, 0.72, 0.7) };
        foreach (var (degree, at, held) in melody) mix.Add(Instruments.Lead(C.Frequency(degree), held), at, 0.5f);
        foreach (var degree in new[] { 0, 2, 4 }) mix.Add(Instruments.Brass(C.Frequency(degree), 0.7), 0.72, 0.3f);
        mix.Add(Drums.Tom(80), 0.72, 0.6f);
        return mix.AddShimmer(0.75, 6, 0.07, 0.2f, 5).Finish(0.85f);
    }

    /// <summary>Slowly falling sad tones, the last one sagging.</summary>
    public static float[] Lose()
    {
        var mix = new EffectMix();
        // These are MIDI note numbers, not scale degrees: each tone falls by a semitone, and the
        // closing one starts on 64.
        double[] semitones = [67, 66, 65];
        for (var i = 0; i < semitones.Length; i++) mix.Add(SadTone(Scale.MidiToFrequency(semitones[i]), 0.28, 0), i * 0.35);
        // The fourth tone takes the next slot, at 1.05 s, and is the only one given an end pitch,
        // a semitone and a half below its start.
        mix.Add(SadTone(Scale.MidiToFrequency(64), 0.8, Scale.MidiToFrequency(62.5)), 3 * 0.35);
        return mix.Finish(0.75f);
    }

    /// <summary>
    /// Start and end are both halved for the second layer, so it stays an octave below through the
    /// bend; an end of 0 remains 0 in both.
    /// </summary>
    private static float[] SadTone(double frequency, double held, double endFrequency) => Mixer.Layer(
        new Tone
        {
            Shape = Waveform.Triangle, Frequency = frequency, EndFrequency = endFrequency, Duration = held, Envelope = new(0.02, 0.2, 0.7, 0.2),
            VibratoRate = 5, VibratoDepth = 0.2,
        }.Render(),
        new Tone { Frequency = frequency / 2, EndFrequency = endFrequency / 2, Duration = held, Envelope = new(0.02, 0.2, 0.7, 0.2), Gain = 0.4f }.Render());
}
