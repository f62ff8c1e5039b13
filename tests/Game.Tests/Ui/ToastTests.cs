/*
 * Drives the toast on a test host in fixed frames and reads its text, alpha, height and active
 * flag after each stretch of time. Three tests take the toast from the dialogs registry and call
 * Show on it directly. The other two go through the static Toast.ShowMessage, once with a registry
 * and once without. Elapsed time adds up within a test, so each StepSeconds carries on from the
 * one before.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Ui;

public class ToastTests
{
    [Fact]
    public void A_message_shows_for_a_second_then_rises_and_fades_away()
    {
        using var f = new DialogsLayer();
        var toast = f.Dialogs.Toast!;
        toast.Show("Not enough gold");
        var box = toast.CanvasGroup!;

        Assert.Equal("Not enough gold", toast.Text!.Content);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(1f, box.Alpha);
        Assert.Equal(new Vector3(0, 200, 0), box.Transform.LocalPosition);

        f.Host.StepSeconds(0.9f, HostLayer.Frame);
        Assert.Equal(1f, box.Alpha);
        Assert.Equal(200f, box.Transform.LocalPosition.Y);

        // 1.25 s in all: the hold has ended and the fade is partly done, so alpha and height both
        // lie strictly between their end values (1 to 0, 200 to 350).
        f.Host.StepSeconds(0.35f, HostLayer.Frame);
        Assert.InRange(box.Alpha, 0.01f, 0.99f);
        Assert.InRange(box.Transform.LocalPosition.Y, 201f, 349f);

        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        Assert.False(toast.GameObject.ActiveSelf);
        Assert.Equal(0f, box.Alpha);
        Assert.Equal(350f, box.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_second_message_while_one_fades_starts_afresh_and_the_first_never_hides_it()
    {
        using var f = new DialogsLayer();
        var toast = f.Dialogs.Toast!;
        var box = toast.CanvasGroup!;
        toast.Show("Not enough gold");
        // 1.2 s lands inside the first fade. The second Show therefore has a running animation to
        // replace, and must also undo the height and alpha already changed.
        f.Host.StepSeconds(1.2f, HostLayer.Frame);
        Assert.True(box.Alpha < 1f);

        toast.Show("Not enough gem");
        Assert.Equal(1f, box.Alpha);
        Assert.Equal(new Vector3(0, 200, 0), box.Transform.LocalPosition);

        // Past the moment the first message would have gone, and its fade would have ended.
        f.Host.StepSeconds(0.9f, HostLayer.Frame);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(1f, box.Alpha);
        Assert.Equal("Not enough gem", toast.Text!.Content);

        // 1.6 s after the second Show, so the renewed message has run its own full course.
        f.Host.StepSeconds(0.7f, HostLayer.Frame);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_message_shown_while_the_game_is_frozen_still_rises_and_goes()
    {
        // the second-chance offer freezes the battle and may answer a gem button with "Not enough gem"
        using var f = new DialogsLayer();
        var toast = f.Dialogs.Toast!;
        // Set before Show, so the hold, the rise and the fade all run at a time scale of zero and
        // can only finish on unscaled time.
        f.Host.Time.TimeScale = 0f;
        toast.Show("Not enough gem");
        f.Host.StepSeconds(0.9f, HostLayer.Frame);
        Assert.Equal(1f, toast.CanvasGroup!.Alpha);

        f.Host.StepSeconds(0.7f, HostLayer.Frame);

        Assert.False(toast.GameObject.ActiveSelf);
        Assert.Equal(350f, toast.CanvasGroup.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_routing_method_shows_the_message_on_the_registry_toast()
    {
        using var f = new DialogsLayer();
        Toast.ShowMessage("Not enough gold");

        Assert.True(f.Dialogs.Toast!.GameObject.ActiveSelf);
        Assert.Equal("Not enough gold", f.Dialogs.Toast.Text!.Content);
        Assert.Equal("Not enough gold", Toast.LastText);
    }

    [Fact]
    public void Without_a_registry_the_routing_method_writes_the_message_to_the_log()
    {
        // A bare host without DialogsLayer leaves no toast to show on, which sends the message to
        // the log instead.
        using var host = TestHosts.Create();
        Toast.ShowMessage("Not enough gem");

        Assert.Contains(((MemoryLogSink)host.LogSink).Lines, l => l.Message.Contains("Not enough gem"));
        Assert.Equal("Not enough gem", Toast.LastText);
    }
}
