using System.Numerics;
using Engine.Pictures;

/// <summary>
/// A small font of straight strokes for the balance plot, which is painted without a window and
/// so without the game's font: digits, the capital letters its labels use and a few signs. Each
/// glyph lies on a grid 4 wide and 6 high, drawn with its foot on the base line.
/// </summary>
internal static class StrokeFont
{
    // Strokes as "x,y x,y ..." polylines separated by "|", y counted upward from the base line.
    [Engine.Runtime.ProcessWide("a constant table")]
    static readonly Dictionary<char, string> glyphs = new()
    {
        ['0'] = "0,0 4,0 4,6 0,6 0,0",
        ['1'] = "1,5 2,6 2,0|1,0 3,0",
        ['2'] = "0,6 4,6 4,3 0,3 0,0 4,0",
        ['3'] = "0,6 4,6 4,0 0,0|1,3 4,3",
        ['4'] = "0,6 0,3 4,3|3,6 3,0",
        ['5'] = "4,6 0,6 0,3 4,3 4,0 0,0",
        ['6'] = "4,6 0,6 0,0 4,0 4,3 0,3",
        ['7'] = "0,6 4,6 1,0",
        ['8'] = "0,0 4,0 4,6 0,6 0,0|0,3 4,3",
        ['9'] = "0,0 4,0 4,6 0,6 0,3 4,3",
        ['A'] = "0,0 0,4 2,6 4,4 4,0|0,3 4,3",
        ['C'] = "4,6 0,6 0,0 4,0",
        ['D'] = "0,0 0,6 3,6 4,5 4,1 3,0 0,0",
        ['E'] = "4,6 0,6 0,0 4,0|0,3 3,3",
        ['F'] = "4,6 0,6 0,0|0,3 3,3",
        ['G'] = "4,6 0,6 0,0 4,0 4,3 2,3",
        ['H'] = "0,6 0,0|4,6 4,0|0,3 4,3",
        ['I'] = "1,6 3,6|2,6 2,0|1,0 3,0",
        ['K'] = "0,6 0,0|4,6 0,3 4,0",
        ['L'] = "0,6 0,0 4,0",
        ['M'] = "0,0 0,6 2,3 4,6 4,0",
        ['N'] = "0,0 0,6 4,0 4,6",
        ['O'] = "0,0 4,0 4,6 0,6 0,0",
        ['P'] = "0,0 0,6 4,6 4,3 0,3",
        ['R'] = "0,0 0,6 4,6 4,3 0,3 4,0",
        ['S'] = "4,6 0,6 0,3 4,3 4,0 0,0",
        ['T'] = "0,6 4,6|2,6 2,0",
        ['U'] = "0,6 0,0 4,0 4,6",
        ['V'] = "0,6 2,0 4,6",
        ['W'] = "0,6 1,0 2,3 3,0 4,6",
        ['X'] = "0,0 4,6|0,6 4,0",
        ['Y'] = "0,6 2,3 4,6|2,3 2,0",
        ['/'] = "0,0 4,6",
        ['-'] = "1,3 3,3",
        ['.'] = "2,0 2,0.6",
        ['('] = "3,6 1,4 1,2 3,0",
        [')'] = "1,6 3,4 3,2 1,0",
        ['^'] = "1,4 2,6 3,4",
    };

    /// <summary>Width of a text of <paramref name="length"/> characters at the given letter height.</summary>
    public static float Width(int length, float height) => length * height;

    /// <summary>Draws <paramref name="text"/> (upper case) with its base line starting at <paramref name="origin"/>.</summary>
    public static void Draw(PictureCanvas canvas, string text, Vector2 origin, float height, PictureColor color)
    {
        var unit = height / 6f;
        var pen = Math.Max(1.2f, height / 9f);
        var x = origin.X;
        foreach (var letter in text)
        {
            if (glyphs.TryGetValue(char.ToUpperInvariant(letter), out var strokes))
            {
                foreach (var stroke in strokes.Split('|'))
                {
                    var points = new List<Vector2>();
                    foreach (var pair in stroke.Split(' '))
                    {
                        var xy = pair.Split(',');
                        points.Add(new Vector2(x + float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture) * unit,
                            origin.Y - float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture) * unit));
                    }
                    canvas.Fill(new PolylineShape(points, pen, closed: false), color);
                }
            }
            x += height;
        }
    }
}
