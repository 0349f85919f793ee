using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The gold per second over time, drawn by itself: a soft card, a faint line at each power of ten
/// in view, and the rate as a stroke on a log scale from the lowest to the highest power of ten the
/// points reach (0 lies on the bottom). A long series is thinned to about one point per few units
/// of width; nothing is allocated while drawing.
/// </summary>
public sealed class GoldRateGraph : Graphic, IDrawableGraphic
{
    /// <summary>The most stroke segments drawn, whatever the number of points.</summary>
    public const int MaxSegments = 240;

    /// <summary>The colour of the stroke.</summary>
    public Color lineColor = Color.FromHex("#E8475F");

    /// <summary>The colour of the power-of-ten lines.</summary>
    public Color gridColor = Color.FromHex("#5A3A2E").WithAlpha(0.15f);

    IReadOnlyList<double> points = [];

    /// <summary>The lowest power of ten in view.</summary>
    public int LowPower { get; private set; }

    /// <summary>The highest power of ten in view (at least one above the lowest).</summary>
    public int HighPower { get; private set; } = 1;

    /// <summary>Shows a series, oldest first, and fits the scale to it.</summary>
    public void Show(IReadOnlyList<double> series)
    {
        points = series;
        var low = double.PositiveInfinity;
        var high = 0d;
        for (var i = 0; i < series.Count; i++)
        {
            var value = series[i];
            if (value > 0d)
            {
                low = Math.Min(low, value);
                high = Math.Max(high, value);
            }
        }
        if (high <= 0d)
        {
            LowPower = 0;
            HighPower = 1;
            return;
        }
        LowPower = (int)Math.Floor(Math.Log10(low));
        HighPower = Math.Max(LowPower + 1, (int)Math.Ceiling(Math.Log10(high)));
    }

    /// <summary>The height fraction (0 bottom, 1 top) of a rate.</summary>
    public float HeightOf(double rate)
    {
        if (!(rate > 0d))
            return 0f;
        var fraction = (Math.Log10(rate) - LowPower) / (HighPower - LowPower);
        return (float)Math.Clamp(fraction, 0d, 1d);
    }

    /// <inheritdoc />
    public void Draw(IWidgetPainter painter)
    {
        var size = painter.size;
        painter.FillRect(new Rect(0f, 0f, size.X, size.Y), 16f, color);
        const float inset = 12f;
        var width = size.X - 2f * inset;
        var height = size.Y - 2f * inset;
        var gridStep = Math.Max(1, (HighPower - LowPower) / 6);
        for (var power = LowPower; power <= HighPower; power += gridStep)
        {
            var y = inset + height * (power - LowPower) / (HighPower - LowPower);
            painter.Line(new Vector2(inset, y), new Vector2(inset + width, y), 2f, gridColor);
        }
        var count = points.Count;
        if (count < 2)
            return;
        var step = Math.Max(1, (count + MaxSegments - 1) / MaxSegments);
        var previous = new Vector2(inset, inset + height * HeightOf(points[0]));
        for (var i = step; i < count + step - 1; i += step)
        {
            var index = Math.Min(i, count - 1);
            var next = new Vector2(inset + width * index / (count - 1), inset + height * HeightOf(points[index]));
            painter.Line(previous, next, 4f, lineColor);
            previous = next;
            if (index == count - 1)
                break;
        }
    }
}
