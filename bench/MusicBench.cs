using System.Diagnostics;

namespace Zandrivel.Bench;

using Zandrivel.Game.Art.Sound;

/// <summary>Synthesises and masters every music track as the game does on first need, one after another, and times each.</summary>
public static class MusicBench
{
    public static int Run(string[] args)
    {
        var total = Stopwatch.StartNew();
        var slowest = 0.0;
        foreach (var entry in SoundLibrary.Entries.Where(e => e.Kind == SoundKind.Loop))
        {
            var watch = Stopwatch.StartNew();
            var samples = entry.Render();
            var ms = watch.Elapsed.TotalMilliseconds;
            slowest = Math.Max(slowest, ms);
            Console.WriteLine($"{entry.Path,-24} {samples.Length / (double)Synth.SampleRate,7:F1} s  {ms,8:F0} ms");
        }
        Console.WriteLine($"music: tracks {SoundLibrary.Entries.Count(e => e.Kind == SoundKind.Loop)}, total ms {total.Elapsed.TotalMilliseconds:F0}, slowest ms {slowest:F0}");
        return 0;
    }
}
