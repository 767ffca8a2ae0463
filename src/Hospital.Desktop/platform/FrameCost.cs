using Microsoft.Xna.Framework.Graphics;

namespace Hospital.Desktop;

/// <summary>
/// One frame's time by step: update (input, routines), widget layout, drawing (the rest of a frame is presenting
/// it), and the device's counters of that frame.
/// </summary>
public readonly record struct FrameCost(double UpdateMilliseconds, double LayoutMilliseconds, double DrawMilliseconds, GraphicsMetrics Metrics)
{
    public double Total => UpdateMilliseconds + LayoutMilliseconds + DrawMilliseconds;
}
