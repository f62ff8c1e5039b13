namespace Zandrivel.Game.Art.Sound;

/// <summary>The battle tune while the waves come: driving and bright, in A minor, eight bars.</summary>
public static class PrepareMusic
{
    // Am F C G Am F Dm Em: the E minor bar pulls back to A.
    private static readonly int[] Chords = [0, 5, 2, 6, 0, 5, 3, 4];

    private const string Riff =
        "7:.5 9:.5 11:.5 9:.5 7:1 11:1 | 12:.5 11:.5 9:.5 7:.5 9:2 | 9:.5 11:.5 13:.5 11:.5 9:1 13:1 | 13:1 12:.5 11:.5 10:2 | " +
        "7:.5 9:.5 11:.5 9:.5 7:1 11:1 | 12:.5 11:.5 12:.5 14:.5 12:2 | 10:.5 12:.5 14:.5 12:.5 10:1 12:1 | 11:1 13:1 11:.5 10:.5 8:1";

    public static float[] Render()
    {
        var scale = new Scale(57, Scale.NaturalMinor);
        var loop = new LoopSequencer(140, Chords.Length);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * loop.BeatsPerBar;
            var low = Chords[bar] - 7;
            loop.Melody($"{low}:.5 {low}:.5 {low + 7}:.5 {low}:.5 {low}:.5 {low + 7}:.5 {low}:.5 {low + 4}:.5", scale, Instruments.DriveBass, start, 0.4f);
            loop.Chord(scale, Chords[bar], start, 0.4, Instruments.Brass, 0.12f, 0, 4, 7);
            loop.Chord(scale, Chords[bar], start + 2.5, 0.4, Instruments.Brass, 0.09f, 0, 4, 7);
        }
        loop.Melody(Riff, scale, Instruments.Lead, 0, 0.16f);
        loop.Pattern("x... ..x. x... .... x... ..x. x.x. ....", 0.25, Drums.Kick(), 0.7f);
        loop.Pattern(".... x... .... x...", 0.25, Drums.Snare(), 0.4f);
        loop.Pattern("x.o. x.o. x.o. x.oo", 0.25, Drums.HiHat(), 0.12f);
        return loop.Finish(0.75f);
    }
}
