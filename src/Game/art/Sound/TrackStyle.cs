namespace Zandrivel.Game.Art.Sound;

/// <summary>
/// What gives a track its character: key and scale, tempo, the chords of its sections, the voices that play
/// them and the figures of its bass and drums. <see cref="Composer"/> turns it into a long, varied loop.
/// </summary>
public sealed record TrackStyle
{
    /// <summary>Root as a MIDI note number (60 is middle C).</summary>
    public required int RootMidi { get; init; }
    public required int[] Steps { get; init; }
    public required double BeatsPerMinute { get; init; }

    /// <summary>Chord roots (scale degrees) bar by bar of the main theme, its answer and the bridge.</summary>
    public required int[] Theme { get; init; }
    public required int[] Answer { get; init; }
    public required int[] Bridge { get; init; }
    /// <summary>Semitones the bridge moves the key by.</summary>
    public int BridgeShift { get; init; } = 5;

    public required Instrument Lead { get; init; }
    /// <summary>The voice that takes the tune over in the bridge.</summary>
    public required Instrument BridgeLead { get; init; }
    /// <summary>The counter-melody when the theme comes back.</summary>
    public required Instrument Counter { get; init; }
    public required Instrument Harmony { get; init; }
    public required Instrument Bass { get; init; }

    /// <summary>Where in a bar the chord sounds and for how long, in beats.</summary>
    public (double At, double Beats)[] ChordHits { get; init; } = [(0, 3.8)];
    /// <summary>Bass steps over one bar, degrees above the chord root an octave down; "." rests.</summary>
    public string BassFigure { get; init; } = "0 . 4 . 0 . 4 .";
    /// <summary>The rhythms a two-bar phrase of the tune is made from, in beats per note; a negative length rests.</summary>
    public double[][] Rhythms { get; init; } = [[1, 1, 1, 1, 2, 2], [1.5, .5, 1, 1, 3, -1], [.5, .5, 1, 2, 1, 1, 2]];

    /// <summary>Drum figures in sixteenth steps, as <see cref="LoopSequencer.Pattern"/> reads them; empty for none.</summary>
    public string Kick { get; init; } = "";
    public string Snare { get; init; } = "";
    public string HiHat { get; init; } = "";

    public float LeadGain { get; init; } = 0.16f;
    public float HarmonyGain { get; init; } = 0.1f;
    public float BassGain { get; init; } = 0.35f;
    public float DrumGain { get; init; } = 0.6f;

    /// <summary>Varies the tunes between tracks that share everything else.</summary>
    public uint Seed { get; init; } = 1;
}
