using Spectre.Console;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>A progress bar over a long headless run in a terminal; one line instead in a log or a pipe.</summary>
internal static class RunProgress
{
    /// <summary>Runs <paramref name="work"/>, which calls the action it is given once for each of <paramref name="total"/> things done, from any thread.</summary>
    public static T Run<T>(string what, int total, Func<Action, T> work)
    {
        // a bar redrawn in place needs a terminal
        if (!AnsiConsole.Profile.Capabilities.Interactive)
        {
            Console.WriteLine($"playing {what}");
            return work(() => { });
        }
        return AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask(what, maxValue: total);
                return work(() => task.Increment(1));
            });
    }

    public static string Count(int n, string one, string many) => $"{n} {(n == 1 ? one : many)}";
}
