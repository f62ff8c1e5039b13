using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

/// <summary>
/// Makes map templates from map files: the environment (tiled ground, solid obstacles tagged as blocks, the ground
/// hazards, the gate, the start and sweep points) and one object per wave with its path points and its enemies.
/// </summary>
public static class MapTemplates
{
    public const string BlockTag = BattleCameraRig.BlockTag;
    public const int GroundOrder = -100;
    public const int HazardOrder = -90;
    public const int ObstacleOrder = 0;
    public const int GateOrder = 5;
    /// <summary>How far the ground reaches beyond the points of the map, so the camera never sees past it.</summary>
    private const float GroundMargin = 16f;
    /// <summary>The ground's width about a view that stays in the middle; sideways sweeps widen it.</summary>
    private const float GroundWidth = 18f;
    private const float Overhang = 1.15f;
    /// <summary>The wall picture's long side in world units: the stones of a long wall keep near it.</summary>
    private const float WallStoneLength = 1.28f;

    public static GameObject Build(MapDefinition map, EnemyCatalog enemies, HazardTable hazards, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(enemies);
        ArgumentNullException.ThrowIfNull(resources);
        var root = GameObject.CreateTemplate(map.Name);
        var controller = root.AddComponent<MapController>();
        controller.MapLevel = map.Level;
        controller.MapEnvironment = BuildEnvironment(map, hazards, resources, root.Transform);
        for (var i = 0; i < map.Waves.Count; i++) BuildWave(map.Waves[i], i, enemies, resources, root.Transform);
        return root;
    }

    /// <summary>The scenery of a map, below <paramref name="parent"/> or as a template of its own.</summary>
    public static MapEnvironment BuildEnvironment(MapDefinition map, HazardTable hazards, ResourceStore resources, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(hazards);
        ArgumentNullException.ThrowIfNull(resources);
        var root = parent == null ? GameObject.CreateTemplate(map.Name + " Environment") : new GameObject("Environment", parent);
        var environment = root.AddComponent<MapEnvironment>();
        environment.Theme = map.Theme;
        AddGround(map, resources, root.Transform);
        foreach (var obstacle in map.Obstacles) AddObstacle(map.Theme, obstacle, resources, root.Transform);
        foreach (var hazard in map.Hazards) AddHazard(hazard, hazards, resources, root.Transform);

        var start = new GameObject("Start", root.Transform);
        start.Transform.LocalPosition = At(map.Start);
        environment.BeginPlayerPosition = start.Transform;

        var gate = new GameObject("VictoryGate", root.Transform);
        gate.Transform.LocalPosition = At(map.Gate);
        gate.Transform.LocalEulerAngles = new Vector3(0, 0, map.GateRotation);
        var gateSprite = gate.AddComponent<SpriteRenderer>();
        gateSprite.Sprite = resources.Load<Sprite>(SpritePaths.Effects.VictoryGate);
        gateSprite.SortingOrder = GateOrder;
        environment.VictoryGate = gate;

        environment.MidTransforms = map.Sweep.Select((p, i) =>
        {
            var point = new GameObject($"Sweep {i}", root.Transform);
            point.Transform.LocalPosition = At(p);
            return point.Transform;
        }).ToArray();
        return environment;
    }

    private static void AddGround(MapDefinition map, ResourceStore resources, Transform parent)
    {
        var ys = map.Sweep.Select(p => p.Y).Append(map.Start.Y).Append(map.Gate.Y).Append(0f).ToList();
        var bottom = ys.Min() - GroundMargin;
        var top = ys.Max() + GroundMargin + 8f;
        // the sweep carries the view sideways too, so the ground reaches as far to either side as it goes
        var side = map.Sweep.Select(p => MathF.Abs(p.X)).Append(MathF.Abs(map.Start.X)).Append(MathF.Abs(map.Gate.X)).Max();
        var ground = new GameObject("Ground", parent);
        ground.Transform.LocalPosition = new Vector3(0, (bottom + top) / 2, 0);
        var tiles = ground.AddComponent<SpriteRenderer>();
        tiles.Sprite = resources.Load<Sprite>(SpritePaths.Arena(map.Theme, ArenaPiece.Ground));
        tiles.DrawMode = SpriteDrawMode.Tiled;
        tiles.Size = new Vector2(GroundWidth + 2 * side, top - bottom);
        tiles.SortingOrder = GroundOrder;
    }

    private static void AddObstacle(ArenaTheme theme, ObstacleDefinition obstacle, ResourceStore resources, Transform parent)
    {
        var block = new GameObject(obstacle.Piece.ToString(), parent) { Tag = BlockTag };
        block.Transform.LocalPosition = At(obstacle.Position);
        block.AddComponent<BoxCollider2D>().Size = obstacle.Size;
        var sprite = resources.Load<Sprite>(SpritePaths.Arena(theme, obstacle.Piece));
        if (obstacle.Piece == ArenaPiece.Wall)
        {
            if (obstacle.Size.Y > obstacle.Size.X) sprite = resources.Load<Sprite>(SpritePaths.StandingWall(theme));
            foreach (var (offset, size) in WallStones(obstacle.Size))
            {
                var stone = Look(block.Transform, "Stone", sprite, ObstacleOrder);
                stone.Transform.LocalPosition = new Vector3(offset, 0);
                stone.DrawMode = SpriteDrawMode.Sliced;
                stone.Size = size;
            }
            return;
        }
        // Rocks and trees are drawn a little larger than their block, so the shadow and crown overhang it; the
        // picture sits on a child so its scale leaves the block's size alone.
        var art = new GameObject("Art", block.Transform);
        var look = art.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.SortingOrder = ObstacleOrder;
        if (sprite != null)
            art.Transform.LocalScale = new Vector3(obstacle.Size.X * Overhang / sprite.Size.X, obstacle.Size.Y * Overhang / sprite.Size.Y, 1);
    }

    /// <summary>
    /// The stones a wall of <paramref name="size"/> is laid from, each an offset from its middle and a size: one run
    /// of blocks along its long side, each about as long as the wall picture's long side (the lying picture for a wall
    /// wider than tall, the standing one else), so a long wall repeats its bricks instead of stretching them.
    /// </summary>
    public static IEnumerable<(Vector2 Offset, Vector2 Size)> WallStones(Vector2 size)
    {
        var lying = size.X >= size.Y;
        var length = lying ? size.X : size.Y;
        var stones = Math.Max(1, (int)MathF.Round(length / WallStoneLength));
        var step = length / stones;
        for (var i = 0; i < stones; i++)
        {
            var along = -length / 2 + step * (i + 0.5f);
            yield return lying ? (new Vector2(along, 0), new Vector2(step, size.Y)) : (new Vector2(0, along), new Vector2(size.X, step));
        }
    }

    private static void AddHazard(HazardDefinition definition, HazardTable numbers, ResourceStore resources, Transform parent)
    {
        var patch = new GameObject(definition.Kind.ToString(), parent);
        patch.Transform.LocalPosition = At(definition.Position);
        switch (definition.Kind)
        {
            case HazardKind.Bog:
                var bog = patch.AddComponent<BogPool>();
                bog.Size = definition.Size;
                bog.SpeedShare = numbers.BogSpeedShare;
                // the mud spills a little past the ground that slows, as a rock's shadow does past its block
                var mud = Look(patch.Transform, "Mud", resources.Load<Sprite>(SpritePaths.Hazards.Bog), HazardOrder);
                if (mud.Sprite is { } sprite)
                    mud.Transform.LocalScale = new Vector3(definition.Size.X * Overhang / sprite.Size.X, definition.Size.Y * Overhang / sprite.Size.Y, 1);
                break;
            case HazardKind.Spikes:
                var plate = patch.AddComponent<SpikePlate>();
                plate.Size = definition.Size;
                (plate.Cycle, plate.Warning, plate.Raised, plate.DamageShare) = (numbers.SpikeCycle, numbers.SpikeWarning, numbers.SpikeRaised, numbers.SpikeDamageShare);
                plate.Delay = definition.Delay;
                Tiles(Look(patch.Transform, "Plate", resources.Load<Sprite>(SpritePaths.Hazards.Plate), HazardOrder), definition.Size);
                plate.Glow = Tiles(Look(patch.Transform, "Glow", resources.Load<Sprite>(SpritePaths.Hazards.PlateGlow), HazardOrder + 1), definition.Size);
                ColourSafeSprite.Add(plate.Glow, SpritePaths.Hazards.PlateGlowSafe);
                var spikes = Look(patch.Transform, "Spikes", resources.Load<Sprite>(SpritePaths.Hazards.Spikes), HazardOrder + 2);
                Tiles(spikes, definition.Size);
                plate.Spikes = spikes.GameObject;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(definition), definition.Kind, "no such hazard");
        }
    }

    private static SpriteRenderer Look(Transform parent, string name, Sprite? sprite, int order)
    {
        var look = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.SortingOrder = order;
        return look;
    }

    private static SpriteRenderer Tiles(SpriteRenderer look, Vector2 size)
    {
        look.DrawMode = SpriteDrawMode.Tiled;
        look.Size = size;
        return look;
    }

    private static void BuildWave(WaveDefinition definition, int index, EnemyCatalog enemies, ResourceStore resources, Transform map)
    {
        var waveObject = new GameObject($"Wave {index}", map);
        var wave = waveObject.AddComponent<EnemyWave>();
        wave.TimeSpawn = definition.Time;
        wave.IsLoop = definition.Loop;
        wave.IsBossWave = definition.Boss;
        if (definition.Path.Count > 0)
        {
            var line = new GameObject("Path", waveObject.Transform);
            for (var i = 0; i < definition.Path.Count; i++)
                new GameObject($"Point {i}", line.Transform).Transform.LocalPosition = At(definition.Path[i]);
            wave.WaveLine = line;
        }
        foreach (var placement in definition.Enemies) Place(placement, enemies, resources, waveObject.Transform);
    }

    /// <summary>An enemy at its place below <paramref name="parent"/> (an elite if placed so), switched off until its wave spawns.</summary>
    public static GameObject Place(EnemyPlacement placement, EnemyCatalog enemies, ResourceStore resources, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(placement);
        ArgumentNullException.ThrowIfNull(enemies);
        if (!enemies.TryGet(placement.Id, out var stats)) throw new ArgumentException($"no enemy '{placement.Id}'", nameof(placement));
        var enemy = EnemyTemplates.Build(stats, resources, parent);
        if (placement.Elite && enemies.Elite is { } elite) EliteTemplates.Apply(enemy, stats, elite, resources);
        enemy.Transform.LocalPosition = At(placement.Position);
        enemy.Transform.LocalEulerAngles = new Vector3(0, 0, placement.Rotation);
        enemy.SetActive(false);
        return enemy;
    }

    private static Vector3 At(Vector2 p) => new(p.X, p.Y, 0);
}
