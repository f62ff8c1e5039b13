using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// A blow shown on the floor before it lands: the outline of its <see cref="Shape"/> at once, a fill that grows to
/// the outline through the wind-up, then the strike, which hurts the hero only when it stands inside the shape, and a
/// short flash before the mark goes.
/// </summary>
public class DangerMark : Behaviour
{
    /// <summary>Seconds the flash of the strike stays.</summary>
    public const float FLASH_TIME = 0.2f;
    /// <summary>How opaque the outline and the growing fill are, of the mark's tint.</summary>
    public const float OUTLINE_ALPHA = 0.85f;
    public const float FILL_ALPHA = 0.5f;

    public SpriteRenderer? Outline;
    public SpriteRenderer? Fill;
    /// <summary>A disc's or a ring's picture is this many units across at scale 1.</summary>
    public float PictureSize = 1f;

    private DangerShape _shape;
    private float _windUp;
    private float _damage;
    private GameObject? _source;
    private Player? _hero;
    private Color _tint;
    private float _age;
    private bool _struck;

    public DangerShape Shape => _shape;
    public bool HasStruck => _struck;
    /// <summary>Seconds until the strike; 0 once struck.</summary>
    public float TimeLeft => _struck ? 0f : MathF.Max(0f, _windUp - _age);

    /// <summary>
    /// Lays the mark: <paramref name="shape"/> shown for <paramref name="windUp"/> seconds, then a blow of
    /// <paramref name="damage"/> at <paramref name="hero"/>, dealt as by <paramref name="source"/>.
    /// </summary>
    public void Begin(DangerShape shape, float windUp, float damage, Player? hero, GameObject? source, Color tint)
    {
        (_shape, _windUp, _damage, _hero, _source, _tint) = (shape, MathF.Max(windUp, 0.05f), damage, hero, source, tint);
        _age = 0f;
        _struck = false;
        Transform.Position = new Vector3(shape.Origin, 0f);
        var turn = shape.Kind == DangerKind.Strip ? MathF.Atan2(-shape.Direction.X, shape.Direction.Y) * Mathf.Rad2Deg : 0f;
        Transform.EulerAngles = new Vector3(0f, 0f, turn);
        if (Outline.IsLive()) Outline.Color = tint with { A = OUTLINE_ALPHA };
        Lay(Outline, 1f);
        Lay(Fill, 0f);
    }

    /// <summary>Sizes <paramref name="part"/> to <paramref name="share"/> of the shape: a strip grows along, the others outward.</summary>
    private void Lay(SpriteRenderer? part, float share)
    {
        if (!part.IsLive()) return;
        if (_shape.Kind == DangerKind.Strip)
        {
            part.Size = new Vector2(2f * _shape.Reach, _shape.Length * share);
            part.Transform.LocalScale = Vector3.One;
        }
        else
        {
            var s = 2f * _shape.Reach / PictureSize * share;
            part.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (!_struck)
        {
            var share = MathF.Min(1f, _age / _windUp);
            Lay(Fill, share);
            if (Fill.IsLive()) Fill.Color = _tint with { A = FILL_ALPHA * (0.4f + 0.6f * share) };
            if (_age >= _windUp) Strike();
        }
        else if (_age >= _windUp + FLASH_TIME) GameObject.Destroy(GameObject);
    }

    private void Strike()
    {
        _struck = true;
        if (_hero.IsLive() && !_hero.IsDead && _shape.Contains(_hero.Transform.Position.ToVector2()))
            _hero.OnHit(_damage, _source.IsLive() ? _source : GameObject);
        if (Fill.IsLive()) Fill.Color = new Color(1f, 1f, 0.9f, 0.8f);
        if (Outline.IsLive()) Outline.Color = _tint with { A = 0.9f };
    }

    /// <summary>Takes the mark away before it strikes, as when its boss falls.</summary>
    public void Cancel()
    {
        _struck = true;
        GameObject.Destroy(GameObject);
    }
}
