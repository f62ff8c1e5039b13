using System.Diagnostics;
using System.Globalization;

namespace Zandrivel.Bench;

/// <summary>
/// The stress bench over a table of crowd sizes and shots in flight, each cell in a process of its own set up as the
/// game's is, so no cell inherits another's heap. Prints the median frame, the plain-loop lower bound and their ratio
/// for every cell, then the growth from 500 × 2,000 to 5,000 × 20,000 against the growth of the entity count.
/// Arguments: measured frames per cell (600 by default).
/// </summary>
public static class StressTable
{
    private static readonly int[] Crowds = [100, 500, 2000, 5000];
    private static readonly int[] Shots = [500, 2000, 8000, 20000];
    private const int Blades = 24;

    public static int Run(string[] args)
    {
        var frames = Math.Max(1, BenchGame.Arg(args, 0, 600));
        var cells = new Dictionary<(int, int), Dictionary<string, double>>();
        foreach (var crowd in Crowds)
            foreach (var shots in Shots)
            {
                var figures = RunCell(crowd, shots, frames);
                cells[(crowd, shots)] = figures;
                Console.WriteLine($"  {crowd} x {shots}: median {figures["median_ms"]:F2} ms, lower bound {figures["lower_bound_ms"]:F3} ms, " +
                    $"ratio {figures["ratio"]:F1}, collections {figures["gc_count"]}, bytes a frame {figures["bytes_per_frame"]}");
            }

        Console.WriteLine();
        Console.WriteLine("  median ms a frame (ratio to the lower bound); rows: walkers, columns: shots in flight");
        Console.WriteLine("  " + "walkers".PadLeft(8) + string.Concat(Shots.Select(s => s.ToString(CultureInfo.InvariantCulture).PadLeft(16))));
        foreach (var crowd in Crowds)
            Console.WriteLine("  " + crowd.ToString(CultureInfo.InvariantCulture).PadLeft(8) +
                string.Concat(Shots.Select(s => $"{cells[(crowd, s)]["median_ms"]:F2} ({cells[(crowd, s)]["ratio"]:F1})".PadLeft(16))));

        var small = cells[(500, 2000)];
        var large = cells[(5000, 20000)];
        var growth = large["median_ms"] / small["median_ms"];
        var entities = (5000.0 + 20000) / (500 + 2000);
        var collections = cells.Values.Sum(c => c["gc_count"]);
        Console.WriteLine($"stress_table: cells {cells.Count}, frames_each {frames}, ms_500x2000 {small["median_ms"]:F2}, ratio_500x2000 {small["ratio"]:F1}, " +
            $"ms_2000x8000 {cells[(2000, 8000)]["median_ms"]:F2}, ms_5000x20000 {large["median_ms"]:F2}, ratio_5000x20000 {large["ratio"]:F1}, " +
            $"growth {growth:F1}, entity_growth {entities:F1}, gc_count {collections}");
        return 0;
    }

    /// <summary>One cell in a fresh process; answers the figures of its closing line.</summary>
    private static Dictionary<string, double> RunCell(int crowd, int shots, int frames)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var self = Environment.ProcessPath ?? "dotnet";
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(StressTable).Assembly.Location);
        foreach (var a in new[] { "stress", $"{crowd}", $"{shots}", $"{Blades}", $"{frames}" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the bench could not start itself");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var closing = output.Split('\n').LastOrDefault(l => l.StartsWith("stress: ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"cell {crowd} x {shots} gave no closing line (exit {process.ExitCode})");
        return closing["stress: ".Length..].Split(", ")
            .Select(p => p.Split(' ', 2))
            .Where(p => p.Length == 2 && double.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
    }
}
