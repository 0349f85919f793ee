using CandyFactory.Tests.Config;
using Engine.Assets;
using Engine.Runtime;
using Engine.Storage;
using Engine.Time;

namespace CandyFactory.Tests.Game;

/// <summary>
/// A cold engine and game for start-up tests: empty scene and store, the fixture tables, frames of
/// an exact length. Restores the defaults afterwards.
/// </summary>
public abstract class ColdGame : IDisposable
{
    protected ColdGame()
    {
        Reset();
        DataAssets.Root = ConfigState.FixtureRoot;
    }

    /// <summary>Runs frames of the given length.</summary>
    protected static void Frames(int count, float seconds = 0.05f)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(seconds);
    }

    public virtual void Dispose()
    {
        Reset();
        DataAssets.Root = DataAssets.DefaultRoot;
    }

    static void Reset() => GameSession.ResetProcessState();
}
