/*
 * Checks how AudioController turns requests for effects, loops and vibration into plays on the
 * headless backend. A test builds a Rig, which registers four sounds, adds the controller and
 * steps one frame. It then sets switches or volumes, calls the controller and reads back the
 * recorded plays, the looping clips or the haptics history. Settings live in objects reached
 * through static instances, so tests change them only once the rig exists.
 */
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Haptics;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Services;

using Zandrivel.Game.Core;
using Zandrivel.Game.Services;

public class AudioTests
{
    /// <summary>The host layer with a bare audio service and its sounds.</summary>
    private sealed class Rig : HostLayer
    {
        public readonly AudioController Audio;

        public Rig()
        {
            // A path without a clip is ignored, so a sound left out here would leave the history
            // empty instead of raising an error.
            RegisterSounds(Host, 44100, DATA_RESOURCES.AUDIO.EFFECT_BLADE, DATA_RESOURCES.AUDIO.EFFECT_CLICK, DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT);
            Audio = new GameObject("AudioController").AddComponent<AudioController>();
            Host.Step(HostLayer.Frame);
        }

        public List<HeadlessAudioBackend.Played> History => Sound.History;
        public SettingConfig Settings => Preference.Instance.DataGame.SettingConfig;
    }

    [Fact]
    public void Ten_blade_cuts_within_fifty_milliseconds_make_one_quiet_sound()
    {
        using var rig = new Rig();
        // The first and last calls are 45 ms apart, and 50 ms have passed when the loop ends.
        for (var i = 0; i < 10; i++)
        {
            rig.Audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_BLADE);
            rig.Host.Step(0.005f);
        }

        var blade = Assert.Single(rig.History);
        Assert.Equal(DATA_RESOURCES.AUDIO.EFFECT_BLADE, blade.Clip);
        // 0.2 is the blade's own factor at full sound volume; other effects play at the plain
        // sound volume.
        Assert.Equal(0.2f, blade.Volume, 4);

        // A further 0.1 s puts the next cut about 150 ms after the one that was heard, which shows
        // that the merging ends with time.
        rig.Host.StepSeconds(0.1f, HostLayer.Frame);
        rig.Audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_BLADE);
        Assert.Equal(2, rig.History.Count);
    }

    /// <summary>
    /// One switch is off and the other on in both rows, so reading the wrong switch fails. Rows
    /// with equal switches could not show that.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_sound_and_music_switches_silence_only_their_own_kind(bool sound, bool music)
    {
        using var rig = new Rig();
        (rig.Settings.IsSound, rig.Settings.IsMusic) = (sound, music);

        rig.Audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CLICK);
        rig.Audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);

        Assert.Equal(sound, rig.History.Any(p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_CLICK && !p.Loop));
        Assert.Equal(music, rig.History.Any(p => p.Clip == DATA_RESOURCES.AUDIO.BACKGROUND_MENU && p.Loop));
        // isPlaying follows the music alone: in the second row the click has played and false is
        // still expected.
        Assert.Equal(music, rig.Audio.isPlaying);
    }

    [Fact]
    public void A_path_without_a_clip_is_ignored_every_time_and_not_cached()
    {
        using var rig = new Rig();
        const string missing = "Audios/Effect/none";

        rig.Audio.PlayOneShot(missing);
        rig.Audio.PlayLoop(missing);
        Assert.False(rig.Audio.CheckClipExist(missing));
        Assert.Empty(rig.History);
        // A failed lookup must leave no entry behind, or the clip registered below under the same
        // path would not be found.
        Assert.DoesNotContain(missing, rig.Audio.AudioClips.Keys);

        rig.Host.Resources.Register(missing, new AudioClip(missing, new float[100]));
        rig.Audio.PlayOneShot(missing);
        Assert.Single(rig.History);
        Assert.Contains(missing, rig.Audio.AudioClips.Keys);
    }

    [Fact]
    public void A_new_loop_replaces_the_music_and_any_stop_silences_it()
    {
        using var rig = new Rig();
        var backend = (HeadlessAudioBackend)rig.Host.Audio;

        rig.Audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
        rig.Audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT);
        // Comparing the whole list shows that the fight track replaced the menu track instead of
        // playing over it.
        Assert.Equal([DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT], backend.Looping);

        // The argument names no playing track and the music stops all the same, so it does not
        // select what to stop.
        rig.Audio.StopBackgroundMusic("anything");
        Assert.Empty(backend.Looping);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Vibration_follows_its_switch(bool on)
    {
        using var rig = new Rig();
        rig.Settings.IsVibrate = on;

        rig.Audio.PlayVibrate();
        rig.Audio.PlayDeadVibrate();

        // The plain vibration is recorded as null and the death one as Heavy, in call order. With
        // the switch off nothing is recorded.
        HapticImpact?[] expected = on ? [null, HapticImpact.Heavy] : [];
        Assert.Equal(expected, ((RecordingHaptics)Sdks.Haptics).History);
        // The screen shake obeys the vibration switch too.
        Assert.Equal(on, rig.Host.Display.Shake.IsShaking);
    }

    /// <summary>
    /// Unequal pairs in both directions reveal a swap of the two volumes, which equal values would
    /// hide.
    /// </summary>
    public static TheoryData<float, float> VolumePairs => new()
    {
        { 1f, 1f },
        { 0.25f, 1f },
        { 1f, 0.25f },
        { 0.5f, 0.75f },
    };

    [Theory]
    [MemberData(nameof(VolumePairs))]
    public void Effects_and_music_each_play_at_their_own_volume_from_the_one_source(float sound, float music)
    {
        using var rig = new Rig();
        var comfort = PlayerOptions.Instance.Comfort;
        (comfort.SoundVolume, comfort.MusicVolume) = (sound, music);

        rig.Audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
        // The effects start over a running loop, so their volumes must not leak into the music or
        // the other way round.
        rig.Audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CLICK);
        rig.Audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_BLADE);

        Assert.Equal(music, rig.History.Single(p => p.Loop).Volume, 4);
        Assert.Equal(sound, rig.History.Single(p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_CLICK).Volume, 4);
        // The blade's factor multiplies the chosen volume: at 0.5 it plays at 0.1.
        Assert.Equal(0.2f * sound, rig.History.Single(p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_BLADE).Volume, 4);
    }

    [Fact]
    public void A_music_volume_chosen_while_the_music_plays_reaches_it_on_the_next_frame_and_effects_keep_theirs()
    {
        using var rig = new Rig();
        rig.Audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);

        PlayerOptions.Instance.Comfort.MusicVolume = 0.5f;
        // The new volume reaches the running source during a frame, so the check needs this step.
        rig.Host.Step(HostLayer.Frame);
        rig.Audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CLICK);

        Assert.Equal(0.5f, rig.Audio.AudioSource.Volume, 4);
        Assert.Equal(1f, rig.History.Single(p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_CLICK).Volume, 4);
    }
}
