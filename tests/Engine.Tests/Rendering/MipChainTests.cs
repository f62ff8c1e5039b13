namespace Zandrivel.Engine.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(8, 2, 4, (16 + 4 + 2 + 1) * 4)]     // a level stays one pixel high once it gets there
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]         // odd sizes round down
    [InlineData(2048, 2305, 12, -1)]                // a shared page: glyph rows below a square of sprites
    public void Levels_halve_down_to_one_pixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        if (bytes >= 0) Assert.Equal(bytes, MipChain.ByteCount(width, height));
    }

    [Fact]
    public void Each_pixel_is_the_rounded_mean_of_the_four_above_it()
    {
        // 2x2 of distinct colours: one level below holds their mean, channel by channel
        var pixels = new byte[MipChain.ByteCount(2, 2)];
        byte[] top = [10, 20, 30, 255, 11, 0, 0, 0];
        byte[] bottom = [12, 40, 90, 255, 13, 0, 1, 0];
        top.CopyTo(pixels, 0);
        bottom.CopyTo(pixels, 8);
        MipChain.Fill(pixels, 2, 2);
        Assert.Equal(new byte[] { 12, 15, 30, 128 }, pixels[16..20]);
    }

    [Fact]
    public void Odd_sizes_round_down_and_a_missing_row_repeats_the_last_one()
    {
        // 3x3 grey levels; the 1x1 level below takes the top-left 2x2 only
        byte[] greys = [0, 40, 200, 80, 120, 200, 200, 200, 200];
        var pixels = new byte[MipChain.ByteCount(3, 3)];
        for (var i = 0; i < greys.Length; i++) pixels.AsSpan(i * 4, 4).Fill(greys[i]);
        MipChain.Fill(pixels, 3, 3);
        Assert.Equal(new byte[] { 60, 60, 60, 60 }, pixels[36..40]);

        // 3 wide, 1 high: there is no second row, so the one row stands in for it
        var row = new byte[MipChain.ByteCount(3, 1)];
        byte[] line = [100, 50, 7];
        for (var i = 0; i < line.Length; i++) row.AsSpan(i * 4, 4).Fill(line[i]);
        MipChain.Fill(row, 3, 1);
        Assert.Equal(new byte[] { 75, 75, 75, 75 }, row[12..16]);
    }

    [Fact]
    public void A_flat_picture_stays_flat_at_every_level()
    {
        var pixels = new byte[MipChain.ByteCount(64, 33)];
        for (var i = 0; i < 64 * 33; i++) new byte[] { 9, 99, 199, 255 }.CopyTo(pixels, i * 4);
        MipChain.Fill(pixels, 64, 33);
        for (var i = 0; i < pixels.Length; i += 4) Assert.Equal(new byte[] { 9, 99, 199, 255 }, pixels[i..(i + 4)]);
    }

    [Theory]
    [InlineData(300, 257)]   // rows shared out in bands on the first levels
    [InlineData(129, 2)]
    public void Every_level_of_a_large_picture_matches_a_pixel_by_pixel_mean(int width, int height)
    {
        var random = new Random(7);
        var pixels = new byte[MipChain.ByteCount(width, height)];
        random.NextBytes(pixels.AsSpan(0, width * height * 4));
        MipChain.Fill(pixels, width, height);

        var (from, w, h) = (0, width, height);
        while (w > 1 || h > 1)
        {
            var (lw, lh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var to = from + w * h * 4;
            for (var y = 0; y < lh; y++)
            for (var x = 0; x < lw; x++)
            for (var c = 0; c < 4; c++)
            {
                int At(int px, int py) => pixels[from + (Math.Min(py, h - 1) * w + Math.Min(px, w - 1)) * 4 + c];
                var mean = (At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1) + 2) / 4;
                Assert.Equal(mean, pixels[to + (y * lw + x) * 4 + c]);
            }
            (from, w, h) = (to, lw, lh);
        }
    }

    [Fact]
    public void A_buffer_of_the_wrong_length_is_refused()
    {
        Assert.Throws<ArgumentException>(() => MipChain.Fill(new byte[16], 2, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.ByteCount(0, 4));
    }
}
