/*
 * Runs interface tweens on a headless host by stepping its clock, checking the values they leave
 * behind and that destroying an element stops its tween.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

public class UiTweenTests
{
    [Fact]
    public void Interface_tweens_reach_their_ends_and_die_with_their_element()
    {
        using var ui = new UiFixture();
        var image = ui.Box("Ring", Vector2.Zero, new(100, 100), Color.White);
        var group = image.GameObject.AddComponent<CanvasGroup>();
        var rt = image.RectTransform;
        image.TweenFillAmount(0, 0.5f);
        image.TweenFade(0.25f, 0.5f);
        group.TweenFade(0, 0.5f);
        rt.TweenAnchoredPosition(new Vector2(40, -20), 0.5f);
        rt.TweenSizeDelta(new Vector2(10, 30), 0.5f);

        // This runs past the 0.5 second length of all five tweens, so the end values must be held
        // and not overshot.
        ui.Host.StepSeconds(0.6f);

        Assert.Equal(0, image.FillAmount);
        Assert.Equal(0.25f, image.Color.A, 4);
        Assert.Equal(0, group.Alpha);
        Assert.Equal(new Vector2(40, -20), rt.AnchoredPosition);
        Assert.Equal(new Vector2(10, 30), rt.SizeDelta);

        var bar = ui.Box("Bar", Vector2.Zero, new(100, 10), Color.White).GameObject.AddComponent<Slider>();
        bar.TweenValue(1, 1f);
        ui.Host.StepSeconds(0.5f);
        // The bar goes halfway through its one second tween. A tween still alive would carry the
        // value on to 1 during the next second, so an unchanged value shows that it died.
        GameObject.Destroy(bar.GameObject);
        ui.Host.Step();
        var left = bar.Value;
        ui.Host.StepSeconds(1f);
        Assert.InRange(left, 0.01f, 0.99f);
        Assert.Equal(left, bar.Value);
    }
}
