using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>The layout functions of the common utilities, which work on interface objects.</summary>
public static class CommonDefineUi
{
    private static ImageMaterial? grayMaterial, defaultMaterial;

    /// <summary>Sizes a fixed-column grid for a number of children, so its scroll area fits the content.</summary>
    public static void SetGridHeight(GridLayoutGroup grid, int childCount)
    {
        int columns = grid.constraintCount;
        int rows = columns <= 0 ? 0 : (childCount + columns - 1) / columns;
        grid.Height = rows == 0 ? 0 : grid.cellSize.Y * rows + grid.spacing.Y * (rows - 1);
    }

    /// <summary>The grey material for disabled pictures, or the default one; both made on first use.</summary>
    public static ImageMaterial GetImageMaterial(bool isGray)
    {
        if (grayMaterial is null)
        {
            grayMaterial = new ImageMaterial(true);
            defaultMaterial = new ImageMaterial(false);
        }
        return isGray ? grayMaterial : defaultMaterial!;
    }

    /// <summary>
    /// A number of digit pictures ("Numbers/" + set + "/" + character) placed left to right at their natural
    /// size, the row centred on <paramref name="parent"/>. Returns the images, left to right.
    /// </summary>
    public static List<Image> CreateNumber(Panel parent, int typeId, string digits)
    {
        var images = new List<Image>(digits.Length);
        var pictures = digits.Select(c => Ui.Picture(ArtNames.Number(typeId, c))).ToList();
        int total = pictures.Sum(p => p.Size.X);
        int x = 0;
        foreach (var picture in pictures)
        {
            var image = new Image
            {
                Renderable = picture,
                Width = picture.Size.X,
                Height = picture.Size.Y,
                HorizontalAlignment = HorizontalAlignment.Center,
                VerticalAlignment = VerticalAlignment.Center,
                // Centred alignment puts the image's middle on the parent's middle; the offset places it in the row.
                Left = (int)MathF.Round(x + picture.Size.X / 2f - total / 2f),
            };
            parent.Widgets.Add(image);
            images.Add(image);
            x += picture.Size.X;
        }
        return images;
    }
}
