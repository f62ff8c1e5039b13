/*
 * Exercises how DialogManager makes, keeps, counts and hides its dialogs, and which open dialog
 * gets the Escape key or a click. Each test builds a fresh DialogsLayer, which holds the host, the
 * manager and the layer the dialogs hang under, and disposes it at the end. Reading a manager
 * property such as DialogSetting is itself the request that makes the dialog, so the order of
 * those reads matters. ProbePopup is used where a test must count hides or choose whether Escape
 * closes a dialog.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

public class DialogManagerTests
{
    /// <summary>
    /// Each name serves twice: Ask looks up the property by it, and the test compares it with the
    /// class name of the dialog it gets. A property can join this list only if it is named exactly
    /// like its dialog's class.
    /// </summary>
    public static TheoryData<string> BuiltDialogs => new()
    {
        nameof(DialogManager.DialogLoad), nameof(DialogManager.Toast), nameof(DialogManager.DialogSetting),
        nameof(DialogManager.DialogHeroDetail), nameof(DialogManager.DialogBuyEnergy), nameof(DialogManager.DialogOfflineProfit),
        nameof(DialogManager.DialogPause), nameof(DialogManager.DialogGameover), nameof(DialogManager.DialogSecondChance),
        nameof(DialogManager.DialogVictory),
    };

    /// <summary>
    /// Runs the property's getter by reflection, so each call is a new request to the manager. A
    /// name with no matching public property fails here on the null PropertyInfo.
    /// </summary>
    private static Popup? Ask(DialogManager m, string property) =>
        (Popup?)typeof(DialogManager).GetProperty(property)!.GetValue(m);

    [Theory]
    [MemberData(nameof(BuiltDialogs))]
    public void Two_requests_give_one_dialog_made_once_and_left_hidden(string property)
    {
        using var f = new DialogsLayer();
        Assert.Equal(0, f.Dialogs.GetNumberActiveDialog());

        var first = Ask(f.Dialogs, property);
        var second = Ask(f.Dialogs, property);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(property, first!.GetType().Name);
        // One entry after two requests shows that the second neither cloned the template nor
        // registered the dialog again.
        Assert.Single(f.Dialogs.ListDialogs);
        // Asking for a dialog must not open it; that takes a separate Show, so the active count
        // below is still 0.
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(f.Layer, first.Transform.Parent);
        Assert.Equal(0, f.Dialogs.GetNumberActiveDialog());
    }

    /// <summary>
    /// Pairs a dialog's property with the property holding its template. Both are spelled out
    /// because the template names follow no single pattern, so one can't be derived from the other.
    /// </summary>
    public static TheoryData<string, string> TemplateSlots => new()
    {
        { nameof(DialogManager.DialogVictory), nameof(DialogManager.VictoryPrefabs) },
        { nameof(DialogManager.DialogPause), nameof(DialogManager.PausePrefabs) },
        { nameof(DialogManager.DialogOfflineProfit), nameof(DialogManager.OfflineProfit) },
    };

    [Theory]
    [MemberData(nameof(TemplateSlots))]
    public void A_dialog_without_a_template_is_none_and_is_reported_once(string property, string templateField)
    {
        using var f = new DialogsLayer();
        // The template is cleared before the first request, so no dialog made earlier can answer
        // it.
        typeof(DialogManager).GetProperty(templateField)!.SetValue(f.Dialogs, null);
        Assert.Null(Ask(f.Dialogs, property));
        Assert.Null(Ask(f.Dialogs, property));

        // Both failed requests above could have logged. Filtering on the property name leaves
        // unrelated log lines out of the count, so a single match means the second request stayed
        // silent.
        var lines = ((MemoryLogSink)f.Host.LogSink).Lines.Where(l => l.Message.Contains(property)).ToList();
        Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, lines[0].Level);
        Assert.Empty(f.Dialogs.ListDialogs);
    }

    [Fact]
    public void A_template_of_another_dialog_class_gives_none_and_leaves_no_copy()
    {
        using var f = new DialogsLayer();
        // The toast's template carries a Toast, not a DialogSetting, so the request finds a
        // template but not the class it needs.
        f.Dialogs.SettingPrefab = f.Dialogs.ToastPrefab;
        // Counted before the request, so that a rejected copy left under the layer would show up
        // as one child too many.
        var children = f.Layer.ChildCount;

        Assert.Null(f.Dialogs.DialogSetting);
        Assert.Empty(f.Dialogs.ListDialogs);
        Assert.Equal(children, f.Layer.ChildCount);
        Assert.Contains(((MemoryLogSink)f.Host.LogSink).Lines, l => l.Level == LogLevel.Error && l.Message.Contains("DialogSetting"));
    }

    [Fact]
    public void A_destroyed_dialog_is_made_again_on_the_next_request()
    {
        using var f = new DialogsLayer();
        var first = f.Dialogs.DialogSetting!;
        GameObject.Destroy(first.GameObject);
        // The frame lets the destruction take effect before the property is read again.
        f.Host.Step(HostLayer.Frame);

        var second = f.Dialogs.DialogSetting;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // The list still holds the entry of the destroyed dialog beside the new one. Counting and
        // hiding walk over such dead entries, which the steps below exercise.
        Assert.Equal(2, f.Dialogs.ListDialogs.Count);

        second!.Show();
        Assert.Equal(1, f.Dialogs.GetNumberActiveDialog());
        f.Dialogs.HideAllDialog();
        Assert.Equal(0, f.Dialogs.GetNumberActiveDialog());
    }

    [Fact]
    public void Hiding_all_counts_and_closes_only_the_open_dialogs()
    {
        using var f = new DialogsLayer();
        // The closed dialog is registered between the two open ones, so a loop that stopped at the
        // first closed entry would leave AlsoOpen showing.
        var open = f.Probe<ProbePopup>("Open");
        var shut = f.Probe<ProbePopup>("Shut");
        var alsoOpen = f.Probe<ProbePopup>("AlsoOpen");
        open.Show();
        alsoOpen.Show();
        f.Host.Step(HostLayer.Frame);
        Assert.Equal(2, f.Dialogs.GetNumberActiveDialog());

        f.Dialogs.HideAllDialog();

        Assert.Equal(0, f.Dialogs.GetNumberActiveDialog());
        // The 0 in the middle shows that Hide isn't even called on a dialog that is already
        // closed.
        Assert.Equal((1, 0, 1), (open.Hides, shut.Hides, alsoOpen.Hides));
    }

    [Fact]
    public void Esc_closes_the_top_dialog_only()
    {
        using var f = new DialogsLayer();
        var settings = f.Dialogs.DialogSetting!;
        var top = f.Probe<ProbePopup>("Top");
        // A probe refuses Escape unless this is set, and the first press would then close nothing.
        top.Closable = true;
        settings.Show();
        top.Show();
        f.Host.Step(HostLayer.Frame);

        f.Press(Key.Escape);
        Assert.False(top.GameObject.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);

        // With the top dialog gone, the same key now reaches the settings: one press closes one
        // dialog.
        f.Press(Key.Escape);
        Assert.False(settings.GameObject.ActiveSelf);

        f.Press(Key.Escape); // nothing left to close
        Assert.Equal(0, f.Dialogs.GetNumberActiveDialog());
    }

    [Fact]
    public void Esc_passes_a_toast_but_not_a_dialog_that_cannot_be_closed()
    {
        using var f = new DialogsLayer();
        var settings = f.Dialogs.DialogSetting!;
        // Closable keeps its default of false, so this probe takes the top place and refuses
        // Escape. The key must stop there and not fall through to the settings below.
        var cover = f.Probe<ProbePopup>("Cover");
        settings.Show();
        cover.Show();
        f.Host.Step(HostLayer.Frame);

        f.Press(Key.Escape);
        Assert.True(cover.GameObject.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);

        // The cover has to go first; otherwise it would go on blocking Escape and the toast's
        // effect couldn't be told apart.
        cover.Hide();
        f.Dialogs.Toast!.Show("Not enough gold");
        f.Host.Step(HostLayer.Frame);
        f.Press(Key.Escape);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.True(f.Dialogs.Toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void Esc_during_an_advert_closes_the_advert_and_leaves_the_dialog_under_it_open()
    {
        using var f = new DialogsLayer();
        var settings = f.Dialogs.DialogSetting!;
        settings.Show();
        f.Host.StepSeconds(2.5f, HostLayer.Frame); // the video loads meanwhile
        var network = (Zandrivel.Engine.Sdk.Adverts.LocalAdvertNetwork)Zandrivel.Engine.Sdk.Sdks.Adverts;
        // Raised only by the reward callback, so it stays 0 if closing the advert early grants
        // nothing.
        var granted = 0;
        GameController.AdsController!.ShowReward(() => granted++, "buy-energy");
        Assert.True(f.Host.StepUntil(() => network.Showing != null, 10, HostLayer.Frame));

        f.Press(Key.Escape);
        Assert.Null(network.Showing);
        Assert.True(settings.GameObject.ActiveSelf);
        Assert.Equal(0, granted);

        // The advert used up the first press; only this second one reaches the dialog.
        f.Press(Key.Escape);
        Assert.False(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_never_takes_a_click_meant_for_the_one_above_it()
    {
        using var f = new DialogsLayer();
        var settings = f.Dialogs.DialogSetting!;
        // The sound setting is the witness for clicks: it starts true, and a click that reaches
        // the sound button turns it to false.
        var save = Preference.Instance.DataGame.SettingConfig;
        settings.Show();
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        var above = f.Probe<ProbePopup>("Above");
        above.Show();

        // The dialog above is still popping in: its backdrop already covers everything below.
        f.Click(settings.ButtonSound!);
        Assert.True(save.IsSound);

        // The same click now lands, which proves that the button worked all along and only the
        // dialog above had stopped it.
        above.Hide();
        f.Click(settings.ButtonSound!);
        Assert.False(save.IsSound);
    }

    [Fact]
    public void A_toast_lets_clicks_through_to_the_dialog_below()
    {
        using var f = new DialogsLayer();
        var settings = f.Dialogs.DialogSetting!;
        settings.Show();
        // Gives the settings time to finish opening, so that only the toast could stand in the way
        // of the click.
        f.Host.StepSeconds(0.3f, HostLayer.Frame);
        f.Dialogs.Toast!.Show("Not enough gem");
        f.Host.Step(HostLayer.Frame);

        f.Click(settings.ButtonSound!);
        Assert.False(Preference.Instance.DataGame.SettingConfig.IsSound);
    }

    [Fact]
    public void An_open_dialog_covers_the_buttons_of_a_stage_loaded_after_it()
    {
        using var f = new DialogsLayer();
        // This canvas is created after the dialogs' layer, so order of creation alone must not
        // decide which one is on top.
        var stage = new GameObject("StageCanvas").AddComponent<Canvas>();
        var play = UiBuilder.Stretched("Play", stage.Transform);
        UiBuilder.Fill(play, Color.Green);
        var clicks = 0;
        UiBuilder.Button(play).OnClick.AddListener(() => clicks++);
        f.Host.Step(HostLayer.Frame);

        // Shows first that the button can be clicked, so a count still at 1 later is the dialog's
        // doing.
        f.Click(play);
        Assert.Equal(1, clicks);

        f.Dialogs.DialogSetting!.Show();
        f.Click(play);
        Assert.Equal(1, clicks);
    }
}
