/*
 * Renders a loop of eight bars, 32 beats at 160 a minute, which lasts 12 seconds. A pass over the
 * chords writes bass and brass bar by bar, then the lead and drums are laid over the whole loop.
 * All parts add into one LoopSequencer, and Finish comes last because it copies the mix as it
 * stands.
 */
namespace Zandrivel.Game.Art.Sound;

/// <summary>The boss tune: fast and dark, in D harmonic minor, with pounding drums and brass stabs.</summary>
public static class FightMusic
{
    // Dm Dm Bb A, twice: the A major bar drives back into D minor.
    private static readonly int[] Chords = [0, 0, 5, 4, 0, 0, 5, 4];

    /// <summary>
    /// Each bar must add up to four beats, since "|" is skipped unchecked and a wrong length would
    /// shift all later notes.
    /// </summary>
    private const string Riff =
        "7:.5 8:.5 9:.5 7:.5 11:.5 9:.5 8:.5 7:.5 | 7:.5 8:.5 9:.5 11:.5 12:1 11:1 | 12:.5 11:.5 9:.5 12:.5 14:1 12:1 | 13:.5 11:.5 8:.5 6:.5 4:2 | " +
        "7:.5 8:.5 9:.5 7:.5 11:.5 9:.5 8:.5 7:.5 | 7:.5 9:.5 11:.5 14:.5 13:1 11:1 | 12:.5 11:.5 9:.5 12:.5 14:1 12:1 | 13:.5 14:.5 13:.5 11:.5 13:2";

    public static float[] Render()
    {
        var scale = new Scale(62, Scale.HarmonicMinor);
        var loop = new LoopSequencer(160, Chords.Length);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * loop.BeatsPerBar;
            var low = Chords[bar] - 14;
            var beat = $"{low}:.25 {low}:.25 {low + 7}:.25 {low}:.25 ";
            // Three equal beats and a varied fourth fill the bar. A degree such as -14 is a note;
            // only a bare "-" is a rest.
            loop.Melody(beat + beat + beat + $"{low}:.25 {low + 7}:.25 {low + 4}:.25 {low + 7}:.25", scale, Instruments.DriveBass, start, 0.35f);
            foreach (var at in new[] { 0, 0.75, 1.5, 2.5, 3.25 })
                loop.Chord(scale, Chords[bar] - 7, start + at, 0.3, Instruments.Brass, 0.1f);
        }
        loop.Melody(Riff, scale, Instruments.Lead, 0, 0.15f);
        loop.Pattern("x.x. x.x. x.x. x.xx", 0.25, Drums.Kick(), 0.65f);
        loop.Pattern(".... x... .... x..o", 0.25, Drums.Snare(), 0.4f);
        loop.Pattern("xoxo xoxo xoxo xoxo", 0.25, Drums.HiHat(), 0.1f);
        loop.Pattern("x.x. x.x. x.x. x.x.", 0.25, Drums.Tom(90), 0.35f, loop.Beats - 4, loop.Beats);
        return loop.Finish(0.8f);
    }
}
