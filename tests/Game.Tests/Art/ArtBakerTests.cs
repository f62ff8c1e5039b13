/*
 * Checks the baked atlas: where pictures lie on their pages, what their pixels hold, and the
 * borders and pivots that go with them. Most tests only read the one bake that xUnit shares
 * through the class fixture, so none may change its pages. The tests of repeatability, duplicate
 * paths and straight alpha call ArtBaker.Bake themselves, the last two with small pictures made on
 * the spot.
 */
namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;

public class ArtBakerTests(BakedArtFixture fixture) : IClassFixture<BakedArtFixture>
{
    private BakedArt Baked => fixture.Baked;

    [Fact]
    public void Every_picture_has_visible_pixels()
    {
        // Pixels are four bytes each with alpha last, so indexes 3, 7, 11 and so on are the
        // alphas; one above zero is enough.
        var blank = Baked.Pictures.Where(p => !Baked.PixelsOf(p).Where((_, i) => i % 4 == 3).Any(a => a > 0)).Select(p => p.Picture.Path).ToList();
        Assert.Empty(blank);
    }

    [Fact]
    public void Slots_lie_inside_their_pages_and_never_overlap_even_with_padding()
    {
        var slots = Baked.Pictures.Select(p => p.Slot).ToList();
        foreach (var s in slots)
        {
            var page = Baked.Pages[s.Page];
            Assert.InRange(s.X, AtlasPacker.Padding, page.Width - s.Width - AtlasPacker.Padding);
            Assert.InRange(s.Y, AtlasPacker.Padding, page.Height - s.Height - AtlasPacker.Padding);
        }
        // Growing both slots by the padding demands a gap of twice the padding between neighbours.
        // The copy keeps its page number.
        static AtlasSlot Padded(AtlasSlot s) => s with { X = s.X - AtlasPacker.Padding, Y = s.Y - AtlasPacker.Padding, Width = s.Width + 2 * AtlasPacker.Padding, Height = s.Height + 2 * AtlasPacker.Padding };
        for (var i = 0; i < slots.Count; i++)
        for (var j = i + 1; j < slots.Count; j++)
            Assert.False(Padded(slots[i]).Overlaps(Padded(slots[j])), $"{Baked.Pictures[i].Picture.Path} overlaps {Baked.Pictures[j].Picture.Path}");
    }

    [Fact]
    public void Pages_stay_within_the_largest_texture_size()
    {
        Assert.All(Baked.Pages, p =>
        {
            Assert.InRange(p.Width, 1, AtlasPacker.MaxPageSize);
            Assert.InRange(p.Height, 1, AtlasPacker.MaxPageSize);
            Assert.Equal(p.Width * p.Height * 4, p.Rgba.Length);
        });
    }

    [Fact]
    public void Each_cell_starts_on_a_mip_block_and_repeats_its_pictures_edge_to_the_cell_border()
    {
        // A tiled floor showed a grid of seams once the page was mipmapped: the padding held one edge pixel, then nothing.
        foreach (var (picture, s) in Baked.Pictures)
        {
            var page = Baked.Pages[s.Page];
            // Reads all four channels as one number, so a single comparison covers colour and
            // alpha.
            uint At(int x, int y) => BitConverter.ToUInt32(page.Rgba, (y * page.Width + x) * 4);
            Assert.True((s.X - AtlasPacker.Padding) % AtlasPacker.Block == 0 && (s.Y - AtlasPacker.Padding) % AtlasPacker.Block == 0,
                $"{picture.Path} cell is not on a block");
            // The far edges come from CellSize because a cell is rounded up to whole blocks. A
            // picture 50 high takes a cell of 60 rows, so the bottom padding can be deeper than
            // the top.
            int left = s.X - AtlasPacker.Padding, right = left + AtlasPacker.CellSize(s.Width);
            int top = s.Y - AtlasPacker.Padding, bottom = top + AtlasPacker.CellSize(s.Height);
            int mid = s.Y + s.Height / 2, centre = s.X + s.Width / 2;
            for (var x = left; x < s.X; x++) Assert.True(At(x, mid) == At(s.X, mid), $"{picture.Path} left padding at {x}");
            // The pixel to repeat is the last one inside the picture, at X + Width - 1; X + Width
            // is already padding.
            for (var x = s.X + s.Width; x < right; x++) Assert.True(At(x, mid) == At(s.X + s.Width - 1, mid), $"{picture.Path} right padding at {x}");
            for (var y = top; y < s.Y; y++) Assert.True(At(centre, y) == At(centre, s.Y), $"{picture.Path} top padding at {y}");
            for (var y = s.Y + s.Height; y < bottom; y++) Assert.True(At(centre, y) == At(centre, s.Y + s.Height - 1), $"{picture.Path} bottom padding at {y}");
            // The middle row and column never touch a corner, so one is compared on its own.
            Assert.True(At(left, top) == At(s.X, s.Y), $"{picture.Path} corner");
        }
    }

    [Fact]
    public void Nine_slice_borders_fit_inside_their_sprites()
    {
        foreach (var (picture, _) in Baked.Pictures)
        {
            var b = picture.Border;
            // As the messages below show, X is left, Y bottom, Z right and W top. The strict
            // comparisons keep some centre to stretch.
            Assert.True(b.X >= 0 && b.Y >= 0 && b.Z >= 0 && b.W >= 0, $"{picture.Path} has a negative border");
            Assert.True(b.X + b.Z < picture.Width, $"{picture.Path}: left and right borders leave no centre");
            Assert.True(b.Y + b.W < picture.Height, $"{picture.Path}: bottom and top borders leave no centre");
        }
    }

    [Fact]
    public void Stretchable_pieces_have_borders()
    {
        var sliced = new[] { SpritePaths.Ui.Panel, SpritePaths.Ui.PanelDark, SpritePaths.Ui.CurrencyBar, SpritePaths.Ui.SliderTrack, SpritePaths.Effects.HpBarBack }
            .Concat(Enum.GetValues<ButtonColor>().Select(SpritePaths.Button));
        var byPath = Baked.Pictures.ToDictionary(p => p.Picture.Path, p => p.Picture);
        // A default border is zero on all four sides, which would stretch the whole picture,
        // corners included. A path missing from the catalogue fails the lookup and so the test.
        Assert.All(sliced, path => Assert.NotEqual(default, byPath[path].Border));
    }

    [Fact]
    public void Pivots_are_normalised_and_hero_bodies_stand_on_their_feet()
    {
        Assert.All(Baked.Pictures, p =>
        {
            Assert.InRange(p.Picture.Pivot.X, 0f, 1f);
            Assert.InRange(p.Picture.Pivot.Y, 0f, 1f);
        });
        var body = Baked.Pictures.Single(p => p.Picture.Path == SpritePaths.Hero(WarriorLook.Key, HeroPart.Body)).Picture;
        Assert.Equal(0.5f, body.Pivot.X);
        // Pivot Y counts up from the bottom edge, so this range puts the feet just above it.
        Assert.InRange(body.Pivot.Y, 0.01f, 0.2f);
    }

    [Theory]
    [InlineData(WarriorLook.Key)]
    [InlineData(MageLook.Key)]
    [InlineData(PaladinLook.Key)]
    public void A_hero_standing_is_about_one_world_unit_tall(string hero)
    {
        var head = Baked.Pictures.Single(p => p.Picture.Path == SpritePaths.Hero(hero, HeroPart.Head));
        var pixels = Baked.PixelsOf(head);
        // The topmost row with a visible pixel, which leaves out empty space above the head.
        var firstRow = Enumerable.Range(0, head.Slot.Height).First(y => Enumerable.Range(0, head.Slot.Width).Any(x => pixels[(y * head.Slot.Width + x) * 4 + 3] > 0));
        // The pivot is measured from the bottom but rows count from the top, hence the 1 minus: a
        // pivot of 0.25 in 80 rows lands on row 60.
        var neckRow = (1 - head.Picture.Pivot.Y) * head.Slot.Height;

        // Pixels above the neck become world units and are added to the joint's height. At 100
        // pixels per unit, neck row 60 and first row 10 would add 0.5.
        var top = HeroJoints.Neck.Y + (neckRow - firstRow) / head.Picture.PixelsPerUnit;

        Assert.InRange(top, 0.9f, 1.4f);
    }

    [Fact]
    public void Baking_twice_gives_the_same_pixels()
    {
        // A fresh bake, since comparing the fixture with itself would prove nothing. Page counts
        // are compared first so that the loop can index both lists.
        var again = ArtBaker.Bake(ArtLibrary.Catalogue());

        Assert.Equal(Baked.Pages.Count, again.Pages.Count);
        for (var i = 0; i < Baked.Pages.Count; i++)
            Assert.True(Baked.Pages[i].Rgba.AsSpan().SequenceEqual(again.Pages[i].Rgba), $"page {i} differs");
        Assert.Equal(Baked.Pictures.Select(p => p.Slot), again.Pictures.Select(p => p.Slot));
    }

    [Fact]
    public void Two_pictures_with_one_path_are_refused()
    {
        var picture = new Picture("Sprites/Test", 4, 4, _ => { });
        // The second picture differs in width, so the refusal must rest on the path and not on the
        // two being equal.
        var error = Assert.Throws<ArgumentException>(() => ArtBaker.Bake([picture, picture with { Width = 8 }]));
        Assert.Contains("Sprites/Test", error.Message);
    }

    [Fact]
    public void Pixels_come_back_straight_not_premultiplied()
    {
        // The shadow is off so that only the cleared colour reaches the pixels.
        var half = new Picture("Sprites/Test/Half", 4, 4, c => c.Clear(new SkiaSharp.SKColor(200, 100, 50, 128))) { Shadow = false };
        var baked = ArtBaker.Bake([half]);

        var px = baked.PixelsOf(baked.Pictures[0]);

        // Premultiplied, red would be about 200 * 128 / 255 = 100. The margin of 2 allows for
        // rounding when alpha is multiplied in and divided out again.
        Assert.InRange(px[0], 198, 202);
        Assert.InRange(px[1], 98, 102);
        Assert.Equal(128, px[3]);
    }
}
