namespace Zandrivel.Game.Art.Sound;

/// <summary>
/// One voice: a wave shaped by an envelope, its pitch and low-pass cutoff sliding exponentially from their
/// start to their end values, with optional vibrato and filtering. Render it to get its samples.
/// </summary>
public sealed record Tone
{
    public Waveform Shape { get; init; } = Waveform.Sine;
    public double Frequency { get; init; } = 440;
    /// <summary>Pitch at the end of the sweep; 0 keeps <see cref="Frequency"/>.</summary>
    public double EndFrequency { get; init; }
    /// <summary>Seconds the pitch and cutoff take to slide; 0 slides over the whole sound.</summary>
    public double SweepTime { get; init; }
    /// <summary>Seconds the note is held before its release.</summary>
    public double Duration { get; init; } = 0.2;
    public Envelope Envelope { get; init; } = new(0.005, 0.05, 0.7, 0.05);
    /// <summary>Share of the period a square wave is high.</summary>
    public double Duty { get; init; } = 0.5;
    public double VibratoRate { get; init; }
    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }
    /// <summary>Low-pass cutoff in Hz; 0 leaves the wave unfiltered.</summary>
    public double LowPass { get; init; }
    /// <summary>Cutoff at the end of the sweep; 0 keeps <see cref="LowPass"/>.</summary>
    public double EndLowPass { get; init; }
    /// <summary>High-pass cutoff in Hz; 0 for none.</summary>
    public double HighPass { get; init; }
    public float Gain { get; init; } = 1;
    public uint Seed { get; init; } = 1;

    public double Length => Envelope.Length(Duration);

    public float[] Render()
    {
        var count = Math.Max(1, Synth.ToSamples(Length));
        var output = new float[count];
        var oscillator = new Oscillator(Shape, Seed, Duty);
        var lowPass = OnePoleFilter.LowPass(LowPass);
        var highPass = OnePoleFilter.HighPass(HighPass);
        var endFrequency = EndFrequency > 0 ? EndFrequency : Frequency;
        var endCutoff = EndLowPass > 0 ? EndLowPass : LowPass;
        var pitchSweeps = endFrequency != Frequency;
        var cutoffSweeps = LowPass > 0 && endCutoff != LowPass;
        var sweepTime = SweepTime > 0 ? SweepTime : Length;

        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Synth.SampleRate;
            var progress = Math.Min(t / sweepTime, 1);
            var frequency = pitchSweeps ? Slide(Frequency, endFrequency, progress) : Frequency;
            if (VibratoDepth > 0)
                frequency *= Math.Pow(2, VibratoDepth / 12 * Math.Sin(2 * Math.PI * VibratoRate * t));
            var x = oscillator.Next(frequency);
            if (LowPass > 0)
            {
                if (cutoffSweeps) lowPass.SetCutoff(Slide(LowPass, endCutoff, progress));
                x = lowPass.Process(x);
            }
            if (HighPass > 0) x = highPass.Process(x);
            output[i] = (float)(x * Envelope.Level(t, Duration) * Gain);
        }
        return output;
    }

    private static double Slide(double from, double to, double progress) => from * Math.Pow(to / from, progress);
}
