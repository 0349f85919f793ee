using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The scroll view's arithmetic on the view and content rectangles, both in the viewport's units.
/// Axis 0 is x, axis 1 is y.
/// </summary>
internal static class ScrollBounds
{
    // Closer to an end than this counts as at the end: float layout never lands exactly.
    const float EdgeSlack = 0.001f;

    /// <summary>
    /// The content's rectangle in the viewport's units. Content smaller than the view counts as
    /// view-sized, grown around its pivot, so a short list rests against its pivot's end.
    /// </summary>
    internal static Rect MeasureContent(RectTransform view, RectTransform content, Rect viewBounds)
    {
        content.SyncAncestors();
        var toView = Matrix4x4.Invert(view.transform.localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var bounds = Quad.From(content.rect, content.transform.localToWorldMatrix * toView).Bounds();
        var pivot = content.pivot;
        var x = bounds.x;
        var y = bounds.y;
        var w = bounds.width;
        var h = bounds.height;
        if (viewBounds.width > w)
        {
            x -= (viewBounds.width - w) * pivot.X;
            w = viewBounds.width;
        }
        if (viewBounds.height > h)
        {
            y -= (viewBounds.height - h) * pivot.Y;
            h = viewBounds.height;
        }
        return new Rect(x, y, w, h);
    }

    /// <summary>How far content moved by delta must go back to sit inside the view; zero where it fits.</summary>
    internal static Vector2 Offset(Rect view, Rect content, Vector2 delta, MovementType movement, bool horizontal, bool vertical)
    {
        if (movement == MovementType.Unrestricted)
            return Vector2.Zero;
        var offset = Vector2.Zero;
        if (horizontal)
        {
            var minOffset = view.xMin - (content.xMin + delta.X);
            var maxOffset = view.xMax - (content.xMax + delta.X);
            if (minOffset < -EdgeSlack)
                offset.X = minOffset;
            else if (maxOffset > EdgeSlack)
                offset.X = maxOffset;
        }
        if (vertical)
        {
            // The top end wins when the content is pulled both ways: lists are read from the top.
            var minOffset = view.yMin - (content.yMin + delta.Y);
            var maxOffset = view.yMax - (content.yMax + delta.Y);
            if (maxOffset > EdgeSlack)
                offset.Y = maxOffset;
            else if (minOffset < -EdgeSlack)
                offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>The scroll position along an axis: 0 at the left or bottom end, 1 at the right or top end.</summary>
    internal static float Normalized(Rect view, Rect content, int axis)
    {
        var contentSize = axis == 0 ? content.width : content.height;
        var viewSize = axis == 0 ? view.width : view.height;
        var contentMin = axis == 0 ? content.xMin : content.yMin;
        var viewMin = axis == 0 ? view.xMin : view.yMin;
        if (contentSize <= viewSize)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>How far the content must move along an axis to reach a scroll position.</summary>
    internal static float ShiftFor(Rect view, Rect content, float normalized, int axis)
    {
        var hidden = axis == 0 ? content.width - view.width : content.height - view.height;
        var contentMin = axis == 0 ? content.xMin : content.yMin;
        var viewMin = axis == 0 ? view.xMin : view.yMin;
        return viewMin - (normalized * hidden) - contentMin;
    }
}
