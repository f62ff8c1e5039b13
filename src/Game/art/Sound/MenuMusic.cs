/*
 * Keeps one track's settings as data and leaves the synthesis to Composer, which Render hands them
 * to.
 */
namespace Zandrivel.Game.Art.Sound;

/// <summary>The main menu's tune: calm and friendly, bells over plucked chords in C major.</summary>
public static class MenuMusic
{
    /// <summary>
    /// Each rhythm fills 8 beats, two bars of four, a rest counting by its size: 1 + 1 + 2 + 3 + 1.
    /// Snare stays empty and BridgeShift stays 5.
    /// </summary>
    public static readonly TrackStyle Style = new()
    {
        RootMidi = 60, Steps = Scale.Major, BeatsPerMinute = 112,
        Theme = [0, 4, 5, 3, 0, 4, 3, 4], Answer = [5, 3, 0, 4, 5, 3, 1, 4], Bridge = [1, 4, 0, 5, 1, 4, 3, 4],
        Lead = Instruments.Bell, BridgeLead = Instruments.Flute, Counter = Instruments.Flute,
        Harmony = Instruments.Pad, Bass = Instruments.SoftBass,
        ChordHits = [(0, 3.6)], BassFigure = "0 . . . 4 . . .",
        Rhythms = [[2, 1, 1, 2, 2], [1, 1, 2, 3, -1], [1.5, .5, 2, 2, 2]],
        Kick = "x... .... x... ....", HiHat = "..o. ..x. ..o. ..x.",
        LeadGain = 0.3f, HarmonyGain = 0.1f, BassGain = 0.33f, DrumGain = 0.45f, Seed = 3,
    };

    public static float[] Render() => Composer.Render(Style);
}
