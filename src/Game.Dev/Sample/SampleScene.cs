/*
 * Assembles the sample scene from code-made sprites and the small behaviours beside it. Register
 * only records Build under the scene's name; Build then creates the camera first, because its
 * orthographic size sets the extents that the ground, the block's path and the title are placed
 * by. One disc and one square sprite are shared by the shapes, which differ in colour, scale and
 * sorting order. Orbiter, Slider, ContactTint and PointerMarker take over once their fields are
 * set here.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Sample;

/// <summary>
/// A small scene to look at the engine working in a window: discs circling, a block sliding to and fro through a
/// gate that lights up while the block is inside it, a title that pulses, a ground strip, and a marker that follows
/// the pointer while it is held.
/// </summary>
public static class SampleScene
{
    public const string Name = "Sample";

    public static readonly Engine.Color Background = new(0.09f, 0.11f, 0.22f);
    public static readonly Engine.Color Ground = new(0.22f, 0.66f, 0.32f);
    public static readonly Engine.Color Marker = new(0.95f, 0.2f, 0.8f);
    public static readonly Engine.Color Block = new(0.95f, 0.75f, 0.2f);
    public static readonly Engine.Color GateIdle = new(0.25f, 0.3f, 0.5f);
    public static readonly Engine.Color GateLit = new(0.3f, 0.95f, 0.95f);

    /// <summary>Height of the ground strip in world units; at the design size that is 120 pixels.</summary>
    public const float GroundHeight = 1.2f;

    private static readonly Engine.Color[] DiscColors =
    [
        new(0.95f, 0.35f, 0.25f), new(0.98f, 0.6f, 0.2f), new(0.95f, 0.9f, 0.3f), new(0.4f, 0.85f, 0.45f),
        new(0.3f, 0.75f, 0.95f), new(0.45f, 0.45f, 0.95f), new(0.75f, 0.4f, 0.9f), new(0.95f, 0.95f, 0.95f),
    ];

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build(Host host)
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        var halfHeight = camera.OrthographicSize;
        // The ground spans the widest screen; the block stays inside the narrowest.
        var halfWidth = halfHeight * Display.WidestAspect;
        // Half the width seen at the design aspect, used to keep the block's path on screen.
        var narrowHalfWidth = halfHeight * Display.DesignWidth / Display.DesignHeight;

        var disc = SampleArt.Disc(host.Backend, 64);
        var square = SampleArt.Square(host.Backend, 16);

        var ground = Sprite(square, "Ground", Ground, 0);
        // Raised by half its height, so the strip's lower edge lies on the bottom of the view.
        ground.Transform.Position = new Vector3(0, -halfHeight + GroundHeight / 2, 0);
        // Dividing by the sprite's own size turns a wanted world size into a scale; the block and
        // gate do the same.
        ground.Transform.LocalScale = new Vector3(halfWidth * 2 / square.Size.X, GroundHeight / square.Size.Y, 1);

        for (var i = 0; i < DiscColors.Length; i++)
        {
            var orbiter = Sprite(disc, $"Disc {i}", DiscColors[i], 1).GameObject.AddComponent<Orbiter>();
            orbiter.Center = new Vector2(0, 0.8f);
            // Each disc further out is faster and smaller. Disc 0 has radius 1.2, 40 degrees a
            // second and scale 0.9; disc 7 has 2.95, 124 and 0.55.
            orbiter.Radius = 1.2f + 0.25f * i;
            orbiter.DegreesPerSecond = 40f + 12f * i;
            // Eight discs 45 degrees apart spread over the full circle at the start.
            orbiter.StartDegrees = i * 45f;
            orbiter.Transform.LocalScale = new Vector3(0.9f - 0.05f * i);
        }

        var block = Sprite(square, "Block", Block, 2);
        block.Transform.LocalScale = new Vector3(0.6f / square.Size.X);
        var slider = block.GameObject.AddComponent<Slider>();
        // The block is 0.6 wide, so stopping its centre 0.6 from the edge leaves 0.3 free at
        // either end.
        slider.From = new Vector2(-narrowHalfWidth + 0.6f, -3.8f);
        slider.To = new Vector2(narrowHalfWidth - 0.6f, -3.8f);
        // Kinematic because Slider sets the position itself; forces must not move the block as
        // well.
        block.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        block.GameObject.AddComponent<BoxCollider2D>().Size = square.Size;

        var gate = Sprite(square, "Gate", GateIdle, 1);
        // Centred on the block's path at the same height. The gate reaches 0.6 and the block 0.3
        // from their centres, so they overlap while the block's x is within 0.9 of zero.
        gate.Transform.Position = new Vector3(0, -3.8f, 0);
        gate.Transform.LocalScale = new Vector3(1.2f / square.Size.X, 1.2f / square.Size.Y, 1);
        gate.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
        // The collider takes the sprite's unscaled size, so the transform's scale fits both alike.
        gate.GameObject.GetComponent<BoxCollider2D>()!.Size = square.Size;
        var tint = gate.GameObject.AddComponent<ContactTint>();
        tint.Idle = GateIdle;
        tint.Touched = GateLit;

        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(0, halfHeight - 1f, 0);
        var text = title.AddComponent<WorldText>();
        text.Text = "Zandrivel";
        text.FontSize = 0.7f;
        text.SortingOrder = 3;
        // Yoyo plays every other cycle backwards, so the title swells to 1.15 and shrinks again
        // without a jump.
        title.Transform.TweenScale(1.15f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // Starts fully transparent and shows only when PointerMarker first sees the pointer held
        // and gives it the Shown colour. Order 10 draws it over the rest.
        var marker = Sprite(disc, "Pointer Marker", Engine.Color.Clear, 10);
        marker.Transform.LocalScale = new Vector3(0.5f);
        marker.GameObject.AddComponent<PointerMarker>().Shown = Marker;
    }

    private static SpriteRenderer Sprite(Engine.Sprite sprite, string name, Engine.Color color, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }
}
