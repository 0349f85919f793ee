using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle: drawing and pointer hits alike (both take the canvas
/// walk), so the rows of a scroll view that have moved out of the viewport can be neither seen nor
/// pressed. Clipping is axis-aligned in canvas space: screen pixels on a screen canvas, the panel's
/// own plane on a world canvas.
/// </summary>
public sealed class RectMask2D : Component
{
    /// <summary>The mask's rectangle (added when missing).</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The intersection of every enabled mask at and above a transform, in screen pixels (screen canvases only).</summary>
    public static bool TryGetClipRect(Transform from, out Rect clip)
    {
        clip = default;
        var found = false;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var t = from; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (go.GetComponent<Canvas>() is { } canvas)
            {
                if (!canvas.isScreenSpace)
                    return false;
                break;
            }
            var mask = go.GetComponent<RectMask2D>();
            if (mask == null || !mask.enabled)
                continue;
            mask.rectTransform.GetWorldCorners(corners);
            var bounds = new Quad(corners[0], corners[1], corners[2], corners[3]).Bounds();
            clip = found ? Rect.Intersect(clip, bounds) : bounds;
            found = true;
        }
        return found;
    }
}
