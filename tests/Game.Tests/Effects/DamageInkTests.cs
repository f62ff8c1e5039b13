/*
 * Starts a real battle on one stage per floor theme and compares the colours of a damage number
 * with DamageInk.For that theme.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Content;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Art;
using Zandrivel.Game.Autoplay;

/// <summary>A battle writes its damage numbers in the colours chosen for its floor.</summary>
public class DamageInkTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The first shipped stage of every floor.</summary>
    public static TheoryData<int, ArenaTheme> FirstStageOfEachFloor()
    {
        var data = new TheoryData<int, ArenaTheme>();
        var maps = TestContent.Shipped.Maps.Maps;
        // FindIndex counts from 0 and stages from 1, so a theme first met at index 4 gives stage
        // 5.
        foreach (var theme in maps.Select(m => m.Theme).Distinct())
            data.Add(maps.ToList().FindIndex(m => m.Theme == theme) + 1, theme);
        return data;
    }

    [Theory]
    [MemberData(nameof(FirstStageOfEachFloor))]
    public void Damage_numbers_take_the_ink_of_the_battles_floor(int stage, ArenaTheme theme)
    {
        using var game = new AutoGame(TestContent.Shipped, seed: 1, Frame, throwHookExceptions: true);
        // CurrentLevel counts from 0, hence one less than the stage.
        game.Player.CurrentLevel = stage - 1;
        game.Wait(0.2);
        using var run = AutoBattle.FromHome(game, DriverKind.Idle);
        // Up to 3000 frames of 1/60, or 50 seconds of game time, for the first enemy to appear.
        Assert.True(game.Host.StepUntil(() => run.Battle.Enemies.Count > 0, 3000, Frame), "no enemy came");
        var enemy = run.Battle.Enemies[0];

        run.Battle.IngameEffect!.StartBloodEffect(enemy, enemy.Transform.Position, 12f, textEff: true, swordEff: false);
        game.Host.Step(Frame);

        var ink = DamageInk.For(theme);
        // Damage numbers are the texts with a leading minus; Single also fails if the battle wrote
        // another.
        var number = Assert.Single(game.Host.FindObjectsOfType<WorldText>(), t => t.Text?.StartsWith('-') == true);
        Assert.Equal((ink.Fill, ink.Outline), (number.Color, number.Outline));
    }
}
