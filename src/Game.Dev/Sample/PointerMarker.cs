using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Sample;

/// <summary>Shows where the pointer is held, and stays where it was let go.</summary>
public sealed class PointerMarker : Behaviour
{
    public Engine.Color Shown = Engine.Color.White;

    protected override void Update()
    {
        var input = Host.Input;
        var camera = Host.Cameras.Main;
        if (!input.PointerHeld || !input.PointerOnScreen || camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0));
        Transform.Position = new Vector3(world.X, world.Y, 0);
        if (GameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = Shown;
    }
}
