/*
 * Checks where a rectangle ends up on a 750 x 1334 screen canvas, or in world space, when its
 * anchors, pivot, offsets, size, scale or parent change. Most tests build a canvas, hang boxes or
 * panels below it, change one property and compare the pixel rectangle that CanvasRect reports,
 * with y growing upwards from the bottom edge. Some also read anchoredPosition or sizeDelta back,
 * because the transform and the anchored layout have to agree whichever of them was written. Boxes
 * start with their anchors and pivot at the centre, so an untouched box lies around (375, 667).
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tests.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : UITest
{
    [Fact]
    public void Stretching_with_offsets_insets_the_rectangle_from_each_parent_edge()
    {
        var canvas = ScreenCanvas();
        var rt = Box(canvas, "Inset", Vector2.Zero);
        rt.StretchToParent();
        // With anchors stretched to the parent, the offsets are distances from the parent's
        // lower-left and upper-right corners. Positive offsetMin and negative offsetMax values
        // therefore shrink the box: 750 - 30 = 720 and 1334 - 40 = 1294, which leaves 710 x 1274.
        rt.offsetMin = new Vector2(10f, 20f);
        rt.offsetMax = new Vector2(-30f, -40f);

        AssertRect(10f, 20f, 720f, 1294f, CanvasRect(rt));
        Assert.Equal(new Vector2(710f, 1274f), rt.rect.size);
    }

    /// <summary>
    /// Each rectangle starts from the anchor point in pixels, adds the position and then spreads
    /// the box around its pivot. In the second row (750, 1334) moves to (740, 1324), and with the
    /// pivot at the box's upper-right corner the box reaches back to (640, 1274). The last row
    /// hangs half outside the window, because its centre sits on the lower-right corner.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, float, float, float, float> Corners => new()
    {
        // anchor, pivot, anchored position -> rectangle in pixels of a 100 x 50 box on the 750 x 1334 window
        { new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(10f, 10f), 10f, 10f, 110f, 60f },
        { new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-10f, -10f), 640f, 1274f, 740f, 1324f },
        { new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -30f), 20f, 1254f, 120f, 1304f },
        { new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), Vector2.Zero, 700f, -25f, 800f, 25f },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Corner_anchors_and_pivots_place_the_box(Vector2 anchor, Vector2 pivot, Vector2 position, float xMin, float yMin, float xMax, float yMax)
    {
        var canvas = ScreenCanvas();
        var rt = Box(canvas, "Box", new Vector2(100f, 50f));
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.anchoredPosition = position;

        AssertRect(xMin, yMin, xMax, yMax, CanvasRect(rt));
    }

    [Fact]
    public void Changing_the_pivot_keeps_the_pivot_point_and_moves_the_rectangle_around_it()
    {
        var canvas = ScreenCanvas();
        var rt = Box(canvas, "Box", new Vector2(100f, 100f));
        AssertRect(325f, 617f, 425f, 717f, CanvasRect(rt));

        // The pivot point stays at (375, 667), the centre of the window. Once it is the box's
        // top-left corner, the box extends right to 475 and down to 567, while anchoredPosition
        // stays zero because it measures the pivot and not the centre.
        rt.pivot = new Vector2(0f, 1f);

        AssertRect(375f, 567f, 475f, 667f, CanvasRect(rt));
        Assert.Equal(Vector2.Zero, rt.anchoredPosition);
    }

    [Fact]
    public void Nested_rectangles_follow_their_parent_and_children_draw_in_sibling_order()
    {
        var canvas = ScreenCanvas();
        var window = Panel(canvas, "Window", new Vector2(600f, 800f)).rectTransform;
        // The width of 0 is extra size on top of the anchors, so once the anchors span the window
        // horizontally the header takes the full 600 units. The window covers x 75 to 675 and y
        // 267 to 1067, and the top pivot hangs the 100-unit strip from y 1067 down to 967.
        var header = Panel(window, "Header", new Vector2(0f, 100f));
        header.rectTransform.anchorMin = new Vector2(0f, 1f);
        header.rectTransform.anchorMax = new Vector2(1f, 1f);
        header.rectTransform.pivot = new Vector2(0.5f, 1f);
        var body = Panel(window, "Body", new Vector2(200f, 200f));

        AssertRect(75f, 967f, 675f, 1067f, CanvasRect(header.rectTransform));

        var order = new List<Graphic>();
        canvas.CollectGraphics(order);
        // A parent comes before its children and siblings follow their order in the hierarchy, so
        // later entries are drawn over earlier ones.
        Assert.Equal(new[] { "Window", "Header", "Body" }, order.Select(g => g.name));

        // Only the order among siblings changes: Body moves ahead of Header, but Window still
        // comes first as their parent.
        body.transform.SetAsFirstSibling();
        order.Clear();
        canvas.CollectGraphics(order);
        Assert.Equal(new[] { "Window", "Body", "Header" }, order.Select(g => g.name));
    }

    [Fact]
    public void Moving_the_transform_moves_the_widget_and_survives_a_resize()
    {
        var canvas = ScreenCanvas();
        var rt = Box(canvas, "Window", new Vector2(100f, 100f));
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, -100f);

        // What a slide-in tween does: write local x straight into the transform.
        var local = rt.transform.localPosition;
        rt.transform.localPosition = local with { X = local.X + 200f };

        // A write to the transform has to be read back into the anchored position. If it were not,
        // the next layout would put the widget back at its old x. The pivot is now at (575, 1234),
        // which gives the 100-unit box around it.
        Assert.Equal(new Vector2(200f, -100f), rt.anchoredPosition);
        AssertRect(525f, 1184f, 625f, 1284f, CanvasRect(rt));

        // The frame after the resize lets the layout run again at the new size. The pivot lands at
        // (750 + 2 x 200, 2668 - 2 x 100) = (1150, 2468), with 100 pixels to each side.
        Screen.SetSize(1500, 2668);
        IdleFrames(1);

        // Twice the window, twice the pixels: still 200 units right of the top centre, 100 down.
        AssertRect(1050f, 2368f, 1250f, 2568f, CanvasRect(rt));
    }

    [Fact]
    public void Scaling_the_transform_scales_the_widget_about_its_pivot()
    {
        var canvas = ScreenCanvas();
        var rt = Box(canvas, "Window", new Vector2(200f, 100f));
        rt.transform.localScale = new Vector3(0.5f, 0.5f, 1f);

        // Half of 200 x 100 is 100 x 50, shrunk evenly towards the central pivot at (375, 667).
        AssertRect(325f, 642f, 425f, 692f, CanvasRect(rt));
        // The rectangle in parent space includes the scale too, and is measured from the parent's
        // pivot, here the middle of the canvas.
        var inParent = rt.GetRectInParentSpace();
        AssertRect(-50f, -25f, 50f, 25f, inParent);
    }

    [Fact]
    public void A_fresh_child_goes_to_its_anchors_and_one_placed_by_hand_keeps_its_place()
    {
        var canvas = ScreenCanvas();
        var parent = Box(canvas, "Parent", new Vector2(400f, 400f));
        // With a top-left pivot the parent's local space runs from x 0 to 400 and y -400 to 0, so
        // its centre anchor is at (200, -200) and not at the origin.
        parent.pivot = new Vector2(0f, 1f);

        var fresh = Box(parent, "Fresh", new Vector2(10f, 10f));
        // Centre anchors of a parent whose pivot is its top-left corner: the child sits at the centre.
        Assert.Equal(new Vector3(200f, -200f, 0f), fresh.transform.localPosition);

        var moved = new GameObject("Moved");
        // The object stays inactive until its position is written, so the RectTransform first
        // becomes active on a child that has already been placed. It must then derive
        // anchoredPosition from that place, (5 - 200, -7 + 200) = (-195, 193), instead of moving
        // the child to its anchors.
        moved.SetActive(false);
        moved.transform.SetParent(parent.transform, false);
        moved.transform.localPosition = new Vector3(5f, -7f, 0f);
        var rt = moved.AddComponent<RectTransform>();
        moved.SetActive(true);

        Assert.Equal(new Vector3(5f, -7f, 0f), moved.transform.localPosition);
        Assert.Equal(new Vector2(5f - 200f, -7f + 200f), rt.anchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_widget_where_it_is_on_screen()
    {
        var canvas = ScreenCanvas();
        var left = Box(canvas, "Left", new Vector2(200f, 200f), new Vector2(-200f, 0f));
        var right = Box(canvas, "Right", new Vector2(200f, 200f), new Vector2(200f, 0f));
        var item = Box(left, "Item", new Vector2(50f, 50f), new Vector2(10f, 10f));
        var before = CanvasRect(item);

        item.transform.SetParent(right.transform);
        IdleFrames(1);

        AssertRect(before.xMin, before.yMin, before.xMax, before.yMax, CanvasRect(item));
        // The item stood at -200 + 10 = -190 from the canvas centre. Measured from the new parent
        // at +200 that is -390, while y is the same under both parents.
        Assert.Equal(new Vector2(-390f, 10f), item.anchoredPosition);
    }

    [Fact]
    public void Setting_a_size_with_stretched_anchors_changes_only_the_extra_size()
    {
        var canvas = ScreenCanvas();
        var parent = Box(canvas, "Parent", new Vector2(400f, 300f));
        var rt = Box(parent, "Child", Vector2.Zero);
        rt.StretchToParent();

        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 250f);

        // The anchors already supply the parent's 400 units, so a width of 250 is stored as 250 -
        // 400 = -150. The vertical axis is left alone.
        Assert.Equal(new Vector2(-150f, 0f), rt.sizeDelta);
        Assert.Equal(new Vector2(250f, 300f), rt.rect.size);
    }

    [Fact]
    public void A_world_canvas_gives_its_corners_in_world_space()
    {
        var go = new GameObject("WorldCanvas", typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(200f, 100f);
        go.transform.position = new Vector3(5f, 1f, 2f);
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        // Centred at (50, 25), the label covers 0 to 100 by 0 to 50 canvas units. At a scale of
        // 0.01 that is 1 x 0.5 world units, starting at the canvas position (5, 1, 2).
        var label = Box(canvas, "Label", new Vector2(100f, 50f), new Vector2(50f, 25f));

        Span<Vector3> corners = stackalloc Vector3[4];
        label.GetWorldCorners(corners);

        // The corners run clockwise from the lower left: lower left, upper left, upper right,
        // lower right.
        Approx.Equal(new Vector3(5f, 1f, 2f), corners[0]);
        Approx.Equal(new Vector3(5f, 1.5f, 2f), corners[1]);
        Approx.Equal(new Vector3(6f, 1.5f, 2f), corners[2]);
        Approx.Equal(new Vector3(6f, 1f, 2f), corners[3]);
        Assert.Equal(new Vector2(5f, 1f), canvas.rectTransform.anchoredPosition);
    }

    [Fact]
    public void A_screen_canvas_ignores_where_its_own_object_stands()
    {
        var manager = new GameObject("Manager");
        manager.transform.position = new Vector3(100f, 100f, 100f);
        var canvas = ScreenCanvas();
        // Passing false keeps the local values, so the canvas object inherits the manager's offset
        // of 100. The box must still be centred in the window.
        canvas.transform.SetParent(manager.transform, false);
        var box = Box(canvas, "Box", new Vector2(100f, 100f));

        AssertRect(325f, 617f, 425f, 717f, CanvasRect(box));
    }
}
