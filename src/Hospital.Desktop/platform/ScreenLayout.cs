using Microsoft.Xna.Framework;

namespace Hospital.Desktop;

/// <summary>
/// How the 1080 × 1920 portrait layout sits in a window of any size. A window wider than 9:16 scales to
/// its height and shows the layout centred between side bars; a taller one scales to its width, extends
/// the layout downward and lowers the top elements by <see cref="TopDeltaPostionY"/> to clear a notch.
/// </summary>
public readonly record struct ScreenLayout(int WindowWidth, int WindowHeight)
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    /// <summary>Wider than 9:16: scaled to the height.</summary>
    public bool ScalesToHeight => (long)WindowWidth * 1920 > (long)WindowHeight * 1080;

    /// <summary>Window pixels per layout unit.</summary>
    public float Scale => ScalesToHeight ? WindowHeight / DesignHeight : WindowWidth / DesignWidth;

    /// <summary>Width of the layout in units: always the design width.</summary>
    public float LayoutWidth => DesignWidth;

    /// <summary>Height of the layout in units: the design height, or more on a tall window.</summary>
    public float LayoutHeight => ScalesToHeight ? DesignHeight : WindowHeight / Scale;

    /// <summary>Width in window pixels of each side bar beside the layout.</summary>
    public float SideBarWidth => ScalesToHeight ? (WindowWidth - DesignWidth * Scale) / 2f : 0f;

    /// <summary>How far the top elements move down on a window taller than 9:16; 0 otherwise.</summary>
    public float TopDeltaPostionY
    {
        get
        {
            if (ScalesToHeight) return 0f;
            float ratio = (float)WindowHeight / WindowWidth;
            return (ratio - 1.7777778f) / 0.38577354f * 100f;
        }
    }

    /// <summary>A window pixel to a point of the layout (units).</summary>
    public Vector2 ToLayout(Point windowPixel) =>
        new((windowPixel.X - SideBarWidth) / Scale, windowPixel.Y / Scale);

    /// <summary>A point of the layout to the window pixel that shows it.</summary>
    public Vector2 ToWindow(Vector2 layoutPoint) =>
        new(layoutPoint.X * Scale + SideBarWidth, layoutPoint.Y * Scale);
}
