namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;

public class CampaignStageTests
{
    private static CampaignRow Row(int player, int battle, int stage, BattleResult result, int main = 0, int goldBefore = 0) =>
        new(player, battle, stage, 0, new HeroLevels(main, 0, 0), result, 30, goldBefore, 0, 0, 0, 60, 55, 0, battle * 60, battle * 120, null!);

    // player 0 clears stage 1 at once and stage 2 at its second try; player 1 the other way round; player 2 never clears stage 2
    private static readonly CampaignRow[] Rows =
    [
        Row(0, 1, 1, BattleResult.Win),
        Row(0, 2, 2, BattleResult.Lose, main: 1, goldBefore: 50),
        Row(0, 3, 2, BattleResult.Win, main: 2, goldBefore: 70),
        Row(1, 1, 1, BattleResult.Lose),
        Row(1, 2, 1, BattleResult.Win),
        Row(1, 3, 2, BattleResult.Win, main: 4, goldBefore: 10),
        Row(2, 1, 1, BattleResult.Win),
        Row(2, 2, 2, BattleResult.Timeout),
    ];

    [Fact]
    public void A_stage_s_figures_are_over_the_players_that_cleared_it_at_their_first_clear()
    {
        var stages = CampaignStage.Of(Rows, 1, 3, players: 3);

        var (one, two, three) = (stages[0], stages[1], stages[2]);
        Assert.Equal((3, 3), (one.Cleared, one.Players));
        Assert.Equal(new Spread(1, 1, 1.8), one.Battles);
        Assert.Equal(4.0 / 3, one.MeanAttempts, 9);
        // the first tries count over everyone who played the stage, a timed-out one as not won
        Assert.Equal(200.0 / 3, one.FirstTryWins, 9);
        Assert.Equal(100.0 / 3, stages[1].FirstTryWins, 9);
        Assert.Equal((2, 3), (two.Cleared, two.Players));
        Assert.Equal(3, two.Battles.Median);
        Assert.Equal(1.5, two.MeanAttempts);
        Assert.Equal((3.0, 6.0), (two.ActiveMinutes.Median, two.CalendarMinutes.Median));
        Assert.Equal((3.0, 40.0), (two.MainLevel, two.GoldUnspent));
        // a stage nobody reached has no figures, and its line says so with empty fields
        Assert.Equal(0, three.Cleared);
        Assert.True(double.IsNaN(three.Battles.Median));
        Assert.True(double.IsNaN(three.FirstTryWins));
        Assert.Equal("3,0,3,,,,,,,,,,,,,,,", three.Line());
        Assert.Equal(CampaignStage.Header.Count(c => c == ','), three.Line().Count(c => c == ','));
    }
}
