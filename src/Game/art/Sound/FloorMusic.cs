/*
 * Ties each arena theme to a resource path and to a rendered battle track. The tracks differ only
 * in data: each is a TrackStyle held in a static field, and Render looks the style up with StyleOf
 * and hands it to Composer, which does the sequencing and mixing. PathOf is a separate lookup over
 * the same themes, so the two switches have to stay in step. A theme that neither switch names
 * gets the Forest style and the BACKGROUND_PLAY path.
 */
using Zandrivel.Game.Core;

namespace Zandrivel.Game.Art.Sound;

/// <summary>The battle track of each floor, its character from its key, tempo, voices and beat.</summary>
public static class FloorMusic
{
    /// <summary>
    /// Must name the same themes as StyleOf. A theme added to only one of them would still run
    /// without an error, because the default arm catches it, but its path and its music would no
    /// longer belong together: one would be its own and the other the Forest fallback.
    /// </summary>
    public static string PathOf(ArenaTheme theme) => theme switch
    {
        ArenaTheme.Desert => DATA_RESOURCES.AUDIO.BACKGROUND_DESERT,
        ArenaTheme.Ice => DATA_RESOURCES.AUDIO.BACKGROUND_ICE,
        ArenaTheme.Lava => DATA_RESOURCES.AUDIO.BACKGROUND_LAVA,
        ArenaTheme.Swamp => DATA_RESOURCES.AUDIO.BACKGROUND_SWAMP,
        ArenaTheme.Crypt => DATA_RESOURCES.AUDIO.BACKGROUND_CRYPT,
        _ => DATA_RESOURCES.AUDIO.BACKGROUND_PLAY,
    };

    /// <summary>
    /// Synthesises the whole track anew on each call, as nothing here keeps the result, so a caller
    /// that needs the samples again should hold on to them. Composer asks for at least 96 seconds:
    /// Swamp at 100 beats per minute has bars of 2.4 seconds, which makes 40 bars.
    /// </summary>
    public static float[] Render(ArenaTheme theme) => Composer.Render(StyleOf(theme));

    /// <summary>
    /// Hands out the shared style object, not a copy. When editing a style, keep each rhythm at 8
    /// beats, since a phrase spans two bars; a negative length is a rest, so Swamp's 2, 1, 1, 3, -1
    /// ends on a silent beat. Chord lists give one scale degree per bar and repeat. A bass figure
    /// is split evenly over a bar, so 8 entries last half a beat each, while drum marks last a
    /// quarter beat, so 16 fill a bar. BridgeShift is added to RootMidi: Ice goes from 62 to 59.
    /// </summary>
    public static TrackStyle StyleOf(ArenaTheme theme) => theme switch
    {
        ArenaTheme.Desert => Desert,
        ArenaTheme.Ice => Ice,
        ArenaTheme.Lava => Lava,
        ArenaTheme.Swamp => Swamp,
        ArenaTheme.Crypt => Crypt,
        _ => Forest,
    };

    // Driving and bright, in A minor.
    private static readonly TrackStyle Forest = new()
    {
        RootMidi = 57, Steps = Scale.NaturalMinor, BeatsPerMinute = 140,
        Theme = [0, 5, 2, 6, 0, 5, 3, 4], Answer = [3, 0, 5, 6, 3, 0, 1, 4], Bridge = [0, 3, 6, 2, 5, 3, 1, 4],
        Lead = Instruments.Lead, BridgeLead = Instruments.Flute, Counter = Instruments.Pluck,
        Harmony = Instruments.Brass, Bass = Instruments.DriveBass,
        ChordHits = [(0, 0.4), (2.5, 0.4)], BassFigure = "0 0 7 0 0 7 0 4",
        Kick = "x... ..x. x... ....", Snare = ".... x... .... x...", HiHat = "x.o. x.o. x.o. x.oo",
        Seed = 11,
    };

    // Heat and sand: E phrygian with a major third, a swaying beat, flute over plucked strings.
    private static readonly TrackStyle Desert = new()
    {
        RootMidi = 52, Steps = Scale.PhrygianDominant, BeatsPerMinute = 118,
        Theme = [0, 1, 0, 6, 0, 1, 6, 0], Answer = [3, 1, 0, 1, 3, 4, 1, 0], Bridge = [0, 5, 6, 0, 3, 1, 6, 0], BridgeShift = 7,
        Lead = Instruments.Flute, BridgeLead = Instruments.Lead, Counter = Instruments.Bell,
        Harmony = Instruments.Pluck, Bass = Instruments.SoftBass,
        ChordHits = [(0, 0.5), (1.5, 0.5), (3, 0.5)], BassFigure = "0 . . 0 . . 4 .",
        Rhythms = [[1.5, .5, 1, 1, 2, 2], [.5, .5, .5, .5, 2, 4], [3, 1, 1.5, .5, 2]],
        Kick = "x... ..x. ..x. ....", Snare = ".... .... x... ....", HiHat = "..x. .x.. ..x. .x.x",
        LeadGain = 0.22f, HarmonyGain = 0.12f, Seed = 23,
    };

    // Cold and clear: D lydian, slow, bells and a soft pad with a light tick.
    private static readonly TrackStyle Ice = new()
    {
        RootMidi = 62, Steps = Scale.Lydian, BeatsPerMinute = 96,
        Theme = [0, 1, 0, 4, 0, 1, 5, 4], Answer = [5, 1, 3, 4, 5, 1, 2, 4], Bridge = [0, 2, 5, 1, 0, 2, 3, 4], BridgeShift = -3,
        Lead = Instruments.Bell, BridgeLead = Instruments.Flute, Counter = Instruments.Pluck,
        Harmony = Instruments.Pad, Bass = Instruments.SoftBass,
        ChordHits = [(0, 3.8)], BassFigure = "0 . . . 4 . 2 .",
        Rhythms = [[1, 1, 2, 1, 1, 2], [2, 2, 1, 1, 2], [.5, .5, 1, 2, 4]],
        Kick = "x... .... .... ....", Snare = ".... .... x... ....", HiHat = "x.x. x.x. x.x. x.x.",
        LeadGain = 0.3f, HarmonyGain = 0.1f, DrumGain = 0.4f, Seed = 37,
    };

    // Fire: C phrygian, fast and heavy, brass stabs over a driving bass.
    private static readonly TrackStyle Lava = new()
    {
        RootMidi = 48, Steps = Scale.Phrygian, BeatsPerMinute = 152,
        Theme = [0, 1, 0, 6, 0, 1, 5, 6], Answer = [5, 6, 0, 1, 5, 6, 3, 1], Bridge = [0, 3, 1, 0, 5, 3, 1, 6], BridgeShift = 2,
        Lead = Instruments.Brass, BridgeLead = Instruments.Lead, Counter = Instruments.Organ,
        Harmony = Instruments.Brass, Bass = Instruments.DriveBass,
        ChordHits = [(0, 0.3), (1.5, 0.3), (3, 0.6)], BassFigure = "0 0 0 1 0 0 0 -1",
        Rhythms = [[.5, .5, 1, .5, .5, 1, 4], [1, 1, .5, .5, 1, 2, 2], [.5, .5, .5, .5, 2, 1, 1, 2]],
        Kick = "x..x x... x..x x.x.", Snare = ".... x... .... x...", HiHat = "x.x. x.x. x.x. x.x.",
        LeadGain = 0.16f, HarmonyGain = 0.09f, DrumGain = 0.7f, Seed = 41,
    };

    // Murky and loping: G dorian, slow, organ chords and a round plucked tune.
    private static readonly TrackStyle Swamp = new()
    {
        RootMidi = 55, Steps = Scale.Dorian, BeatsPerMinute = 100,
        Theme = [0, 3, 0, 3, 0, 6, 3, 4], Answer = [2, 3, 0, 4, 2, 3, 6, 0], Bridge = [0, 1, 3, 0, 5, 3, 1, 4], BridgeShift = 5,
        Lead = Instruments.Pluck, BridgeLead = Instruments.Organ, Counter = Instruments.Flute,
        Harmony = Instruments.Organ, Bass = Instruments.SoftBass,
        ChordHits = [(0.5, 0.4), (1.5, 0.4), (2.5, 0.4), (3.5, 0.4)], BassFigure = "0 . . 4 . 0 2 .",
        Rhythms = [[1.5, .5, 1.5, .5, 2, 2], [1, .5, .5, 2, 1, 1, 2], [2, 1, 1, 3, -1]],
        Kick = "x... ...x ..x. ....", Snare = ".... x... .... x...", HiHat = "x..o x..o x..o x..o",
        LeadGain = 0.3f, HarmonyGain = 0.07f, DrumGain = 0.5f, Seed = 53,
    };

    // Stone halls: B harmonic minor, slow and heavy, organ and bells.
    private static readonly TrackStyle Crypt = new()
    {
        RootMidi = 59, Steps = Scale.HarmonicMinor, BeatsPerMinute = 88,
        Theme = [0, 5, 3, 4, 0, 5, 1, 4], Answer = [3, 0, 5, 4, 3, 0, 1, 4], Bridge = [0, 1, 4, 0, 5, 1, 4, 4], BridgeShift = -2,
        Lead = Instruments.Organ, BridgeLead = Instruments.Bell, Counter = Instruments.Bell,
        Harmony = Instruments.Pad, Bass = Instruments.SoftBass,
        ChordHits = [(0, 3.8)], BassFigure = "0 . . . 0 . 4 .",
        Rhythms = [[2, 2, 1, 1, 2], [3, 1, 2, 2], [1, 1, 1, 1, 4]],
        Kick = "x... .... .... ..x.", Snare = ".... .... x... ....", HiHat = "..x. ..x. ..x. ..x.",
        LeadGain = 0.16f, HarmonyGain = 0.1f, DrumGain = 0.55f, Seed = 67,
    };
}
