/*
 * Checks which widget the pointer reaches and what a button makes of it, on screen canvases and on
 * canvases placed in the world. Tests build canvases with buttons that count their clicks, feed
 * mouse or touch input frame by frame, and compare the counts. Input goes in through InputState,
 * and a step of the game loop makes PointerRouter act on it. Counts add up over a test, so a later
 * expectation includes the earlier taps. Screen positions are in pixels on a 750 by 1334 screen,
 * measured from the bottom left.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tests.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerRoutingTests : UITest
{
    static readonly Vector2 Centre = new(375f, 667f);

    [Fact]
    public void A_button_clicks_on_release_over_itself_only()
    {
        var canvas = ScreenCanvas();
        var (_, clicks) = ClickCounter(canvas, "Ok", new Vector2(200f, 100f));

        Tap(Centre);
        Assert.Equal(1, clicks());

        // Pressed on the button, released off it: no click.
        MouseFrame(Centre, true);
        // The pointer leaves while the button is held, and only the next frame releases it, so the
        // router sees a move off the button before the release.
        MouseFrame(new Vector2(10f, 10f), true);
        MouseFrame(new Vector2(10f, 10f), false);
        Assert.Equal(1, clicks());

        // Pressed off it, released on it: no click either.
        MouseFrame(new Vector2(10f, 10f), true);
        MouseFrame(Centre, true);
        MouseFrame(Centre, false);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_press_and_release_within_one_frame_still_clicks()
    {
        var canvas = ScreenCanvas();
        var (_, clicks) = ClickCounter(canvas, "Ok", new Vector2(200f, 100f));

        // Both changes happen before the single Step, so the mouse button is already up when the
        // frame is routed. The click depends on the input state remembering the press and the
        // release, not just the final position of the button.
        InputState.BeginFrame();
        InputState.SetMousePosition(Centre);
        InputState.SetMouseButton(0, true);
        InputState.SetMouseButton(0, false);
        GameLoop.Step(Frame);

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_canvas_with_the_higher_sorting_order_takes_the_click()
    {
        var low = ScreenCanvas(2, "Normal");
        var high = ScreenCanvas(5, "Notice");
        var (_, lowClicks) = ClickCounter(low, "Below", new Vector2(300f, 300f));
        var (_, highClicks) = ClickCounter(high, "Above", new Vector2(300f, 300f));

        Tap(Centre);
        Assert.Equal((0, 1), (lowClicks(), highClicks()));

        // A hidden window's canvas turns its touch receiver off: the pointer goes through.
        high.GetComponent<GraphicRaycaster>()!.enabled = false;
        Tap(Centre);
        Assert.Equal((1, 1), (lowClicks(), highClicks()));

        // Raising the lower canvas puts it in front.
        high.GetComponent<GraphicRaycaster>()!.enabled = true;
        // The upper canvas receives the pointer again before the order changes, so the sorting
        // order alone decides the next tap.
        low.sortingOrder = 9;
        Tap(Centre);
        Assert.Equal((2, 1), (lowClicks(), highClicks()));
    }

    [Fact]
    public void Among_canvases_of_one_order_the_one_enabled_last_is_in_front()
    {
        var first = ScreenCanvas(3, "First");
        var second = ScreenCanvas(3, "Second");
        var (_, firstClicks) = ClickCounter(first, "A", new Vector2(300f, 300f));
        var (_, secondClicks) = ClickCounter(second, "B", new Vector2(300f, 300f));

        Tap(Centre);
        Assert.Equal((0, 1), (firstClicks(), secondClicks()));

        // Turning the object off and on enables its canvas anew, which moves it to the end of the
        // list of screen canvases. Among equals, the end of that list is the front.
        first.gameObject.SetActive(false);
        first.gameObject.SetActive(true);
        Tap(Centre);
        Assert.Equal((1, 1), (firstClicks(), secondClicks()));
        Assert.Same(first, Canvas.screenCanvases[^1]);
    }

    [Fact]
    public void A_canvas_inside_another_lies_in_its_parent_rectangle_and_sorts_on_its_own()
    {
        var outer = ScreenCanvas(1, "Outer");
        var holder = Box(outer, "Holder", new Vector2(200f, 200f), new Vector2(100f, 0f));
        var nested = holder.gameObject.AddComponent<Canvas>();
        nested.sortingOrder = 10;
        holder.gameObject.AddComponent<GraphicRaycaster>();
        var (innerButton, inner) = ClickCounter(nested, "Inner", new Vector2(100f, 100f));
        // This button fills the screen and comes after the holder in the tree, so within one
        // canvas it would cover the inner button. The nested canvas wins through its own order of
        // 10.
        var (_, below) = ClickCounter(outer, "Below", new Vector2(750f, 1334f));

        // The holder's centre is at 375 + 100 = 475, and the button reaches 50 pixels to each side
        // of it, hence 425 to 525 across and 617 to 717 upwards.
        AssertRect(425f, 617f, 525f, 717f, CanvasRect(innerButton.GetComponent<RectTransform>()!));
        Tap(Centre + new Vector2(100f, 0f));
        Assert.Equal((1, 0), (inner(), below()));
        // The screen's centre lies 50 pixels left of the inner button, so this tap falls through
        // to the large one.
        Tap(Centre);
        Assert.Equal((1, 1), (inner(), below()));
    }

    [Fact]
    public void A_disabled_button_on_top_takes_the_pointer_and_clicks_nothing()
    {
        var low = ScreenCanvas(1);
        var high = ScreenCanvas(4);
        var (_, lowClicks) = ClickCounter(low, "Below", new Vector2(300f, 300f));
        var (disabled, disabledClicks) = ClickCounter(high, "Disabled", new Vector2(100f, 100f));
        // A button that is not interactable still counts as hit, so the tap does not reach the
        // canvas below. Ignoring it in the hit test would let clicks through greyed buttons.
        disabled.interactable = false;

        Tap(Centre);

        Assert.Equal((0, 0), (lowClicks(), disabledClicks()));
        Assert.True(PointerRouter.IsPointerOverUI());
        Assert.Equal(SelectionState.Disabled, disabled.currentState);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, disabled.targetGraphic!.GetDrawColor());

        // Off the small disabled button but still on the big one below.
        Tap(Centre + new Vector2(120f, 0f));
        Assert.Equal(1, lowClicks());
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        var canvas = ScreenCanvas();
        var (_, belowClicks) = ClickCounter(canvas, "Below", new Vector2(300f, 300f));
        // Added after the first button, so the overlay and its child lie in front of it on the
        // same canvas.
        var overlay = Panel(canvas, "Overlay", new Vector2(600f, 600f));
        var (_, overlayClicks) = ClickCounter(overlay, "OverlayButton", new Vector2(300f, 300f));

        Tap(Centre);
        Assert.Equal((0, 1), (belowClicks(), overlayClicks()));

        var group = overlay.gameObject.AddComponent<CanvasGroup>();
        // The flag covers the whole branch: the overlay's panel and the button inside it both let
        // the pointer through.
        group.blocksRaycasts = false;
        Tap(Centre);
        Assert.Equal((1, 1), (belowClicks(), overlayClicks()));
    }

    [Fact]
    public void A_group_that_is_not_interactable_blocks_and_greys_its_buttons()
    {
        var canvas = ScreenCanvas();
        var (_, belowClicks) = ClickCounter(canvas, "Below", new Vector2(300f, 300f));
        var window = Panel(canvas, "Window", new Vector2(600f, 600f));
        var (button, clicks) = ClickCounter(window, "Buy", new Vector2(300f, 300f));
        var group = window.gameObject.AddComponent<CanvasGroup>();
        // Unlike a group that does not block raycasts, this one keeps catching the pointer. Its
        // buttons refuse clicks, including one made from code through Click, which returns false.
        group.interactable = false;

        Tap(Centre);

        Assert.Equal((0, 0), (belowClicks(), clicks()));
        Assert.False(button.Click());
        Assert.Equal(SelectionState.Disabled, button.currentState);
    }

    [Fact]
    public void A_press_on_a_label_goes_to_the_button_around_it()
    {
        var canvas = ScreenCanvas();
        var (button, clicks) = ClickCounter(canvas, "Collect", new Vector2(300f, 120f));
        var label = Box(button, "Label", new Vector2(200f, 60f)).gameObject.AddComponent<Text>();
        label.text = "Collect";

        MouseFrame(Centre, true);
        // The label is the widget that is hit, but it handles no presses, so the router climbs to
        // the button around it.
        Assert.Same(button, PointerRouter.pressedButton);
        Assert.Equal(SelectionState.Pressed, button.currentState);
        MouseFrame(Centre, false);

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Hovering_and_pressing_tint_the_target_graphic()
    {
        var canvas = ScreenCanvas();
        var (button, _) = ClickCounter(canvas, "Ok", new Vector2(200f, 100f));
        var image = (Image)button.targetGraphic!;
        // Half green makes the tint visible as a product. A tint that replaced the image's colour
        // would fail the last check, which expects the pressed green times 0.5.
        image.color = new Color(1f, 0.5f, 1f);

        MouseFrame(new Vector2(5f, 5f), false);
        Assert.Equal(SelectionState.Normal, button.currentState);
        MouseFrame(Centre, false);
        Assert.Equal(SelectionState.Highlighted, button.currentState);
        MouseFrame(Centre, true);
        Assert.Equal(SelectionState.Pressed, button.currentState);

        var pressed = ColorBlock.defaultColorBlock.pressedColor;
        Assert.Equal(new Color(pressed.r, pressed.g * 0.5f, pressed.b, 1f), image.GetDrawColor());
    }

    /// <summary>
    /// A tap by touch needs a press followed by an ordinary end. A cancelled touch drops the press,
    /// and the next touch starts afresh.
    /// </summary>
    [Fact]
    public void Touches_click_on_an_end_and_never_on_a_cancel()
    {
        var canvas = ScreenCanvas();
        var (_, clicks) = ClickCounter(canvas, "Ok", new Vector2(200f, 100f));

        TouchFrame(TouchPhase.Began);
        TouchFrame(TouchPhase.Stationary);
        TouchFrame(TouchPhase.Ended);
        Assert.Equal(1, clicks());

        TouchFrame(TouchPhase.Began);
        TouchFrame(TouchPhase.Canceled);
        Assert.Equal(1, clicks());

        // A finger that vanishes without an end is a cancel too.
        TouchFrame(TouchPhase.Began);
        MouseFrame(Centre, false);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_pointer_is_over_the_windows_only_on_a_raycast_target_of_a_receiving_canvas()
    {
        var canvas = ScreenCanvas();
        var image = Panel(canvas, "Bar", new Vector2(750f, 100f), new Vector2(0f, 600f));

        // No frame is stepped in this test: the question is answered from the current mouse
        // position. The bar is centred at 667 + 600 = 1267 and is 100 high, so 1260 lies on it.
        InputState.SetMousePosition(new Vector2(375f, 1260f));
        Assert.True(PointerRouter.IsPointerOverUI());
        InputState.SetMousePosition(Centre);
        Assert.False(PointerRouter.IsPointerOverUI());

        InputState.SetMousePosition(new Vector2(375f, 1260f));
        image.raycastTarget = false;
        Assert.False(PointerRouter.IsPointerOverUI());
        // Made a target again first, so that the inactive canvas is the only reason for the last
        // answer.
        image.raycastTarget = true;
        canvas.gameObject.SetActive(false);
        Assert.False(PointerRouter.IsPointerOverUI());
    }

    [Fact]
    public void A_window_moved_by_its_transform_moves_its_hit_area()
    {
        var canvas = ScreenCanvas();
        var (button, clicks) = ClickCounter(canvas, "Ok", new Vector2(100f, 100f));
        // Where a slide-in tween starts: off to the left.
        button.transform.localPosition = new Vector3(-300f, 0f, 0f);

        Tap(Centre);
        Assert.Equal(0, clicks());
        // The button's centre is now at 375 - 300 = 75, and this tap lands exactly there.
        Tap(Centre - new Vector2(300f, 0f));
        Assert.Equal(1, clicks());

        // At a fifth of its size the button reaches only 10 pixels from its centre, so a tap 30
        // pixels away misses and one 8 pixels away hits.
        button.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        Tap(Centre - new Vector2(300f - 30f, 0f));
        Assert.Equal(1, clicks());
        Tap(Centre - new Vector2(300f - 8f, 0f));
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void A_world_canvas_is_hit_through_the_ray_and_windows_stay_in_front()
    {
        var go = new GameObject("WorldCanvas", typeof(RectTransform));
        var world = go.AddComponent<Canvas>();
        world.renderMode = RenderMode.WorldSpace;
        go.AddComponent<GraphicRaycaster>();
        // Sizes on a world canvas are in world units here: the canvas is 4 units wide and its
        // button 2, reaching 1 unit from the centre.
        world.rectTransform.sizeDelta = new Vector2(4f, 4f);
        go.transform.position = new Vector3(0f, 0f, 10f);
        var (_, worldClicks) = ClickCounter(world, "LevelUp", new Vector2(2f, 2f));
        // A hand-made camera: one pixel is a hundredth of a unit, looking down +z from the origin plane.
        PointerRouter.ScreenToRay = p => new Ray(new Vector3((p.X - 375f) / 100f, (p.Y - 667f) / 100f, 0f), Vector3.UnitZ);

        // 50 pixels are half a unit and fall on the button. The next tap, at 1.5 units, still
        // meets the canvas but misses the button.
        Tap(Centre + new Vector2(50f, -50f));
        Assert.Equal(1, worldClicks());
        Tap(Centre + new Vector2(150f, 0f));
        Assert.Equal(1, worldClicks());

        var screen = ScreenCanvas();
        var (_, windowClicks) = ClickCounter(screen, "Window", new Vector2(300f, 300f));
        Tap(Centre);
        Assert.Equal((1, 1), (worldClicks(), windowClicks()));

        // Without a way to turn points into rays the world canvas cannot be hit.
        screen.gameObject.SetActive(false);
        PointerRouter.ScreenToRay = null;
        Tap(Centre);
        Assert.Equal(1, worldClicks());
    }

    [Fact]
    public void The_nearer_of_two_overlapping_world_canvases_is_hit()
    {
        // The rays start at z = 0 and run along +z, so the panel at depth 5 is met before the one
        // at depth 20.
        PointerRouter.ScreenToRay = p => new Ray(new Vector3((p.X - 375f) / 100f, (p.Y - 667f) / 100f, 0f), Vector3.UnitZ);
        var far = WorldPanel("Far", 20f);
        var near = WorldPanel("Near", 5f);

        Tap(Centre);

        Assert.Equal((0, 1), (far(), near()));
    }

    [Fact]
    public void A_world_canvas_with_a_camera_casts_its_own_rays()
    {
        var eye = new GameObject("SceneCamera").AddComponent<Camera>();
        var hit = WorldPanel("Widget", 10f);
        // The panel just made is the only world canvas, so it is the first in the list.
        var canvas = Canvas.worldCanvases[0];
        canvas.worldCamera = eye;

        // The middle of the window looks straight down the camera's +z onto the panel.
        Tap(Centre);
        Assert.Equal(1, hit());

        // A canvas's own provider comes first.
        canvas.pointerRay = _ => new Ray(new Vector3(50f, 0f, 0f), Vector3.UnitZ);
        Tap(Centre);
        Assert.Equal(1, hit());
    }

    [Fact]
    public void A_throwing_click_listener_is_logged_and_the_others_still_run()
    {
        var canvas = ScreenCanvas();
        var (button, clicks) = ClickCounter(canvas, "Ok", new Vector2(200f, 100f));
        // Added between two counting listeners, so the test sees both that the earlier one ran and
        // that the exception did not stop the later one. The log entry has to name the button and
        // carry the message.
        button.AddListener(() => throw new InvalidOperationException("boom"));
        var after = 0;
        button.AddListener(() => after++);
        using var log = new EngineLogCapture();

        Tap(Centre);

        Assert.Equal((1, 1), (clicks(), after));
        Assert.Contains(log.Errors, e => e.Contains("Ok", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reset_engine_forgets_a_press_that_was_under_way()
    {
        var canvas = ScreenCanvas();
        ClickCounter(canvas, "Ok", new Vector2(200f, 100f));
        MouseFrame(Centre, true);
        Assert.NotNull(PointerRouter.pressedButton);

        // Reset comes while the mouse button is still held. The new button lies at the same place,
        // so the release below would click it if the old press were still remembered.
        GameLoop.Reset();
        var fresh = ScreenCanvas();
        var (_, clicks) = ClickCounter(fresh, "Again", new Vector2(200f, 100f));
        MouseFrame(Centre, false);

        Assert.Null(PointerRouter.pressedButton);
        Assert.Equal(0, clicks());
    }

    /// <summary>
    /// Steps one frame with a finger at the centre. The touch has to be added after BeginFrame and
    /// before Step, and the fixed id of 0 joins successive calls into one touch.
    /// </summary>
    static void TouchFrame(TouchPhase phase)
    {
        InputState.BeginFrame();
        InputState.AddTouch(new Touch(0, Centre, Vector2.Zero, phase));
        GameLoop.Step(Frame);
    }

    /// <summary>
    /// Builds a world canvas of 4 by 4 units on the z axis at the given depth and returns a
    /// function that reads its click count. The button fills the canvas, so a tap that meets the
    /// canvas also counts as a click.
    /// </summary>
    static Func<int> WorldPanel(string name, float depth)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        go.AddComponent<GraphicRaycaster>();
        canvas.rectTransform.sizeDelta = new Vector2(4f, 4f);
        go.transform.position = new Vector3(0f, 0f, depth);
        return ClickCounter(canvas, name + "Button", new Vector2(4f, 4f)).clicks;
    }
}
