using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>
/// What sets one hero's art apart: its colours, the pieces drawn over the shared body, head and arms, its weapon,
/// its blade and how its rig attacks. <see cref="HeroPainter"/> draws the parts every hero shares around these.
/// </summary>
public abstract class HeroLook(string name, SKColor main, SKColor second, SKColor trim, HeroStroke stroke)
{
    /// <summary>The name heroes.json gives as a hero's art; also the folder of its sprites and its rig.</summary>
    public string Name { get; } = name;
    public SKColor Main { get; } = main;
    public SKColor Second { get; } = second;
    public SKColor Trim { get; } = trim;
    public HeroStroke Stroke { get; } = stroke;

    /// <summary>The guard on each shoulder, or none.</summary>
    public virtual SKColor? Pauldron => null;

    /// <summary>The torso between the shoulders and the belt line.</summary>
    public virtual void Torso(SKCanvas c) => Style.Paint(c, Shapes.RoundRect(-19, -61, 19, -17, 11), Main);

    /// <summary>Drawn over the torso.</summary>
    public virtual void Chest(SKCanvas c) { }

    /// <summary>The belt and its buckle; a robe has none.</summary>
    public virtual void Belt(SKCanvas c)
    {
        Style.Paint(c, Shapes.RoundRect(-19, -27, 19, -21, 2), Palette.Leather, gloss: false, outline: 2f);
        Style.Paint(c, Shapes.RoundRect(-4, -28, 4, -20, 2), Palette.Gold, gloss: false, outline: 1.5f);
    }

    /// <summary>Drawn behind the face: hair, a plume, wings.</summary>
    public virtual void BehindHead(SKCanvas c) { }

    /// <summary>Drawn over the face: a helmet, a hat, a hood.</summary>
    public abstract void Headwear(SKCanvas c);

    /// <summary>The weapon in the hand, its grip at the origin.</summary>
    public abstract void Weapon(SKCanvas c);

    /// <summary>One blade of the ring, around its centre.</summary>
    public abstract void Blade(SKCanvas c);
}
