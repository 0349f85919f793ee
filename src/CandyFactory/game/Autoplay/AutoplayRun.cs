using Engine.Input;
using Engine.Runtime;
using Engine.Time;

/// <summary>
/// Autoplay without a window: the real game (scene, signs, windows) booted in memory on a manual
/// wall clock, stepped in frames of a fixed length, the driver pressing through the input state
/// exactly as in the window, where the window's reader would have cleared it first.
/// </summary>
public static class AutoplayRun
{
    /// <summary>Frame length of a headless autoplay: 30 frames per second.</summary>
    public const float FrameSeconds = 1f / 30f;

    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Plays <paramref name="minutes"/> of game time from a fresh save with the balance tool's
    /// seeds and returns what happened. <paramref name="atStart"/> runs once the factory is on
    /// screen, <paramref name="atEnd"/> on the game as the run left it. Leaves a cold process behind.
    /// </summary>
    public static SimulationResult Play(double minutes, AutoplayHabits habits, Action? atStart = null, Action? atEnd = null)
    {
        var clock = new ManualWallClock(Start);
        GameSession.ResetProcessState();
        WallClock.Use(clock);
        try
        {
            GameManager.CreateFirstScene();
            var session = new AutoplaySession(minutes * 60d, habits);
            var now = 0d;
            var seeded = false;
            for (var frame = 0; !session.Done; frame++)
            {
                if (GameStateMgr.Instance.StartFailure is { } failure)
                    return new SimulationResult { Failure = failure, Style = PlayStyle.Active };
                if (!seeded && GameStateMgr.Instance.CurState == GameState.Battle)
                {
                    seeded = true;
                    AutoplaySeeds.Apply(BalanceSimulation.ActiveSeed);
                    atStart?.Invoke();
                }
                if (frame > 1000 && !seeded)
                    return new SimulationResult { Failure = "the start-up never reached the factory", Style = PlayStyle.Active };
                InputState.BeginFrame();
                session.Frame(now);
                clock.AdvanceSeconds(FrameSeconds);
                GameLoop.Step(FrameSeconds);
                now += FrameSeconds;
            }
            atEnd?.Invoke();
            return session.Result;
        }
        finally
        {
            GameSession.ResetProcessState();
        }
    }
}
