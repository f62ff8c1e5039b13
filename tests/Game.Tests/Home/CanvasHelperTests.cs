/*
 * Checks the state that CanvasHelper shares between canvases: the list of live helpers, which of
 * them answers the size queries, the safe-area fit at start and the resolution event. That state
 * is static, so a test creates a host before it builds canvases with Helper. It then steps the
 * host, because fitting, removal and the screen check happen during steps. Window changes are made
 * on the headless backend and seen at the next step.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;

public class CanvasHelperTests
{
    /// <summary>
    /// The safe area is assigned after AddComponent but before any step, so it is in place when the
    /// helper starts. Its anchors run from 0.2 to 0.8, so a later fit to the full range 0 to 1 is a
    /// visible change.
    /// </summary>
    private static CanvasHelper Helper(string name, bool withSafeArea)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        var helper = go.AddComponent<CanvasHelper>();
        if (withSafeArea)
        {
            var safe = UiBuilder.Element("Safe", go.Transform, new Vector2(0.2f), new Vector2(0.8f), Vector2.Zero, Vector2.Zero);
            helper.SafeAreaTransform = safe;
        }
        return helper;
    }

    [Fact]
    public void Helpers_join_in_order_and_the_first_one_answers_the_sizes()
    {
        using var host = TestHosts.Create();
        var plain = Helper("Hud", withSafeArea: false);
        // Asked before any step, so a helper must already be registered once AddComponent returns.
        // With no safe area set, the answer is the full 720 by 1280 canvas.
        Assert.Equal(new Vector2(720, 1280), CanvasHelper.GetSafeAreaSize());
        var fitted = Helper("Menu", withSafeArea: true);
        host.Step(HostLayer.Frame);

        Assert.Equal([plain, fitted], CanvasHelper.helpers);
        Assert.Equal(new Vector2(720, 1280), CanvasHelper.GetCanvasSize());
        Assert.Equal(new Vector2(720, 1280), CanvasHelper.GetSafeAreaSize());
        Assert.True(CanvasHelper.screenChangeVarsInitialized);
        Assert.False(CanvasHelper.isLandscape);
    }

    [Fact]
    public void The_safe_area_child_is_fitted_at_start_and_a_canvas_without_one_is_left_alone()
    {
        using var host = TestHosts.Create();
        var plain = Helper("Hud", withSafeArea: false);
        // Taken before the first step, so the last assertion compares the anchors from before and
        // after start.
        var before = plain.rectTransform!.AnchorMin;
        var fitted = Helper("Menu", withSafeArea: true);
        host.Step(HostLayer.Frame);

        Assert.Equal(Vector2.Zero, fitted.SafeAreaTransform!.AnchorMin);
        Assert.Equal(Vector2.One, fitted.SafeAreaTransform.AnchorMax);
        Assert.Equal(before, plain.rectTransform.AnchorMin);
    }

    [Fact]
    public void A_new_window_size_is_reported_once_by_the_first_helper()
    {
        using var host = TestHosts.Create();
        Helper("Hud", withSafeArea: false);
        Helper("Menu", withSafeArea: true);
        var reports = 0;
        CanvasHelper.onResolutionChange += () => reports++;
        // This step settles the starting size. Taking on the first size must not count as a
        // change, so the count stays at 0.
        host.StepSeconds(0.1f, HostLayer.Frame);
        Assert.Equal(0, reports);

        var window = (HeadlessRenderBackend)host.Backend;
        // Both sides change before a single step, and two helpers are alive. One report therefore
        // shows that the change is neither split by axis nor repeated by the second helper.
        window.WindowWidth = 540;
        window.WindowHeight = 960;
        host.StepSeconds(0.1f, HostLayer.Frame);

        Assert.Equal(1, reports);
        Assert.Equal(new Vector2(540, 960), CanvasHelper.lastResolution);
        Assert.Equal(new Vector2(720, 1280), CanvasHelper.GetCanvasSize()); // in design units, at any window size
    }

    [Fact]
    public void When_the_first_helper_goes_the_next_one_watches_the_screen()
    {
        using var host = TestHosts.Create();
        var first = Helper("Hud", withSafeArea: false);
        var second = Helper("Menu", withSafeArea: false);
        var reports = 0;
        CanvasHelper.onResolutionChange += () => reports++;
        // The list is checked after a step, which lets the destruction take effect. The second
        // helper must then take over the screen check, or the height change below would go
        // unreported.
        GameObject.Destroy(first.GameObject);
        host.Step(HostLayer.Frame);
        Assert.Equal([second], CanvasHelper.helpers);

        ((HeadlessRenderBackend)host.Backend).WindowHeight = 1200;
        host.StepSeconds(0.1f, HostLayer.Frame);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void Helpers_of_one_run_do_not_leak_into_the_next()
    {
        // The first host is disposed at the end of this statement, before the second is created.
        // The static list and the initialised flag must be reset by then.
        using (TestHosts.Create()) Helper("Hud", withSafeArea: false);
        using var host = TestHosts.Create();
        Assert.Empty(CanvasHelper.helpers);
        Assert.False(CanvasHelper.screenChangeVarsInitialized);
    }
}
