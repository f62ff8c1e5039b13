namespace Zandrivel.Engine;

/// <summary>Plays one clip (looping or not) and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    private int _voice;
    private float _volume = 1f;

    public AudioClip? Clip;
    public bool Loop;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Host.Audio.SetVolume(_voice, _volume);
        }
    }

    public bool IsPlaying => _voice != 0 && Host.Audio.IsPlaying(_voice);

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing what this source played.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null) return;
        _voice = Host.Audio.Play(Clip, _volume, Loop);
    }

    public void Stop()
    {
        if (_voice != 0) Host.Audio.Stop(_voice);
        _voice = 0;
    }

    /// <summary>Plays a clip once over whatever else plays, at the source volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Host.Audio.Play(clip, Math.Clamp(_volume * volumeScale, 0f, 1f), false);
    }

    protected internal override void OnDisable() => Stop();
}
