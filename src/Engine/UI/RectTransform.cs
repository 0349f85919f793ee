using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The layout rectangle of a widget. Its size follows the parent rectangle through the anchors
/// (<see cref="anchorMin"/>, <see cref="anchorMax"/>) plus <see cref="sizeDelta"/>; its pivot sits at
/// <see cref="anchoredPosition"/> from the anchor point. Children draw in sibling order.
/// <para>
/// The object's <see cref="Transform"/> stays the one source of the widget's place, turn and scale:
/// the rectangle writes the pivot's place into <c>transform.localPosition</c> whenever anchors, size,
/// pivot or the parent's size change, and adopts any move made straight to <c>transform.localPosition</c>
/// (a tween of local x or y, a re-parent) as a new anchored position. So tweens of local position and
/// local scale move and scale both the drawn widget and its hit area, and a resized window keeps each
/// widget on its anchors. Under a parent without a rectangle (a canvas root, a world canvas placed in
/// the scene) there are no anchors and the anchored position is simply the local x and y.
/// </para>
/// <para>
/// The first layout of a rectangle puts an object still at its parent's origin onto its anchors; an
/// object already moved by hand keeps its place.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMinValue = new(0.5f);
    Vector2 anchorMaxValue = new(0.5f);
    Vector2 pivotValue = new(0.5f);
    Vector2 sizeDeltaValue = new(100f, 100f);
    Vector2 anchored;
    Vector2 writtenLocal;
    Vector2 writtenAnchorPoint;
    Transform? syncedParent;
    bool placed;
    Transform? parentRectOf;
    RectTransform? parentRectCache;

    /// <summary>A screen canvas on this object decides its size (the window in canvas units).</summary>
    internal Canvas? drivingCanvas;

    /// <summary>Lower-left anchor as fractions of the parent rectangle.</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Change(ref anchorMinValue, value);
    }

    /// <summary>Upper-right anchor as fractions of the parent rectangle.</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Change(ref anchorMaxValue, value);
    }

    /// <summary>The point of the rectangle (fractions of its size) that sits at the anchored position.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => Change(ref pivotValue, value);
    }

    /// <summary>Size beyond the span of the anchors; the whole size when both anchors coincide.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Change(ref sizeDeltaValue, value);
    }

    /// <summary>Where the pivot sits, from the anchor point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return anchored;
        }
        set
        {
            Sync();
            anchored = value;
            Place();
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDeltaValue * pivotValue);
        set
        {
            var change = value - offsetMin;
            sizeDelta = sizeDeltaValue - change;
            anchoredPosition += change * (Vector2.One - pivotValue);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDeltaValue * (Vector2.One - pivotValue));
        set
        {
            var change = value - offsetMax;
            sizeDelta = sizeDeltaValue + change;
            anchoredPosition += change * pivotValue;
        }
    }

    /// <summary>The rectangle in its own units, with the pivot at the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = GetSize();
            return new Rect(-pivotValue * size, size);
        }
    }

    /// <summary>The rectangle of the parent, or null when the parent has none.</summary>
    public RectTransform? parentRect
    {
        get
        {
            var p = transform.parent;
            if (p != parentRectOf || parentRectCache == null || parentRectCache.IsDestroyed)
            {
                parentRectOf = p;
                parentRectCache = p?.gameObject.GetComponent<RectTransform>();
            }
            return parentRectCache;
        }
    }

    /// <summary>The nearest canvas on this object or above it, or null.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The rectangle as it lies in the parent's units: moved and scaled, not turned.</summary>
    public Rect GetRectInParentSpace()
    {
        var r = rect;
        Sync();
        var local = transform.localPosition;
        var scale = transform.localScale;
        var xA = local.X + (r.xMin * scale.X);
        var xB = local.X + (r.xMax * scale.X);
        var yA = local.Y + (r.yMin * scale.Y);
        var yB = local.Y + (r.yMax * scale.Y);
        return Rect.MinMaxRect(MathF.Min(xA, xB), MathF.Min(yA, yB), MathF.Max(xA, xB), MathF.Max(yA, yB));
    }

    /// <summary>Stretches over the whole parent: anchors at its corners, no offsets.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Makes the rectangle this wide or tall, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = parentRect?.GetSize() ?? Vector2.Zero;
        var span = parentSize * (anchorMaxValue - anchorMinValue);
        sizeDelta = axis == RectAxis.Horizontal
            ? new Vector2(size - span.X, sizeDeltaValue.Y)
            : new Vector2(sizeDeltaValue.X, size - span.Y);
    }

    /// <summary>The corners of <see cref="rect"/> in its own units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners) => Quad.From(rect, Matrix4x4.Identity).CopyTo(corners);

    /// <summary>
    /// The corners (bottom-left, top-left, top-right, bottom-right) in canvas space: screen pixels with
    /// the origin at the bottom-left for a screen canvas, world units for a world canvas or a widget
    /// outside any canvas.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncAncestors();
        var owner = canvas;
        var space = owner != null ? owner.GetCanvasSpaceMatrix() : Matrix4x4.Identity;
        GetCorners(space).CopyTo(corners);
    }

    /// <summary>Creation: takes its place at once, so later hand moves of the transform are kept.</summary>
    protected internal override void Awake() => Sync();

    /// <summary>The corners through a canvas-space matrix, without laying out first (the frame pass already did).</summary>
    internal Quad GetCorners(Matrix4x4 canvasSpace) => GetCorners(canvasSpace, GetSize());

    /// <summary>The corners for a size already worked out (the frame passes hand sizes down the tree).</summary>
    internal Quad GetCorners(Matrix4x4 canvasSpace, Vector2 size) =>
        Quad.From(new Rect(-pivotValue * size, size), transform.localToWorldMatrix * canvasSpace);

    /// <summary>The size in its own units.</summary>
    internal Vector2 GetSize()
    {
        var parent = parentRect;
        if (parent == null)
            return IsWindowSized() ? drivingCanvas!.size : sizeDeltaValue;
        return (parent.GetSize() * (anchorMaxValue - anchorMinValue)) + sizeDeltaValue;
    }

    /// <summary>The size given the parent's size, for the frame pass that walks down the tree.</summary>
    internal Vector2 GetSize(Vector2 parentSize, bool hasParentRect)
    {
        if (hasParentRect)
            return (parentSize * (anchorMaxValue - anchorMinValue)) + sizeDeltaValue;
        return IsWindowSized() ? drivingCanvas!.size : sizeDeltaValue;
    }

    /// <summary>The root of a screen canvas is as big as the window in canvas units.</summary>
    bool IsWindowSized() => drivingCanvas != null && !drivingCanvas.IsDestroyed && drivingCanvas.renderMode != RenderMode.WorldSpace;

    /// <summary>
    /// A layout group sets anchors, size and place in one go, overriding any hand move, against its
    /// own known size.
    /// </summary>
    internal void Drive(Vector2 anchor, Vector2 size, Vector2 position, Vector2 parentSize, Vector2 parentPivot)
    {
        anchorMinValue = anchor;
        anchorMaxValue = anchor;
        sizeDeltaValue = size;
        anchored = position;
        placed = true;
        syncedParent = transform.parent;
        var local = transform.localPosition;
        writtenLocal = new Vector2(local.X, local.Y);
        SyncWith(parentSize, parentPivot);
    }

    /// <summary>Brings transform.localPosition and the anchored position into agreement.</summary>
    internal void Sync()
    {
        var parent = parentRect;
        if (parent == null)
            SyncWithout();
        else
            SyncWith(parent.GetSize(), parent.pivotValue);
    }

    /// <summary>Lays out this rectangle and its ancestors, so world matrices are current.</summary>
    internal void SyncAncestors()
    {
        for (var t = transform; t != null; t = t.parent)
            t.gameObject.GetComponent<RectTransform>()?.Sync();
    }

    /// <summary>Sync against a known parent rectangle (the frame pass).</summary>
    internal void SyncWith(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentTransform = transform.parent;
        var local = transform.localPosition;
        var localXY = new Vector2(local.X, local.Y);
        var anchorPoint = AnchorPoint(parentSize, parentPivot);
        if (!placed)
        {
            placed = true;
            anchored = localXY == Vector2.Zero ? Vector2.Zero : localXY - anchorPoint;
        }
        else if (parentTransform != syncedParent)
        {
            anchored = localXY - anchorPoint;
        }
        else if (localXY != writtenLocal)
        {
            anchored = localXY - writtenAnchorPoint;
        }
        syncedParent = parentTransform;
        writtenAnchorPoint = anchorPoint;
        var target = anchored + anchorPoint;
        if (target != localXY)
            transform.localPosition = new Vector3(target, local.Z);
        writtenLocal = target;
    }

    /// <summary>No parent rectangle: the anchored position is the local x and y.</summary>
    internal void SyncWithout()
    {
        var local = transform.localPosition;
        placed = true;
        syncedParent = transform.parent;
        anchored = new Vector2(local.X, local.Y);
        writtenLocal = anchored;
        writtenAnchorPoint = Vector2.Zero;
    }

    /// <summary>Where the anchors put the pivot, in the parent's units, before the anchored position.</summary>
    Vector2 AnchorPoint(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var low = parentMin + (anchorMinValue * parentSize);
        var high = parentMin + (anchorMaxValue * parentSize);
        return low + ((high - low) * pivotValue);
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        Sync();
        field = value;
        Place();
    }

    void Place()
    {
        var parent = parentRect;
        if (parent == null)
        {
            var local = transform.localPosition;
            if (local.X != anchored.X || local.Y != anchored.Y)
                transform.localPosition = new Vector3(anchored, local.Z);
            SyncWithout();
            return;
        }
        SyncWith(parent.GetSize(), parent.pivotValue);
    }
}
