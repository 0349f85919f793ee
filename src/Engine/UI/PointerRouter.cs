using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.Time;

namespace Engine.UI;

/// <summary>
/// Routes the pointer (the first finger when one is down, else the mouse's left button) to the
/// widgets once a frame, at the input stage. The topmost hittable widget under the pointer decides:
/// going down presses the nearest <see cref="Button"/> above it and stops a gliding
/// <see cref="ScrollRect"/> above it; moving more than <see cref="dragThreshold"/> pixels drags that
/// scroll view and cancels the press; coming up over the same button clicks it. The wheel scrolls the
/// scroll view under the mouse. A disabled button still takes the pointer, so nothing beneath it is
/// pressed. World canvases are hit through <see cref="ScreenToRay"/> (or a canvas's own provider).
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
    static ScrollRect? dragTarget;
    static bool dragging;
    static long lastFrame = -1;

    /// <summary>Pixels the pointer must travel before a press becomes a drag of a scroll view.</summary>
    public static float dragThreshold { get; set; } = 10f;

    /// <summary>Turns a screen point into a world ray for world canvases (the main camera's); none by default.</summary>
    public static Func<Vector2, Ray?>? ScreenToRay { get; set; }

    /// <summary>The button held down now, or null (also once a drag has cancelled the press).</summary>
    public static Button? pressedButton { get; private set; }

    /// <summary>The button under the pointer now, or null.</summary>
    public static Button? hoveredButton { get; private set; }

    /// <summary>The scroll view being dragged now, or null.</summary>
    public static ScrollRect? draggedScrollRect => dragging ? dragTarget : null;

    /// <summary>Whether the pointer (first finger, else the mouse) is over a hittable widget of any canvas now.</summary>
    public static bool IsPointerOverUI() => UIRaycaster.Raycast(CurrentPointerPosition(), out _);

    /// <summary>The topmost hittable widget under a screen point (pixels, bottom-left origin).</summary>
    public static bool Raycast(Vector2 screenPoint, out UIRaycastHit hit) => UIRaycaster.Raycast(screenPoint, out hit);

    /// <summary>Forgets the press, the drag, the hover and the ray provider (tests, a cold engine).</summary>
    public static void Reset()
    {
        ClearPress();
        hoveredButton = null;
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
            ClearPress();
            hoveredButton = null;
        }
        lastFrame = GameTime.FrameCount;
        var sample = PointerSample.Read(pointerDown, pointerIsTouch);
        var hasHit = UIRaycaster.Raycast(sample.position, out var hit);
        var under = hasHit ? Find<Button>(hit.graphic) : null;
        // The mouse hovers all the time, a finger only while it is down.
        hoveredButton = sample.isTouch && !pointerDown && !sample.press ? null : under;
        if (sample.press)
            BeginPress(hasHit ? hit.graphic : null, sample);
        if (pointerDown && sample.position != lastPosition)
            Move(sample.position);
        if (sample.release)
            Release(under);
        else if (sample.cancel)
            ClearPress();
        if (sample.isTouch && !pointerDown)
            hoveredButton = null;
        if (!sample.isTouch && InputState.mouseScrollDelta != 0f && hasHit)
            Find<ScrollRect>(hit.graphic)?.OnScroll(InputState.mouseScrollDelta);
    }

    static Vector2 CurrentPointerPosition() =>
        InputState.touchCount > 0 ? InputState.GetTouch(0).Position : InputState.mousePosition;

    static void BeginPress(Graphic? graphic, in PointerSample sample)
    {
        ClearPress();
        pointerDown = true;
        pointerIsTouch = sample.isTouch;
        pressPosition = sample.position;
        lastPosition = sample.position;
        if (graphic == null)
            return;
        pressedButton = Find<Button>(graphic);
        dragTarget = Find<ScrollRect>(graphic);
        dragTarget?.OnPointerDown();
    }

    static void Move(Vector2 position)
    {
        lastPosition = position;
        if (dragTarget == null || !dragTarget.isActiveAndEnabled)
            return;
        if (!dragging && Vector2.Distance(position, pressPosition) >= dragThreshold)
        {
            dragging = true;
            pressedButton = null;
            dragTarget.OnBeginDrag(position);
        }
        if (dragging)
            dragTarget.OnDrag(position);
    }

    static void Release(Button? under)
    {
        var clicked = !dragging && pressedButton != null && under == pressedButton ? pressedButton : null;
        ClearPress();
        // State is clear before the listeners run: a click may open windows or destroy this button.
        clicked?.Click();
    }

    static void ClearPress()
    {
        if (dragging && dragTarget != null && !dragTarget.IsDestroyed)
            dragTarget.OnEndDrag();
        pointerDown = false;
        pointerIsTouch = false;
        pressedButton = null;
        dragTarget = null;
        dragging = false;
    }

    /// <summary>The nearest enabled component of a kind at or above a widget, up to its outermost canvas.</summary>
    static T? Find<T>(Graphic graphic) where T : Component
    {
        for (var t = graphic.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            var found = go.GetComponent<T>();
            if (found != null && found.isActiveAndEnabled)
                return found;
            var canvas = go.GetComponent<Canvas>();
            if (canvas != null && canvas.rootCanvas == canvas)
                break;
        }
        return null;
    }
}
