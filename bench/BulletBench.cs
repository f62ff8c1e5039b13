using System.Diagnostics;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Bench;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>
/// Bullets fired through a weapon's shooting controller on a headless battle: a volley every frame, bullets flying
/// through the physics world until their lifetime ends and they go back to the pool, under the hero's touch area, with
/// the battle's collision layers. Reports time per frame and bytes allocated per shot after warm-up, for straight
/// bullets and for homing ones aimed at the weakest enemy, and for straight ones without the layers' ignore matrix.
/// </summary>
public static class BulletBench
{
    private const int Guns = 10;
    private const int BulletsPerGun = 5;
    private const int BulletsPerFrame = Guns * BulletsPerGun;
    private const float Frame = 1f / 60f;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1200;

    public static int Run(string[] args)
    {
        Console.WriteLine($"bullets: {BulletsPerFrame} fired per frame from {Guns} guns, lifetime 0.5 s; {MeasuredFrames} frames after {WarmUpFrames} warm-up");
        Measure("straight", homing: false, layers: true);
        Measure("homing", homing: true, layers: true);
        Measure("unlayered", homing: false, layers: false);
        return 0;
    }

    private static void Measure(string label, bool homing, bool layers)
    {
        using var host = new Host(new HostOptions { Seed = 1 });
        if (layers) GameLayers.Apply(host.Physics);
        var camera = new GameObject("camera").AddComponent<Camera>();
        // the touch area makes the battle's arena the camera's view
        camera.OrthographicSize = BattleCameraRig.AuthoredOrthographicSize;
        var moving = PlayerMovingRig.Build(GameContent.Load().Hud, camera.Transform);
        var screens = new GameObject("Screens").AddComponent<ScreenManager>();
        GameController.ScreenManager = screens;
        var battle = new GameObject("Battle").AddComponent<PlayController>();
        battle.PlayerMoving = moving;
        screens.PlayController = battle;
        // the battle starts empty on its first frame
        host.Step(Frame);

        for (var i = 0; i < 10; i++)
        {
            var enemy = new GameObject("Enemy") { Layer = GameLayers.Enemy };
            enemy.Transform.Position = new Vector3(-4.5f + i, 8f, 0f);
            enemy.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
            var character = enemy.AddComponent<Enemy>();
            character.InGameType = InGameType.ENEMY;
            character.MaxHearth = character.CurrentHearth = 100f + i;
            battle.AddEnemy(character);
        }

        var owner = new GameObject("Shooter").AddComponent<Character>();
        owner.InGameType = InGameType.PLAYER;
        var weapon = owner.GameObject.AddComponent<Weapon>();
        weapon.Character = owner;
        // enemy bullets, so the hero's shots fly past the enemies and live out their lifetime
        weapon.InGameTarget = InGameType.PLAYER;
        weapon.WeaponInfo = new WeaponInfo
        {
            Damage = 1f, BulletAmount = BulletsPerGun, BulletSpeed = 6f, MinBulletSpeed = 2f, MaxBulletSpeed = 12f,
            AccelBulletSpeed = 4f, AttackSpeed = Frame / 2f, MaxAttackSpeed = Frame / 2f,
        };
        var shooting = owner.GameObject.AddComponent<CharacterShooting>();
        shooting.BulletPrefab = Template(homing);
        // guns across the screen and the random delay on, so shots spread as in play
        shooting.Guns = new Transform[Guns];
        for (var i = 0; i < Guns; i++)
        {
            var gun = new GameObject($"Gun {i}", owner.Transform);
            gun.Transform.LocalPosition = new Vector3(-5.4f + 1.2f * i, -10f, 0f);
            shooting.Guns[i] = gun.Transform;
        }
        weapon.CharacterShooting = [shooting];
        weapon.SetupWeapon(0);

        for (var i = 0; i < WarmUpFrames; i++) host.Step(Frame);
        var pool = battle.GetComponentInChildren<DravoPool.PoolMember>(includeInactive: true)!.myPool!;
        var copiesBefore = pool.nextId;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) host.Step(Frame);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var shots = (double)MeasuredFrames * BulletsPerFrame;

        Console.WriteLine($"{label,-9} frame: {clock.Elapsed.TotalMilliseconds * 1000 / MeasuredFrames,9:F1} µs with about {BulletsPerFrame * 30} bullets in flight");
        Console.WriteLine($"{label,-9} allocated: {allocated / shots,9:F2} bytes per shot, frame included (target 0)");
        // a rare burst beyond the warmed-up pool makes a copy, and copies allocate
        Console.WriteLine($"{label,-9} new copies: {pool.nextId - copiesBefore,6} while measuring ({pool.nextId - 1} in all)");
    }

    private static GameObject Template(bool homing)
    {
        var template = GameObject.CreateTemplate(homing ? "Arrow" : "Bullet");
        template.Layer = GameLayers.EnemyBullet;
        var collider = template.AddComponent<CircleCollider2D>();
        collider.Radius = 0.1f;
        collider.IsTrigger = true;
        template.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        template.AddComponent<SpriteRenderer>();
        Bullet bullet = homing ? template.AddComponent<FollowTargetBullet>() : template.AddComponent<Bullet>();
        bullet.TimeAlive = 0.5f;
        if (bullet is FollowTargetBullet arrow) arrow.IsRandomTarget = false;
        return template;
    }
}
