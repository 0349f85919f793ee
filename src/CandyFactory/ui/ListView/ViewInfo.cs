/// <summary>
/// The settings of a list view: direction, columns (or rows), gaps, margins, and the callbacks that
/// fill a row, see it go back to the pool, show its selection and hear of a new selection.
/// </summary>
public struct ViewInfo<T, K>
{
    /// <summary>The direction of the list.</summary>
    public ListViewDir dir;

    /// <summary>Columns of a vertical list, rows of a horizontal one; below 1 counts as 1.</summary>
    public int col_row;

    /// <summary>Space between columns.</summary>
    public float gap_x;

    /// <summary>Space between rows.</summary>
    public float gap_y;

    /// <summary>Margin inside the content's left edge.</summary>
    public float left;

    /// <summary>Margin inside the content's top edge.</summary>
    public float top;

    /// <summary>Margin inside the content's right edge.</summary>
    public float right;

    /// <summary>Margin inside the content's bottom edge.</summary>
    public float bottom;

    /// <summary>Fills a row with (record, row, index); when absent the row's RefreshInfo is called.</summary>
    public Action<T, K, int>? item_setterAction;

    /// <summary>Told of a row just before its object goes back to the pool.</summary>
    public Action<K>? recycleAction;

    /// <summary>Shows a row's selection state: (row, selected, index).</summary>
    public Action<K, bool, int>? select_setterAction;

    /// <summary>Told of a new selection: (record, index).</summary>
    public Action<T, int>? select_cbAction;

    /// <summary>Settings of one column (or row) in the direction, no gaps, margins or callbacks.</summary>
    public ViewInfo(ListViewDir dir)
        : this(dir, 1)
    {
    }

    /// <summary>Settings with the given number of columns (or rows), no gaps, margins or callbacks.</summary>
    public ViewInfo(ListViewDir dir, int col_row)
    {
        this.dir = dir;
        this.col_row = col_row;
    }
}
