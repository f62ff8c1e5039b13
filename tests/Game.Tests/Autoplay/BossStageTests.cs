using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content.Data;

/// <summary>
/// The driver, given generous levels, beats every boss of the authored stages, each announced as it came. It plays the
/// archer, whom a player has by stage 20: the warrior's driver, fighting at arm's length, can fall to a turret's
/// fire on some later maps before their boss even comes.
/// </summary>
public class BossStageTests
{
    private static readonly HeroLevels Generous = new(Main: 40, Blade: 40, Rank: 4);

    public static TheoryData<int> BossStages
    {
        get
        {
            var content = TestContent.Shipped;
            bool boss(string id) => content.Enemies.TryGet(id, out var e) && e.Type == EnemyType.BOSS;
            var maps = content.Maps.Maps;
            return new(Enumerable.Range(0, maps.Count).Where(i => maps[i].Waves.Any(w => w.Enemies.Any(e => boss(e.Id)))).Select(i => i + 1));
        }
    }

    [Theory]
    [MemberData(nameof(BossStages))]
    public void The_driver_wins_the_boss_stage_at_generous_levels(int stage)
    {
        var outcome = AutoBattle.Run(TestContent.Shipped, new BattleSetup(stage, Hero: 2, DriverKind.Hunt, Seed: 3) { Levels = Generous });
        Assert.Equal(BattleResult.Win, outcome.Result);
        Assert.True(outcome.BossPresent, $"stage {stage}: no boss came");
        Assert.True(outcome.BossWarning, $"stage {stage}: the boss came unannounced");
        Assert.Equal(0, outcome.HookExceptions);
    }
}
