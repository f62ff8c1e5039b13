namespace Zandrivel.Bench;

/// <summary>
/// The first stage, headless, with the game's real content, fought by the autoplay driver with the Warrior: the play
/// frames after warm-up are timed, up to the victory (the ending is not measured). Reports per-frame time, bytes,
/// collections and the most draw calls of a measured frame.
/// </summary>
public static class BattleBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;

    public static int Run(string[] args)
    {
        using var host = BenchGame.Boot();
        var battle = BenchGame.OpenStage(host, 0);
        BenchGame.Drive(battle);
        for (var i = 0; i < WarmUpFrames && BenchGame.InPlay(battle); i++) host.Step(BenchGame.Frame);
        var stats = new FrameStats();
        var drawCalls = 0;
        void Step() => host.Step(BenchGame.Frame);
        for (var i = 0; i < MeasuredFrames && BenchGame.InPlay(battle); i++)
        {
            stats.Time(Step);
            // a frame that ended the fight drew its last play frame, and counts
            drawCalls = Math.Max(drawCalls, host.Backend.LastFrameDrawCalls);
        }
        Console.WriteLine($"  stage 1 with the Warrior: {stats.Frames} play frames after {WarmUpFrames} warm-up, kills {battle.NumEnemyKill}, " +
            $"hook errors {host.HookExceptionCount}, slowest {stats.SlowestMs:F2} ms");
        Console.WriteLine($"battle: frames {stats.Frames}, {stats.Figures()}, draw_calls {drawCalls}");
        return 0;
    }
}
