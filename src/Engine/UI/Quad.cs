using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The four corners of a widget's rectangle after its transforms, in the order bottom-left, top-left,
/// top-right, bottom-right. Any mix of move, turn and scale keeps a rectangle a parallelogram, so
/// hit tests solve for the point's two edge fractions instead of inverting matrices.
/// </summary>
internal readonly struct Quad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
{
    const float Degenerate = 1e-12f;

    public readonly Vector3 BottomLeft = bottomLeft;
    public readonly Vector3 TopLeft = topLeft;
    public readonly Vector3 TopRight = topRight;
    public readonly Vector3 BottomRight = bottomRight;

    /// <summary>The corners of a local rectangle taken through a matrix.</summary>
    public static Quad From(Rect local, Matrix4x4 matrix) => new(
        Vector3.Transform(new Vector3(local.xMin, local.yMin, 0f), matrix),
        Vector3.Transform(new Vector3(local.xMin, local.yMax, 0f), matrix),
        Vector3.Transform(new Vector3(local.xMax, local.yMax, 0f), matrix),
        Vector3.Transform(new Vector3(local.xMax, local.yMin, 0f), matrix));

    /// <summary>Whether a point of the x/y plane lies inside (screen canvases; z is ignored).</summary>
    public bool Contains(Vector2 point) => TryGetFractions(point, out var u, out var v) && Inside(u) && Inside(v);

    /// <summary>Whether a ray meets the quad in front of its origin; the distance along the ray when it does.</summary>
    public bool Raycast(Ray ray, out float distance) =>
        TryRaycastFractions(ray, out distance, out var u, out var v) && Inside(u) && Inside(v);

    /// <summary>
    /// A point of the x/y plane as fractions along the bottom edge (u) and the left edge (v), both 0 to 1
    /// inside; false when the quad has collapsed to a line.
    /// </summary>
    public bool TryGetFractions(Vector2 point, out float u, out float v)
    {
        u = v = 0f;
        var right = new Vector2(BottomRight.X - BottomLeft.X, BottomRight.Y - BottomLeft.Y);
        var up = new Vector2(TopLeft.X - BottomLeft.X, TopLeft.Y - BottomLeft.Y);
        var d = new Vector2(point.X - BottomLeft.X, point.Y - BottomLeft.Y);
        var det = (right.X * up.Y) - (right.Y * up.X);
        if (MathF.Abs(det) < Degenerate)
            return false;
        u = ((d.X * up.Y) - (d.Y * up.X)) / det;
        v = ((right.X * d.Y) - (right.Y * d.X)) / det;
        return true;
    }

    /// <summary>Where a ray meets the quad's plane in front of its origin, as distance and edge fractions.</summary>
    public bool TryRaycastFractions(Ray ray, out float distance, out float u, out float v)
    {
        distance = u = v = 0f;
        var right = BottomRight - BottomLeft;
        var up = TopLeft - BottomLeft;
        var normal = Vector3.Cross(right, up);
        var facing = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(facing) < Degenerate)
            return false;
        var t = Vector3.Dot(BottomLeft - ray.Origin, normal) / facing;
        if (t < 0f)
            return false;
        var d = ray.GetPoint(t) - BottomLeft;
        // Solve d = u * right + v * up within the plane (a 2 x 2 system of dot products).
        var rr = Vector3.Dot(right, right);
        var ru = Vector3.Dot(right, up);
        var uu = Vector3.Dot(up, up);
        var det = (rr * uu) - (ru * ru);
        if (MathF.Abs(det) < Degenerate)
            return false;
        var dr = Vector3.Dot(d, right);
        var du = Vector3.Dot(d, up);
        u = ((dr * uu) - (du * ru)) / det;
        v = ((du * rr) - (dr * ru)) / det;
        distance = t;
        return true;
    }

    /// <summary>The smallest axis-aligned rectangle around the corners, in the x/y plane.</summary>
    public Rect Bounds()
    {
        var xMin = MathF.Min(MathF.Min(BottomLeft.X, TopLeft.X), MathF.Min(TopRight.X, BottomRight.X));
        var xMax = MathF.Max(MathF.Max(BottomLeft.X, TopLeft.X), MathF.Max(TopRight.X, BottomRight.X));
        var yMin = MathF.Min(MathF.Min(BottomLeft.Y, TopLeft.Y), MathF.Min(TopRight.Y, BottomRight.Y));
        var yMax = MathF.Max(MathF.Max(BottomLeft.Y, TopLeft.Y), MathF.Max(TopRight.Y, BottomRight.Y));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>Copies the corners into a span of at least four.</summary>
    public void CopyTo(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners need a span of at least four.", nameof(corners));
        corners[0] = BottomLeft;
        corners[1] = TopLeft;
        corners[2] = TopRight;
        corners[3] = BottomRight;
    }

    static bool Inside(float f) => f >= 0f && f <= 1f;
}
