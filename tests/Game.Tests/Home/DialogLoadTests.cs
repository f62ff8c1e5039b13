/*
 * Checks the loading cover, the dialog that hides the screen during scene switches. Two tests use
 * the dialog layer alone and show that the cover appears complete, lies on top and ignores Escape.
 * The other two boot the whole game and follow the cover through real switches, where it must be
 * gone once the new scene has opened.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;
using Zandrivel.Game.Tests.Ui;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Core;

public class DialogLoadTests
{
    [Fact]
    public void The_cover_shows_at_once_on_top_without_popping_in()
    {
        using var f = new DialogsLayer();
        var settings = f.Dialogs.DialogSetting!;
        var cover = f.Dialogs.DialogLoad!;
        // The colour is noted before Show and compared both at once and after 0.3 s, so a fade-in
        // would be caught at either point.
        var backdrop = cover.BackgroundBlur!.Color;
        settings.Show();
        cover.Show();

        Assert.True(cover.GameObject.ActiveSelf);
        // The last sibling is drawn on top. The settings dialog was shown first, so the cover has
        // to lie above a dialog that is already open.
        Assert.Equal(f.Layer.ChildCount - 1, cover.Transform.GetSiblingIndex());
        Assert.Equal(backdrop, cover.BackgroundBlur.Color);
        Assert.Equal(Vector3.One, cover.Group!.Transform.LocalScale);

        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        Assert.Equal(backdrop, cover.BackgroundBlur.Color);
    }

    [Fact]
    public void Esc_leaves_the_cover_and_what_lies_below_it_alone()
    {
        using var f = new DialogsLayer();
        var settings = f.Dialogs.DialogSetting!;
        settings.Show();
        f.Dialogs.DialogLoad!.Show();
        f.Host.Step(HostLayer.Frame);

        // Escape must neither close the cover nor reach the settings dialog under it. Hide called
        // from code still works, as the last lines show.
        f.Press(Key.Escape);
        Assert.True(f.Dialogs.DialogLoad.GameObject.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);

        f.Dialogs.DialogLoad.Hide();
        Assert.False(f.Dialogs.DialogLoad.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_cover_stays_from_the_start_of_the_game_until_the_main_menu_has_opened()
    {
        using var host = GameHosts.Boot();
        host.Step(HostLayer.Frame);
        var cover = GameController.DialogManager!.DialogLoad!;
        var shownEveryFrame = true;
        // The flag is combined with each frame's state, so a single uncovered frame fails the
        // test. The limit of 120 frames ends the loop if the main scene is not reached, and the
        // scene check below then fails.
        while (host.Scenes.ActiveScene != "Main" && host.Time.FrameCount < 120)
        {
            shownEveryFrame &= cover.GameObject.ActiveSelf;
            host.Step(HostLayer.Frame);
        }

        Assert.True(shownEveryFrame);
        // The active scene can already be Main while the switch is still finishing, so the switch
        // is completed before the cover is expected to be gone.
        host.FinishSwitch();
        Assert.Equal("Main", host.Scenes.ActiveScene);
        Assert.False(cover.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stage_switch_shows_the_cover_only_when_asked(bool withCover)
    {
        using var host = GameHosts.BootToMain();
        var cover = GameController.DialogManager!.DialogLoad!;
        GameHosts.Screens.OpenStage(ScreenManager.GAME_SCENE.PLAY, null, withCover);

        // Checked before any step: a requested cover must be up as soon as OpenStage returns.
        // Afterwards it is hidden in both cases.
        Assert.Equal(withCover, cover.GameObject.ActiveSelf);
        host.FinishSwitch();
        Assert.False(cover.GameObject.ActiveSelf);
    }
}
