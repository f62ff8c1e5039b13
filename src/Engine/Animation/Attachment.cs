using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>A sprite placed on a bone: offset, rotation in degrees and scale relative to the bone, and a colour.</summary>
public sealed class Attachment
{
    public Attachment(string name, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        Name = name;
        Sprite = sprite;
    }

    public string Name { get; }
    public Sprite Sprite { get; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    public Color Color { get; init; } = Color.White;

    /// <summary>From the attachment's own units to its bone's.</summary>
    public Matrix3x2 LocalMatrix => BoneMath.Local(X, Y, Rotation, ScaleX, ScaleY);

    public override string ToString() => Name;
}
