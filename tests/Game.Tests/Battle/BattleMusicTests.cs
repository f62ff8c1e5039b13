/*
 * Checks which track loops during a battle: the floor's own, or the boss track from the
 * announcement until the last boss is dead. Each test drives the battle through its rig, lets some
 * time pass so the music can follow, and reads the looping sounds. Comparing the whole list also
 * proves that the earlier track has stopped.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

public class BattleMusicTests
{
    public static TheoryData<ArenaTheme> Themes => new(Enum.GetValues<ArenaTheme>());

    private static BattleFromMenuLayer Battle()
    {
        var rig = new BattleFromMenuLayer();
        HostLayer.RegisterSounds(rig.Host, 441, Enum.GetValues<ArenaTheme>().Select(FloorMusic.PathOf).Where(p => p != DATA_RESOURCES.AUDIO.BACKGROUND_PLAY));
        return rig;
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_battle_plays_the_track_of_its_floor(ArenaTheme theme)
    {
        using var rig = Battle();
        var map = MapBuilder.Map();
        map.MapEnvironment!.Theme = theme;
        MapBuilder.Wave(map, timeSpawn: 60, enemies: 1);
        // The built map becomes the only one, so StartGame(0) must play it and its theme.
        GameController.PrefabController!.GameMaps = [map.GameObject];

        rig.Battle.StartGame(0);
        rig.Seconds(0.1f);

        Assert.Equal([FloorMusic.PathOf(theme)], rig.Sound.Looping);
    }

    [Fact]
    public void The_boss_track_plays_from_the_fanfare_while_a_boss_lives_and_the_floors_comes_back_after()
    {
        using var rig = Battle();
        // Single throws unless exactly one track loops, so the floor's track is known before the
        // boss is announced.
        var floor = rig.Sound.Looping.Single();
        var bosses = Enumerable.Range(0, 2).Select(i => Boss(rig, i)).ToList();

        rig.Hud.ShowBossIncoming();
        rig.Seconds(1f);
        Assert.Equal([DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT], rig.Sound.Looping);

        rig.Battle.KillEnemy(bosses[0], byHit: true);
        rig.Seconds(1f);
        // The second boss still lives, so one death must not bring the floor's track back.
        Assert.Equal([DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT], rig.Sound.Looping);

        rig.Battle.KillEnemy(bosses[1], byHit: true);
        rig.Seconds(0.1f);
        Assert.Equal([floor], rig.Sound.Looping);
    }

    [Fact]
    public void The_boss_track_waits_for_a_boss_announced_but_not_yet_on_the_field()
    {
        using var rig = Battle();

        rig.Hud.ShowBossIncoming();
        rig.Seconds(2f);
        // With no boss on the field yet, the announcement alone must hold the boss track for these
        // 2 seconds.
        Assert.Equal([DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT], rig.Sound.Looping);

        var boss = Boss(rig, 0);
        rig.Seconds(0.5f);
        rig.Battle.KillEnemy(boss, byHit: true);
        rig.Seconds(0.1f);
        Assert.Equal([rig.Battle.Music.Floor], rig.Sound.Looping);
    }

    /// <summary>
    /// Adds a bare enemy marked as a boss straight to the battle, without a map wave; the index
    /// only keeps the names apart.
    /// </summary>
    private static Enemy Boss(BattleFromMenuLayer rig, int index)
    {
        var boss = rig.Host.Instantiate(new GameObject($"Boss{index}")).AddComponent<Enemy>();
        boss.EnemyType = EnemyType.BOSS;
        rig.Battle.AddEnemy(boss);
        return boss;
    }
}
