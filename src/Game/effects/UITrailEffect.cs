using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>
/// A stream of fading pieces pouring down from its object, started by <see cref="StartTrailer"/> (the hero card's
/// flight off the home screen). The pieces come from the pool and run for as long as the object lives.
/// </summary>
public sealed class UITrailEffect : Behaviour
{
    private const int Pieces = 40;
    private const float PieceSpacing = 0.01f;

    /// <summary>Seconds a piece takes to fall, fade and shrink.</summary>
    public float TimeScale = 0.3f;
    /// <summary>How far a piece falls, in local units.</summary>
    public float Len = 2f;
    /// <summary>Template of one piece: an interface image.</summary>
    public GameObject? GoTrail;

    private Color _color = Color.White;
    private bool _colorTaken;
    private bool _trailing;

    protected override void Start()
    {
        TakeColor();
        if (!_trailing) GameObject.SetActive(false);
    }

    public void StartTrailer()
    {
        if (GoTrail == null) return;
        TakeColor();
        _trailing = true;
        GameObject.SetActive(true);
        for (var i = 0; i < Pieces; i++) ReWind(DravoPool.Spawn(GoTrail, Transform), i * PieceSpacing);
    }

    private void TakeColor()
    {
        if (_colorTaken || GoTrail?.GetComponent<Image>() is not { } image) return;
        _color = image.Color;
        _colorTaken = true;
    }

    private void ReWind(GameObject piece, float delay)
    {
        if (!piece) return;
        var t = piece.Transform;
        t.LocalScale = Vector3.One;
        t.LocalPosition = Vector3.Zero;
        Host.Tweens.Kill(t);
        var image = piece.GetComponent<Image>();
        if (image != null)
        {
            image.Color = _color;
            image.TweenFade(0f, TimeScale).SetEase(Ease.Linear).SetDelay(delay);
        }
        t.TweenLocalMoveY(-Len, TimeScale).SetEase(Ease.Linear).SetDelay(delay);
        t.TweenScale(0f, TimeScale).SetEase(Ease.Linear).SetDelay(delay).OnComplete(() => ReWind(piece, 0f));
    }
}
