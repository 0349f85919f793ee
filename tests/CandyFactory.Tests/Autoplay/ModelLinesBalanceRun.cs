using Engine.Runtime;
using Engine.Time;

namespace CandyFactory.Tests.Autoplay;

/// <summary>
/// The balance tool's active player as <see cref="BalanceSimulation.Play"/> runs it (same start,
/// seeds, one-second frames, stand-in lines), with the factory scene's own lines held still, so
/// the factory in view earns through the models' stand-in lines only. The tool itself lets the
/// scene's lines cut as well, in one-second frames, which adds to what the stand-ins pay.
/// </summary>
internal static class ModelLinesBalanceRun
{
    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    public static SimulationResult Play(double minutes, Action? atStart = null)
    {
        var clock = new ManualWallClock(Start);
        GameSession.ResetProcessState();
        WallClock.Use(clock);
        try
        {
            GameManager.CreateFirstScene();
            for (var i = 0; i < 100 && GameStateMgr.Instance.CurState != GameState.Battle; i++)
            {
                clock.AdvanceSeconds(0.05);
                GameLoop.Step(0.05f);
            }
            Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
            AutoplaySeeds.Apply(BalanceSimulation.ActiveSeed);
            atStart?.Invoke();
            foreach (var world in WorldManager.Instance.WorldList)
            {
                if (world.worldNode is not WorldComponent scene)
                    continue;
                foreach (var line in scene.lineList)
                {
                    line.enabled = false;
                    if (line.worldLine != null)
                        line.worldLine.enabled = false;
                }
            }
            var result = new SimulationResult { Style = PlayStyle.Active };
            new SimulationRun(result, clock).Play(minutes * 60d);
            return result;
        }
        finally
        {
            GameSession.ResetProcessState();
        }
    }
}
