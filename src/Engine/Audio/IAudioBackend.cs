namespace Zandrivel.Engine;

/// <summary>A sound device. Voices are numbers the backend hands out; 0 is never a voice.</summary>
public interface IAudioBackend
{
    /// <summary>False when no device opened: everything is then silent.</summary>
    bool Available { get; }
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Called once a frame to feed streams and retire finished voices.</summary>
    void Update(float unscaledDelta);
}

/// <summary>A record of what the game played, for tests; voices end after their clip's length of real time.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    public sealed record Played(string Clip, float Volume, bool Loop, float At);

    private sealed class Voice(AudioClip clip, bool loop) { public AudioClip Clip = clip; public bool Loop = loop; public float Left = clip.Length; }

    private readonly Dictionary<int, Voice> _voices = new();
    private int _next = 1;
    private float _time;

    public bool Available => true;
    public List<Played> History { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var v = _next++;
        _voices[v] = new Voice(clip, loop);
        History.Add(new Played(clip.Name, volume, loop, _time));
        return v;
    }

    public void Stop(int voice) => _voices.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public IEnumerable<string> Looping => _voices.Values.Where(v => v.Loop).Select(v => v.Clip.Name);

    public void Update(float unscaledDelta)
    {
        _time += unscaledDelta;
        List<int>? done = null;
        foreach (var (k, v) in _voices)
        {
            if (v.Loop) continue;
            v.Left -= unscaledDelta;
            if (v.Left <= 0) (done ??= new()).Add(k);
        }
        if (done != null) foreach (var k in done) _voices.Remove(k);
    }
}
