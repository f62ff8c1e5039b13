namespace Zandrivel.Game.Art.Sound;

/// <summary>A musical scale from a root note; degrees count scale steps up (or down, when negative) from the root.</summary>
public sealed class Scale
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] NaturalMinor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    /// <summary>Phrygian with a major third: the sound of heat and sand.</summary>
    public static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];

    private readonly int _rootMidi;
    private readonly int[] _steps;

    /// <param name="rootMidi">Root as a MIDI note number (60 is middle C).</param>
    /// <param name="steps">Semitones above the root of each degree within one octave, starting at 0.</param>
    public Scale(int rootMidi, int[] steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (steps.Length == 0 || steps[0] != 0) throw new ArgumentException("A scale starts at its root (0).", nameof(steps));
        _rootMidi = rootMidi;
        _steps = steps;
    }

    public int Midi(int degree)
    {
        var octave = (int)Math.Floor(degree / (double)_steps.Length);
        return _rootMidi + 12 * octave + _steps[degree - octave * _steps.Length];
    }

    public double Frequency(int degree) => MidiToFrequency(Midi(degree));

    public static double MidiToFrequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
