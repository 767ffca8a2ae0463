using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// Lets a scroll view be dragged with the pointer as on a phone (the wheel scrolls it as well). A press that
/// moved further than <see cref="DragThreshold"/> layout units is a drag, not a press on what lies under it.
/// </summary>
public sealed class DragScroller
{
    public const int DragThreshold = 16;

    private readonly ScrollViewer view;
    private Point? pressAt;
    private Point scrollAtPress;

    public DragScroller(ScrollViewer view)
    {
        this.view = view;
        view.TouchDown += (_, _) => Begin();
        view.TouchMoved += (_, _) => Move();
        view.TouchUp += (_, _) => pressAt = null;
    }

    /// <summary>Whether the press now ending moved the list.</summary>
    public bool WasDrag { get; private set; }

    private Point? Pointer => view.Desktop is { } d ? d.TouchPosition ?? d.MousePosition : null;

    private void Begin()
    {
        pressAt = Pointer;
        scrollAtPress = view.ScrollPosition;
        WasDrag = false;
    }

    private void Move()
    {
        if (pressAt is not { } start || Pointer is not { } now || view.Desktop is not { } desktop) return;
        // Pointer positions are window pixels; the list scrolls in layout units.
        float scale = desktop.Scale.Y <= 0 ? 1f : desktop.Scale.Y;
        int dy = (int)MathF.Round((now.Y - start.Y) / scale);
        if (!WasDrag && Math.Abs(dy) < DragThreshold) return;
        WasDrag = true;
        int y = Math.Clamp(scrollAtPress.Y - dy, 0, Math.Max(0, view.ScrollMaximum.Y));
        view.ScrollPosition = new Point(scrollAtPress.X, y);
    }
}
