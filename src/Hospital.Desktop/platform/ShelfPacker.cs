using Microsoft.Xna.Framework;

namespace Hospital.Desktop;

/// <summary>
/// Places rectangles in rows ("shelves") inside a fixed width and a height limit, with a gap around each so
/// that neighbouring pictures never bleed into one another. The newest shelf grows to its tallest rectangle;
/// rectangles given tallest first pack tightly.
/// </summary>
public sealed class ShelfPacker
{
    private readonly int width, height, gap;
    private int shelfTop, shelfHeight, shelfX;

    public ShelfPacker(int width, int height, int gap)
    {
        if (width <= 0 || height <= 0 || gap < 0) throw new ArgumentOutOfRangeException(nameof(width), "图集尺寸无效。");
        this.width = width;
        this.height = height;
        this.gap = gap;
    }

    /// <summary>How many rows from the top are taken so far.</summary>
    public int UsedHeight => shelfHeight == 0 ? shelfTop : shelfTop + shelfHeight + gap;

    /// <summary>Finds room for a rectangle; false (and nothing taken) when it does not fit any more.</summary>
    public bool TryAdd(int w, int h, out Point at)
    {
        at = default;
        int cw = w + gap, ch = h + gap;
        if (w <= 0 || h <= 0 || cw + gap > width) return false;
        // On the current shelf if it has room across, else on a new shelf under it.
        bool newShelf = shelfX + cw + gap > width;
        int top = newShelf ? shelfTop + shelfHeight : shelfTop;
        int rowHeight = newShelf ? ch : Math.Max(shelfHeight, ch);
        if (top + rowHeight + gap > height) return false;
        int x = newShelf ? 0 : shelfX;
        at = new Point(x + gap, top + gap);
        shelfTop = top;
        shelfHeight = rowHeight;
        shelfX = x + cw;
        return true;
    }
}
