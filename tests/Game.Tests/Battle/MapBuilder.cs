using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>Maps put together by hand in a battle: an environment with box blocks, and waves of plain enemies.</summary>
internal static class MapBuilder
{
    /// <summary>A map with box blocks, made the current battle's map when a battle runs.</summary>
    public static MapController Map(params Rect[] blocks)
    {
        var root = new GameObject("Map");
        var map = root.AddComponent<MapController>();
        var environment = new GameObject("Environment", root.Transform).AddComponent<MapEnvironment>();
        environment.VictoryGate = new GameObject("Gate", environment.Transform);
        foreach (var block in blocks)
        {
            var obstacle = new GameObject("Block", environment.Transform) { Tag = "Block" };
            obstacle.Transform.Position = new Vector3(block.Center, 0);
            obstacle.AddComponent<BoxCollider2D>().Size = block.Size;
        }
        map.MapEnvironment = environment;
        if (GameController.ScreenManager?.PlayController is { } battle) battle.CurrentMap = map;
        return map;
    }

    /// <summary>
    /// A wave below the map: <paramref name="enemies"/> standing enemies at the origin, on an optional path, each given
    /// what <paramref name="fit"/> adds before the map is placed.
    /// </summary>
    public static EnemyWave Wave(MapController map, float timeSpawn, int enemies, bool boss = false, Vector2[]? path = null, bool loop = true,
        float speed = 0f, Vector2? at = null, Action<Enemy>? fit = null)
    {
        var waveObject = new GameObject("Wave", map.Transform);
        waveObject.SetActive(false);
        var wave = waveObject.AddComponent<EnemyWave>();
        wave.TimeSpawn = timeSpawn;
        wave.IsBossWave = boss;
        wave.IsLoop = loop;
        if (path != null)
        {
            var line = new GameObject("Line", waveObject.Transform);
            foreach (var p in path) new GameObject("Point", line.Transform).Transform.Position = new Vector3(p, 0);
            wave.WaveLine = line;
        }
        for (var i = 0; i < enemies; i++)
        {
            var body = new GameObject($"Enemy {i}", waveObject.Transform);
            body.Transform.Position = new Vector3(at ?? Vector2.Zero, 0);
            var enemy = body.AddComponent<Enemy>();
            enemy.InGameType = InGameType.ENEMY;
            enemy.CharacterInfo = new CharacterInfo { Hp = 10, Speed = speed };
            body.AddComponent<CircleCollider2D>().IsTrigger = true;
            fit?.Invoke(enemy);
        }
        waveObject.SetActive(true);
        return wave;
    }
}
