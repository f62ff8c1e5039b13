/*
 * Drives the menus by simulated key presses and follows which button MenuFocus reports as focused.
 * Key sends one full press, TabRound collects a whole lap of the home page, and Place turns a
 * button into screen extents so that the lap can be compared with reading order. The dialog tests
 * open and close dialogs, let time pass, and then check where the focus landed.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Controls;

using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>Tab reads the screen as a page is read, and a closed dialog hands the focus back to the button that opened it.</summary>
public class FocusOrderTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for another, so that two calls in a row count as
    /// two presses. Shift goes down before the key and up after it. The enum is written Engine.Key
    /// in method bodies because this method hides the short name.
    /// </summary>
    private static void Key(RootLayer f, Key key, bool shift = false)
    {
        if (shift) f.Input.SetKey(Engine.Key.LeftShift, true);
        f.Input.SetKey(key, true);
        f.Host.Step(HostLayer.Frame);
        f.Input.SetKey(key, false);
        if (shift) f.Input.SetKey(Engine.Key.LeftShift, false);
        f.Host.Step(HostLayer.Frame);
    }

    private static MenuFocus Focus(Host host) => host.FindObjectOfType<MenuFocus>()!;

    private static (float Top, float Bottom, float Centre) Place(Button b)
    {
        // Corners 0 and 2 lie diagonally opposite, enough to give both extents. Max and Min make
        // the result independent of which of them is the upper one; a larger Y is higher.
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        b.GetComponent<RectTransform>()!.GetWorldCorners(c);
        return (MathF.Max(c[0].Y, c[2].Y), MathF.Min(c[0].Y, c[2].Y), (c[0].X + c[2].X) / 2);
    }

    /// <summary>Tabs once round the home page from the first button, forwards or backwards.</summary>
    private static List<Button> TabRound(MenuLayer f, bool backwards)
    {
        var focus = Focus(f.Host);
        Key(f, Engine.Key.Tab);
        var visited = new List<Button> { focus.Focused! };
        // The first Tab is always forwards, and the lap ends on return to that button. The limit
        // of 60 stops a focus that circles without coming back, and the assertion after the loop
        // then fails.
        for (var i = 0; i < 60; i++)
        {
            Key(f, Engine.Key.Tab, backwards);
            if (focus.Focused == visited[0]) break;
            visited.Add(focus.Focused!);
        }
        Assert.Equal(visited[0], focus.Focused);
        return visited;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tab_on_the_home_page_goes_row_by_row_from_the_top_each_row_from_the_left(bool backwards)
    {
        using var f = new MenuLayer();
        var home = f.Host.FindObjectOfType<Home>()!;
        var tabs = f.Menu.TabOption!.GetComponentsInChildren<Button>();
        Assert.NotEmpty(tabs);

        var visited = TabRound(f, backwards);
        // A backward lap over A, B, C, D is recorded as A, D, C, B; keeping the first and
        // reversing the rest restores the forward order.
        if (backwards) visited = [visited[0], .. Enumerable.Reverse(visited.Skip(1))];

        Assert.Equal(visited.Count, visited.Distinct().Count());
        for (var i = 1; i < visited.Count; i++)
        {
            var (aTop, aBottom, aX) = Place(visited[i - 1]);
            var (bTop, bBottom, bX) = Place(visited[i]);
            // Two buttons share a row if they overlap vertically by at least half the lower one's
            // height. Spans 10 to 6 and 9 to 7 overlap by 2, with 1 needed: same row. Spans 10 to
            // 6 and 7 to 3 overlap by 1, with 2 needed: different rows.
            var sameRow = MathF.Min(aTop, bTop) - MathF.Max(aBottom, bBottom) >= 0.5f * MathF.Min(aTop - aBottom, bTop - bBottom);
            Assert.True(sameRow ? bX > aX : bTop < aTop,
                $"{visited[i - 1].GameObject.Name} then {visited[i].GameObject.Name}: not in reading order");
        }
        // the corner buttons under the currency bar come before the bar of tabs at the bottom
        var gear = visited.IndexOf(home.ButtonSetting!);
        // IndexOf gives -1 for a button never visited, so the check fails for a skipped gear as
        // well as for a skipped tab.
        Assert.True(gear >= 0 && tabs.All(t => visited.IndexOf(t) > gear), "a bottom tab came before the gear");
    }

    public static TheoryData<string> Openers() => ["gear", "controls inside the settings"];

    [Theory]
    [MemberData(nameof(Openers))]
    public void A_dialog_closed_hands_the_focus_back_to_the_button_that_opened_it(string opener)
    {
        using var f = new MenuLayer();
        var focus = Focus(f.Host);
        var dialogs = GameController.DialogManager!;
        var gear = f.Host.FindObjectOfType<Home>()!.ButtonSetting!;
        Key(f, Engine.Key.Tab);
        // The search is bounded, and the assertion after it reports a gear that Tab cannot reach.
        for (var i = 0; i < 60 && focus.Focused != gear; i++) Key(f, Engine.Key.Tab);
        Assert.Same(gear, focus.Focused);
        Key(f, Engine.Key.Enter);
        f.Seconds(0.4f);
        var settings = dialogs.DialogSetting!;
        Assert.True(settings.GameObject.ActiveSelf);
        Button expected = gear;
        if (opener != "gear")
        {
            var controls = settings.ButtonControls!;
            for (var i = 0; i < 20 && focus.Focused != controls; i++) Key(f, Engine.Key.Tab);
            Assert.Same(controls, focus.Focused);
            Key(f, Engine.Key.Enter);
            f.Seconds(0.4f);
            Assert.True(dialogs.DialogControls!.GameObject.ActiveSelf);
            // somewhere else in the inner dialog before it closes
            Key(f, Engine.Key.Tab);
            expected = controls;
        }
        // The focus must have left the opener first; otherwise the check after Escape would pass
        // even if nothing handed it back.
        Assert.NotSame(expected, focus.Focused);

        Key(f, Engine.Key.Escape);
        f.Seconds(0.4f);

        Assert.Same(expected, focus.Focused);
        if (opener != "gear")
        {
            // and once more on the way out of the settings
            Key(f, Engine.Key.Escape);
            f.Seconds(0.4f);
            Assert.Same(gear, focus.Focused);
        }
    }

    [Fact]
    public void A_dialog_opened_again_later_starts_on_its_first_button_not_where_it_was_left()
    {
        using var f = new MenuLayer();
        var focus = Focus(f.Host);
        var settings = GameController.DialogManager!.DialogSetting!;
        // Opened from code, so no button is the opener here.
        settings.Show();
        f.Seconds(0.4f);
        Key(f, Engine.Key.Tab);
        var first = focus.Focused;
        Key(f, Engine.Key.Tab);
        // The dialog is left on its second stop, so that a remembered position would differ from
        // the first.
        Assert.NotSame(first, focus.Focused);
        Key(f, Engine.Key.Escape);
        f.Seconds(0.4f);

        settings.Show();
        f.Seconds(0.4f);

        // No Tab is pressed after the second Show, so the dialog has to place the focus itself.
        Assert.Same(first, focus.Focused);
    }
}
