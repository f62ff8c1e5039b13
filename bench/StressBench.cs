using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game;
using Zandrivel.Game.Content;

namespace Zandrivel.Bench;

/// <summary>
/// A crowded first stage, headless, with the game's real content: the stage's own waves held back, a crowd of walkers
/// kept at its count while circling the view, a cloud of enemy bullets kept in flight by guns spread over the arena,
/// and the hero's ring grown to its blade count through blade pickups. The shielded hero is driven by the autoplay
/// driver, hunting. Reports per-frame time, bytes and collections after warm-up.
/// Arguments: enemies, bullets, blades, measured frames (500 2000 24 1800 by default).
/// </summary>
public static class StressBench
{
    private const float Frame = BenchGame.Frame;
    private const int WarmUpFrames = 300;
    private const int FramesPerSecond = 60;

    public static int Run(string[] args)
    {
        var enemies = BenchGame.Arg(args, 0, 500);
        var bullets = BenchGame.Arg(args, 1, 2000);
        var blades = BenchGame.Arg(args, 2, 24);
        var frames = Math.Max(1, BenchGame.Arg(args, 3, 1800));

        using var host = BenchGame.Boot();
        var battle = BenchGame.OpenStage(host, 0);
        foreach (var wave in battle.CurrentMap!.Waves) wave.GameObject.SetActive(false);
        var hero = battle.Player!;
        hero.GetShield(float.MaxValue);
        BenchGame.Drive(battle);
        GrowRing(battle, hero, blades);
        var centre = ViewCentre(battle);
        if (bullets > 0) BulletCloud(battle, centre, bullets);

        var loop = Loop(centre);
        var walkers = new List<Enemy>(enemies);
        void TopUp()
        {
            walkers.RemoveAll(static w => !w || w.IsDead);
            while (walkers.Count < enemies) walkers.Add(Walker(host, battle, loop, walkers.Count));
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            TopUp();
            host.Step(Frame);
        }
        // the crowd is the bench's own set-up, made after the battle's opening collection: collect it as the opening would
        GC.Collect();
        var stats = new FrameStats();
        void Step() => host.Step(Frame);
        for (var i = 0; i < frames && BenchGame.InPlay(battle); i++)
        {
            TopUp();
            stats.Time(Step);
        }
        var flying = battle.GetComponentsInChildren<Bullet>().Count;
        var ring = Ring(hero);
        Console.WriteLine($"  {stats.Frames} frames after {WarmUpFrames} warm-up; at the end {walkers.Count} walkers, {flying} bullets flying, " +
            $"{ring} blades, {host.Renderers.RendererCount} renderers, {host.Physics.ColliderCount} colliders; " +
            $"kills {battle.NumEnemyKill}, hook errors {host.HookExceptionCount}, slowest {stats.SlowestMs:F2} ms");
        Console.WriteLine($"stress: enemies {enemies}, bullets {bullets}, blades {blades}, {stats.Figures()}");
        return 0;
    }

    /// <summary>Blade pickups collected one after another until the ring has <paramref name="blades"/> blades.</summary>
    private static void GrowRing(PlayController battle, Player hero, int blades)
    {
        var effect = battle.IngameEffect!;
        while (Ring(hero) < blades)
        {
            var before = Ring(hero);
            var item = effect.CreateItem(hero.Transform.Position, ItemType.BLADE) ?? throw new InvalidOperationException("no blade pickup");
            hero.AddBlade(item);
            if (Ring(hero) == before) throw new InvalidOperationException("the ring took no blade");
        }
    }

    private static int Ring(Player hero) => hero.PlayerSecondaryWeapon?.BladeCount ?? 0;

    /// <summary>Where the camera settles at the start of the first stage.</summary>
    private static Vector2 ViewCentre(PlayController battle)
    {
        var gate = battle.CurrentMap!.MapEnvironment!.VictoryGate!.Transform.Position;
        return new Vector2(0f, gate.Y + 7.9f);
    }

    /// <summary>
    /// Enemy guns in staggered rows over the view, firing upwards every frame; the lifetime is set so that
    /// <paramref name="bullets"/> are in flight at once.
    /// </summary>
    private static void BulletCloud(PlayController battle, Vector2 centre, int bullets)
    {
        var guns = Math.Max(1, bullets / FramesPerSecond);
        var owner = new GameObject("Stress guns").AddComponent<Character>();
        owner.InGameType = InGameType.ENEMY;
        var weapon = owner.GameObject.AddComponent<Weapon>();
        weapon.Character = owner;
        weapon.InGameTarget = InGameType.PLAYER;
        weapon.WeaponInfo = new WeaponInfo
        {
            Damage = 1f, BulletAmount = 1, BulletSpeed = 4f, MinBulletSpeed = 4f, MaxBulletSpeed = 4f,
            AttackSpeed = Frame / 2f, MaxAttackSpeed = Frame / 2f,
        };
        var shooting = owner.GameObject.AddComponent<CharacterShooting>();
        var template = BulletTemplates.EnemyBullet();
        template.GetComponent<Bullet>()!.TimeAlive = bullets / (float)(guns * FramesPerSecond);
        shooting.BulletPrefab = template;
        shooting.Guns = new Transform[guns];
        for (var i = 0; i < guns; i++)
        {
            var gun = new GameObject($"Gun {i}", owner.Transform);
            var x = guns == 1 ? 0f : -4.5f + 9f * i / (guns - 1);
            gun.Transform.Position = new Vector3(centre.X + x, centre.Y - 8f + i % 4 * 3f, 0f);
            shooting.Guns[i] = gun.Transform;
        }
        weapon.CharacterShooting = [shooting];
        weapon.SetupWeapon(0);
    }

    /// <summary>Four corners of the view, for the walkers to circle.</summary>
    private static List<Transform> Loop(Vector2 centre)
    {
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
