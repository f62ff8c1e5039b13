using Zandrivel.Bench;

return args.FirstOrDefault() switch
{
    "draw" => DrawBench.Run(args.Skip(1).ToArray()),
    "update" => UpdateBench.Run(args.Skip(1).ToArray()),
    "pool" => PoolBench.Run(args.Skip(1).ToArray()),
    "blood" => BloodBench.Run(args.Skip(1).ToArray()),
    "bullets" => BulletBench.Run(args.Skip(1).ToArray()),
    "battle" => BattleBench.Run(args.Skip(1).ToArray()),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- draw|update|pool|blood|bullets");
    Console.Error.WriteLine("  draw     1,000 moving sprites through the scene graph against raw raylib drawing (needs a display)");
    Console.Error.WriteLine("  update   2,000 behaviours moving transforms on a headless host: time and bytes allocated per frame");
    Console.Error.WriteLine("  pool     bullets spawned and given back through the object pool: time and bytes allocated per cycle");
    Console.Error.WriteLine("  blood    blood drops of hits and deaths through the battle effects: time and bytes allocated per round");
    Console.Error.WriteLine("  bullets  volleys of straight and homing bullets from the pool: time per frame and bytes allocated per shot");
    return 2;
}
