using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

using Zandrivel.Game.Effects;

/// <summary>
/// The streak the hero leaves while it flies in or out: while <see cref="Emitting"/>, it drops a piece at its
/// place every <see cref="Spacing"/> seconds, which fades and shrinks away. Pieces come from the pool.
/// </summary>
public sealed class PlayerTrail : Behaviour
{
    /// <summary>Template of one piece: a sprite.</summary>
    public GameObject? Piece;
    public float Spacing = 0.02f;
    public float Life = 0.25f;

    private float _wait;
    [SerializeField] private bool _emitting;

    public bool Emitting
    {
        get => _emitting;
        set
        {
            if (value && !_emitting) _wait = 0f;
            _emitting = value;
        }
    }

    /// <summary>Before the first frame, behind the loading cover: as many pieces as can be alive at once are made ahead.</summary>
    protected override void Start()
    {
        if (Piece != null && Spacing > 0f) DravoPool.Preload(Piece, null, (int)MathF.Ceiling(Life / Spacing) + 2);
    }

    /// <summary>Every frame: drops the pieces due on game time.</summary>
    protected override void Update()
    {
        if (!_emitting || Piece == null) return;
        _wait -= Time.DeltaTime;
        while (_wait <= 0f)
        {
            Drop();
            _wait += Spacing;
        }
    }

    private void Drop()
    {
        var piece = DravoPool.Spawn(Piece!, null);
        var t = piece.Transform;
        Host.Tweens.Kill(t);
        t.Position = Transform.Position;
        t.LocalScale = Piece!.Transform.LocalScale;
        if (piece.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = sprite.Color with { A = 1f };
            sprite.TweenFade(0f, Life).SetEase(Ease.Linear).SetRecyclable();
        }
        t.TweenScale(0f, Life).SetEase(Ease.Linear).SetRecyclable().OnComplete(DravoPool.DespawnOf(piece));
    }
}
