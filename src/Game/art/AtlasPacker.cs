namespace Zandrivel.Game.Art;

/// <summary>Where one picture landed: the page and its pixel rectangle (top-left origin), padding excluded.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height)
{
    public bool Overlaps(AtlasSlot o) => Page == o.Page && X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;
}

/// <summary>
/// Shelf packing of rectangles into square-limited pages: tallest first, rows left to right. Each rectangle sits in a
/// cell of whole mip blocks with at least <see cref="Padding"/> pixels on every side, for the baker to fill with the
/// picture's edge, so the filtered and mipmapped page never mixes a picture with its neighbour or the empty page.
/// </summary>
public sealed class AtlasPacker(int maxSize = AtlasPacker.MaxPageSize)
{
    public const int MaxPageSize = 2048;
    public const int Padding = 4;

    /// <summary>Cells start and end on these blocks: the mip levels a view at half size or more samples stay clean.</summary>
    public const int Block = 4;

    /// <summary>The cell a picture side of <paramref name="size"/> pixels takes, padding included.</summary>
    public static int CellSize(int size) => (size + 2 * Padding + Block - 1) / Block * Block;

    /// <summary>
    /// Rows a page's height is rounded up to. A page is only as tall as its pictures need (less to paint over, mipmap
    /// and upload at start-up), and its mip levels down to 1/64 still split it into whole blocks.
    /// </summary>
    public const int PageRows = 64;

    /// <summary>
    /// Packs the sizes; answers a slot per size (same order) and each page's used size: the width a power of two, the
    /// height whole <see cref="PageRows"/>.
    /// </summary>
    public (AtlasSlot[] Slots, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var slots = new AtlasSlot[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        int page = 0, x = 0, y = 0, shelf = 0, usedW = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0) throw new ArgumentException($"picture {i} has no area", nameof(sizes));
            int cw = CellSize(w), ch = CellSize(h);
            if (cw > maxSize || ch > maxSize) throw new ArgumentException($"picture {i} ({w}x{h}) does not fit a {maxSize} page", nameof(sizes));
            if (x + cw > maxSize) { y += shelf; x = 0; shelf = 0; }
            if (y + ch > maxSize)
            {
                pages.Add(PageSize(usedW, y + shelf));
                page++; x = 0; y = 0; shelf = 0; usedW = 0;
            }
            slots[i] = new AtlasSlot(page, x + Padding, y + Padding, w, h);
            x += cw;
            usedW = Math.Max(usedW, x);
            shelf = Math.Max(shelf, ch);
        }
        pages.Add(PageSize(usedW, y + shelf));
        return (slots, pages);
    }

    private (int, int) PageSize(int w, int h) => (Math.Min(maxSize, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(w, 1))),
        Math.Min(maxSize, (Math.Max(h, 1) + PageRows - 1) / PageRows * PageRows));
}
