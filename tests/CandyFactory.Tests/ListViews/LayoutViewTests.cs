/*
 * Checks how LayoutView turns records into rows, taking row objects from a pool and leaving their
 * positions to the layout group on the content. Each test builds a view with three rows ready, and
 * most then call SetData and look at the items, the pool and the content's children. The canvas,
 * the row template, the records and the counting helpers come from ListViewTest.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.ListViews;

/// <summary>The plain layout view: one pooled row per record under a content whose own layout places them.</summary>
public sealed class LayoutViewTests : ListViewTest
{
    /// <summary>
    /// The size and spacing set here are what the row positions in the stacking test are worked out
    /// from.
    /// </summary>
    RectTransform StackedContent()
    {
        var box = new GameObject("Tips", typeof(RectTransform), typeof(VerticalLayoutGroup));
        box.transform.SetParent(canvas.transform, false);
        box.GetComponent<RectTransform>()!.sizeDelta = new Vector2(400f, 600f);
        box.GetComponent<VerticalLayoutGroup>()!.spacing = 10f;
        return box.GetComponent<RectTransform>()!;
    }

    [Fact]
    public void The_pool_holds_the_ready_rows_at_once_and_the_template_is_hidden()
    {
        var template = RowTemplate();
        var view = new LayoutView<string, RecordingRow>(StackedContent(), template, default, 3);

        Assert.False(template.gameObject.activeSelf);
        Assert.Equal(3, view.node_pool.PoolList.Count);
        Assert.Empty(view.node_pool.GetList);
        Assert.All(view.node_pool.PoolList, row => Assert.False(row.activeSelf));
        // -1 stands for no selection.
        Assert.Equal(-1, view.selected_index);
        Assert.Empty(view.datas);
    }

    [Fact]
    public void Rows_follow_the_records_in_sibling_order_and_the_contents_layout_stacks_them()
    {
        var content = StackedContent();
        var view = new LayoutView<string, RecordingRow>(content, RowTemplate(), default, 3);

        view.SetData(Records(3));
        // The layout group places the rows during a frame, so one has to run before positions are
        // read.
        GameLoop.Step(1f / 60f);

        // Goes through the content's children and not view.items, so the sibling order itself is
        // checked.
        var rows = Enumerable.Range(0, content.transform.childCount)
            .Select(i => content.transform.GetChild(i).gameObject.GetComponent<RecordingRow>()!).ToArray();
        Assert.Equal(["r0", "r1", "r2"], rows.Select(row => row.info));
        // The box reaches from 300 to -300 around its centre. Rows 100 high with a gap of 10 have
        // centres 110 apart: 300 - 50 = 250, then 140, then 30.
        Assert.Equal([250f, 140f, 30f], rows.Select(row => row.transform.localPosition.Y));
        Assert.All(rows, row => Assert.Equal(0f, row.transform.localPosition.Z));
    }

    [Fact]
    public void New_data_reuses_the_row_objects_and_the_pool_grows_only_for_more_rows_than_it_holds()
    {
        var view = new LayoutView<string, RecordingRow>(StackedContent(), RowTemplate(), default, 3);
        view.SetData(Records(2));
        var firstObjects = view.items.Select(item => item.component).ToArray();

        // Call the three objects A, B and C, with A and B in use. They go back behind the idle C,
        // and the two new rows take C and then A, so the first object ends up at index 1.
        view.SetData(Records(2));
        Assert.Equal(3, PoolSize(view));
        // Idle longest first: the one never used, then the first two in the order they came back.
        Assert.Equal(firstObjects[0], view.items[1].component);

        // Five records need two objects more than the pool's three, so it grows to five and no
        // further.
        view.SetData(Records(5));
        Assert.Equal(5, PoolSize(view));
        Assert.Equal([0, 1, 2, 3, 4], Shown(view));
        Assert.Equal([0, 1, 2, 3, 4], view.items.Select(item => item.index));
    }

    [Fact]
    public void Clearing_returns_every_row_calls_the_recycle_callback_and_leaves_the_callers_list_alone()
    {
        var gone = new List<string>();
        // The callback reads info from the row, so it must run while the row still holds its
        // record.
        var settings = new ViewInfo<string, RecordingRow> { recycleAction = row => gone.Add(row.info) };
        var view = new LayoutView<string, RecordingRow>(StackedContent(), RowTemplate(), settings, 3);
        var records = Records(3);
        view.SetData(records);

        view.Clear_Items();

        Assert.Equal(["r0", "r1", "r2"], gone);
        Assert.Empty(view.items);
        Assert.Empty(view.datas);
        // The view lets go of the caller's list instead of emptying it, so the caller still has
        // its three records.
        Assert.NotSame(records, view.datas);
        Assert.Equal(3, records.Count);
        Assert.Equal(3, view.node_pool.PoolList.Count);
    }
}
