using System.Diagnostics;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Bench;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Effects;

/// <summary>
/// Blood drops of hits and deaths through the battle's effect maker, headless: enemies hit in a row with no flash
/// and no number, a death burst now and then, one frame per round so drops fly and go back to the pool. Reports
/// time and bytes allocated per round after warm-up.
/// </summary>
public static class BloodBench
{
    private const int Enemies = 50;
    private const int DeathEvery = 10;
    private const int WarmUpRounds = 400;
    private const int MeasuredRounds = 3000;
    private const int Preloaded = 5000;

    public static int Run(string[] args)
    {
        using var host = new Host(new HostOptions { Seed = 1 });
        new GameObject("camera").AddComponent<Camera>();
        var effect = EffectTemplates.Build(host.Resources);
        // above the most drops ever in flight at this load, so the measured rounds only reuse
        DravoPool.Preload(effect.BloodPefab!, effect.Transform, Preloaded);
        var wave = new GameObject("Wave").Transform;
        var targets = new Enemy[Enemies];
        for (var i = 0; i < Enemies; i++)
        {
            var body = new GameObject($"Enemy {i}", wave);
            body.Transform.Position = new Vector3(i % 10 - 5f, i / 10 * 2f - 5f, 0f);
            targets[i] = body.AddComponent<Enemy>();
            targets[i].EnemyColor = new Color(0.8f, 0.1f, 0.1f, 1f);
        }

        var round = 0;
        void Round()
        {
            foreach (var target in targets)
                effect.StartBloodEffect(target, target.Transform.Position + Vector3.UnitY, 3f, false, false);
            if (round++ % DeathEvery == 0) effect.StartDeadEffect(targets[round % Enemies]);
            host.Step(1f / 60f);
        }

        for (var i = 0; i < WarmUpRounds; i++) Round();
        var hitBytes = MeasureHitsOnly(effect, targets);
        var madeBefore = Made(wave, effect);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredRounds; i++) Round();
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var flying = wave.GameObject.GetComponentsInChildren<BloodDrop>().Count + effect.GetComponentsInChildren<BloodDrop>().Count;
        var grown = Made(wave, effect) - madeBefore;

        Console.WriteLine($"blood: {Enemies} hits per round, a death burst every {DeathEvery} rounds, one frame; {MeasuredRounds} rounds after {WarmUpRounds} warm-up");
        Console.WriteLine($"round:      {clock.Elapsed.TotalMilliseconds * 1000 / MeasuredRounds,10:F1} µs (frame included, about {flying} drops in flight)");
        Console.WriteLine($"allocated:  {allocated / (double)MeasuredRounds,10:F1} bytes per round, frame included (target 0)");
        Console.WriteLine($"hits only:  {hitBytes,10:F1} bytes per hit (target 0)");
        Console.WriteLine($"pool grown: {grown,10} drops made while measuring (target 0; the pool is preloaded to {Preloaded})");
        return 0;
    }

    /// <summary>Every drop made so far, in flight or back in the pool.</summary>
    private static int Made(Transform wave, IngameEffect effect) =>
        wave.GameObject.GetComponentsInChildren<BloodDrop>(true).Count + effect.GetComponentsInChildren<BloodDrop>(true).Count;

    /// <summary>Bytes per hit with no frame in between, the drops spawned from what the pool holds.</summary>
    private static double MeasureHitsOnly(IngameEffect effect, Enemy[] targets)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var target in targets)
            effect.StartBloodEffect(target, target.Transform.Position + Vector3.UnitX, 3f, false, false);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)targets.Length;
    }
}
