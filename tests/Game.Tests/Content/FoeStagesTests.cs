/*
 * Flattens the waves of the authored maps into pairs of stage and placement, and checks from them
 * when foes, shot patterns and elites first appear. FirstStage takes the lowest stage that matches
 * a condition, and the other tests collect the ids that are fielded at all. The last theory plays
 * the stages that bring in a new foe through AutoBattle and expects a win.
 */
namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content.Data;

/// <summary>Where the campaign brings in the foes with behaviours of their own, the shot patterns and the elites.</summary>
public class FoeStagesTests
{
    private static readonly GameContent Shipped = TestContent.Shipped;

    /// <summary>Every placement of the authored maps with the stage (from 1) that fields it.</summary>
    private static IEnumerable<(int Stage, EnemyPlacement Placement)> Fielded() =>
        Shipped.Maps.Maps.SelectMany((map, i) => map.Waves.SelectMany(w => w.Enemies).Select(p => (i + 1, p)));

    /// <summary>
    /// A foe that is never fielded gives 0, which is no stage since they count from 1, so the test
    /// fails on the number instead of Min throwing on an empty sequence.
    /// </summary>
    private static int FirstStage(Func<EnemyPlacement, bool> which) =>
        Fielded().Where(f => which(f.Placement)).Select(f => f.Stage).DefaultIfEmpty(0).Min();

    [Theory]
    [InlineData("splitter", 11)]
    [InlineData("charger", 13)]
    [InlineData("mortar", 16)]
    [InlineData("gunner", 16)]
    [InlineData("shieldbearer", 18)]
    [InlineData("spinner", 18)]
    [InlineData("summoner", 21)]
    [InlineData("healer", 23)]
    [InlineData("swarm", 26)]
    [InlineData("burrower", 28)]
    public void Each_new_foe_is_first_met_on_the_stage_that_introduces_it(string id, int stage) =>
        Assert.Equal(stage, FirstStage(p => p.Id == id));

    [Fact]
    public void Every_kind_of_its_own_and_every_shot_pattern_is_fought_on_some_authored_stage()
    {
        string[] plain = ["Walker", "Rusher", "Halter"];
        string[] plainGuns = ["bullets", "hands"];
        var fielded = Fielded().Select(f => f.Placement.Id).ToHashSet();
        // Bosses are left out; of the rest, a kind of its own or a gun with its own attack is
        // enough. A Walker with hands is plain, a Walker with any attack outside plainGuns is not.
        var special = Shipped.Enemies.All.Where(e => e.Type != EnemyType.BOSS
            && (!plain.Contains(e.Kind) || e.Gun is { } gun && !plainGuns.Contains(gun.Attack)));
        Assert.All(special, e => Assert.Contains(e.Id, fielded));
        // Unlike the check above, this one covers the plain kinds too, and a boss may be the enemy
        // that fields a kind.
        Assert.All(EnemyKinds(), kind => Assert.Contains(Shipped.Enemies.All, e => e.Kind == kind && fielded.Contains(e.Id)));
    }

    private static IEnumerable<string> EnemyKinds() => Zandrivel.Game.Content.EnemyMoves.All.Keys;

    [Fact]
    public void Elites_come_from_stage_21_on_and_several_kinds_come_as_elites()
    {
        // Being the minimum, 21 says both that no elite comes earlier and that one is placed on
        // that very stage.
        Assert.Equal(21, FirstStage(p => p.Elite));
        Assert.True(Fielded().Where(f => f.Placement.Elite).Select(f => f.Placement.Id).Distinct().Count() >= 3);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(16)]
    [InlineData(18)]
    [InlineData(21)]
    [InlineData(23)]
    [InlineData(26)]
    [InlineData(28)]
    public void A_stage_that_brings_in_a_new_foe_is_won_by_the_hunting_driver_at_generous_levels(int stage)
    {
        // Hero, driver, seed and levels are the same for each row, so only the stage differs
        // between the battles.
        var setup = new BattleSetup(stage, Hero: 0, DriverKind.Hunt, Seed: 5) { Levels = new HeroLevels(30, 30, 4) };
        var outcome = AutoBattle.Run(Shipped, setup);
        Assert.Equal(BattleResult.Win, outcome.Result);
    }
}
