namespace PalmGrill.Desktop.Art;

/// <summary>
/// Where each icon sits in the atlas pages: square cells of <see cref="Cell"/> pixels in rows, the icon in the middle
/// of its cell with <see cref="Pad"/> empty pixels round it. The cell is a multiple of 64, so down to the seventh
/// level (a 3-pixel cell for 160-pixel icons) every cell's smaller levels sit on whole pixels and keep a margin of
/// their own: a shrunken icon never samples its neighbour. Slot 0 is a plain white cell that the shapes draw from.
/// </summary>
public sealed class AtlasLayout
{
    /// <summary>Width of the pages in pixels.</summary>
    public const int PageSide = 4096;

    /// <summary>How many levels of each cell are kept (the cell halves that many times less one and stays whole).</summary>
    public const int CellLevels = 7;

    public AtlasLayout(int iconSize, int icons)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(iconSize, 1);
        const int unit = 1 << (CellLevels - 1);
        Cell = (iconSize + 32 + unit - 1) / unit * unit;
        Pad = (Cell - iconSize) / 2;
        PerRow = PageSide / Cell;
        if (PerRow < 1) throw new ArgumentOutOfRangeException(nameof(iconSize), "An icon this large does not fit a page.");
        PerPage = PerRow * PerRow;
        Slots = icons + 1;
        Pages = (Slots + PerPage - 1) / PerPage;
    }

    public int Cell { get; }
    public int Pad { get; }
    public int PerRow { get; }
    public int PerPage { get; }

    /// <summary>The icons' cells and the white one.</summary>
    public int Slots { get; }

    public int Pages { get; }

    /// <summary>Height of a page: the rows it holds, rounded up to a power of two so every level halves evenly.</summary>
    public int PageHeight(int page)
    {
        var inPage = Math.Min(PerPage, Slots - (page * PerPage));
        var rows = (inPage + PerRow - 1) / PerRow;
        return (int)Math.Min(PageSide, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(rows * Cell)));
    }

    /// <summary>The page and the top-left corner of a slot's cell.</summary>
    public (int Page, int X, int Y) Place(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, Slots);
        var page = slot / PerPage;
        var inPage = slot % PerPage;
        return (page, inPage % PerRow * Cell, inPage / PerRow * Cell);
    }
}
