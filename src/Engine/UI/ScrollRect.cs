using System.Numerics;
using Engine.Scene;
using Engine.Time;

namespace Engine.UI;

/// <summary>
/// A scroll view: a <see cref="content"/> rectangle moved inside a <see cref="viewport"/> (put a
/// <see cref="RectMask2D"/> on the viewport to clip it). It is the pointer router's
/// <see cref="IDragHandler"/> and <see cref="IScrollHandler"/> for the widgets inside it: a press
/// stops it, a drag moves it and the wheel scrolls it; after a drag the content glides on with <see cref="inertia"/>, slowing by
/// <see cref="decelerationRate"/> per second, and content pulled past an end springs back within
/// about <see cref="elasticity"/> seconds (<see cref="MovementType.Elastic"/>) or never passes it
/// (<see cref="MovementType.Clamped"/>). Movement runs on unscaled time, so lists scroll while the game is paused.
/// <para>Emits <see cref="onValueChanged"/> with <see cref="normalizedPosition"/> in the late step of every frame in which the content or the bounds moved.</para>
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    const float RestingSpeed = 1f;

    // A spring this close to the end is done: the last hundredth of a unit would otherwise take seconds.
    const float SettleDistance = 0.01f;

    Rect viewBounds;
    Rect contentBounds;
    Rect prevViewBounds;
    Rect prevContentBounds;
    Vector2 prevPosition;
    bool hasPrev;
    Vector2 pointerStart;
    Vector2 contentStart;
    bool scrolling;

    /// <summary>The rectangle that moves.</summary>
    public RectTransform? content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle when null.</summary>
    public RectTransform? viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>What happens at the ends.</summary>
    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds (roughly) an elastic overshoot takes to spring back.</summary>
    public float elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool inertia { get; set; } = true;

    /// <summary>Fraction of the gliding speed left after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    /// <summary>Gliding speed of the content in canvas units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool isDragging { get; private set; }

    /// <summary>Told of the normalized position whenever the content or the bounds moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>The viewport in use.</summary>
    public RectTransform viewRect => viewport ?? GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Both scroll positions: 0 is the left or bottom end, 1 the right or top end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>Sideways position: 0 at the left end, 1 at the right end.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>Up-down position: 0 at the bottom end, 1 at the top end.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops any gliding at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>The pointer went down on the view: a gliding list stops under the finger.</summary>
    internal void OnPointerDown() => velocity = Vector2.Zero;

    /// <summary>A drag starts at a screen point.</summary>
    internal void OnBeginDrag(Vector2 screenPoint)
    {
        if (content == null || !isActiveAndEnabled)
            return;
        UpdateBounds();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, screenPoint, out pointerStart))
            return;
        contentStart = content.anchoredPosition;
        isDragging = true;
    }

    /// <summary>The dragging pointer is at a screen point.</summary>
    internal void OnDrag(Vector2 screenPoint)
    {
        if (!isDragging || content == null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, screenPoint, out var local))
            return;
        UpdateBounds();
        var position = contentStart + (local - pointerStart);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= ScrollMath.RubberDelta(offset.X, viewBounds.width);
            if (offset.Y != 0f)
                position.Y -= ScrollMath.RubberDelta(offset.Y, viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>The drag ended; the content glides on from here.</summary>
    internal void OnEndDrag() => isDragging = false;

    /// <summary>The wheel turned by a number of notches (positive away from the player: towards the top).</summary>
    public void OnScroll(float notches)
    {
        if (content == null || !isActiveAndEnabled || notches == 0f)
            return;
        UpdateBounds();
        // Turning away moves the view towards the top, or (sideways only) towards the right end.
        var delta = horizontal && !vertical ? new Vector2(-notches, 0f) : new Vector2(0f, -notches);
        var position = content.anchoredPosition + (delta * scrollSensitivity);
        if (movementType == MovementType.Clamped)
            position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        scrolling = true;
    }

    void IDragHandler.OnInitializePotentialDrag(in PointerEvent pointer) => OnPointerDown();

    void IDragHandler.OnBeginDrag(in PointerEvent pointer) => OnBeginDrag(pointer.position);

    void IDragHandler.OnDrag(in PointerEvent pointer) => OnDrag(pointer.position);

    void IDragHandler.OnEndDrag(in PointerEvent pointer) => OnEndDrag();

    void IScrollHandler.OnScroll(in PointerEvent pointer) => OnScroll(pointer.scrollDelta);

    /// <summary>Glide, spring back and report, once a frame after everything else moved.</summary>
    protected internal override void LateUpdate()
    {
        if (content == null)
            return;
        UpdateBounds();
        var deltaTime = GameTime.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (deltaTime > 0f)
        {
            if (!isDragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
                Glide(offset, deltaTime);
            if (isDragging && inertia)
            {
                var moved = (content.anchoredPosition - prevPosition) / deltaTime;
                velocity = Vector2.Lerp(velocity, moved, MathF.Min(1f, deltaTime * 10f));
            }
        }
        var position = content.anchoredPosition;
        if (!hasPrev || viewBounds != prevViewBounds || contentBounds != prevContentBounds || position != prevPosition)
        {
            hasPrev = true;
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
            prevPosition = position;
            onValueChanged.Invoke(normalizedPosition);
        }
        scrolling = false;
    }

    void Glide(Vector2 offset, float deltaTime)
    {
        var position = content!.anchoredPosition;
        var speed = velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var edgeOffset = axis == 0 ? offset.X : offset.Y;
            var v = axis == 0 ? speed.X : speed.Y;
            var p = axis == 0 ? position.X : position.Y;
            if (movementType == MovementType.Elastic && edgeOffset != 0f)
            {
                var smoothTime = scrolling ? elasticity * 3f : elasticity;
                var end = p + edgeOffset;
                p = ScrollMath.SmoothDamp(p, end, ref v, smoothTime, deltaTime);
                if (MathF.Abs(v) < RestingSpeed)
                    v = 0f;
                if (v == 0f && MathF.Abs(end - p) < SettleDistance)
                    p = end;
            }
            else if (inertia)
            {
                v *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), deltaTime);
                if (MathF.Abs(v) < RestingSpeed)
                    v = 0f;
                p += v * deltaTime;
            }
            else
            {
                v = 0f;
            }
            if (axis == 0)
            {
                position.X = p;
                speed.X = v;
            }
            else
            {
                position.Y = p;
                speed.Y = v;
            }
        }
        if (movementType == MovementType.Clamped)
        {
            var clamp = CalculateOffset(position - content.anchoredPosition);
            position += clamp;
            // Content held at an end has no speed left: it must not glide off once the end moves.
            if (clamp.X != 0f)
                speed.X = 0f;
            if (clamp.Y != 0f)
                speed.Y = 0f;
        }
        velocity = speed;
        SetContentAnchoredPosition(position);
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        if (!horizontal)
            position.X = current.X;
        if (!vertical)
            position.Y = current.Y;
        if (position != current)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        return ScrollBounds.Normalized(viewBounds, contentBounds, axis);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (content == null || float.IsNaN(value))
            return;
        UpdateBounds();
        var shift = ScrollBounds.ShiftFor(viewBounds, contentBounds, value, axis);
        if (MathF.Abs(shift) <= 0.01f)
            return;
        var position = content.anchoredPosition;
        var speed = velocity;
        if (axis == 0)
        {
            position.X += shift;
            speed.X = 0f;
        }
        else
        {
            position.Y += shift;
            speed.Y = 0f;
        }
        content.anchoredPosition = position;
        velocity = speed;
        UpdateBounds();
    }

    Vector2 CalculateOffset(Vector2 delta) =>
        ScrollBounds.Offset(viewBounds, contentBounds, delta, movementType, horizontal, vertical);

    void UpdateBounds()
    {
        var view = viewRect;
        view.SyncAncestors();
        viewBounds = view.rect;
        contentBounds = content == null ? default : ScrollBounds.MeasureContent(view, content, viewBounds);
    }
}
