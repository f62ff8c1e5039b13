using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;

/// <summary>
/// Every authored stage loads and is won by the hunting driver at generous levels, each hero taking its turn, in the
/// batch runner's frames; the stages past them are drawn at random.
/// </summary>
public class AuthoredStagesTests
{
    private static readonly HeroLevels Generous = new(Main: 60, Blade: 60, Rank: 4);

    public static TheoryData<int> Stages => new(Enumerable.Range(1, TestContent.Shipped.Maps.Maps.Count));

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_driver_wins_the_stage_at_generous_levels(int stage)
    {
        var hero = (stage - 1) % TestContent.Shipped.Heroes.Count;

        var outcome = AutoBattle.Run(TestContent.Shipped, new BattleSetup(stage, hero, DriverKind.Hunt, Seed: 5) { Levels = Generous });

        Assert.True(outcome.Result == BattleResult.Win, $"stage {stage}, hero {hero}: {outcome.Result} after {outcome.Seconds:0} s, {outcome.Kills} of {outcome.Enemies} killed");
        Assert.Equal(0, outcome.HookExceptions);
    }

    [Fact]
    public void Fifty_stages_are_authored_and_the_random_maps_begin_with_the_fifty_first()
    {
        var count = TestContent.Shipped.Maps.Maps.Count;
        Assert.Equal(50, count);
        var draws = 0;
        Assert.Equal((49, null), PlayController.ChooseMap(49, count, () => { draws++; return 3; }));
        Assert.Equal(0, draws);
        Assert.Equal((3, 50 + 50 / 20 * 10), PlayController.ChooseMap(50, count, () => { draws++; return 3; }));
        Assert.Equal(1, draws);
    }
}
