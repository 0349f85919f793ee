/*
 * Checks how a selection behaves in LayoutView and in the scrolling list that derives from it:
 * through refreshes, scrolling, new data and bad indices. Settings connects two callbacks, one
 * that marks the row object and one that adds to heard, so a test can compare what a row shows
 * with what the listener was told. The view's own record of the selection, selected_index and
 * is_Select, is checked beside them. The scrolling tests matter because row objects are reused for
 * other records.
 */
using CandyFactory.Tests.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace CandyFactory.Tests.ListViews;

/// <summary>Selecting records of a list: what rows show, what the listener hears, and what survives refreshes and scrolling.</summary>
public sealed class ListSelectionTests : ListViewTest
{
    readonly List<(string Data, int Index)> heard = [];

    /// <summary>
    /// The setter may run whenever a row has to show its state, while the callback reports a new
    /// selection. Keeping them apart lets tests see that repainting a row does not notify the
    /// listener again.
    /// </summary>
    ViewInfo<string, RecordingRow> Settings() => new(ListViewDir.Vertical)
    {
        select_setterAction = (row, selected, _) => row.shownSelected = selected,
        select_cbAction = (data, index) => heard.Add((data, index)),
    };

    [Fact]
    public void A_selection_survives_refreshing_every_row_and_replacing_its_record()
    {
        var list = VerticalList(settings: Settings());
        var records = Records(3);
        list.SetData(records, true);
        list.Select_Item(2);

        list.RefreshAll();
        // Writes the new record into the caller's own list, as the check on records[2] shows.
        list.Refresh_Item(2, "renamed");

        Assert.Equal(2, list.selected_index);
        Assert.Equal("renamed", list.selected_data);
        Assert.Equal("renamed", records[2]);
        Assert.True(list.items[2].is_Select);
        Assert.True(list.items[2].component!.shownSelected);
        // Three fills of one object: by SetData, by RefreshAll and by Refresh_Item. The listener
        // has still heard of the selection once.
        Assert.Equal(["r2", "r2", "renamed"], list.items[2].component!.filled);
        Assert.Equal([("r2", 2)], heard);
    }

    [Fact]
    public void A_selected_row_scrolled_out_leaves_no_mark_on_the_reused_object_and_shows_again_on_return()
    {
        // A view 350 high has room for only a few of the 20 rows, so scrolling to 500 takes row 0
        // out of sight and frees its object for another record.
        var list = VerticalList(height: 350f, defaultCount: 4, settings: Settings());
        list.SetData(Records(20), true);
        list.Select_Item(0);
        var selectedObject = list.items[0].component!;

        ScrollContentTo(list.scrollView, 500f);
        Assert.DoesNotContain(list.items, item => item.component != null && item.component.shownSelected);
        // The object is in use again for another record, so its mark was really cleared and is not
        // just out of view.
        Assert.Contains(list.items, item => item.component == selectedObject);

        ScrollContentTo(list.scrollView, 0f);
        // Row 0 may come back on a different object, so the mark has to be set from the item's
        // state and not remembered by the object.
        Assert.True(list.items[0].component!.shownSelected);
        // Items scrolled out of view have no component and are left out of the check.
        Assert.All(list.items.Skip(1).Where(item => item.component != null), item => Assert.False(item.component!.shownSelected));
        Assert.Equal(0, list.selected_index);
    }

    [Fact]
    public void Selecting_another_record_clears_the_first_and_selecting_the_same_one_again_does_nothing()
    {
        var list = VerticalList(settings: Settings());
        list.SetData(Records(3), true);

        list.Select_Item(1);
        // A repeat of the current selection is ignored: three calls lead to only two entries in
        // heard.
        list.Select_Item(1);
        list.Select_Item(0);

        Assert.Equal([("r1", 1), ("r0", 0)], heard);
        Assert.Equal([true, false, false], list.items.Select(item => item.is_Select));
        Assert.Equal([true, false, false], list.items.Select(item => item.component!.shownSelected));
    }

    [Fact]
    public void Cancelling_or_replacing_the_data_clears_the_selection()
    {
        var list = VerticalList(settings: Settings());
        list.SetData(Records(3), true);
        list.Select_Item(1);
        // Kept from before the cancelling, so the check reads the very object that carried the
        // mark.
        var row = list.items[1].component!;

        list.Cancel_Select_Item();
        Assert.Equal(-1, list.selected_index);
        Assert.Null(list.selected_data);
        Assert.False(row.shownSelected);

        // Selected again so that SetData has something to clear. Records equal to the old ones do
        // not keep the selection alive.
        list.Select_Item(2);
        list.SetData(Records(3), true);
        Assert.Equal(-1, list.selected_index);
        Assert.All(list.items, item => Assert.False(item.is_Select));
    }

    /// <summary>
    /// Both kinds of view get the same calls, and only the name at the start of the message
    /// differs.
    /// </summary>
    [Theory]
    [InlineData(false, "LayoutView")]
    [InlineData(true, "ListView")]
    public void Indices_out_of_range_log_a_warning_and_change_nothing(bool scrolling, string logName)
    {
        LayoutView<string, RecordingRow> view = scrolling
            ? VerticalList(settings: Settings())
            : new LayoutView<string, RecordingRow>(ContentBox(), RowTemplate(), Settings(), 3);
        var records = Records(3);
        view.SetData(records);
        // A valid selection is made first, so that the checks at the end can show that the bad
        // calls left it in place.
        view.Select_Item(1);

        // Capturing starts after the set-up, so the list below holds just the messages of the
        // three bad calls.
        using var log = new LogCapture();
        // With three records the valid indices are 0 to 2. The refreshes try one above and one
        // below; the selection has its own wording, which names the range.
        view.Refresh_Item(10, "x");
        view.Refresh_Item(-1, "x");
        view.Select_Item(5);

        Assert.Equal(
            [$"[{logName}]:invalid index:10", $"[{logName}]:invalid index:-1", $"[{logName}]:index:5 is out of range[0,2]"],
            log.Lines.Select(line => line.Message));
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Warning, line.Level));
        Assert.Equal(["r0", "r1", "r2"], records);
        Assert.Equal(1, view.selected_index);
        Assert.True(view.items[1].is_Select);
        Assert.True(view.items[1].component!.shownSelected);
    }

    /// <summary>
    /// A bare box without a layout group is enough here, as no row positions are checked.
    /// </summary>
    RectTransform ContentBox()
    {
        var box = new Engine.Scene.GameObject("Tips", typeof(RectTransform));
        box.transform.SetParent(canvas.transform, false);
        return box.GetComponent<RectTransform>()!;
    }
}
