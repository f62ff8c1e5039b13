namespace Zandrivel.Game.Art.Sound;

/// <summary>
/// Writes a whole track from a <see cref="TrackStyle"/>: the sections of <see cref="SongForm"/>, each with its
/// chords, bass, drums and a tune made up phrase by phrase, so the track runs well over a minute and a half
/// before it comes round again.
/// </summary>
public static class Composer
{
    /// <summary>No track is shorter than this before it repeats.</summary>
    public const double MinimumSeconds = 96;

    private const int BeatsPerBar = 4;
    private const int PhraseBars = 2;
    // The tune stays within this span of scale degrees above the root.
    private const int TuneLow = 4, TuneHigh = 13;

    public static float[] Render(TrackStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        var form = SongForm.Lay(BeatsPerBar * 60 / style.BeatsPerMinute, MinimumSeconds);
        var loop = new LoopSequencer(style.BeatsPerMinute, SongForm.Bars(form), BeatsPerBar);
        var drums = new DrumKit();
        var home = new Scale(style.RootMidi, style.Steps);
        var away = new Scale(style.RootMidi + style.BridgeShift, style.Steps);
        var bar = 0;
        foreach (var section in form)
        {
            var scale = section.Kind == SectionKind.Bridge ? away : home;
            var chords = ChordsOf(style, section);
            var start = bar * BeatsPerBar;
            for (var b = 0; b < section.Bars; b++)
                Accompany(loop, style, scale, section, chords[b % chords.Length], start + b * BeatsPerBar, b);
            Drum(loop, style, drums, section, start, start + section.Bars * BeatsPerBar);
            Sing(loop, style, scale, section, chords, start);
            bar += section.Bars;
        }
        return loop.Finish(0.8f);
    }

    private static int[] ChordsOf(TrackStyle style, Section section) => section.Kind switch
    {
        SectionKind.Answer => style.Answer,
        SectionKind.Bridge => style.Bridge,
        _ => style.Theme,
    };

    // Chords and bass of one bar; the intro builds up and the breakdown thins out.
    private static void Accompany(LoopSequencer loop, TrackStyle style, Scale scale, Section section, int root, double start, int barInSection)
    {
        var sparse = section.Kind is SectionKind.Intro or SectionKind.Breakdown;
        if (sparse) loop.Chord(scale, root, start, BeatsPerBar - 0.2, style.Harmony, style.HarmonyGain);
        else
            foreach (var (at, beats) in style.ChordHits)
                loop.Chord(scale, root, start + at, beats, style.Harmony, style.HarmonyGain);

        if (section.Kind == SectionKind.Intro && barInSection < 2) return;
        if (sparse)
        {
            loop.Play(style.Bass, scale.Frequency(root - 7), start, BeatsPerBar - 0.5, style.BassGain * 0.7f);
            return;
        }
        var steps = style.BassFigure.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var stepBeats = BeatsPerBar / (double)steps.Length;
        for (var i = 0; i < steps.Length; i++)
            if (steps[i] != ".")
                loop.Play(style.Bass, scale.Frequency(root - 7 + int.Parse(steps[i], System.Globalization.CultureInfo.InvariantCulture)),
                    start + i * stepBeats, stepBeats * 0.9, style.BassGain);
    }

    private static void Drum(LoopSequencer loop, TrackStyle style, DrumKit drums, Section section, double from, double to)
    {
        var gain = style.DrumGain;
        switch (section.Kind)
        {
            case SectionKind.Intro:
                Beat(loop, style.HiHat, drums.HiHat, gain * 0.15f, from + 2 * BeatsPerBar, to);
                break;
            case SectionKind.Breakdown:
                Beat(loop, style.HiHat, drums.HiHat, gain * 0.12f, from, to);
                Beat(loop, "x... .... .... ....", drums.Kick, gain * 0.6f, from, to);
                break;
            case SectionKind.Bridge:
                Beat(loop, style.Kick, drums.Kick, gain, from, to);
                Beat(loop, "x... .... x... ....", drums.Tom, gain * 0.5f, from, to);
                Beat(loop, style.HiHat, drums.HiHat, gain * 0.2f, from, to);
                break;
            default:
                Beat(loop, style.Kick, drums.Kick, gain, from, to);
                Beat(loop, style.Snare, drums.Snare, gain * 0.6f, from, to);
                Beat(loop, style.HiHat, drums.HiHat, gain * 0.2f, from, to);
                // a fill in the last bar leads into the next section
                Beat(loop, ".... .... x.x. xxxx", drums.Tom, gain * 0.35f, to - BeatsPerBar, to);
                break;
        }
    }

    private static void Beat(LoopSequencer loop, string steps, float[] hit, float gain, double from, double to)
    {
        if (steps.Length > 0) loop.Pattern(steps, 0.25, hit, gain, from, to);
    }

    // The tune: phrases of two bars, laid a a' b a'' over eight bars; the answer and the bridge have tunes of
    // their own, and each take varies how the phrases end.
    private static void Sing(LoopSequencer loop, TrackStyle style, Scale scale, Section section, int[] chords, double start)
    {
        if (section.Kind == SectionKind.Intro) return;
        var voice = section.Kind == SectionKind.Bridge ? style.BridgeLead : section.Kind == SectionKind.Breakdown ? style.Counter : style.Lead;
        var gain = section.Kind == SectionKind.Breakdown ? style.LeadGain * 0.8f : style.LeadGain;
        var tune = style.Seed * 7919 + (uint)(section.Kind == SectionKind.ThemeWithCounter ? SectionKind.Theme : section.Kind) * 104729;
        var pitch = TuneLow + 3;
        var phrases = section.Bars / PhraseBars;
        for (var p = 0; p < phrases; p++)
        {
            var shape = p == 2 ? tune + 1 : tune;
            var ending = p == 0 ? shape : shape + 13 * (uint)(p + 1) + 101 * (uint)section.Take;
            var rhythm = style.Rhythms[(int)((shape + (uint)(p == 2 ? 1 : 0)) % (uint)style.Rhythms.Length)];
            if (section.Kind == SectionKind.Breakdown) rhythm = [4, 4];
            var at = start + p * PhraseBars * BeatsPerBar;
            pitch = Phrase(loop, scale, voice, gain, rhythm, chords, (p * PhraseBars) % chords.Length, at, shape, ending, pitch);
        }
        if (section.Kind == SectionKind.ThemeWithCounter)
            for (var b = 0; b < section.Bars; b++)
            {
                var root = chords[b % chords.Length];
                var at = start + b * BeatsPerBar;
                loop.Play(style.Counter, scale.Frequency(root + 2), at, 1.9, style.LeadGain * 0.6f);
                loop.Play(style.Counter, scale.Frequency(root + (b % 2 == 0 ? 4 : 1)), at + 2, 1.9, style.LeadGain * 0.6f);
            }
    }

    // One phrase: strong beats land on a tone of their bar's chord, the notes between step from the last;
    // from half-way the dice of the ending take over. Answers the last pitch, where the next phrase starts.
    private static int Phrase(LoopSequencer loop, Scale scale, Instrument voice, float gain, double[] rhythm, int[] chords, int firstChord,
        double start, uint shapeSeed, uint endingSeed, int pitch)
    {
        var dice = new NoiseSource(shapeSeed);
        var at = 0.0;
        for (var i = 0; i < rhythm.Length && at < PhraseBars * BeatsPerBar; i++)
        {
            if (i == rhythm.Length / 2) dice = new NoiseSource(endingSeed);
            var roll = dice.Next();
            var beats = Math.Abs(rhythm[i]);
            if (rhythm[i] > 0)
            {
                var root = chords[(firstChord + (int)(at / BeatsPerBar)) % chords.Length];
                pitch = at % BeatsPerBar == 0 ? NearestChordTone(pitch + (int)Math.Round(roll * 2), root) : Math.Clamp(pitch + Step(roll), TuneLow, TuneHigh);
                loop.Play(voice, scale.Frequency(pitch), start + at, beats * 0.92, gain);
            }
            at += beats;
        }
        return pitch;
    }

    private static int Step(float roll) => roll switch { < -0.7f => -2, < -0.1f => -1, < 0.1f => 0, < 0.7f => 1, _ => 2 };

    private static int NearestChordTone(int near, int root)
    {
        var best = root + 7;
        for (var degree = TuneLow; degree <= TuneHigh; degree++)
        {
            var inChord = ((degree - root) % 7 + 7) % 7 is 0 or 2 or 4;
            if (inChord && Math.Abs(degree - near) < Math.Abs(best - near)) best = degree;
        }
        return best;
    }

    // Each hit is rendered once per track.
    private sealed class DrumKit
    {
        public float[] Kick { get; } = Drums.Kick();
        public float[] Snare { get; } = Drums.Snare();
        public float[] HiHat { get; } = Drums.HiHat();
        public float[] Tom { get; } = Drums.Tom(110);
    }
}
