/*
 * Checks the life of a popup from Show to Hide, using probes that count their hooks. Show at once
 * puts the dialog last among its siblings with a clear backdrop and a panel at 0.7 scale;
 * LoadCompletes rises when that frame ends, and ShowCompletes once the backdrop has faded in. The
 * tests step time between these points, since hiding or showing again has a different result
 * before and after the frame ends.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Ui;

public class PopupTests
{
    private const float Frame = HostLayer.Frame;

    [Fact]
    public void Show_puts_the_dialog_on_top_starts_it_clear_and_small_and_pops_it_in_after_the_frame()
    {
        using var f = new DialogsLayer();
        var earlier = f.Probe<ProbePopup>("Earlier");
        var dialog = f.Probe<ProbePopup>("Dialog");
        dialog.Show();
        earlier.Show();
        // The second Show has to lift the dialog back over Earlier, which went on top in between.
        // The last sibling index is the topmost place.
        dialog.Show();

        Assert.Equal(f.Layer.ChildCount - 1, dialog.Transform.GetSiblingIndex());
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(0f, dialog.BackgroundBlur!.Color.A);
        Assert.Equal(new Vector3(0.7f), dialog.Group!.Transform.LocalScale);
        Assert.Equal(0, dialog.LoadCompletes);

        f.Host.Step(HostLayer.Frame);
        Assert.Equal(1, dialog.LoadCompletes);
        Assert.Equal(0, dialog.ShowCompletes);

        f.Host.StepSeconds(0.25f, HostLayer.Frame);
        // 0.5 is the alpha the backdrop settles at, so the screen behind stays partly visible.
        Assert.Equal(0.5f, dialog.BackgroundBlur.Color.A, 3);
        Assert.Equal(Vector3.One, dialog.Group.Transform.LocalScale);
        Assert.Equal(1, dialog.ShowCompletes);
    }

    [Fact]
    public void The_panel_overshoots_full_size_on_its_way_in()
    {
        using var f = new DialogsLayer();
        var dialog = f.Probe<ProbePopup>();
        dialog.Show();
        var largest = 0f;
        // The overshoot lasts only a few frames, so the scale is sampled after each one; a single
        // look at the end would find just 1.
        for (var i = 0; i < 20; i++)
        {
            f.Host.Step(HostLayer.Frame);
            largest = MathF.Max(largest, dialog.Group!.Transform.LocalScale.X);
        }
        Assert.True(largest > 1.01f, $"largest scale {largest}");
        Assert.Equal(1f, dialog.Group!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Showing_an_open_dialog_restarts_its_timeline_and_puts_it_back_on_top()
    {
        using var f = new DialogsLayer();
        var first = f.Probe<ProbePopup>("First");
        var second = f.Probe<ProbePopup>("Second");
        first.Show();
        f.Host.StepSeconds(0.5f, HostLayer.Frame);
        second.Show();
        f.Host.StepSeconds(0.5f, HostLayer.Frame);
        Assert.True(first.Transform.GetSiblingIndex() < second.Transform.GetSiblingIndex());

        // The first run was complete, so a second Show has to return to the starting values and
        // run both hooks again, which brings each count to 2.
        first.Show();
        Assert.Equal(f.Layer.ChildCount - 1, first.Transform.GetSiblingIndex());
        Assert.Equal(0f, first.BackgroundBlur!.Color.A);
        Assert.Equal(new Vector3(0.7f), first.Group!.Transform.LocalScale);

        f.Host.StepSeconds(0.5f, HostLayer.Frame);
        Assert.Equal(2, first.LoadCompletes);
        Assert.Equal(2, first.ShowCompletes);
        Assert.Equal(0.5f, first.BackgroundBlur.Color.A, 3);
        Assert.Equal(Vector3.One, first.Group.Transform.LocalScale);
    }

    [Fact]
    public void A_dialog_opened_while_the_game_is_frozen_pops_in_within_its_time_and_completes()
    {
        using var f = new DialogsLayer();
        var dialog = f.Probe<ProbePopup>();
        // With game time stopped, the effect can only finish if it runs on unscaled time. The
        // pause dialog needs this, as it opens over a frozen battle.
        f.Host.Time.TimeScale = 0f;
        dialog.Show();

        f.Host.Step(HostLayer.Frame); // the frame the dialog was shown in ends; the effect starts
        f.Host.StepSeconds(0.1f, Frame);
        // Half way through the fade the range is kept wide on purpose: it proves only that the
        // backdrop is moving, neither still clear nor already done.
        Assert.InRange(dialog.BackgroundBlur!.Color.A, 0.05f, 0.45f);
        Assert.Equal(0, dialog.ShowCompletes);

        // The extra frame makes up for rounding when 0.2 seconds are cut into whole frames.
        f.Host.StepSeconds(0.1f + Frame, Frame);
        Assert.Equal(1, dialog.ShowCompletes);
        Assert.Equal(0.5f, dialog.BackgroundBlur.Color.A, 3);
        Assert.Equal(1f, dialog.Group!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_dialog_hidden_in_the_frame_it_was_shown_never_runs_its_show_effect()
    {
        using var f = new DialogsLayer();
        var dialog = f.Probe<ProbePopup>();
        dialog.Show();
        dialog.Hide();
        f.Host.StepSeconds(0.5f, HostLayer.Frame);

        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(0, dialog.LoadCompletes);
        Assert.Equal(0, dialog.ShowCompletes);
        // Hiding leaves the starting values from Show in place, because the effect that would
        // change them had not begun.
        Assert.Equal(0f, dialog.BackgroundBlur!.Color.A);
        Assert.Equal(new Vector3(0.7f), dialog.Group!.Transform.LocalScale);
    }

    [Fact]
    public void A_dialog_hidden_while_its_backdrop_fades_still_hears_the_fade_end()
    {
        using var f = new DialogsLayer();
        var dialog = f.Probe<ProbePopup>();
        dialog.Show();
        // Long enough for the effect to start but not to finish, unlike the test above, where Hide
        // comes before the frame ends.
        f.Host.StepSeconds(0.05f, HostLayer.Frame);
        dialog.Hide();
        f.Host.StepSeconds(0.3f, HostLayer.Frame);

        Assert.False(dialog.GameObject.ActiveSelf);
        // Code in the show-complete hook can therefore run on a dialog that is already hidden, and
        // must allow for it.
        Assert.Equal(1, dialog.ShowCompletes);
    }

    [Fact]
    public void Two_shows_in_one_frame_run_the_show_effect_once()
    {
        using var f = new DialogsLayer();
        var dialog = f.Probe<ProbePopup>();
        dialog.Show();
        // No frame passes between the calls, so one effect serves both. Shows in separate frames,
        // as in the restart test, count twice.
        dialog.Show();
        f.Host.StepSeconds(0.5f, HostLayer.Frame);

        Assert.Equal(1, dialog.LoadCompletes);
        Assert.Equal(1, dialog.ShowCompletes);
    }
}
