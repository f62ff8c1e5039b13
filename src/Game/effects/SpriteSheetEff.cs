using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>Flips through <see cref="Sprites"/> in a loop, one picture every <see cref="Speed"/> seconds, on a sprite
/// renderer, an interface image, or both.</summary>
public sealed class SpriteSheetEff : Behaviour
{
    // One of the two shows the frames: a renderer in the world, an image on a canvas.
    [Optional] public SpriteRenderer? SpriteRenderer;
    [Optional] public Image? Image;
    public Sprite?[] Sprites = [];
    /// <summary>Seconds per picture.</summary>
    public float Speed = 0.1f;

    private int _currentSprite;
    private float _time;

    public int CurrentSprite => _currentSprite;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time < Speed || Sprites.Length == 0) return;
        _time = 0f;
        _currentSprite = (_currentSprite + 1) % Sprites.Length;
        var sprite = Sprites[_currentSprite];
        if (SpriteRenderer.IsLive()) SpriteRenderer.Sprite = sprite;
        if (Image.IsLive()) Image.Sprite = sprite;
    }
}
