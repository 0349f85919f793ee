using System.Numerics;

/// <summary>
/// Where the list views put a row: its pivot in the content's local space (x right, y up), counted
/// from the content's top-left corner inward by the margins.
/// </summary>
public static class LayoutUtil
{
    /// <summary>Rows of <paramref name="column"/> cells, filled left to right, then downward.</summary>
    public static Vector2 Vertical_Layout(int index, float space_x, float space_y, int column, float offset_x, float offset_y,
        float contentOffset_x, float contentOffset_y, float left, float top)
    {
        var x = ((index % column) * space_x) + offset_x - contentOffset_x + left;
        var y = -offset_y - ((index / column) * space_y) + contentOffset_y - top;
        return new Vector2(x, y);
    }

    /// <summary>Columns of <paramref name="row"/> cells, filled top to bottom, then rightward.</summary>
    public static Vector2 Horizontal_Layout(int index, float space_x, float space_y, int row, float offset_x, float offset_y,
        float contentOffset_x, float contentOffset_y, float left, float top)
    {
        var x = ((index / row) * space_x) + offset_x - contentOffset_x + left;
        var y = -((index % row) * space_y) - offset_y + contentOffset_y - top;
        return new Vector2(x, y);
    }
}
