using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Takes points of a widget's rectangle (canvas units from its bottom-left corner, y up) to window
/// pixels (top-left origin, y down). A screen canvas widget maps straight through its corners; a
/// world canvas widget maps to world points, drawn through its camera's matrices inside that
/// camera's 3D pass, so shapes and letters follow the panel's perspective and hide behind nearer meshes.
/// </summary>
internal readonly struct WidgetPlacement
{
    readonly Vector3 origin;
    readonly Vector3 right;
    readonly Vector3 up;
    readonly bool world;
    readonly Matrix4x4 view;
    readonly Matrix4x4 projection;
    readonly float width;
    readonly float height;

    WidgetPlacement(Vector3 origin, Vector3 right, Vector3 up, bool world, in Matrix4x4 view, in Matrix4x4 projection, float width, float height, float pixelsPerUnit)
    {
        this.origin = origin;
        this.right = right;
        this.up = up;
        this.world = world;
        this.view = view;
        this.projection = projection;
        this.width = width;
        this.height = height;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Window pixels one canvas unit of the widget covers (along its width).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Whether <see cref="Map"/> gives world points (a world canvas) rather than window pixels.</summary>
    public bool InWorld => world;

    /// <summary>A screen canvas widget from its corners in canvas space (pixels, bottom-left origin) and its size in units.</summary>
    public static bool TryScreen(Vector3 bottomLeft, Vector3 topLeft, Vector3 bottomRight, Vector2 size, int windowHeight, out WidgetPlacement placement)
    {
        placement = default;
        if (!(size.X > 0f) || !(size.Y > 0f))
            return false;
        var right = (bottomRight - bottomLeft) / size.X;
        var up = (topLeft - bottomLeft) / size.Y;
        var pixels = new Vector2(right.X, right.Y).Length();
        if (!(pixels > 1e-6f) || !float.IsFinite(pixels))
            return false;
        placement = new WidgetPlacement(bottomLeft, right, up, false, Matrix4x4.Identity, Matrix4x4.Identity, 0f, windowHeight, pixels);
        return true;
    }

    /// <summary>
    /// A world canvas widget from its corners in world units, seen through a camera's view and
    /// projection; false when a corner lies behind the camera's near plane or the widget is degenerate.
    /// </summary>
    public static bool TryWorld(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector2 size,
        in Matrix4x4 view, in Matrix4x4 projection, float near, int windowWidth, int windowHeight, out WidgetPlacement placement)
    {
        placement = default;
        if (!(size.X > 0f) || !(size.Y > 0f))
            return false;
        if (Depth(bottomLeft, view) < near || Depth(topLeft, view) < near || Depth(topRight, view) < near || Depth(bottomRight, view) < near)
            return false;
        var right = (bottomRight - bottomLeft) / size.X;
        var up = (topLeft - bottomLeft) / size.Y;
        placement = new WidgetPlacement(bottomLeft, right, up, true, view, projection, windowWidth, windowHeight, 0f);
        var a = placement.Project(0f, 0f);
        var b = placement.Project(size.X, 0f);
        var pixels = Vector2.Distance(a, b) / size.X;
        if (!(pixels > 1e-6f) || !float.IsFinite(pixels))
            return false;
        placement = new WidgetPlacement(bottomLeft, right, up, true, view, projection, windowWidth, windowHeight, pixels);
        return true;
    }

    /// <summary>The distance of a world point in front of the camera.</summary>
    public static float Depth(Vector3 point, in Matrix4x4 view) => CameraMath.WorldToViewport(point, view, Matrix4x4.Identity).Z;

    /// <summary>
    /// A point of the widget: in window pixels (z zero) on a screen canvas, in world units on a world
    /// canvas (its camera's matrices take it to the window, so the depth test sees its true depth).
    /// </summary>
    public Vector3 Map(float u, float v)
    {
        var p = origin + (right * u) + (up * v);
        return world ? p : new Vector3(p.X, height - p.Y, 0f);
    }

    /// <summary>A point of the widget in window pixels, through the camera on a world canvas.</summary>
    public Vector2 Project(float u, float v)
    {
        var p = Map(u, v);
        if (!world)
            return new Vector2(p.X, p.Y);
        var viewport = CameraMath.WorldToViewport(p, view, projection);
        return new Vector2(viewport.X * width, (1f - viewport.Y) * height);
    }
}
