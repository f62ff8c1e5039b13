using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;

/// <summary>The hero's head never goes in under the HUD's band, whatever the player does with the pointer.</summary>
public class HeroUnderHudTests
{
    private const float Frame = HostLayer.Frame;

    public static TheoryData<int, int, int> StagesAndShapes
    {
        get
        {
            var cases = new TheoryData<int, int, int>();
            // the stages whose resting view put the band over the hero's head, on the tallest, the design and the squarest shape
            foreach (var stage in new[] { 6, 11, 16, 20 })
            foreach (var (w, h) in new[] { (450, 1050), (540, 960), (600, 800) })
                cases.Add(stage, w, h);
            return cases;
        }
    }

    /// <summary>The world y where the HUD's band ends, from the camera's view and the band's height in interface units.</summary>
    private static float BandBottom(Camera camera, int width, int height)
    {
        var view = camera.ViewRect;
        // the interface scales with the width, or with the height on screens wider than a tall phone
        var pixelsPerUnit = GameController.WidePhone ? height / GameController.SCREEN_GRAPHIC_HEIGHT : width / GameController.SCREEN_GRAPHIC_WIDTH;
        var bandPixels = TestContent.Shipped.Hud.BandHeight * pixelsPerUnit;
        return view.Y + view.Height - bandPixels * view.Height / height;
    }

    [Theory]
    [MemberData(nameof(StagesAndShapes))]
    public void A_drag_begun_during_the_drop_in_and_held_at_the_top_keeps_the_heros_head_below_the_band(int stage, int width, int height)
    {
        using var game = new AutoGame(TestContent.Shipped, seed: 1, Frame, throwHookExceptions: true);
        var window = (HeadlessRenderBackend)game.Host.Backend;
        window.WindowWidth = width;
        window.WindowHeight = height;
        game.Player.CurrentLevel = stage - 1;
        game.Wait(0.2);
        using var run = AutoBattle.FromHome(game, DriverKind.Idle);
        var input = (ManualInputBackend)game.Host.Input.Backend;
        var hero = run.Battle.Player!;
        var camera = game.Host.Cameras.Main!;

        // pressed while the hero is still flying in, then dragged up and to the left, clear of the gate, to the window's top edge and held there
        Assert.True(game.Host.Tweens.IsTweening(hero.Transform), "the hero had landed before the press");
        input.MousePosition = new Vector2(width / 2f, height * 0.95f);
        input.IsMouseDown = true;
        game.Host.Step(Frame);
        Assert.True(run.Battle.PlayerMoving!.IsDrag, "the press during the drop-in started no drag");
        for (var i = 1; i <= 10; i++)
        {
            input.MousePosition = new Vector2(width * (0.5f - 0.025f * i), height * 0.95f * (1f - i / 10f) + 1f);
            game.Host.Step(Frame);
        }

        var moving = run.Battle.PlayerMoving!;
        var rig = run.Battle.CameraController!.Transform;
        var settled = 0f;
        // through the opening sweep and a second of the view at rest
        for (var t = 0f; settled < 1f; t += Frame)
        {
            Assert.True(t < 60f, "the opening sweep did not end");
            game.Host.Step(Frame);
            if (!game.Host.Tweens.IsTweening(rig)) settled += Frame;
            if (game.Host.Tweens.IsTweening(hero.Transform)) continue;
            var band = BandBottom(camera, width, height);
            var at = $"stage {stage} at {width}x{height}, {t:0.00} s in";
            Assert.True(moving.Borders.MaxY + PlayerMovingRig.LookReachUp <= band + 0.01f,
                $"{at}: the top limit lets the hero's head {moving.Borders.MaxY + PlayerMovingRig.LookReachUp - band:0.00} units under the band");
            Assert.True(hero.Transform.Position.Y <= moving.Borders.MaxY + 0.01f,
                $"{at}: the hero stands {hero.Transform.Position.Y - moving.Borders.MaxY:0.00} units above its top limit");
        }
        Assert.True(moving.IsDrag, "the held pointer lost the drag");
    }
}
