using System.Numerics;

namespace Engine.Tests.Scene;

/// <summary>Float comparisons for poses.</summary>
public static class Approx
{
    const float Tolerance = 1e-4f;

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}");

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    public static void Same(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - Tolerance, $"Expected {expected}, got {actual}");

    /// <summary>Same angles in degrees, each compared modulo 360.</summary>
    public static void Angles(Vector3 expected, Vector3 actual)
    {
        Assert.True(
            Degrees(expected.X, actual.X) && Degrees(expected.Y, actual.Y) && Degrees(expected.Z, actual.Z),
            $"Expected angles {expected}, got {actual}");
    }

    static bool Degrees(float a, float b)
    {
        var d = MathF.Abs((a - b) % 360f);
        return d < 1e-2f || d > 360f - 1e-2f;
    }
}
