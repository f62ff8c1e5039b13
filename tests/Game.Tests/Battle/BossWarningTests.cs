/*
 * Checks on the shipped enemy and map data that a boss appears with the warning banner active. A
 * scan at class load finds the maps with a boss, and the theory plays each of them on a battle
 * rig, frame by frame, killing the other enemies so that the waves keep coming. A separate fact
 * pins stage twenty, whose boss is not in the last wave.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;

/// <summary>The boss warning on the shipped maps: every boss comes announced, whichever wave brings it.</summary>
public class BossWarningTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    private static readonly EnemyCatalog Enemies = TestContent.Shipped.Enemies;
    private static readonly MapCatalog Maps = TestContent.Shipped.Maps;

    /// <summary>
    /// An id the catalog doesn't know counts as no boss.
    /// </summary>
    private static bool IsBoss(string id) => Enemies.TryGet(id, out var stats) && stats.Type == EnemyType.BOSS;

    /// <summary>
    /// Static initialisers run in the order they are written, so this has to stay below Enemies and
    /// Maps, which it reads. The values are zero-based map indexes: 19 is stage twenty.
    /// </summary>
    private static readonly int[] BossMaps =
        Enumerable.Range(0, Maps.Maps.Count).Where(i => Maps.Maps[i].Waves.Any(w => w.Enemies.Any(e => IsBoss(e.Id)))).ToArray();

    public static TheoryData<int> MapsWithABoss => new(BossMaps);

    [Fact]
    public void StageTwentyBringsItsBossBeforeItsLastWave()
    {
        // the case that went unannounced: the lich is not in the wave that spawns last
        var stage20 = Maps.Maps[19];
        var latest = stage20.Waves.Max(w => w.Time);
        // Several waves can share the latest time; of those, the one listed last is taken.
        var last = stage20.Waves.Last(w => w.Time == latest);
        Assert.DoesNotContain(last.Enemies, e => IsBoss(e.Id));
        Assert.Contains(19, BossMaps);
    }

    [Theory]
    [MemberData(nameof(MapsWithABoss))]
    public void EveryBossArrivesWithTheWarningShowing(int index)
    {
        using var rig = new BattleLayer();
        rig.SetArena(new Rect(-6.4f, 8.6f, 12.8f, 22.8f));
        foreach (var path in rigs.Resources.Paths.Where(p => p.StartsWith(RigPaths.Root, StringComparison.Ordinal)))
            rig.Host.Resources.Register(path, rigs.Resources.Load<SkeletonData>(path)!);
        var map = rig.Host.Instantiate(MapLibrary.Build(Enemies, Maps, rig.Host.Resources).GameMaps[index]).GetComponent<MapController>()!;
        rig.Battle.CurrentMap = map;
        var banner = rig.Battle.UiGamePlay!.MonstersComing!;
        map.StartGame();

        var bosses = map.Waves.SelectMany(w => w.Enemies).Where(e => e.EnemyType == EnemyType.BOSS).ToList();
        var seen = new HashSet<Enemy>();
        // every frame until each boss has come: kill the rest so that boss waves waiting for an empty arena come too
        for (var frame = 0; frame < 60 * 90 && seen.Count < bosses.Count; frame++)
        {
            rig.Step();
            // Add returns true only on a boss's first sighting, so the banner is checked in the
            // very frame the boss is first seen active, not in later ones when it may have gone.
            foreach (var boss in bosses.Where(b => b.GameObject.ActiveInHierarchy && seen.Add(b)))
                Assert.True(banner.GameObject.ActiveSelf, $"{Maps.Maps[index].File}: {boss.Name} came with no warning");
            if (frame % 30 == 0)
                foreach (var enemy in map.Waves.SelectMany(w => w.Enemies).Where(e => e && e.EnemyType != EnemyType.BOSS && e.GameObject.ActiveInHierarchy && !e.IsDead).ToList())
                    enemy.OnHit(enemy.CurrentHearth, null);
        }
        // The loop also gives up after 5400 frames, so without this count a boss that failed to
        // arrive would go unnoticed.
        Assert.Equal(bosses.Count, seen.Count);
    }
}
