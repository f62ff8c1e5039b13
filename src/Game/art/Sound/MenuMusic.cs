namespace Zandrivel.Game.Art.Sound;

/// <summary>The main menu's tune: calm and friendly, bells over a plucked arpeggio, eight bars.</summary>
public static class MenuMusic
{
    // C G Am F C G F G: the last bar leads back into the first.
    private static readonly int[] Chords = [0, 4, 5, 3, 0, 4, 3, 4];
    private static readonly int[] Arpeggio = [0, 2, 4, 7, 9, 7, 4, 2];

    private const string Tune =
        "9:2 11:1 9:1 | 8:2 6:1 8:1 | 7:1 9:1 12:2 | 12:1 11:1 10:2 | " +
        "9:1 11:1 14:2 | 13:1 12:1 11:2 | 12:1 11:1 10:1 9:1 | 8:3 -:1";

    public static float[] Render()
    {
        var scale = new Scale(60, Scale.Major);
        var loop = new LoopSequencer(120, Chords.Length);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * loop.BeatsPerBar;
            var root = Chords[bar];
            loop.Chord(scale, root, start, 3.6, Instruments.Pad, 0.12f);
            for (var i = 0; i < Arpeggio.Length; i++)
                loop.Melody($"{root + Arpeggio[i]}:0.5", scale, Instruments.Pluck, start + i * 0.5, i % 2 == 0 ? 0.2f : 0.14f);
            loop.Melody($"{root - 7}:1.8 {root - 7}:1.8", scale, Instruments.SoftBass, start, 0.35f);
        }
        loop.Melody(Tune, scale, Instruments.Bell, 0, 0.32f);
        loop.Pattern("x... .... x... ....", 0.25, Drums.Kick(), 0.3f);
        loop.Pattern("..o. ..x. ..o. ..x.", 0.25, Drums.HiHat(), 0.08f);
        return loop.Finish(0.7f);
    }
}
