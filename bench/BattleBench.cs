using System.Diagnostics;
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game;
using Zandrivel.Game.Content;

namespace Zandrivel.Bench;

/// <summary>
/// The whole first stage, headless, with the game's real content: the main menu opens the battle, the autoplay
/// driver hunts with the Warrior, and the frames of the fight are timed. The stress run keeps a crowd of extra
/// walkers looping through the view as well. Reports time and bytes allocated per frame after warm-up.
/// </summary>
public static class BattleBench
{
    private const float Frame = 1f / 60f;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;
    private const int Crowd = 150;

    public static int Run(string[] args)
    {
        Console.WriteLine("battle: the first stage with the Warrior, timed per frame after warm-up");
        Measure("stage 1", 0);
        Measure($"stage 1 + {Crowd} walkers", Crowd);
        return 0;
    }

    private static void Measure(string label, int crowd)
    {
        using var run = new AutoBattle(GameContent.Load(), new BattleSetup(Stage: 1, Hero: 0, DriverKind.Hunt, Seed: 1), Frame);
        var host = run.Host;
        var battle = run.Battle;

        var walkers = new List<Enemy>();
        var loop = crowd > 0 ? Loop(battle) : [];
        void TopUp()
        {
            walkers.RemoveAll(w => !w || w.IsDead);
            while (walkers.Count < crowd) walkers.Add(Walker(host, battle, loop, walkers.Count));
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            TopUp();
            host.Step(Frame);
        }
        var clock = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var slowest = 0.0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            TopUp();
            var start = clock.Elapsed.TotalMilliseconds;
            host.Step(Frame);
            slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds - start);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"  {label,-24} {clock.Elapsed.TotalMilliseconds * 1000 / MeasuredFrames,8:F0} µs/frame  " +
            $"slowest {slowest,6:F2} ms  {bytes / (double)MeasuredFrames,9:F0} B/frame  " +
            $"kills {battle.NumEnemyKill}  in arena {battle.EnemyInMap}  hook errors {host.HookExceptionCount}");
    }

    /// <summary>Four corners of the view the camera settles on, for the walkers to circle.</summary>
    private static List<Transform> Loop(PlayController battle)
    {
        var gate = battle.CurrentMap!.MapEnvironment!.VictoryGate!.Transform.Position;
        var centre = new Vector2(0f, gate.Y + 7.9f);
        Vector2[] corners = [new(-4.5f, 8f), new(4.5f, 8f), new(4.5f, -8f), new(-4.5f, -8f)];
        return corners.Select(c =>
        {
            var point = new GameObject("Walker point").Transform;
            point.Position = new Vector3(centre + c, 0f);
            return point;
        }).ToList();
    }

    private static Enemy Walker(Host host, PlayController battle, List<Transform> loop, int index)
    {
        var template = host.Resources.Load<GameObject>(MapLibrary.EnemyFolder + "slime")!;
        var copy = host.Instantiate(template);
        var start = loop[index % loop.Count].Position;
        copy.Transform.Position = start + new Vector3(index % 7 * 0.3f, index % 5 * 0.3f, 0f);
        copy.SetActive(true);
        var enemy = copy.GetComponent<Enemy>()!;
        enemy.SetupEnemy(battle.CurrentMap!.MapLevel);
        battle.AddEnemy(enemy);
        var follower = copy.AddComponent<FollowThePath>();
        follower.Loop = true;
        follower.Enemy = enemy;
        follower.SetPath(loop);
        return enemy;
    }
}
