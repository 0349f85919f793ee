/// <summary>The direction in which a list view's rows follow each other; 0 (no direction) is read as vertical.</summary>
public enum ListViewDir
{
    /// <summary>Rows go downward, <see cref="ViewInfo{T, K}.col_row"/> columns wide.</summary>
    Vertical = 1,

    /// <summary>Columns go rightward, <see cref="ViewInfo{T, K}.col_row"/> rows high.</summary>
    Horizontal = 2,
}
