/*
 * Checks AtlasPacker on bare sizes, with no pictures drawn: spilling onto further pages, trimming
 * of page sizes, and refusal of sizes it cannot place.
 */
namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;

public class AtlasPackerTests
{
    [Fact]
    public void More_than_a_page_holds_spills_onto_further_pages_without_overlap()
    {
        // Even at the smallest size, 100 by 90, forty pictures cover 360,000 pixels, more than the
        // 262,144 of a 512 page, so a second page is certain.
        var sizes = Enumerable.Range(0, 40).Select(i => (100 + i % 7 * 10, 90 + i % 5 * 12)).ToList();
        var (slots, pages) = new AtlasPacker(maxSize: 512).Pack(sizes);

        Assert.True(pages.Count > 1);
        for (var i = 0; i < slots.Length; i++)
        {
            // Slots come back in the order of the input, whatever order they were placed in.
            Assert.Equal(sizes[i], (slots[i].Width, slots[i].Height));
            Assert.True(slots[i].X + slots[i].Width + AtlasPacker.Padding <= pages[slots[i].Page].Width);
            Assert.True(slots[i].Y + slots[i].Height + AtlasPacker.Padding <= pages[slots[i].Page].Height);
            for (var j = i + 1; j < slots.Length; j++) Assert.False(slots[i].Overlaps(slots[j]));
        }
    }

    /// <summary>
    /// The cells need 176 columns, which rounds up to 256. A shelf of 60 rows gives 64, and one of
    /// 140 gives 192 where a power of two would be 256.
    /// </summary>
    [Theory]
    [InlineData(50, 256, 64)]     // cells 108 + 68 wide on one shelf 60 high
    [InlineData(130, 256, 192)]   // a shelf 140 high: whole blocks of rows, not the next power of two
    [InlineData(2000, 256, 2048)]
    public void Pages_shrink_to_a_power_of_two_wide_and_whole_blocks_of_rows_high(int tallest, int width, int height)
    {
        var (_, pages) = new AtlasPacker().Pack([(100, tallest), (60, 30)]);

        Assert.Equal([(width, height)], pages);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(2048, 10)]
    public void Sizes_that_cannot_be_placed_are_refused(int w, int h)
    {
        Assert.Throws<ArgumentException>(() => new AtlasPacker().Pack([(w, h)]));
    }
}
