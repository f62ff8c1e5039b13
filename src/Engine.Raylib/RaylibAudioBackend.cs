/*
 * Play hands out a numbered voice for each sound it starts, and the other calls use that number to
 * reach it. A clip's native sounds are built on its first play and kept until Dispose. One-shots
 * share those copies and so must check that they still own theirs, while each loop has a music
 * stream of its own. Update has to run regularly, since it feeds the streams and forgets one-shots
 * that have ended.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>
/// Plays clips on the sound device. A one-shot plays on one of a few copies of the clip's sound, so the same clip
/// can overlap itself; a loop streams the clip as music. Without a device everything is silent.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>How many one-shots of one clip can sound at once; the oldest gives way to a new one.</summary>
    public const int OverlapsPerClip = 4;

    private sealed class ClipSounds
    {
        /// <summary>
        /// The first entry holds the samples; the others are aliases that play the same data.
        /// </summary>
        public required Sound[] Copies;
        /// <summary>
        /// The id of the voice that last started each copy; 0 means none yet, as ids begin at 1.
        /// </summary>
        public readonly int[] Owners = new int[OverlapsPerClip];
        /// <summary>
        /// The copy last taken over while all were busy.
        /// </summary>
        public int Next;
        public byte* Wave;
        public int WaveLength;
    }

    // a value, so playing a sound allocates nothing
    private struct Voice
    {
        public required ClipSounds Clip;
        public int Copy;
        public Music Music;
        public bool Loop;
    }

    /// <summary>
    /// Keyed by reference, so two clip objects with equal content are loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    /// <summary>
    /// Starts at 1 because Play returns 0 when nothing was started.
    /// </summary>
    private int _nextVoice = 1;
    private bool _disposed;

    public RaylibAudioBackend(ILogSink? log = null)
    {
        // Has to come before the device opens, which is when the messages would be printed.
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available) log?.Write(LogLevel.Warning, "no sound device could be opened; the game runs silent");
    }

    public bool Available { get; }

    /// <summary>
    /// Returns 0 without a device or for an empty clip. No voice is stored under 0, so passing it
    /// to Stop, SetVolume or IsPlaying is harmless.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Available || clip.Samples.Length == 0) return 0;
        var sounds = SoundsOf(clip);
        var id = _nextVoice++;
        var voice = new Voice { Clip = sounds, Copy = -1, Loop = loop };
        if (loop) StartLoop(ref voice, sounds, volume);
        else StartOneShot(ref voice, sounds, id, volume);
        // Voice is a struct, so it is stored only after the start methods have filled in its copy
        // or stream.
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Silence(v, voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // A one-shot whose copy was taken over must not change the volume of the sound now playing
        // there.
        if (v.Loop) Raylib.SetMusicVolume(v.Music, volume);
        else if (v.Clip.Owners[v.Copy] == voice) Raylib.SetSoundVolume(v.Clip.Copies[v.Copy], volume);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && Sounding(v, voice);

    /// <summary>
    /// Ended ids are gathered first and removed after the walk; the list is reused to avoid
    /// allocating each frame. The time argument is not read.
    /// </summary>
    public void Update(float unscaledDelta)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Loop) Raylib.UpdateMusicStream(v.Music);
            else if (!Sounding(v, id)) _finished.Add(id);
        }
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();
    }

    /// <summary>
    /// A loop counts as sounding until it is stopped. If voice 9 takes the copy voice 5 was using,
    /// voice 5 counts as ended although the copy still plays.
    /// </summary>
    private static bool Sounding(Voice v, int id) =>
        v.Loop || (v.Clip.Owners[v.Copy] == id && Raylib.IsSoundPlaying(v.Clip.Copies[v.Copy]));

    private static void StartOneShot(ref Voice voice, ClipSounds sounds, int id, float volume)
    {
        var copy = Array.FindIndex(sounds.Copies, static s => !Raylib.IsSoundPlaying(s));
        // With all copies busy, takeovers go round in turn: copy 1 first, then 2, 3, 0.
        if (copy < 0) copy = sounds.Next = (sounds.Next + 1) % OverlapsPerClip;
        voice.Copy = copy;
        sounds.Owners[copy] = id;
        var sound = sounds.Copies[copy];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    private static void StartLoop(ref Voice voice, ClipSounds sounds, float volume)
    {
        // raylib picks its decoder by this extension. The compiler puts a zero byte after a u8
        // literal, which ends the string for native code.
        fixed (byte* type = ".wav"u8)
            voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, sounds.Wave, sounds.WaveLength);
        voice.Music.Looping = true;
        Raylib.SetMusicVolume(voice.Music, volume);
        Raylib.PlayMusicStream(voice.Music);
    }

    private static void Silence(Voice v, int id)
    {
        if (v.Loop)
        {
            Raylib.StopMusicStream(v.Music);
            // The stream belongs to this voice alone, so it is freed here; one-shot copies stay
            // loaded for later plays.
            Raylib.UnloadMusicStream(v.Music);
        }
        else if (v.Clip.Owners[v.Copy] == id) Raylib.StopSound(v.Clip.Copies[v.Copy]);
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var found)) return found;
        Sound main;
        fixed (float* samples = clip.Samples)
        {
            // raylib counts frames, not single values: 88,200 samples in two channels are 44,100
            // frames. The size of 32 bits marks float samples.
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            main = Raylib.LoadSoundFromWave(wave);
        }
        var copies = new Sound[OverlapsPerClip];
        copies[0] = main;
        for (var i = 1; i < copies.Length; i++) copies[i] = Raylib.LoadSoundAlias(main);
        // The music stream reads the file from this memory for as long as it plays.
        var encoded = WaveFile.Encode(clip);
        // Native memory does not move, unlike a managed array, so the stream can keep the pointer
        // without pinning.
        var wavePtr = (byte*)NativeMemory.Alloc((nuint)encoded.Length);
        encoded.CopyTo(new Span<byte>(wavePtr, encoded.Length));
        var sounds = new ClipSounds { Copies = copies, Wave = wavePtr, WaveLength = encoded.Length };
        _clips[clip] = sounds;
        clip.BackendHandle = _clips.Count;
        return sounds;
    }

    /// <summary>
    /// The order matters: streams stop before the memory they read is freed, aliases go before the
    /// sound whose samples they share, and the device closes last.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var (id, v) in _voices) Silence(v, id);
        _voices.Clear();
        foreach (var sounds in _clips.Values)
        {
            for (var i = 1; i < sounds.Copies.Length; i++) Raylib.UnloadSoundAlias(sounds.Copies[i]);
            Raylib.UnloadSound(sounds.Copies[0]);
            NativeMemory.Free(sounds.Wave);
        }
        _clips.Clear();
        if (Available) Raylib.CloseAudioDevice();
    }
}
