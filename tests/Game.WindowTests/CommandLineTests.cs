/*
 * Feeds argument lists to CommandLine.Parse and checks the options or the error text that come
 * back; no battle or window is started. Most argument lists are written as one string and split at
 * spaces, so a value in them cannot hold a space itself. An accepted line gives options and a null
 * error, a refused one gives null and a message. Autoplay, Campaign and Merge are separate parts
 * of the options, and a test reads the part its arguments ask for.
 */
using Zandrivel.Desktop;

namespace Zandrivel.Game.WindowTests;

using Zandrivel.Game.Autoplay;

/// <summary>What the command line reads into the options, without running the program.</summary>
public class CommandLineTests
{
    /// <summary>
    /// Plain --autoplay falls back to stages 1 to 20, heroes 0 to 4 and one run. A lone stage such
    /// as 7 becomes the range 7 to 7, and heroes stay in the order typed, so 4,1 is not sorted.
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
        // Checked apart from the tuple because the default depends on the machine running the
        // test, which a constant in InlineData cannot express.
        Assert.Equal(Environment.ProcessorCount, play.Jobs);
        // Both ends of the stage range count, hence the + 1: stages 3-5 with heroes 0,2 and 4 runs
        // give 3 * 2 * 4 = 24 battles.
        Assert.Equal((last - first + 1) * play.Heroes.Count * runs, play.Battles().Count);
    }

    [Fact]
    public void A_balance_run_takes_sets_of_levels_and_a_slice_of_its_battles()
    {
        var options = CommandLine.Parse("--autoplay --stages 1-4 --heroes 0,1 --levels 2,2,0/5,5,1 --runs 3 --shard 2/3".Split(' '), out var error);

        Assert.Null(error);
        var play = options!.Autoplay!;
        // A slash parts one set of levels from the next, and commas part the three numbers within
        // a set.
        Assert.Equal([new HeroLevels(2, 2, 0), new HeroLevels(5, 5, 1)], play.Levels);
        // 4 stages, 2 heroes, 2 sets of levels and 3 runs make 48. Battles() lists the whole run
        // even though --shard is given; SliceBattles() narrows it, here to 48 / 3 = 16 battles
        // after the first 16.
        Assert.Equal(4 * 2 * 2 * 3, play.Battles().Count);
        // the middle third of the whole run's battles, as they stand there
        Assert.Equal(play.Battles().Skip(16).Take(16), play.SliceBattles());
    }

    /// <summary>
    /// Without --shard the run is slice 1 of 1, which is all of it. The words none and all for
    /// --adverts become false and true.
    /// </summary>
    [Theory]
    [InlineData("--campaign", 100, 1, 20, SpendPolicy.Cheapest, false, HeroChoice.Stay, 1, 200, 20, 1, 1, "campaign")]
    [InlineData("--campaign --players 5 --stages 2-4 --policy balanced --adverts all --hero newest --seed 3 --max-battles 9 --menu-seconds 5 --shard 2/3 --out c",
        5, 2, 4, SpendPolicy.Balanced, true, HeroChoice.Newest, 3, 9, 5, 2, 3, "c")]
    [InlineData("--campaign --policy none --adverts none --hero stay", 100, 1, 20, SpendPolicy.None, false, HeroChoice.Stay, 1, 200, 20, 1, 1, "campaign")]
    public void Campaign_options_are_read_with_their_defaults(string args, int players, int first, int last, SpendPolicy policy, bool adverts, HeroChoice hero,
        int seed, int maxBattles, double menu, int part, int parts, string folder)
    {
        var options = CommandLine.Parse(args.Split(' '), out var error);

        Assert.Null(error);
        var run = options!.Campaign!;
        var s = run.Setup;
        Assert.Equal((players, first, last, policy, adverts, hero, seed, maxBattles, menu, (part, parts), folder),
            (run.Players, s.FirstStage, s.LastStage, s.Policy, s.Adverts, s.Hero, s.Seed, s.MaxBattles, s.MenuSeconds, run.Shard, run.Out));
        // Asking for a campaign must leave the autoplay part null, since the two cannot be used
        // together.
        Assert.Null(options.Autoplay);
    }

    [Fact]
    public void A_merge_takes_the_folder_to_write_and_the_slice_folders()
    {
        // The first name after --merge is the folder written to, and the rest are slice folders
        // kept in the order given.
        var options = CommandLine.Parse(["--merge", "all", "s1", "s2", "s3"], out var error);

        Assert.Null(error);
        Assert.Equal("all", options!.Merge!.Out);
        Assert.Equal(["s1", "s2", "s3"], options.Merge.Folders);
    }

    /// <summary>
    /// The cases cover an option without the run it belongs to, a malformed value and two modes
    /// that clash. Slices count from 1 up to N, so 0/2 and 3/2 are both refused. A set of levels
    /// given twice gets the same message as one with a number missing or out of range.
    /// </summary>
    [Theory]
    [InlineData("--levels 1,2,0", "--levels needs --autoplay")]
    [InlineData("--autoplay --levels 1,2", "--levels needs MAIN,BLADES,RANK")]
    [InlineData("--autoplay --levels 1,2,5", "--levels needs MAIN,BLADES,RANK")]
    [InlineData("--autoplay --levels 1,1,0/1,1,0", "--levels needs MAIN,BLADES,RANK")]
    [InlineData("--autoplay --policy none", "--policy needs --campaign")]
    [InlineData("--campaign --runs 2", "--runs needs --autoplay")]
    [InlineData("--campaign --policy thrifty", "--policy needs none, cheapest, main, blades or balanced")]
    [InlineData("--campaign --adverts some", "--adverts needs none or all")]
    [InlineData("--campaign --hero first", "--hero needs stay or newest")]
    [InlineData("--campaign --shard 3/2", "--shard needs K/N")]
    [InlineData("--campaign --shard 0/2", "--shard needs K/N")]
    [InlineData("--shard 1/2", "--shard needs --autoplay or --campaign")]
    [InlineData("--autoplay --campaign", "--autoplay cannot be used with --campaign")]
    [InlineData("--merge out", "--merge needs the folder to write and at least one slice folder")]
    [InlineData("--merge out s1 --seed 2", "--seed cannot be used with --merge")]
    [InlineData("--merge out s1 --out o", "--out needs --autoplay or --campaign")]
    [InlineData("--campaign --window 450x800", "--window cannot be used with --campaign")]
    public void Options_of_the_headless_runs_that_do_not_fit_are_refused_with_a_message_naming_them(string args, string message)
    {
        Assert.Null(CommandLine.Parse(args.Split(' '), out var error));
        // Only the start is compared, so a message may go on after the expected words, but it has
        // to open with the option at fault.
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void A_normal_run_keeps_its_options_and_takes_a_seed_and_a_recording()
    {
        var options = CommandLine.Parse(["--headless", "--window", "450x800", "--exit-after", "2.5", "--seed", "9", "--record", "r.txt", "--data-dir", "d"], out var error);

        Assert.Null(error);
        // The Value calls fail the test if an option was not read at all. Here --seed lands in the
        // options themselves, while with --autoplay or --campaign the tests find it in that run's
        // own part.
        Assert.Equal((true, (450, 800), 2.5, 9, "r.txt", "d"), (options!.Headless, options.Window!.Value, options.ExitAfter!.Value, options.Seed!.Value, options.Record, options.DataDir));
        Assert.Null(options.Autoplay);
    }

    [Theory]
    [InlineData("--stats s.txt", "s.txt")]
    [InlineData("--headless --stats out/stats.txt", "out/stats.txt")]
    [InlineData("--headless", null)]
    public void The_stats_file_is_read_when_given(string args, string? file)
    {
        var options = CommandLine.Parse(args.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal(file, options!.Stats);
    }

    [Theory]
    [InlineData("--data-dir @d", "@d")]
    [InlineData("--script @s.txt", "@s.txt")]
    public void An_argument_starting_with_at_is_a_name_not_a_file_of_arguments(string args, string value)
    {
        var options = CommandLine.Parse(args.Split(' '), out var error);
        Assert.Null(error);
        // Each case sets one of the two options, so a single check over both values serves the
        // folder and the script alike.
        Assert.Contains(value, new[] { options!.DataDir, options.Script });
    }
}
