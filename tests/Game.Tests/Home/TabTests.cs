/*
 * Exercises the menu's tab bar on a real three-tab bar built inside a test host. Bar assembles the
 * canvas, the focus marker, the buttons with their icons and labels, and the page list, then runs
 * one frame before a test touches it. A test calls SetFocus or raises a button's click, steps the
 * host where something moves, and reads back the state. CountingPage and the callback counter show
 * how often a focus change reached its page and its listener. Buttons and PageObjects are matched
 * by index, so their order in the fixture matters.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class TabTests
{
    /// <summary>A page that counts how often the bar opened it.</summary>
    public class CountingPage : GameState
    {
        /// <summary>
        /// Counts calls instead of holding a flag, so a test can tell a repeated opening from a
        /// single one.
        /// </summary>
        public int Opens;
        public override void Open() => Opens++;
    }

    /// <summary>
    /// Owns the host and disposes it, so a test that declares the bar with using releases the host
    /// even when an assertion fails.
    /// </summary>
    private sealed class Bar : IDisposable
    {
        public readonly Host Host = TestHosts.Create();
        public readonly Tab Tab;
        public readonly List<Text> Labels = new();
        public readonly List<Transform> Icons = new();
        public readonly GameObject PlainPage;
        public readonly CountingPage StatePage;
        public int Callbacks;

        public Bar()
        {
            var canvas = new GameObject("Menu").AddComponent<Canvas>();
            var marker = UiBuilder.Centred("Focus", canvas.Transform, new Vector2(-200, -560), new Vector2(200, 120));
            Tab = canvas.GameObject.AddComponent<Tab>();
            Tab.ImageTabFocus = UiBuilder.Fill(marker, Color.White);
            for (var i = 0; i < 3; i++)
            {
                // Centres fall at x = -200, 0 and 200. The marker above starts at -200, the place
                // of tab 0, so focusing another tab has a distance to cover.
                var rt = UiBuilder.Centred($"Tab{i}", canvas.Transform, new Vector2(-200 + 200 * i, -560), new Vector2(200, 120));
                UiBuilder.Fill(rt, Color.Gray);
                Icons.Add(UiBuilder.Image(UiBuilder.Centred("Icon", rt.Transform, Vector2.Zero, new Vector2(80, 80)), null, Color.Yellow).Transform);
                var label = UiBuilder.Text(UiBuilder.Centred("Label", rt.Transform, new Vector2(0, -40), new Vector2(200, 40)), $"Tab {i}", 28, Color.Black);
                // Labels start hidden, so a visible one proves that focusing switched it on.
                label.GameObject.SetActive(false);
                Labels.Add(label);
                Tab.Buttons.Add(UiBuilder.Button(rt));
            }
            PlainPage = new GameObject("Shop", canvas.Transform);
            StatePage = new GameObject("Home", canvas.Transform).AddComponent<CountingPage>();
            // One entry per button: tab 0 has a plain object, tab 1 a page with its own Open, and
            // tab 2 a null, which SetFocus has to accept.
            Tab.PageObjects.AddRange([PlainPage, StatePage.GameObject, null]);
            Tab.SetFocusCallBack(() => Callbacks++);
            Host.Step(HostLayer.Frame);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Focusing_a_tab_slides_the_marker_raises_its_icon_shows_its_label_and_opens_its_page()
    {
        using var bar = new Bar();
        bar.Tab.SetFocus(1);
        // 0.4 seconds is enough for the marker and the icon to finish moving, so the checks below
        // read resting positions.
        bar.Host.StepSeconds(0.4f, HostLayer.Frame);

        Assert.Equal(1, bar.Tab.Value);
        Assert.Same(bar.Tab.Buttons[1], bar.Tab.ButtonFocus);
        Assert.Equal(bar.Tab.Buttons[1].Transform.Position.X, bar.Tab.ImageTabFocus!.Transform.Position.X, 3);
        Assert.Equal([false, true, false], bar.Labels.Select(l => l.GameObject.ActiveSelf));
        // Only the focused icon leaves its base height of 0. Rounding to three decimals absorbs
        // float error left by the movement.
        Assert.Equal([0f, 32f, 0f], bar.Icons.Select(i => MathF.Round(i.LocalPosition.Y, 3)));
        Assert.False(bar.PlainPage.ActiveSelf);
        Assert.True(bar.StatePage.GameObject.ActiveSelf);
        Assert.Equal(1, bar.StatePage.Opens);
        Assert.Equal(1, bar.Callbacks);
    }

    [Fact]
    public void A_page_without_its_own_panel_logic_is_simply_switched_on()
    {
        using var bar = new Bar();
        bar.Tab.SetFocus(0);
        Assert.True(bar.PlainPage.ActiveSelf);
        Assert.True(bar.StatePage.GameObject.ActiveSelf);
        // The panel object is active here without having been opened: Open belongs to focusing tab
        // 1, not to being active.
        Assert.Equal(0, bar.StatePage.Opens);

        bar.Tab.SetFocus(2); // no page: every plain page goes dark, panels stay
        Assert.False(bar.PlainPage.ActiveSelf);
        Assert.True(bar.StatePage.GameObject.ActiveSelf);
        Assert.Equal(2, bar.Callbacks);
    }

    [Fact]
    public void Focusing_the_focused_tab_repeats_every_step()
    {
        using var bar = new Bar();
        bar.Tab.SetFocus(1);
        bar.Host.StepSeconds(0.4f, HostLayer.Frame);
        // The label and icon are put back to their unfocused look by hand, so the visible label
        // and the height of 32 below can only come from a second full pass of SetFocus.
        bar.Labels[1].GameObject.SetActive(false);
        bar.Icons[1].LocalPosition = Vector3.Zero;
        bar.Tab.ImageTabFocus!.Transform.Position = new Vector3(0, bar.Tab.ImageTabFocus.Transform.Position.Y, 0);

        bar.Tab.SetFocus(1);
        bar.Host.StepSeconds(0.4f, HostLayer.Frame);

        Assert.Equal(2, bar.StatePage.Opens);
        Assert.Equal(2, bar.Callbacks);
        Assert.True(bar.Labels[1].GameObject.ActiveSelf);
        Assert.Equal(32f, bar.Icons[1].LocalPosition.Y, 3);
        Assert.Equal(bar.Tab.Buttons[1].Transform.Position.X, bar.Tab.ImageTabFocus.Transform.Position.X, 3);
    }

    [Fact]
    public void Clicking_a_tab_button_focuses_it_and_may_colour_its_label()
    {
        using var bar = new Bar();
        bar.Tab.IsChangeTextColor = true;
        bar.Tab.ColorTextFocus = Color.Red;
        // Invoking the event directly needs no pointer input. No frame is stepped afterwards, so
        // the value and the label colour have to change within the click itself.
        bar.Tab.Buttons[2].OnClick.Invoke();

        Assert.Equal(2, bar.Tab.Value);
        Assert.Equal(Color.Red, bar.Labels[2].Color);
        Assert.Equal(Color.Black, bar.Labels[0].Color);
    }

    [Fact]
    public void Focusing_past_the_last_tab_is_refused()
    {
        using var bar = new Bar();
        // Valid indexes are 0 to 2. Index 2 has a null page and is accepted, while 3 lies beyond
        // the list and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => bar.Tab.SetFocus(3));
    }
}
