using System.Numerics;
using Engine.Runtime;

namespace CandyFactory.Tests.Content;

/// <summary>A cold engine before and after each test of the game's clips, looks and sounds.</summary>
public abstract class ContentTest : IDisposable
{
    const float Tolerance = 1e-4f;

    protected ContentTest() => GameLoop.Reset();

    /// <summary>Runs frames of an exact length.</summary>
    protected static void Frames(int count, float seconds = 0.05f)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(seconds);
    }

    protected static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}");

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    protected static void SameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - Tolerance, $"Expected {expected}, got {actual}");

    public void Dispose()
    {
        GameLoop.Reset();
        GC.SuppressFinalize(this);
    }
}
