namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>
/// How the advert overlay looks. Every sprite is optional: a missing one is drawn as a plain box in its colour, so
/// <see cref="Plain"/> (no sprites at all) is the look of a game that has no art loaded.
/// </summary>
public sealed record AdvertSkin
{
    public static readonly AdvertSkin Plain = new();

    /// <summary>The card behind everything, nine-sliced.</summary>
    public Sprite? Panel { get; init; }
    /// <summary>The header band that carries "SPONSORED", nine-sliced.</summary>
    public Sprite? Ribbon { get; init; }
    /// <summary>The round close button, drawn whole with no cross over it.</summary>
    public Sprite? CloseButton { get; init; }
    public Sprite? ProgressTrack { get; init; }
    /// <summary>The bar's filled part, nine-sliced; it grows from the left.</summary>
    public Sprite? ProgressFill { get; init; }
    /// <summary>The small badge at the picture's corner that marks it as an advert.</summary>
    public Sprite? AdvertIcon { get; init; }
    /// <summary>Behind the product picture.</summary>
    public Sprite? PictureBackdrop { get; init; }
    /// <summary>The product itself, drawn at its own aspect ratio.</summary>
    public Sprite? Picture { get; init; }

    /// <summary>The name of the product in the picture.</summary>
    public string Brand { get; init; } = "ZANDRIVEL";
    public string Tagline { get; init; } = "";

    public Color Backdrop { get; init; } = new(0.05f, 0.06f, 0.12f, 0.88f);
    public Color Shadow { get; init; } = new(0f, 0f, 0f, 0.35f);
    public Color Card { get; init; } = new(1f, 0.97f, 0.9f);
    public Color Band { get; init; } = new(1f, 0.49f, 0.31f);
    public Color Ink { get; init; } = new(0.2f, 0.16f, 0.3f);
    public Color BrandColor { get; init; } = new(0.2f, 0.16f, 0.3f);
    public Color Track { get; init; } = new(0.87f, 0.82f, 0.74f);
    public Color Fill { get; init; } = new(0.36f, 0.78f, 0.42f);
    public Color Close { get; init; } = new(0.91f, 0.3f, 0.33f);
}
