using System.Diagnostics;

namespace Zandrivel.Bench;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;

/// <summary>
/// Whole fights one after another in one process, headless, with the game's real content: each stage opened from the
/// menu, fought by the autoplay driver until it is won or the hero goes down, then back to the menu for the next
/// stage. Only play frames are measured. The first fight runs cold, so its speed shows the start-up cost.
/// Arguments: play frames in all (40000 by default), stages to cycle through (5).
/// </summary>
public static class StageBench
{
    private const int MaxFightFrames = 60 * 60 * 5;

    public static int Run(string[] args)
    {
        var total = Math.Max(1, BenchGame.Arg(args, 0, 40_000));
        var stages = Math.Max(1, BenchGame.Arg(args, 1, 5));
        using var host = BenchGame.Boot();
        var stats = new FrameStats();
        var fights = 0;
        var won = 0;
        var coldRealtime = 0.0;
        void Step() => host.Step(BenchGame.Frame);
        while (stats.Frames < total)
        {
            var battle = BenchGame.OpenStage(host, fights % stages);
            BenchGame.Drive(battle);
            var before = stats.Frames;
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < MaxFightFrames && stats.Frames < total && BenchGame.InPlay(battle); i++) stats.Time(Step);
            if (fights == 0) coldRealtime = (stats.Frames - before) * BenchGame.Frame / clock.Elapsed.TotalSeconds;
            if (battle.GameStatus == GameStatus.GAMEOVER && battle.CurrentMap!.IsEndGame()) won++;
            fights++;
            BackToMenu(host);
        }
        var realtime = stats.Frames * BenchGame.Frame / (stats.TotalMs / 1000);
        Console.WriteLine($"  {fights} fights ({won} won) over stages 1 to {stages}, {stats.Frames} play frames, hook errors {host.HookExceptionCount}, " +
            $"slowest {stats.SlowestMs:F2} ms");
        Console.WriteLine($"stage: realtime_x {realtime:F0}, cold_realtime_x {coldRealtime:F0}, {stats.Figures()}");
        return 0;
    }

    private static void BackToMenu(Engine.Host host)
    {
        GameController.ScreenManager!.OpenStage(ScreenManager.GAME_SCENE.MAIN, null, false);
        if (!host.StepUntil(() => host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, 600, BenchGame.Frame))
            throw new InvalidOperationException("the menu did not open again");
    }
}
