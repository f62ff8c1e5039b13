using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Bench;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Weapons;

/// <summary>
/// A crowded first stage, headless, with the game's real content, fought as a crowded fight is: the stage's own waves
/// held back, a crowd of walkers circling the view, kept at its count by walkers brought in as a wave brings them when
/// some fall, the hero's shots kept in flight by guns of the hero's side spread over the arena and hitting the crowd,
/// and the hero's ring grown to its blade count through blade pickups. The shielded hero is driven by the autoplay
/// driver, hunting. Reports per-frame time, bytes and collections after warm-up, beside the same fight written as
/// plain loops over arrays (<see cref="LowerBound"/>) and the ratio of the two.
/// Arguments: enemies, bullets, blades, measured frames (500 2000 24 1800 by default).
/// </summary>
public static class StressBench
{
    private const float Frame = BenchGame.Frame;
    private const int WarmUpFrames = 300;
    private const int FramesPerSecond = 60;
    /// <summary>Hits a walker takes before it falls.</summary>
    private const int HitsToFall = 5;
    private const float ShotSpeed = 10f;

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
        var crowd = new StressCrowd(host, battle, Loop(centre), enemies);
        if (bullets > 0) HeroShots(centre, bullets, crowd.WalkerHearth / HitsToFall);

        for (var i = 0; i < WarmUpFrames; i++)
        {
            crowd.TopUp();
            host.Step(Frame);
            crowd.Restock(enemies);
        }
        // the crowd is the bench's own set-up, made after the battle's opening collection: collect it as the opening would
        GC.Collect();
        var stats = new FrameStats();
        var killsBefore = battle.NumEnemyKill;
        void Step()
        {
            crowd.TopUp();
            host.Step(Frame);
        }
        for (var i = 0; i < frames && BenchGame.InPlay(battle); i++)
        {
            stats.Time(Step);
            // the next walkers are made ahead between frames, as the map's waves are made when it is placed
            if (crowd.Spare < enemies / 2) crowd.Restock(enemies);
        }
        var kills = battle.NumEnemyKill - killsBefore;
        var flying = battle.GetComponentsInChildren<Bullet>().Count;
        var ring = Ring(hero);
        var bound = LowerBound.Measure(enemies, bullets, blades, WarmUpFrames, stats.Frames);
        Console.WriteLine($"  {stats.Frames} frames after {WarmUpFrames} warm-up; at the end {crowd.Walking} walkers, {flying} shots flying, " +
            $"{ring} blades, {host.Renderers.RendererCount} renderers, {host.Physics.ColliderCount} colliders; " +
            $"{kills} walkers fell in the timed frames ({kills * 60.0 / Math.Max(1, stats.Frames):F0} a second), {crowd.Replaced} brought in; " +
            $"hook errors {host.HookExceptionCount}, slowest {stats.SlowestMs:F2} ms");
        Console.WriteLine($"  lower bound: {bound.Frames} frames of plain loops, {bound.Hits} hits, {bound.Falls} falls, median {bound.MedianMs:F3} ms");
        Console.WriteLine($"stress: enemies {enemies}, bullets {bullets}, blades {blades}, {stats.Figures()}, " +
            $"kills_per_s {kills * 60.0 / Math.Max(1, stats.Frames):F0}, lower_bound_ms {bound.MedianMs:F3}, ratio {stats.MedianMs / bound.MedianMs:F1}");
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
    /// Guns of the hero's side in staggered rows over the view, firing upwards through the crowd every frame; the
    /// lifetime is set so that <paramref name="bullets"/> would be in flight at once if none hit.
    /// </summary>
    private static void HeroShots(Vector2 centre, int bullets, float damage)
    {
        var guns = Math.Max(1, bullets / FramesPerSecond);
        var owner = new GameObject("Stress guns").AddComponent<Character>();
        owner.InGameType = InGameType.PLAYER;
        var weapon = owner.GameObject.AddComponent<Weapon>();
        weapon.Character = owner;
        weapon.InGameTarget = InGameType.ENEMY;
        weapon.WeaponInfo = new WeaponInfo
        {
            Damage = damage, BulletAmount = 1, BulletSpeed = ShotSpeed, MinBulletSpeed = ShotSpeed, MaxBulletSpeed = ShotSpeed,
            AttackSpeed = Frame / 2f, MaxAttackSpeed = Frame / 2f,
        };
        var shooting = owner.GameObject.AddComponent<CharacterShooting>();
        var template = BulletTemplates.HeroBullet();
        template.GetComponent<Bullet>()!.TimeAlive = bullets / (float)(guns * FramesPerSecond);
        shooting.BulletPrefab = template;
        shooting.Guns = new Transform[guns];
        for (var i = 0; i < guns; i++)
        {
            var gun = new GameObject($"Gun {i}", owner.Transform);
            var x = guns == 1 ? 0f : -4.5f + 9f * i / (guns - 1);
            gun.Transform.Position = new Vector3(centre.X + x, centre.Y - 8.5f + i % 4 * 3f, 0f);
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
}
