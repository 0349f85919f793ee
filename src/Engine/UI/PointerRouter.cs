using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.Time;

namespace Engine.UI;

/// <summary>
/// Routes the pointer (the first finger when one is down, else the mouse's left button) to the
/// widgets once a frame, at the input stage. The topmost hittable widget under the pointer decides,
/// and each kind of handler is the nearest enabled component of its kind at or above that widget, up
/// to its outermost canvas: going down tells the nearest <see cref="IPointerDownHandler"/>, marks the
/// nearest <see cref="IPointerClickHandler"/> as pressed and readies the nearest
/// <see cref="IDragHandler"/>; moving more than <see cref="dragThreshold"/> pixels starts that drag and
/// cancels the press; coming up tells the down handler and clicks the pressed handler when it is still
/// the one under the pointer. The wheel goes to the nearest <see cref="IScrollHandler"/> under the
/// mouse. <see cref="Button"/> and <see cref="ScrollRect"/> are ordinary handlers; a new widget needs
/// only to implement the interfaces. A disabled button still takes the pointer, so nothing beneath it
/// is pressed. World canvases are hit through their camera's rays (see <see cref="Canvas.pointerRay"/>).
/// <para>
/// The edges of the mouse button are those of <see cref="InputState"/>, so the host must start every
/// frame with <see cref="InputState.BeginFrame"/>.
/// </para>
/// </summary>
public static class PointerRouter
{
    static bool pointerDown;
    static bool pointerIsTouch;
    static Vector2 pressPosition;
    static Vector2 lastPosition;
    static IPointerDownHandler? downTarget;
    static IDragHandler? dragTarget;
    static bool dragging;
    static long lastFrame = -1;

    /// <summary>Pixels the pointer must travel before a press becomes a drag.</summary>
    public static float dragThreshold { get; set; } = 10f;

    /// <summary>Turns a screen point into a world ray for world canvases without a camera of their own (the main camera's); none by default.</summary>
    public static Func<Vector2, Ray?>? ScreenToRay { get; set; }

    /// <summary>The click handler held down now, or null (also once a drag has cancelled the press).</summary>
    public static IPointerClickHandler? pressed { get; private set; }

    /// <summary>The click handler under the pointer now, or null.</summary>
    public static IPointerClickHandler? hovered { get; private set; }

    /// <summary>The drag handler being dragged now, or null.</summary>
    public static IDragHandler? dragged => dragging ? dragTarget : null;

    /// <summary>The button held down now, or null (also once a drag has cancelled the press).</summary>
    public static Button? pressedButton => pressed as Button;

    /// <summary>The button under the pointer now, or null.</summary>
    public static Button? hoveredButton => hovered as Button;

    /// <summary>The scroll view being dragged now, or null.</summary>
    public static ScrollRect? draggedScrollRect => dragged as ScrollRect;

    /// <summary>
    /// Whether the pointer (first finger, else the mouse) is over a hittable widget of any receiving
    /// canvas now, screen or world: a touch there belongs to the widgets, not to the camera.
    /// </summary>
    public static bool IsPointerOverUI() => UIRaycaster.Raycast(CurrentPointerPosition(), out _);

    /// <summary>The topmost hittable widget under a screen point (pixels, bottom-left origin).</summary>
    public static bool Raycast(Vector2 screenPoint, out UIRaycastHit hit) => UIRaycaster.Raycast(screenPoint, out hit);

    /// <summary>Forgets the press, the drag, the hover and the ray provider (tests, a cold engine).</summary>
    public static void Reset()
    {
        Forget();
        hovered = null;
        ScreenToRay = null;
        dragThreshold = 10f;
        lastFrame = -1;
        pressPosition = Vector2.Zero;
        lastPosition = Vector2.Zero;
    }

    /// <summary>One frame of routing; the frame loop calls it through the canvases.</summary>
    internal static void Process()
    {
        // The frame counter going back means the engine was reset: what was held belongs to a dead scene.
        if (GameTime.FrameCount <= lastFrame)
        {
            Forget();
            hovered = null;
        }
        lastFrame = GameTime.FrameCount;
        var sample = PointerSample.Read(pointerDown, pointerIsTouch);
        var hasHit = UIRaycaster.Raycast(sample.position, out var hit);
        var target = hasHit ? hit.graphic : null;
        var under = target != null ? Find<IPointerClickHandler>(target) : null;
        // The mouse hovers all the time, a finger only while it is down.
        hovered = sample.isTouch && !pointerDown && !sample.press ? null : under;
        if (sample.press)
            BeginPress(target, sample);
        if (pointerDown && sample.position != lastPosition)
            Move(sample, target);
        if (sample.release)
            Release(under, Event(sample, target));
        else if (sample.cancel)
            EndPress(Event(sample, target));
        if (sample.isTouch && !pointerDown)
            hovered = null;
        if (!sample.isTouch && InputState.mouseScrollDelta != 0f && target != null)
            Find<IScrollHandler>(target)?.OnScroll(Event(sample, target) with { scrollDelta = InputState.mouseScrollDelta });
    }

    static Vector2 CurrentPointerPosition() =>
        InputState.touchCount > 0 ? InputState.GetTouch(0).Position : InputState.mousePosition;

    static PointerEvent Event(in PointerSample sample, Graphic? target) =>
        new(sample.position, pointerDown ? pressPosition : sample.position, sample.position - lastPosition, 0f, sample.isTouch, target);

    static void BeginPress(Graphic? target, in PointerSample sample)
    {
        EndPress(Event(sample, target));
        pointerDown = true;
        pointerIsTouch = sample.isTouch;
        pressPosition = sample.position;
        lastPosition = sample.position;
        if (target == null)
            return;
        var pointer = Event(sample, target);
        pressed = Find<IPointerClickHandler>(target);
        dragTarget = Find<IDragHandler>(target);
        downTarget = Find<IPointerDownHandler>(target);
        dragTarget?.OnInitializePotentialDrag(pointer);
        if (Alive(downTarget))
            downTarget!.OnPointerDown(pointer);
    }

    static void Move(in PointerSample sample, Graphic? target)
    {
        var pointer = Event(sample, target);
        lastPosition = sample.position;
        if (dragTarget is not Component { IsDestroyed: false, isActiveAndEnabled: true })
            return;
        if (!dragging && Vector2.Distance(sample.position, pressPosition) >= dragThreshold)
        {
            dragging = true;
            pressed = null;
            // The drag takes the press over: a press handler elsewhere hears that its press is up.
            if (downTarget != null && !ReferenceEquals(downTarget, dragTarget))
            {
                var up = downTarget;
                downTarget = null;
                SendUp(up, pointer);
            }
            dragTarget!.OnBeginDrag(pointer);
        }
        if (dragging && Alive(dragTarget))
            dragTarget!.OnDrag(pointer);
    }

    static void Release(IPointerClickHandler? under, in PointerEvent pointer)
    {
        var clicked = !dragging && pressed != null && ReferenceEquals(under, pressed) ? pressed : null;
        EndPress(pointer);
        // State is clear before the handlers run: a click may open windows or destroy this button.
        if (Alive(clicked))
            clicked!.OnPointerClick(pointer);
    }

    // Ends the press under way, telling its drag and its down handler; nothing is clicked.
    static void EndPress(in PointerEvent pointer)
    {
        var drag = dragging ? dragTarget : null;
        var up = downTarget;
        Forget();
        if (Alive(drag))
            drag!.OnEndDrag(pointer);
        SendUp(up, pointer);
    }

    static void SendUp(IPointerDownHandler? handler, in PointerEvent pointer)
    {
        if (handler is IPointerUpHandler up && Alive(handler))
            up.OnPointerUp(pointer);
    }

    static void Forget()
    {
        pointerDown = false;
        pointerIsTouch = false;
        pressed = null;
        downTarget = null;
        dragTarget = null;
        dragging = false;
    }

    static bool Alive(object? handler) => handler is Component { IsDestroyed: false };

    /// <summary>The nearest enabled component of a kind at or above a widget, up to its outermost canvas.</summary>
    static T? Find<T>(Graphic graphic) where T : class
    {
        for (var t = graphic.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            var components = go.components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is T found && !component.IsDestroyed && component.isActiveAndEnabled)
                    return found;
            }
            var canvas = go.GetComponent<Canvas>();
            if (canvas != null && canvas.rootCanvas == canvas)
                break;
        }
        return null;
    }
}
