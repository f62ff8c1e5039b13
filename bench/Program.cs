/*
 * Runs the one bench named by the first argument and makes its return value the process exit code.
 * The name is dropped before the rest is passed on, so a bench reads its own settings from index
 * 0. StressTable starts this program again with "stress" as the first argument, so that name must
 * stay in step with the one it passes.
 */
using Zandrivel.Bench;

// Names match exactly, case included; with no arguments FirstOrDefault gives null, which also
// falls through to the usage text.
return args.FirstOrDefault() switch
{
    "draw" => DrawBench.Run(args.Skip(1).ToArray()),
    "update" => UpdateBench.Run(args.Skip(1).ToArray()),
    "pool" => PoolBench.Run(args.Skip(1).ToArray()),
    "blood" => BloodBench.Run(args.Skip(1).ToArray()),
    "bullets" => BulletBench.Run(args.Skip(1).ToArray()),
    "battle" => BattleBench.Run(args.Skip(1).ToArray()),
    "stress" => StressBench.Run(args.Skip(1).ToArray()),
    "stress-table" => StressTable.Run(args.Skip(1).ToArray()),
    "stage" => StageBench.Run(args.Skip(1).ToArray()),
    "menu" => MenuBench.Run(args.Skip(1).ToArray()),
    "music" => MusicBench.Run(args.Skip(1).ToArray()),
    _ => Usage(),
};

static int Usage()
{
    // Goes to standard error, leaving standard output to the figures. The list is written by hand,
    // so a new bench needs a name here as well as its case above.
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- draw|update|pool|blood|bullets|battle|menu|music|stress|stress-table|stage");
    Console.Error.WriteLine("  draw [N]  N moving sprites (1,000) through the scene graph against raw raylib drawing (needs a display)");
    Console.Error.WriteLine("  update   2,000 behaviours moving transforms on a headless host: time and bytes allocated per frame");
    Console.Error.WriteLine("  pool     bullets spawned and given back through the object pool: time and bytes allocated per cycle");
    Console.Error.WriteLine("  blood    blood drops of hits and deaths through the battle effects: time and bytes allocated per round");
    Console.Error.WriteLine("  bullets  volleys of straight and homing bullets from the pool: time per frame and bytes allocated per shot");
    Console.Error.WriteLine("  battle   the first stage fought by the autoplay driver: play frames only, with draw calls");
    Console.Error.WriteLine("  menu     the home page and the dialogs it opens: the most draw calls of a frame");
    Console.Error.WriteLine("  music    every music track synthesised and mastered as on first need: time per track");
    // Settings are read by position: to change the frames, the three before them must be given
    // too.
    Console.Error.WriteLine("  stress [enemies bullets blades frames]  a crowded first stage, the hero's shots hitting the crowd (500 2000 24 1800)");
    Console.Error.WriteLine("  stress-table [frames]  the stress bench for 100-5,000 walkers and 500-20,000 shots, a process a cell (600)");
    Console.Error.WriteLine("  stage [frames stages]  whole fights one after another, play frames only (40000 over 5 stages)");
    return 2;
}
