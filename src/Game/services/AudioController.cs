using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Haptics;

namespace Zandrivel.Game.Services;

using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Core;

/// <summary>
/// Music, sound effects and vibration, as the player's three switches and two volumes allow. Clips are loaded by path
/// on first use and kept; the frequent blade sound is thinned out to one quiet sound per short window.
/// </summary>
public class AudioController : Behaviour
{
    private const float BladeVolume = 0.2f;
    private const float BladeWindow = 0.07f;

    private AudioSource? _audioSource;
    public Dictionary<string, AudioClip> AudioClips = new();
    public List<string> SoundEffectLoop = new();
    public bool isPlaying;
    private Tween? _tween;
    private float _timeWaitCoin = 0.1f;
    private bool _havePlayCoin;

    /// <summary>The source on this object, looked up on first use (and added when the object has none).</summary>
    public AudioSource AudioSource => _audioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    private static SettingConfig Settings => Preference.Instance.DataGame.SettingConfig;
    /// <summary>The music asked for while it was still being synthesised.</summary>
    private SoundEntry? _waitingTrack;

    private static ComfortOptions Volumes => PlayerOptions.Instance.Comfort;

    /// <summary>Every frame: the music at its chosen volume, and the blade sound's window run down on game time.</summary>
    protected override void Update()
    {
        if (_waitingTrack is { IsReady: true } ready) PlayLoop(ready.Path);
        if (AudioSource.Volume != Volumes.MusicVolume) AudioSource.Volume = Volumes.MusicVolume;
        if (_timeWaitCoin >= 0) _timeWaitCoin -= Time.DeltaTime;
        else _havePlayCoin = false;
    }

    /// <summary>True when the clip is cached or can be loaded now; a missing clip is not cached.</summary>
    public bool CheckClipExist(string audioName)
    {
        if (AudioClips.ContainsKey(audioName)) return true;
        if (Host.Resources.Load<AudioClip>(audioName) is not { } clip) return false;
        AudioClips[audioName] = clip;
        return true;
    }

    public void PlayOneShot(string audioName)
    {
        if (!Settings.IsSound || !CheckClipExist(audioName)) return;
        var clip = AudioClips[audioName];
        if (audioName == DATA_RESOURCES.AUDIO.EFFECT_BLADE)
        {
            if (_havePlayCoin) return;
            _havePlayCoin = true;
            AudioSource.PlayOneShot(clip, EffectScale(BladeVolume));
            _timeWaitCoin = BladeWindow;
            return;
        }
        AudioSource.PlayOneShot(clip, EffectScale(1));
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (Settings.IsSound) AudioSource.PlayOneShot(clip, EffectScale(1));
    }

    // The one source carries the music's volume, and a one-shot plays at the source's volume times its scale:
    // the scale undoes the music's share so effects sound at theirs. No volume is 0 (off is the switch).
    private float EffectScale(float scale) => scale * Volumes.SoundVolume / AudioSource.Volume;

    public void PlayRandom(string[] audioNames)
    {
        if (audioNames.Length == 0) return;
        PlayOneShot(audioNames[Host.Random.Range(0, audioNames.Length)]);
    }

    /// <summary>
    /// Loops the clip as the music, replacing what played; silent when music is switched off. A track still being
    /// synthesised starts when it is ready, so the frame never waits for it.
    /// </summary>
    public void PlayLoop(string audioName)
    {
        _tween?.Kill();
        _tween = null;
        _waitingTrack = null;
        AudioSource.Volume = Volumes.MusicVolume;
        if (!Settings.IsMusic) return;
        if (!AudioClips.ContainsKey(audioName) && !Host.Resources.IsMade(audioName) && SoundLibrary.Find(audioName) is { IsReady: false } track)
        {
            AudioSource.Stop();
            _ = track.RenderAhead();
            _waitingTrack = track;
            return;
        }
        if (!CheckClipExist(audioName)) return;
        AudioSource.Clip = AudioClips[audioName];
        AudioSource.Loop = true;
        isPlaying = true;
        AudioSource.Play();
    }

    /// <summary>Stops whatever the source plays, whichever name is given.</summary>
    public void StopBackgroundMusic(string audioName)
    {
        _waitingTrack = null;
        AudioSource.Stop();
        SoundEffectLoop.Remove(audioName);
    }

    public void StopLoopSoundEffect(string audioName) => SoundEffectLoop.Remove(audioName);

    public void StopAllLoopSoundEffect() => SoundEffectLoop.Clear();

    public void PlayVibrate()
    {
        if (Settings.IsVibrate) Sdks.Haptics.Vibrate();
    }

    public void PlayDeadVibrate()
    {
        if (Settings.IsVibrate) Sdks.Haptics.Impact(HapticImpact.Heavy);
    }
}
