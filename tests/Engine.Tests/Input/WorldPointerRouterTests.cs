/*
 * Checks how pointer moves and presses over the 2D world become enter, exit, down, up, click and
 * drag calls on behaviours. Targets are placed by world position; MoveTo and Press set the manual
 * backend and run one frame each, and the collider under the pointer is found through the camera.
 * The target's log then shows the calls in order. Routers are asked in turn, each told whether the
 * pointer has already been taken.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Input;

public class WorldPointerRouterTests : IDisposable
{
    private readonly ManualInputBackend _input = new();
    private readonly Host _host;
    private readonly Camera _camera;

    public WorldPointerRouterTests()
    {
        // xUnit makes a new instance of the class for each test, so no test shares its host,
        // camera or backend with another.
        _host = new Host(new HostOptions { Input = _input, ThrowHookExceptions = true });
        var rig = new GameObject("camera");
        rig.Transform.Position = new Vector3(1, 1, -10);
        _camera = rig.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_press_and_release_over_a_collider_gives_down_up_and_click()
    {
        var pad = Target("pad", new Vector2(2, 3));

        MoveTo(new Vector2(2, 3));
        Press(true);
        Press(false);

        Assert.Equal(["Enter", "Down", "Up", "Click"], pad.Events);
        Assert.Equal(ScreenOf(new Vector2(2, 3)).X, pad.LastPress.X, 2);
    }

    [Fact]
    public void Moving_past_the_threshold_drags_and_the_release_ends_the_drag_without_a_click()
    {
        // Six units wide, the pad reaches 3 either way, so the pointer at x = 2 is still over it
        // and no Exit comes.
        var pad = Target("pad", new Vector2(0, 0), size: new Vector2(6, 6));

        MoveTo(Vector2.Zero);
        Press(true);
        MoveTo(new Vector2(0.05f, 0));   // a few pixels: not yet a drag
        MoveTo(new Vector2(1, 0));
        MoveTo(new Vector2(2, 0));
        Press(false);

        // The move to 1 gives BeginDrag and the first Drag in one frame; the move to 2 gives the
        // second Drag.
        Assert.Equal(["Enter", "Down", "BeginDrag", "Drag", "Drag", "Up", "EndDrag"], pad.Events);
        Assert.True(pad.DraggingSeenInDrag);
        Assert.True(pad.LastDelta.X > 0);
    }

    [Fact]
    public void Leaving_the_collider_while_pressed_gives_exit_and_up_but_no_click()
    {
        var pad = Target("pad", new Vector2(0, 0));

        MoveTo(Vector2.Zero);
        Press(true);
        // The default box reaches 0.5 from its centre, so x = 3 is outside. The pressed object
        // still gets the drag and the release.
        MoveTo(new Vector2(3, 0));
        Press(false);

        Assert.Equal(["Enter", "Down", "Exit", "BeginDrag", "Drag", "Up", "EndDrag"], pad.Events);
    }

    [Fact]
    public void A_press_taken_by_a_router_in_front_never_reaches_the_world()
    {
        var pad = Target("pad", Vector2.Zero);
        var front = new FrontRouter { Takes = true };
        _host.Input.AddRouter(front, first: true);

        MoveTo(Vector2.Zero);
        Press(true);
        Press(false);

        Assert.Empty(pad.Events);
        // This router is asked first, hence false in each of the three frames; its own answer of
        // true keeps the pointer from the pad.
        Assert.Equal([false, false, false], front.ConsumedSeen);
    }

    [Fact]
    public void The_world_tells_routers_behind_it_that_it_has_the_pointer()
    {
        Target("pad", Vector2.Zero);
        var behind = new FrontRouter();
        _host.Input.AddRouter(behind);

        MoveTo(new Vector2(4, 4));
        MoveTo(Vector2.Zero);

        // One entry a frame: nothing lies under (4, 4), then the world claims the pointer over the
        // pad, even with no press.
        Assert.Equal([false, true], behind.ConsumedSeen);
    }

    [Fact]
    public void Colliders_that_do_not_listen_do_not_hide_the_one_below_and_parents_hear_their_children()
    {
        var arena = Target("arena", Vector2.Zero, size: new Vector2(10, 10));
        // The rock shares the arena's centre but has no pointer handler, so it is passed over. The
        // limb has none either, but its parent has, and gets the calls.
        var rockObject = new GameObject("rock");
        rockObject.AddComponent<BoxCollider2D>();
        var limb = new GameObject("limb", arena.Transform);
        limb.Transform.Position = new Vector3(3, 3, 0);
        limb.AddComponent<CircleCollider2D>();

        MoveTo(Vector2.Zero);
        Press(true);
        Press(false);
        MoveTo(new Vector2(3, 3));
        Press(true);

        // Going from the arena's own collider to the limb's gives Exit and Enter, though both lead
        // to the same listener.
        Assert.Equal(["Enter", "Down", "Up", "Click", "Exit", "Enter", "Down"], arena.Events);
        // Noted at the release of the first press, as the second is never released.
        Assert.Same(arena.GameObject, arena.LastPressObject);
    }

    [Fact]
    public void The_upper_sprite_gets_the_press_where_two_listening_colliders_overlap()
    {
        var front = Target("front", Vector2.Zero);
        var back = Target("back", Vector2.Zero);
        front.AddComponent<SpriteRenderer>().SortingOrder = 5;
        back.AddComponent<SpriteRenderer>().SortingOrder = 2;

        MoveTo(Vector2.Zero);
        Press(true);

        Assert.Equal(["Enter", "Down"], front.Events);
        Assert.Empty(back.Events);
    }

    [Fact]
    public void A_collider_on_a_layer_ignoring_every_layer_takes_presses_but_never_contacts()
    {
        const int touch = 8;
        for (var layer = 0; layer < 32; layer++) _host.Physics.IgnoreLayerCollision(touch, layer);
        var pad = Target("pad", Vector2.Zero, size: new Vector2(6, 6));
        pad.GameObject.Layer = touch;
        var padContacts = pad.AddComponent<Physics.ContactLog>();
        var runner = new GameObject("runner");
        runner.AddComponent<CircleCollider2D>().Radius = 0.5f;
        runner.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var runnerContacts = runner.AddComponent<Physics.ContactLog>();

        MoveTo(Vector2.Zero);
        Press(true);
        // The runner starts inside the pad and covers 20 units in the second, far past the edge at
        // 3, so it would log contacts if the layers met.
        runner.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(20, 0);
        _host.StepSeconds(1f);
        Press(false);

        Assert.Equal(["Enter", "Down", "Up", "Click"], pad.Events);
        Assert.Empty(padContacts.Events);
        Assert.Empty(runnerContacts.Events);
    }

    [Fact]
    public void Without_a_camera_nothing_is_under_the_pointer()
    {
        var pad = Target("pad", Vector2.Zero);
        _camera.Enabled = false;

        // ScreenOf still works from the disabled camera, so the pointer does go to the pad's
        // place.
        MoveTo(Vector2.Zero);
        Press(true);

        Assert.Empty(pad.Events);
    }

    private PointerLog Target(string name, Vector2 at, Vector2? size = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size ?? Vector2.One;
        return go.AddComponent<PointerLog>();
    }

    private Vector2 ScreenOf(Vector2 world)
    {
        var s = _camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    private void MoveTo(Vector2 world)
    {
        // The backend takes window coordinates, so the point goes from world to screen and then to
        // window.
        _input.MousePosition = _host.Display.ScreenToWindow(ScreenOf(world));
        _host.Step();
    }

    private void Press(bool down)
    {
        _input.IsMouseDown = down;
        _host.Step();
    }

    private sealed class FrontRouter : IPointerRouter
    {
        /// <summary>
        /// False by default, so the router only watches unless a test sets it.
        /// </summary>
        public bool Takes;
        public readonly List<bool> ConsumedSeen = new();

        public bool Route(InputSystem input, bool consumed)
        {
            ConsumedSeen.Add(consumed);
            return Takes;
        }
    }
}

internal sealed class PointerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public Vector2 LastPress;
    public Vector2 LastDelta;
    /// <summary>
    /// Overwritten by each Drag, as LastDelta is, so both tell of the last one.
    /// </summary>
    public bool DraggingSeenInDrag;
    public GameObject? LastPressObject;

    public void OnPointerEnter(PointerEventData e) => Events.Add("Enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("Exit");
    public void OnPointerDown(PointerEventData e) { Events.Add("Down"); LastPress = e.PressPosition; }
    public void OnPointerUp(PointerEventData e) { Events.Add("Up"); LastPressObject = e.PointerPress; }
    public void OnPointerClick(PointerEventData e) => Events.Add("Click");
    public void OnBeginDrag(PointerEventData e) => Events.Add("BeginDrag");
    public void OnDrag(PointerEventData e) { Events.Add("Drag"); DraggingSeenInDrag = e.Dragging; LastDelta = e.Delta; }
    public void OnEndDrag(PointerEventData e) => Events.Add("EndDrag");
}
