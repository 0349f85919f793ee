using Engine.Assets;
using Engine.Runtime;
using Engine.Storage;
using Engine.Tests.Scene;

namespace Engine.Tests.Runtime;

/// <summary>
/// Base of the tests that drive the engine: a cold engine, an empty store, no templates and an empty
/// call log before each test, and the same again after it so no state leaks into the next one.
/// </summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>A frame too short to hold a fixed step, for tests that look at the other calls.</summary>
    protected const float Blink = 0.001f;

    protected EngineTest() => ColdStart();

    /// <summary>Runs frames of an exact length.</summary>
    protected static void Frames(int count, float seconds = 0.05f)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(seconds);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        ColdStart();
        GC.SuppressFinalize(this);
    }

    static void ColdStart()
    {
        GameLoop.Reset();
        PlayerPrefs.UseMemory();
        Templates.Clear();
        CallLog.Clear();
    }
}
