using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>Turns authored sizes into sizes the solver accepts, telling the developer about bad ones.</summary>
internal static class ShapeSizes
{
    /// <summary>The thinnest a shape may be, in local units.</summary>
    internal const float MinExtent = 1e-4f;

    /// <summary>Box extents: negative sizes count as their magnitude, zero and non-finite ones as the thinnest box.</summary>
    internal static Vector3 Extents(Vector3 size, Collider collider) =>
        new(Axis(size.X, "size.x", collider), Axis(size.Y, "size.y", collider), Axis(size.Z, "size.z", collider));

    /// <summary>A radius or length: the same rules as one box axis.</summary>
    internal static float Length(float value, string what, Collider collider) => Axis(value, what, collider);

    static float Axis(float value, string what, Collider collider)
    {
        if (float.IsFinite(value) && MathF.Abs(value) >= MinExtent)
            return MathF.Abs(value);
        EngineLog.Warning(collider.GetType().Name + " on " + collider.name + ": " + what + " " + value
            + " is not a usable size; using " + MinExtent);
        return MinExtent;
    }
}
