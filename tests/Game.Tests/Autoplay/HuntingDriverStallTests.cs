namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;

public class HuntingDriverStallTests
{
    [Theory]
    // stage 12: turrets behind the walls at y 19; stage 18: a turret below the rock the hero gets pushed onto
    [InlineData(12)]
    [InlineData(18)]
    public void The_hunting_warrior_ends_every_battle_of_a_turret_stage_before_the_time_limit(int stage)
    {
        var setups = Enumerable.Range(0, 100).Select(run => BattleSetup.For(seed: 1, stage, hero: 0, run, DriverKind.Hunt)).ToList();

        var outcomes = AutoplayBatch.Run(TestContent.Shipped, setups, jobs: 4);

        Assert.Empty(outcomes.Where(o => o.Result == BattleResult.Timeout).Select(o => o.Seed));
    }
}
