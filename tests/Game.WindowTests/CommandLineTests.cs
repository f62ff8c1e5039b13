/*
 * These tests check how CommandLine.Parse turns an argument array into options, without starting
 * the program. Autoplay rows go through one theory that compares the parsed values, defaults
 * included, and then the number of battles they expand to. The other tests cover an ordinary run
 * and values that begin with an at sign. A successful parse leaves the out error null, so that is
 * asserted before the options are read.
 */
using Zandrivel.Desktop;

namespace Zandrivel.Game.WindowTests;

/// <summary>What the command line reads into the options, without running the program.</summary>
public class CommandLineTests
{
    /// <summary>
    /// The first row gives the bare flag and so states the defaults; the later rows override some
    /// of them. A single stage such as 7 becomes the range 7 to 7, and heroes keep the order typed,
    /// as in 4,1.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", 1, 20, "0,1,2,3,4", 1, DriverKind.Hunt, 1, "autoplay")]
    [InlineData("--autoplay --stages 3-5 --heroes 0,2 --runs 4 --driver idle --seed -7 --out o", 3, 5, "0,2", 4, DriverKind.Idle, -7, "o")]
    [InlineData("--autoplay --stages 7 --heroes all", 7, 7, "0,1,2,3,4", 1, DriverKind.Hunt, 1, "autoplay")]
    [InlineData("--autoplay --heroes 4,1", 1, 20, "4,1", 1, DriverKind.Hunt, 1, "autoplay")]
    public void Autoplay_options_are_read_with_their_defaults(string args, int first, int last, string heroes, int runs, DriverKind driver, int seed, string folder)
    {
        var options = CommandLine.Parse(args.Split(' '), out var error);

        Assert.Null(error);
        var play = options!.Autoplay!;
        Assert.Equal((first, last, heroes, runs, driver, seed, folder),
            (play.FirstStage, play.LastStage, string.Join(',', play.Heroes), play.Runs, play.Driver, play.Seed, play.Out));
        // No row passes a job count, so this pins its default to the machine's processor count.
        Assert.Equal(Environment.ProcessorCount, play.Jobs);
        // Battles are stages times heroes times runs: the second row gives (5 - 3 + 1) * 2 * 4 =
        // 24.
        Assert.Equal((last - first + 1) * play.Heroes.Count * runs, play.Battles().Count);
    }

    [Fact]
    public void A_normal_run_keeps_its_options_and_takes_a_seed_and_a_recording()
    {
        var options = CommandLine.Parse(["--headless", "--window", "450x800", "--exit-after", "2.5", "--seed", "9", "--record", "r.txt", "--data-dir", "d"], out var error);

        Assert.Null(error);
        Assert.Equal((true, (450, 800), 2.5, 9, "r.txt", "d"), (options!.Headless, options.Window!.Value, options.ExitAfter!.Value, options.Seed!.Value, options.Record, options.DataDir));
        Assert.Null(options.Autoplay);
    }

    [Theory]
    [InlineData("--data-dir @d", "@d")]
    [InlineData("--script @s.txt", "@s.txt")]
    public void An_argument_starting_with_at_is_a_name_not_a_file_of_arguments(string args, string value)
    {
        var options = CommandLine.Parse(args.Split(' '), out var error);
        Assert.Null(error);
        Assert.Contains(value, new[] { options!.DataDir, options.Script });
    }
}
