using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The one order of world canvases, for drawing and for the pointer alike: cameras in their drawing
/// order (a higher depth draws later), then ascending <see cref="Canvas.sortingOrder"/>, then the
/// farthest from the camera first, so the nearer of two panels is drawn over the farther one and takes
/// the pointer; last, the order the canvases were enabled in. A canvas is drawn by its own
/// <see cref="Canvas.worldCamera"/> while that is enabled, else by the main camera.
/// </summary>
internal static class WorldCanvasOrder
{
    /// <summary>The camera that draws a world canvas, or null when there is none.</summary>
    public static Camera? CameraOf(Canvas canvas)
    {
        var camera = canvas.worldCamera;
        if (camera != null && !camera.IsDestroyed && camera.isActiveAndEnabled)
            return camera;
        return Camera.main;
    }

    /// <summary>How far the canvas's origin lies in front of a camera.</summary>
    public static float Depth(Canvas canvas, Camera camera) =>
        CameraMath.WorldToViewport(canvas.transform.position, camera.worldToCameraMatrix, Matrix4x4.Identity).Z;

    /// <summary>How far the canvas's origin lies along a ray (for canvases no camera draws).</summary>
    public static float Depth(Canvas canvas, Ray ray) => Vector3.Dot(canvas.transform.position - ray.Origin, ray.Direction);

    /// <summary>
    /// Whether a canvas drawn with the first key ends up under one drawn with the second: what is
    /// drawn later is on top. Keys are the drawing camera's depth, the sorting order and the depth in
    /// front of the camera; the caller breaks ties by enabling order.
    /// </summary>
    public static bool IsBelow(in Key first, in Key second)
    {
        if (first.cameraDepth != second.cameraDepth)
            return first.cameraDepth < second.cameraDepth;
        if (first.sortingOrder != second.sortingOrder)
            return first.sortingOrder < second.sortingOrder;
        return first.depth > second.depth;
    }

    /// <summary>The shown world canvases a camera draws, in drawing order, with their keys (buffers are reused).</summary>
    public static void Gather(Camera camera, List<Canvas> canvases, List<Key> keys)
    {
        canvases.Clear();
        keys.Clear();
        var worlds = CanvasList.World;
        for (var i = 0; i < worlds.Count; i++)
        {
            var canvas = worlds[i];
            if (!canvas.isActiveAndEnabled || CameraOf(canvas) != camera)
                continue;
            var key = new Key(camera.depth, canvas.sortingOrder, Depth(canvas, camera));
            // Insertion keeps equal keys in enabling order.
            var at = canvases.Count;
            while (at > 0 && IsBelow(key, keys[at - 1]))
                at--;
            canvases.Insert(at, canvas);
            keys.Insert(at, key);
        }
    }

    /// <summary>Where a world canvas stands in the drawing order.</summary>
    internal readonly record struct Key(float cameraDepth, int sortingOrder, float depth);
}
