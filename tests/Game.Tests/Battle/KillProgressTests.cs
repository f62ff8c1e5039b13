namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Ui;

/// <summary>The stage's progress bar as the kills come in.</summary>
public class KillProgressTests
{
    [Theory]
    // three enemies come before the last wave of two: the bar is full at the third kill and stays full
    [InlineData(1, 1f / 3f)]
    [InlineData(2, 2f / 3f)]
    [InlineData(3, 1f)]
    [InlineData(5, 1f)]
    public void The_bar_shows_the_kills_against_the_enemies_before_the_last_wave(int kills, float shown)
    {
        using var rig = new BattleLayer();
        var map = MapBuilder.Map();
        var first = MapBuilder.Wave(map, 0f, 3);
        var last = MapBuilder.Wave(map, 1f, 2);
        map.StartGame();
        rig.Seconds(1.5f);

        foreach (var enemy in first.Enemies.Concat(last.Enemies).Take(kills)) enemy.OnDead(true);
        rig.Seconds(UIGamePlay.PROGRESS_TIME + 0.1f);

        Assert.Equal(kills, rig.Battle.NumEnemyKill);
        Assert.Equal(shown, rig.Battle.UiGamePlay!.Slider!.Value, 3);
    }
}
