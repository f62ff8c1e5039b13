using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>Path builders for the basic forms the painters combine.</summary>
public static class Shapes
{
    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Ellipse(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>A star with <paramref name="points"/> tips, the first one straight up.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            pts[i] = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A ring between two radii.</summary>
    public static SKPath Ring(float x, float y, float outer, float inner)
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(x, y, outer);
        p.AddCircle(x, y, inner);
        return p;
    }

    /// <summary>A closed shape through the points, rounded by quadratic curves through the midpoints.</summary>
    public static SKPath Blob(params SKPoint[] points)
    {
        var p = new SKPath();
        var n = points.Length;
        SKPoint Mid(int i) => new((points[i % n].X + points[(i + 1) % n].X) / 2, (points[i % n].Y + points[(i + 1) % n].Y) / 2);
        p.MoveTo(Mid(0));
        for (var i = 1; i <= n; i++) p.QuadTo(points[i % n], Mid(i));
        p.Close();
        return p;
    }

    /// <summary>The area a line of the given width would cover, as a fillable shape. The line is released.</summary>
    public static SKPath Thick(SKPath line, float width)
    {
        using var source = line;
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        paint.GetFillPath(source, result);
        return result;
    }

    public static SKPath Line(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: false);
        return p;
    }
}
