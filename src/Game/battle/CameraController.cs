using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Core;

/// <summary>
/// The battle camera rig: fits the view to tall screens, walls the visible area in, sweeps the camera to the
/// victory gate when a battle starts, and triggers shakes.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>Screens at least this much taller than wide keep a fixed visible width.</summary>
    private const float TallScreenRatio = 11f / 6f;
    private const float SweepPause = 0.5f;
    private const float GateUpLead = 7.9f;
    private const float GateDownLead = 5.4f;
    private const float GateSideInset = 1f;

    /// <summary>Half the visible width kept on tall screens, in world units.</summary>
    public float HalfWidth = 6.4f;
    /// <summary>World units per second of the battle-start sweep.</summary>
    public float SpeedMove = 1f;
    public MyShaker? MyShaker;
    public MyShaker.Parameters ShakerParameters = new();
    public BoxCollider2D? BoxLeft;
    public BoxCollider2D? BoxRigh;
    public BoxCollider2D? BoxBot;
    public BoxCollider2D? BoxTop;

    private Camera? ViewCamera => Host.Cameras.Main ?? GetComponentInChildren<Camera>();
    private float _authoredSize;
    private Vector2 _fittedTo;

    /// <summary>Before the first frame: remembers the authored view height, then fits the view and the walls.</summary>
    protected override void Start()
    {
        var camera = ViewCamera;
        if (camera == null) return;
        _authoredSize = camera.OrthographicSize;
        Refit(camera);
    }

    /// <summary>After every frame: a window that changed shape gets the view and the walls fitted again.</summary>
    protected override void LateUpdate()
    {
        var camera = ViewCamera;
        if (camera == null || _authoredSize <= 0f) return;
        if (_fittedTo != new Vector2(Host.Display.Width, Host.Display.Height)) Refit(camera);
    }

    /// <summary>
    /// Tall screens see exactly 2 × <see cref="HalfWidth"/> across; others keep the authored height. The walls
    /// stand just outside whatever the view then shows.
    /// </summary>
    private void Refit(Camera camera)
    {
        var display = Host.Display;
        _fittedTo = new Vector2(display.Width, display.Height);
        var tall = display.Width > 0 && (float)display.Height / display.Width >= TallScreenRatio;
        camera.OrthographicSize = tall ? HalfWidth / camera.Aspect : _authoredSize;
        PlaceWalls(camera.HalfWidth, camera.OrthographicSize);
    }

    private void PlaceWalls(float halfWidth, float halfHeight)
    {
        if (BoxLeft.IsLive()) BoxLeft.Transform.LocalPosition = new Vector3(-halfWidth - BoxLeft.Size.X * 0.5f, 0f, 0f);
        if (BoxRigh.IsLive()) BoxRigh.Transform.LocalPosition = new Vector3(halfWidth + BoxRigh.Size.X * 0.5f, 0f, 0f);
        if (BoxBot.IsLive()) BoxBot.Transform.LocalPosition = new Vector3(0f, -halfHeight - BoxBot.Size.Y * 0.5f, 0f);
        if (BoxTop.IsLive()) BoxTop.Transform.LocalPosition = new Vector3(0f, halfHeight + BoxTop.Size.Y * 0.5f, 0f);
    }

    /// <summary>Shakes the view, unless the player has turned shakes and flashes off.</summary>
    public void Shake(float force)
    {
        if (!PlayerOptions.Instance.Comfort.ShakeAndFlash) return;
        ShakerParameters.Force = force;
        if (MyShaker.IsLive()) MyShaker.Shake(ShakerParameters);
    }

    /// <summary>After a short pause, moves the rig through each sweep point in turn and on to where the victory gate
    /// can be seen, at <see cref="SpeedMove"/>.</summary>
    public Sequence MoveCameraToGate(Transform gate, IReadOnlyList<Transform>? midPos)
    {
        ArgumentNullException.ThrowIfNull(gate);
        var target = GateView(gate);
        var sweep = Host.Tweens.Sequence().SetTarget(Transform).AppendInterval(SweepPause);
        var from = Transform.Position;
        if (midPos != null)
        {
            foreach (var point in midPos)
            {
                if (!point) continue;
                sweep.Append(MoveCameraTo(from, point.Position));
                from = point.Position;
            }
        }
        sweep.Append(MoveCameraTo(from, target));
        return sweep;
    }

    /// <summary>One leg of the sweep: a linear move to <paramref name="pos"/> timed by its distance from <paramref name="beginPos"/>.</summary>
    public Tween MoveCameraTo(Vector3 beginPos, Vector3 pos)
    {
        var distance = Vector2.Distance(beginPos.ToVector2(), pos.ToVector2());
        var seconds = SpeedMove > 0f ? distance / SpeedMove : 0f;
        return Transform.TweenMove(pos, seconds).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Where the rig must stand to show a gate, by the side of the arena the gate faces: a gate's arch points into
    /// the arena, so one turned 90° stands by the right edge and one turned 270° by the left, a unit inside the
    /// width every screen sees; the rest is the same on every screen shape.
    /// </summary>
    private Vector3 GateView(Transform gate)
    {
        var target = gate.Position;
        // a hair of tolerance keeps 89.99998° from reading as 89
        var angle = (int)(gate.EulerAngles.Z + 0.001f) % 360;
        return angle switch
        {
            0 => target + new Vector3(0f, GateUpLead, 0f),
            180 => target - new Vector3(0f, GateDownLead, 0f),
            90 => target - new Vector3(HalfWidth - GateSideInset, 0f, 0f),
            270 => target + new Vector3(HalfWidth - GateSideInset, 0f, 0f),
            _ => target,
        };
    }
}
