/*
 * Checks how much of a rectangle a partly filled image shows and how an image takes its size and
 * proportions from its sprite. The radial and linear tests call ImageGeometry directly with a list
 * that it fills with quads, then measure areas, corners or texture coordinates. The last two tests
 * use an Image component in a UiFixture: one steps frames and reads what was drawn, the other
 * calls BuildQuads itself and needs no frame.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Ui;

public class ImageTests
{
    /// <summary>
    /// Centred on zero and 100 on a side: its area is 10000, so an expected area is simply the fill
    /// amount times that.
    /// </summary>
    private static readonly Rect Square = new(-50, -50, 100, 100);

    private static float Area(List<LocalQuad> quads) => quads.Sum(q => q.Area);

    /// <summary>
    /// An amount of 0.125 turns 45 degrees, from the middle of a side to a corner: a triangle of 50
    /// * 50 / 2 = 1250. Area is proportional to the amount here because these angles are multiples
    /// of 45 degrees; other angles cut the square unevenly.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 1250f)]
    [InlineData(0.25f, 2500f)]
    [InlineData(0.5f, 5000f)]
    [InlineData(0.625f, 6250f)]
    [InlineData(0.75f, 7500f)]
    [InlineData(1f, 10000f)]
    public void A_radial_fill_covers_its_share_of_the_square(float amount, float area)
    {
        foreach (var origin in new[] { 0, 1, 2, 3 })
            foreach (var clockwise in new[] { true, false })
            {
                var quads = new List<LocalQuad>();
                ImageGeometry.Radial(Square, origin, clockwise, amount, quads);
                Assert.Equal(area, Area(quads), 1);
            }
    }

    [Theory]
    [InlineData(0, true, -1f, 0f)]   // from the bottom, clockwise: the bottom-left quarter
    [InlineData(0, false, 0f, 1f)]   // counter-clockwise: the bottom-right one
    [InlineData(2, true, 0f, 1f)]    // from the top, clockwise: the top-right one
    public void A_quarter_radial_fill_lies_on_the_side_it_turns_to(int origin, bool clockwise, float minX, float maxX)
    {
        var quads = new List<LocalQuad>();
        ImageGeometry.Radial(new Rect(-1, -1, 2, 2), origin, clockwise, 0.25f, quads);
        var xs = quads.SelectMany(q => new[] { q.P0.X, q.P1.X, q.P2.X, q.P3.X }).ToArray();
        Assert.Equal(minX, xs.Min(), 4);
        Assert.Equal(maxX, xs.Max(), 4);
    }

    [Fact]
    public void A_radial_fill_ends_where_its_angle_meets_the_edge()
    {
        var quads = new List<LocalQuad>();
        ImageGeometry.Radial(new Rect(0, 0, 1, 1), 0, clockwise: true, 0.1f, quads);
        // 36 degrees stops short of the corner at 45, so a single quad holds the whole fill.
        var last = Assert.Single(quads);
        // 36 degrees clockwise from straight down meets the bottom edge left of the middle.
        Assert.Equal(new Vector2(0.5f, 0.5f), last.P0);
        // 0.5 - 0.5 * 0.7265 is about 0.137.
        Assert.Equal(0.5f - 0.5f * MathF.Tan(36 * MathF.PI / 180), last.P2.X, 4);
        Assert.Equal(0f, last.P2.Y, 4);
        // In a unit square placed at zero, a position and its texture coordinate are the same
        // numbers.
        Assert.Equal(last.P2, last.Uv2);
    }

    /// <summary>
    /// 0.3 of the 100 wide square is 30, so x runs from -50 to -20 at origin 0 and from 20 to 50 at
    /// origin 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.3f, -50f, -50f, -20f, 50f)]
    [InlineData(true, 1, 0.3f, 20f, -50f, 50f, 50f)]
    [InlineData(false, 0, 0.25f, -50f, -50f, 50f, -25f)]
    [InlineData(false, 1, 0.25f, -50f, 25f, 50f, 50f)]
    public void A_linear_fill_shows_the_part_from_its_origin(bool horizontal, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var quads = new List<LocalQuad>();
        ImageGeometry.Linear(Square, horizontal, origin, amount, quads);
        var q = Assert.Single(quads);
        AssertNear(new Vector2(x0, y0), q.P0);
        AssertNear(new Vector2(x1, y1), q.P2);
        // The sprite is cut, not squeezed: texture coordinates follow the positions.
        AssertNear((q.P0 - Square.Min) / Square.Size, q.Uv0);
        AssertNear((q.P2 - Square.Min) / Square.Size, q.Uv2);
    }

    [Fact]
    public void A_filled_image_draws_nothing_when_empty_and_a_grey_material_reaches_the_device()
    {
        using var ui = new UiFixture();
        var image = ui.Box("Timer", Vector2.Zero, new(100, 100), Color.White);
        image.Type = ImageType.Filled;
        image.Material = Material.GrayScale;
        image.FillAmount = 0;
        ui.Host.Step();
        Assert.Empty(ui.Backend.DrawnQuads);

        image.FillAmount = 0.5f;
        ui.Host.Step();
        // No fill method is set, so the count of three depends on the component's default; a
        // linear fill would give one quad.
        Assert.Equal(3, ui.Backend.DrawnQuads.Count);
        Assert.All(ui.Backend.DrawnQuads, q => Assert.Equal(Material.GrayScale, q.Material));
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        using var ui = new UiFixture();
        var texture = ui.Backend.CreateTexture(64, 64, new byte[64 * 64 * 4], "icons");
        var image = ui.Box("Icon", Vector2.Zero, new(10, 10), Color.White);
        image.Sprite = new Sprite(texture, new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f));
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.SizeDelta);

        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.PreserveAspect = true;
        var quads = new List<LocalQuad>();
        image.BuildQuads(image.RectTransform.Rect, quads);
        // The 64 x 32 sprite is 2:1, so in a 100 x 100 rectangle it keeps the full width and is
        // centred at a height of 50.
        Assert.Equal(new Vector2(-50, -25), quads[0].P0);
        Assert.Equal(new Vector2(50, 25), quads[0].P2);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
