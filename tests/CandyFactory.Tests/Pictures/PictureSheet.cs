/*
 * Paints the given pictures into one RGBA byte array, laid out as a grid of labelled cells. Build
 * sorts the paths, works out the grid, and for each picture fills the cell's background, blends
 * the picture over it and draws the label last. FillCell must come before Blit, because Blit mixes
 * with the bytes already in the sheet. PictureLibrary must hold the pictures before Build is
 * called.
 */
using Engine.Pictures;

namespace CandyFactory.Tests.Pictures;

/// <summary>
/// Lays every registered picture out on one labelled sheet (each in a cell on a light and on a
/// dark half, so soft edges show against both), for looking at the art without a window.
/// </summary>
static class PictureSheet
{
    const int Cell = 260;
    const int Label = 22;
    const int Columns = 6;

    public static (byte[] Rgba, int Width, int Height) Build(IEnumerable<string> paths)
    {
        var list = paths.Order(StringComparer.Ordinal).ToList();
        // Rounds up, so a part-filled row still gets its space: 7 pictures give (7 + 5) / 6 = 2
        // rows.
        var rows = (list.Count + Columns - 1) / Columns;
        // At least one row, so an empty list still gives an image with a height.
        int width = Columns * Cell, height = Math.Max(rows, 1) * (Cell + Label);
        var sheet = new byte[width * height * 4];
        for (var i = 0; i < list.Count; i++)
        {
            // Index 7 is column 1 of row 1, so its cell starts at x = 260, y = 282.
            int x0 = i % Columns * Cell, y0 = i / Columns * (Cell + Label);
            FillCell(sheet, width, x0, y0);
            PictureLibrary.TryGet(list[i], out var description);
            // Shrinks to fit 240, which leaves 10 on each side, and never enlarges: a 480 x 240
            // picture gets 0.5 and becomes 240 x 120.
            var scale = Math.Min(1f, (Cell - 20f) / Math.Max(description.Width, description.Height));
            var picture = PictureLibrary.Paint(description, scale);
            if (picture != null)
                Blit(sheet, width, picture, x0 + ((Cell - picture.Width) / 2), y0 + Label + ((Cell - picture.Height) / 2));
            var label = list[i].Replace("Sprites/", "", StringComparison.Ordinal) + " " + description.Width + "X" + description.Height;
            // Double-size letters if the label fits the cell less 8 pixels, otherwise single size,
            // set a little lower in the label strip.
            var size = label.Length * SheetFont.Advance * 2 <= Cell - 8 ? 2 : 1;
            SheetFont.Draw(sheet, width, height, label, x0 + 6, y0 + (size == 2 ? 5 : 8), size, (0x5A, 0x3A, 0x2E));
        }
        return (sheet, width, height);
    }

    static void FillCell(byte[] sheet, int width, int x0, int y0)
    {
        for (var y = y0; y < y0 + Cell + Label; y++)
        {
            for (var x = x0; x < x0 + Cell; x++)
            {
                // Only the top and left edges are drawn; the next cell's edges close the other two
                // sides.
                var border = x == x0 || y == y0;
                // Light top half (a panel's cream), darker bottom half (the 3D view behind windows).
                var light = y < y0 + Label + (Cell / 2);
                (byte r, byte g, byte b) = border ? ((byte)200, (byte)190, (byte)180) : light ? ((byte)0xFF, (byte)0xF4, (byte)0xE6) : ((byte)0x6E, (byte)0x7A, (byte)0x8C);
                var i = ((y * width) + x) * 4;
                sheet[i] = r;
                sheet[i + 1] = g;
                sheet[i + 2] = b;
                sheet[i + 3] = 255;
            }
        }
    }

    static void Blit(byte[] sheet, int width, PixelBuffer picture, int left, int top)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture.GetPixel(x, y);
                var i = (((top + y) * width) + left + x) * 4;
                // Skips a pixel whose index falls outside the array.
                if (i < 0 || i + 3 >= sheet.Length)
                    continue;
                // Only the colours are blended. The sheet's alpha stays at the 255 FillCell wrote,
                // so the image is opaque.
                sheet[i] = Over(p.R, p.A, sheet[i]);
                sheet[i + 1] = Over(p.G, p.A, sheet[i + 1]);
                sheet[i + 2] = Over(p.B, p.A, sheet[i + 2]);
            }
        }
    }

    /// <summary>
    /// Mixes a colour from 0 to 1 over a byte by its opacity: value 1 at alpha 0.5 over 100 gives
    /// 127.5 + 50 = 177.5, rounded to 178. The clamp keeps the cast from wrapping round.
    /// </summary>
    static byte Over(float value, float alpha, byte under) =>
        (byte)Math.Clamp((int)MathF.Round((value * alpha * 255f) + (under * (1f - alpha))), 0, 255);
}
