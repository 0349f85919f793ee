using System.Numerics;
using Engine.Pictures;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Draws a sprite with fixed edges (panels, buttons, bars): the corners keep their size, the edges
/// stretch along one axis and the middle along both. Edges are in the picture's design units, which
/// are the widget's units; on a widget too small for them they shrink in proportion. A linear fill
/// cuts the nine cells at the filled part, so a bar keeps its rounded ends while it grows.
/// </summary>
internal static class NineSlice
{
    static readonly float[] xs = new float[4];
    static readonly float[] ys = new float[4];
    // Picture fractions where each of the three cells starts and ends, per axis.
    static readonly float[] uStart = new float[3];
    static readonly float[] uEnd = new float[3];
    static readonly float[] vStart = new float[3];
    static readonly float[] vEnd = new float[3];

    /// <summary>Draws the sprite over the widget (size in units), showing only <paramref name="area"/> of it.</summary>
    public static void Draw(in WidgetPlacement at, Vector2 size, Rect area, PictureBorder border, Vector2 designSize,
        Color color, Texture2D texture, Rectangle source)
    {
        if (area.width <= 0f || area.height <= 0f || designSize.X <= 0f || designSize.Y <= 0f)
            return;
        var horizontal = Fit(border.Left, border.Right, size.X);
        var vertical = Fit(border.Bottom, border.Top, size.Y);
        // Widget positions of the cuts (y up from the bottom) and their fractions of the picture (u from the left, v from the bottom).
        Cuts(xs, uStart, uEnd, size.X, designSize.X, border.Left, border.Right, horizontal);
        Cuts(ys, vStart, vEnd, size.Y, designSize.Y, border.Bottom, border.Top, vertical);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                Cell(at, area, column, row, color, texture, source);
        }
    }

    static float Fit(float first, float second, float length)
    {
        var sum = first + second;
        return sum > length && sum > 0f ? length / sum : 1f;
    }

    static void Cuts(float[] position, float[] start, float[] end, float length, float design, float first, float last, float fit)
    {
        position[0] = 0f;
        position[1] = first * fit;
        position[2] = length - (last * fit);
        position[3] = length;
        var low = Math.Clamp(first / design, 0f, 1f);
        var high = Math.Clamp(1f - (last / design), low, 1f);
        start[0] = 0f;
        end[0] = low;
        start[1] = low;
        end[1] = high;
        start[2] = high;
        end[2] = 1f;
        // Between two fixed edges the middle is plain: one shorter than the picture's takes its
        // centre rather than squeezing all of it, which would blur the edge pixels beside it.
        var shown = (position[2] - position[1]) / design;
        if (first > 0f && last > 0f && shown >= 0f && shown < high - low)
        {
            var centre = (low + high) * 0.5f;
            start[1] = centre - (shown * 0.5f);
            end[1] = centre + (shown * 0.5f);
        }
    }

    static void Cell(in WidgetPlacement at, Rect area, int column, int row, Color color, Texture2D texture, Rectangle source)
    {
        float x0 = xs[column], x1 = xs[column + 1], y0 = ys[row], y1 = ys[row + 1];
        if (x1 <= x0 || y1 <= y0)
            return;
        // Cut the cell at the shown area, moving its picture fractions along.
        var left = MathF.Max(x0, area.xMin);
        var right = MathF.Min(x1, area.xMax);
        var bottom = MathF.Max(y0, area.yMin);
        var top = MathF.Min(y1, area.yMax);
        if (right <= left || top <= bottom)
            return;
        var u0 = Lerp(uStart[column], uEnd[column], (left - x0) / (x1 - x0));
        var u1 = Lerp(uStart[column], uEnd[column], (right - x0) / (x1 - x0));
        var v0 = Lerp(vStart[row], vEnd[row], (bottom - y0) / (y1 - y0));
        var v1 = Lerp(vStart[row], vEnd[row], (top - y0) / (y1 - y0));
        // The source counts rows from its top edge (a negative height reads it upside down).
        var part = new Rectangle(
            source.X + (u0 * source.Width),
            source.Y + ((1f - v1) * source.Height),
            (u1 - u0) * source.Width,
            (v1 - v0) * source.Height);
        UiShapes.Letter(at, left, bottom, right, top, color, texture, part);
    }

    static float Lerp(float from, float to, float t) => from + ((to - from) * t);
}
