namespace Zandrivel.Game.Art.Sound;

/// <summary>The voices the music is played on.</summary>
public static class Instruments
{
    /// <summary>A soft plucked string.</summary>
    public static float[] Pluck(double frequency, double seconds) => Mixer.Layer(
        new Tone { Shape = Waveform.Triangle, Frequency = frequency, Duration = seconds, Envelope = new(0.003, 0.45, 0, 0.15), LowPass = 3500 }.Render(),
        new Tone { Frequency = frequency * 2, Duration = seconds, Envelope = new(0.002, 0.15, 0, 0.1), Gain = 0.3f }.Render());

    /// <summary>A glassy bell: a sine with quickly fading inharmonic partials.</summary>
    public static float[] Bell(double frequency, double seconds) => Mixer.Layer(
        new Tone { Frequency = frequency, Duration = seconds, Envelope = new(0.002, 1.4, 0, 0.3) }.Render(),
        new Tone { Frequency = frequency * 2.76, Duration = seconds, Envelope = new(0.001, 0.4, 0, 0.1), Gain = 0.25f }.Render(),
        new Tone { Frequency = frequency * 5.4, Duration = seconds, Envelope = new(0.001, 0.15, 0, 0.05), Gain = 0.1f }.Render());

    /// <summary>A warm pad of three slightly detuned saws.</summary>
    public static float[] Pad(double frequency, double seconds) => Mixer.Layer(
        PadVoice(frequency, seconds), PadVoice(frequency * 1.006, seconds), PadVoice(frequency * 0.994, seconds));

    /// <summary>A round bass for quiet music.</summary>
    public static float[] SoftBass(double frequency, double seconds) => Mixer.Layer(
        new Tone { Shape = Waveform.Triangle, Frequency = frequency, Duration = seconds, Envelope = new(0.01, 0.3, 0.6, 0.08) }.Render(),
        new Tone { Frequency = frequency, Duration = seconds, Envelope = new(0.01, 0.3, 0.6, 0.08), Gain = 0.5f }.Render());

    /// <summary>A bright, punchy bass with a sub an octave below.</summary>
    public static float[] DriveBass(double frequency, double seconds) => Mixer.Layer(
        new Tone { Shape = Waveform.Saw, Frequency = frequency, Duration = seconds * 0.85, Envelope = new(0.003, 0.15, 0.5, 0.04), LowPass = 1800, EndLowPass = 500, SweepTime = 0.15 }.Render(),
        new Tone { Frequency = frequency / 2, Duration = seconds * 0.85, Envelope = new(0.003, 0.2, 0.6, 0.04), Gain = 0.5f }.Render());

    /// <summary>A square lead with a little vibrato.</summary>
    public static float[] Lead(double frequency, double seconds) =>
        new Tone
        {
            Shape = Waveform.Square, Frequency = frequency, Duration = seconds * 0.9, Envelope = new(0.008, 0.12, 0.65, 0.08),
            LowPass = 3200, VibratoRate = 5.5, VibratoDepth = 0.12,
        }.Render();

    /// <summary>A brassy stab: a saw whose filter opens as it sounds.</summary>
    public static float[] Brass(double frequency, double seconds) =>
        new Tone
        {
            Shape = Waveform.Saw, Frequency = frequency, Duration = seconds, Envelope = new(0.025, 0.2, 0.7, 0.12),
            LowPass = 500, EndLowPass = 2600, SweepTime = 0.12,
        }.Render();

    /// <summary>A breathy flute: a sine with a soft attack, a hint of its octave and a slow vibrato.</summary>
    public static float[] Flute(double frequency, double seconds) => Mixer.Layer(
        new Tone { Frequency = frequency, Duration = seconds, Envelope = new(0.06, 0.2, 0.8, 0.15), VibratoRate = 4.5, VibratoDepth = 0.15 }.Render(),
        new Tone { Frequency = frequency * 2, Duration = seconds, Envelope = new(0.08, 0.2, 0.6, 0.1), Gain = 0.15f }.Render());

    /// <summary>A reedy organ: square and sine an octave apart, held flat.</summary>
    public static float[] Organ(double frequency, double seconds) => Mixer.Layer(
        new Tone { Shape = Waveform.Square, Frequency = frequency, Duration = seconds, Envelope = new(0.02, 0.1, 0.9, 0.1), LowPass = 1400, Gain = 0.5f }.Render(),
        new Tone { Frequency = frequency / 2, Duration = seconds, Envelope = new(0.02, 0.1, 0.9, 0.1), Gain = 0.6f }.Render());

    private static float[] PadVoice(double frequency, double seconds) =>
        new Tone { Shape = Waveform.Saw, Frequency = frequency, Duration = seconds, Envelope = new(0.35, 0.5, 0.8, 0.7), LowPass = 1100, Gain = 0.33f }.Render();
}
