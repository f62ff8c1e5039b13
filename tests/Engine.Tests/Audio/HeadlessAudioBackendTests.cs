/*
 * Drives the headless audio device by hand, moving its time on with Update, and checks when voices
 * end and which plays its history keeps.
 */
namespace Zandrivel.Engine.Tests.Audio;

/// <summary>The headless device's record of plays and its voices' ends.</summary>
public class HeadlessAudioBackendTests
{
    /// <summary>
    /// 4410 samples at 44100 a second last 0.1 s, so a voice is still playing after 0.06 s and over
    /// after 0.11 s.
    /// </summary>
    private static readonly AudioClip Beep = new("beep", new float[4410], 44100);

    [Fact]
    public void A_voice_ends_after_its_clip_s_length_of_real_time_and_a_loop_plays_on()
    {
        var audio = new HeadlessAudioBackend();
        var once = audio.Play(Beep, 1f, loop: false);
        var loop = audio.Play(Beep, 0.5f, loop: true);
        audio.Update(0.06f);
        Assert.True(audio.IsPlaying(once));
        audio.Update(0.05f);
        Assert.False(audio.IsPlaying(once));
        Assert.True(audio.IsPlaying(loop));
        Assert.Equal([new HeadlessAudioBackend.Played("beep", 1f, false, 0f), new HeadlessAudioBackend.Played("beep", 0.5f, true, 0f)], audio.History);
    }

    [Fact]
    public void A_long_run_keeps_only_the_latest_plays()
    {
        var audio = new HeadlessAudioBackend();
        for (var i = 0; i < HeadlessAudioBackend.HistoryLimit + 10; i++)
        {
            // The volume carries the play's number, so the last entry must read limit + 9 and the
            // kept ones must rise by one without gaps.
            audio.Play(Beep, i, loop: false);
            audio.Update(1f);
        }
        Assert.InRange(audio.History.Count, 10, HeadlessAudioBackend.HistoryLimit);
        Assert.Equal(HeadlessAudioBackend.HistoryLimit + 9f, audio.History[^1].Volume);
        Assert.Equal(Enumerable.Range(0, audio.History.Count).Select(i => audio.History[0].Volume + i), audio.History.Select(p => p.Volume));
    }
}
