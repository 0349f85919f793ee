using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Finds the topmost hittable widget under a screen point: screen canvases front to back (sorting
/// order, then the one enabled last), then world canvases by sorting order and nearness along the
/// pointer's ray. Inside a canvas the last widget in drawing order wins. Widgets in a group that does
/// not block raycasts, outside a <see cref="RectMask2D"/>, inactive or not raycast targets are skipped.
/// </summary>
internal static class UIRaycaster
{
    struct Probe
    {
        public bool isScreen;
        public Vector2 point;
        public Ray ray;
        public Matrix4x4 space;
        public Graphic? best;
        public float bestDistance;
    }

    internal static bool Raycast(Vector2 screenPoint, out UIRaycastHit hit)
    {
        var screens = CanvasList.Screen;
        for (var i = screens.Count - 1; i >= 0; i--)
        {
            if (TryCanvas(screens[i], screenPoint, out hit))
                return true;
        }
        hit = default;
        var found = false;
        var worlds = CanvasList.World;
        for (var i = 0; i < worlds.Count; i++)
        {
            if (!TryCanvas(worlds[i], screenPoint, out var candidate))
                continue;
            if (!found || candidate.canvas.sortingOrder > hit.canvas.sortingOrder
                || (candidate.canvas.sortingOrder == hit.canvas.sortingOrder && candidate.distance < hit.distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    static bool TryCanvas(Canvas canvas, Vector2 screenPoint, out UIRaycastHit hit)
    {
        hit = default;
        var receiver = canvas.GetComponent<GraphicRaycaster>();
        if (receiver == null || !receiver.Receives || !canvas.isActiveAndEnabled)
            return false;
        var probe = new Probe { isScreen = canvas.isScreenSpace, point = screenPoint };
        if (probe.isScreen)
        {
            probe.space = canvas.GetCanvasSpaceMatrix();
        }
        else
        {
            var ray = RectTransformUtility.PointerRay(canvas, screenPoint);
            if (!ray.HasValue)
                return false;
            probe.ray = ray.Value;
            probe.space = Matrix4x4.Identity;
        }
        var root = canvas.rectTransform;
        var parent = root.parentRect;
        var rootSize = parent == null ? root.GetSize(Vector2.Zero, false) : root.GetSize(parent.GetSize(), true);
        Walk(canvas.transform, rootSize, ref probe, false);
        if (probe.best == null)
            return false;
        hit = new UIRaycastHit(probe.best, canvas, probe.bestDistance);
        return true;
    }

    /// <summary>Visits a widget and those below it; sizes are handed down so none is worked out twice.</summary>
    static void Walk(Transform node, Vector2 size, ref Probe probe, bool blocked)
    {
        var go = node.gameObject;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.enabled)
            blocked = group.ignoreParentGroups ? !group.blocksRaycasts : blocked || !group.blocksRaycasts;
        var rect = go.GetComponent<RectTransform>();
        if (rect != null && probe.isScreen && go.GetComponent<RectMask2D>() is { enabled: true } && !Hits(rect, size, ref probe, out _))
            return;
        if (!blocked && rect != null)
        {
            var components = go.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic g && g.raycastTarget && g.isActiveAndEnabled && Hits(rect, size, ref probe, out var distance))
                {
                    probe.best = g;
                    probe.bestDistance = distance;
                }
            }
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i).gameObject;
            if (!child.activeSelf || child.GetComponent<Canvas>() != null)
                continue;
            var childRect = child.GetComponent<RectTransform>();
            var childSize = childRect == null ? Vector2.Zero : childRect.GetSize(size, rect != null);
            Walk(child.transform, childSize, ref probe, blocked);
        }
    }

    static bool Hits(RectTransform rect, Vector2 size, ref Probe probe, out float distance)
    {
        distance = 0f;
        var quad = rect.GetCorners(probe.space, size);
        return probe.isScreen ? quad.Contains(probe.point) : quad.Raycast(probe.ray, out distance);
    }
}
