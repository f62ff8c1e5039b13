/*
 * Checks which buttons `ButtonNavigation.Reachable` collects under a canvas, with one button for
 * each reason to be left out: outside the canvas, not interactable, or inactive.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

/// <summary>The buttons a focus can reach under an element.</summary>
public class ButtonNavigationTests
{
    private static Button MakeButton(UiFixture ui, string name, Vector2 at) =>
        ui.Box(name, at, new(100, 60), Color.White).GameObject.AddComponent<Button>();

    [Fact]
    public void Reachable_buttons_are_the_interactable_ones_on_their_canvas_added_after_what_the_list_held()
    {
        using var ui = new UiFixture();
        var near = MakeButton(ui, "Near", Vector2.Zero);
        var off = MakeButton(ui, "Off the canvas", new(5000, 0));
        var locked = MakeButton(ui, "Locked", new(0, 200));
        locked.Interactable = false;
        var hidden = MakeButton(ui, "Hidden", new(0, -200));
        hidden.GameObject.SetActive(false);
        var far = MakeButton(ui, "Far", new(200, 0));
        ui.Host.Step();

        var list = new List<Button> { off };
        // `off` is in the list beforehand and stays first, which shows that results are appended
        // without clearing or filtering what the caller put in.
        ButtonNavigation.Reachable(ui.Canvas.GameObject, list);

        Assert.Equal([off, near, far], list);
        Assert.Equal([near, far], ButtonNavigation.Reachable(ui.Canvas.GameObject));
    }
}
