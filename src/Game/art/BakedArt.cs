namespace Zandrivel.Game.Art;

/// <summary>One atlas page as straight-alpha RGBA bytes, rows from the top.</summary>
public sealed record AtlasPage(int Width, int Height, byte[] Rgba);

/// <summary>A picture and the place it was baked to.</summary>
public sealed record BakedPicture(Picture Picture, AtlasSlot Slot);

/// <summary>The pixels of every atlas page and where each picture sits in them, before anything is uploaded.</summary>
public sealed record BakedArt(IReadOnlyList<AtlasPage> Pages, IReadOnlyList<BakedPicture> Pictures)
{
    /// <summary>The picture's own pixels cut back out of its page.</summary>
    public byte[] PixelsOf(BakedPicture baked)
    {
        var s = baked.Slot;
        var page = Pages[s.Page];
        var result = new byte[s.Width * s.Height * 4];
        for (var row = 0; row < s.Height; row++)
            Array.Copy(page.Rgba, ((s.Y + row) * page.Width + s.X) * 4, result, row * s.Width * 4, s.Width * 4);
        return result;
    }
}
