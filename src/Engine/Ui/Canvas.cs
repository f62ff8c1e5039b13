using System.Numerics;

namespace Zandrivel.Engine;

public enum CanvasRenderMode
{
    /// <summary>Placed in the world in front of the camera, so world positions and interface positions agree.</summary>
    ScreenSpaceCamera,
    /// <summary>Placed so that world units are screen pixels; used when there is no camera.</summary>
    ScreenSpaceOverlay,
}

/// <summary>
/// The root of an interface tree, drawn over the world. Its rectangle covers the screen in canvas units (screen
/// pixels divided by the scale factor of a <see cref="CanvasScaler"/> on the same object, or 1 without one).
/// Canvases draw in <see cref="SortingOrder"/>, equal orders in the order they were enabled; later ones lie on top.
/// A canvas inside another one draws on its own, by its own order.
/// </summary>
public sealed class Canvas : Behaviour
{
    [SerializeField] private int _sortingOrder;

    public CanvasRenderMode RenderMode = CanvasRenderMode.ScreenSpaceCamera;
    /// <summary>The camera to stand in front of; the main camera when unset.</summary>
    public Camera? WorldCamera;
    /// <summary>
    /// Covers the whole window, the bars beside or above the screen included, at the screen's scale; drawn outside
    /// the screen too. For what is shown in the bars; such a canvas is not pointed at.
    /// </summary>
    public bool CoversWindow;

    internal long Sequence;

    public int SortingOrder { get => _sortingOrder; set => _sortingOrder = value; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;
    /// <summary>The canvas's width and height in canvas units.</summary>
    public Vector2 Size { get; private set; }
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Canvas units (origin at the canvas centre, y up) to window pixels.</summary>
    internal Matrix3x2 CanvasToWindow { get; private set; } = Matrix3x2.Identity;
    /// <summary>World space to the canvas's own space.</summary>
    internal Matrix4x4 WorldToCanvas { get; private set; } = Matrix4x4.Identity;

    protected internal override void Awake()
    {
        RectTransform.DrivingCanvas = this;
        Refresh();
    }

    protected internal override void OnEnable() => Host.Ui.Add(this);
    protected internal override void OnDisable() => Host.Ui.Remove(this);

    /// <summary>Takes in the screen's current size and the camera's place; runs before every drawing and hit test.</summary>
    public void Refresh()
    {
        var screen = Host.Display.Viewport;
        var vp = CoversWindow ? Host.Display.Window : screen;
        var scaler = GetComponent<CanvasScaler>();
        var s = scaler != null && scaler.Enabled ? scaler.ScaleFactorFor(screen.Width, screen.Height) : 1f;
        if (!(s > 0)) s = 1f;
        ScaleFactor = s;
        Size = new Vector2(vp.Width / s, vp.Height / s);
        var rt = RectTransform;
        rt.DrivingCanvas = this;
        rt.DriveAsCanvas(Size);
        PlaceInWorld(vp, s);
        CanvasToWindow = new Matrix3x2(s, 0, 0, -s, vp.X + vp.Width / 2, vp.Y + vp.Height / 2);
        WorldToCanvas = Transform.WorldToLocalMatrix;
    }

    private void PlaceInWorld(Rect vp, float s)
    {
        var camera = RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera ?? Host.Cameras.Main : null;
        Vector3 position;
        float scale;
        if (camera != null && Size.Y > 0)
        {
            var c = camera.Transform.Position;
            position = new Vector3(c.X, c.Y, 0);
            scale = camera.OrthographicSize * 2 / Size.Y;
        }
        else
        {
            position = new Vector3(vp.Width / 2, vp.Height / 2, 0);
            scale = s;
        }
        var t = Transform;
        if (t.Position != position) t.Position = position;
        var ps = t.Parent?.LossyScale ?? Vector3.One;
        var ls = new Vector3(ps.X == 0 ? scale : scale / ps.X, ps.Y == 0 ? scale : scale / ps.Y, 1);
        if (t.LocalScale != ls) t.LocalScale = ls;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A point in screen pixels (origin bottom left) in the canvas's own units (origin at its centre).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var vp = CoversWindow ? Host.Display.Window : Host.Display.Viewport;
        return new Vector2((screen.X - vp.Width / 2) / ScaleFactor, (screen.Y - vp.Height / 2) / ScaleFactor);
    }
}
