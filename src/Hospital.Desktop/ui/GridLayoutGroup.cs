using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// A grid of equal cells with a fixed number of columns, filled row by row with its visible children in
/// order (hidden ones take no cell). Its height is set by <see cref="CommonDefineUi.SetGridHeight"/>.
/// Only the cells inside the clip of the scroll view around it are drawn: a long list costs what is seen.
/// </summary>
public sealed class GridLayoutGroup : Panel
{
    public int constraintCount = 1;
    public Point cellSize = new(300, 200);
    public Point spacing = new(24, 24);

    public IEnumerable<Widget> VisibleChildren => Widgets.Where(w => w.Visible);

    protected override Point InternalMeasure(Point availableSize)
    {
        int columns = Math.Max(1, constraintCount);
        int rows = (VisibleChildren.Count() + columns - 1) / columns;
        return new Point(columns * cellSize.X + (columns - 1) * spacing.X, Math.Max(0, rows * cellSize.Y + (rows - 1) * spacing.Y));
    }

    protected override void InternalArrange()
    {
        var bounds = ActualBounds;
        int columns = Math.Max(1, constraintCount);
        int index = 0;
        foreach (var child in VisibleChildren)
        {
            int col = index % columns, row = index / columns;
            child.Arrange(new Rectangle(bounds.X + col * (cellSize.X + spacing.X), bounds.Y + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y));
            index++;
        }
    }

    public override void InternalRender(RenderContext context)
    {
        // The context's transform is this grid's own while its children are drawn, and the scissor is the
        // visible part of the screen; a cell wholly outside it would only be clipped away by the device.
        var clip = context.Scissor;
        var bounds = ActualBounds;
        int columns = Math.Max(1, constraintCount);
        int index = 0;
        foreach (var child in VisibleChildren)
        {
            var cell = context.Transform.Apply(new Rectangle(bounds.X + index % columns * (cellSize.X + spacing.X),
                bounds.Y + index / columns * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y));
            // A cell's card may draw a little outside it (a shadow, the selection mark), so the test is generous.
            cell.Inflate(cellSize.X / 4 + 1, cellSize.Y / 4 + 1);
            if (cell.Intersects(clip)) child.Render(context);
            index++;
        }
    }

    /// <summary>Where the cell of the n-th visible child starts, in the grid's own units.</summary>
    public Point CellPosition(int index)
    {
        int columns = Math.Max(1, constraintCount);
        return new Point(index % columns * (cellSize.X + spacing.X), index / columns * (cellSize.Y + spacing.Y));
    }
}
