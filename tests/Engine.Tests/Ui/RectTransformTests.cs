using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

public class RectTransformTests
{
    private static readonly Color PanelColor = new(0.2f, 0.3f, 0.4f);
    private static readonly Color CornerColor = new(0.9f, 0.1f, 0.1f);
    private static readonly Color FooterColor = new(0.1f, 0.9f, 0.1f);

    // A 450 x 800 window shows the 720 x 1280 design scaled by 0.625; a 1080 x 2340 phone-shaped one scales the
    // width by 1.5 and gets a taller canvas (1560), so bottom-anchored things sit lower than top-anchored ones.
    public static TheoryData<int, int, float, Rect, Rect, Rect> Windows => new()
    {
        { 450, 800, 0.625f, Px(20, 20, 680, 200, 0.625f), Px(590, 160, 100, 50, 0.625f), Px(260, 1280 - 150, 200, 100, 0.625f) },
        { 1080, 2340, 1.5f, Px(20, 20, 680, 200, 1.5f), Px(590, 160, 100, 50, 1.5f), Px(260, 1560 - 150, 200, 100, 1.5f) },
    };

    // A rectangle given in canvas units from the top left, in window pixels.
    private static Rect Px(float x, float y, float w, float h, float s) => new(x * s, y * s, w * s, h * s);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nested_rectangles_follow_anchors_and_pivots_at_any_window_size(int w, int h, float scale, Rect panel, Rect corner, Rect footer)
    {
        using var ui = new UiFixture(w, h);
        // A header stretched across the top, inset 20 on each side and 20 from the top.
        var header = ui.Element("Header", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -20), new(-40, 200));
        header.GameObject.AddComponent<Image>().Color = PanelColor;
        // A badge in the header's bottom-right corner, 10 in from both edges.
        var badge = ui.Element("Badge", new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 50), header.Transform);
        badge.GameObject.AddComponent<Image>().Color = CornerColor;
        // A footer centred at the bottom, 50 up.
        var foot = ui.Element("Footer", new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 50), new(200, 100));
        foot.GameObject.AddComponent<Image>().Color = FooterColor;

        ui.Host.Step();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        AssertRect(panel, ui.Backend.BoundsOf(PanelColor));
        AssertRect(corner, ui.Backend.BoundsOf(CornerColor));
        AssertRect(footer, ui.Backend.BoundsOf(FooterColor));
        Assert.Equal(new Vector2(680, 200), header.Size);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_a_resize_keeps_it()
    {
        using var ui = new UiFixture(450, 800);
        var rt = ui.Element("Tag", new(0.5f, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 100), new(50, 50));
        ui.Host.Step();

        rt.Transform.LocalPosition += new Vector3(30, 5, 0);
        Assert.Equal(new Vector2(30, 105), rt.AnchoredPosition);

        // A taller window makes a taller canvas; the element stays 105 above the bottom edge.
        ui.Backend.WindowWidth = 1080;
        ui.Backend.WindowHeight = 2340;
        ui.Host.Step();
        Assert.Equal(new Vector2(30, 105), rt.AnchoredPosition);
        Assert.Equal(-1560 / 2f + 105, rt.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_canvas_in_front_of_the_camera_shares_world_positions_with_the_world()
    {
        using var ui = new UiFixture(720, 1280, withCamera: true);
        var camera = ui.Host.Cameras.Main!;
        camera.Transform.Position = new Vector3(3, -2, -10);
        var corner = ui.Element("TopRight", new(1, 1), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        var centre = ui.Element("Centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        ui.Host.Step();

        var view = camera.ViewRect;
        AssertNear(new Vector2(3, -2), centre.Transform.Position.ToVector2());
        AssertNear(view.Max, corner.Transform.Position.ToVector2());

        // An icon placed at a world point shows where that point is on screen.
        centre.Transform.Position = new Vector3(view.X + view.Width / 4, view.Y + view.Height / 4, 0);
        AssertNear(new Vector2(-180, -320), centre.AnchoredPosition);
    }

    [Fact]
    public void A_copied_template_keeps_its_anchored_layout_under_a_new_parent()
    {
        using var ui = new UiFixture(1080, 2340);
        var template = GameObject.CreateTemplate("Row");
        var trt = template.AddComponent<RectTransform>();
        trt.AnchorMin = new Vector2(0, 0);
        trt.AnchorMax = new Vector2(1, 0);
        trt.SizeDelta = new Vector2(0, 80);
        var label = new GameObject("Label", template.Transform).AddComponent<RectTransform>();
        label.AnchorMin = label.AnchorMax = new Vector2(1, 0.5f);
        label.AnchoredPosition = new Vector2(-40, 0);

        var copy = GameObject.Instantiate(template, ui.Canvas.Transform).GetComponent<RectTransform>()!;
        ui.Host.Step();

        var copiedLabel = copy.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(720, 80), copy.Size);
        Assert.Equal(new Vector2(-40, 0), copiedLabel.AnchoredPosition);
        Assert.Equal(720 / 2f - 40, copiedLabel.Transform.LocalPosition.X, 3);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
