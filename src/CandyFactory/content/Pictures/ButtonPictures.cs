using System.Numerics;
using Engine.Pictures;

/// <summary>
/// The fat rounded buttons, one per colour: a face that is light at the top, a darker lip below
/// it for the 3D feel, a dark outline, a gloss and a soft shadow. They stretch by nine-slice.
/// </summary>
public static class ButtonPictures
{
    /// <summary>Nominal width.</summary>
    public const int Width = 240;

    /// <summary>Nominal height (with the shadow below).</summary>
    public const int Height = 104;

    /// <summary>Registers every colour.</summary>
    public static void Register()
    {
        Button(PicturePaths.ButtonGreen, PicturePalette.Lime);
        Button(PicturePaths.ButtonOrange, PicturePalette.Tangerine);
        Button(PicturePaths.ButtonPurple, PicturePalette.Grape);
        Button(PicturePaths.ButtonBlue, PicturePalette.Sky);
        Button(PicturePaths.ButtonRed, PicturePalette.Cherry);
        Button(PicturePaths.ButtonGrey, PicturePalette.Muted);
    }

    static void Button(string path, PictureColor color) =>
        PictureLibrary.Register(path, Width, Height, new PictureBorder(46f, 40f, 46f, 44f), c => PaintButton(c, PictureRect.FromSize(6f, 5f, Width - 12f, Height - 16f), color));

    /// <summary>A button filling <paramref name="box"/> (its lip included).</summary>
    public static void PaintButton(PictureCanvas c, PictureRect box, PictureColor color)
    {
        const float radius = 34f;
        const float lip = 9f;
        var whole = Shape.RoundedRect(box, radius);
        var face = Shape.RoundedRect(box.MinX, box.MinY, box.Width, box.Height - lip, radius);
        c.Shadow(whole, new Vector2(0f, 5f), 9f, PicturePalette.Shadow);
        c.Fill(whole.Grow(3f), color.Darker(0.55f));
        c.Fill(whole, color.Darker(0.28f));
        c.Fill(face, Paint.Vertical(box.MinY, box.MaxY - lip, color.Lighter(0.38f), color));
        // A bright rim along the top inside edge, then the gloss over the upper half.
        c.Fill(face.Subtract(face.Offset(0f, 3f)), PictureColor.White.WithAlpha(0.45f));
        var gloss = Shape.RoundedRect(box.MinX + 10f, box.MinY + 6f, box.Width - 20f, (box.Height - lip) * 0.42f, radius * 0.7f);
        c.Fill(gloss, Paint.Vertical(gloss.Bounds.MinY, gloss.Bounds.MaxY, PictureColor.White.WithAlpha(0.42f), PictureColor.White.WithAlpha(0.05f)));
        c.Fill(Shape.Line(new Vector2(box.MinX + 22f, box.MinY + 14f), new Vector2(box.MinX + 34f, box.MinY + 12f), 6f), PictureColor.White.WithAlpha(0.7f));
    }
}
