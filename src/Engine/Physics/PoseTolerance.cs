using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Differences too small to be a move. Poses read back through parents' matrices differ from what
/// was written by a rounding error; treating that as a move would teleport (and wake) bodies and
/// recompute shapes in every step.
/// </summary>
internal static class PoseTolerance
{
    const float Distance = 1e-4f;
    const float RelativeDistance = 2e-6f;
    const float MatrixEntry = 1e-5f;
    const float RotationDot = 0.99999994f;

    internal static bool Same(in JVector a, in JVector b)
    {
        // Far from the origin a float carries fewer decimals, and the rounding grows with it.
        var reach = MathF.Max(MathF.Abs(a.X), MathF.Max(MathF.Abs(a.Y), MathF.Abs(a.Z)));
        var allowed = Distance + RelativeDistance * reach;
        var d = a - b;
        return d.X * d.X + d.Y * d.Y + d.Z * d.Z <= allowed * allowed;
    }

    internal static bool Same(in JQuaternion a, in JQuaternion b)
    {
        var dot = a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;
        return MathF.Abs(dot) >= RotationDot;
    }

    internal static bool Same(in JMatrix a, in JMatrix b) =>
        Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M13, b.M13)
        && Near(a.M21, b.M21) && Near(a.M22, b.M22) && Near(a.M23, b.M23)
        && Near(a.M31, b.M31) && Near(a.M32, b.M32) && Near(a.M33, b.M33);

    static bool Near(float a, float b) => MathF.Abs(a - b) <= MatrixEntry * MathF.Max(1f, MathF.Abs(a));
}
