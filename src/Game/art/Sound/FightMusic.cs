/*
 * Holds the boss track as one TrackStyle, plain data that Composer.Render turns into sections,
 * chords, drums and tune.
 */
namespace Zandrivel.Game.Art.Sound;

/// <summary>The boss tune: fast and dark, in D harmonic minor, with pounding drums and brass stabs.</summary>
public static class FightMusic
{
    /// <summary>
    /// Each rhythm adds up to 8 beats, the two bars Composer gives a phrase: 1 + .5 + .5 + 1 + 1 +
    /// 2 + 2. BridgeShift moves the bridge from root 62 to 65, with the same scale steps.
    /// </summary>
    public static readonly TrackStyle Style = new()
    {
        RootMidi = 62, Steps = Scale.HarmonicMinor, BeatsPerMinute = 160,
        Theme = [0, 0, 5, 4, 0, 0, 5, 4], Answer = [3, 3, 0, 4, 5, 5, 1, 4], Bridge = [0, 6, 5, 4, 0, 6, 3, 4], BridgeShift = 3,
        Lead = Instruments.Lead, BridgeLead = Instruments.Brass, Counter = Instruments.Organ,
        Harmony = Instruments.Brass, Bass = Instruments.DriveBass,
        ChordHits = [(0, 0.3), (0.75, 0.3), (1.5, 0.3), (2.5, 0.3), (3.25, 0.3)],
        BassFigure = "0 0 4 0 0 0 4 0 0 0 4 0 0 4 2 4",
        Rhythms = [[.5, .5, .5, .5, 1, 1, .5, .5, 1, 2], [1, .5, .5, 1, 1, 2, 2], [.5, .5, 1, .5, .5, 1, 4]],
        Kick = "x.x. x.x. x.x. x.xx", Snare = ".... x... .... x..o", HiHat = "xoxo xoxo xoxo xoxo",
        LeadGain = 0.15f, HarmonyGain = 0.09f, BassGain = 0.33f, DrumGain = 0.65f, Seed = 7,
    };

    public static float[] Render() => Composer.Render(Style);
}
