namespace Zandrivel.Game.Art.Sound;

/// <summary>Bright pings for gold and gems.</summary>
public static class CoinSounds
{
    /// <summary>The classic two-step coin: a short ping and a higher ringing one.</summary>
    public static float[] Collect() => new EffectMix()
        .Add(Ping(Scale.MidiToFrequency(83), 0.06), 0)
        .Add(Ping(Scale.MidiToFrequency(88), 0.3), 0.07)
        .Finish(0.7f);

    /// <summary>A cascade of pings as coins fly to the counter.</summary>
    public static float[] Fly()
    {
        var mix = new EffectMix();
        double[] midi = [88, 91, 86, 93, 90, 95];
        for (var i = 0; i < midi.Length; i++) mix.Add(Ping(Scale.MidiToFrequency(midi[i]), 0.12), i * 0.055, 1 - i * 0.08f);
        return mix.Finish(0.65f);
    }

    /// <summary>One very short ping; a counter ticks it up to ten times a second.</summary>
    public static float[] Bonus() => new EffectMix().Add(Ping(Scale.MidiToFrequency(91), 0.07)).Finish(0.5f);

    private static float[] Ping(double frequency, double ring) => Mixer.Layer(
        new Tone { Frequency = frequency, Duration = ring, Envelope = Envelope.Percussive(ring, 0.03) }.Render(),
        new Tone { Shape = Waveform.Square, Frequency = frequency, Duration = ring * 0.6, Envelope = Envelope.Percussive(ring * 0.6, 0.02), LowPass = 6000, Gain = 0.3f }.Render(),
        new Tone { Frequency = frequency * 2.5, Duration = 0.03, Envelope = Envelope.Percussive(0.03, 0.01), Gain = 0.2f }.Render());
}
