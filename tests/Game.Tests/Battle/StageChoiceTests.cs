/*
 * Pins the two decisions behind what a battle plays: which stage index counts, and which map and
 * level that index yields.
 */
namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;

public class StageChoiceTests
{
    [Theory]
    [InlineData(-1, 7, 7)]
    [InlineData(3, 0, 3)]
    [InlineData(3, 12, 3)]
    public void The_test_stage_overrides_the_saved_one(int mapTest, int mapId, int expected)
    {
        var battle = new PlayController { MapTest = mapTest };
        Assert.Equal(expected, battle.StageIndex(mapId));
    }

    /// <summary>
    /// A null level leaves the authored map's own. Generated stages get index + 10 × (index / 20)
    /// in whole division: 24 gives 34, 40 gives 60.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 3, null, 0)]
    [InlineData(19, 20, 19, null, 0)]
    [InlineData(24, 20, -1, 34, 1)]
    [InlineData(25, 20, 6, 35, 1)]
    [InlineData(40, 20, 6, 60, 1)]
    [InlineData(54, 50, -1, 74, 1)]
    [InlineData(20, 20, 6, 30, 1)]
    // map -1: the content's bonus map
    public void Past_the_authored_maps_a_stage_draws_a_map_ends_in_four_take_the_bonus_and_the_level_grows(
        int index, int mapCount, int map, int? mapLevel, int draws)
    {
        if (map < 0) map = PlayController.BONUS_MAP;
        var drawn = 0;
        // Counting the calls shows that a bonus stage still draws once and discards the 6.
        var choice = PlayController.ChooseMap(index, mapCount, () => { drawn++; return 6; });

        Assert.Equal((map, mapLevel), choice);
        Assert.Equal(draws, drawn);
    }
}
