/*
 * Drives a scroll view with simulated mouse frames and checks the content's anchored position, its
 * velocity and the notices it sends. ScrollView builds the hierarchy, then MouseFrame, Drag and
 * Tap feed pointer input one frame at a time, and IdleFrames lets glides and springs play out. The
 * content hangs from the top of the viewport, so its y grows as the list scrolls down. The tests
 * cover clamped and elastic ends, flings, the wheel, and the way a drag takes the press away from
 * a button inside the list.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A 400 x 300 viewport in the middle of the window (x 175 to 575, y 517 to 817) over a content
/// anchored to its top: with the default 1000-unit content it scrolls from 0 (top) to 700 (bottom).
/// </summary>
public sealed class ScrollRectTests : UITest
{
    /// <summary>
    /// Lies inside the viewport, 83 units above its lower edge, so gestures that begin here start
    /// on the view even when they end outside it.
    /// </summary>
    static readonly Vector2 InView = new(375f, 600f);

    [Fact]
    public void A_clamped_view_never_passes_either_end()
    {
        var (scroll, content) = ScrollView(movement: MovementType.Clamped);

        // Pulling up by 900 asks for more than the 700 units available. The idle frames that
        // follow give any remaining glide time to run into the end as well.
        Drag(InView, InView + new Vector2(0f, 900f), 30);
        IdleFrames(120);
        Assert.Equal(700f, content.anchoredPosition.Y, 3);

        // This drag starts 100 higher, still inside the viewport, and travels 1000 units down,
        // again further than the whole range.
        Drag(InView + new Vector2(0f, 100f), InView + new Vector2(0f, -900f), 30);
        IdleFrames(120);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void The_wheel_scrolls_towards_the_top_when_turned_away_and_stops_at_the_ends_when_clamped()
    {
        var (_, content) = ScrollView(movement: MovementType.Clamped);

        // One notch moves the content 40 units and negative turns scroll down, so -2 gives 80 and
        // +1 brings it back to 40. The turn of 5 asks for 40 - 200 = -160 and is stopped at 0.
        MouseFrame(InView, false, scroll: -2f);
        Assert.Equal(80f, content.anchoredPosition.Y, 3);
        MouseFrame(InView, false, scroll: 1f);
        Assert.Equal(40f, content.anchoredPosition.Y, 3);
        MouseFrame(InView, false, scroll: 5f);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);

        // Off the view the wheel does nothing here.
        MouseFrame(new Vector2(20f, 20f), false, scroll: -1f);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void The_normalized_position_runs_from_one_at_the_top_to_zero_at_the_bottom()
    {
        var (scroll, content) = ScrollView();

        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);
        // The scale runs against the content's y: 0 is the full 700 units of travel, 1 is none,
        // and 0.5 is 350.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(700f, content.anchoredPosition.Y, 3);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, content.anchoredPosition.Y, 3);
        Assert.Equal(0.5f, scroll.normalizedPosition.Y, 4);

        // Content as wide as the view cannot scroll sideways.
        Assert.Equal(0f, scroll.horizontalNormalizedPosition);
    }

    [Theory]
    [InlineData(0.135f)]
    [InlineData(0.5f)]
    public void After_a_fling_the_content_glides_to_rest_about_speed_over_the_log_of_the_rate_further(float rate)
    {
        // The content is long enough that the glide cannot reach an end, which would cut the
        // measured distance short.
        var (scroll, content) = ScrollView(contentHeight: 100000f);
        scroll.decelerationRate = rate;

        // 10 pixels a frame upwards for half a second: 600 units a second.
        MouseFrame(InView, true);
        for (var i = 1; i <= 30; i++)
            MouseFrame(InView + new Vector2(0f, 10f * i), true);
        // Speed and position are read before the button goes up, because the release frame can
        // already begin the glide.
        var speed = scroll.velocity.Y;
        var released = content.anchoredPosition.Y;
        Assert.InRange(speed, 590f, 600f);

        MouseFrame(InView + new Vector2(0f, 300f), false);
        var frames = 0;
        // The cap keeps a glide that never settles from hanging the test. The assertion on frames
        // after the loop then reports it.
        while (scroll.velocity != Vector2.Zero && frames++ < 2000)
            IdleFrames(1);
        var rest = content.anchoredPosition.Y;
        IdleFrames(10);

        Assert.True(frames < 2000, "the content never came to rest");
        Assert.Equal(rest, content.anchoredPosition.Y);
        // Velocity falls to the given rate of itself each second, so the distance travelled is v /
        // ln(1 / rate). From 600 units a second that is about 300 units at 0.135 and about 866 at
        // 0.5. The 5 percent margin leaves room for stepping in whole frames and for the speed at
        // which the glide ends.
        var expected = speed / MathF.Log(1f / rate);
        Assert.InRange(rest - released, expected * 0.95f, expected * 1.05f);
    }

    [Fact]
    public void Content_pulled_past_the_top_gives_less_than_the_pull_and_springs_back_without_overshoot()
    {
        var (_, content) = ScrollView();

        MouseFrame(InView + new Vector2(0f, 100f), true);
        for (var i = 1; i <= 20; i++)
            MouseFrame(InView + new Vector2(0f, 100f - (10f * i)), true);
        var pulled = content.anchoredPosition.Y;
        // The pointer has travelled 200 units down from y 700 to 500. The content must follow past
        // the top, but by clearly less than the full pull.
        Assert.InRange(pulled, -190f, -20f);

        MouseFrame(InView - new Vector2(0f, 100f), false);
        var previous = content.anchoredPosition.Y;
        for (var i = 0; i < 90; i++)
        {
            IdleFrames(1);
            var y = content.anchoredPosition.Y;
            // On each frame the content may only move towards 0 and never beyond it. The small
            // tolerance absorbs float rounding.
            Assert.True(y >= previous - 1e-4f && y <= 0f, $"frame {i}: {previous} then {y}");
            previous = y;
        }
        Assert.InRange(content.anchoredPosition.Y, -0.001f, 0f);
    }

    [Fact]
    public void A_wheel_turn_past_an_elastic_end_springs_back()
    {
        var (_, content) = ScrollView();

        // The list is at its top already and elastic by default, so this notch pushes the content
        // below 0 instead of being stopped there.
        MouseFrame(InView, false, scroll: 1f);
        Assert.True(content.anchoredPosition.Y < 0f);
        IdleFrames(120);

        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Touching_a_gliding_list_stops_it()
    {
        var (scroll, content) = ScrollView(contentHeight: 100000f);
        Drag(InView, InView + new Vector2(0f, 300f), 10);
        IdleFrames(2);
        Assert.NotEqual(Vector2.Zero, scroll.velocity);

        // A press without movement must end the glide. The second held frame shows that the
        // content really stays put and does not merely pause for one frame.
        MouseFrame(InView, true);
        var held = content.anchoredPosition.Y;
        MouseFrame(InView, true);

        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.Equal(held, content.anchoredPosition.Y);
    }

    [Fact]
    public void The_value_changed_notice_comes_when_the_content_moves_and_not_while_it_rests()
    {
        var (scroll, _) = ScrollView(movement: MovementType.Clamped);
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);
        // Notices sent while the new view settles are counted first, so the test depends only on
        // what the wheel adds.
        IdleFrames(3);
        var settled = seen.Count;

        MouseFrame(InView, false, scroll: -1f);
        IdleFrames(3);

        // One notch causes one notice, carrying the position after the move: 40 of 700 units down,
        // or about 0.943.
        Assert.Equal(settled + 1, seen.Count);
        Assert.Equal(1f - (40f / 700f), seen[^1].Y, 4);
    }

    [Fact]
    public void Dragging_a_row_scrolls_the_list_and_cancels_the_row_button()
    {
        var (_, content) = ScrollView(movement: MovementType.Clamped);
        var (row, clicks) = ClickCounter(content, "Row", new Vector2(400f, 100f));
        // Places the row's middle at y 817 - 250 = 567, so the 100-unit row covers InView at y
        // 600.
        TopAnchored(row, -250f);

        // A small wobble is still a tap.
        MouseFrame(InView, true);
        // The pointer moves 5 units in all, which stays below the drag threshold, so the release
        // still counts as a click.
        MouseFrame(InView + new Vector2(3f, 4f), true);
        MouseFrame(InView + new Vector2(3f, 4f), false);
        Assert.Equal(1, clicks());

        MouseFrame(InView, true);
        Assert.Same(row, PointerRouter.pressedButton);
        // Moving 30 units crosses the threshold. The view takes over the pointer and the button
        // loses its press, so the later release adds no click. The content moves only by what
        // follows, 80 - 30 = 50.
        MouseFrame(InView + new Vector2(0f, 30f), true);
        Assert.Null(PointerRouter.pressedButton);
        MouseFrame(InView + new Vector2(0f, 80f), true);
        // The drag starts where the pointer left the threshold, so the list has followed it from there.
        Assert.Equal(50f, content.anchoredPosition.Y, 3);
        MouseFrame(InView + new Vector2(0f, 80f), false);

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_row_scrolled_out_of_the_masked_viewport_can_be_neither_hit_nor_seen()
    {
        var (_, content) = ScrollView(movement: MovementType.Clamped);
        var (row, clicks) = ClickCounter(content, "FirstRow", new Vector2(400f, 100f));
        TopAnchored(row, -50f);
        // The row hangs 50 units below the content's top edge at y 817, so this point is its
        // middle.
        var rowPoint = new Vector2(375f, 767f);
        Tap(rowPoint);
        Assert.Equal(1, clicks());

        // Five notches scroll 200 units and carry the row's middle from y 767 to 967. The point
        // tapped next still lies on the row, so only the mask can be what keeps the click away.
        MouseFrame(InView, false, scroll: -5f);
        // The row now lies above the viewport, from y 967 to 1067.
        Tap(new Vector2(375f, 1000f));

        Assert.Equal(1, clicks());
        InputState.SetMousePosition(new Vector2(375f, 1000f));
        Assert.False(PointerRouter.IsPointerOverUI());
        // The clip rectangle reported for the row's graphic is the viewport itself, which the
        // scrolled row lies entirely above.
        Assert.True(row.targetGraphic!.TryGetClipRect(out var clip));
        AssertRect(175f, 517f, 575f, 817f, clip);
    }

    [Fact]
    public void A_horizontal_only_view_ignores_vertical_drags_and_takes_the_wheel_sideways()
    {
        var (scroll, content) = ScrollView(movement: MovementType.Clamped);
        scroll.vertical = false;
        scroll.horizontal = true;
        // Turns the content into a strip 1000 units wide hanging from the left edge and as tall as
        // the view. It can travel 600 units, with x running from 0 down to -600.
        content.anchorMin = new Vector2(0f, 0f);
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(1000f, 0f);
        content.anchoredPosition = Vector2.Zero;

        Drag(InView, InView + new Vector2(0f, 200f), 10);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);

        // Turning towards the user would push x to +40, past the left end, so the clamp holds it
        // at 0. The opposite turn moves 40 units into the range.
        MouseFrame(InView, false, scroll: -1f);
        Assert.Equal(0f, content.anchoredPosition.X, 3);
        MouseFrame(InView, false, scroll: 1f);
        Assert.Equal(-40f, content.anchoredPosition.X, 3);
    }

    /// <summary>
    /// Pins the row to the middle of the content's top edge, so a negative y is the distance down
    /// from the top of the list.
    /// </summary>
    static void TopAnchored(Component row, float y)
    {
        var rt = row.GetComponent<RectTransform>()!;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, y);
    }

    /// <summary>
    /// Builds a vertical view with a mask on the same object. The content's anchors span the
    /// viewport's top edge, so its width of 0 means as wide as the view, and the top pivot makes
    /// anchoredPosition.Y the distance scrolled. At the defaults the far end is 1000 - 300 = 700.
    /// The content is handed to the scroll view last, once it has been placed.
    /// </summary>
    static (ScrollRect scroll, RectTransform content) ScrollView(MovementType movement = MovementType.Elastic, float contentHeight = 1000f)
    {
        var canvas = ScreenCanvas();
        var view = Panel(canvas, "Scroll", new Vector2(400f, 300f));
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = movement;
        var content = Box(view, "Content", new Vector2(0f, contentHeight));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return (scroll, content);
    }
}
