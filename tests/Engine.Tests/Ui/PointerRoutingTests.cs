/*
 * Checks which object receives a pointer press and which events follow from it. Tests place
 * buttons or a Recorder in a UiFixture, then either call Click for a whole press and release or
 * set the Mouse fields and call Step after each change, since input is taken up frame by frame.
 * Results are read from a shared list of clicked names, from the recorded events, and from the
 * router's PressTaken, which tells whether the UI claimed the press or left it to the world.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

public class PointerRoutingTests
{
    // The 720 x 1280 window shows the canvas at scale 1: window (360, 640) is the canvas centre.
    private static readonly Vector2 Centre = new(360, 640);

    /// <summary>
    /// Handles each of these pointer events by logging a short word, so a test can compare the
    /// exact sequence. It works on a UI element as well as on a world object with a collider.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    /// <summary>
    /// Makes a white 200 x 100 button that adds its name to the log when clicked. Buttons that
    /// share a log also record the order of their clicks. With the same parent, a later button lies
    /// over an earlier one.
    /// </summary>
    private static Button MakeButton(UiFixture ui, string name, Vector2 at, List<string> log, Transform? parent = null)
    {
        var image = ui.Box(name, at, new(200, 100), Color.White, parent);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => log.Add(name));
        return button;
    }

    [Fact]
    public void The_topmost_element_takes_the_click_and_sibling_order_decides_which_that_is()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // First covers x from -100 to 100 and Second from -50 to 150 around the centre, so both
        // lie under the first click.
        var first = MakeButton(ui, "First", Vector2.Zero, clicks);
        MakeButton(ui, "Second", new(50, 0), clicks);

        ui.Click(Centre);
        Assert.Equal(["Second"], clicks);
        Assert.True(ui.Host.Ui.Router.PressTaken);

        first.Transform.SetAsLastSibling();
        ui.Click(Centre);
        Assert.Equal(["Second", "First"], clicks);

        // Only the first button reaches this far left.
        ui.Click(Centre + new Vector2(-80, 0));
        Assert.Equal(["Second", "First", "First"], clicks);
    }

    [Fact]
    public void A_press_on_empty_screen_or_a_letterbox_bar_is_left_to_the_world()
    {
        // A wide window shows a 960 x 1280 screen from x = 320, scaled by 4/3.
        using var ui = new UiFixture(1600, 1280);
        var clicks = new List<string>();
        // 720 units is the full canvas width, so the button touches both bars. A click on a bar
        // that was pulled onto the screen would hit it and fail the test.
        MakeButton(ui, "Wide", Vector2.Zero, clicks).GetComponent<RectTransform>()!.SizeDelta = new(720, 100);

        // Inside the screen but far from the button, which is only 100 * 4/3, about 133 pixels,
        // high around y = 640.
        ui.Click(new Vector2(800, 100));
        Assert.False(ui.Host.Ui.Router.PressTaken);

        // x = 50 is on the left bar, level with the button.
        ui.Click(new Vector2(50, 640));
        Assert.Empty(clicks);
        Assert.False(ui.Host.Ui.Router.PressTaken);

        ui.Click(new Vector2(800, 640));
        Assert.Equal(["Wide"], clicks);
    }

    [Fact]
    public void A_press_on_a_button_never_reaches_the_world_collider_behind_it()
    {
        using var ui = new UiFixture(withCamera: true);
        var clicks = new List<string>();
        MakeButton(ui, "Over", Vector2.Zero, clicks);
        var pad = new GameObject("Pad");
        // Large enough to lie behind both click points, so only the button decides who gets the
        // press.
        pad.AddComponent<BoxCollider2D>().Size = new Vector2(20, 20);
        var world = pad.AddComponent<Recorder>();

        ui.Click(Centre);
        Assert.Equal(["Over"], clicks);
        Assert.Empty(world.Events);

        // Away from the button the world gets the press.
        ui.Click(Centre + new Vector2(0, 300));
        Assert.Contains("click", world.Events);
    }

    [Fact]
    public void A_group_that_is_not_interactable_lets_nothing_through()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        MakeButton(ui, "Behind", Vector2.Zero, clicks);
        var panel = ui.Element("Panel", new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // The panel covers the canvas and comes after Behind, so Locked lies on top. With alpha 0
        // it is invisible, yet it still catches the pointer.
        group.Interactable = false;
        group.Alpha = 0;
        var locked = MakeButton(ui, "Locked", Vector2.Zero, clicks, panel.Transform);

        ui.Click(Centre);
        Assert.Empty(clicks);
        // The button's own Interactable was never touched; the answer comes from the group above
        // it.
        Assert.False(locked.IsInteractable);
        // The press is used up although nobody was clicked, so it reaches neither Behind nor the
        // world.
        Assert.True(ui.Host.Ui.Router.PressTaken);

        // Now the pointer passes through the group and its children, and Behind gets the click.
        group.BlocksRaycasts = false;
        ui.Click(Centre);
        Assert.Equal(["Behind"], clicks);
    }

    [Fact]
    public void A_canvas_inside_a_group_fades_and_lets_the_pointer_through_with_it()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        MakeButton(ui, "Behind", Vector2.Zero, clicks);
        var panel = ui.Element("Panel", new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.BlocksRaycasts = false;
        var popup = new GameObject("Popup", panel.Transform);
        // The popup has its own canvas, sorted above the fixture's, so only the group on its
        // parent can keep it from the pointer.
        popup.AddComponent<Canvas>().SortingOrder = 1;
        popup.AddComponent<CanvasScaler>();
        var inside = MakeButton(ui, "Inside", Vector2.Zero, clicks, popup.Transform);
        var insideImage = inside.GetComponent<Image>()!;
        // Red tells this quad apart from the white one of Behind when the drawn quads are
        // searched.
        insideImage.Color = Color.Red;

        ui.Click(Centre);

        Assert.Equal(["Behind"], clicks);
        Assert.Equal(0.5f, ui.Backend.DrawnQuads.Single(q => q.Color.R == 1 && q.Color.G == 0).Color.A, 3);

        group.BlocksRaycasts = true;
        ui.Click(Centre);
        Assert.Equal(["Behind", "Inside"], clicks);
    }

    [Fact]
    public void A_disabled_button_or_one_released_elsewhere_does_not_click()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = MakeButton(ui, "B", Vector2.Zero, clicks);

        // Clicking while disabled comes first, so the empty log cannot be due to a later release
        // elsewhere.
        button.Interactable = false;
        ui.Click(Centre);
        Assert.Empty(clicks);

        button.Interactable = true;
        ui.Mouse.MousePosition = Centre;
        ui.Mouse.IsMouseDown = true;
        ui.Host.Step();
        Assert.True(button.IsPressed);
        // 300 pixels away is well outside the button, which reaches 50 up and down. The move gets
        // its own frame before the release.
        ui.Mouse.MousePosition = Centre + new Vector2(0, 300);
        ui.Host.Step();
        ui.Mouse.IsMouseDown = false;
        ui.Host.Step();
        Assert.Empty(clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_drag_goes_to_the_dragged_object_from_begin_to_end_and_is_no_click()
    {
        using var ui = new UiFixture();
        var image = ui.Box("Swipe", Vector2.Zero, new(400, 400), Color.White);
        var rec = image.GameObject.AddComponent<Recorder>();

        // A frame with the mouse up comes first, so that "enter" is logged before "down".
        ui.Mouse.MousePosition = Centre;
        ui.Host.Step();
        ui.Mouse.IsMouseDown = true;
        ui.Host.Step();
        ui.Mouse.MousePosition = Centre + new Vector2(5, 0); // inside the threshold
        ui.Host.Step();
        // Crossing the threshold gives "begin" and the first "drag"; the move to 60 gives the
        // second.
        ui.Mouse.MousePosition = Centre + new Vector2(40, 0);
        ui.Host.Step();
        ui.Mouse.MousePosition = Centre + new Vector2(60, 0);
        ui.Host.Step();
        ui.Mouse.IsMouseDown = false;
        ui.Host.Step();
        // The 400 x 400 box contains the earlier positions; only this one leaves it and gives
        // "exit".
        ui.Mouse.MousePosition = new Vector2(10, 10);
        ui.Host.Step();

        // Press and drag went to the same object, so the press stays and still clicks on release over it.
        Assert.Equal(["enter", "down", "begin", "drag", "drag", "up", "click", "end", "exit"], rec.Events);
    }

    [Fact]
    public void Events_reach_the_nearest_parent_that_handles_them()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = MakeButton(ui, "Parent", Vector2.Zero, clicks);
        // The icon lies over the button's centre and is hit first, but it has no click handler, so
        // the click goes up to its parent.
        var icon = ui.Box("Icon", Vector2.Zero, new(50, 50), Color.Red, button.Transform);

        ui.Click(Centre);
        Assert.Equal(["Parent"], clicks);

        // An icon that is no pointer target lets the press reach whatever is below it.
        icon.RaycastTarget = false;
        // The button is hit through its image, so with both images switched off as targets nothing
        // is left to take the press.
        button.GetComponent<Image>()!.RaycastTarget = false;
        ui.Click(Centre);
        Assert.Equal(["Parent"], clicks);
        Assert.False(ui.Host.Ui.Router.PressTaken);
    }

    [Fact]
    public void Pressing_tints_the_button_image()
    {
        using var ui = new UiFixture();
        var button = MakeButton(ui, "B", Vector2.Zero, []);
        ui.Mouse.MousePosition = Centre;
        ui.Mouse.IsMouseDown = true;
        ui.Host.Step();
        Assert.Equal(button.PressedColor, ui.Backend.DrawnQuads[0].Color);
        ui.Mouse.IsMouseDown = false;
        ui.Host.Step();
        // The pointer still rests on the button, so this also shows that hovering leaves the image
        // white.
        Assert.Equal(Color.White, ui.Backend.DrawnQuads[0].Color);
    }
}
