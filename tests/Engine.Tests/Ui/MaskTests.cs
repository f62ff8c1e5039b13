using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

public class MaskTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(500f, true)]     // partly in view
    [InlineData(720f, false)]    // a screen to the right, touching the edge
    [InlineData(-900f, false)]
    public void A_masked_page_out_of_view_is_passed_over_and_one_in_view_is_drawn_inside_its_clip(float offset, bool inView)
    {
        using var ui = new UiFixture();
        var half = new Vector2(0.5f);
        var page = ui.Element("page", half, half, half, new Vector2(offset, 0), new Vector2(720, 1280));
        page.GameObject.AddComponent<RectMask2D>();
        ui.Box("button", Vector2.Zero, new Vector2(100, 100), Color.Red, page.Transform);
        ui.Host.Step();
        var withPage = ui.Backend.LastFrameDrawCalls;
        Assert.Equal(inView, ui.Backend.DrawnQuads.Any(q => q.Color == Color.Red));

        page.GameObject.SetActive(false);
        ui.Host.Step();
        // in view the clip is set and lifted again around the button; out of view nothing at all happened
        Assert.Equal(inView, withPage > ui.Backend.LastFrameDrawCalls);
        if (!inView) Assert.Equal(withPage, ui.Backend.LastFrameDrawCalls);
    }
}
