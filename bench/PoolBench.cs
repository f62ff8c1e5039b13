/*
 * Measures how much the object pool still allocates once it has been used for a while. Run builds
 * a headless host and one bullet template, then repeats a cycle that fills an array with spawned
 * bullets, steps one frame and gives them back. Warm-up cycles come first, then a count for the
 * pool alone, then the timed cycles, so the cost of first use falls in the warm-up. One array
 * serves all three phases, and each phase gives back what it took before the next begins.
 */
using System.Diagnostics;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Bench;

using Zandrivel.Game.Effects;

/// <summary>
/// Spawn and despawn through the object pool, headless: a burst of bullets with a sprite and a collider taken out
/// under a parent and given back, then a frame. Reports time and bytes allocated per cycle after warm-up.
/// </summary>
public static class PoolBench
{
    private const int Burst = 200;
    private const int WarmUpCycles = 50;
    private const int MeasuredCycles = 5000;

    public static int Run(string[] args)
    {
        using var host = new Host(new HostOptions { Seed = 1 });
        new GameObject("camera").AddComponent<Camera>();
        var template = GameObject.CreateTemplate("Bullet");
        template.AddComponent<SpriteRenderer>();
        template.AddComponent<CircleCollider2D>().Radius = 0.1f;
        template.AddComponent<DirectMoving>().speed = 3f;
        var parent = new GameObject("Bullets").Transform;
        // Allocated once up front, so that keeping hold of the burst adds no bytes to the measured
        // cycles.
        var live = new GameObject[Burst];

        void Cycle()
        {
            for (var i = 0; i < Burst; i++)
            {
                var bullet = DravoPool.Spawn(template, parent);
                bullet.Transform.LocalPosition = new Vector3(i * 0.01f, 0f, 0f);
                live[i] = bullet;
            }
            host.Step(1f / 60f);
            for (var i = 0; i < Burst; i++) DravoPool.Despawn(live[i]);
        }

        for (var i = 0; i < WarmUpCycles; i++) Cycle();
        // Runs before the reading below is taken, so its bytes stay out of the per-cycle figure.
        var poolBytes = MeasurePoolOnly(template, parent, live);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredCycles; i++) Cycle();
        clock.Stop();
        // Read before the report, whose string formatting allocates; the counter covers this
        // thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"pool: {Burst} spawns, one frame, {Burst} despawns per cycle; {MeasuredCycles} cycles after {WarmUpCycles} warm-up");
        Console.WriteLine($"cycle:      {clock.Elapsed.TotalMilliseconds * 1000 / MeasuredCycles,10:F1} µs (frame included)");
        Console.WriteLine($"allocated:  {allocated / (double)MeasuredCycles,10:F1} bytes per cycle, frame included (target 0)");
        Console.WriteLine($"pool only:  {poolBytes,10:F1} bytes per spawn and despawn (target 0)");
        return 0;
    }

    /// <summary>Bytes per spawn-despawn pair, with no frame in between.</summary>
    private static double MeasurePoolOnly(GameObject template, Transform parent, GameObject[] live)
    {
        const int rounds = 1000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var r = 0; r < rounds; r++)
        {
            for (var i = 0; i < live.Length; i++) live[i] = DravoPool.Spawn(template, parent);
            for (var i = 0; i < live.Length; i++) DravoPool.Despawn(live[i]);
        }
        // The cast keeps fractions: 1000 rounds of 200 bullets make 200,000 pairs, so 50,000 bytes
        // in all gives 0.25 where integer division would give 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)(rounds * live.Length);
    }
}
