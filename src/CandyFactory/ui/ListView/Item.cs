using System.Numerics;

/// <summary>One record of a list view and the row object showing it, if any.</summary>
public class Item<T, K>
{
    /// <summary>The record's position in the list (kept by the scrolling list view; 0 in a plain layout view).</summary>
    public int index;

    /// <summary>The record.</summary>
    public T data = default!;

    /// <summary>The row object showing the record now, or null.</summary>
    public K? component;

    /// <summary>Whether the record is selected.</summary>
    public bool is_Select;

    /// <summary>The row's pivot in the content's local space (x right, y up), set by the list view's layout.</summary>
    public Vector2 position;
}
