using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Screen points against widget rectangles, on screen canvases and world canvases alike.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// A screen point (pixels, bottom-left origin) in a rectangle's own units. On a world canvas the
    /// point goes through the canvas's ray provider; false when there is none, or the ray misses the
    /// rectangle's plane, or the rectangle has collapsed.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        localPoint = Vector2.Zero;
        rect.SyncAncestors();
        var owner = rect.canvas;
        if (!TryFractions(rect, owner, screenPoint, out var u, out var v))
            return false;
        var r = rect.rect;
        localPoint = new Vector2(r.x + (u * r.width), r.y + (v * r.height));
        return true;
    }

    /// <summary>Whether a screen point lies on a rectangle (see <see cref="ScreenPointToLocalPointInRectangle"/>).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SyncAncestors();
        return TryFractions(rect, rect.canvas, screenPoint, out var u, out var v) && u >= 0f && u <= 1f && v >= 0f && v <= 1f;
    }

    /// <summary>
    /// The world ray for a screen point on a world canvas, through the camera that draws it: the
    /// canvas's own provider, its enabled camera, else the router's provider, else the main camera.
    /// </summary>
    internal static Ray? PointerRay(Canvas canvas, Vector2 screenPoint)
    {
        if (canvas.pointerRay != null)
            return canvas.pointerRay(screenPoint);
        var camera = canvas.worldCamera;
        if (camera != null && !camera.IsDestroyed && camera.isActiveAndEnabled)
            return camera.ScreenPointToRay(screenPoint);
        if (PointerRouter.ScreenToRay != null)
            return PointerRouter.ScreenToRay(screenPoint);
        return Rendering.Camera.main?.ScreenPointToRay(screenPoint);
    }

    static bool TryFractions(RectTransform rect, Canvas? owner, Vector2 screenPoint, out float u, out float v)
    {
        u = v = 0f;
        if (owner == null || owner.isScreenSpace)
        {
            var space = owner != null ? owner.GetCanvasSpaceMatrix() : Matrix4x4.Identity;
            return rect.GetCorners(space).TryGetFractions(screenPoint, out u, out v);
        }
        var ray = PointerRay(owner, screenPoint);
        return ray.HasValue && rect.GetCorners(Matrix4x4.Identity).TryRaycastFractions(ray.Value, out _, out u, out v);
    }
}
