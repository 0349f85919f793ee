using Engine.Storage;
using Engine.Time;

namespace CandyFactory.Tests.Core;

/// <summary>Starts every core test from a cold game: no managers, an empty store, time at zero.</summary>
public abstract class CoreState : IDisposable
{
    protected CoreState() => Reset();

    public virtual void Dispose() => Reset();

    static void Reset()
    {
        SingletonRegistry.ResetAll();
        PlayerPrefs.UseMemory();
        GameTime.Reset();
        WallClock.Use(null);
    }
}
