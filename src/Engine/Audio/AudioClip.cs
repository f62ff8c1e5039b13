/*
 * Holds the samples and format of a mono or stereo sound, checked on construction, for an audio
 * backend to play.
 */
namespace Zandrivel.Engine;

/// <summary>Sound data: interleaved float samples in −1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        // Keeps the caller's array itself, so later writes to it change the clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>
    /// In seconds, counting one sample per channel as one moment: 88200 stereo samples at 44100
    /// last 1 second.
    /// </summary>
    public float Length => Samples.Length / (float)Channels / SampleRate;
    /// <summary>The backend's own handle once it has the clip, 0 before.</summary>
    public int BackendHandle { get; set; }
    public override string ToString() => Name;
}
