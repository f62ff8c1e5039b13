using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;

/// <summary>
/// Moves the hero after the dragging pointer, or the move keys, d-pad and stick, inside limits taken from the camera's
/// view, and turns its look towards the middle of the screen. Its object's collider takes the pointer presses
/// that start a drag, so it has to cover the arena.
/// </summary>
public class PlayerMoving : BaseController, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>Fraction of the remaining distance covered per second of physics steps.</summary>
    private const float FollowRate = 25f;
    private const float SqueezeScale = 0.5f;
    private const float LookScale = 0.8f;
    private const float SqueezeTime = 0.05f;
    private const float SpreadTime = 0.1f;

    public Borders Borders = new();
    public Player? Player;
    private Camera? _mainCamera;
    private Vector2 _destination;
    private Vector2 _offset;
    private bool _isL = true;
    private bool _isDrag;
    // Where the camera stood at the last physics step: a moving view carries the drag's anchor along.
    private Vector2 _lastView;
    // the flip under way, opened by one callback made once
    private Transform? _flipHolder;
    private float _flipFrom;
    private float _flipTo;
    private Action? _spread;
    public Borders RealBorders = new();
    /// <summary>The HUD's band along the top of the view, as a share of the view's width (the HUD scales with the
    /// width); the hero and the arena stay below it, so nothing fights under the HUD.</summary>
    public float TopBandShare;
    /// <summary>World units per second the hero travels while a move key is held or the stick leans all the way.</summary>
    public float KeySpeed = 9f;

    public bool IsDrag => _isDrag;
    /// <summary>Hero position minus pointer position at the last anchoring.</summary>
    public Vector2 Offset => _offset;

    /// <summary>Once, the first time the object is active: takes the camera, fits the limits, anchors the drag.</summary>
    protected override void Awake()
    {
        _mainCamera = Host.Cameras.Main;
        _destination = Transform.Position.ToVector2();
        _lastView = ViewPosition();
        ResizeBorders();
        if (Player) CaculOffset();
    }

    /// <summary>Fits both limits to the camera's view, less the HUD's band at the top, each moved in by its insets.</summary>
    public void ResizeBorders()
    {
        var camera = Camera;
        if (camera == null) return;
        var bottomLeft = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
        var right = camera.ViewportToWorldPoint(new Vector3(1f, 0f, 0f)).X;
        var top = camera.ViewportToWorldPoint(new Vector3(0f, 1f, 0f)).Y - TopBandShare * (right - bottomLeft.X);
        Borders.Fit(bottomLeft.X, bottomLeft.Y, right, top);
        RealBorders.Fit(bottomLeft.X, bottomLeft.Y, right, top);
    }

    /// <summary>The world point under the primary pointer, relative to the camera.</summary>
    public Vector2 InputPossition()
    {
        var camera = Camera;
        if (camera == null) return Vector2.Zero;
        var world = camera.ScreenToWorldPoint(new Vector3(Host.Input.PointerPosition, 0f));
        return world.ToVector2() - camera.Transform.Position.ToVector2();
    }

    /// <summary>Makes the hero's current place answer to the pointer's current place.</summary>
    public void CaculOffset()
    {
        if (!Player.IsLive()) return;
        _offset = Player.Transform.Position.ToVector2() - InputPossition();
    }

    public Vector3 ClampToCam(Vector3 v) =>
        new(Math.Clamp(v.X, Borders.MinX, MathF.Max(Borders.MinX, Borders.MaxX)),
            Math.Clamp(v.Y, Borders.MinY, MathF.Max(Borders.MinY, Borders.MaxY)), 0f);

    public void OnPointerDown(PointerEventData eventData)
    {
        _isDrag = true;
        CaculOffset();
    }

    public void OnDrag(PointerEventData eventData) => _isDrag = true;

    public void OnPointerUp(PointerEventData eventData) => _isDrag = false;

    public void OnPointerExit(PointerEventData eventData) => _isDrag = false;

    /// <summary>Every physics step, before contacts: picks the target and moves the hero's body a share of the way.</summary>
    protected override void FixedUpdate()
    {
        var view = ViewPosition();
        var viewMove = view - _lastView;
        _lastView = view;
        var battle = PlayController;
        if (battle != null && battle.GameStatus != GameStatus.PLAY) return;
        ResizeBorders();
        var hero = Player;
        if (!hero.IsLive()) return;
        // The drag's anchor moves with the view (the opening sweep), so a held pointer keeps the hero under it.
        _offset += viewMove;
        var position = hero.Transform.Position;
        _destination = Target(hero, position).ToVector2();
        var next = Vector2.Lerp(position.ToVector2(), _destination, MathF.Min(1f, FollowRate * Time.FixedDeltaTime));
        var ground = hero.GroundShare(Time.Time);
        if (ground < 1f) next = Limit(position.ToVector2(), next, ground * KeySpeed * Time.FixedDeltaTime);
        if (hero.Body.IsLive()) hero.Body.MovePosition(next);
        else hero.Transform.Position = new Vector3(next, position.Z);
        Face(hero);
    }

    /// <summary><paramref name="to"/>, or the point <paramref name="most"/> units from <paramref name="from"/> on the way there.</summary>
    private static Vector2 Limit(Vector2 from, Vector2 to, float most)
    {
        var step = to - from;
        var length = step.Length();
        return length <= most ? to : from + step * (most / length);
    }

    private Vector3 Target(Player hero, Vector3 position)
    {
        if (hero.IsDead) return ClampToCam(position);
        if (_isDrag && Host.Input.TouchCount <= 1) return ClampToCam(new Vector3(InputPossition() + _offset, 0f));
        var keys = GameControls.Current.MoveDirection();
        if (keys == Vector2.Zero || _isDrag) return ClampToCam(position);
        // Lead the hero by the distance one follow share turns into KeySpeed units per second.
        var lead = keys * (KeySpeed / FollowRate);
        return ClampToCam(position + new Vector3(lead, 0f));
    }

    private void Face(Player hero)
    {
        var camera = Camera;
        var holder = hero.AvatarHolder;
        if (camera == null || holder == null) return;
        var left = hero.Transform.Position.X <= camera.Transform.Position.X;
        if (left && _isL)
        {
            Flip(holder, SqueezeScale, -SqueezeScale, -LookScale);
            _isL = false;
        }
        else if (!left && !_isL)
        {
            Flip(holder, -SqueezeScale, SqueezeScale, LookScale);
            _isL = true;
        }
    }

    /// <summary>Squeezes the look through <paramref name="squeeze"/>, then opens it from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private void Flip(Transform holder, float squeeze, float from, float to)
    {
        Host.Tweens.Kill(holder);
        (_flipHolder, _flipFrom, _flipTo) = (holder, from, to);
        TweenScaleX(holder, squeeze, SqueezeTime).OnComplete(_spread ??= Spread);
    }

    private void Spread()
    {
        if (!_flipHolder.IsLive()) return;
        _flipHolder.LocalScale = new Vector3(_flipFrom, LookScale, 0f);
        TweenScaleX(_flipHolder, _flipTo, SpreadTime);
    }

    private static Tweener<float> TweenScaleX(Transform t, float x, float duration) =>
        t.TweenLocalScaleX(x, duration).SetRecyclable();

    private Vector2 ViewPosition() => Camera is { } camera ? camera.Transform.Position.ToVector2() : Vector2.Zero;

    private Camera? Camera => _mainCamera ? _mainCamera : (_mainCamera = Host.Cameras.Main);
}
