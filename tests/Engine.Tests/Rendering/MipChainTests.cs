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

    [Fact]
    public void A_buffer_of_the_wrong_length_is_refused()
    {
        Assert.Throws<ArgumentException>(() => MipChain.Fill(new byte[16], 2, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.ByteCount(0, 4));
    }
}
