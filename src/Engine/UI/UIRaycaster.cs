using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Finds the topmost hittable widget under a screen point, in the order the drawer draws: screen
/// canvases front to back (sorting order, then the one enabled last), then the world canvases in the
/// order of <see cref="WorldCanvasOrder"/>, hit along the pointer's ray. Inside a canvas the
/// <see cref="CanvasWalk"/> gives the widgets in drawing order and the last one under the point wins;
/// widgets in a group that does not block raycasts, outside their mask's clip, inactive or not raycast
/// targets are skipped.
/// </summary>
internal static class UIRaycaster
{
    struct Probe : ICanvasVisitor
    {
        public bool isScreen;
        public Vector2 point;
        public Ray ray;
        public Matrix4x4 canvasToWorld;
        public Matrix4x4 worldToCanvas;
        public Graphic? best;
        public float bestDistance;

        public readonly bool Wants(Graphic graphic, float opacity, bool receivesPointer) => receivesPointer && graphic.raycastTarget;

        public void Visit(in CanvasItem item)
        {
            if (isScreen)
            {
                if (item.quad.Contains(point) && item.ClipContains(point))
                {
                    best = item.graphic;
                    bestDistance = 0f;
                }
                return;
            }
            var q = item.quad;
            var world = new Quad(ToWorld(q.BottomLeft), ToWorld(q.TopLeft), ToWorld(q.TopRight), ToWorld(q.BottomRight));
            if (!world.Raycast(ray, out var distance))
                return;
            if (item.hasClip)
            {
                var local = Vector3.Transform(ray.GetPoint(distance), worldToCanvas);
                if (!item.clip.Contains(new Vector2(local.X, local.Y)))
                    return;
            }
            best = item.graphic;
            bestDistance = distance;
        }

        // Under a mask that misses the point nothing can be hit (world panels are tested exactly per widget).
        public readonly bool Enters(in Rect clip) => !isScreen || clip.Contains(point);

        readonly Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, canvasToWorld);
    }

    internal static bool Raycast(Vector2 screenPoint, out UIRaycastHit hit)
    {
        var screens = CanvasList.Screen;
        for (var i = screens.Count - 1; i >= 0; i--)
        {
            if (TryCanvas(screens[i], screenPoint, out hit, out _))
                return true;
        }
        hit = default;
        var found = false;
        WorldCanvasOrder.Key bestKey = default;
        var worlds = CanvasList.World;
        for (var i = 0; i < worlds.Count; i++)
        {
            if (!TryCanvas(worlds[i], screenPoint, out var candidate, out var ray))
                continue;
            var key = KeyOf(worlds[i], ray);
            // Equal keys: the canvas enabled later is drawn later, so it is on top.
            if (!found || !WorldCanvasOrder.IsBelow(key, bestKey))
            {
                hit = candidate;
                bestKey = key;
                found = true;
            }
        }
        return found;
    }

    static WorldCanvasOrder.Key KeyOf(Canvas canvas, Ray ray)
    {
        var camera = WorldCanvasOrder.CameraOf(canvas);
        return camera != null
            ? new WorldCanvasOrder.Key(camera.depth, canvas.sortingOrder, WorldCanvasOrder.Depth(canvas, camera))
            : new WorldCanvasOrder.Key(0f, canvas.sortingOrder, WorldCanvasOrder.Depth(canvas, ray));
    }

    static bool TryCanvas(Canvas canvas, Vector2 screenPoint, out UIRaycastHit hit, out Ray ray)
    {
        hit = default;
        ray = default;
        var receiver = canvas.GetComponent<GraphicRaycaster>();
        if (receiver == null || !receiver.Receives || !canvas.isActiveAndEnabled)
            return false;
        var probe = new Probe { isScreen = canvas.isScreenSpace, point = screenPoint };
        if (!probe.isScreen)
        {
            var pointer = RectTransformUtility.PointerRay(canvas, screenPoint);
            if (!pointer.HasValue)
                return false;
            ray = pointer.Value;
            probe.ray = ray;
            probe.canvasToWorld = CanvasWalk.CanvasToWorld(canvas);
            probe.worldToCanvas = CanvasWalk.CanvasSpace(canvas);
        }
        CanvasWalk.Walk(canvas, ref probe);
        if (probe.best == null)
            return false;
        hit = new UIRaycastHit(probe.best, canvas, probe.bestDistance);
        return true;
    }
}
