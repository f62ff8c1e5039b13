using System.Numerics;

namespace Zandrivel.Engine.Tests.Core;

public class RectTests
{
    [Theory]
    [InlineData(0, 0, true)]      // minimum corner is inside
    [InlineData(2, 1, false)]     // maximum corner is outside
    [InlineData(2, 0.5f, false)]  // on the right edge
    [InlineData(1, 1, false)]     // on the top edge
    [InlineData(1.999f, 0.999f, true)]
    [InlineData(-0.001f, 0.5f, false)]
    public void Containment_takes_minimum_edges_in_and_maximum_edges_out(float x, float y, bool inside)
    {
        Assert.Equal(inside, new Rect(0, 0, 2, 1).Contains(new Vector2(x, y)));
    }
}
