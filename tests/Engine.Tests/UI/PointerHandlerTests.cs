/*
 * Checks how the pointer router delivers events to components that implement the pointer
 * interfaces. A test puts a recorder on a panel, plays a gesture through simulated mouse or touch
 * frames, and compares the words the recorder wrote down with the expected sequence. PressRecorder
 * hears presses, clicks and the wheel, while DragRecorder hears the stages of a drag. Comparing
 * one joined string checks the order of the events as well as their number, and an empty string
 * means that nothing was heard.
 */
using System.Numerics;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Widgets the engine does not know by name: components implementing the pointer handler interfaces
/// are found like buttons (the nearest enabled one of each kind above the widget under the pointer)
/// and hear presses, releases, clicks, drags and the wheel in the order a hold-to-repeat button or a
/// drag area needs.
/// </summary>
public sealed class PointerHandlerTests : UITest
{
    /// <summary>
    /// The middle of the 750 by 1334 screen, where a panel created without an offset lies. Away is
    /// a point near the corner that the panels in these tests do not reach.
    /// </summary>
    static readonly Vector2 Centre = new(375f, 667f);
    static readonly Vector2 Away = new(20f, 20f);

    public enum Gesture
    {
        Tap,
        PressHereReleaseAway,
        PressAwayReleaseHere,
        TouchCancelled,
        FingerVanishes,
        WheelTurned,
    }

    /// <summary>
    /// A press that was heard gets exactly one "up", whether the pointer is released elsewhere,
    /// cancelled or simply gone. A press that began elsewhere yields nothing, not even an "up" when
    /// it is released over the handler.
    /// </summary>
    [Theory]
    [InlineData(Gesture.Tap, "down up click")]
    [InlineData(Gesture.PressHereReleaseAway, "down up")]
    [InlineData(Gesture.PressAwayReleaseHere, "")]
    [InlineData(Gesture.TouchCancelled, "down up")]
    [InlineData(Gesture.FingerVanishes, "down up")]
    [InlineData(Gesture.WheelTurned, "scroll:-2")]
    public void A_press_handler_hears_its_press_end_however_it_ends_and_a_click_only_on_a_release_over_it(Gesture gesture, string expected)
    {
        var canvas = ScreenCanvas();
        var handler = Panel(canvas, "Repeat", new Vector2(200f, 100f)).gameObject.AddComponent<PressRecorder>();

        Play(gesture);

        Assert.Equal(expected, handler.Heard);
    }

    [Theory]
    // steps of the drag, total distance in pixels -> what the drag area hears
    [InlineData(4, 40f, "potential begin drag drag drag drag end")]
    [InlineData(2, 6f, "potential")]
    public void A_drag_area_starts_past_the_threshold_and_hears_every_move_and_the_end(int steps, float distance, string expected)
    {
        var canvas = ScreenCanvas();
        var area = Panel(canvas, "Area", new Vector2(300f, 300f)).gameObject.AddComponent<DragRecorder>();

        Drag(Centre, Centre + new Vector2(distance, 0f), steps);

        Assert.Equal(expected, area.Heard);
        Assert.Null(PointerRouter.dragged);
    }

    [Fact]
    public void Dragging_the_list_around_a_hold_button_ends_its_press_without_a_click()
    {
        var canvas = ScreenCanvas();
        var view = Panel(canvas, "List", new Vector2(400f, 400f));
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = Box(view, "Content", new Vector2(400f, 1200f));
        scroll.content = content;
        // The row takes presses but not drags, so one gesture involves two receivers: the press
        // goes to the row and the drag to the list above it.
        var row = Panel(content, "Row", new Vector2(400f, 1200f)).gameObject.AddComponent<PressRecorder>();

        MouseFrame(Centre, true);
        Assert.Equal("down", row.Heard);
        MouseFrame(Centre + new Vector2(0f, 30f), true);
        Assert.Same(scroll, PointerRouter.draggedScrollRect);
        // The content is 1200 high, so the release still lies over the row. The click is missing
        // because a drag took over, not because the pointer left the row.
        MouseFrame(Centre + new Vector2(0f, 60f), false);

        Assert.Equal("down up", row.Heard);
        Assert.True(content.anchoredPosition.Y > 0f, $"the list did not follow the drag: {content.anchoredPosition.Y}");
    }

    [Fact]
    public void The_nearest_enabled_handler_takes_the_click_and_a_disabled_one_passes_it_up()
    {
        var canvas = ScreenCanvas();
        var (button, clicks) = ClickCounter(canvas, "Card", new Vector2(400f, 400f));
        // The badge covers 50 pixels to each side of the centre and the card 200, so the tap 150
        // to the right below reaches only the card.
        var inner = Panel(button, "Badge", new Vector2(100f, 100f)).gameObject.AddComponent<PressRecorder>();

        Tap(Centre);
        Assert.Equal(("down up click", 0), (inner.Heard, clicks()));

        Tap(Centre + new Vector2(150f, 0f));
        Assert.Equal(1, clicks());

        // Only the recorder is turned off. The badge's panel is still the widget under the
        // pointer, and the search for a handler goes on up to the card.
        inner.enabled = false;
        Tap(Centre);
        Assert.Equal(("down up click", 2), (inner.Heard, clicks()));
    }

    [Fact]
    public void A_handler_destroyed_by_its_own_press_is_not_told_more()
    {
        var canvas = ScreenCanvas();
        var handler = Panel(canvas, "Once", new Vector2(200f, 100f)).gameObject.AddComponent<PressRecorder>();
        // The recorder goes away inside its own callback, so the router has to notice that before
        // it delivers the release and the click of the same tap.
        handler.destroyOnDown = true;

        Tap(Centre);

        Assert.Equal("down", handler.Heard);
        Assert.Null(PointerRouter.pressed);
    }

    /// <summary>
    /// Plays one gesture from start to finish. The presses that end or begin elsewhere move with
    /// the button held for one frame before the release, so the move and the release are seen
    /// separately.
    /// </summary>
    static void Play(Gesture gesture)
    {
        switch (gesture)
        {
            case Gesture.Tap:
                Tap(Centre);
                break;
            case Gesture.PressHereReleaseAway:
                MouseFrame(Centre, true);
                MouseFrame(Away, true);
                MouseFrame(Away, false);
                break;
            case Gesture.PressAwayReleaseHere:
                MouseFrame(Away, true);
                MouseFrame(Centre, true);
                MouseFrame(Centre, false);
                break;
            case Gesture.TouchCancelled:
                TouchFrame(TouchPhase.Began);
                TouchFrame(TouchPhase.Canceled);
                break;
            // The second frame carries no touch at all, which the router has to take as the end of
            // the press.
            case Gesture.FingerVanishes:
                TouchFrame(TouchPhase.Began);
                MouseFrame(Centre, false);
                break;
            case Gesture.WheelTurned:
                MouseFrame(Centre, false, scroll: -2f);
                break;
        }
    }

    /// <summary>
    /// Runs one engine frame with a single finger at the centre. BeginFrame has to come first to
    /// open the frame's input, and Step then routes it. The finger keeps id 0, so successive calls
    /// continue the same touch.
    /// </summary>
    static void TouchFrame(TouchPhase phase)
    {
        InputState.BeginFrame();
        InputState.AddTouch(new Touch(0, Centre, Vector2.Zero, phase));
        GameLoop.Step(Frame);
    }

    /// <summary>Writes down what it hears, in order.</summary>
    public abstract class Recorder : Component
    {
        /// <summary>
        /// A plain list in the object itself, so a test can still read it after the component has
        /// been destroyed.
        /// </summary>
        readonly List<string> heard = [];

        public string Heard => string.Join(" ", heard);

        protected void Hear(string what) => heard.Add(what);
    }

    /// <summary>A hold-to-repeat button as the game would write it.</summary>
    public sealed class PressRecorder : Recorder, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IScrollHandler
    {
        /// <summary>
        /// When set, the component destroys itself while it is handling the press; "down" is
        /// written first so that the record still shows it.
        /// </summary>
        public bool destroyOnDown;

        public void OnPointerDown(in PointerEvent pointer)
        {
            Hear("down");
            if (destroyOnDown)
                GameObject.Destroy(this);
        }

        public void OnPointerUp(in PointerEvent pointer) => Hear("up");

        public void OnPointerClick(in PointerEvent pointer) => Hear("click");

        public void OnScroll(in PointerEvent pointer) => Hear("scroll:" + pointer.scrollDelta);
    }

    /// <summary>A drag area, such as one that turns a wheel.</summary>
    public sealed class DragRecorder : Recorder, IDragHandler
    {
        public void OnInitializePotentialDrag(in PointerEvent pointer) => Hear("potential");

        public void OnBeginDrag(in PointerEvent pointer) => Hear("begin");

        public void OnDrag(in PointerEvent pointer) => Hear("drag");

        public void OnEndDrag(in PointerEvent pointer) => Hear("end");
    }
}
