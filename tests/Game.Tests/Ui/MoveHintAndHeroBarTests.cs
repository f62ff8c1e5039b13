/*
 * Runs shipped battles without a display to check when the movement hint shows, fades and keeps
 * clear of the hero, and that the hero's bar follows its hit points. Most tests start a stage
 * directly through Battle and step it frame by frame; the fly-in test goes through the home screen
 * with AutoGame, because it needs the window size set before the battle opens. ScreenRect and
 * HeroRect turn the hint and the hero into pixel rectangles that can be compared.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Ui;

/// <summary>The first battle's hint on moving, and the hero's own hit-point bar, in shipped battles.</summary>
public class MoveHintAndHeroBarTests
{
    /// <summary>
    /// Starts the given stage with the driver switched off, so the hero moves only when the test
    /// itself gives input. The caller owns the battle and must dispose it.
    /// </summary>
    private static AutoBattle Battle(int stage)
    {
        var run = new AutoBattle(TestContent.Shipped, new BattleSetup(stage, Hero: 0, DriverKind.Idle, Seed: 1), HostLayer.Frame, throwHookExceptions: true);
        run.Driver.Enabled = false;
        return run;
    }

    [Fact]
    public void The_first_stage_tells_how_to_move_with_the_bound_keys_and_the_hint_fades_once_the_hero_is_dragged()
    {
        using var run = Battle(stage: 1);
        var hint = run.Battle.UiGamePlay!.MoveHint!;
        // The condition is never true, so this simply runs all 10 frames.
        run.RunUntil(() => false, 10);
        Assert.True(hint.GameObject.ActiveInHierarchy);
        Assert.Equal("Drag to move\nor W A S D", hint.Text!.Content);

        // standing still, it stays
        run.RunUntil(() => false, 100);
        Assert.True(hint.GameObject.ActiveInHierarchy);
        Assert.False(hint.IsFading);

        var mouse = (ManualInputBackend)run.Host.Input.Backend;
        // Holding the mouse down away from the middle of the screen is what drags the hero; this
        // point lies at 80% of the height, centred across.
        mouse.MousePosition = new System.Numerics.Vector2(run.Host.Display.Viewport.Width / 2, run.Host.Display.Viewport.Height * 0.8f);
        mouse.IsMouseDown = true;
        // The limit is twice the fade time, converted to frames, so a hint that never fades fails
        // the test and doesn't hang it.
        Assert.True(run.RunUntil(() => !hint.GameObject.ActiveInHierarchy, (int)(2 * MoveHint.FADE_TIME / HostLayer.Frame)), "the hint did not fade");
    }

    /// <summary>The screen rectangle (pixels, y up) an element of a canvas covers.</summary>
    private static Rect ScreenRect(Host host, RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var canvas = rt.GetComponentInParent<Canvas>();
        // Only a canvas drawn through a camera has corners in world space that need projecting.
        // For other canvases the corners are taken as pixels already, which is what a null camera
        // stands for below.
        var camera = canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera } ? canvas.WorldCamera ?? host.Cameras.Main : null;
        Vector3 Screen(Vector3 p) => camera == null ? p : camera.WorldToScreenPoint(p);
        // Corners 0 and 2 lie diagonally opposite, so they span the whole rectangle. Taking the
        // minimum and maximum of each axis keeps it valid whichever of the two is lower.
        var a = Screen(corners[0]);
        var b = Screen(corners[2]);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The screen rectangle the hero's look covers around its place.</summary>
    private static Rect HeroRect(Camera camera, Vector3 place)
    {
        // The reach differs upwards and downwards, so the box isn't centred on the hero's place.
        var low = camera.WorldToScreenPoint(place + new Vector3(-PlayerMovingRig.LookReachSide, -PlayerMovingRig.LookReachDown, 0f));
        var high = camera.WorldToScreenPoint(place + new Vector3(PlayerMovingRig.LookReachSide, PlayerMovingRig.LookReachUp, 0f));
        return Rect.MinMax(low.X, low.Y, high.X, high.Y);
    }

    [Theory]
    [InlineData(450, 1050)]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    public void The_hint_stays_clear_of_the_hero_through_its_fly_in_and_the_opening_sweep(int width, int height)
    {
        using var game = new AutoGame(TestContent.Shipped, seed: 1, HostLayer.Frame, throwHookExceptions: true);
        var window = (HeadlessRenderBackend)game.Host.Backend;
        // The size is set and given 0.2 s to take effect before the battle opens, so the HUD and
        // the camera are laid out for it from the first frame.
        window.WindowWidth = width;
        window.WindowHeight = height;
        game.Wait(0.2);
        using var run = AutoBattle.FromHome(game, DriverKind.Idle);
        var hint = run.Battle.UiGamePlay!.MoveHint!;
        var hero = run.Battle.Player!;
        var camera = game.Host.Cameras.Main!;
        var rig = run.Battle.CameraController!.Transform;
        // Adds up the time in which the camera rig has no tween running. The loop goes on for one
        // such second, so the resting view is checked as well as the sweep.
        var settled = 0f;
        for (var t = 0f; settled < 1f; t += HostLayer.Frame)
        {
            // Without this limit, a sweep that never ended would keep the loop running for good.
            Assert.True(t < 60f, "the opening sweep did not end");
            game.Host.Step(HostLayer.Frame);
            if (!game.Host.Tweens.IsTweening(rig)) settled += HostLayer.Frame;
            Assert.True(hint.GameObject.ActiveInHierarchy, $"the hint went away by itself at {t:0.00} s");
            // Both rectangles are taken anew each frame, since the hint flies in while the camera
            // sweeps and either could bring them together.
            var text = ScreenRect(game.Host, RectTransform.Of(hint.GameObject));
            var look = HeroRect(camera, hero.Transform.Position);
            Assert.True(text.Width > 0f && text.YMin >= 0f && text.YMax <= height, $"the hint {text} is not on the {width}x{height} screen");
            Assert.False(text.Overlaps(look), $"at {t:0.00} s on {width}x{height} the hint {text} covers the hero {look}");
        }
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

        // Sets the hit points directly, without a hit; the single frame after it lets the bar
        // catch up.
        hero.CurrentHearth = hero.MaxHearth * share;
        run.RunUntil(() => false, 1);

        // The fill's width is the bar's width times the share: at 0.5 it is half as wide, at 0 it
        // has no width. Compared to three decimals.
        Assert.Equal(bar.Width * share, bar.Fill!.Size.X, 3);
    }
}
