/*
 * Runs shipped battles with the automatic driver switched off, so the hero moves only when a test
 * supplies input. One group follows the movement hint through waiting, dragging and later stages;
 * the other sets hit points directly and measures the bar.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Ui;

/// <summary>The first battle's hint on moving, and the hero's own hit-point bar, in shipped battles.</summary>
public class MoveHintAndHeroBarTests
{
    private static AutoBattle Battle(int stage)
    {
        var run = new AutoBattle(TestContent.Shipped, new BattleSetup(stage, Hero: 0, DriverKind.Idle, Seed: 1), HostLayer.Frame, throwHookExceptions: true);
        // The driver would otherwise control the hero and could dismiss the hint itself. The fixed
        // seed keeps runs repeatable.
        run.Driver.Enabled = false;
        return run;
    }

    [Fact]
    public void The_first_stage_tells_how_to_move_with_the_bound_keys_and_the_hint_fades_once_the_hero_is_dragged()
    {
        using var run = Battle(stage: 1);
        var hint = run.Battle.UiGamePlay!.MoveHint!;
        // The condition is never met, so this simply runs the full 10 frames.
        run.RunUntil(() => false, 10);
        Assert.True(hint.GameObject.ActiveInHierarchy);
        Assert.Equal("Drag to move\nor W A S D", hint.Text!.Content);

        // standing still, it stays
        run.RunUntil(() => false, 100);
        Assert.True(hint.GameObject.ActiveInHierarchy);
        // A fading hint is still active, so being active alone would not prove that it stays.
        Assert.False(hint.IsFading);

        var mouse = (ManualInputBackend)run.Host.Input.Backend;
        // The pointer is placed before the button goes down, centred across and at 80% of the
        // height.
        mouse.MousePosition = new System.Numerics.Vector2(run.Host.Display.Viewport.Width / 2, run.Host.Display.Viewport.Height * 0.8f);
        mouse.IsMouseDown = true;
        // Allows twice the fade time, converted to frames, so a slow start does not fail the test.
        Assert.True(run.RunUntil(() => !hint.GameObject.ActiveInHierarchy, (int)(2 * MoveHint.FADE_TIME / HostLayer.Frame)), "the hint did not fade");
    }

    [Fact]
    public void Later_stages_show_no_hint()
    {
        using var run = Battle(stage: 2);
        run.RunUntil(() => false, 10);
        Assert.False(run.Battle.UiGamePlay!.MoveHint!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_bar_under_the_hero_shows_the_share_of_hit_points_left(float share)
    {
        using var run = Battle(stage: 3);
        var hero = run.Battle.Player!;
        var bar = hero.GetComponentInChildren<HeroHpBar>()!;
        Assert.True(bar.Transform.LocalPosition.Y < 0f, "the bar is not under the hero");

        hero.CurrentHearth = hero.MaxHearth * share;
        // One frame lets the bar pick up the new hit points; at a share of 0.5 the fill is half of
        // bar.Width.
        run.RunUntil(() => false, 1);

        Assert.Equal(bar.Width * share, bar.Fill!.Size.X, 3);
    }
}
