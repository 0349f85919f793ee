using System.Numerics;
using Engine.Diagnostics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A convex collider around a set of vertex positions in the object's local space (for example the
/// pieces of a sliced mesh), scaled with the object. Only convex hulls are simulated.
/// </summary>
public sealed class MeshCollider : Collider
{
    JVector[] points = [];
    bool convexValue = true;

    /// <summary>Always true in effect: the hull of the vertices is what collides.</summary>
    public bool convex
    {
        get => convexValue;
        set
        {
            if (!value)
                EngineLog.Warning("MeshCollider on " + name + ": only convex mesh colliders are simulated; using the convex hull");
            convexValue = value;
        }
    }

    /// <summary>Number of vertex positions the hull is built from.</summary>
    public int vertexCount => points.Length;

    /// <summary>Sets the vertex positions (local space) and rebuilds the hull.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        var copy = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            copy[i] = vertices[i];
        points = copy;
        GeometryChanged();
    }

    internal override RigidBodyShape CreateGeometry()
    {
        if (points.Length > 0)
        {
            try
            {
                return new PointCloudShape(points);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                EngineLog.Warning("MeshCollider on " + name + ": the " + points.Length
                    + " vertices enclose no volume; using their bounding box");
                return BoundingBox();
            }
        }
        EngineLog.Warning("MeshCollider on " + name + " has no vertices; using a point-sized box");
        return new BoxShape(ShapeSizes.MinExtent);
    }

    // A flat or collinear piece still gets something to stand on: the box around its points.
    RigidBodyShape BoundingBox()
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = JVector.Min(min, p);
            max = JVector.Max(max, p);
        }
        var size = JVector.Max(max - min, new JVector(ShapeSizes.MinExtent));
        return new TransformedShape(new BoxShape(size), (min + max) * 0.5f);
    }
}
