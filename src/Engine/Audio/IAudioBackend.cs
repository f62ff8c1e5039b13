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
    public readonly record struct Played(string Clip, float Volume, bool Loop, float At);

    private readonly record struct Voice(AudioClip Clip, bool Loop, float EndsAt);

    // room for the voices of a crowded fight at once, so a headless battle records its plays without growing these
    private readonly Dictionary<int, Voice> _voices = new(VoiceRoom);
    private readonly List<int> _finished = new(VoiceRoom);
    private int _next = 1;
    private float _time;

    public bool Available => true;
    /// <summary>The plays so far, oldest first; past <see cref="HistoryLimit"/> the older half is let go.</summary>
    public List<Played> History { get; } = new();

    /// <summary>Plays kept in <see cref="History"/>, so a long headless run does not grow without end.</summary>
    public const int HistoryLimit = 8192;

    private const int VoiceRoom = 256;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var v = _next++;
        _voices[v] = new Voice(clip, loop, _time + clip.Length);
        if (History.Count == HistoryLimit) History.RemoveRange(0, HistoryLimit / 2);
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
        foreach (var (k, v) in _voices)
            if (!v.Loop && v.EndsAt <= _time) _finished.Add(k);
        foreach (var k in _finished) _voices.Remove(k);
        _finished.Clear();
    }
}
