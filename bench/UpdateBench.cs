/*
 * Builds a headless scene of bouncing movers, steps it at a fixed 1/60 second, and prints time,
 * contacts and allocated bytes per frame. Unmeasured frames run first, so that one-time costs such
 * as just-in-time compilation stay out of the figures.
 */
using System.Diagnostics;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Bench;

/// <summary>
/// Update cost and bytes allocated per frame of 2,000 behaviours moving their transforms, 500 of them carrying
/// colliders on kinematic bodies (half of them triggers, all listening for contacts), headless.
/// </summary>
public static class UpdateBench
{
    private const int Behaviours = 2000;
    private const int Colliders = 500;
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 3000;

    /// <summary>
    /// Takes its sizes from the constants above; the arguments are not read.
    /// </summary>
    public static int Run(string[] args)
    {
        // The fixed seed is the same in each run, which helps to compare results.
        using var host = new Host(new HostOptions { Seed = 1 });
        new GameObject("camera").AddComponent<Camera>();
        var half = new Vector2(3.6f, 6.4f);
        var start = new MovingSprites(Behaviours, half, 2);
        for (var i = 0; i < Behaviours; i++)
        {
            var go = new GameObject($"mover {i}");
            go.Transform.Position = new Vector3(start.Positions[i], 0);
            var mover = go.AddComponent<SpriteMover>();
            // Spreads velocities over 35 combinations, x from -1.5 to 1.5 and y from -1.4 to 1.4.
            // Mover 0 gets (-1.5, -1.4); mover 17 gets (0, 0) and stands still, as does each 35th
            // after it.
            mover.Velocity = new Vector2((i % 7 - 3) * 0.5f, (i % 5 - 2) * 0.7f);
            mover.Half = half;
            // Movers 0 to 499 go on to get a body and collider; the rest only move.
            if (i >= Colliders) continue;
            go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var collider = go.AddComponent<CircleCollider2D>();
            collider.Radius = 0.1f;
            collider.IsTrigger = i % 2 == 0;
            go.AddComponent<ContactCounter>();
        }

        for (var i = 0; i < WarmUpFrames; i++) host.Step(1f / 60f);
        // Counts this thread's allocations only; work done on other threads would not show.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) host.Step(1f / 60f);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"behaviours {Behaviours} moving transforms, {Colliders} of them with colliders, {MeasuredFrames} frames after {WarmUpFrames} warm-up");
        // The total is not reset after the warm-up, so it is divided by all 4,200 frames, unlike
        // the time and bytes, which cover 3,000.
        Console.WriteLine($"contacts:  {ContactCounter.Total / (double)(MeasuredFrames + WarmUpFrames),8:F1} reports per frame");
        Console.WriteLine($"update:    {clock.Elapsed.TotalMilliseconds / MeasuredFrames,8:F3} ms per frame");
        Console.WriteLine($"allocated: {allocated / (double)MeasuredFrames,8:F1} bytes per frame (target 0)");
        return 0;
    }
}
