using System.Numerics;

namespace Zandrivel.Game.Combatants;

/// <summary>The three outlines a ground mark can have.</summary>
public enum DangerKind { Disc, Strip, Ring }

/// <summary>
/// Where a boss's blow lands, on the floor: a disc about <see cref="Origin"/>, a strip from <see cref="Origin"/>
/// along <see cref="Direction"/> for <see cref="Length"/>, or a ring about <see cref="Origin"/> between
/// <see cref="Inner"/> and <see cref="Outer"/>. The same shape draws the mark and decides who is hit.
/// </summary>
public readonly record struct DangerShape(DangerKind Kind, Vector2 Origin, Vector2 Direction, float Length, float Inner, float Outer)
{
    /// <summary>Share of a ring's outer radius its hole takes, as the ring's picture is drawn.</summary>
    public const float RingHole = Art.EffectPainter.RingHole;

    public static DangerShape Disc(Vector2 centre, float radius) => new(DangerKind.Disc, centre, Vector2.UnitY, 0f, 0f, radius);

    /// <summary>A strip <paramref name="width"/> wide from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static DangerShape Strip(Vector2 from, Vector2 to, float width)
    {
        var along = to - from;
        var length = along.Length();
        var direction = length > 1e-5f ? along / length : Vector2.UnitY;
        return new(DangerKind.Strip, from, direction, length, 0f, width / 2f);
    }

    public static DangerShape Ring(Vector2 centre, float outer) => new(DangerKind.Ring, centre, Vector2.UnitY, 0f, outer * RingHole, outer);

    /// <summary>Half a strip's width; a disc's or a ring's outer radius.</summary>
    public float Reach => Outer;

    /// <summary>The far end of a strip; the centre of the others.</summary>
    public Vector2 End => Origin + Direction * Length;

    /// <summary>Whether <paramref name="point"/> stands on the mark (its edge counts).</summary>
    public bool Contains(Vector2 point)
    {
        var d = point - Origin;
        switch (Kind)
        {
            case DangerKind.Disc:
                return d.LengthSquared() <= Outer * Outer;
            case DangerKind.Ring:
            {
                var r2 = d.LengthSquared();
                return r2 <= Outer * Outer && r2 >= Inner * Inner;
            }
            default:
            {
                var along = Vector2.Dot(d, Direction);
                var across = d.X * Direction.Y - d.Y * Direction.X;
                return along >= 0f && along <= Length && MathF.Abs(across) <= Outer;
            }
        }
    }
}
