using Engine.UI;

/// <summary>
/// Shows a list of records as one row object K per record under <see cref="content"/>, whose own
/// layout places them in sibling order. Row objects come from a pool of copies of the row template,
/// filled with <c>defaultCount</c> ready objects at construction, and go back to it; none is destroyed.
/// </summary>
public partial class LayoutView<T, K> : LogClass where K : ListView_Child<T>, new()
{
    /// <summary>The records last given: the caller's own list.</summary>
    public List<T> datas = [];

    /// <summary>The selected record's index, −1 when none.</summary>
    public int selected_index = -1;

    /// <summary>The pool of row objects.</summary>
    public BasePoolComponent node_pool;

    /// <summary>One entry per record, in record order.</summary>
    public List<Item<T, K>> items = [];

    /// <summary>The rectangle under which row objects are placed.</summary>
    public RectTransform? content;

    /// <summary>The settings.</summary>
    public ViewInfo<T, K> viewInfo;

    /// <summary>The name log lines carry.</summary>
    protected readonly string logName;

    /// <summary>A layout view over a content rectangle, with a pool of <paramref name="defaultCount"/> ready rows.</summary>
    public LayoutView(RectTransform? content, K template, ViewInfo<T, K> layoutViewInfo, int defaultCount)
        : this(content, template, layoutViewInfo, defaultCount, "LayoutView")
    {
    }

    /// <summary>The construction shared with the scrolling list view, which logs under its own name.</summary>
    protected LayoutView(RectTransform? content, K template, ViewInfo<T, K> layoutViewInfo, int defaultCount, string logName)
    {
        this.logName = logName;
        this.content = content;
        viewInfo = layoutViewInfo;
        if (template == null)
            ErrLog("the row template is missing", logName);
        template?.gameObject.SetActive(false);
        node_pool = BasePoolComponent.Init(template?.gameObject, content?.transform, null);
        if (template == null)
            return;
        for (var i = 0; i < defaultCount; i++)
            node_pool.GetNode();
        node_pool.RecycleAllNode();
    }

    /// <summary>The selected record, or the default when nothing is selected.</summary>
    public T? selected_data => selected_index >= 0 && selected_index < items.Count ? items[selected_index].data : default;

    /// <summary>Shows these records, replacing the ones before; row objects go back to the pool and are reused.</summary>
    public virtual void SetData(List<T> datas)
    {
        if (RefillSameRecords(datas))
            return;
        Clear_Items();
        Pack_Items(datas);
        if (items.Count > 0)
            Render_Item();
    }

    /// <summary>
    /// The records given again, as many as before: every entry keeps its row object and is filled
    /// afresh, so showing a list again hands out and takes back nothing.
    /// </summary>
    protected bool RefillSameRecords(List<T>? records)
    {
        if (records == null || !ReferenceEquals(records, datas) || records.Count != items.Count || items.Count == 0)
            return false;
        for (var i = 0; i < items.Count; i++)
            items[i].data = records[i];
        RefreshAll();
        return true;
    }

    /// <summary>Fills again every row that has an object.</summary>
    public void RefreshAll()
    {
        foreach (var item in items)
        {
            if (item.component != null)
                Fill_Item(item);
        }
    }

    /// <summary>Replaces one record (in the caller's list too) and fills its row when it has one.</summary>
    public void Refresh_Item(int index, T data)
    {
        if (index < 0 || index >= items.Count)
        {
            WarnLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "invalid index:{0}", index), logName);
            return;
        }
        var item = items[index];
        item.data = data;
        if (index < datas.Count)
            datas[index] = data;
        if (item.component != null)
            Fill_Item(item);
    }

    /// <summary>Removes every row and record.</summary>
    public void Clear_Items()
    {
        Cancel_Select_Item();
        foreach (var item in items)
            Recycle_Node(item);
        // The entries are kept for the next records, so showing a list again makes none.
        spareItems.AddRange(items);
        items.Clear();
        datas = noRecords;
    }

    // Entries of earlier records, and the empty list shown between two sets of records.
    readonly List<Item<T, K>> spareItems = [];
    readonly List<T> noRecords = [];

    /// <summary>An entry for a record: no row, not selected (a spare one when there is one).</summary>
    protected Item<T, K> Pack_Item(T data)
    {
        if (spareItems.Count == 0)
            return new Item<T, K> { data = data };
        var item = spareItems[^1];
        spareItems.RemoveAt(spareItems.Count - 1);
        item.data = data;
        item.component = null;
        item.is_Select = false;
        item.index = 0;
        item.position = default;
        return item;
    }

    /// <summary>
    /// Keeps the records and packs one entry per record, in order, each knowing its position so that
    /// the callbacks are told the right index in a plain layout view too.
    /// </summary>
    protected void Pack_Items(List<T> records)
    {
        datas = records ?? noRecords;
        foreach (var data in datas)
        {
            var item = Pack_Item(data);
            item.index = items.Count;
            items.Add(item);
        }
    }

    /// <summary>A row object from the pool, as the content's last child at local z 0; null when the pool cannot make one.</summary>
    protected K? Spawn_Node(int index)
    {
        var row = node_pool.GetNode<K>(content?.transform);
        row?.transform.SetLocalPositionZ(0f);
        return row;
    }

    /// <summary>Gives an entry's row object back to the pool.</summary>
    protected void Recycle_Node(Item<T, K> item)
    {
        var row = item.component;
        if (row == null)
            return;
        if (!row.IsDestroyed)
        {
            viewInfo.recycleAction?.Invoke(row);
            node_pool.RecycleNode(row.gameObject);
        }
        item.component = null;
    }

    /// <summary>Fills an entry's row, then shows its selection state, which a reused row object must not carry over.</summary>
    protected void Fill_Item(Item<T, K> item)
    {
        var row = item.component!;
        if (viewInfo.item_setterAction != null)
            viewInfo.item_setterAction(item.data, row, item.index);
        else
            row.RefreshInfo(item.data);
        viewInfo.select_setterAction?.Invoke(row, item.is_Select, item.index);
    }

    /// <summary>Gives a row object to every entry that has none, in order; the content's layout places them.</summary>
    protected virtual void Render_Item()
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.component != null)
                continue;
            item.component = Spawn_Node(i);
            if (item.component != null)
                Fill_Item(item);
        }
    }
}
