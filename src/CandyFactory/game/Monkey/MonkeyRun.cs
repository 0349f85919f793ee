using Engine.Runtime;
using Engine.Time;

/// <summary>
/// A monkey run in the window: called once a frame between the window's input and the step, it
/// lets the driver act, samples the money while the factory plays and asks the game to quit once
/// the run's time (unscaled game time) is over.
/// </summary>
public sealed class MonkeyRun : IDisposable
{
    readonly double seconds;

    /// <summary>A run of <paramref name="seconds"/> whose actions follow from <paramref name="seed"/>.</summary>
    public MonkeyRun(double seconds, int seed)
    {
        this.seconds = seconds;
        Seed = seed;
        Driver = new MonkeyDriver(seed);
    }

    /// <summary>The seed the actions follow from.</summary>
    public int Seed { get; }

    /// <summary>The random input.</summary>
    public MonkeyDriver Driver { get; }

    /// <summary>The log and money checks.</summary>
    public MonkeyWatch Watch { get; } = new();

    /// <summary>Seconds played so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Whether the run's time is over.</summary>
    public bool Finished { get; private set; }

    /// <summary>One frame: the money as the last step left it, then this frame's input.</summary>
    public void Frame()
    {
        if (Finished)
            return;
        Elapsed += GameTime.UnscaledDeltaTime;
        if (GameStateMgr.Instance.CurState == GameState.Battle)
            Watch.Sample();
        if (Elapsed >= seconds)
        {
            Finished = true;
            Driver.ReleaseAll();
            GameLoop.RequestQuit();
            return;
        }
        Driver.Act(Screen.width, Screen.height);
    }

    /// <inheritdoc />
    public void Dispose() => Watch.Dispose();
}
