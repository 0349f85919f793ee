using System.Globalization;

namespace CandyFactory.Desktop;

/// <summary>
/// Where the window was on the desktop, kept between runs as "x,y,width,height" (its top-left
/// corner and size in desktop pixels). A remembered place is used only where enough of it lies on
/// some monitor to grab and move it, so a monitor unplugged since never hides the game.
/// </summary>
public readonly record struct WindowPlace(int x, int y, int width, int height)
{
    /// <summary>How much of the window's top strip must lie on a monitor, in pixels each way.</summary>
    public const int GrabbableSize = 64;

    /// <summary>The smallest window the game opens (its minimum size).</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>The stored text.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{x},{y},{width},{height}");

    /// <summary>A stored text read back; null when it is empty, not four whole numbers, or smaller than the window can be.</summary>
    public static WindowPlace? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var parts = text.Split(',');
        if (parts.Length != 4)
            return null;
        Span<int> values = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
                return null;
        }
        if (values[2] < MinWidth || values[3] < MinHeight)
            return null;
        return new WindowPlace(values[0], values[1], values[2], values[3]);
    }

    /// <summary>
    /// Whether the window's top edge (where it is grabbed) lies on one of the monitors, at least
    /// <see cref="GrabbableSize"/> pixels of it wide and tall: not above the monitor's top, not
    /// below its bottom, not off its sides.
    /// </summary>
    public bool IsOnAScreen(IEnumerable<(int x, int y, int width, int height)> monitors)
    {
        foreach (var (mx, my, mw, mh) in monitors)
        {
            var overlapWidth = Math.Min(x + width, mx + mw) - Math.Max(x, mx);
            if (overlapWidth >= GrabbableSize && y >= my && y + GrabbableSize <= my + mh)
                return true;
        }
        return false;
    }
}
