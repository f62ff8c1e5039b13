/*
 * Bakes the full catalogue and dumps it to a fixed temp folder, where the pages stay after the run
 * for viewing.
 */
namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;

public class AtlasPngDumpTests
{
    [Fact]
    public void Every_page_is_written_as_a_readable_png()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zandrivel-atlas");
        var baked = ArtBaker.Bake(ArtLibrary.Catalogue());

        var files = AtlasPngDump.Write(baked, folder);

        Assert.Equal(baked.Pages.Count, files.Count);
        foreach (var file in files)
        {
            // Decode returns null for a file it cannot read as an image.
            using var decoded = SkiaSharp.SKBitmap.Decode(file);
            Assert.NotNull(decoded);
            Assert.True(decoded.Width > 0 && decoded.Height > 0);
        }
    }
}
