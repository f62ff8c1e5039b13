/*
 * Converts points between world, viewport (0 to 1 across the view), screen and window coordinates
 * for a view centred on the transform's position; rotation and scale play no part. Only half the
 * height is stored, and the width follows the display's aspect, so a reshaped window changes what
 * is seen sideways. World-to-screen conversions pass through viewport coordinates, while drawing
 * uses its own matrix.
 */
using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>An orthographic camera looking down the z axis. The first enabled camera is the main one.</summary>
public sealed class Camera : Behaviour
{
    [SerializeField] private float _orthographicSize = 6.4f;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            // NaN needs its own test because it compares false with 0; a zero size would make the
            // conversions divide by zero.
            if (value <= 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "orthographic size must be positive");
            _orthographicSize = value;
        }
    }

    public Color BackgroundColor = new(0.1f, 0.1f, 0.12f);

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect => Host.Display.Aspect;
    public int PixelWidth => Host.Display.Width;
    public int PixelHeight => Host.Display.Height;
    public float HalfWidth => _orthographicSize * Aspect;

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            var hw = HalfWidth;
            return new Rect(p.X - hw, p.Y - _orthographicSize, hw * 2, _orthographicSize * 2);
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        // The camera's own position maps to (0.5, 0.5), and z becomes the distance from the
        // camera.
        var p = Transform.Position;
        return new Vector3((world.X - p.X) / (HalfWidth * 2) + 0.5f, (world.Y - p.Y) / (_orthographicSize * 2) + 0.5f, world.Z - p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Transform.Position;
        return new Vector3(p.X + (viewport.X - 0.5f) * HalfWidth * 2, p.Y + (viewport.Y - 0.5f) * _orthographicSize * 2, p.Z + viewport.Z);
    }

    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>
    /// Math.Max keeps the division defined when the screen rounds to 0 pixels.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Math.Max(1, PixelWidth), screen.Y / Math.Max(1, PixelHeight), screen.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Math.Max(1, PixelWidth), screen.Y / Math.Max(1, PixelHeight), screen.Z);
    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>World units to window pixels, for drawing.</summary>
    public Matrix3x2 WorldToWindowMatrix()
    {
        // Includes the shake offset, which screen coordinates leave out.
        var vp = Host.Display.Viewport;
        var scale = vp.Height / (_orthographicSize * 2);
        var p = Transform.Position;
        // Window y grows downwards, hence -scale. With size 6.4 and height 1280, one unit is 100
        // pixels.
        return new Matrix3x2(scale, 0, 0, -scale,
            vp.X + vp.Width / 2 - p.X * scale,
            vp.Y + vp.Height / 2 + p.Y * scale);
    }

    /// <summary>
    /// Re-enabling puts the camera last, so another enabled one becomes main.
    /// </summary>
    protected internal override void OnEnable() => Host.Cameras.Add(this);
    protected internal override void OnDisable() => Host.Cameras.Remove(this);
}
