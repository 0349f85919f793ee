/*
 * Builds a list view over a scroll view in a cold scene and checks which records own row objects,
 * where the rows sit and how long the content is. Each test gets its list from the base class
 * helpers or builds it directly, hands it records with SetData, then moves the content and steps
 * the game loop so that the list can react. Shown reads the result from the list's items and
 * PoolSize from its node_pool, which tells a reused object from a new one. The expected numbers
 * follow from the template's 400 x 100 rows.
 */
using System.Numerics;
using CandyFactory.Tests.Core;
using Engine.Runtime;

namespace CandyFactory.Tests.ListViews;

/// <summary>The virtualised list: content size, row places, and which records own a row object as it scrolls.</summary>
public sealed class ListViewTests : ListViewTest
{
    [Fact]
    public void Ten_rows_in_a_350_high_view_own_objects_for_the_rows_in_view_and_scrolling_by_150_moves_them_along()
    {
        var list = VerticalList(height: 350f, defaultCount: 5);
        list.SetData(Records(10), true);

        // The view reaches 350 down and record 3 spans 300 to 400, so a row that is only partly in
        // view already owns an object.
        Assert.Equal([0, 1, 2, 3], Shown(list));
        var firstRowObject = list.items[0].component!;

        ScrollContentTo(list.scrollView, 150f);

        // The view now covers 150 to 500. Record 0 ended at 100 and is out, record 1 is cut by the
        // top edge, and record 5 starts exactly at 500, so a row that just touches the edge counts
        // as shown.
        Assert.Equal([1, 2, 3, 4, 5], Shown(list));
        Assert.Equal((1, 5), (list._start_index, list._stop_index));
        // Record 0's object went back and was handed out again; the pool made no new copy.
        Assert.Contains(list.items, item => item.component == firstRowObject);
        // PoolSize adds idle and used objects, so five shown rows out of five means that none is
        // left over.
        Assert.Equal(5, PoolSize(list));
        Assert.Equal("r5", list.items[5].component!.info);
        // Rows keep their places through the frames' layout passes.
        GameLoop.Step(1f / 60f);
        // The stored place must still match the transform, or a layout pass has moved the row.
        Assert.All(list.items.Where(item => item.component != null),
            item => Assert.Equal(item.position.Y, item.component!.transform.localPosition.Y));
    }

    [Fact]
    public void A_horizontal_list_shows_the_columns_in_view_and_moves_them_along_when_scrolled_left()
    {
        var scroll = ScrollView(height: 100f, width: 1400f, horizontal: true);
        var list = new ListView<string, RecordingRow>(scroll, RowTemplate(), new ViewInfo<string, RecordingRow>(ListViewDir.Horizontal), 5);
        list.SetData(Records(10), true);

        // Ten columns of 400 with no gaps or margins.
        Assert.Equal(4000f, list.content!.rect.width);
        Assert.Equal([0, 1, 2, 3], Shown(list));
        // Column 3 starts at 3 x 400 = 1200, and its middle pivot adds 200. The content's pivot is
        // at its left edge, so places count from there.
        Assert.Equal(1400f, list.items[3].component!.transform.localPosition.X);

        // The content moves left to bring later columns in, hence the negative x. The view then
        // covers 600 to 2000, from the middle of column 1 to the starting edge of column 5.
        scroll.content!.anchoredPosition = new Vector2(-600f, 0f);
        GameLoop.Step(1f / 60f);

        Assert.Equal([1, 2, 3, 4, 5], Shown(list));
        Assert.Equal(5, PoolSize(list));
    }

    [Fact]
    public void Rows_sit_one_under_the_other_from_the_contents_top_edge_and_take_its_width()
    {
        var settings = new ViewInfo<string, RecordingRow>(ListViewDir.Vertical) { gap_y = 10f, top = 20f, bottom = 30f };
        var list = VerticalList(height: 350f, settings: settings);
        list.SetData(Records(4), true);

        // The content hangs from its top edge (pivot y 1) and the row pivot is mid-height: 20 + 50, then 110 a row.
        Assert.Equal([-70f, -180f, -290f], list.items.Take(3).Select(item => item.position.Y));
        // Content and row both have their pivot at half width, so x = 0 centres the row.
        Assert.All(list.items, item => Assert.Equal(0f, item.position.X));
        var row = list.items[1].component!;
        Assert.Equal(new Vector3(0f, -180f, 0f), row.transform.localPosition);
        Assert.Same(list.content!.transform, row.transform.parent);
        Assert.Equal(400f, row.GetComponent<Engine.UI.RectTransform>()!.rect.width);
    }

    /// <summary>
    /// First case: 4 rows of 100, 3 gaps of 10 and margins of 20 and 30 make 480. The second has
    /// the same rows in a 600 high view, and the fourth a single row of 100 in a 350 high one, so
    /// there the view's height wins.
    /// </summary>
    [Theory]
    [InlineData(4, 10f, 20f, 30f, 350f, 480f)]
    [InlineData(4, 10f, 20f, 30f, 600f, 600f)]
    [InlineData(10, 0f, 0f, 0f, 350f, 1000f)]
    [InlineData(1, 0f, 0f, 0f, 350f, 350f)]
    public void The_content_is_as_long_as_its_rows_gaps_and_margins_but_never_shorter_than_the_view(
        int records, float gap, float top, float bottom, float viewHeight, float expected)
    {
        var settings = new ViewInfo<string, RecordingRow>(ListViewDir.Vertical) { gap_y = gap, top = top, bottom = bottom };
        var list = VerticalList(height: viewHeight, settings: settings);

        list.SetData(Records(records), true);

        Assert.Equal(expected, list.content!.rect.height, 3);
        Assert.Equal(0f, list.contentOffset_y);
    }

    [Fact]
    public void An_empty_list_has_no_row_objects_a_view_sized_content_and_no_indices()
    {
        // Filling the list first gives it row objects to hand back, which a list that was never
        // filled would not test.
        var list = VerticalList();
        list.SetData(Records(6), true);

        list.SetData([], true);
        GameLoop.Step(1f / 60f);

        Assert.Empty(list.items);
        // GetList holds the objects in use, so clearing the data must return all of them.
        Assert.Empty(list.node_pool.GetList);
        Assert.Equal((-1, -1), (list._start_index, list._stop_index));
        Assert.Equal(new Vector2(400f, 350f), list.content!.rect.size);
    }

    [Fact]
    public void Data_shrinking_under_a_list_scrolled_to_its_end_shows_the_new_rows_at_once()
    {
        var list = VerticalList(height: 350f);
        list.SetData(Records(10), true);
        // The furthest scroll is 1000 of content less 350 of view, which is 650.
        ScrollContentTo(list.scrollView, 650f);
        Assert.Equal([6, 7, 8, 9], Shown(list));

        // Keeping the scroll position: the content is now shorter than the place it was scrolled to.
        using var log = new LogCapture();
        list.SetData(Records(3), false);

        Assert.Equal([0, 1, 2], Shown(list));
        Assert.Equal((0, 2), (list._start_index, list._stop_index));
        // The capture opened just before SetData, so laying out from an offset past the content's
        // end must not log anything.
        Assert.Empty(log.Lines);
        Assert.Equal(3, list.node_pool.GetList.Count);

        // The view then springs back to the top and the same rows stay.
        for (var i = 0; i < 60; i++)
            GameLoop.Step(1f / 60f);
        // The spring takes several frames to settle, so one second of steps is allowed and a small
        // remainder accepted.
        Assert.InRange(list.scrollView.content!.anchoredPosition.Y, -0.1f, 0.1f);
        Assert.Equal([0, 1, 2], Shown(list));
    }

    [Fact]
    public void Scrolling_to_the_first_record_puts_the_contents_top_at_the_views_top()
    {
        var list = VerticalList(height: 350f);
        list.SetData(Records(10), true);
        ScrollContentTo(list.scrollView, 400f);

        // Passing true sends the list back to its first record, although it stood at 400.
        list.SetData(Records(10), true);

        Assert.Equal(0f, list.scrollView.content!.anchoredPosition.Y, 3);
        // A vertical normalized position of 1 is the top and 0 the bottom.
        Assert.Equal(1f, list.scrollView.verticalNormalizedPosition, 3);
        Assert.Equal([0, 1, 2, 3], Shown(list));
    }

    [Fact]
    public void Scrolling_through_a_long_list_and_back_reuses_the_same_few_objects()
    {
        var list = VerticalList(height: 350f, defaultCount: 3);
        list.SetData(Records(200), true);
        var filledBefore = list.items.Take(4).Select(item => item.component!).ToArray();

        // Steps of 37 and 53 do not divide the row height, so rows cross the edges at many
        // different offsets. They also miss the ends (the last steps land on 19647 and 40), so
        // each loop is followed by a scroll to the exact end.
        for (var y = 0f; y <= 19650f; y += 37f)
            ScrollContentTo(list.scrollView, y);
        ScrollContentTo(list.scrollView, 19650f);
        Assert.Equal([196, 197, 198, 199], Shown(list));
        for (var y = 19650f; y >= 0f; y -= 53f)
            ScrollContentTo(list.scrollView, y);
        ScrollContentTo(list.scrollView, 0f);

        Assert.Equal([0, 1, 2, 3], Shown(list));
        // At most five rows are ever in view at once (a 350-high view over 100-high rows).
        Assert.Equal(5, PoolSize(list));
        // The four objects filled at the start must be in use again at the end, so none was
        // dropped and replaced on the way.
        Assert.All(filledBefore, row => Assert.Contains(row, list.node_pool.GetList.Select(node => node.GetComponent<RecordingRow>())));
        // A reused object must show the record it belongs to now, not the one it served before.
        Assert.All(list.items.Where(item => item.component != null), item => Assert.Equal(item.data, item.component!.info));
    }

    [Fact]
    public void A_setter_callback_fills_rows_instead_of_the_row_and_is_told_the_index()
    {
        var seen = new List<(string, int)>();
        var settings = new ViewInfo<string, RecordingRow>(ListViewDir.Vertical)
        {
            item_setterAction = (data, row, index) => seen.Add((data, index)),
        };
        var list = VerticalList(height: 350f, settings: settings);

        list.SetData(Records(10), true);
        ScrollContentTo(list.scrollView, 150f);

        // The first four calls come from SetData and the last two from the scroll. Records 1 to 3
        // keep their objects and are not filled a second time.
        Assert.Equal([("r0", 0), ("r1", 1), ("r2", 2), ("r3", 3), ("r4", 4), ("r5", 5)], seen);
        // RecordingRow adds to filled in RefreshInfo, so an empty list shows that the callback
        // replaced that call.
        Assert.All(list.items.Where(item => item.component != null), item => Assert.Empty(item.component!.filled));
    }

    [Fact]
    public void A_recycle_callback_hears_each_row_that_scrolls_out_before_it_is_hidden()
    {
        var gone = new List<string>();
        // The row's info and active state are read inside the callback, so the test sees them as
        // they are at that moment.
        var settings = new ViewInfo<string, RecordingRow>(ListViewDir.Vertical)
        {
            recycleAction = row => gone.Add(row.info + (row.gameObject.activeSelf ? ":active" : ":hidden")),
        };
        var list = VerticalList(height: 350f, settings: settings);
        list.SetData(Records(10), true);

        ScrollContentTo(list.scrollView, 250f);

        // The view covers 250 to 600. Rows 0 and 1 end at 100 and 200 and leave, while row 2 is
        // still half in view.
        Assert.Equal(["r0:active", "r1:active"], gone);
    }

    [Fact]
    public void A_viewport_without_content_logs_once_and_the_list_never_lays_out()
    {
        var scroll = ScrollView(withContent: false);
        // The capture has to open before the list is built, so that an error from the constructor
        // is counted too.
        using var log = new LogCapture();

        var list = new ListView<string, RecordingRow>(scroll, RowTemplate(), new ViewInfo<string, RecordingRow>(ListViewDir.Vertical), 3);
        list.SetData(Records(5), true);
        GameLoop.Step(1f / 60f);

        Assert.Equal(["[ListView]:ScrollRect 节点没有设置要放置的子节点"], log.Errors);
        Assert.Empty(list.node_pool.GetList);
        // The records still get their items; only the row objects are missing.
        Assert.Equal(5, list.items.Count);
    }
}
