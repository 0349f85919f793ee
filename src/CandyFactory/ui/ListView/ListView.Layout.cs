using System.Numerics;
using Engine.UI;

/// <summary>The list view's arithmetic: content size, row places and the rows inside the viewport.</summary>
public partial class ListView<T, K>
{
    /// <summary>
    /// Sizes the content for its records: the viewport's size when there are none, otherwise long
    /// enough for every row (at least the viewport), margins and gaps included.
    /// </summary>
    protected void Resize_Content()
    {
        var rect = content!;
        var pivot = rect.pivot;
        var n = items.Count;
        if (n == 0)
        {
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
            contentOffset_x = width * pivot.X;
            contentOffset_y = height * (1f - pivot.Y);
            return;
        }
        var lines = (n + Lanes - 1) / Lanes;
        if (IsHorizontal)
        {
            var needed = viewInfo.left + viewInfo.right + (lines * item_Width) + ((lines - 1) * viewInfo.gap_x);
            var contentWidth = MathF.Max(width, needed);
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, contentWidth);
            contentOffset_x = contentWidth * pivot.X;
        }
        else
        {
            var needed = viewInfo.top + viewInfo.bottom + (lines * item_Height) + ((lines - 1) * viewInfo.gap_y);
            var contentHeight = MathF.Max(height, needed);
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, contentHeight);
            contentOffset_y = contentHeight * (1f - pivot.Y);
        }
    }

    /// <summary>Numbers the entries and computes each row's pivot in the content.</summary>
    protected void Layout_Items()
    {
        var spaceX = item_Width + viewInfo.gap_x;
        var spaceY = item_Height + viewInfo.gap_y;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.index = i;
            item.position = IsHorizontal
                ? LayoutUtil.Horizontal_Layout(i, spaceX, spaceY, Lanes, offset_x, offset_y, contentOffset_x, contentOffset_y, viewInfo.left, viewInfo.top)
                : LayoutUtil.Vertical_Layout(i, spaceX, spaceY, Lanes, offset_x, offset_y, contentOffset_x, contentOffset_y, viewInfo.left, viewInfo.top);
        }
    }

    /// <summary>
    /// The viewport's scroll listener: finds the first and last rows that reach into the viewport and,
    /// when they changed, hands row objects out and back. The argument is not used.
    /// </summary>
    protected void On_Scrolling(Vector2 position)
    {
        if (items.Count == 0 || content == null)
            return;
        int start, stop;
        if (IsHorizontal)
            FindVisibleColumns(out start, out stop);
        else
            FindVisibleRows(out start, out stop);
        if (start == _start_index && stop == _stop_index)
            return;
        _start_index = start;
        _stop_index = stop;
        Render_Item();
    }

    /// <summary>Vertical: rows whose bottom edge is at or below the viewport's top and whose top edge is at or above its bottom.</summary>
    void FindVisibleRows(out int start, out int stop)
    {
        var first = scrollOffset_y - contentOffset_y;
        var last = MathF.Max(first, first + content!.rect.height - height);
        var y = Math.Clamp(content.transform.localPosition.Y, first, last);
        var viewTop = scrollOffset_y - y;
        var viewBottom = viewTop - height;
        start = -1;
        stop = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var p = items[i].position.Y;
            if (p + offset_y < viewBottom)
                break;
            if (start < 0 && p - (item_Height - offset_y) <= viewTop)
                start = i;
            stop = i;
        }
    }

    /// <summary>Horizontal: columns whose right edge is at or right of the viewport's left and whose left edge is at or left of its right.</summary>
    void FindVisibleColumns(out int start, out int stop)
    {
        var first = contentOffset_x - scrollOffset_x;
        var last = MathF.Min(first, first - (content!.rect.width - width));
        var x = Math.Clamp(content.transform.localPosition.X, last, first);
        var viewLeft = -scrollOffset_x - x;
        var viewRight = viewLeft + width;
        start = -1;
        stop = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var p = items[i].position.X;
            if (p - offset_x > viewRight)
                break;
            if (start < 0 && p + (item_Width - offset_x) >= viewLeft)
                start = i;
            stop = i;
        }
    }

    /// <summary>Puts the content's first row edge at the viewport's start edge and the scroll position there, at rest.</summary>
    void ScrollToFirst()
    {
        var rect = content!;
        scrollView.StopMovement();
        if (IsHorizontal)
        {
            rect.transform.SetLocalPositionX(contentOffset_x - scrollOffset_x);
            scrollView.horizontalNormalizedPosition = 0f;
        }
        else
        {
            rect.transform.SetLocalPositionY(scrollOffset_y - contentOffset_y);
            scrollView.verticalNormalizedPosition = 1f;
        }
    }

    /// <summary>The content's width fits the columns of a vertical list (its height the rows of a horizontal one); the viewport grows to it if smaller.</summary>
    void FitCrossAxis()
    {
        var rect = content!;
        if (IsHorizontal)
        {
            var needed = viewInfo.top + (Lanes * (item_Height + viewInfo.gap_y)) - viewInfo.gap_y + viewInfo.bottom;
            if (height < needed)
                height = needed;
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, needed);
            contentOffset_y = height * (1f - rect.pivot.Y);
        }
        else
        {
            var needed = viewInfo.left + (Lanes * (item_Width + viewInfo.gap_x)) - viewInfo.gap_x + viewInfo.right;
            if (width < needed)
                width = needed;
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, needed);
            contentOffset_x = rect.pivot.X * width;
        }
    }
}
