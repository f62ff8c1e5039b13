using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>What a renderer needs to draw one frame: the device and the world-to-window mapping.</summary>
public sealed class RenderContext
{
    internal RenderContext(IRenderBackend backend, Display display)
    {
        Backend = backend;
        Display = display;
    }

    public IRenderBackend Backend { get; }
    public Display Display { get; }
    public Camera? Camera { get; internal set; }
    public Matrix3x2 WorldToWindow { get; internal set; } = Matrix3x2.Identity;
    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerWorldUnit { get; internal set; } = 100f;
    /// <summary>The camera's view in world units, a little enlarged, for skipping what cannot show.</summary>
    public Rect CullRect { get; internal set; }

    public Vector2 ToWindow(Vector2 world) => Vector2.Transform(world, WorldToWindow);
}
