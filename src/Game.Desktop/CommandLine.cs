/*
 * Declares every option with the reader for its value, and turns the arguments into a
 * DesktopOptions or a single error message. Each reader refuses a bad value by throwing BadValue
 * through Fail; Valued catches it and records it as a parse error. Parse reports unknown arguments
 * first, then value errors, then combinations refused by Conflict, and only then builds the
 * options, with nested ones for a balance run, a campaign or a merge. The option arrays drive the
 * parser, the usage text and the conflict checks together, so a new option has to join the right
 * ones. Static fields initialise from top to bottom, which fixes the order of the declarations.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;
using Zandrivel.Desktop.Autoplay;
using Zandrivel.Engine.RaylibBackend;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Desktop;

using Zandrivel.Game.Art;
using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Core;

/// <summary>Reads the command line. A bad argument gives a one-line message naming it, never an exception.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The upper bound on either side of --window; the lower bounds come from RaylibWindow.
    /// </summary>
    public const int MaxWindowSide = 16384;
    public const int MaxStage = 9999;
    /// <summary>
    /// Caps --runs, and also --players, --max-battles and the number of slices in --shard.
    /// </summary>
    public const int MaxRuns = 100000;
    public const int MaxJobs = 1024;

    private static readonly Option<bool> Help = Flag("--help", "show this help and exit", "-h");
    private static readonly Option<string> DataDir = Text("--data-dir", "DIR", "folder for preferences, saves and the log (default: the per-user data folder, the log in the state folder)", "a folder");
    private static readonly Option<string> ContentDir = Text("--content-dir", "DIR", "folder of the game's content files (default: the one next to the program)", "a folder");
    /// <summary>
    /// When the option is absent its value is a pair of zeros and not null, so Parse asks Given
    /// before using it.
    /// </summary>
    private static readonly Option<(int, int)> Window = Valued("--window", "WxH", "open the window at this size, e.g. 450x800", text =>
        TryParseSize(text, out var w, out var h) ? (w, h) : Fail<(int, int)>($"--window needs WIDTHxHEIGHT of at least {RaylibWindow.MinWidth}x{RaylibWindow.MinHeight}, got '{text}'"));
    private static readonly Option<bool> Headless = Flag("--headless", "run without a window, sound or input devices");
    /// <summary>
    /// The finite check turns away NaN and infinity, which a double parse accepts; zero is allowed,
    /// and so is an exponent such as 1e1 for 10.
    /// </summary>
    private static readonly Option<double> ExitAfter = Valued("--exit-after", "SECONDS", "quit after this many seconds, as closing the window does", text =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s >= 0
            ? s : Fail<double>($"--exit-after needs a number of seconds, got '{text}'"));
    private static readonly Option<string> Screenshot = Text("--screenshot", "PATH", "write a PNG of the window just before quitting (needs a window)", "a file name");
    private static readonly Option<string> Script = Text("--script", "FILE", "play timed input from FILE (see below)", "a file name");
    private static readonly Option<string> Record = Text("--record", "FILE", "write the seed, the starting save and every input with its frame to FILE", "a file name");
    private static readonly Option<string> Replay = Text("--replay", "FILE", "play a recorded run back headless, from its save and seed, apart from the data folder", "a file name");
    private static readonly Option<string> Stats = Text("--stats", "FILE", "write a line of frame statistics to FILE every second (F3 shows them in the window)", "a file name");
    /// <summary>
    /// The full int range makes Number leave the limits out of its message, and a seed may be
    /// negative.
    /// </summary>
    private static readonly Option<int> Seed = Number("--seed", "S", "seed of the random source (default: a new one every run; 1 for --autoplay)", int.MinValue, int.MaxValue);
    private static readonly Option<bool> Sample = Flag("--sample", "open the sample scene");
    private static readonly Option<bool> Gallery = Flag("--gallery", "open the gallery of every sprite, rig and sound");
    private static readonly Option<string> WriteIcon = Text("--write-icon", "FILE", "write the program's icon as a PNG (or, named .ico, a Windows icon of every size) and exit", "a file name");
    private static readonly Option<string> WriteSounds = Text("--write-sounds", "DIR", "write every sound and music track as a WAV file under DIR, print their peak, loudness, DC offset and repeat length, and exit", "a folder");
    private static readonly Option<int> IconSize = Valued("--icon-size", "N", $"the size of the icon --write-icon writes: {string.Join(", ", GameIcon.Sizes)} (default {GameIcon.Size})", text =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && GameIcon.Sizes.Contains(size)
            ? size : Fail<int>($"--icon-size needs one of {string.Join(", ", GameIcon.Sizes)}, got '{text}'"));
    private static readonly Option<string> Font = Text("--font", "FILE", "TrueType font for text (also ZANDRIVEL_FONT)", "a file name");
    /// <summary>
    /// The words match in lower case only, and a missing value falls to the last arm like any
    /// unknown word.
    /// </summary>
    private static readonly Option<AdvertKind> ShowAdvert = Valued("--show-advert", "KIND", "developer aid: show a rewarded or interstitial advert once one has loaded", text => text switch
    {
        "rewarded" => AdvertKind.RewardedVideo,
        "interstitial" => AdvertKind.Interstitial,
        _ => Fail<AdvertKind>($"--show-advert needs rewarded or interstitial, got '{text}'"),
    });

    private static readonly Option<bool> Drive = Flag("--drive", "the autoplay driver steers the hero in every battle, to watch it play in the window");
    private static readonly Option<bool> Autoplay = Flag("--autoplay", "play battles headless with the autoplay driver and write a balance report");
    private static readonly Option<(int, int)> Stages = Valued("--stages", "A-B", "stages to play, numbered from 1 (default 1-20)", ParseStages);
    private static readonly Option<int[]> Heroes = Valued("--heroes", "LIST", "all, or hero numbers from 0 such as 0,2,4 (default all)", ParseHeroes);
    private static readonly Option<HeroLevels[]> Levels = Valued("--levels", "M,B,R", "the heroes' main-weapon level, blade level and rank, from 0; several sets apart by / (default 0,0,0)", ParseLevels);
    private static readonly Option<int> Runs = Number("--runs", "N", "battles per stage and hero (default 1)", 1, MaxRuns);
    private static readonly Option<DriverKind> Driver = Valued("--driver", "KIND", "hunt (chase the weakest enemy) or idle (no input at all; default hunt)", text => text switch
    {
        "hunt" => DriverKind.Hunt,
        "idle" => DriverKind.Idle,
        _ => Fail<DriverKind>($"--driver needs hunt or idle, got '{text}'"),
    });
    private static readonly Option<int> Jobs = Number("--jobs", "N", "battles played at once (default: the machine's cores)", 1, MaxJobs);
    private static readonly Option<string> Out = Text("--out", "DIR", "folder for the run's files (default ./autoplay, ./campaign)", "a folder");
    private static readonly Option<(int, int)> Shard = Valued("--shard", "K/N", "play only the K-th of N slices of the run (default 1/1)", ParseShard);

    private static readonly Option<bool> Campaign = Flag("--campaign", "play whole campaigns of simulated players headless and write their figures");
    private static readonly Option<int> Players = Number("--players", "N", "simulated players (default 100)", 1, MaxRuns);
    private static readonly Option<SpendPolicy> Policy = Valued("--policy", "P", "what a player buys: none, cheapest, main, blades or balanced (default cheapest)", text => text switch
    {
        "none" => SpendPolicy.None,
        "cheapest" => SpendPolicy.Cheapest,
        "main" => SpendPolicy.Main,
        "blades" => SpendPolicy.Blades,
        "balanced" => SpendPolicy.Balanced,
        _ => Fail<SpendPolicy>($"--policy needs none, cheapest, main, blades or balanced, got '{text}'"),
    });
    // a word, not a bool: the parser would not hand a bool option its value
    private static readonly Option<string> AdvertsTaken = Valued("--adverts", "A", "none or all: whether a player takes rewarded adverts (default none; the first victory's free tripled gold always)", text => text switch
    {
        "none" or "all" => text,
        _ => Fail<string>($"--adverts needs none or all, got '{text}'"),
    });
    private static readonly Option<HeroChoice> HeroChosen = Valued("--hero", "H", "stay (the first hero throughout) or newest (each hero once it unlocks; default stay)", text => text switch
    {
        "stay" => HeroChoice.Stay,
        "newest" => HeroChoice.Newest,
        _ => Fail<HeroChoice>($"--hero needs stay or newest, got '{text}'"),
    });
    private static readonly Option<int> MaxBattles = Number("--max-battles", "N", "battles after which a player stops (default 200)", 1, MaxRuns);
    private static readonly Option<int> MenuSeconds = Number("--menu-seconds", "S", "seconds of menus counted after each battle (default 20)", 0, 3600);

    /// <summary>
    /// The first value is the folder to write and the rest are slice folders, so --merge all a b
    /// writes all from a and b. One value alone passes the parser, and Conflict then refuses it
    /// with a message that says what is missing.
    /// </summary>
    private static readonly Option<string[]> Merge = new("--merge")
    {
        Description = "join the slice folders DIR... of one run into OUT: its files and one report",
        HelpName = "OUT DIR...",
        Arity = ArgumentArity.OneOrMore,
        AllowMultipleArgumentsPerToken = true,
    };

    /// <summary>
    /// The arrays hold the option objects themselves, so they must stay below the option fields: an
    /// option declared further down would still be null here. Their order is also the order of the
    /// lines in the usage text.
    /// </summary>
    private static readonly Option[] General = [Help, DataDir, ContentDir, Window, Headless, ExitAfter, Screenshot, Script, Record, Replay, Stats, Seed, Sample, Gallery, WriteIcon, IconSize, WriteSounds, Font, ShowAdvert, Drive];
    private static readonly Option[] AutoplayOnly = [Heroes, Levels, Runs, Driver];
    private static readonly Option[] CampaignOnly = [Players, Policy, AdvertsTaken, HeroChosen, MaxBattles, MenuSeconds];
    /// <summary>What a balance run and a campaign both take.</summary>
    private static readonly Option[] RunOptions = [Stages, Jobs, Out, Shard];
    /// <summary>What a headless run or a merge cannot be combined with: it has no window, no data folder and no input of its own.</summary>
    private static readonly Option[] NotWithAutoplay = [DataDir, Window, ExitAfter, Screenshot, Script, Record, Replay, Stats, Sample, Gallery, ShowAdvert, Drive];

    /// <summary>What a replay takes from its recording, or cannot have: it runs headless, apart from the data folder.</summary>
    private static readonly Option[] NotWithReplay = [DataDir, Window, ExitAfter, Screenshot, Script, Record, Stats, Seed, Sample, Gallery, ShowAdvert, Drive];

    /// <summary>What a recording cannot hold: it records the game from its start, and its replay runs nothing else.</summary>
    private static readonly Option[] NotWithRecord = [Sample, Gallery, ShowAdvert, Drive];

    /// <summary>
    /// Built from the arrays above, so it has to follow them.
    /// </summary>
    private static readonly Command Root = CreateRoot();

    /// <summary>
    /// Built once when the class is first used, from the same arrays as the parser.
    /// </summary>
    public static string Usage { get; } = CreateUsage();

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // no response files: an argument starting with @ is a name like any other
        var parsed = Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // The order matters: Conflict reads option values, so it runs only when each argument was
        // recognised and each value accepted. Only the first problem is reported.
        error = parsed.UnmatchedTokens.Count > 0 ? $"unknown argument '{parsed.UnmatchedTokens[0]}'"
            : parsed.Errors.Count > 0 ? parsed.Errors[0].Message
            : Conflict(parsed);
        if (error != null) return null;

        // Options of a value type go through Given, because their default would look like a real
        // value: an absent --exit-after would read as 0 seconds. Strings are null and flags false
        // when absent, so they are taken directly.
        var options = new DesktopOptions
        {
            Help = parsed.GetValue(Help),
            ContentDir = parsed.GetValue(ContentDir),
            Window = Given(parsed, Window) ? parsed.GetValue(Window) : null,
            Headless = parsed.GetValue(Headless),
            ExitAfter = Given(parsed, ExitAfter) ? parsed.GetValue(ExitAfter) : null,
            Screenshot = parsed.GetValue(Screenshot),
            Script = parsed.GetValue(Script),
            Record = parsed.GetValue(Record),
            Replay = parsed.GetValue(Replay),
            Stats = parsed.GetValue(Stats),
            Seed = Given(parsed, Seed) ? parsed.GetValue(Seed) : null,
            Sample = parsed.GetValue(Sample),
            Gallery = parsed.GetValue(Gallery),
            WriteIcon = parsed.GetValue(WriteIcon),
            WriteSounds = parsed.GetValue(WriteSounds),
            IconSize = Given(parsed, IconSize) ? parsed.GetValue(IconSize) : GameIcon.Size,
            Font = parsed.GetValue(Font),
            ShowAdvert = Given(parsed, ShowAdvert) ? parsed.GetValue(ShowAdvert) : null,
            Drive = parsed.GetValue(Drive),
        };
        // A chosen data folder takes the log as well, and clears the former data folder so that
        // the run keeps to the one named.
        if (parsed.GetValue(DataDir) is { } dir) options = options with { DataDir = dir, LogDir = dir, FormerDataDir = null };
        // Conflict has already allowed at most one of the three modes, so at most one of these
        // nested options gets set.
        if (parsed.GetValue(Autoplay)) options = options with { Autoplay = AutoplayFrom(parsed) };
        if (parsed.GetValue(Campaign)) options = options with { Campaign = CampaignFrom(parsed) };
        // The list pattern needs at least one value, so it does not match when --merge is absent;
        // Conflict has made sure that a slice folder follows the output folder.
        if (parsed.GetValue(Merge) is [var into, .. var folders]) options = options with { Merge = new MergeOptions(into, folders) };
        return options;
    }

    /// <summary>
    /// Starts from the defaults in CampaignOptions and its Setup and replaces only what was given,
    /// so those records remain the one place where defaults live.
    /// </summary>
    private static CampaignOptions CampaignFrom(ParseResult parsed)
    {
        var play = new CampaignOptions();
        // The setup is an immutable record inside the options, so it is changed as a local copy
        // and put back once all its values are in.
        var setup = play.Setup;
        if (Given(parsed, Stages)) setup = setup with { FirstStage = parsed.GetValue(Stages).Item1, LastStage = parsed.GetValue(Stages).Item2 };
        if (Given(parsed, Policy)) setup = setup with { Policy = parsed.GetValue(Policy) };
        // The reader lets only none and all through, so anything but all here means none.
        if (Given(parsed, AdvertsTaken)) setup = setup with { Adverts = parsed.GetValue(AdvertsTaken) == "all" };
        if (Given(parsed, HeroChosen)) setup = setup with { Hero = parsed.GetValue(HeroChosen) };
        if (Given(parsed, Seed)) setup = setup with { Seed = parsed.GetValue(Seed) };
        if (Given(parsed, MaxBattles)) setup = setup with { MaxBattles = parsed.GetValue(MaxBattles) };
        if (Given(parsed, MenuSeconds)) setup = setup with { MenuSeconds = parsed.GetValue(MenuSeconds) };
        play = play with { Setup = setup };
        if (Given(parsed, Players)) play = play with { Players = parsed.GetValue(Players) };
        if (Given(parsed, Jobs)) play = play with { Jobs = parsed.GetValue(Jobs) };
        if (Given(parsed, Shard)) play = play with { Shard = parsed.GetValue(Shard) };
        // Null means the option was absent, since Text refuses an empty value; the default folder
        // then stays.
        if (parsed.GetValue(Out) is { } folder) play = play with { Out = folder };
        return play;
    }

    /// <summary>
    /// The counterpart of CampaignFrom for a balance run: defaults come from AutoplayOptions and
    /// only given options replace them. The levels and the heroes are whole lists, so a given list
    /// replaces the default one and is not added to it.
    /// </summary>
    private static AutoplayOptions AutoplayFrom(ParseResult parsed)
    {
        var play = new AutoplayOptions();
        if (Given(parsed, Stages)) play = play with { FirstStage = parsed.GetValue(Stages).Item1, LastStage = parsed.GetValue(Stages).Item2 };
        if (Given(parsed, Heroes)) play = play with { Heroes = parsed.GetValue(Heroes)! };
        if (Given(parsed, Levels)) play = play with { Levels = parsed.GetValue(Levels)! };
        if (Given(parsed, Runs)) play = play with { Runs = parsed.GetValue(Runs) };
        if (Given(parsed, Driver)) play = play with { Driver = parsed.GetValue(Driver) };
        if (Given(parsed, Seed)) play = play with { Seed = parsed.GetValue(Seed) };
        if (Given(parsed, Jobs)) play = play with { Jobs = parsed.GetValue(Jobs) };
        if (Given(parsed, Shard)) play = play with { Shard = parsed.GetValue(Shard) };
        if (parsed.GetValue(Out) is { } folder) play = play with { Out = folder };
        return play;
    }

    /// <summary>The first pair of options that cannot go together, as a message; none when they all can.</summary>
    private static string? Conflict(ParseResult parsed)
    {
        // The checks run from the broadest to the narrowest, and the first hit becomes the
        // message. With two modes the one listed first here is named first, so --campaign
        // --autoplay gives "--autoplay cannot be used with --campaign".
        Option[] modes = [Autoplay, Campaign, Merge];
        var chosen = modes.Where(m => Given(parsed, m)).ToList();
        if (chosen.Count > 1) return $"{chosen[0].Name} cannot be used with {chosen[1].Name}";
        var mode = chosen.FirstOrDefault();
        // For example, --campaign --window 450x800 ends here with "--window cannot be used with
        // --campaign". --headless is not in the list, so it may accompany these modes, which have
        // no window anyway.
        if (mode != null && NotWithAutoplay.FirstOrDefault(o => Given(parsed, o)) is { } clash) return $"{clash.Name} cannot be used with {mode.Name}";
        // A null mode differs from Autoplay too, so --runs 3 by itself is told that it needs
        // --autoplay.
        if (mode != Autoplay && AutoplayOnly.FirstOrDefault(o => Given(parsed, o)) is { } lone) return $"{lone.Name} needs --autoplay";
        if (mode != Campaign && CampaignOnly.FirstOrDefault(o => Given(parsed, o)) is { } single) return $"{single.Name} needs --campaign";
        // These options belong to both kinds of run, so they are refused with no mode at all and
        // with a merge, which plays nothing.
        if ((mode == null || mode == Merge) && RunOptions.FirstOrDefault(o => Given(parsed, o)) is { } apart) return $"{apart.Name} needs --autoplay or --campaign";
        // --seed is a general option that both kinds of run accept, so none of the lists above
        // catches it for a merge.
        if (mode == Merge && Given(parsed, Seed)) return "--seed cannot be used with --merge: the slices hold theirs";
        // Two values are the minimum: the output folder and one slice.
        if (mode == Merge && parsed.GetValue(Merge) is not { Length: >= 2 }) return "--merge needs the folder to write and at least one slice folder";
        if (Given(parsed, IconSize) && !Given(parsed, WriteIcon)) return "--icon-size needs --write-icon";
        // Reads the flag's value and not Given; a flag that is absent is false, so both ways
        // agree.
        if (parsed.GetValue(Headless) && Given(parsed, Screenshot)) return "--screenshot needs a window; it cannot be used with --headless";
        if (Given(parsed, Record) && NotWithRecord.FirstOrDefault(o => Given(parsed, o)) is { } unrecorded)
            return $"{unrecorded.Name} cannot be used with --record: a recording holds the game from its start";
        // --record is among the options refused here, so a run is either recorded or replayed.
        if (Given(parsed, Replay) && NotWithReplay.FirstOrDefault(o => Given(parsed, o)) is { } taken)
            return $"{taken.Name} cannot be used with --replay: the recording decides the run";
        return null;
    }

    /// <summary>
    /// True only when the option was written on the command line: an absent option has no result,
    /// or an implicit one when the parser supplied a default.
    /// </summary>
    private static bool Given(ParseResult parsed, Option option) => parsed.GetResult(option) is { Implicit: false };

    /// <summary>
    /// Reads WIDTHxHEIGHT, with x in either case, and checks both sides against the window limits.
    /// On false the out values mean nothing: "450x" leaves width at 450 although the size is
    /// refused.
    /// </summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text == null) return false;
        var x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        // An x at index 0 would leave no width, and a missing x gives -1, so both stop here.
        // NumberStyles.None accepts digits only, so signs, spaces and a second x make the parse
        // fail.
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= RaylibWindow.MinWidth and <= MaxWindowSide
            && height is >= RaylibWindow.MinHeight and <= MaxWindowSide;
    }

    /// <summary>
    /// Reads a range or a single stage: "3-8" gives (3, 8) and "7" gives (7, 7).
    /// </summary>
    private static (int, int) ParseStages(string? text)
    {
        var dash = text?.IndexOf('-') ?? -1;
        // Without a dash after the first character the whole text serves as both ends. A leading
        // dash therefore stays in the text, so "-5" fails the digits-only parse and is not taken
        // for a range with an open start.
        var (a, b) = dash > 0 ? (text![..dash], text[(dash + 1)..]) : (text, text);
        if (int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            && int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            && first >= 1 && first <= last && last <= MaxStage)
            return (first, last);
        return Fail<(int, int)>($"--stages needs FIRST-LAST between 1 and {MaxStage}, such as 1-20, got '{text}'");
    }

    /// <summary>
    /// Returns the heroes in the order given, each once. A null or empty text splits into one empty
    /// word, which fails to parse, so the result holds at least one hero.
    /// </summary>
    private static int[] ParseHeroes(string? text)
    {
        if (text == "all") return Enumerable.Range(0, MyConst.MAX_CHARACTER).ToArray();
        var heroes = new List<int>();
        foreach (var word in (text ?? "").Split(','))
        {
            // Digits-only parsing already excludes negative numbers, so only the upper end needs a
            // check. It refuses spaces too: "0, 2" is an error.
            if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var hero) || hero >= MyConst.MAX_CHARACTER || heroes.Contains(hero))
                return Fail<int[]>($"--heroes needs all or different hero numbers from 0 to {MyConst.MAX_CHARACTER - 1} such as 0,2,4, got '{text}'");
            heroes.Add(hero);
        }
        return heroes.ToArray();
    }

    /// <summary>
    /// Reads sets parted by slashes, each with three numbers: "2,2,0/5,5,0" gives two sets, played
    /// in the run as separate rows of the report.
    /// </summary>
    private static HeroLevels[] ParseLevels(string? text)
    {
        var sets = new List<HeroLevels>();
        foreach (var set in (text ?? "").Split('/'))
        {
            var parts = set.Split(',');
            // A word that is not a number becomes -1, which the range check below refuses along
            // with values that are too high.
            var numbers = parts.Select(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1).ToArray();
            // The length is tested first, so the indexing after it cannot run past the end. A
            // repeated set is refused as well.
            if (numbers.Length != 3 || numbers[0] is < 0 or > SaveLimits.MaxWeaponLevel || numbers[1] is < 0 or > SaveLimits.MaxWeaponLevel
                || numbers[2] is < 0 or > SaveLimits.MaxRank || sets.Contains(new HeroLevels(numbers[0], numbers[1], numbers[2])))
                return Fail<HeroLevels[]>($"--levels needs MAIN,BLADES,RANK (weapon levels 0 to {SaveLimits.MaxWeaponLevel}, rank 0 to {SaveLimits.MaxRank}), different sets apart by /, such as 2,2,0/5,5,0, got '{text}'");
            sets.Add(new HeroLevels(numbers[0], numbers[1], numbers[2]));
        }
        return sets.ToArray();
    }

    /// <summary>
    /// Reads K/N with K counted from 1, as Slice.Range expects: "2/3" gives (2, 3), while "0/3" and
    /// "4/3" are refused.
    /// </summary>
    private static (int, int) ParseShard(string? text)
    {
        var slash = text?.IndexOf('/') ?? -1;
        if (slash > 0
            && int.TryParse(text![..slash], NumberStyles.None, CultureInfo.InvariantCulture, out var part)
            && int.TryParse(text[(slash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var parts)
            && parts is >= 1 and <= MaxRuns && part >= 1 && part <= parts)
            return (part, parts);
        return Fail<(int, int)>($"--shard needs K/N with 1 <= K <= N, such as 2/3, got '{text}'");
    }

    /// <summary>
    /// A plain Command is used because a RootCommand brings help and version options of its own,
    /// beside the --help declared here.
    /// </summary>
    private static Command CreateRoot()
    {
        var root = new Command("zandrivel");
        // An option missing from this list is unknown to the parser, even if it has a field and a
        // line in the usage text.
        foreach (var option in General.Concat([Autoplay, .. AutoplayOnly, .. RunOptions, Campaign, .. CampaignOnly, Merge])) root.Add(option);
        return root;
    }

    /// <summary>
    /// Lists the general options first, then a section for each mode, with the mode's own flag put
    /// before the options that need it.
    /// </summary>
    private static string CreateUsage()
    {
        var text = new StringBuilder("usage: zandrivel [options]\n");
        foreach (var option in General) Line(text, option);
        text.Append("\nA balance run: zandrivel --autoplay [--stages A-B] [--heroes LIST] [--levels M,B,R] [--runs N] [--driver KIND] [--seed S] [--jobs N] [--out DIR] [--shard K/N]\n");
        foreach (var option in AutoplayOnly.Prepend(Autoplay)) Line(text, option);
        text.Append("\nA campaign: zandrivel --campaign [--players N] [--stages A-B] [--policy P] [--adverts A] [--hero H] [--max-battles N] [--menu-seconds S] [--seed S] [--jobs N] [--out DIR] [--shard K/N]\n");
        foreach (var option in CampaignOnly.Prepend(Campaign)) Line(text, option);
        text.Append("\nBoth: \n");
        foreach (var option in RunOptions) Line(text, option);
        text.Append("\nSlices joined: zandrivel --merge OUT DIR...\n");
        Line(text, Merge);
        // The raw string drops the indentation of its closing quotes, and its blank first line
        // sets the script help apart from the option list.
        text.Append("""

            A script has one action a line, at seconds since the start, in 720x1280 canvas coordinates (origin top left):
              1.5 down 360 900       press the pointer
              1.7 move 400 900       move it
              2.0 up 400 900         release it
              3.0 key Escape         tap a key
              3.5 screenshot out.png write a PNG of the window
            Text after # is a comment.
            """);
        return text.ToString();
    }

    private static void Line(StringBuilder text, Option option)
    {
        // The name and value share a column of 23 characters: "--jobs N" is padded to it, and
        // anything of 23 or more would run into the description.
        var name = option.HelpName is { } value ? $"{option.Name} {value}" : option.Name;
        text.Append("  ").Append(name.PadRight(23)).Append(option.Description).Append('\n');
    }

    /// <summary>
    /// With an arity of zero the flag takes no value; its presence alone makes it true.
    /// </summary>
    private static Option<bool> Flag(string name, string description, params string[] aliases) =>
        new(name, aliases) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>
    /// Treats an empty value like a missing one, so for these options null always means not given.
    /// </summary>
    private static Option<string> Text(string name, string helpName, string description, string what) =>
        Valued(name, helpName, description, text => text is { Length: > 0 } ? text : Fail<string>($"{name} needs {what}"));

    /// <summary>
    /// Accepts a leading sign but no spaces, decimals or separators, and both limits are inclusive.
    /// --jobs 0 gives "--jobs needs a whole number from 1 to 1024, got '0'".
    /// </summary>
    private static Option<int> Number(string name, string helpName, string description, int min, int max) =>
        Valued(name, helpName, description, text =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
                ? n
                : Fail<int>(min == int.MinValue ? $"{name} needs a whole number, got '{text}'" : $"{name} needs a whole number from {min} to {max}, got '{text}'"));

    /// <summary>An option with one value, read by <paramref name="read"/>, which throws <see cref="BadValue"/> to refuse it.</summary>
    private static Option<T> Valued<T>(string name, string helpName, string description, Func<string?, T> read) =>
        new(name)
        {
            Description = description,
            HelpName = helpName,
            // a missing value reaches the reader, so the message says what the option needs
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = result =>
            {
                // Null stands for an option written without a value, so every reader has to cope
                // with it.
                try { return read(result.Tokens.Count > 0 ? result.Tokens[0].Value : null); }
                catch (BadValue e)
                {
                    // The message becomes a parse error that Parse returns as its own. The default
                    // value below is only a filler, since Parse gives up before reading values
                    // once there is an error.
                    result.AddError(e.Message);
                    return default!;
                }
            },
        };

    /// <summary>
    /// Never returns; the type parameter only lets the call stand as a value in a switch arm or a
    /// conditional.
    /// </summary>
    private static T Fail<T>(string message) => throw new BadValue(message);

    /// <summary>
    /// Private to this class so that Valued catches just the refusals made through Fail, and any
    /// other exception from a reader passes on.
    /// </summary>
    private sealed class BadValue(string message) : Exception(message);
}
