/*
 * Stamps short labels into a raw RGBA pixel buffer, without any font library. Draw looks up each
 * character's place in Letters and uses that as the glyph number in rows, so both must list the
 * glyphs in the same order. A sign missing from Letters draws nothing but still moves the pen on.
 * Lit cells become squares of scale x scale pixels, clipped at the picture's edges.
 */
namespace CandyFactory.Tests.Pictures;

/// <summary>A 5 x 7 pixel font for the labels of the picture sheet (capitals, digits, a few signs).</summary>
static class SheetFont
{
    /// <summary>
    /// The position here picks the glyph: 'C' is 2, '0' is 26 and '.' is 39. A new sign needs its
    /// five columns added at the same place in all seven strings of rows.
    /// </summary>
    const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789/_-.";

    // Seven rows of five columns per glyph, '#' lit.
    static readonly string[] rows =
    [
        ".###. ####. .###. ####. ##### ##### .###. #...# ##### ..### #...# #.... #...# #...# .###. ####. .###. ####. .#### ##### #...# #...# #...# #...# #...# ##### .###. ..#.. .###. ####. ...#. ##### .###. ##### .###. .###. ....# ..... ..... .....",
        "#...# #...# #...# #...# #.... #.... #.... #...# ..#.. ....# #..#. #.... ##.## ##..# #...# #...# #...# #...# #.... ..#.. #...# #...# #...# #...# #...# ....# #..## .##.. #...# ....# ..##. #.... #.... ....# #...# #...# ...#. ..... ..... .....",
        "#...# #...# #.... #...# #.... #.... #.... #...# ..#.. ....# #.#.. #.... #.#.# #.#.# #...# #...# #...# #...# #.... ..#.. #...# #...# #...# .#.#. .#.#. ...#. #.#.# ..#.. ....# ...#. .#.#. ####. #.... ...#. #...# #...# ..#.. ..... ..... .....",
        "##### ####. #.... #...# ####. ####. #.### ##### ..#.. ....# ##... #.... #...# #..## #...# ####. #...# ####. .###. ..#.. #...# #...# #.#.# ..#.. ..#.. ..#.. ##..# ..#.. ..##. ..##. #..#. ....# ####. ..#.. .###. .#### ..#.. ..... ##### .....",
        "#...# #...# #.... #...# #.... #.... #...# #...# ..#.. #...# #.#.. #.... #...# #...# #...# #.... #.#.# #.#.. ....# ..#.. #...# .#.#. #.#.# .#.#. ..#.. .#... #...# ..#.. .#... ....# ##### ....# #...# .#... #...# ....# .#... ..... ..... .....",
        "#...# #...# #...# #...# #.... #.... #...# #...# ..#.. #...# #..#. #.... #...# #...# #...# #.... #..#. #..#. ....# ..#.. #...# .#.#. ##.## #...# ..#.. #.... #...# ..#.. #.... #...# ...#. #...# #...# .#... #...# ...#. #.... ..... ..... .##..",
        "#...# ####. .###. ####. ##### #.... .###. #...# ##### .###. #...# ##### #...# #...# .###. #.... .##.# #...# ####. ..#.. .###. ..#.. #...# #...# ..#.. ##### .###. .###. ##### .###. ...#. .###. .###. .#... .###. .##.. #.... ##### ..... .##..",
    ];

    /// <summary>Width of one character with its gap.</summary>
    public const int Advance = 6;

    /// <summary>Draws <paramref name="text"/> (upper-cased; unknown signs as gaps) at a pixel scale.</summary>
    public static void Draw(byte[] rgba, int width, int height, string text, int x, int y, int scale, (byte R, byte G, byte B) color)
    {
        // The pen is the left edge of the current character. At scale 2 it moves 12 pixels a
        // character, so "AB" drawn at x = 10 puts the B at 22.
        var pen = x;
        foreach (var ch in text.ToUpperInvariant())
        {
            var index = Letters.IndexOf(ch, StringComparison.Ordinal);
            if (index >= 0)
            {
                for (var row = 0; row < 7; row++)
                {
                    for (var col = 0; col < 5; col++)
                    {
                        // Glyphs are 6 characters apart in a row string, five columns and a space,
                        // so 'C' takes columns 12 to 16.
                        if (rows[row][(index * 6) + col] != '#')
                            continue;
                        for (var dy = 0; dy < scale; dy++)
                        {
                            for (var dx = 0; dx < scale; dx++)
                            {
                                int px = pen + (col * scale) + dx, py = y + (row * scale) + dy;
                                // Clipping is done pixel by pixel, so a label may hang over an
                                // edge. Without the px test, a pixel past the right edge would
                                // land at the start of the next line.
                                if (px < 0 || py < 0 || px >= width || py >= height)
                                    continue;
                                // Four bytes a pixel, rows from the top: in a picture 100 wide,
                                // pixel (3, 2) starts at byte 812.
                                var i = ((py * width) + px) * 4;
                                rgba[i] = color.R;
                                rgba[i + 1] = color.G;
                                rgba[i + 2] = color.B;
                                rgba[i + 3] = 255;
                            }
                        }
                    }
                }
            }
            pen += Advance * scale;
        }
    }
}
