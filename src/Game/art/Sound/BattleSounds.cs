/*
 * Each public method lays tones on a fresh EffectMix timeline, with a start in seconds and a gain,
 * and ends in Finish, which returns the samples. Nothing is kept between calls, so they can come
 * in any order and each one renders its sound anew. The gains only set the balance inside an
 * effect: Finish soft-clips the sum, fades the edges and then scales the loudest sample to the
 * peak it is given. The two flights share Whoosh and differ only in the figures they pass.
 */
namespace Zandrivel.Game.Art.Sound;

/// <summary>Sounds of the fight: the hero's flights, weapons, hits, pickups and the boss warning.</summary>
public static class BattleSounds
{
    /// <summary>Arriving: a whoosh that falls and settles.</summary>
    public static float[] FlyEnter() => Whoosh(5000, 400, 900, 260, 0.55, 41);

    /// <summary>Taking off: a whoosh that rises and flies away.</summary>
    public static float[] FlyExit() => Whoosh(400, 5000, 280, 950, 0.5, 43);

    /// <summary>A short metallic swish; it plays very often, so it stays brief.</summary>
    public static float[] Blade() => new EffectMix()
        .Add(new Tone { Shape = Waveform.Noise, Duration = 0.09, Envelope = new(0.012, 0.08, 0, 0.02), HighPass = 2500, LowPass = 9000, EndLowPass = 3000, Seed = 51 })
        .Add(new Tone { Frequency = 3150, Duration = 0.07, Envelope = Envelope.Percussive(0.07, 0.02) }, 0.01, 0.25f)
        .Add(new Tone { Frequency = 4730, Duration = 0.05, Envelope = Envelope.Percussive(0.05, 0.02) }, 0.01, 0.15f)
        .Finish(0.7f);

    /// <summary>A wet pop: a falling blip over a wobbling, closing buzz.</summary>
    public static float[] MonsterDie() => new EffectMix()
        .Add(new Tone { Frequency = 700, EndFrequency = 90, SweepTime = 0.12, Duration = 0.15, Envelope = Envelope.Percussive(0.15, 0.03) })
        .Add(new Tone
        {
            Shape = Waveform.Square, Frequency = 220, EndFrequency = 60, Duration = 0.25, Envelope = new(0.005, 0.25, 0, 0.05),
            LowPass = 1500, EndLowPass = 200, VibratoRate = 30, VibratoDepth = 2,
        }, 0.01, 0.5f)
        .Add(new Tone { Shape = Waveform.Noise, Duration = 0.12, Envelope = Envelope.Percussive(0.12, 0.03), LowPass = 1500, EndLowPass = 300, Seed = 61 }, 0, 0.4f)
        .Finish(0.8f);

    /// <summary>A soft pew.</summary>
    public static float[] Firing() => new EffectMix()
        .Add(new Tone { Shape = Waveform.Triangle, Frequency = 1400, EndFrequency = 350, Duration = 0.12, Envelope = Envelope.Percussive(0.12, 0.02), LowPass = 5000 })
        .Add(new Tone { Frequency = 2800, EndFrequency = 700, Duration = 0.08, Envelope = Envelope.Percussive(0.08, 0.02) }, 0, 0.2f)
        .Finish(0.55f);

    /// <summary>Powering up: a rising, shimmering swell.</summary>
    public static float[] Super()
    {
        var mix = new EffectMix();
        // Two saws 1% apart beat against each other. Both ends of the sweep are scaled alike, so
        // the ratio holds while the beating quickens: 110 against 111.1 Hz differ by 1.1 Hz at the
        // start, 440 against 444.4 Hz by 4.4 Hz at the end.
        foreach (var detune in new[] { 1.0, 1.01 })
            mix.Add(new Tone
            {
                Shape = Waveform.Saw, Frequency = 110 * detune, EndFrequency = 440 * detune, SweepTime = 0.9, Duration = 0.9,
                Envelope = new(0.08, 0.9, 0.6, 0.25), LowPass = 400, EndLowPass = 4000, VibratoRate = 7, VibratoDepth = 0.3,
            }, 0, 0.45f);
        // The shimmer has to go in before Finish, which returns a plain array that nothing more
        // can be chained to.
        return mix.AddShimmer(0.45, 9, 0.06, 0.3f, 4).Finish(0.8f);
    }

    /// <summary>A quick sparkling pickup.</summary>
    public static float[] Bonus()
    {
        var mix = new EffectMix();
        // A major chord climbing to its octave: steps of 4, 3 and 5 semitones, 12 in all from 88
        // to 100.
        double[] midi = [88, 92, 95, 100];
        // Notes start at 0, 0.045, 0.09 and 0.135 s but last 0.12 s, so each overlaps the next and
        // the run blurs into one sparkle.
        for (var i = 0; i < midi.Length; i++)
            mix.Add(new Tone { Frequency = Scale.MidiToFrequency(midi[i]), Duration = 0.12, Envelope = Envelope.Percussive(0.12, 0.04) }, i * 0.045);
        // The hiss enters at 0.1 s, between the third note and the last.
        mix.Add(new Tone { Shape = Waveform.Noise, Duration = 0.08, Envelope = Envelope.Percussive(0.08, 0.02), HighPass = 8000, Seed = 71 }, 0.1, 0.25f);
        return mix.Finish(0.7f);
    }

    /// <summary>A dull thud.</summary>
    public static float[] PlayerHit() => new EffectMix()
        .Add(new Tone { Frequency = 130, EndFrequency = 40, SweepTime = 0.2, Duration = 0.3, Envelope = Envelope.Percussive(0.3, 0.04) })
        .Add(new Tone { Shape = Waveform.Noise, Duration = 0.1, Envelope = Envelope.Percussive(0.1, 0.03), LowPass = 800, Seed = 81 }, 0, 0.7f)
        .Finish(0.9f);

    /// <summary>A burst of noise that closes down over a low boom, with crackle.</summary>
    public static float[] Explosion() => new EffectMix()
        .Add(new Tone { Shape = Waveform.Noise, Duration = 1.1, Envelope = new(0.003, 1.1, 0, 0.1), LowPass = 5000, EndLowPass = 150, Seed = 91 })
        .Add(new Tone { Frequency = 80, EndFrequency = 28, SweepTime = 0.6, Duration = 0.9, Envelope = Envelope.Percussive(0.9, 0.1) }, 0, 0.9f)
        .Add(new Tone { Shape = Waveform.Noise, Duration = 0.2, Envelope = Envelope.Percussive(0.2, 0.05), HighPass = 3000, Seed = 93 }, 0.02, 0.3f)
        .Finish(0.95f);

    /// <summary>The boss is coming: two low horn blasts over pounding drums.</summary>
    public static float[] ToFight()
    {
        var mix = new EffectMix();
        // Each blast stacks a root, its fifth and its octave (0, 7 and 12 semitones above note
        // 38). With no third the chord is neither major nor minor. The second blast is held twice
        // as long as the first.
        foreach (var (at, held) in new[] { (0.0, 0.45), (0.65, 0.9) })
            foreach (var midi in new[] { 38.0, 45.0, 50.0 })
                mix.Add(new Tone
                {
                    Shape = Waveform.Saw, Frequency = Scale.MidiToFrequency(midi), Duration = held, Envelope = new(0.06, 0.3, 0.8, 0.3),
                    LowPass = 300, EndLowPass = 1400, SweepTime = 0.25, VibratoRate = 4.5, VibratoDepth = 0.15,
                }, at, 0.4f);
        // Each drum is rendered once and the same array placed at several times; this works
        // because the mix only reads its parts and adds them into a new array.
        var kick = Drums.Kick();
        var tom = Drums.Tom(70);
        // The first two kicks land on the horn blasts at 0 and 0.65 s.
        foreach (var at in new[] { 0.0, 0.65, 0.95, 1.1, 1.25 }) mix.Add(kick, at, 0.8f);
        // The first two toms fill the gap between the blasts. The last three carry on from the
        // kicks, so that from 0.95 to 1.7 s a drum strikes every 0.15 s.
        foreach (var at in new[] { 0.3, 0.45, 1.4, 1.55, 1.7 }) mix.Add(tom, at, 0.7f);
        return mix.Finish(0.9f);
    }

    /// <summary>
    /// The order of the arguments sets the direction: from high to low arrives, from low to high
    /// leaves. The rise takes 45% of the time and the fall 55%, so the swell fills the whole
    /// duration at any length; for 0.5 s that is 0.225 and 0.275 s. The pitched layer stays at 0.12
    /// so that the noise dominates. Keep both cutoffs above the fixed high-pass of 200, or little
    /// of the noise is left.
    /// </summary>
    private static float[] Whoosh(double fromCutoff, double toCutoff, double fromPitch, double toPitch, double seconds, uint seed) => new EffectMix()
        .Add(new Tone
        {
            Shape = Waveform.Noise, Duration = seconds, Envelope = new(seconds * 0.45, seconds * 0.55, 0, 0.05),
            LowPass = fromCutoff, EndLowPass = toCutoff, HighPass = 200, Seed = seed,
        })
        .Add(new Tone { Shape = Waveform.Triangle, Frequency = fromPitch, EndFrequency = toPitch, Duration = seconds, Envelope = new(seconds * 0.45, seconds * 0.55, 0, 0.05) }, 0, 0.12f)
        .Finish(0.75f);
}
