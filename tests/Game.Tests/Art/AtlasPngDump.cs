/*
 * Turns each baked page into a numbered PNG in a folder and returns the paths written, in page
 * order. Existing files of the same name are overwritten.
 */
using SkiaSharp;

namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;

/// <summary>Writes baked atlas pages as PNG files so a person can look at the art.</summary>
internal static class AtlasPngDump
{
    public static IReadOnlyList<string> Write(BakedArt baked, string folder)
    {
        Directory.CreateDirectory(folder);
        var files = new List<string>();
        for (var i = 0; i < baked.Pages.Count; i++)
        {
            var page = baked.Pages[i];
            // Unpremul must match how the baker stores pixels; declared as premultiplied,
            // half-transparent colours would come out wrong.
            var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            // Skia images hold native memory, so each is released before the next page.
            using var image = SKImage.FromPixelCopy(info, page.Rgba);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            var file = Path.Combine(folder, $"atlas{i}.png");
            File.WriteAllBytes(file, png.ToArray());
            files.Add(file);
        }
        return files;
    }
}
