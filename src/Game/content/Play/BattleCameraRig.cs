using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Battle;

/// <summary>
/// Assembles the battle's camera rig: the root with <see cref="CameraController"/>, a shaker child that carries the
/// camera, and four solid walls (tagged as blocks, so the hero and bouncing shots stop at them) that the controller
/// places around the view when it starts.
/// </summary>
public static class BattleCameraRig
{
    public const string BlockTag = "Block";
    /// <summary>The camera looks down the z axis from in front of the arena.</summary>
    public const float CameraZ = -10f;
    /// <summary>Shows 12.8 units across on the design screen; tall screens are refitted by the controller.</summary>
    public const float AuthoredOrthographicSize = 6.4f * Display.DesignHeight / Display.DesignWidth;
    /// <summary>World units per second of the opening sweep: a quick look over the arena, so the fight starts soon.</summary>
    public const float SweepSpeed = 8f;
    private const float WallThickness = 2f;
    private const float WallLength = 80f;

    /// <summary>Builds a live rig at the origin, under <paramref name="parent"/> or at the scene's root.</summary>
    public static CameraController Build(Transform? parent = null)
    {
        var root = new GameObject("CameraRig", parent);
        var shaker = new GameObject("Shaker", root.Transform);
        shaker.Transform.LocalPosition = new Vector3(0f, 0f, CameraZ);
        var camera = shaker.AddComponent<Camera>();
        camera.OrthographicSize = AuthoredOrthographicSize;

        var controller = root.AddComponent<CameraController>();
        controller.SpeedMove = SweepSpeed;
        controller.MyShaker = shaker.AddComponent<MyShaker>();
        controller.BoxLeft = Wall(root, "WallLeft", new Vector2(WallThickness, WallLength));
        controller.BoxRigh = Wall(root, "WallRight", new Vector2(WallThickness, WallLength));
        controller.BoxBot = Wall(root, "WallBottom", new Vector2(WallLength, WallThickness));
        controller.BoxTop = Wall(root, "WallTop", new Vector2(WallLength, WallThickness));
        return controller;
    }

    private static BoxCollider2D Wall(GameObject root, string name, Vector2 size)
    {
        var wall = new GameObject(name, root.Transform) { Tag = BlockTag };
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }
}
