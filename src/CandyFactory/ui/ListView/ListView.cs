using System.Numerics;
using Engine.UI;

/// <summary>
/// A virtualised list: rows placed by arithmetic in a scrolling viewport, and only the rows inside
/// the viewport own a row object from the pool. Scrolling hands objects back and takes them again.
/// Positions are in the content's local space, x right and y up, so rows go downward with negative y.
/// The content must be a child of the viewport.
/// </summary>
public partial class ListView<T, K> : LayoutView<T, K> where K : ListView_Child<T>, new()
{
    /// <summary>The scrolling viewport.</summary>
    public ScrollRect scrollView;

    /// <summary>The viewport's width.</summary>
    public float width;

    /// <summary>The viewport's height.</summary>
    public float height;

    /// <summary>The row template's width.</summary>
    public float item_Width;

    /// <summary>The row template's height.</summary>
    public float item_Height;

    /// <summary>From a row's pivot to its left edge.</summary>
    public float offset_x;

    /// <summary>From a row's pivot to its top edge.</summary>
    public float offset_y;

    /// <summary>From the content's pivot to its left edge.</summary>
    public float contentOffset_x;

    /// <summary>From the content's pivot to its top edge.</summary>
    public float contentOffset_y;

    /// <summary>From the viewport's pivot to its left edge.</summary>
    public float scrollOffset_x;

    /// <summary>From the viewport's pivot to its top edge.</summary>
    public float scrollOffset_y;

    /// <summary>The first record that has a row object, −1 when none.</summary>
    public int _start_index = -1;

    /// <summary>The last record that has a row object, −1 when none.</summary>
    public int _stop_index = -1;

    /// <summary>A list view in a scroll view's viewport, its content sized for the columns (or rows) of the settings.</summary>
    public ListView(ScrollRect scrollRect, K template, ViewInfo<T, K> viewInfo, int defaultCount)
        : base(scrollRect.content, template, viewInfo, defaultCount, "ListView")
    {
        scrollView = scrollRect;
        var view = scrollRect.viewRect;
        width = view.rect.width;
        height = view.rect.height;
        MeasureViewport(view);
        var row = template?.GetComponent<RectTransform>();
        if (row != null)
        {
            item_Width = row.rect.width;
            item_Height = row.rect.height;
            offset_x = row.pivot.X * item_Width;
            offset_y = item_Height * (1f - row.pivot.Y);
        }
        else
        {
            ErrLog("the row template has no RectTransform to measure", logName);
        }
        if (content == null)
        {
            ErrLog("ScrollRect 节点没有设置要放置的子节点", logName);
            return;
        }
        FitCrossAxis();
        scrollRect.horizontal = IsHorizontal;
        scrollRect.vertical = !IsHorizontal;
        view.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        view.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
        MeasureViewport(view);
        scrollRect.onValueChanged.AddListener(On_Scrolling);
    }

    /// <summary>Shows these records, keeping the scroll position (the list still clamps it to its new length).</summary>
    public override void SetData(List<T> datas) => SetData(datas, false);

    /// <summary>Shows these records, replacing the ones before; with <paramref name="scrollToFirst"/> the list starts at its first record.</summary>
    public void SetData(List<T> datas, bool scrollToFirst)
    {
        if (content != null && RefillSameRecords(datas))
        {
            if (scrollToFirst)
            {
                ScrollToFirst();
                On_Scrolling(Vector2.Zero);
            }
            return;
        }
        Clear_Items();
        Pack_Items(datas);
        if (content == null)
            return;
        Resize_Content();
        Layout_Items();
        _start_index = -1;
        _stop_index = -1;
        if (scrollToFirst)
            ScrollToFirst();
        if (items.Count > 0)
            On_Scrolling(Vector2.Zero);
    }

    /// <summary>Gives objects to the rows from <see cref="_start_index"/> to <see cref="_stop_index"/> and takes them from the others.</summary>
    protected override void Render_Item()
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (i < _start_index || i > _stop_index)
                Recycle_Node(items[i]);
        }
        if (_start_index == -1 && _stop_index == -1)
            return;
        for (var i = Math.Max(_start_index, 0); i <= _stop_index && i < items.Count; i++)
        {
            var item = items[i];
            if (item.component != null)
            {
                Place(item.component, item.position);
                continue;
            }
            var row = Spawn_Node(i);
            if (row == null)
                continue;
            item.component = row;
            FitRowToContent(row);
            Place(row, item.position);
            Fill_Item(item);
        }
    }

    bool IsHorizontal => viewInfo.dir == ListViewDir.Horizontal;

    /// <summary>Columns of a vertical list or rows of a horizontal one; settings without any count one.</summary>
    int Lanes => Math.Max(1, viewInfo.col_row);

    static void Place(K row, Vector2 position) => row.transform.localPosition = new Vector3(position.X, position.Y, 0f);

    void MeasureViewport(RectTransform view)
    {
        scrollOffset_x = view.pivot.X * width;
        scrollOffset_y = height * (1f - view.pivot.Y);
    }

    /// <summary>A row takes the content's width in a vertical list, its height in a horizontal one.</summary>
    void FitRowToContent(K row)
    {
        var rect = row.GetComponent<RectTransform>();
        if (rect == null)
            return;
        if (IsHorizontal)
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, content!.rect.height);
        else
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, content!.rect.width);
    }
}
