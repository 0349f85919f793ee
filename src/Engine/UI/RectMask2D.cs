using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle: drawing (through <see cref="Graphic.TryGetClipRect"/>)
/// and pointer hits alike, so the rows of a scroll view that have moved out of the viewport can be
/// neither seen nor pressed. Clipping is axis-aligned, in screen pixels, on screen canvases.
/// </summary>
public sealed class RectMask2D : Component
{
    /// <summary>The mask's rectangle (added when missing).</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The intersection of every enabled mask at and above a transform, in screen pixels.</summary>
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
