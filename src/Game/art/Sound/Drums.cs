namespace Zandrivel.Game.Art.Sound;

/// <summary>Drum hits made from swept sines and filtered noise.</summary>
public static class Drums
{
    /// <summary>A kick: a sine falling fast from a punchy pitch into a low boom, with a click on top.</summary>
    public static float[] Kick() => Mixer.Layer(
        new Tone { Frequency = 160, EndFrequency = 48, SweepTime = 0.09, Duration = 0.32, Envelope = Envelope.Percussive(0.32, 0.04) }.Render(),
        new Tone { Shape = Waveform.Noise, Duration = 0.01, Envelope = Envelope.Percussive(0.01, 0.004), LowPass = 3000, Gain = 0.25f, Seed = 11 }.Render());

    public static float[] Snare() => Mixer.Layer(
        new Tone { Shape = Waveform.Noise, Duration = 0.16, Envelope = Envelope.Percussive(0.16, 0.03), HighPass = 1500, LowPass = 9000, Gain = 0.8f, Seed = 23 }.Render(),
        new Tone { Shape = Waveform.Triangle, Frequency = 200, EndFrequency = 160, Duration = 0.08, Envelope = Envelope.Percussive(0.08, 0.02), Gain = 0.5f }.Render());

    public static float[] HiHat() =>
        new Tone { Shape = Waveform.Noise, Duration = 0.035, Envelope = Envelope.Percussive(0.035, 0.01), HighPass = 7000, Seed = 37 }.Render();

    public static float[] Tom(double frequency) =>
        new Tone { Frequency = frequency * 1.6, EndFrequency = frequency, SweepTime = 0.06, Duration = 0.35, Envelope = Envelope.Percussive(0.35, 0.05) }.Render();
}
