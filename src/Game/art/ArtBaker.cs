namespace Zandrivel.Game.Art;

/// <summary>Renders pictures in parallel and packs them into atlas pages with extruded edges.</summary>
public static class ArtBaker
{
    public static BakedArt Bake(IReadOnlyList<Picture> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var duplicate = pictures.GroupBy(p => p.Path).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null) throw new ArgumentException($"two pictures share the path {duplicate.Key}", nameof(pictures));

        var (slots, sizes) = new AtlasPacker().Pack(pictures.Select(p => (p.Width, p.Height)).ToList());
        var pages = sizes.Select(s => new AtlasPage(s.Width, s.Height, new byte[s.Width * s.Height * 4])).ToList();
        // Slots never overlap, padding included, so pictures can be written into the shared pages concurrently.
        Parallel.For(0, pictures.Count, i => Blit(pages[slots[i].Page], slots[i], PictureRenderer.Render(pictures[i])));
        return new BakedArt(pages, pictures.Select((p, i) => new BakedPicture(p, slots[i])).ToList());
    }

    private static void Blit(AtlasPage page, AtlasSlot slot, byte[] pixels)
    {
        int w = slot.Width, h = slot.Height, pad = AtlasPacker.Padding;
        int right = AtlasPacker.CellSize(w) - w - pad, bottom = AtlasPacker.CellSize(h) - h - pad;
        // The whole cell around the picture repeats its edge, so filtering at any used mip level never reaches past it.
        for (var row = -pad; row < h + bottom; row++)
        {
            var src = Math.Clamp(row, 0, h - 1) * w * 4;
            var dst = ((slot.Y + row) * page.Width + slot.X) * 4;
            Array.Copy(pixels, src, page.Rgba, dst, w * 4);
            for (var k = 1; k <= pad; k++) Array.Copy(pixels, src, page.Rgba, dst - 4 * k, 4);
            for (var k = 0; k < right; k++) Array.Copy(pixels, src + (w - 1) * 4, page.Rgba, dst + (w + k) * 4, 4);
        }
    }
}
