using Zandrivel.Engine;

namespace Zandrivel.Bench;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The main menu, headless, with the game's real content: the home page, then each dialog the home page opens shown
/// over it. Reports the most draw calls of a frame on the home page and under each dialog, and what a frame of the
/// home page allocates over ten seconds of it (its clocks tick once a second).
/// </summary>
public static class MenuBench
{
    private const int FramesEach = 60;
    private const int HomeFrames = 600;

    public static int Run(string[] args)
    {
        using var host = BenchGame.Boot();
        var home = MostDrawCalls(host);
        var idle = new FrameStats();
        void Step() => host.Step(BenchGame.Frame);
        for (var i = 0; i < HomeFrames; i++) idle.Time(Step);
        var dialogs = GameController.DialogManager!;
        var shown = new List<(string Name, int DrawCalls)>();
        foreach (var (name, dialog) in new (string, Popup?)[]
                 { ("setting", dialogs.DialogSetting), ("buy_energy", dialogs.DialogBuyEnergy), ("offline_profit", dialogs.DialogOfflineProfit) })
        {
            if (dialog == null) throw new InvalidOperationException($"no {name} dialog");
            dialog.Show();
            shown.Add((name, MostDrawCalls(host)));
            dialog.Hide();
            host.StepSeconds(1f, BenchGame.Frame);
        }
        Console.WriteLine($"  home page and {shown.Count} dialogs, {FramesEach} frames each, hook errors {host.HookExceptionCount}");
        var most = Math.Max(home, shown.Max(s => s.DrawCalls));
        Console.WriteLine($"menu: home_draw_calls {home}, {string.Join(", ", shown.Select(s => $"{s.Name}_draw_calls {s.DrawCalls}"))}, draw_calls {most}, home {idle.Figures()}");
        return 0;
    }

    private static int MostDrawCalls(Host host)
    {
        var most = 0;
        for (var i = 0; i < FramesEach; i++)
        {
            host.Step(BenchGame.Frame);
            most = Math.Max(most, host.Backend.LastFrameDrawCalls);
        }
        return most;
    }
}
