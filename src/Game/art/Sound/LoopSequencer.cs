using System.Globalization;

namespace Zandrivel.Game.Art.Sound;

/// <summary>
/// Arranges notes and drum hits over a fixed number of bars. Anything that rings past the end of the loop
/// comes back in at its start, so the loop repeats without a seam.
/// </summary>
public sealed class LoopSequencer
{
    private readonly float[] _mix;
    private readonly Dictionary<(Instrument, double, double), float[]> _notes = new();

    public LoopSequencer(double beatsPerMinute, int bars, int beatsPerBar = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerMinute);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerBar);
        SecondsPerBeat = 60 / beatsPerMinute;
        Beats = bars * beatsPerBar;
        BeatsPerBar = beatsPerBar;
        _mix = new float[Synth.ToSamples(Beats * SecondsPerBeat)];
    }

    public double SecondsPerBeat { get; }
    public int Beats { get; }
    public int BeatsPerBar { get; }

    public void Add(float[] sound, double beat, float gain = 1) =>
        Mixer.AddWrapped(_mix, sound, Synth.ToSamples(beat * SecondsPerBeat), gain);

    /// <summary>
    /// Plays a hit on each marked step, the pattern repeated through the whole loop. Each character is one
    /// step of <paramref name="stepBeats"/>: 'x' a full hit, 'o' a soft one, '.' a rest; spaces are ignored.
    /// </summary>
    public void Pattern(string steps, double stepBeats, float[] hit, float gain = 1, double fromBeat = 0, double toBeat = double.MaxValue)
    {
        var marks = steps.Replace(" ", "");
        if (marks.Length == 0) throw new ArgumentException("A pattern needs at least one step.", nameof(steps));
        var end = Math.Min(toBeat, Beats);
        var step = 0;
        for (var beat = fromBeat; beat < end - 1e-9; beat += stepBeats, step++)
        {
            var level = marks[step % marks.Length] switch
            {
                'x' => 1f,
                'o' => 0.45f,
                '.' => 0f,
                var c => throw new FormatException($"Unknown step '{c}' in pattern \"{steps}\"."),
            };
            if (level > 0) Add(hit, beat, gain * level);
        }
    }

    /// <summary>
    /// Plays notes one after another from <paramref name="startBeat"/>. Notes are "degree:beats" separated by
    /// spaces; "-:beats" is a rest and "|" may mark bars. Answers the beat after the last note.
    /// </summary>
    public double Melody(string notes, Scale scale, Instrument instrument, double startBeat = 0, float gain = 1)
    {
        var beat = startBeat;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split(':');
            if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) || beats <= 0)
                throw new FormatException($"Note \"{token}\" is not degree:beats.");
            if (parts[0] != "-")
            {
                if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var degree))
                    throw new FormatException($"Note \"{token}\" has no scale degree.");
                Play(instrument, scale.Frequency(degree), beat, beats, gain);
            }
            beat += beats;
        }
        return beat;
    }

    /// <summary>Plays the chord built on a scale degree (a triad unless other steps are given) for some beats.</summary>
    public void Chord(Scale scale, int rootDegree, double beat, double beats, Instrument instrument, float gain = 1, params int[] steps)
    {
        if (steps.Length == 0) steps = [0, 2, 4];
        foreach (var step in steps)
            Play(instrument, scale.Frequency(rootDegree + step), beat, beats, gain);
    }

    /// <summary>Plays one note of <paramref name="frequency"/> Hz at a beat, held for some beats.</summary>
    public void Play(Instrument instrument, double frequency, double beat, double beats, float gain = 1) =>
        Add(Note(instrument, frequency, beats * SecondsPerBeat), beat, gain);

    /// <summary>The finished loop: peaks rounded off and the loudest sample at <paramref name="peak"/>.</summary>
    public float[] Finish(float peak)
    {
        var result = (float[])_mix.Clone();
        Mixer.SoftClip(result);
        Mixer.NormalizePeak(result, peak);
        return result;
    }

    // Repeated notes (a bass line) are rendered once.
    private float[] Note(Instrument instrument, double frequency, double seconds)
    {
        var key = (instrument, frequency, seconds);
        if (!_notes.TryGetValue(key, out var note)) _notes[key] = note = instrument(frequency, seconds);
        return note;
    }
}
