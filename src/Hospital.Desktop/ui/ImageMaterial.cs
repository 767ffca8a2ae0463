using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// How a picture element draws its picture: as it is, or in grey for something disabled or not yet built.
/// There are no custom shaders here, so the grey material picks the grey copy made with every picture.
/// </summary>
public sealed class ImageMaterial
{
    internal ImageMaterial(bool isGray)
    {
        IsGray = isGray;
    }

    public bool IsGray { get; }

    public Picture For(Picture picture) => IsGray ? picture.Grey : picture;

    /// <summary>Shows the picture on the element with this material.</summary>
    public void Apply(Image image, Picture picture) => image.Renderable = For(picture);
}
