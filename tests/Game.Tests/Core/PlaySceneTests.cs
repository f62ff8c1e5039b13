/*
 * Opens the battle stage from the main menu and checks that the camera rig found there drives the
 * main camera.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;

public class PlaySceneTests
{
    [Fact]
    public void The_battle_stage_is_seen_through_the_battle_camera_rig_with_its_walls_around_the_view()
    {
        using var host = GameHosts.BootToMain();
        GameHosts.Screens.OpenStage(ScreenManager.GAME_SCENE.PLAY);
        host.FinishSwitch();

        var rig = host.FindObjectOfType<CameraController>();
        Assert.NotNull(rig);
        Assert.Same(rig!.MyShaker!.GetComponent<Camera>(), host.Cameras.Main);
        Assert.NotNull(GameController.ScreenManager!.PlayController);
        var left = rig.BoxLeft!.Bounds;
        // The wall's inner edge meets the view's left edge: with a half width of 4 it lies at -4.
        Assert.Equal(-rig.HalfWidth, left.XMax, 3);
    }
}
