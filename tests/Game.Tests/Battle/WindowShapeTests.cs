using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Content;
using Zandrivel.Game.Ui;

/// <summary>
/// Whatever the window's shape, the battle shows the whole arena inside the window, and a window of another shape
/// than the screen carries the battle's figures in panels in its bars.
/// </summary>
public class WindowShapeTests
{
    private const float Frame = HostLayer.Frame;
    /// <summary>What the maps are laid out for: 12.8 units across and the design screen's height.</summary>
    private const float ArenaWidth = 12.8f;
    private const float ArenaHeight = 2f * BattleCameraRig.AuthoredOrthographicSize;

    public static TheoryData<int, int, SidePanels.PanelPlace> Shapes => new()
    {
        // 9:21, taller than any the game fills (bars above and below), 9:16, 3:4, and landscape windows
        { 450, 1050, SidePanels.PanelPlace.None },
        { 400, 1200, SidePanels.PanelPlace.AboveAndBelow },
        { 540, 960, SidePanels.PanelPlace.None },
        { 600, 800, SidePanels.PanelPlace.None },
        { 1280, 720, SidePanels.PanelPlace.Beside },
        { 1920, 1080, SidePanels.PanelPlace.Beside },
    };

    private static (AutoGame Game, AutoBattle Run) Battle(int width, int height)
    {
        var game = new AutoGame(TestContent.Shipped, seed: 1, Frame, throwHookExceptions: true);
        var window = (HeadlessRenderBackend)game.Host.Backend;
        window.WindowWidth = width;
        window.WindowHeight = height;
        game.Player.CurrentLevel = 5;
        game.Wait(0.2);
        var run = AutoBattle.FromHome(game, DriverKind.Idle);
        // past the drop-in and the opening sweep
        game.Host.StepSeconds(6f, Frame);
        return (game, run);
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_whole_arena_shows_inside_the_window_and_the_walls_stand_at_the_edges_of_the_view(int width, int height, SidePanels.PanelPlace _)
    {
        var (game, run) = Battle(width, height);
        using var __ = game;
        using var ___ = run;
        var display = game.Host.Display;
        var camera = game.Host.Cameras.Main!;
        var rig = run.Battle.CameraController!;

        Assert.True(Inside(display.Placement, display.Window), $"the screen {display.Placement} runs out of the window {display.Window}");
        var view = camera.ViewRect;
        Assert.True(view.Width >= ArenaWidth - 1e-3f && view.Height >= ArenaHeight - 1e-3f,
            $"the view {view.Width:0.00} × {view.Height:0.00} crops the arena of {ArenaWidth} × {ArenaHeight:0.00}");
        // the walls the hero and the shots stop at are the view's edges: nothing that fights lies outside it
        Assert.Equal(view.XMin, rig.BoxLeft!.Bounds.XMax, 2);
        Assert.Equal(view.XMax, rig.BoxRigh!.Bounds.XMin, 2);
        Assert.Equal(view.YMin, rig.BoxBot!.Bounds.YMax, 2);
        Assert.Equal(view.YMax, rig.BoxTop!.Bounds.YMin, 2);
        var arena = run.Battle.ArenaRect!.Value;
        Assert.True(Inside(arena, view), $"the hero's area {arena} reaches out of the view {view}");
    }

    /// <summary>The window rectangle (y down) of an element of an overlay canvas, whose world units are window pixels (y up).</summary>
    private static Rect InWindow(RectTransform rt, float windowHeight)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float xMin = MathF.Min(c[0].X, c[2].X), xMax = MathF.Max(c[0].X, c[2].X);
        float yMin = MathF.Min(c[0].Y, c[2].Y), yMax = MathF.Max(c[0].Y, c[2].Y);
        return Rect.MinMax(xMin, windowHeight - yMax, xMax, windowHeight - yMin);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_window_of_another_shape_than_the_screen_shows_the_battles_figures_in_its_bars(int width, int height, SidePanels.PanelPlace place)
    {
        var (game, run) = Battle(width, height);
        using var __ = game;
        using var ___ = run;
        var side = game.Host.FindObjectOfType<SidePanels>()!;
        var hud = run.Battle.UiGamePlay!;
        game.Host.Step(Frame);

        Assert.Equal(place, side.Place);
        var showing = place != SidePanels.PanelPlace.None;
        Assert.Equal(showing, side.Left!.GameObject.ActiveInHierarchy);
        Assert.Equal(showing, side.Right!.GameObject.ActiveInHierarchy);
        if (!showing) return;
        var screen = game.Host.Display.Placement;
        var first = InWindow(side.Left, height);
        var second = InWindow(side.Right, height);
        Assert.True(Inside(first, game.Host.Display.Window) && Inside(second, game.Host.Display.Window), "a panel runs off the window");
        if (place == SidePanels.PanelPlace.Beside)
        {
            Assert.True(first.XMax <= screen.XMin, $"the left panel {first} is not in the left bar (the screen starts at {screen.XMin})");
            Assert.True(second.XMin >= screen.XMax, $"the right panel {second} is not in the right bar (the screen ends at {screen.XMax})");
        }
        else
        {
            Assert.True(first.YMax <= screen.YMin, $"the stage's panel {first} is not in the bar above (the screen starts at {screen.YMin})");
            Assert.True(second.YMin >= screen.YMax, $"the figures' panel {second} is not in the bar below (the screen ends at {screen.YMax})");
        }

        run.Battle.NumEnemyKill = 7;
        hud.UpdateProgress(0.4f);
        game.Host.StepSeconds(0.5f, Frame);
        Assert.Equal("Stage 6", side.TextStage!.Content);
        Assert.Equal(hud.TextCoin!.Content, side.TextGold!.Content);
        Assert.Equal(hud.Slider!.Value, side.WaveBar!.Value, 3);
        Assert.Equal("7", side.TextKills!.Content);
        Assert.Equal(Zandrivel.Game.Core.FormatUtil.FormatTime((long)run.Battle.BattleTime, false), side.TextTime!.Content);
        Assert.False(side.Boss!.ActiveSelf);

        // a boss comes: beside the screen its name and bar join the stage's panel, which grows to hold them; in the
        // bar above, which has no room for them, the HUD's own boss bar shows it
        var height0 = side.Left.SizeDelta.Y;
        var boss = run.Battle.Enemies[0];
        hud.ShowBoss(boss);
        game.Host.Step(Frame);
        var beside = place == SidePanels.PanelPlace.Beside;
        Assert.Equal(beside, side.Boss.ActiveInHierarchy);
        Assert.Equal(beside, side.Left.SizeDelta.Y > height0);
        Assert.True(Inside(InWindow(side.Left, height), game.Host.Display.Window), "the stage's panel runs off the window");
        if (!beside) return;
        Assert.Equal(boss.Title, side.TextBoss!.Content);
        Assert.True(Inside(InWindow(side.Boss.GetComponent<RectTransform>()!, height), InWindow(side.Left, height)), "the boss's bar sticks out of its panel");
    }
}
