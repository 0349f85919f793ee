using System.Globalization;

/// <summary>Selecting one record of a layout view.</summary>
public partial class LayoutView<T, K>
{
    /// <summary>Selects a record: the previous selection is cleared first; an index out of range changes nothing.</summary>
    public void Select_Item(int index)
    {
        if (index == selected_index || !IsInRange(index))
            return;
        if (selected_index >= 0)
            Inner_Select_Item(selected_index, false);
        Inner_Select_Item(index, true);
    }

    /// <summary>Clears the selection, if any.</summary>
    public void Cancel_Select_Item()
    {
        if (selected_index < 0)
            return;
        Inner_Select_Item(selected_index, false);
        selected_index = -1;
    }

    /// <summary>Marks one entry selected or not, shows it on its row, and on selecting tells the listener.</summary>
    protected void Inner_Select_Item(int index, bool is_select)
    {
        if (!IsInRange(index))
            return;
        var item = items[index];
        item.is_Select = is_select;
        if (item.component != null)
            viewInfo.select_setterAction?.Invoke(item.component, is_select, item.index);
        if (!is_select)
            return;
        selected_index = index;
        viewInfo.select_cbAction?.Invoke(item.data, item.index);
    }

    bool IsInRange(int index)
    {
        if (index >= 0 && index < items.Count)
            return true;
        WarnLog(string.Format(CultureInfo.InvariantCulture, "index:{0} is out of range[0,{1}]", index, items.Count - 1), logName);
        return false;
    }
}
