/*
 * Lays out rows in a vertical group and compares their rectangles in canvas space, where y grows
 * upwards, so the top of the stack has the largest y. Each test builds its group through one
 * helper and then sets the options under test. Layout comes next, either from a played frame or
 * from a direct SetLayoutNow call, and the rectangles are read only after that.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 300 x 400 group in the middle of the window: x 225 to 525, y 467 to 867.</summary>
public sealed class VerticalLayoutGroupTests : UITest
{
    [Fact]
    public void Children_stack_from_the_top_inside_the_padding_with_spacing_between()
    {
        var (group, rows) = Group(50f, 70f, 30f);
        group.padding = new RectOffset(10f, 20f, 30f, 40f);
        group.spacing = 5f;

        IdleFrames(1);

        // The left edge is 225 + 10 and the first top is 867 - 30 = 837. Each row then starts 5
        // below the one before: 837 to 787, 782 to 712, 707 to 677.
        AssertRect(235f, 787f, 335f, 837f, CanvasRect(rows[0]));
        AssertRect(235f, 712f, 335f, 782f, CanvasRect(rows[1]));
        AssertRect(235f, 677f, 335f, 707f, CanvasRect(rows[2]));
    }

    [Fact]
    public void Controlling_the_width_gives_every_child_the_inner_width()
    {
        var (group, rows) = Group(50f, 50f);
        group.padding = new RectOffset(10f, 20f, 0f, 0f);
        group.childControlWidth = true;

        group.SetLayoutNow();

        // Only the x range is compared, 225 + 10 to 525 - 20, as y and height are zeroed.
        Assert.All(rows, r => AssertRect(235f, 0f, 505f, 0f, CanvasRect(r) with { y = 0f, height = 0f }));
    }

    [Fact]
    public void Inactive_children_take_no_room()
    {
        var (group, rows) = Group(50f, 50f, 50f);
        rows[1].gameObject.SetActive(false);

        group.SetLayoutNow();

        // The third row moves up into the second place, so its bottom is two rows of 50 below the
        // top.
        Assert.Equal(867f - 100f, CanvasRect(rows[2]).yMin, 3);
    }

    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 375f, 667f)]
    [InlineData(TextAnchor.LowerRight, 425f, 517f)]
    [InlineData(TextAnchor.UpperLeft, 325f, 817f)]
    public void The_alignment_places_the_block_and_each_row(TextAnchor alignment, float firstCentreX, float blockCentreY)
    {
        var (group, rows) = Group(50f, 50f);
        rows[0].sizeDelta = new Vector2(200f, 50f);
        group.childAlignment = alignment;

        group.SetLayoutNow();

        var first = CanvasRect(rows[0]);
        var second = CanvasRect(rows[1]);
        Assert.Equal(firstCentreX, first.center.X, 3);
        // Two equal rows without spacing meet at the centre of the block. For LowerRight that is
        // 467 + 50 = 517, and the 200 wide first row is centred at 525 - 100 = 425.
        Assert.Equal(blockCentreY, (first.yMax + second.yMin) / 2f, 3);
    }

    [Fact]
    public void Fitting_the_height_grows_the_group_to_its_children()
    {
        var (group, rows) = Group(50f, 70f, 30f);
        group.padding = new RectOffset(0f, 0f, 30f, 40f);
        group.spacing = 10f;
        group.fitHeightToContent = true;

        IdleFrames(1);

        // Padding of 70, rows of 150 and two gaps of 10 make 240, so the new top is 120 above the
        // middle.
        Assert.Equal(30f + 50f + 70f + 30f + 40f + 20f, group.rectTransform.rect.height, 3);
        Assert.Equal(group.rectTransform.rect.height, group.GetPreferredHeight(), 3);
        // The pivot stays in the middle of the window, so the stack starts 30 below the new top.
        Assert.Equal(667f + 120f - 30f, CanvasRect(rows[0]).yMax, 3);
    }

    [Fact]
    public void Controlling_the_height_shares_the_inner_height_equally()
    {
        var (group, rows) = Group(10f, 10f, 10f, 10f);
        group.spacing = 20f;
        group.childControlHeight = true;

        group.SetLayoutNow();

        // Three gaps of 20 leave 340 of the 400, which is 85 for each of four rows, and the last
        // one ends on the group's bottom edge.
        Assert.All(rows, r => Assert.Equal(85f, r.rect.height, 3));
        Assert.Equal(467f, CanvasRect(rows[3]).yMin, 3);
    }

    [Fact]
    public void A_nested_fitting_group_counts_with_its_own_children()
    {
        var (outer, rows) = Group(40f);
        var inner = Box(outer, "Inner", new Vector2(100f, 1f)).gameObject.AddComponent<VerticalLayoutGroup>();
        inner.fitHeightToContent = true;
        Box(inner, "A", new Vector2(100f, 25f));
        Box(inner, "B", new Vector2(100f, 35f));
        outer.fitHeightToContent = true;

        // One frame has to settle both levels: the inner group starts 1 high and must reach 25 +
        // 35 = 60 before the outer one can add up to 40 + 60 = 100.
        IdleFrames(1);

        Assert.Equal(60f, inner.rectTransform.rect.height, 3);
        Assert.Equal(100f, outer.rectTransform.rect.height, 3);
        Assert.Equal(CanvasRect(rows[0]).yMin, CanvasRect(inner.rectTransform).yMax, 3);
    }

    /// <summary>
    /// Builds the group with one row per height, each 100 wide, in stacking order. No layout has
    /// been asked for yet when it returns, so callers can still change options.
    /// </summary>
    static (VerticalLayoutGroup group, RectTransform[] rows) Group(params float[] heights)
    {
        var canvas = ScreenCanvas();
        var group = Box(canvas, "Group", new Vector2(300f, 400f)).gameObject.AddComponent<VerticalLayoutGroup>();
        var rows = new RectTransform[heights.Length];
        for (var i = 0; i < heights.Length; i++)
            rows[i] = Box(group, "Row" + i, new Vector2(100f, heights[i]));
        return (group, rows);
    }
}
