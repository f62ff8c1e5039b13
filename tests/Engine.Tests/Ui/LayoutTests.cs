/*
 * Covers how interface elements are arranged, drawn and clicked: rows, slider fills, canvas order,
 * group fading and safe-area anchors. Apart from the safe-area case, which calls a pure
 * calculation, the tests build elements in a `UiFixture` and set component properties. They then
 * read the resulting rectangles or the quads its backend recorded. Layout and drawing results are
 * read after a host step or a click, while slider anchors are read right after the value is set.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// The row is 500 × 120 with 10 padding, 20 at the bottom. Three cells of 100 and two gaps of
    /// 20 take 340 of the inner 480, so centring leaves 70 on either side and the first centre is
    /// at 10 + 70 + 50 = 130. Expanding shares 480 - 40 = 440 into slots of 146.667, putting the
    /// first centre at 83.333. Cells fill their slots only when the width is controlled as well;
    /// otherwise they keep 100 and sit centred in them.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, false, new[] { 60f, 180f, 300f }, 100f, -35f)]
    [InlineData(TextAnchor.MiddleCenter, false, false, new[] { 130f, 250f, 370f }, 100f, -55f)]
    [InlineData(TextAnchor.LowerRight, false, false, new[] { 200f, 320f, 440f }, 100f, -75f)]
    [InlineData(TextAnchor.UpperLeft, true, true, new[] { 83.333f, 250f, 416.667f }, 146.667f, -35f)]
    [InlineData(TextAnchor.UpperCenter, true, false, new[] { 83.333f, 250f, 416.667f }, 100f, -35f)]
    public void A_horizontal_layout_places_its_children_in_a_row(TextAnchor alignment, bool expand, bool controlWidth, float[] centres, float width, float centreY)
    {
        using var ui = new UiFixture();
        var row = ui.Element("Row", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(500, 120));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 10, 10, 20);
        group.Spacing = 20;
        group.ChildAlignment = alignment;
        group.ChildForceExpandWidth = expand;
        group.ChildControlWidth = controlWidth;
        var cells = Enumerable.Range(0, 3)
            .Select(i => ui.Element($"Cell{i}", Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), Vector2.Zero, new(100, 50), row.Transform))
            .ToList();
        // An inactive child takes no room.
        ui.Element("Hidden", Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), Vector2.Zero, new(100, 50), row.Transform).GameObject.SetActive(false);

        ui.Host.Step();

        for (var i = 0; i < 3; i++)
        {
            // Positions from the row's top-left corner.
            var local = cells[i].Transform.LocalPosition;
            // Local positions count from the row's pivot in its middle, so half the width is added
            // and half the height taken off; y grows upwards, which makes the centres negative.
            Assert.Equal(centres[i], local.X + 250, 2);
            Assert.Equal(centreY, local.Y - 60, 2);
            Assert.Equal(width, cells[i].Size.X, 2);
        }
    }

    /// <summary>
    /// Values are held within 0 to 1, so 2 becomes 1 and -1 becomes 0. Reversed directions fill
    /// from the far side: 0.3 from right to left spans 0.7 to 1, and an empty top-to-bottom slider
    /// has both y anchors at 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.3f, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(SliderDirection.RightToLeft, 0.3f, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(SliderDirection.BottomToTop, 2f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(SliderDirection.TopToBottom, -1f, 0f, 0f, 1f, 1f, 1f)]
    public void A_slider_stretches_its_fill_to_the_value(SliderDirection direction, float value, float held, float minX, float minY, float maxX, float maxY)
    {
        using var ui = new UiFixture();
        var bar = ui.Element("Bar", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 40));
        // With no size of its own, the fill is exactly the area between its anchors, so moving the
        // anchors is enough to resize it.
        var fill = ui.Element("Fill", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, bar.Transform);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Direction = direction;
        slider.Value = value;
        Assert.Equal(held, slider.Value);
        Assert.Equal(new Vector2(minX, minY), fill.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), fill.AnchorMax);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_the_top_one_takes_the_pointer()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var under = ui.Box("Under", Vector2.Zero, new(100, 100), Color.Red);
        under.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("under"));
        var popupRoot = new GameObject("Popups");
        var popups = popupRoot.AddComponent<Canvas>();
        popups.SortingOrder = 10;
        var over = ui.Box("Over", Vector2.Zero, new(100, 100), Color.Blue, popupRoot.Transform);
        over.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("over"));

        ui.Click(new Vector2(360, 640));
        Assert.Equal(["over"], clicks);
        Assert.Equal([Color.Red, Color.Blue], ui.Backend.DrawnQuads.Select(q => q.Color));

        // Dropping the order below the other canvas must reverse drawing and clicking together.
        // The list of clicks keeps the first entry, so the same point now adds "under".
        popups.SortingOrder = -1;
        ui.Click(new Vector2(360, 640));
        Assert.Equal(["over", "under"], clicks);
        Assert.Equal([Color.Blue, Color.Red], ui.Backend.DrawnQuads.Select(q => q.Color));
    }

    [Fact]
    public void A_group_fades_everything_below_it()
    {
        using var ui = new UiFixture();
        var panel = ui.Element("Panel", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Element("Inner", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, panel.Transform);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        ui.Box("Icon", Vector2.Zero, new(10, 10), new Color(1, 0, 0, 0.8f), inner.Transform);
        ui.Host.Step();
        // Nested groups multiply with the icon's own alpha: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, ui.Backend.DrawnQuads.Single().Color.A, 4);
    }

    [Fact]
    public void The_safe_area_becomes_anchors_of_the_canvas()
    {
        // Edges are divided by the screen size: y runs from 100 to 100 + 2000 = 2100 of 2340. The
        // rectangle's y is used as it is, without flipping; a flipped one would start at 240.
        var (min, max) = SafeAreaFitter.AnchorsFor(new Rect(0, 100, 1080, 2000), new Vector2(1080, 2340));
        Assert.Equal(new Vector2(0, 100 / 2340f), min);
        Assert.Equal(new Vector2(1, 2100 / 2340f), max);
    }
}
