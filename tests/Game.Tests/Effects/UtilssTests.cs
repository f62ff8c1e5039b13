/*
 * Pins down Utilss.AngleBetweenVectors as the counter-clockwise turn in degrees from the second
 * vector to the first, checked against a table and by rotating the up vector.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Core;

public class UtilssTests
{
    /// <summary>
    /// Left of up is 90 and right is 270, not -90. (-3, 3) gives the same 45 as (-1, 1), so length
    /// does not count.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 0f, 270f)]
    [InlineData(-1f, 1f, 45f)]
    [InlineData(-1f, -1f, 135f)]
    [InlineData(1f, -1f, 225f)]
    [InlineData(1f, 1f, 315f)]
    [InlineData(-3f, 3f, 45f)]
    [InlineData(-1f, 1.7320508f, 30f)]
    public void AngleFromUpIsTheTurnAboutZ(float x, float y, float expected)
    {
        var angle = Utilss.AngleBetweenVectors(new Vector2(x, y), Vector2.UnitY);

        Assert.Equal(expected, angle, 3);
        // turning up by that angle counter-clockwise lands on the direction
        var turned = Vector3.Transform(Vector3.UnitY, EulerMath.FromZ(angle));
        var dir = Vector2.Normalize(new Vector2(x, y));
        Assert.Equal(dir.X, turned.X, 4);
        Assert.Equal(dir.Y, turned.Y, 4);
    }

    /// <summary>
    /// Order matters: swapping the two unit axes turns 270 into 90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 270f)]
    [InlineData(0f, 1f, 1f, 0f, 90f)]
    [InlineData(2f, 0f, -5f, 0f, 180f)]
    public void AngleBetweenAnyTwoVectors(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, Utilss.AngleBetweenVectors(new Vector2(ax, ay), new Vector2(bx, by)), 3);

    /// <summary>
    /// A zero vector has no direction, so the result is fixed at 0.
    /// </summary>
    [Fact]
    public void ZeroVectorGivesNoTurn() => Assert.Equal(0f, Utilss.AngleBetweenVectors(Vector2.Zero, Vector2.UnitY));
}
