using Zandrivel.Engine;

namespace Zandrivel.Game.Art.Sound;

/// <summary>One sound of the game: its resource path, its kind and the recipe that synthesises it.</summary>
public sealed class SoundEntry
{
    private readonly Func<float[]> _recipe;
    private readonly Lazy<float[]> _samples;

    public SoundEntry(string path, SoundKind kind, Func<float[]> recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(recipe);
        Path = path;
        Kind = kind;
        _recipe = recipe;
        _samples = new Lazy<float[]>(Render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Path { get; }
    public SoundKind Kind { get; }

    /// <summary>The finished samples, synthesised on first use and shared by every clip made from this entry.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>True once the shared samples are made.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Has the shared samples made on a worker thread, unless they are made or under way.</summary>
    public Task RenderAhead() => IsReady ? Task.CompletedTask : Task.Run(() => Samples);

    /// <summary>Synthesises and masters afresh, bypassing the shared samples.</summary>
    public float[] Render() => Mastering.Apply(_recipe(), Kind);

    /// <summary>A new clip named after the path. Each host gets its own clip; the samples are shared.</summary>
    public AudioClip CreateClip() => new(Path, Samples, Synth.SampleRate);

    public override string ToString() => Path;
}
