/*
 * Checks the sideways pager that holds the shop, home and upgrade pages, and its link with the tab
 * bar. Some tests call the drag handlers directly to pin down exact limits; others use the mouse
 * and let frames run, so the glide and the tab bar take part. Page index and row position go
 * together: the row rests at minus the chosen page's tab position.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class MySnapScrollTests
{
    private static float RowX(MainController menu) => menu.MySnapScroll!.ContentPanel!.AnchoredPosition.X;

    /// <summary>
    /// Two seconds are enough for a glide to come to rest within the whole-unit rounding used
    /// below.
    /// </summary>
    private static void Settle(MenuLayer f) => f.Host.StepSeconds(2f, MenuLayer.Frame);

    [Fact]
    public void The_pages_lie_side_by_side_a_screen_apart_in_order_and_the_menu_opens_on_home()
    {
        using var f = new MenuLayer();
        var scroll = f.Menu.MySnapScroll!;
        var width = GameController.TrulySizeScreen.X;

        Assert.Equal([MainScene.ShopPage, MainScene.HomePage, MainScene.UpgradePage], scroll.Tabs.Select(t => t!.GameObject.Name));
        Assert.All(scroll.Tabs, t => Assert.Equal(width, t!.Size.X, 3));
        // Home lies at 0, so the shop is one width to the left and the upgrade page one to the
        // right.
        Assert.Equal([-width, 0, width], Enumerable.Range(0, 3).Select(scroll.TabPosition));
        Assert.Equal(1, scroll.MinTabIndex);
        Assert.Equal(1, f.Menu.TabOption!.Value);
        Assert.Equal(0, RowX(f.Menu), 3);
    }

    /// <summary>
    /// 15/159 is about 0.0943, so 0.10 of the width turns the page and 0.09 does not. The last two
    /// rows start on an end page and swipe outwards, which has to leave the index alone.
    /// </summary>
    [Theory]
    [InlineData(1, -0.10f, 2)]
    [InlineData(1, -0.09f, 1)]
    [InlineData(1, 0.10f, 0)]
    [InlineData(1, 0.09f, 1)]
    [InlineData(0, 0.10f, 0)]
    [InlineData(2, -0.10f, 2)]
    public void A_swipe_past_15_159ths_of_the_width_turns_one_page_never_past_the_ends(int from, float fraction, int expected)
    {
        using var f = new MenuLayer();
        var scroll = f.Menu.MySnapScroll!;
        var width = f.Host.Display.Width;
        scroll.MinTabIndex = from;
        var start = new Vector2(width / 2f, 600);

        // The drag begins 10 pixels after the press, and the swipe must still count from the
        // press. On a 720 wide display the limit is about 67.9 pixels: 0.10 gives 72 from the
        // press, but only 62 from the drag's start, which would not turn the page.
        scroll.StartDrag(new PointerEventData { Position = start + new Vector2(MathF.Sign(fraction) * 10f, 0), PressPosition = start });
        scroll.StopDrag(new PointerEventData { Position = start + new Vector2(fraction * width, 0) });

        Assert.Equal(expected, scroll.MinTabIndex);
        Assert.False(scroll.IsDragging);
    }

    [Theory]
    [InlineData(-0.3f, 2)]
    [InlineData(0.3f, 0)]
    // measured from the press, not from where the drag began a few pixels later
    [InlineData(-0.10f, 2)]
    [InlineData(0.10f, 0)]
    [InlineData(-0.09f, 1)]
    public void Swiping_with_the_mouse_glides_to_the_page_and_the_tab_bar_follows(float fraction, int page)
    {
        using var f = new MenuLayer();
        var menu = f.Menu;

        f.Swipe(fraction);
        Settle(f);

        Assert.Equal(page, menu.MySnapScroll!.MinTabIndex);
        Assert.Equal(page, menu.TabOption!.Value);
        // The glide covers a share of the remaining way per frame and only nears its target, hence
        // the comparison at zero decimals.
        Assert.Equal(-menu.MySnapScroll.TabPosition(page), RowX(menu), 0);
    }

    [Fact]
    public void Choosing_a_tab_glides_the_pager_to_its_page()
    {
        using var f = new MenuLayer();
        var menu = f.Menu;

        f.Click(menu.TabOption!.Buttons[2]);
        Settle(f);

        Assert.Equal(2, menu.MySnapScroll!.MinTabIndex);
        Assert.Equal(-menu.MySnapScroll.TabPosition(2), RowX(menu), 0);
    }

    [Fact]
    public void The_glide_closes_in_on_the_page_a_part_per_frame()
    {
        using var f = new MenuLayer();
        var menu = f.Menu;
        var target = -menu.MySnapScroll!.TabPosition(0);
        menu.MySnapScroll.MinTabIndex = 0;

        // eight times the frame time of the rest of the way each frame
        const float part = 8f * HostLayer.Frame;
        f.Step();
        var first = RowX(menu);
        f.Step();

        Assert.Equal(target * part, first, 2);
        // The row starts at 0, so after two frames the way left is (1 - part) squared. With a part
        // of 0.2, the row would stand at 0.2 and then 0.36 of the target.
        Assert.Equal(target * (1f - (1f - part) * (1f - part)), RowX(menu), 2);
    }

    [Fact]
    public void A_drag_cannot_take_the_row_beyond_the_first_or_last_page()
    {
        using var f = new MenuLayer();
        var scroll = f.Menu.MySnapScroll!;
        var width = GameController.TrulySizeScreen.X;
        var drag = new PointerEventData();
        scroll.StartDrag(drag);

        // The row is put out of range by hand, so that the next drag event has to pull it back to
        // one width.
        scroll.ContentPanel!.AnchoredPosition = new Vector2(width * 1.5f, 0);
        scroll.OnDrag(drag);
        Assert.Equal(width, RowX(f.Menu), 3);

        scroll.ContentPanel.AnchoredPosition = new Vector2(-width * 1.5f, 0);
        scroll.OnDrag(drag);
        Assert.Equal(-width, RowX(f.Menu), 3);
    }
}
