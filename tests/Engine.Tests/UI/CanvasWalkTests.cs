using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// The walk the drawer and the hit test share: drawing order, group opacity and pointer blocking,
/// mask clips (also on a turned and scaled world panel, in its own plane), and what a canvas inside
/// another inherits from the groups and masks above it.
/// </summary>
public sealed class CanvasWalkTests : UITest
{
    [Fact]
    public void Graphics_come_depth_first_in_sibling_order_with_a_self_drawn_one_among_them()
    {
        var canvas = ScreenCanvas();
        var first = Panel(canvas, "First", new Vector2(300f, 300f));
        Box(first, "Caption", new Vector2(100f, 40f)).gameObject.AddComponent<Text>().text = "Hi";
        Box(canvas, "Wheel", new Vector2(200f, 200f)).gameObject.AddComponent<Wheel>();
        var nested = Box(canvas, "Nested", new Vector2(50f, 50f));
        nested.gameObject.AddComponent<Canvas>();
        Panel(nested, "InNested", new Vector2(10f, 10f));
        var hidden = Panel(canvas, "Hidden", new Vector2(10f, 10f));
        hidden.gameObject.SetActive(false);

        Assert.Equal(["First", "Caption", "Wheel"], Names(Walk(canvas)));
        // The topmost of them under the point is the one drawn last.
        Assert.True(PointerRouter.Raycast(new Vector2(375f, 667f), out var hit));
        Assert.IsType<Wheel>(hit.graphic);
    }

    [Theory]
    // outer alpha, outer blocks, inner alpha, inner blocks, inner ignores parents -> panel (alpha, hit), label (alpha, hit)
    [InlineData(0.5f, true, 0.5f, true, false, 0.5f, true, 0.25f, true)]
    [InlineData(0.5f, true, 0.8f, true, true, 0.5f, true, 0.8f, true)]
    [InlineData(0f, true, 1f, true, true, 0f, true, 1f, true)]
    [InlineData(1f, false, 1f, true, false, 1f, false, 1f, false)]
    [InlineData(1f, false, 1f, true, true, 1f, false, 1f, true)]
    [InlineData(1f, true, 0.4f, false, false, 1f, true, 0.4f, false)]
    public void Groups_multiply_opacity_and_block_the_pointer_unless_a_group_ignores_its_parents(
        float outerAlpha, bool outerBlocks, float innerAlpha, bool innerBlocks, bool innerIgnores,
        float panelAlpha, bool panelHit, float labelAlpha, bool labelHit)
    {
        var canvas = ScreenCanvas();
        var window = Box(canvas, "Window", new Vector2(600f, 600f));
        var outer = window.gameObject.AddComponent<CanvasGroup>();
        outer.alpha = outerAlpha;
        outer.blocksRaycasts = outerBlocks;
        var panel = Panel(window, "Panel", new Vector2(500f, 500f));
        var inner = Box(panel, "Inner", new Vector2(400f, 400f)).gameObject.AddComponent<CanvasGroup>();
        inner.alpha = innerAlpha;
        inner.blocksRaycasts = innerBlocks;
        inner.ignoreParentGroups = innerIgnores;
        Panel(inner, "Label", new Vector2(100f, 100f));

        var seen = Walk(canvas);

        Assert.Equal(["Panel", "Label"], Names(seen));
        Assert.Equal((panelAlpha, panelHit), (seen[0].opacity, seen[0].receivesPointer));
        Assert.Equal((labelAlpha, labelHit), (seen[1].opacity, seen[1].receivesPointer));
    }

    [Fact]
    public void Rows_wholly_outside_a_mask_are_left_out_and_the_others_carry_the_clip()
    {
        var canvas = ScreenCanvas();
        // The view covers x 175 to 575, y 517 to 817; rows of 100 step down from its top edge.
        var view = Box(canvas, "View", new Vector2(400f, 300f));
        view.gameObject.AddComponent<RectMask2D>();
        for (var i = 0; i < 6; i++)
        {
            var row = Panel(view, "Row" + i, new Vector2(400f, 100f), new Vector2(0f, 110f - (i * 100f)));
            row.rectTransform.anchorMin = row.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        }

        var seen = Walk(canvas);

        // Rows 0 to 3 reach into the view (row 3 by 10 units at its top); rows 4 and 5 lie below it.
        Assert.Equal(["Row0", "Row1", "Row2", "Row3"], Names(seen));
        foreach (var item in seen)
            AssertRect(175f, 517f, 575f, 817f, item.clip);
        // Row 3's part below the view is neither drawn nor hit.
        Assert.True(PointerRouter.Raycast(new Vector2(375f, 522f), out var inside));
        Assert.Equal("Row3", inside.graphic.name);
        Assert.False(PointerRouter.Raycast(new Vector2(375f, 512f), out _));
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        var canvas = ScreenCanvas();
        var outer = Box(canvas, "Outer", new Vector2(400f, 400f));
        outer.gameObject.AddComponent<RectMask2D>();
        var inner = Box(outer, "Inner", new Vector2(400f, 400f), new Vector2(200f, 200f));
        inner.gameObject.AddComponent<RectMask2D>();
        Panel(inner, "Cell", new Vector2(400f, 400f));

        var seen = Walk(canvas);

        // Outer: 175..575 x 467..867; inner moved by 200 both ways: 375..775 x 667..1067.
        AssertRect(375f, 667f, 575f, 867f, Assert.Single(seen).clip);
    }

    [Fact]
    public void A_canvas_inside_another_starts_with_the_groups_and_masks_above_it()
    {
        var outer = ScreenCanvas();
        var holder = Box(outer, "Holder", new Vector2(200f, 200f));
        holder.gameObject.AddComponent<RectMask2D>();
        var group = holder.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        group.blocksRaycasts = false;
        var nestedObject = Box(holder, "Nested", new Vector2(400f, 400f));
        var nested = nestedObject.gameObject.AddComponent<Canvas>();
        nested.sortingOrder = 4;
        nestedObject.gameObject.AddComponent<GraphicRaycaster>();
        Panel(nestedObject, "Big", new Vector2(400f, 400f));

        var item = Assert.Single(Walk(nested));

        Assert.Equal((0.5f, false), (item.opacity, item.receivesPointer));
        AssertRect(275f, 567f, 475f, 767f, item.clip);
        Assert.False(PointerRouter.IsPointerOverUI());
        group.blocksRaycasts = true;
        Assert.True(PointerRouter.Raycast(new Vector2(375f, 667f), out var hit));
        Assert.Same(nested, hit.canvas);
        // Outside the holder's mask the nested canvas's widget cannot be hit.
        Assert.False(PointerRouter.Raycast(new Vector2(375f, 790f), out _));
    }

    [Theory]
    // A point on the row as fractions of its width and height; the mask shows its left half, the plate lies beneath.
    [InlineData(0.25f, 0.5f, "Row")]
    [InlineData(0.75f, 0.5f, "Sign")]
    [InlineData(0.45f, 0.9f, "Row")]
    [InlineData(0.55f, 0.9f, "Sign")]
    public void A_world_panel_clips_to_its_masks_in_its_own_plane_for_drawing_and_hits(float u, float v, string expected)
    {
        var go = new GameObject("Sign", typeof(RectTransform));
        go.transform.position = new Vector3(1f, 2f, 10f);
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        go.AddComponent<GraphicRaycaster>();
        canvas.rectTransform.sizeDelta = new Vector2(600f, 300f);
        go.AddComponent<Image>();
        var view = Box(canvas, "View", new Vector2(200f, 200f), new Vector2(-100f, 0f));
        view.gameObject.AddComponent<RectMask2D>();
        // The row reaches from x -200 to 200 (canvas units); the view shows -200 to 0.
        Panel(view, "Row", new Vector2(400f, 100f), new Vector2(100f, 0f));
        Panel(view, "Gone", new Vector2(50f, 50f), new Vector2(300f, 0f));
        var aim = go.transform.TransformPoint(new Vector3(-200f + (u * 400f), -50f + (v * 100f), 0f));
        var facing = go.transform.TransformVector(Vector3.UnitZ);
        canvas.pointerRay = _ => new Ray(aim - (facing * 500f), facing);

        var seen = Walk(canvas);
        Assert.Equal(["Sign", "Row"], Names(seen));
        AssertRect(-200f, -100f, 0f, 100f, seen[1].clip);
        Assert.True(PointerRouter.Raycast(Vector2.Zero, out var hit));
        Assert.Equal(expected, hit.graphic.name);
    }

    static List<CanvasItem> Walk(Canvas canvas)
    {
        var recorder = new Recorder { seen = [] };
        CanvasWalk.Walk(canvas, ref recorder);
        return recorder.seen;
    }

    static List<string> Names(List<CanvasItem> items) => items.ConvertAll(i => i.graphic.name);

    struct Recorder : ICanvasVisitor
    {
        public List<CanvasItem> seen;

        public readonly bool Wants(Graphic graphic, float opacity, bool receivesPointer) => true;

        public readonly void Visit(in CanvasItem item) => seen.Add(item);

        public readonly bool Enters(in Rect clip) => true;
    }

    /// <summary>A widget that draws itself, as a game's spin wheel would.</summary>
    sealed class Wheel : Graphic, IDrawableGraphic
    {
        public void Draw(IWidgetPainter painter) =>
            painter.FillSector(new Rect(Vector2.Zero, painter.size), 0f, 0f, 90f, color);
    }
}
