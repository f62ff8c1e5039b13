/*
 * Holds the whole sound library to the rules the game's audio must keep. The test cases come from
 * two lists: the path constants, read by reflection, and the library's own entries, split by kind;
 * one test makes sure the two lists agree. A new sound is therefore covered without touching the
 * theories. Most checks read an entry's samples directly, while the loading tests go through a
 * ResourceStore.
 */
using System.Reflection;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Core;

public class SoundLibraryTests
{
    /// <summary>
    /// Takes the public constants only. BASE is left out because it is the prefix of other paths,
    /// not a sound.
    /// </summary>
    private static readonly string[] AudioPaths = typeof(DATA_RESOURCES.AUDIO)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name != nameof(DATA_RESOURCES.AUDIO.BASE))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    public static TheoryData<string> Paths => new(AudioPaths);
    public static TheoryData<string> Effects => new(SoundLibrary.Entries.Where(e => e.Kind == SoundKind.Effect).Select(e => e.Path));
    public static TheoryData<string> Loops => new(SoundLibrary.Entries.Where(e => e.Kind == SoundKind.Loop).Select(e => e.Path));

    /// <summary>
    /// Fails with the path in the message, where a missing entry would otherwise surface as a null
    /// reference.
    /// </summary>
    private static SoundEntry Entry(string path) => SoundLibrary.Find(path) ?? throw new Xunit.Sdk.XunitException($"No sound for {path}");

    [Fact]
    public void The_library_holds_exactly_the_audio_paths_once_each()
    {
        // Sorting both sides makes the order of declaration irrelevant, and a path missing from
        // either side or extra in it fails.
        var libraryPaths = SoundLibrary.Entries.Select(e => e.Path).ToList();
        Assert.Equal(libraryPaths.Count, libraryPaths.Distinct().Count());
        Assert.Equal(AudioPaths.Order(), libraryPaths.Order());
    }

    [Fact]
    public void The_music_tracks_are_loops_and_everything_else_is_an_effect()
    {
        // Two fixed tracks and one for each arena theme, so a new theme fails here until its track
        // is in the library as a loop. Two themes sharing a track would fail as well, since the
        // path would be listed twice.
        string[] music =
        [
            DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT,
            .. Enum.GetValues<ArenaTheme>().Select(FloorMusic.PathOf),
        ];
        Assert.Equal(music.Order(), SoundLibrary.Entries.Where(e => e.Kind == SoundKind.Loop).Select(e => e.Path).Order());
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_path_loads_a_mono_clip_named_after_it(string path)
    {
        // A store of its own for each case, so no clip loaded by another case can answer. The last
        // check loads the path again and expects the very same instance.
        var store = new ResourceStore();
        SoundLibrary.RegisterAll(store);

        var clip = store.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Equal(path, clip.Name);
        Assert.Equal(Synth.SampleRate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.Same(clip, store.Load<AudioClip>(path));
    }

    [Fact]
    public void Loading_a_folder_finds_all_its_clips()
    {
        var store = new ResourceStore();
        SoundLibrary.RegisterAll(store);

        var effects = store.LoadAll<AudioClip>("Audios/Effect");

        // Compares the number of clips only; the expected figure is the count of path constants
        // that begin with BASE.
        Assert.Equal(AudioPaths.Count(p => p.StartsWith(DATA_RESOURCES.AUDIO.BASE, StringComparison.Ordinal)), effects.Count);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_sound_is_audible_and_never_clips(string path)
    {
        var samples = Entry(path).Samples;

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Signal.Peak(samples), 0.3f, 1f);
        // An RMS of 0.05 is about −26 dB. The peak alone would let through a sound that is one
        // click in silence.
        Assert.True(Signal.Rms(samples) > 0.05, $"{path} is nearly silent (RMS {Signal.Rms(samples):F4})");
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void No_sound_carries_a_dc_offset(string path)
    {
        var entry = Entry(path);

        var dc = SoundMeasure.Of(entry.Samples, entry.Kind).DcOffset;

        Assert.True(Math.Abs(dc) < 1e-3, $"{path} has a DC offset of {dc:F4}");
    }

    [Theory]
    [InlineData(SoundKind.Effect)]
    [InlineData(SoundKind.Loop)]
    public void Sounds_of_a_kind_are_within_3_db_of_each_others_loudness(SoundKind kind)
    {
        // Each level is held to 3 dB of its kind's average, so two sounds of a kind can lie up to
        // 6 dB apart. Kinds are not compared with each other.
        var levels = SoundLibrary.Entries.Where(e => e.Kind == kind).ToDictionary(e => e.Path, e => SoundMeasure.Of(e.Samples, kind).RmsDb);

        var mean = levels.Values.Average();

        Assert.All(levels, level => Assert.True(Math.Abs(level.Value - mean) <= 3, $"{level.Key}: {level.Value:F1} dB against {mean:F1} dB"));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_and_start_and_end_in_silence(string path)
    {
        var samples = Entry(path).Samples;

        Assert.InRange(samples.Length / (double)Synth.SampleRate, 0.05, 3);
        Assert.True(Math.Abs(samples[0]) < 1e-3 && Math.Abs(samples[^1]) < 1e-3, $"{path} starts or ends with a click");
    }

    [Fact]
    public void The_blade_stays_very_short_because_it_plays_constantly()
    {
        Assert.True(Entry(DATA_RESOURCES.AUDIO.EFFECT_BLADE).Samples.Length < Synth.ToSamples(0.15));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_last_long_enough_and_join_their_start_without_a_jump(string path)
    {
        var s = Entry(path).Samples;

        Assert.InRange(s.Length / (double)Synth.SampleRate, Composer.MinimumSeconds, 180);
        // The step from the last sample to the first is what is heard when the loop repeats. It
        // must be small and also match its neighbours: steps of 0.04, −0.04 and 0.04 pass the
        // first check, but differ by 0.08 and fail the second as a kink.
        var seamStep = s[0] - s[^1];
        var stepBefore = s[^1] - s[^2];
        var stepAfter = s[1] - s[0];
        Assert.True(Math.Abs(seamStep) < 0.05, $"{path} jumps by {seamStep:F3} where it repeats");
        Assert.True(Math.Abs(seamStep - stepBefore) < 0.05 && Math.Abs(stepAfter - seamStep) < 0.05, $"{path} bends sharply where it repeats");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void No_track_repeats_itself_within_ninety_seconds(string path)
    {
        // A track that never repeats inside itself gives its full length, so this also demands
        // tracks of at least ninety seconds.
        var repeat = SoundMeasure.RepeatLength(Entry(path).Samples);

        Assert.True(repeat >= 90, $"{path} repeats after {repeat:F1} s");
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Synthesis_is_deterministic(string path)
    {
        var entry = Entry(path);

        // Compared sample for sample without tolerance, so an unseeded random source or state left
        // over from an earlier render would show.
        Assert.Equal(entry.Samples, entry.Render());
    }
}
