using System.Diagnostics;

namespace Zandrivel.Bench;

using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Core;

/// <summary>
/// Synthesises and masters every music track one after another and times each; then as the game does from start-up,
/// on worker threads: how long until the menu's track is ready and until all are.
/// </summary>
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
        var oneByOne = total.Elapsed.TotalMilliseconds;

        var ahead = Stopwatch.StartNew();
        var all = SoundLibrary.RenderMusicAhead();
        _ = SoundLibrary.Find(DATA_RESOURCES.AUDIO.BACKGROUND_MENU)!.Samples;
        var menuReady = ahead.Elapsed.TotalMilliseconds;
        all.GetAwaiter().GetResult();
        Console.WriteLine($"music: tracks {SoundLibrary.Entries.Count(e => e.Kind == SoundKind.Loop)}, one by one ms {oneByOne:F0}, slowest ms {slowest:F0}, " +
            $"ahead menu ready ms {menuReady:F0}, ahead all ready ms {ahead.Elapsed.TotalMilliseconds:F0}");
        return 0;
    }
}
