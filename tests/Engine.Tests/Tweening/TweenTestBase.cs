using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A cold engine and no tweens before and after every test, with helpers to step exact frames.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected TweenTestBase()
    {
        GameLoop.Reset();
        Tweens.Clear();
    }

    public void Dispose()
    {
        Tweens.Clear();
        GameLoop.Reset();
        GC.SuppressFinalize(this);
    }

    protected static void Frames(int count, float seconds) => new HeadlessHost().Step(count, seconds);

    protected static Transform NewObject(string name = "Box") => new GameObject(name).transform;

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same orientation: q and -q turn alike.</summary>
    protected static void AssertSameOrientation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"expected {expected}, got {actual}");
}
